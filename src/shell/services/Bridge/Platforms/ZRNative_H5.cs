/*
 * Answers the ZRNative contract for a web page, with the transport stubbed and the rest worked out
 * locally. The constructor asks for a platform name and keeps it in the static WebGL_Platform,
 * from which GetChannelName builds the channel. The device id is kept in Preferences, and the
 * device type is derived from the shape of the screen. Banner and play button calls pass through
 * checks and counters shared with the base class. Saving the last screenshot and starting a banner
 * throw, so callers must be ready for that.
 */
namespace KORVEL;

/// <summary>The bridge for a web page. It has no transport yet: nothing is sent and every answer is "unknown".</summary>
public class ZRNative_H5 : ZRNative
{
    private const string Browser = "browser";
    private const string DeviceIdKey = "H5_DEVICE_ID";

    /// <summary>
    /// Shorter side over longer side. Testing these floats for equality works because equal ratios
    /// divide to the same float: 1536 by 2048 gives 0.75, just as 3f / 4 does.
    /// </summary>
    private static readonly (float Ratio, string Name)[] ScreenShapes =
    [
        (2f / 3, "iPhone"), (640f / 1136, "iPhone5"), (3f / 4, "iPad"),
        (1668f / 2388, "iPadPro"), (1125f / 2436, "iPhoneX"), (828f / 1792, "iPhoneXR"),
    ];

    public static string WebGL_Platform = Browser;

    public ZRNative_H5()
    {
        // An empty answer or "0" leaves the default in place. Lower case lets GetChannelName
        // compare the name with Browser whatever case the answer had.
        if (Ask(ZRNativeAction.ACTION_RETSTR_WEBGL_PLATFORM) is not ("" or "0") and var platform)
            WebGL_Platform = platform.ToLowerInvariant();
    }

    public static void h5_callaction_void(int action, string param) { }
    public static void h5_callaction_void_callback(int action, int tag, string param) { }
    public static string h5_callaction_retstr(int action, string param) => "";
    public static void h5_quitApplication() { }
    public static int h5_writefile(string path, byte[] bytes, int length) => 0;
    public static int h5_readfile(string path, byte[] bytes, int length) => 0;
    public static int h5_readfileSize(string path) => 0;

    public static uint GetUsedMemorySize() => 0;
    public static uint GetTotalMemorySize() => 0;
    public static uint GetTotalStackSize() => 0;
    public static uint GetStaticMemorySize() => 0;
    public static uint GetDynamicMemorySize() => 0;
    /// <summary>
    /// The subtraction is unsigned, so a total below the used size would wrap to a huge number.
    /// Both are 0 here, which gives 0.
    /// </summary>
    public static uint GetFreeMemorySize() => GetTotalMemorySize() - GetUsedMemorySize();
    public static string GetUsedMemoryInfoStr() => $"{GetUsedMemorySize() / (float)(1 << 20)}MB";

    public override void CallAction_Void(int actiontype, string param) { }
    public override string CallAction_Retstr(int actiontype, string param) => "unknown";

    public override void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, Action<int, string>? callbackDelegate)
    {
        Log.Info($"CallAction_Void_Callback: {actiontype}, param:{param}");
        // Kept as the latest callback but not filed under its action, as RegisterCallback would
        // do. Native_Callback therefore reaches it through a message with action -1. A later call
        // replaces it, and a null clears it.
        lastCallbackDelegate = callbackDelegate;
    }

    public override void SetKorvelNativeAndroidVersion(int version) { }
    public override bool IsUseNewAndroidAdRule() => false;
    public override void FirstTimeRating(string title, string msg, string rateUrl) { }
    public override void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName) { }
    public override void SaveTextureToSystemAlbum(Texture texture, string folderName) { }
    public override void SaveLastScreenshotToSystemAlbum(string folderName) =>
        throw new NotSupportedException("A page has no album.");
    public override void StartBanner() => throw new NotSupportedException("A page has no banner to start.");
    public override Vec2 GetBannerRealSize(char adSize) => BannerSizes.Of(adSize);
    public override bool IsInterstitialReady() => AskInterstitialReady();

    public override void ShowBanner(string adsId, char adSize, int x, int y)
    {
        // A refusal ends the call before s_adIsVisible changes and before SendBanner runs.
        if (!RequireStarted(NotStartedError)) return;
        Log.Info("show ads.");
        s_adIsVisible = true;
        SendBanner(adsId, adSize, x, y);
    }

    public override void ShowInterstitialOnPlayButton()
    {
        // The click test comes first, so a press it refuses uses up neither the first-play flag
        // nor the turn of this run.
        if (ZREngineHelper.CanClick(PlayClickKey, PlayClickInterval)) TakePlayButtonTurn();
    }

    public override string GetPlatformStoreName() => "H5";
    /// <summary>
    /// "browser" or an empty name gives "KORVEL_H5"; a platform "abc" gives "ABC_H5".
    /// </summary>
    public override string GetChannelName() =>
        (WebGL_Platform is "" or Browser ? "KORVEL" : WebGL_Platform.ToUpperInvariant()) + "_H5";
    public override string GetDeviceOSFullname() => "";
    public override string GetIdleBLUID() => GetDeviceUID();

    public override string GetDeviceType()
    {
        var ratio = (float)Math.Min(Display.Width, Display.Height) / Math.Max(Display.Width, Display.Height);
        // Without a match Find returns a default tuple, whose null Name becomes "unknown". The
        // match is exact: 1125 by 2436 gives "iPhoneX" in either orientation, while 750 by 1334
        // (0.5622) misses 640 / 1136 (0.5634).
        return Array.Find(ScreenShapes, shape => shape.Ratio == ratio).Name ?? "unknown";
    }

    public override string GetDeviceUID()
    {
        if (Preferences.GetString(DeviceIdKey) is { Length: > 0 } stored) return stored;
        var id = Guid.NewGuid().ToString();
        // Stored and saved before it is returned, so later calls and later runs find this id
        // instead of making another.
        Preferences.Set(DeviceIdKey, id);
        Preferences.Save();
        return id;
    }
}
