namespace ZRLibraryEngineAntiAddiction;

/// <summary>The addresses behind the real-name and consent panels. The game ships without any.</summary>
public sealed class ConsentSettings : RuntimeDataAssetSingleton<ConsentSettings>
{
    /// <summary>Scheme and host of the real-name service. It must be https, unless it is on this machine.</summary>
    public string realNameHost = "";
    public string onlineTimeHost = "";
    public string userAgreementUrl = "";
    public string privacyPolicyUrl = "";
}
