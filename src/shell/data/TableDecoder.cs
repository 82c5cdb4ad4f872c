namespace Shell.Data;

/// <summary>Hands a packed config table to the game as it is.</summary>
public sealed class TableDecoder : IAssetDecoder
{
    public const string TableKind = "table";

    public string Kind => TableKind;

    public IReadOnlyList<Asset> Decode(BundleEntry entry) => [new RawTemplateBinaryAsset { DataBytes = entry.Read() }];
}
