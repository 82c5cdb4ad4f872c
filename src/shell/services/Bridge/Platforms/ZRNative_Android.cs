/*
 * Implements the phone bridge on top of an IJavaLayer, which may be null. The three CallAction
 * overrides are the only places that touch the layer; everything else goes through them by way of
 * Send, Ask and AskYes. Connect installs a new instance as the shared bridge, so state held in the
 * instance, such as the store name, starts afresh. Photos are written to disk by the game itself
 * and then announced to the phone.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

/// <summary>The bridge that the game uses: it carries every call to the connected <see cref="IJavaLayer"/>.</summary>
public sealed class ZRNative_Android(IJavaLayer? java = null) : PhoneBridge
{
    private const string NewVersionKey = "IsNewKorvelAndroidNativeVersion";

    /// <summary>
    /// Filled by the first GetPlatformStoreName call. Only null triggers a request, so an empty
    /// answer is kept too, until Connect makes a new bridge.
    /// </summary>
    private string? s_storeName;

#pragma warning disable CS0067 // The answer to a permission request is not dispatched.
    public static event Action<bool>? OnRequestCameraPermissionCallback;
#pragma warning restore CS0067

    /// <summary>Starts a new bridge to this layer. Without one, calls go nowhere and every answer is empty.</summary>
    public static void Connect(IJavaLayer? layer) => _native = new ZRNative_Android(layer);

    public override void CallAction_Void(int actiontype, string param) => java?.android_callaction_void(actiontype, param);

    /// <summary>
    /// Turns both a missing layer and a null answer into an empty string, which lets the parsers
    /// that use Ask work without null checks.
    /// </summary>
    public override string CallAction_Retstr(int actiontype, string param) =>
        java?.android_callaction_retstring(actiontype, param) ?? "";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
    {
        // Registration comes before the message, so the callback is already in place when the
        // phone answers.
        RegisterCallback(actiontype, callbackDelegate);
        Log.Info($"[ZRNative_Android]CallAction_Void_Callback {actiontype} {callbackTag} {param}");
        java?.android_callaction_void_callback(actiontype, callbackTag, param);
    }

    public override void SetKorvelNativeAndroidVersion(int version)
    {
        // Writes the flag only on a yes. A later no does not clear it, so the new rule stays on
        // across restarts once it has been accepted.
        if (AskYes(_ACTION_RETSTR_KORVEL_ANDROID_NATIVE_VERSION, Invariant($"{version}"))) Preferences.Set(NewVersionKey, 1);
    }

    public override bool IsUseNewAndroidAdRule() => Preferences.GetInt(NewVersionKey) == 1;
    /// <summary>
    /// Only the exact texts "1" to "3" are levels; an empty or unknown answer, such as "4", becomes
    /// 0.
    /// </summary>
    public override int GetUserLevel() => Ask(_ACTION_RETSTR_USER_INFO) switch { "1" => 1, "2" => 2, "3" => 3, _ => 0 };
    public override string GetPlatformStoreName() => s_storeName ??= Ask(_ACTION_RETSTR_GET_PLATFORM_STORE_NAME);
    public override string GetChannelName() => Ask(_ACTION_RETSTR_GET_KORVEL_CHANNEL_NAME);
    public override bool CheckPermission(string permission) => AskYes(_ACTION_RETSTR_HAS_PERMISSION, permission);
    public override void RequestCameraPermission() => Send(_ACTION_VOID_REQUEST_PERMISSION, "android.permission.CAMERA");

    /// <summary>
    /// Sends the size character itself as a one-letter text, not its numeric code.
    /// </summary>
    public override Vec2 GetBannerRealSize(char adSize) =>
        ZREngineHelper.ParsePositionString(Ask(_ACTION_RETSTR_GET_BANNER_REAL_SIZE, adSize.ToString()));

    public override void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName) =>
        Log.Info(Invariant($"Notification not scheduled: {notifiText}|{waitSecond}|{Flag(clearAllNotifi)}|{soundFileName}"));

    /// <summary>
    /// Announces the path that SaveTextureToDisk returns, so the phone is told of the file as the
    /// helper reports it.
    /// </summary>
    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) =>
        AnnouncePhoto(ZRCaptureHelper.SaveTextureToDisk(texture, NewPhotoPath(folderName)));

    public override void SaveLastScreenshotToSystemAlbum(string folderName)
    {
        // Kept in a variable because the name contains the current time: building it again for the
        // announcement could point to another file.
        var path = NewPhotoPath(folderName);
        // The phone hears of the screenshot only if the save succeeded.
        if (ZRCaptureHelper.SaveLastScreenshot(path, false)) AnnouncePhoto(path);
    }

    /// <summary>
    /// The phone chooses the album directory for the folder name. If it answers with an empty text,
    /// Path.Combine leaves just the file name, a relative path.
    /// </summary>
    private string NewPhotoPath(string folderName) =>
        Path.Combine(Ask(ACTION_RETSTR_GET_ALBUM_PATH, folderName), ZREngineHelper.GetSystemYMDHMS() + ".png");

    /// <summary>
    /// Tells the phone which file to scan first; the second message carries no path of its own.
    /// </summary>
    private void AnnouncePhoto(string path)
    {
        Send(ACTION_VOID_RESCAN_MEDIA_FILE, path);
        Send(ACTION_IOS_SAVEPHOTO_TO_ALBUM);
    }
}
