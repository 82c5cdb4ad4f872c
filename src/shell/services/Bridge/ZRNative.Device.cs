/*
 * Answers questions about the app, the device, the network and the language. Some answers come
 * from the phone through Ask, some from the Device and Display classes, and some are fixed
 * defaults that a platform may override where the member is virtual. GetZRSystemLanguage is the
 * one with real logic: it reduces the phone's language code to a ZRLanguage and leaves the choice
 * of Chinese script to ChineseScript.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    private const float NarrowestPlainScreen = 9f / 16;

    public abstract string GetPlatformStoreName();
    public abstract string GetChannelName();
    public virtual string GetThisAppVerName() => Device.AppVersion;
    public string GetPackageName() => Ask(_ACTION_RETSTR_GET_ANDROID_PACKAGENAME);
    public string GetAppBundleID() => GetPackageName();
    public ReviewStatus IsInReviewStatus() => ReviewStatus.NotInReview;
    public virtual int GetUserLevel() => 0;

    public virtual string GetDeviceType() => "unknown";
    public virtual string GetDeviceModel() => Ask(ACTION_RETSTR_GET_DEVICE_MODEL);
    public virtual string GetVantrelStyleDeviceType() => "";
    public abstract string GetDeviceOSFullname();
    public float GetDeviceOSVersion() => 0;
    public virtual string GetDeviceUID() => Device.Id;
    public virtual string GetIdleBLUID() => Ask(_ACTION_RETSTR_GET_IDLE_BLUID);
    public virtual bool HasIDFA() => false;

    /// <summary>
    /// Judges by shape alone: 1080 by 2340 is 0.46 and gives true, while 1080 by 1920 equals the
    /// limit of 0.5625 and gives false. A screen wider than it is high gives false.
    /// </summary>
    public bool IsAndroidNotchSupport() => (float)Display.Width / Display.Height < NarrowestPlainScreen;
    public bool IsIPhone() => false;
    public bool IsIPhone5() => false;
    public bool IsIphoneXSeries() => false;
    public bool IsIPad() => false;
    public bool IsIosRetina() => false;
    public bool IsIosLowPerformanceDevice() => false;
    public bool IsIosLowPerformanceDeviceIPad2() => false;
    public bool IsIosLowPerformanceDeviceIPad2Mini1() => false;
    public float getIOSDisplayScaleTimes() => 1;

    public bool IsNetworkAvailable() => Device.Network != NetworkKind.None;
    /// <summary>
    /// A network of any other kind still counts for IsNetworkAvailable but not here.
    /// </summary>
    public bool IsWifiNetworkAvailable() => Device.Network == NetworkKind.Local;

    public virtual void PlayUIImpactFeedback(int type) { }
    /// <summary>
    /// Denied unless a platform overrides it. RequestCameraPermission does nothing by default, so a
    /// platform that asks for permission needs to override both.
    /// </summary>
    public virtual bool CheckPermission(string permission) => false;
    public virtual void RequestCameraPermission() { }

    public string GetLocaleCountryCode() => Ask(_ACTION_RETSTR_LOCALE_COUNTRY_CODE);
    public string GetSystemLanguage() => Ask(_ACTION_RETSTR_GET_SYSTEM_LANGUAGE);

    public ZRLanguage GetZRSystemLanguage()
    {
        var answer = GetSystemLanguage();
        Log.Info("从原生获取到的系统语言编码为：" + answer);
        var code = answer.ToLowerInvariant();
        // Tested before the code is cut to two letters, because "in" has no entry below and would
        // end as English.
        if (code == "in_id") return ZRLanguage.Indonesian;

        // Min keeps the range valid for an empty or one-letter code, which then falls through to
        // English. The rest of the code is ignored outside Chinese, so "pt_BR" and "pt_PT" both
        // give Portuguese.
        return code[..Math.Min(2, code.Length)] switch
        {
            "zh" => ChineseScript(code.Replace('_', '-')),
            "ar" => ZRLanguage.Arabic,
            "de" => ZRLanguage.German,
            "es" => ZRLanguage.Spanish,
            "fr" => ZRLanguage.French,
            "id" => ZRLanguage.Indonesian,
            "ja" => ZRLanguage.Japanese,
            "ko" => ZRLanguage.Korean,
            "ms" => ZRLanguage.Malay,
            "pt" => ZRLanguage.Portuguese,
            "ru" => ZRLanguage.Russian,
            "th" => ZRLanguage.Thai,
            "tr" => ZRLanguage.Turkish,
            "vi" => ZRLanguage.Vietnamese,
            _ => ZRLanguage.English,
        };
    }

    /// <summary>
    /// Expects lower case with '-' between the parts, as the caller prepares it; "zh_CN" arrives as
    /// "zh-cn" and matches. "zh-hans-hk" is simplified by its script.
    /// </summary>
    private static ZRLanguage ChineseScript(string code)
    {
        var traditional = code.Contains("hant") || code.Contains("cht");
        var simplified = code.Contains("hans") || code.Contains("chs") || code == "zh-cn";
        // Simplified needs a positive sign and no traditional one, so "zh-hant-cn", "zh-tw" and a
        // bare "zh" all give traditional.
        return simplified && !traditional ? ZRLanguage.ChineseSimplified : ZRLanguage.ChineseTraditional;
    }
}
