/*
 * Fills in the iOS side of the bridge on top of PhoneBridge. Callbacks are registered under their
 * action and wait there until Native_Callback receives a message with that action. The album and
 * notification methods turn their arguments into one string, a file path or fields joined by '|',
 * and hand it to Send.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

/// <summary>The bridge for iOS. It has no transport yet: nothing is sent and every answer is "unknown".</summary>
public class ZRNative_IOS : PhoneBridge
{
    public static void ios_callaction_void(int action, nint param) { }
    public static void ios_callaction_void_callback(int action, int tag, nint param) { }
    public static nint ios_callaction_retstr(int action, nint param) => 0;

    public override void CallAction_Void(int actiontype, string param) { }
    public override string CallAction_Retstr(int actiontype, string param) => "unknown";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate) =>
        RegisterCallback(actiontype, callbackDelegate);

    public override void SetKorvelNativeAndroidVersion(int version) { }
    public override bool IsUseNewAndroidAdRule() => false;
    public override Vec2 GetBannerRealSize(char adSize) => BannerSizes.Of(adSize);
    /// <summary>
    /// Any answer but the empty string counts as having one.
    /// </summary>
    public override bool HasIDFA() => Ask(ACTION_RETSTR_GET_IDFA_ORIGINAL) != "";
    public override string GetPlatformStoreName() => "iOS";
    public override string GetChannelName() => "APP_STORE";

    /// <summary>
    /// The texture is written to a temporary file first, because the message carries a path and not
    /// pixels. The folder name is not used.
    /// </summary>
    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) =>
        Send(ACTION_IOS_SAVEPHOTO_TO_ALBUM, ZRCaptureHelper.SaveTextureToTemporaryFolderPath(texture));

    public override void SaveLastScreenshotToSystemAlbum(string folderName)
    {
        // A null path means there is no file to pass on, so nothing is sent.
        if (ZRCaptureHelper.SaveLastScreenshot(false) is { } path) Send(ACTION_IOS_SAVEPHOTO_TO_ALBUM, path);
    }

    public override void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName)
    {
        // The sound is looked up one level above the packaged folder. A name with no file there is
        // replaced by an empty field, which keeps the number of fields at four.
        var sound = File.Exists($"{Device.PackagedFolder}/../{soundFileName}") ? soundFileName : "";
        Send(_ACTION_VOID_LOCAL_NOTIFI_ADD, $"{notifiText}|{waitSecond}|{Flag(clearAllNotifi)}|{sound}");
    }
}
