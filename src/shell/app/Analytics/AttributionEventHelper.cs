/*
 * Counts the player's online seconds and sums the stored ad counters, and sends an event to the
 * attribution service at each milestone. OnCreate keeps one instance across scenes, and OnStart
 * starts the service and reads the device's memory and the saved time, on which the later reports
 * depend. OnUpdate then adds the seconds, while TryUploadAllAdCount waits to be called and only
 * reads the two ad counters. Conversion callbacks are just written to the service's log.
 */
namespace Shell.App;

/// <summary>Tells the attribution service of milestones: every five minutes of the first hour, and every fifth ad.</summary>
public sealed class AttributionEventHelper : Component, IConversionListener
{
    public const string OnlineTimeKey = "AT_TotalOnlineTime";
    public const string InterstitialCountKey = "AT_InterstitialAdShowedCount";
    public const string RewardedCountKey = "AT_RewardedAdShowedCount";

    private const int LeastGigabytes = 3;
    private const int SecondsPerMilestone = 300;
    private const int LastMilestoneSeconds = 3600;
    private const int AdsPerMilestone = 5;
    private const int LastMilestoneAds = 45;

    private static AttributionEventHelper? _instance;

    /// <summary>
    /// A static field outlives a reset of the frame loop, so the old instance has to be dropped by
    /// hand.
    /// </summary>
    static AttributionEventHelper() => FrameLoop.Resetting += () => _instance = null;

    public bool getConversionData = true;

    private int _deviceMemory;
    private bool _enableAutoUploadOnLineTime;
    private float _secondTimer;
    private int _totalOnLineTime;

    public static AttributionEventHelper Instance =>
        _instance.OrNull() ?? World.Find<AttributionEventHelper>()
            ?? new Node(nameof(AttributionEventHelper)).Add<AttributionEventHelper>();

    /// <summary>Such a device reports nothing.</summary>
    public bool IsLowEndDevice => _deviceMemory < LeastGigabytes;

    private static AttributionService Service => AttributionService.Current;

    /// <summary>
    /// Has no memory of what it sent, so call it once for each counted ad. A total of 10 sends
    /// "video_count_10"; 12 and 50 send nothing. Before OnStart the memory still reads 0, which
    /// counts as low-end and sends nothing.
    /// </summary>
    public void TryUploadAllAdCount()
    {
        var total = Preferences.GetInt(InterstitialCountKey) + Preferences.GetInt(RewardedCountKey);
        if (IsLowEndDevice || total > LastMilestoneAds || total % AdsPerMilestone != 0)
            return;
        Log.Info("[AT]上报总广告次数：" + total);
        Service.Send("video_count_" + total);
    }

    public void OnConversionDataReceived(string data) => Service.Write(data);

    public void OnConversionDataFailed(string error) => Service.Write(error);

    public void OnOpenAttributionReceived(string data) => Service.Write(data);

    public void OnOpenAttributionFailed(string error) => Service.Write(error);

    protected override void OnCreate()
    {
        if (_instance.Exists())
        {
            Enabled = false;
            Node.Destroy();
            return;
        }
        _instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        Service.Start(getConversionData ? this : null);
        Service.StartAdRevenue();
        // Whole gigabytes, rounded down: 3000 MB becomes 2 and falls below the limit of 3.
        _deviceMemory = Device.MemoryMegabytes / 1024;
        Log.Info($"[AT]设备内存 {_deviceMemory} G");
        _totalOnLineTime = Preferences.GetInt(OnlineTimeKey);
        _enableAutoUploadOnLineTime = _totalOnLineTime < LastMilestoneSeconds && !IsLowEndDevice;
    }

    protected override void OnUpdate()
    {
        if (!_enableAutoUploadOnLineTime || (_secondTimer += Clock.Delta) < 1)
            return;
        // Takes off one second and keeps the rest, so 1.25 leaves 0.25 for the next frame and no
        // time is lost.
        _secondTimer--;
        Preferences.Set(OnlineTimeKey, ++_totalOnLineTime);
        // Second 3600 still passes and sends "online_time_Lv.60"; second 3601 is stored and stops
        // the count, also for later runs.
        _enableAutoUploadOnLineTime = _totalOnLineTime <= LastMilestoneSeconds;
        if (_totalOnLineTime % SecondsPerMilestone != 0)
            return;

        var minutes = _totalOnLineTime / 60;
        Log.Info($"[AT]上报用户时长: {minutes}");
        Service.Send("online_time_Lv." + minutes);
    }
}
