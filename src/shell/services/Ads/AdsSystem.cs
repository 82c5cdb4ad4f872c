/*
 * Holds what all ad kinds share: the removal rule, the busy check, the banner, the bridge
 * subscriptions and the reporting of clicks and revenue. OnInit connects the handlers to the
 * native bridge and OnReset disconnects them. In between, requests go out through Bridge and its
 * callbacks come back as game events and analytics events. The busy flags, the sources and the
 * behaviour codes are shared with the interstitial and rewarded video code.
 */
using static KORVEL.ZRNativeConstants;

namespace KORVEL.EngineAd.Runtime;

/// <summary>The one place to ask for an ad: it applies the rules, announces starts and ends, and reports every step.</summary>
public sealed partial class AdsSystem : AbstractSystem
{
    /// <summary>
    /// None stands for success: a close event with it also says that the ad was fully played.
    /// </summary>
    public enum AdsFailReason
    {
        None, NetworkNotReachable, NotReady, UserCancel, Cooldown, PlayingInterstitial, PlayingRewardedVideo,
    }

    public enum AdsPosition { Top, Bottom }

    private const int NativeVersion = 2;
    /// <summary>
    /// The numbers by which the bridge names the ad kind in its click and revenue callbacks.
    /// </summary>
    private const int BannerFormat = 1, InterstitialFormat = 2, RewardedFormat = 3, SplashFormat = 4;

    /// <summary>
    /// Static, so the position outlives one AdsSystem object.
    /// </summary>
    private static AdsPosition _sLastAdPos = AdsPosition.Bottom;

    /// <summary>
    /// Codes sent with each reported step. They are read by indexer, so a missing name would throw;
    /// remapping can only replace or add entries.
    /// </summary>
    private readonly Dictionary<string, int> _adBehaviorMapper = new()
    {
        ["Start"] = 1,
        ["Finish"] = 2,
        ["Failed"] = 3,
        ["Click"] = 4,
        ["AdRevenue"] = 5,
    };

    private bool _isFamilyProject, _isPlayingInterstitial, _isPlayingRewardedVideo;

    private static ZRNative Bridge => ZRNative.Instance;

    /// <summary>
    /// The audit channels count as ad-free even when nothing was removed, which also makes rewarded
    /// videos grant at once outside a family project.
    /// </summary>
    public bool IsAdsRemoved() => IsAuditPackage() || Bridge.IsAdsRemoved();

    public void RemoveAds()
    {
        // Set before the banner is taken down, so from here on ShowBanner does nothing.
        Bridge.SetAdsRemoved(true);
        Bridge.RemoveBanner();
    }

    /// <summary>From now on rewarded videos are played even when ads are removed.</summary>
    public void SetAsFamilyProject() => _isFamilyProject = true;

    public void ShowBanner(AdsPosition adPos)
    {
        // Leaves before the position is stored, so GetAdsLastPos keeps its earlier answer.
        if (IsAdsRemoved()) return;
        _sLastAdPos = adPos;
        Bridge.ShowBanner("", ADSIZE_BANNER_AUTO, ADPOS_X_CENTER, adPos == AdsPosition.Top ? ADPOS_Y_TOP : ADPOS_Y_BOTTOM);
    }

    public void HideBanner() => Bridge.HideBanner();
    public void RemoveBanner() => Bridge.RemoveBanner();
    public AdsPosition GetAdsLastPos() => _sLastAdPos;
    public Vec2 GetAdsRealSize() => IsAdsRemoved() ? default : Bridge.GetBannerRealSize(ADSIZE_BANNER_AUTO);
    public bool IsAdsReallyVisible() => Bridge.IsBannerReallyVisible();

    internal void SetIsPlayingInterstitial(bool isPlaying) => _isPlayingInterstitial = isPlaying;
    internal void SetIsPlayingRewardedVideo(bool isPlaying) => _isPlayingRewardedVideo = isPlaying;

    internal void RemapAdsSystemBehavior(Dictionary<string, int>? codes)
    {
        // Merges instead of replacing: a map with only Click set to 9 leaves the other codes
        // alone, and null changes nothing.
        foreach (var (behaviour, code) in codes ?? []) _adBehaviorMapper[behaviour] = code;
    }

    protected override void OnInit()
    {
        Bridge.SetKorvelNativeAndroidVersion(NativeVersion);
        // Removing a handler that is not attached has no effect, so this is harmless the first
        // time and keeps a repeated OnInit from handling each callback twice.
        Unsubscribe();
        Bridge.OnInterstitialStart += InterstitialStartEventHandler;
        Bridge.OnInterstitialClose += InterstitialCloseEventHandler;
        Bridge.OnRewardedVideoStart += RewardedVideoStartEventHandler;
        Bridge.OnRewardedVideoClose += RewardedVideoCloseEventHandler;
        Bridge.OnAdsClick += AdsClickEventHandler;
        Bridge.OnAdRevenue += AdRevenueEventHandler;
        // Makes the first interstitial wait for a full cooldown after the start.
        ResetInterstitialCooldown();
    }

    protected override void OnReset() => Unsubscribe();

    /// <summary>
    /// Must mirror the subscriptions in OnInit; a handler missing here would stay attached after a
    /// reset and be doubled by the next OnInit.
    /// </summary>
    private void Unsubscribe()
    {
        Bridge.OnInterstitialStart -= InterstitialStartEventHandler;
        Bridge.OnInterstitialClose -= InterstitialCloseEventHandler;
        Bridge.OnRewardedVideoStart -= RewardedVideoStartEventHandler;
        Bridge.OnRewardedVideoClose -= RewardedVideoCloseEventHandler;
        Bridge.OnAdsClick -= AdsClickEventHandler;
        Bridge.OnAdRevenue -= AdRevenueEventHandler;
    }

    private static bool IsAuditPackage() => Bridge.GetChannelName() is "TELECOM" or "AUDIT";

    /// <summary>
    /// Null means that nothing is playing. If both flags are set, the interstitial is named.
    /// </summary>
    private (AdsFailReason Reason, string Text)? Busy() =>
        _isPlayingInterstitial ? (AdsFailReason.PlayingInterstitial, "插屏广告播放中")
        : _isPlayingRewardedVideo ? (AdsFailReason.PlayingRewardedVideo, "激励视频广告播放中")
        : null;

    /// <summary>
    /// The source comes from the last stored request, as the callback does not carry it. Other
    /// kinds, splash included, are ignored.
    /// </summary>
    private void AdsClickEventHandler(int type, string adsNetwork)
    {
        var click = _adBehaviorMapper["Click"];
        switch (type)
        {
            case RewardedFormat:
                LogRed("点击激励视频广告");
                Report(new BrasslogRewardedVideoEvent(click, _rewardedVideoSource, ""));
                break;
            case InterstitialFormat:
                LogRed("点击插屏广告");
                Report(new BrasslogInterstitialEvent(click, _interstitialSource, ""));
                break;
            case BannerFormat:
                LogRed("点击Banner广告");
                // A banner event accepts two or five arguments, so a click passes no reason; a
                // third argument would get it rejected with an error log.
                Report(new BrasslogBannerEvent(click, "1"));
                break;
        }
    }

    private void AdRevenueEventHandler(int adFormat, double adRevenue, string? adCurrency, string? adsNetwork, string extraParam)
    {
        Log(FormattableString.Invariant($"OnAdRevenue: adFormat = {adFormat} adRevenue = {adRevenue}"));
        switch (adFormat)
        {
            case BannerFormat: Report(new BrasslogBannerEvent(Revenue(1))); break;
            case InterstitialFormat: Report(new BrasslogInterstitialEvent(Revenue(_interstitialSource))); break;
            case RewardedFormat: Report(new BrasslogRewardedVideoEvent(Revenue(_rewardedVideoSource))); break;
            case SplashFormat: Report(new BrasslogSplashEvent(Revenue(1))); break;
        }

        // The array is passed on as the whole argument list, giving the event five arguments. The
        // fifth is what makes it store the revenue in v6 with six decimals, so 0.0123 becomes
        // 0.012300.
        object?[] Revenue(object source) => [_adBehaviorMapper["AdRevenue"], source, "", adsNetwork, adRevenue];
    }

    private void Report(BrasslogEvent step) => this.SendEvent(new SyncBrasslogDataEvent(step));

    private void LogRed(string text) => Log($"<color=red>{text}</color>");
}
