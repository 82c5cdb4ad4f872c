/*
 * Translates bridge operations into action messages whose codes and parameter formats are the same
 * on both kinds of phone. Send passes a command on, Ask fetches a text answer, and dialogs go
 * through CallAction_Void_Callback so that the user's choice can return later. Ad requests first
 * notify their hooks or pass checks inherited from ZRNative. A platform class supplies the actual
 * transport by overriding the CallAction methods.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

/// <summary>The operations that both kinds of phone serve with the same messages.</summary>
public abstract class PhoneBridge : ZRNative
{
    /// <summary>Follows the address of a page that should open inside the application.</summary>
    public const string InAppSuffix = "|||1";

    /// <summary>
    /// Fills the tag of a plain message box, which has no callback to tell apart.
    /// </summary>
    private const int NoTag = -1;

    /// <summary>
    /// Indexed by strength, so entry n must be the text of n and the length must match the bound in
    /// PlayUIImpactFeedback. Type 2 sends the stored "2"; type 7 is formatted on the spot.
    /// </summary>
    private static readonly string[] ImpactTypes = ["0", "1", "2", "3"];

    /// <summary>
    /// Both cases share one action, and only the suffix tells them apart: "page" opened inside the
    /// application is sent as "page|||1".
    /// </summary>
    public override void OpenURL(string url, bool openInApp = false) =>
        Send(ACTION_VOID_OPENURL, openInApp ? url + InAppSuffix : url);

    public override void ShowMessageBox(string titleAndMessage) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_OK, NoTag, titleAndMessage, null);

    public override void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_YESNO, callbackTag, titleAndMessage, callback);

    public override void ShowMessageBoxCustomYes(string json, int callbackTag, Action<int, string>? callback) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_CUSTOM_YES, callbackTag, json, callback);

    public override void FirstTimeRating(string title, string msg, string rateUrl) =>
        Send(_ACTION_VOID_FIRST_TIME_RATE, $"{title},{msg},{rateUrl}");

    public override void StartBanner() => Send(_ACTION_VOID_START_BANNER);

    public override void ShowBanner(string adsId, char adSize, int x, int y)
    {
        // Runs before the started check, so listeners hear of a banner request even when it is
        // then dropped.
        onCallShowBanner?.Invoke();
        if (RequireStarted(NotStartedError)) SendBanner(adsId, adSize, x, y);
    }

    public override bool IsInterstitialReady() => AskInterstitialReady();

    public override void ShowInterstitialOnPlayButton()
    {
        // The order matters: a click refused by the interval check never reaches
        // TakePlayButtonTurn.
        if (CanClick(PlayClickKey, PlayClickInterval) && TakePlayButtonTurn()) ShowInterstitial(InterstitialLocation.Startup);
    }

    public override void ShowRewardedVideo(string rvLockKey, bool resetItemLocked)
    {
        // Listeners are told before the base class handles the request, so the hook does not mean
        // that a video was shown.
        onCallShowRewardedVideo?.Invoke();
        base.ShowRewardedVideo(rvLockKey, resetItemLocked);
    }

    public override void SetGDPRAdsConsent(bool consent) => Send(_ACTION_VOID_SET_GDPR_CONSENT, Flag(consent));

    /// <summary>
    /// Both answers that begin with 0 count as not initialised whatever the second digit, only "10"
    /// is a refusal, and any other text, such as "11", counts as consent.
    /// </summary>
    public override GDPRConsentStatus GetGDPRAdsConsent() => Ask(_ACTION_RETSTR_GDPR_CONSENT) switch
    {
        "00" or "01" => GDPRConsentStatus.SDK_NOT_INITIALIZED,
        "10" => GDPRConsentStatus.NO_USER_CONSENT,
        _ => GDPRConsentStatus.HAS_USER_CONSENT,
    };

    public override string GetDeviceType() => Ask(ACTION_RETSTR_GET_DEVICE_TYPE);
    public override string GetVantrelStyleDeviceType() => Ask(_ACTION_RETSTR_GET_VANTREL_STYLE_DEVICE);
    public override string GetDeviceOSFullname() => Ask(_ACTION_RETSTR_GET_DEVICE_OS_FULLNAME);

    /// <summary>
    /// The pattern rejects null and empty text, so the second identifier is requested only when the
    /// first is missing.
    /// </summary>
    public override string GetDeviceUID() =>
        Ask(ACTION_RETSTR_GET_IDFA_ORIGINAL) is { Length: > 0 } id ? id : Ask(ACTION_RETSTR_GET_IDFV_ORIGINAL);

    // A vibration can pulse every frame, so its usual strengths are spelled once.
    public override void PlayUIImpactFeedback(int type) =>
        Send(_ACTION_VOID_UI_IMPACT_FEEDBACK, type is >= 0 and < 4 ? ImpactTypes[type] : Invariant($"{type}"));
}
