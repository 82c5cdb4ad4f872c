/*
 * Takes in the text messages coming back from the phone and routes them. Native_Callback splits a
 * message into tag, value and action, then tries a notification broadcast, the fixed cases of
 * HandleActionCallback, and at last the callback registered for that action. Registered callbacks
 * are used once, while lastCallbackDelegate stays until it is replaced. Malformed messages are
 * dropped without an exception. The Report helpers unpack values that hold more than one piece
 * before they raise an event.
 */
using System.Globalization;
using System.Text.Json;
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    /// <summary>Joins the tag, the value and the action of a callback message.</summary>
    public const string ACTION_MESSAGE_SEPARATOR = "#$#";

    /// <summary>
    /// A message with this action goes to the callback set last, whatever action that one was
    /// registered for.
    /// </summary>
    private const int LatestAction = -1;

    private readonly Dictionary<int, Action<int, string>?> _callbackDelegateDict = [];
    protected Action<int, string>? lastCallbackDelegate;

    public virtual void Native_Callback(string? param)
    {
        // Exactly three pieces are required, so null, a missing piece or a separator inside the
        // value drops the message. "7#$#ok#$#12" gives tag 7, value "ok" and action 12.
        if (param?.Split(ACTION_MESSAGE_SEPARATOR) is not [var tagText, var value, var actionText]) return;
        if (!TryParse(tagText, out var tag) || !TryParse(actionText, out var action)) return;

        if (action == _ACTION_BACK_WITH_NOTIFICATION)
        {
            // The split stops at the first comma, so "Open,a,b" calls Open with "a,b". A value
            // without a comma is ignored, but the message still counts as dealt with.
            if (value.Split(',', 2) is [var method, var argument]) Broadcast(method, argument);
            return;
        }

        // True ends the routing here, so an action with its own case reaches neither a registered
        // callback nor handleMessageExtra.
        if (HandleActionCallback(tag, value, action)) return;

        // Removed before the call: the callback may open another box under the same action.
        if (_callbackDelegateDict.Remove(action, out var callback)) callback?.Invoke(tag, value);
        handleMessageExtra?.Invoke(action, param);
        // Not removed after use, so the same callback can answer several such messages.
        if (action == LatestAction) lastCallbackDelegate?.Invoke(tag, value);
    }

    /// <summary>
    /// Returns true for an action that has a case here, even when nobody is subscribed. Adding a
    /// case therefore takes that action away from callbacks registered for it.
    /// </summary>
    public virtual bool HandleActionCallback(int tag, string value, int action)
    {
        switch (action)
        {
            case ACTION_VOID_CONFIRM_QUIT:
                // Listeners run before the application quits, which is their last chance to act.
                OnUserConfirmQuit?.Invoke();
                QuitApplication();
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_REWARD:
                // Unlocked before the event, so a subscriber that calls IsRewardItemUnlocked
                // already gets true.
                SetRewardItemUnlocked(s_lastRewardedVideoKey, true);
                OnRewardedVideoReward?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_START:
                OnRewardedVideoStart?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_REWARDEDVIDEO_STOP:
                OnRewardedVideoClose?.Invoke(s_lastRewardedVideoKey, tag, value);
                break;
            case _ACTION_VOID_CALLBACK_MOREGAME_SHOW: TellReceiver(YQApplication.MoreGameEvent.Show); break;
            case _ACTION_VOID_CALLBACK_MOREGAME_CLOSE: TellReceiver(YQApplication.MoreGameEvent.Close); break;
            case _ACTION_VOID_CALLBACK_MOREGAME_SELECTED: TellReceiver(YQApplication.MoreGameEvent.Selected); break;
            case _ACTION_VOID_CALLBACK_GIFT_CODE_SUCCESS: OnVendorGiftCodeSuccessed?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_INTERSTITIAL_START: OnInterstitialStart?.Invoke(value); break;
            case _ACTION_VOID_CALLBACK_INTERSTITIAL_STOP: OnInterstitialClose?.Invoke(value); break;
            case _ACTION_VOID_CALLBACK_ADS_CLICK: ReportAdClick(value); break;
            case _ACTION_VOID_CALLBACK_SHOW_GDPR_DIALOG: OnShowGDPRDialog?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_FEEDLIST_SHOW: OnFeedListShow?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_FEEDLIST_HIDE: OnFeedListHide?.Invoke(); break;
            case _ACTION_VOID_CALLBACK_BANNER_START: OnBannerShow?.Invoke(value); break;
            case _ACTION_VOID_CALLBACK_BANNER_STOP: OnBannerHide?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_BANNER_LOADED: OnBannerLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_BANNER_LOAD_FAIL: OnBannerLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_INTERSTITIAL_LOADED: OnInterstitialLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_INTERSTITIAL_LOAD_FAIL: OnInterstitialLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_REWARDED_VIDEO_LOADED: OnRewardedVideoLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_REWARDED_VIDEO_LOAD_FAIL: OnRewardedVideoLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_FEEDLIST_LOADED: OnFeedListLoaded?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_FEEDLIST_LOAD_FAIL: OnFeedListLoadFail?.Invoke(value); break;
            case ACTION_VOID_CALLBACK_AD_REVENUE: ReportAdRevenue(value); break;
            case ACTION_VOID_CALLBACK_SPLASH_VIDEO_START: ReportSplash(OnSplashVideoStart, value, "开屏广告开始返回参数错误: "); break;
            case ACTION_VOID_CALLBACK_SPLASH_VIDEO_STOP: ReportSplash(OnSplashVideoClose, value, "开屏广告结束返回参数错误: "); break;
            case _ACTION_VOID_VERIFIED_REWARD: OnRealNameAuthenticationSuceess?.Invoke(); break;
            case _ACTION_VOID_VERIFIED_DIALOG_CLOSE: OnRealNameAuthenticationUIClose?.Invoke(); break;
            case _ACTION_VOID_TRIM_MEMORY: onTrimMemory?.Invoke(value); break;
            // These four have a case though nothing is done. Without it they would fall to the
            // default and go on to registered callbacks and handleMessageExtra.
            case _ACTION_VOID_CALLBACK_MOREGAME_BUTTON_CLICKED or _ACTION_VOID_CALLBACK_INTERSTITIAL_FAIL:
            case _ACTION_VOID_CALLBACK_PAUSE_SOUND or _ACTION_VOID_CALLBACK_RESUME_SOUND:
                break;
            default: return false;
        }

        return true;
    }

    /// <summary>Keeps a callback for the next answer to an action, in place of any that is still waiting for one.</summary>
    protected void RegisterCallback(int action, Action<int, string>? callback) =>
        _callbackDelegateDict[action] = lastCallbackDelegate = callback;

    private static bool TryParse(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// Without a receiver the event is dropped; none is created for it.
    /// </summary>
    private static void TellReceiver(YQApplication.MoreGameEvent e)
    {
        if (YQApplication.AppInstance.Exists()) YQApplication.AppInstance.OnMoreGameEvent(e);
    }

    // One digit for the kind of ad, then optionally a separator and the network.
    private void ReportAdClick(string value)
    {
        // "3|abc" gives kind 3 and network "abc"; the character at index 1 is skipped without a
        // look at it. "3" alone gives an empty network, and an empty value fails to parse, so no
        // event is raised.
        var (kindText, network) = value.Length >= 2 ? (value[..1], value[2..]) : (value, "");
        if (TryParse(kindText, out var kind)) OnAdsClick?.Invoke(kind, network);
    }

    private void ReportAdRevenue(string value)
    {
        // Without subscribers the JSON is not even read. A null report, from blank text, a JSON
        // null or broken JSON, raises nothing.
        if (OnAdRevenue is null || ReadRevenue(value) is not { } report) return;
        OnAdRevenue(report.adFormat, report.adRevenue, report.adCurrency, report.adNetwork, "");
    }

    private static RevenueReport? ReadRevenue(string json)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<RevenueReport>(json);
        }
        catch (JsonException error)
        {
            Log.Info("Failed To Parse Ad Revenue Info : " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The subscribers are checked first, so a bad value is logged only when somebody would have
    /// received it. The '|' must be the second character: "4|abc" passes "1" and "abc", "3|abc"
    /// passes "2" and "abc".
    /// </summary>
    private static void ReportSplash(SplashVideoCallbackDelegate? subscribers, string value, string error)
    {
        if (subscribers is null) return;
        if (value is not [_, '|', ..])
        {
            Log.Error(error + value);
            return;
        }

        var pieces = value.Split('|');
        subscribers(pieces[0] == "4" ? "1" : "2", pieces[1]);
    }

    /// <summary>
    /// The parameter names are the JSON keys, matched with case, so renaming one changes what is
    /// read. A missing key leaves 0 or null: {"adFormat":1} gives a revenue of 0 and no currency.
    /// </summary>
    private sealed record RevenueReport(int adFormat, double adRevenue, string? adCurrency, string? adNetwork);
}
