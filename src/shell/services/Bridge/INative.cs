/*
 * Lists what game code can ask of the platform: messages to the native layer, dialogs, ads,
 * ratings, device facts and notifications. On phones, PhoneBridge and ZRNative_Android turn many
 * of these calls into a numeric action code with one string parameter, carried by the three
 * CallAction methods. Answers therefore arrive as text and are converted to the declared type.
 * Results that need the user come later through a callback with an int and a string.
 */
namespace KORVEL;

/// <summary>The services that every platform's bridge offers.</summary>
public interface INative
{
    void CallAction_Void(int actiontype, string param);
    /// <summary>
    /// On Android a missing layer and a null answer both come back as an empty string, so callers
    /// need no null check but cannot tell the two apart.
    /// </summary>
    string CallAction_Retstr(int actiontype, string param);
    /// <summary>
    /// Android registers the delegate under actiontype and sends callbackTag along with the
    /// message. The answer comes between frames, so code after this call must not expect the
    /// callback to have run.
    /// </summary>
    void CallAction_Void_Callback(int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate);
    void Native_Callback(string? param);
    bool HandleActionCallback(int tag, string value, int action);
    void Start();
    /// <summary>
    /// Android passes the version to the phone and stores a lasting flag if the answer is yes;
    /// IsUseNewAndroidAdRule reads that flag, so the order of the two calls matters on a first run.
    /// </summary>
    void SetKorvelNativeAndroidVersion(int version);
    bool IsUseNewAndroidAdRule();
    bool IsFirstRunAfterInstall();

    /// <summary>
    /// With openInApp set, the phones receive the address with a marker at its end instead of a
    /// separate action.
    /// </summary>
    void OpenURL(string url, bool openInApp = false);
    void SendEMail(string toAddress, string subject, string content, string attachment);
    void SendEMail(string allInOne);
    void SocialUploadPhoto(string photoFileName, string description, string socialId);
    void SharePhoto(string photoFileName, string description, string socialId);
    void RichSharePhoto(string photoFileName, string description, string URL, string hashTag);
    void Broadcast(string funcName);
    void Broadcast(string funcName, object? param);
    void ShowMessageBox(string titleAndMessage);
    void ShowMessageBox(string title, string message);
    /// <summary>
    /// The tag is the caller's own number for this question, passed to the phone with the text.
    /// </summary>
    void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback);
    void ShowMessageBoxYesNo(string title, string message, int callbackTag, Action<int, string>? callback);
    void SaveTextureToSystemAlbum(Texture texture, string folderName);
    void SaveLastScreenshotToSystemAlbum(string folderName);

    bool IsAdsRemoved();
    void SetAdsRemoved(bool value);
    void StartBanner();
    /// <summary>
    /// adSize is one of the ADSIZE_ characters, not a measure. On phones the request is dropped if
    /// the bridge's started check fails.
    /// </summary>
    void ShowBanner(string adsId, char adSize, int x, int y);
    void HideBanner();
    void RemoveBanner();
    bool IsBannerVisible();
    bool IsBannerReallyVisible();
    /// <summary>
    /// Android parses the size from the phone's answer. Platforms that cannot measure can use
    /// BannerSizes, where ADSIZE_BANNER gives 320 by 50 and an unlisted character gives the default
    /// vector.
    /// </summary>
    Vec2 GetBannerRealSize(char adSize);
    bool IsInterstitialReady();
    void ShowInterstitial(InterstitialLocation location);
    /// <summary>
    /// May show nothing: on phones the click has to pass an interval check and then the play
    /// button's turn check.
    /// </summary>
    void ShowInterstitialOnPlayButton();
    bool IsRewardedVideoReady(bool removeRewardedVideoByAdsRemoved, string rvLockKey);
    void ShowRewardedVideo(string rvLockKey, bool resetItemLocked);
    bool IsRewardItemUnlocked(string rvLockKey);
    void SetRewardItemUnlocked(string rvLockKey, bool value);
    string GetLastRewardedVideoLockKey();
    void ClearAllRewardItemUnlocked();
    void StartFeedList();
    void ShowFeedList(float x, float y, float width, float height);
    void HideFeedList();
    void ShowFloatAds(float x, float y);
    void HideFloaterAds();

    void CheckRatingOnStartup(string title, string msg, string rateUrl, bool bnewVersionRateAgain);
    void PromptForRating(string title, string msg, string rateUrl, bool bnewVersionRateAgain);
    void FirstTimeRating(string title, string msg, string rateUrl);
    void SetRateClickCallbackEnabled(bool enabled);
    void RateDoRating(string rateUrl);

    void ShowARCamera(
        int callbackTag, string topFileName, bool topTouchAble, bool topFullscreen, bool bgTouchAble, bool bgFullscreen,
        Action<int, string>? callback, bool cameraFrame, string otherParams);

    string GetPlatformStoreName();
    string GetChannelName();
    string GetThisAppVerName();
    string GetPackageName();
    string GetDeviceType();
    bool IsIPhone();
    bool IsIPad();
    bool IsAndroidNotchSupport();
    bool IsIphoneXSeries();
    float getIOSDisplayScaleTimes();
    bool IsIosRetina();
    float GetDeviceOSVersion();
    string GetVantrelStyleDeviceType();
    string GetDeviceOSFullname();
    string GetDeviceUID();
    string GetIdleBLUID();
    bool HasIDFA();
    string GetLocaleCountryCode();

    void RegisterNotification();
    void ClearAllLocalNotifications();
    void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg);
    void GameCenterLogin();
    void GameCenterShowLeaderBoard();
    void GameCenterShowAchievement();
    void GameCenterSubmitScore(long score, string category);
    void GameCenterSubmitAchievement(float percent, string achievement);
    void ShowAwardDialog(string thisAppId, string url);
    void ShowForParentDialog(string thisAppId, string url);
    void PlayUIImpactFeedback(int type);
    bool IsNetworkAvailable();
    /// <summary>
    /// Event stamping records true as "WIFI" and false as "4G".
    /// </summary>
    bool IsWifiNetworkAvailable();
    void StatsEvent(string eventId, params string[] values);
    void SetGDPRAdsConsent(bool consent);
    /// <summary>
    /// Has three outcomes, so a caller must handle SDK_NOT_INITIALIZED apart from a refusal.
    /// </summary>
    GDPRConsentStatus GetGDPRAdsConsent();
    void SetMaxUserID(string userID);
    void OpenVendorGiftCode();
    void ShowVendorSignInButton();
    void HideVendorSignInButton();
    string GetSystemLanguage();
}
