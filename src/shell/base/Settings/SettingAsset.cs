namespace Shell.Base;

/// <summary>The platform that a web build is made for.</summary>
public enum DeployTargetEnum
{
    Oppo,
    WebHtml,
    Vivo,
    Korvel,
    Wechat,
    InstantGame,
}

/// <summary>
/// The application's build-time settings. Their values are in content/Resources/SettingAsset.json, by field name.
/// </summary>
public sealed class SettingAsset : Asset
{
    /// <summary>Where a web build fetches its resources.</summary>
    public enum WebResLoadFrom
    {
        LocalStreamingAssets,
        LocalServer,
        CDNServer,
    }

    public ZRLanguage Language = ZRLanguage.English;
    public bool isSingleGameApp;
    public bool isLoadFromAssetBundle;
    public string GameName = "GameTemplate";
    public string MainAppName = "MainApp";
    public bool isUseProductionServerInDebug;
    public List<string> nativeInstallGame = [];
    public bool IsNeedHotFix = true;
    public bool IsRealtimeHotFix;
    public bool IsStaging = true;
    public bool IsEducationalApp;
    public bool IsUsingServer;
    public bool IsClearCache;
    /// <summary>
    /// I18N indexes these by lower-case key, so of two keys that differ only in case the later
    /// entry wins; null counts as no games.
    /// </summary>
    public keyValuePair[]? PromoteGames;
    public bool IsLogEnabled;
    public RuntimeDebug.CommandPosEnum[]? CommandPostions;
    public bool IsParentControlEnable;
    public bool isChineseStoreEnable;
    public bool showHealthNotice;
    public bool showKorvelGameCode;

    public string code1 = "Publication approval number";
    public string code2 = "Book number";
    public string code3 = "Rights holder";
    public string code4 = "Publishing service";
    public string code5 = "Network culture licence";
    public string code6 = "Game filing number";

    /// <summary>The business identifier that the real-name service knows the game by.</summary>
    public string code7 = "0000000000";

    public WebResLoadFrom ResLoadFrom = WebResLoadFrom.LocalServer;
    public string LocalBaseUrl = "http://localhost:8080";
    public string CDNBaseUrl = "https://cdn.example.com";
    public string? InstantGameCDN;
    public string RootFolder = "";
    public string BuildTime = "";
    /// <summary>
    /// Oppo, the first enum member, applies when the JSON names no target, and likewise to a
    /// channel without a channelType.
    /// </summary>
    public DeployTargetEnum DeployTarget;
    public H5ChannelAds[]? channels;
    public string channelName = "APP_STORE";
    public string appID = "APP_STORE";

    /// <summary>The host to probe for the current source of resources.</summary>
    public string PingUrl => ResLoadFrom switch
    {
        WebResLoadFrom.LocalStreamingAssets => "127.0.0.1",
        WebResLoadFrom.LocalServer => new Uri(LocalBaseUrl).Host,
        WebResLoadFrom.CDNServer => new Uri(CDNBaseUrl).Host,
        _ => "",
    };

    private static string ApplicationUrl => "file:///" + AppContext.BaseDirectory.FormatPath().Trim('/');

    /// <summary>
    /// Specific pairs must precede the discards, since the first match wins. With RootFolder "web"
    /// and BuildTime "7", CDNServer gives CDNBaseUrl/web/7/ for targets other than InstantGame.
    /// LocalServer reaches the last arm whatever the target.
    /// </summary>
    public string GetBaseUrl() => (ResLoadFrom, DeployTarget) switch
    {
        (WebResLoadFrom.LocalStreamingAssets, DeployTargetEnum.InstantGame) => $"{ApplicationUrl}/../CustomCloudAssets/",
        (WebResLoadFrom.LocalStreamingAssets, _) => $"{ApplicationUrl}/",
        (WebResLoadFrom.CDNServer, DeployTargetEnum.InstantGame) => $"{InstantGameCDN}/CUS%252F",
        (WebResLoadFrom.CDNServer, _) => $"{CDNBaseUrl}/{RootFolder}/{BuildTime}/",
        _ => $"{LocalBaseUrl}/{RootFolder}/{BuildTime}/",
    };

    /// <summary>The channel of the deploy target.</summary>
    public H5ChannelAds? GetCurrent()
    {
        // The first entry wins if a target is listed twice; a null list ends in the logged error
        // and a null result.
        var current = channels?.FirstOrDefault(channel => channel.channelType == DeployTarget);
        if (current is null)
            Log.Error("No channel info set for current deploy target");
        return current;
    }

    public string GetCopyRightString() => $"{code6} {code3} {code2}\n{code1} {code4} {code5}";
}
