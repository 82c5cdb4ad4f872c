/*
 * Decides whether an interstitial may be shown and follows it to its end. ShowInterstitial either
 * refuses with a close event that carries the reason or hands over to the bridge, whose start and
 * close callbacks then arrive in the two handlers. The source is kept in a field between these
 * steps because the callbacks name only the ad network.
 */
namespace KORVEL.EngineAd.Runtime;

public sealed partial class AdsSystem
{
    private const string ConsentScene = "GDPR";

    private string _interstitialSource = "";
    private DateTime _lastInterstitialTime;
    private float _interstitialCooldown = 30;

    public void SetInterstitialCooldown(float newCooldown) => _interstitialCooldown = newCooldown;

    /// <summary>
    /// Starts a full cooldown from now; it does not end a running one.
    /// </summary>
    public void ResetInterstitialCooldown() => SetLastInterstitialTime(Clock.LocalNow);

    public void ShowInterstitial(string source)
    {
        // These two cases end silently, so a caller that waits for a close event gets none.
        if (IsAdsRemoved() || World.Current.Name == ConsentScene) return;
        if (Busy() is var (reason, text))
        {
            LogRed("插屏广告播放失败->" + text);
            // Names the refused source and leaves the field alone, since that still belongs to the
            // ad on screen.
            this.SendEvent(new InterstitialCloseEvent(source, false, reason));
            return;
        }

        _interstitialSource = source;
        // The first failing check gives the reason, so being offline during a cooldown counts as
        // NetworkNotReachable. With a cooldown of 30 seconds and a last time of 12:00:00, a
        // request at 12:00:29 is refused and one at 12:00:30 passes.
        if (!Bridge.IsNetworkAvailable())
            RefuseInterstitial(AdsFailReason.NetworkNotReachable, "插屏广告播放失败—网络不可达");
        else if (_lastInterstitialTime.AddSeconds(_interstitialCooldown) > Clock.LocalNow)
            RefuseInterstitial(AdsFailReason.Cooldown, "插屏广告播放失败—>尚未冷却完毕");
        else if (!Bridge.IsInterstitialReady())
            RefuseInterstitial(AdsFailReason.NotReady, "插屏广告播放失败—>广告未缓存成功");
        else
        {
            Log("<color=green>插屏广告即将播放</color>");
            Bridge.ShowInterstitial(InterstitialLocation.Default);
        }
    }

    internal void SetLastInterstitialTime(DateTime time) => _lastInterstitialTime = time;

    private void RefuseInterstitial(AdsFailReason reason, string text)
    {
        LogRed(text);
        Report(new BrasslogInterstitialEvent(_adBehaviorMapper["Failed"], _interstitialSource, reason));
        this.SendEvent(new InterstitialCloseEvent(_interstitialSource, false, reason));
    }

    private void InterstitialStartEventHandler(string adsNetwork)
    {
        Log("插屏开始");
        Report(new BrasslogInterstitialEvent(_adBehaviorMapper["Start"], _interstitialSource, ""));
        this.SendEvent(new InterstitialStartEvent(_interstitialSource));
    }

    private void InterstitialCloseEventHandler(string adsNetwork)
    {
        Log("插屏关闭");
        // The cooldown counts from the close, so the length of the ad does not use it up.
        ResetInterstitialCooldown();
        // Cleared before the event goes out, so that a listener asking for a rewarded video is not
        // turned away by this flag.
        _isPlayingInterstitial = false;
        Report(new BrasslogInterstitialEvent(_adBehaviorMapper["Finish"], _interstitialSource, "", adsNetwork));
        this.SendEvent(new InterstitialCloseEvent(_interstitialSource, true, AdsFailReason.None));
        _interstitialSource = "";
    }
}
