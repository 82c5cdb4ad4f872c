/*
 * Builds the requests for message boxes, gift and parent dialogs, rating and the AR camera.
 * Arguments are joined into one string, with '|' for dialogs and the camera and ',' for rating, so
 * the order of fields is part of the contract with the receiver. Message boxes do nothing until a
 * platform overrides them. The camera is the one request here that goes through
 * CallAction_Void_Callback to get an answer.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    public virtual void ShowMessageBox(string titleAndMessage) { }
    /// <summary>
    /// Joins and calls the one-string form, so a platform that overrides that form serves both.
    /// </summary>
    public void ShowMessageBox(string title, string message) => ShowMessageBox($"{title}|{message}");

    /// <summary>
    /// The base drops the callback without calling it, so code that waits for an answer needs a
    /// platform with an override.
    /// </summary>
    public virtual void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback) { }

    public void ShowMessageBoxYesNo(string title, string message, int callbackTag, Action<int, string>? callback) =>
        ShowMessageBoxYesNo($"{title}|{message}", callbackTag, callback);

    /// <summary>A box with one button, described by a JSON object with "title", "message" and "yesBtnText".</summary>
    public virtual void ShowMessageBoxCustomYes(string json, int callbackTag, Action<int, string>? callback) { }

    public void ShowAwardDialog(string thisAppId, string url) => Send(ACTION_VOID_AWARD_SHOW_DIALOG, $"{thisAppId}|{url}");
    public void ShowForParentDialog(string thisAppId, string url) =>
        Send(_ACTION_VOID_FORPARENTS_SHOW_DIALOG, $"{thisAppId}|{url}");
    public virtual void OpenVendorGiftCode() => Send(_ACTION_VOID_GIFT_CODE_SHOW_DIALOG);
    public void ShowVendorSignInButton() => Send(_ACTION_VOID_SHOW_VENDOR_SIGNIN_BUTTON);
    public void HideVendorSignInButton() => Send(_ACTION_VOID_HIDE_VENDOR_SIGNIN_BUTTON);

    public abstract void FirstTimeRating(string title, string msg, string rateUrl);
    public virtual void SetRateClickCallbackEnabled(bool enabled) => Send(_ACTION_VOID_RATE_SET_CLICK_CALLBACK, Flag(enabled));
    /// <summary>
    /// The two commas stand for an empty title and message, which puts the address in third place,
    /// as in CallRating.
    /// </summary>
    public virtual void RateDoRating(string rateUrl) => Send(_ACTION_VOID_RATE_DO_RATING, ",," + rateUrl);

    public virtual void CheckRatingOnStartup(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallRating(prompt: false, title, msg, rateUrl, bnewVersionRateAgain);

    public virtual void PromptForRating(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallRating(prompt: true, title, msg, rateUrl, bnewVersionRateAgain);

    /// <summary>
    /// Both rating calls meet here and differ only in the action, so one override changes both. A
    /// title "Rate", a message "Hi" and an address "u" give "Rate,Hi,u," followed by the flag.
    /// </summary>
    protected virtual void CallRating(bool prompt, string title, string msg, string rateUrl, bool bnewVersionRateAgain) => Send(
        prompt ? _ACTION_VOID_RATE_PROMPT : _ACTION_VOID_RATE_CHECK_ONSTARTUP,
        $"{title},{msg},{rateUrl},{Flag(bnewVersionRateAgain)}");

    public virtual void ShowARCamera(
        int callbackTag, string topFileName, bool topTouchAble, bool topFullscreen, bool bgTouchAble, bool bgFullscreen,
        Action<int, string>? callback, bool cameraFrame, string otherParams)
    {
        // The order here is the order in the message. cameraFrame goes last, after the four touch
        // and fullscreen flags, although it follows the callback in the parameter list.
        bool[] flags = [topTouchAble, topFullscreen, bgTouchAble, bgFullscreen, cameraFrame];
        var param = $"{topFileName}|{string.Join('|', flags.Select(Flag))}|{otherParams}";
        // HandleActionCallback has no case naming this action, so the answer can go on to a
        // callback registered under it.
        CallAction_Void_Callback(_ACTION_VOID_CALLBACK_ARCAMERA, callbackTag, param, callback);
    }
}
