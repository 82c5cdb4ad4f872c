/*
 * Holds the factory through which a holder gets its adapter, along with switches for holders.
 * Initialize installs the default factory, which picks an adapter by the components on the
 * holder's node.
 */
using ZRLibraryEngineDynamicTexture.Adapters;

namespace ZRLibraryEngineDynamicTexture;

/// <summary>The switches that all sprite holders share.</summary>
public sealed class DynamicTextureSettings : RuntimeDataAssetSingleton<DynamicTextureSettings>
{
    public Func<DynamicTextureHolder, IAdapter?>? CreateAdapterDelegate;
    public bool showTextureThumbnailInHolder = true;
    public bool showSpriteDetailInHolder = true;

    /// <summary>Needs <see cref="DynamicTextureHolder.setByGivenAssetAtCreation"/>, or holders lose their sheets.</summary>
    public bool enableSetByGivenAssetAtCreation;

    /// <summary>
    /// A factory that was set earlier is kept.
    /// </summary>
    public override void Initialize() => CreateAdapterDelegate ??= CreateAdapterDefault;

    /// <summary>
    /// The first match wins: a node with both a Picture and a MeshView gets an ImageAdapter.
    /// Without a match the result is null, and the holder sends its pictures nowhere.
    /// </summary>
    public static IAdapter? CreateAdapterDefault(DynamicTextureHolder holder) =>
        holder.Node.Get<Picture>() is not null ? new ImageAdapter(holder, holder.nameId)
        : holder.Node.Get<TexturePicture>() is not null ? new RawImageAdapter(holder, holder.nameId)
        : holder.Node.Get<MeshView>() is not null ? new MeshRendererAdapter(holder, holder.nameId)
        : holder.Node.Get<SpriteRenderer>() is not null ? new SpriteRendererAdapter(holder, holder.nameId)
        : null;
}
