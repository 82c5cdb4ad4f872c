/*
 * Measures time in slices: each clock has a start time, and settling adds the seconds since then
 * to a total and begins the next slice. The start of an ad settles play, page and total time, and
 * a pause settles loading as well. When the ad closes or the app resumes, all slices restart
 * unsettled, which drops the gap.
 */
namespace Game.App;

/// <summary>Times loading, play and pages. Time spent in an ad or in the background counts nowhere.</summary>
public sealed class BLSystem : AbstractSystem
{
    /// <summary>
    /// ResetPagePlayTime empties the first; the second keeps its sums.
    /// </summary>
    private readonly Dictionary<string, double> _mPagePlayTimeDict = [], _mPagePlayTotalTimeDict = [];
    private DateTime _mSessionMiniGameStartTime, _mLoadingStartTime, _mSessionPageStartTime, m_SessionTotalStartTime;
    private string? _mCurrentPage;

    /// <summary>Seconds played, up to the last settlement.</summary>
    public double MiniGamePlayTime { get; private set; }

    /// <summary>Seconds that the current scene change has taken, up to the last settlement.</summary>
    public double LoadingTime { get; private set; }

    public void StartLoading() => (LoadingTime, _mLoadingStartTime) = (0, Clock.LocalNow);

    public void SettleLoadingTime() => LoadingTime += Settle(ref _mLoadingStartTime);

    /// <summary>
    /// Returns the whole sum so far, not just the slice added.
    /// </summary>
    public double SettleMiniGamePlayTime() => MiniGamePlayTime += Settle(ref _mSessionMiniGameStartTime);

    public void SettleTotalPlayTime()
    {
        var key = SettingReader.DataAsset.GameName + "BLUtilsTotalTime";
        Preferences.Set(key, Preferences.GetInt(key) + (int)Settle(ref m_SessionTotalStartTime));
    }

    /// <summary>
    /// The elapsed time belongs to the page being left: going from A to B after 12 seconds adds 12
    /// to A. Without a last page nothing is added and the slice runs on.
    /// </summary>
    public void StartPage(string? pageName, string? lastPageName)
    {
        _mCurrentPage = pageName;
        if (string.IsNullOrEmpty(lastPageName)) return;
        var seconds = Settle(ref _mSessionPageStartTime);
        _mPagePlayTimeDict[lastPageName] = _mPagePlayTimeDict.GetValueOrDefault(lastPageName) + seconds;
        _mPagePlayTotalTimeDict[lastPageName] = _mPagePlayTotalTimeDict.GetValueOrDefault(lastPageName) + seconds;
    }

    /// <summary>
    /// Passing the current page as both adds its time so far and keeps it current.
    /// </summary>
    public void SettlePagePlayTime() => StartPage(_mCurrentPage, _mCurrentPage);

    /// <summary>
    /// Time since the last settlement is dropped, so settle first if it should count.
    /// </summary>
    public void ResetPagePlayTime()
    {
        _mPagePlayTimeDict.Clear();
        _mSessionPageStartTime = Clock.LocalNow;
    }

    public void OnApplicationPause(ApplicationPauseEvent e)
    {
        if (e.pauseStatus)
        {
            // After 30 seconds of play and 300 in the background, 30 are added here and the 300
            // vanish in RestartSlices on return.
            SettleLoadingTime();
            SettlePlay();
        }
        else RestartSlices();
    }

    protected override void OnInit()
    {
        // Needed before any settlement, since an unset DateTime would count from the year 1.
        RestartSlices();
        this.RegisterEvent<InterstitialStartEvent>(_ => SettlePlay());
        this.RegisterEvent<InterstitialCloseEvent>(_ => RestartSlices());
        this.RegisterEvent<RewardedVideoStartEvent>(_ => SettlePlay());
        this.RegisterEvent<RewardedVideoCloseEvent>(OnRewardedVideoClose);
        this.RegisterEvent<ApplicationPauseEvent>(OnApplicationPause);
    }

    private void OnRewardedVideoClose(RewardedVideoCloseEvent e)
    {
        RestartSlices();
        if (e.IsFullyPlayed) this.GetSystem<AdsSystem>().ResetInterstitialCooldown();
    }

    private void SettlePlay()
    {
        SettleMiniGamePlayTime();
        SettlePagePlayTime();
        SettleTotalPlayTime();
    }

    private void RestartSlices() =>
        _mSessionMiniGameStartTime = _mLoadingStartTime = _mSessionPageStartTime = m_SessionTotalStartTime = Clock.LocalNow;

    /// <summary>The seconds since a slice began; the next slice begins now.</summary>
    private static double Settle(ref DateTime start)
    {
        // One reading both ends this slice and starts the next, so no time is lost or counted
        // twice between them.
        var now = Clock.LocalNow;
        var seconds = (now - start).TotalSeconds;
        start = now;
        return seconds;
    }
}
