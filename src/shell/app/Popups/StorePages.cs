namespace Shell.App;

/// <summary>The address of the game's page in each channel's store. A channel without one has no page to open.</summary>
public sealed class StorePages : RuntimeDataAssetSingleton<StorePages>
{
    public Dictionary<string, string> ByChannel = [];

    // The game is in no store yet; these addresses lead nowhere until it is.
    [DataAsset("Resources/" + nameof(StorePages))]
    private static StorePages Shipped() => new()
    {
        ByChannel =
        {
            ["APP_STORE"] = "https://store.example/app/id0000000000",
            ["GOOGLE_PLAY"] = "https://store.example/details?id=com.korvel.panlore",
        },
    };
}
