/*
 * Declares what the rest of the game can listen to on a bridge. The events are raised from inside
 * the class, mostly by HandleActionCallback as messages arrive, while the public delegate fields
 * can also be assigned or invoked from outside. Everything here belongs to one bridge object, so a
 * listener must subscribe to the one that receives the messages.
 */
namespace KORVEL;

public abstract partial class ZRNative
{
    /// <summary>
    /// The key comes from the latest ShowRewardedVideo; the number and the source name are the tag
    /// and the value of the message.
    /// </summary>
    public delegate void RewardedVideoCallbackDelegate(string getFreeLockKey, int rewarded, string adSourceName);
    /// <summary>
    /// The type arrives as "1" or "2", already translated by ReportSplash from the first piece of
    /// the message.
    /// </summary>
    public delegate void SplashVideoCallbackDelegate(string splashType, string adSourceName);
    /// <summary>
    /// Currency and network are null when the JSON leaves them out. ReportAdRevenue passes an empty
    /// extraParam.
    /// </summary>
    public delegate void AdRevenueCallbackDelegate(
        int adFormat, double adRevenue, string? adCurrency, string? adNetwork, string extraParam);
    public delegate void RateClickedCallbackDelegate();
    public delegate void VendorGiftCodeDelegate();
    public delegate void ShareResultCallbackDelegate(bool result, string msg);
    public delegate void MoreGameButtonClickedCallbackDelegate();
    public delegate void MoreGameDialogClickedCallbackDelegate();

    public event Action? OnRealNameAuthenticationSuceess, OnRealNameAuthenticationUIClose, OnShowGDPRDialog;
    /// <summary>
    /// The phone's more-game messages go to YQApplication.OnMoreGameEvent instead; the two
    /// more-game events here are raised through InvokeMoreGameEvent.
    /// </summary>
    public event Action? OnMoreGameShow, OnMoreGameHide, OnFeedListShow, OnFeedListHide;
    public event Action<string>? OnInterstitialStart, OnInterstitialClose, OnBannerShow, OnBannerHide;
    public event Action<int, string>? OnAdsClick;
    public event RewardedVideoCallbackDelegate? OnRewardedVideoReward, OnRewardedVideoStart, OnRewardedVideoClose;
    public event SplashVideoCallbackDelegate? OnSplashVideoStart, OnSplashVideoClose;
    public event AdRevenueCallbackDelegate? OnAdRevenue;

#pragma warning disable CS0067 // Open to subscribers, but no message of the phone raises these.
    public event Action? OnPromoAdParentControlCallback, OnInterstitialFail;
    public event RateClickedCallbackDelegate? OnRateClickedCallback;
    public event ShareResultCallbackDelegate? OnShareResultCallback;
    public event MoreGameButtonClickedCallbackDelegate? OnMoreGameButtonClickedCallback;
    public event MoreGameDialogClickedCallbackDelegate? OnMoreGameDialogClickedCallback;
#pragma warning restore CS0067

    /// <summary>
    /// As plain fields these can be overwritten: "=" drops the listeners added before, while "+="
    /// keeps them.
    /// </summary>
    public Action? onCallShowInterstitial, onCallShowBanner, onCallHideBanner, onCallShowRewardedVideo, OnUserConfirmQuit;
    public Action<string>? OnBannerLoaded, OnBannerLoadFail, OnInterstitialLoaded, OnInterstitialLoadFail;
    public Action<string>? OnRewardedVideoLoaded, OnRewardedVideoLoadFail, OnFeedListLoaded, OnFeedListLoadFail;
    public Action<string>? onTrimMemory, OnBlLogTracked, OnPromoteLogTracked;
    public VendorGiftCodeDelegate? OnVendorGiftCodeSuccessed;

    /// <summary>Told 1 when a video is refused for want of a network, 2 when none is ready.</summary>
    public Action<int>? OnRewardedVideoNotReady;

    /// <summary>Sees the action and the whole text of every message that the dispatcher does not handle.</summary>
    public Action<int, string>? handleMessageExtra;

    /// <summary>
    /// An event cannot be raised from outside its class, so other code calls this to announce the
    /// dialog. Without subscribers it does nothing.
    /// </summary>
    public void InvokeMoreGameEvent(bool isShow) => (isShow ? OnMoreGameShow : OnMoreGameHide)?.Invoke();
}
