using System.Text;

namespace Engine.Bundles;

/// <summary>An asset that is just bytes: a text, a table, an assembly.</summary>
public sealed class RawAsset(byte[] bytes) : Asset
{
    public const string Kind = "raw";

    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}

internal sealed class RawDecoder : IAssetDecoder
{
    public string Kind => RawAsset.Kind;

    public IReadOnlyList<Asset> Decode(BundleEntry entry) => [new RawAsset(entry.Read())];
}
