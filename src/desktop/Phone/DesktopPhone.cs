/*
 * Answers the bridge's three kinds of call. Questions get their string at once from Device and the
 * settings; plain actions and actions with a callback start something and report later through
 * Reply, which posts a message to the frame loop. At most one ad card and one banner are held, in
 * _ad and _banner, and these fields decide whether a new request is served or ignored. Dialogs are
 * not tracked here, because DialogBox itself drops duplicates.
 */
using System.Globalization;
using System.Text.Json;
using static KORVEL.ZRNativeAction;

namespace Desktop.Phone;

/// <summary>Stands in for the phone's native layer: it answers the bridge's questions and shows its dialogs and videos.</summary>
public sealed class DesktopPhone(PhoneSettings settings) : IJavaLayer
{
    /// <summary>
    /// The value that Reply sends when none is given, so the ad events carry it.
    /// </summary>
    private const string AdNetwork = "desktop";

    private AdCard? _ad;
    private Node? _banner;

    /// <summary>Connects a new stand-in to the bridge. Call it once the data folder is set, before the first scene.</summary>
    public static void Install(PhoneSettings settings)
    {
        (Device.Network, Device.Browser) = (settings.Network, settings.Browser);
        ZRNative_Android.Connect(new DesktopPhone(settings));
    }

    /// <summary>
    /// Unknown questions get an empty string and no log line. The country is the last part of the
    /// language tag, if there are at least two parts and it has two characters: "zh-Hans-CN" gives
    /// "CN", while "en" and "es-419" give "". The album question also creates the folder, named by
    /// the last path part of param. Rewarded videos are reported ready whatever the settings,
    /// interstitials only with PlaceholderAds. The banner size reads "{960,150}".
    /// </summary>
    public string android_callaction_retstring(int action, string param) => action switch
    {
        _ACTION_RETSTR_GET_KORVEL_CHANNEL_NAME or _ACTION_RETSTR_GET_PLATFORM_STORE_NAME => settings.Channel,
        _ACTION_RETSTR_GET_ANDROID_PACKAGENAME => "com.panlore.game",
        _ACTION_RETSTR_GET_SYSTEM_LANGUAGE => Device.Language,
        _ACTION_RETSTR_LOCALE_COUNTRY_CODE => Device.Language.Split('-', '_') is [_, .., { Length: 2 } country] ? country : "",
        ACTION_RETSTR_GET_IDFV_ORIGINAL or _ACTION_RETSTR_GET_IDLE_BLUID => Device.Id,
        ACTION_RETSTR_GET_DEVICE_MODEL => Device.Model,
        ACTION_RETSTR_GET_DEVICE_TYPE or _ACTION_RETSTR_GET_VANTREL_STYLE_DEVICE => "Desktop",
        _ACTION_RETSTR_GET_DEVICE_OS_FULLNAME => Device.OperatingSystem,
        ACTION_RETSTR_GET_THISAPP_VERSION_NAME => Device.AppVersion,
        ACTION_RETSTR_GET_ALBUM_PATH =>
            Directory.CreateDirectory(Path.Combine(Device.DataFolder, "Album", Path.GetFileName(param))).FullName,
        _ACTION_RETSTR_KORVEL_ANDROID_NATIVE_VERSION => ACTION_RESULT_YES,
        _ACTION_RETSTR_MAX_SDK_INITED or ACTION_RETSTR_REWARDEDVIDEO_IS_READY => "1",
        ACTION_RETSTR_INTERSTITIAL_READY => settings.PlaceholderAds ? "1" : "0",
        _ACTION_RETSTR_BANNER_VISIBLE or _ACTION_RETSTR_BANNER_REALLY_VISIBLE =>
            _banner.Exists() ? ACTION_RESULT_YES : ACTION_RESULT_NO,
        _ACTION_RETSTR_GET_BANNER_REAL_SIZE =>
            settings.PlaceholderAds ? $"{{{BannerStrip.Width},{BannerStrip.Height}}}" : "{0,0}",
        _ACTION_RETSTR_GET_MOREGAME_ENABLED => "0",
        _ => "",
    };

    public void android_callaction_void(int action, string param)
    {
        switch (action)
        {
            case ACTION_VOID_OPENURL:
                // The suffix is a mark for the bridge and no part of the address, so it is cut off
                // first.
                Device.OpenPage(param.EndsWith(PhoneBridge.InAppSuffix) ? param[..^PhoneBridge.InAppSuffix.Length] : param);
                break;
            case ACTION_VOID_CONFIRM_QUIT:
                DialogBox.Open(new(action, 0, "", PhoneTexts.QuitQuestion, AsksYesNo: true), ConfirmQuit);
                break;
            case ACTION_VOID_REWARDEDVIDEO_PLAY: PlayVideo(); break;
            case ACTION_VOID_INTERSTITIAL: PlayInterstitial(); break;
            case _ACTION_VOID_SHOW_BANNER: ShowBanner(param); break;
            case _ACTION_VOID_HIDE_BANNER or _ACTION_VOID_REMOVE_BANNER: HideBanner(); break;
            case _ACTION_VOID_UI_IMPACT_FEEDBACK: break; // a desktop has nothing to shake
            default: LogUnserved(action, param); break;
        }
    }

    /// <summary>
    /// Each action here is answered with the caller's own action and tag, by which the reply can be
    /// matched to the request. Unserved ones are answered at once with an empty value, so that no
    /// caller is left waiting.
    /// </summary>
    public void android_callaction_void_callback(int action, int tag, string param)
    {
        switch (action)
        {
            case ACTION_VOID_CALLBACK_DIALOG_YESNO:
                DialogBox.Open(PlainDialog(action, tag, param) with { AsksYesNo = true }, yes => Reply(action, tag, YesNo(yes)));
                break;
            case ACTION_VOID_CALLBACK_DIALOG_OK:
                DialogBox.Open(PlainDialog(action, tag, param), _ => Reply(action, tag, ACTION_RESULT_OK));
                break;
            case ACTION_VOID_CALLBACK_DIALOG_CUSTOM_YES:
                DialogBox.Open(CustomDialog(action, tag, param), _ => Reply(action, tag, ACTION_RESULT_YES));
                break;
            default:
                LogUnserved(action, param);
                Reply(action, tag, "");
                break;
        }
    }

    /// <summary>
    /// Splits at the first bar only: "Save|a|b" gives the title "Save" and the message "a|b". Text
    /// without a bar is all message.
    /// </summary>
    private static Dialog PlainDialog(int action, int tag, string text) =>
        text.Split('|', 2) is [var title, var message] ? new(action, tag, title, message) : new(action, tag, "", text);

    /// <summary>
    /// Missing keys and null values become empty strings, and an empty button text leads to the
    /// tick. Malformed JSON, or a value that is not a string, shows the raw text as the message.
    /// </summary>
    private static Dialog CustomDialog(int action, int tag, string json)
    {
        try
        {
            var texts = JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? [];
            return new(action, tag, Text("title"), Text("message"), Text("yesBtnText"));

            string Text(string key) => texts.GetValueOrDefault(key) ?? "";
        }
        catch (JsonException)
        {
            // The caller waits for an answer, so there must be a box all the same.
            return new(action, tag, "", json);
        }
    }

    private static void ConfirmQuit(bool yes)
    {
        // Only a yes is reported; after a no the game simply goes on.
        if (yes) Reply(ACTION_VOID_CONFIRM_QUIT, 0, "");
    }

    /// <summary>
    /// Posts START, then REWARD only if the time ran out, then STOP with tag 1 for a full view or 0
    /// for an early close. A request while a card is up is dropped without a reply. The field is
    /// cleared before the closing replies, so a new ad can be asked for in response to them.
    /// </summary>
    private void PlayVideo()
    {
        if (_ad.Exists()) return;
        Reply(_ACTION_VOID_CALLBACK_REWARDEDVIDEO_START);
        _ad = AdCard.Play(rewarded: true, ranOut =>
        {
            _ad = null;
            if (ranOut) Reply(_ACTION_VOID_CALLBACK_REWARDEDVIDEO_REWARD, tag: 1);
            Reply(_ACTION_VOID_CALLBACK_REWARDEDVIDEO_STOP, tag: ranOut ? 1 : 0);
        });
    }

    /// <summary>
    /// Without placeholder ads nothing is shown or reported. STOP is the same whether the card ran
    /// out or was closed.
    /// </summary>
    private void PlayInterstitial()
    {
        if (!settings.PlaceholderAds || _ad.Exists()) return;
        Reply(_ACTION_VOID_CALLBACK_INTERSTITIAL_START);
        _ad = AdCard.Play(rewarded: false, _ =>
        {
            _ad = null;
            Reply(_ACTION_VOID_CALLBACK_INTERSTITIAL_STOP);
        });
    }

    private void ShowBanner(string placement)
    {
        if (!settings.PlaceholderAds) return;
        HideBanner();
        // The third comma-separated part is the vertical place. It is compared as text, so the
        // constant is formatted without regard to the system's culture; another value, or fewer
        // than three parts, puts the banner at the bottom.
        var atTop = placement.Split(',') is [_, _, var y, ..]
            && y == FormattableString.Invariant($"{ZRNativeConstants.ADPOS_Y_TOP}");
        _banner = BannerStrip.Show(atTop);
        Reply(_ACTION_VOID_CALLBACK_BANNER_START);
    }

    private void HideBanner()
    {
        // STOP is posted only for a banner that was up, so hiding twice reports once. Replacing a
        // banner posts STOP and then START.
        if (!_banner.Exists()) return;
        _banner.Destroy();
        _banner = null;
        Reply(_ACTION_VOID_CALLBACK_BANNER_STOP);
    }

    private static string YesNo(bool yes) => yes ? ACTION_RESULT_YES : ACTION_RESULT_NO;

    private static void LogUnserved(int action, string param) => Log.Info($"[Phone] Nothing to do for action {action} '{param}'");

    // Posted, so that it arrives between frames and never inside the call that asked.
    private static void Reply(int action, int tag = 0, string value = AdNetwork) => FrameLoop.Post(() =>
    {
        // The order of the fields is fixed: tag, value, action. A finished video's reward is thus
        // 1, "desktop" and the action's number, joined by the separator.
        var message = string.Join(ZRNative.ACTION_MESSAGE_SEPARATOR, tag.ToString(CultureInfo.InvariantCulture), value, action);
        // The next line uses the instance without a null check, so it has to exist by now.
        YQApplication.EnsureExists();
        YQApplication.AppInstance!.Native_Callback(message);
    });
}
