namespace KORVEL.Brasslog.Runtime;

/// <summary>Where and how often analytics are sent. Without an id and a key, as shipped, the client stays idle.</summary>
public sealed class BrasslogSettings : RuntimeDataAssetSingleton<BrasslogSettings>
{
    public string appID = "";
    public string appKey = "";

    /// <summary>The collector's address up to and including "v2/track/".</summary>
    public string brasslogUrlPrefix = "";
    public string? brasslogUrl;

    /// <summary>The activation address up to and including "installs.do/brass/".</summary>
    public string domesticActiveUrl = "";
    public bool overrideSendDomesticActiveUser;

    public bool logEnable = true;
    public int maxCacheEventCount = 50;

    /// <summary>Whether the outside ids go into each message.</summary>
    public bool useSdk;
    public string socialId = "";
    public string androidAdjustId = "";
    public string otherAdjustId = "";

    public float sendGapTime = 2;
    public float noNetworkSaveGapTime = 1;
    public int resendNum = 2;
    public int timeOut = 40;
    public bool isDamnIt;
    public string damnItUid = "";
    public bool checkMainlandIp = true;

    public string BrasslogUrl => brasslogUrl = brasslogUrlPrefix + appID;

    public bool IsAutoDamnIt => false;
}
