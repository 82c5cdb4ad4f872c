/*
 * Holds the advertising half of the bridge: banners, interstitials, rewarded videos, feed lists
 * and consent. Most methods format their arguments into one string and pass it to Send, while
 * questions go through Ask or AskYes. Two facts live in Preferences, whether ads were removed and
 * whether play was ever pressed; the unlocked reward items live in memory and are gone after a
 * restart. ShowRewardedVideo records the lock key that HandleActionCallback later uses to unlock
 * the item, so the two must stay in step.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    protected const string NotStartedError = "YQUtils not started, quiting!";
    protected const string PlayClickKey = "playClick";
    protected const float PlayClickInterval = 3;

    private const string AdsRemovedKey = "isRemovedAds";
    private const string FirstPlayKey = "isFirstPlay";
    /// <summary>
    /// The codes handed to OnRewardedVideoNotReady. Subscribers see the bare numbers, so changing
    /// them changes what those subscribers must test for.
    /// </summary>
    private const int NoNetwork = 1, NoVideoReady = 2;

    private readonly Dictionary<string, bool> s_rewardItemUnlockedMap = [];
    /// <summary>
    /// Messages about a rewarded video carry no lock key, so this one, set by the latest
    /// ShowRewardedVideo, says which item they belong to.
    /// </summary>
    private string s_lastRewardedVideoKey = "";
    /// <summary>
    /// Not stored, so every new bridge object starts with its turn unused.
    /// </summary>
    private bool mIsShowPromoAdOnPlayButtonPlayed;
    protected bool s_adIsVisible;

    public bool IsAdsRemoved() => Preferences.GetInt(AdsRemovedKey) == 1;

    public void SetAdsRemoved(bool value)
    {
        Preferences.Set(AdsRemovedKey, value ? 1 : 0);
        Preferences.Save();
    }

    public abstract void SetKorvelNativeAndroidVersion(int version);
    public abstract bool IsUseNewAndroidAdRule();

    public abstract void StartBanner();
    public abstract void ShowBanner(string adsId, char adSize, int x, int y);
    public abstract Vec2 GetBannerRealSize(char adSize);
    public virtual void RemoveBanner() => Send(_ACTION_VOID_REMOVE_BANNER);
    public bool IsBannerVisible() => AskYes(_ACTION_RETSTR_BANNER_VISIBLE);
    public bool IsBannerReallyVisible() => AskYes(_ACTION_RETSTR_BANNER_REALLY_VISIBLE);

    public virtual void HideBanner()
    {
        // Listeners are told before the request goes out.
        onCallHideBanner?.Invoke();
        Send(_ACTION_VOID_HIDE_BANNER);
    }

    public virtual bool IsInterstitialReady() => true;
    public abstract void ShowInterstitialOnPlayButton();
    public virtual void PrepareAdsFullScreen(string interstitialId) => Send(_ACTION_VOID_PREPARE_ADS_FULLSCREEN, interstitialId);
    public virtual void ShowAdsFullScreen() => Send(_ACTION_VOID_SHOW_ADS_FULLSCREEN);
    public virtual void ShowKorvelCrossInterstitial() => Send(_ACTION_VOID_KORVEL_CROSS_INTERSTITIAL);
    public virtual void PromoAdParentControlPass(bool didPass) => Send(_ACTION_VOID_PROMO_AD_PARENTCONTROL_RESULT, Flag(didPass));

    public virtual void ShowInterstitial(InterstitialLocation location)
    {
        onCallShowInterstitial?.Invoke();
        // The D format sends the number of the enum member, not its name, so renumbering
        // InterstitialLocation changes the message.
        Send(ACTION_VOID_INTERSTITIAL, $"{location:D}");
    }

    /// <summary>
    /// When the caller lets removed ads rule videos out and they are removed, the answer is false
    /// and the phone is not asked. Otherwise only "1" means ready.
    /// </summary>
    public virtual bool IsRewardedVideoReady(bool removeRewardedVideoByAdsRemoved, string rvLockKey) =>
        !(removeRewardedVideoByAdsRemoved && IsAdsRemoved()) && Ask(ACTION_RETSTR_REWARDEDVIDEO_IS_READY, rvLockKey) == "1";

    public virtual void ShowRewardedVideo(string rvLockKey, bool resetItemLocked)
    {
        // The checks run only when the channel is not "AUDIT" and somebody listens for refusals.
        // Without a listener the request is sent whatever the network state. A refusal leaves the
        // last key and the unlocked items untouched.
        if (CachedChannelName != "AUDIT" && OnRewardedVideoNotReady is { } notReady && VideoObstacle() is { } obstacle)
        {
            notReady(obstacle);
            return;
        }

        // Both steps come before Send, so a reward message that arrives at once finds the right
        // key, and its unlock is not undone by the reset.
        s_lastRewardedVideoKey = rvLockKey;
        if (resetItemLocked) SetRewardItemUnlocked(rvLockKey, false);
        Send(ACTION_VOID_REWARDEDVIDEO_PLAY, rvLockKey);
    }

    /// <summary>
    /// A key that was never set counts as locked.
    /// </summary>
    public bool IsRewardItemUnlocked(string rvLockKey) => s_rewardItemUnlockedMap.GetValueOrDefault(rvLockKey);
    public void SetRewardItemUnlocked(string rvLockKey, bool value) => s_rewardItemUnlockedMap[rvLockKey] = value;
    public void ClearAllRewardItemUnlocked() => s_rewardItemUnlockedMap.Clear();
    public string GetLastRewardedVideoLockKey() => s_lastRewardedVideoKey;

    public virtual void StartFeedList() => Send(_ACTION_VOID_START_FEEDLIST);
    public virtual void HideFeedList() => Send(_ACTION_VOID_HIDE_FEEDLIST);
    /// <summary>
    /// Two decimals in the invariant culture: 1.5 and 2 give "1.50,2.00". A culture with a decimal
    /// comma would otherwise blur the comma between the two numbers.
    /// </summary>
    public virtual void ShowFloatAds(float x, float y) => Send(_ACTION_VOID_SHOW_FLOATER_ADS, Invariant($"{x:0.00},{y:0.00}"));
    public virtual void HideFloaterAds() => Send(_ACTION_VOID_HIDE_FLOATER_ADS);

    public virtual void ShowFeedList(float x, float y, float width, float height) =>
        Send(_ACTION_VOID_SHOW_FEEDLIST, Invariant($"{x:0.00}|||{y:0.00}|||{width:0.00}|||{height:0.00}"));

    public string GetNativeAdInfo() => Ask(ACTION_RETSTR_GET_NATIVE_AD_INFO);
    public void TryGetNativeAdInfo() => Send(ACTION_VOID_CALLBACK_GET_NATIVE_AD_INFO);
    public void ReportNativeAdClick(string nativeAdId) => Send(ACTION_VOID_REPORT_NATIVE_AD_CLICK, nativeAdId);
    public void ReportNativeAdShow(string nativeAdId) => Send(ACTION_VOID_REPORT_NATIVE_AD_SHOW, nativeAdId);

    public virtual void SetGDPRAdsConsent(bool consent) { }
    public virtual GDPRConsentStatus GetGDPRAdsConsent() => GDPRConsentStatus.HAS_USER_CONSENT;
    public void SetMaxUserID(string userID) => Send(_ACTION_VOID_SET_MAX_USERID, userID);

    /// <summary>
    /// Eight fields in a fixed order. Size 'B' at 0, 10 with the id "top" gives
    /// "B,0,10,0,0,top,0,0".
    /// </summary>
    protected void SendBanner(string adsId, char adSize, int x, int y) =>
        Send(_ACTION_VOID_SHOW_BANNER, Invariant($"{adSize},{x},{y},0,0,{adsId},0,0"));

    /// <summary>
    /// Removed ads settle the answer first, so the phone is not asked.
    /// </summary>
    protected bool AskInterstitialReady() => !IsAdsRemoved() && Ask(ACTION_RETSTR_INTERSTITIAL_READY) == "1";

    /// <summary>Counts a press of the play button; true once a run, but never for the first press after installation.</summary>
    protected bool TakePlayButtonTurn()
    {
        // A missing key reads as 1, which marks a fresh installation. The first press ever stores
        // 0 and returns false, the second returns true and the third false; in the next run the
        // first press returns true.
        if (Preferences.GetInt(FirstPlayKey, 1) == 1)
        {
            Preferences.Set(FirstPlayKey, 0);
            Preferences.Save();
            return false;
        }

        if (mIsShowPromoAdOnPlayButtonPlayed) return false;
        return mIsShowPromoAdOnPlayButtonPlayed = true;
    }

    /// <summary>
    /// The network is tested first, so being offline gives 1 even when no video is ready either.
    /// Null means nothing stands in the way.
    /// </summary>
    private int? VideoObstacle() => !IsNetworkAvailable() ? NoNetwork : !IsRewardedVideoReady(false, "") ? NoVideoReady : null;
}
