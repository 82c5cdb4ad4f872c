namespace ZRLibraryEngineDynamicTexture;

/// <summary>
/// Reads a packed sprite, so that its ".dyn" path loads as a one-picture sheet, as the sprite or as its texture.
/// </summary>
public sealed class SpriteDecoder : IAssetDecoder
{
    public string Kind => Sprite.EntryKind;

    public IReadOnlyList<Asset> Decode(BundleEntry entry)
    {
        var sprite = Sprite.Read(entry.Read());
        return [DynamicTexture.Of(sprite), sprite, sprite.Texture];
    }
}
