namespace ZRLibraryEngineDynamicTexture;

/// <summary>The scene words for pictures that change by name: <c>stage.Sprite("Cup001").Holder()</c>.</summary>
public static class HolderWords
{
    /// <summary>Lets the renderer show any sprite of the open bundles by name.</summary>
    public static DynamicTextureHolder Holder(this SpriteRenderer renderer) => Add(renderer.Node, renderer.Sprite, false);

    /// <summary>The same on a canvas; with <paramref name="naturalSize"/> it takes the size of each new sprite.</summary>
    public static DynamicTextureHolder Holder(this Picture picture, bool naturalSize = false) =>
        Add(picture.Node, picture.Sprite, naturalSize);

    private static DynamicTextureHolder Add(Node node, Sprite? shown, bool naturalSize)
    {
        var holder = node.Add<DynamicTextureHolder>();
        holder.spriteName = shown?.Name ?? "";
        (holder.dynamicTexture, holder.isAutoNativeSize) = (DynamicTexture.OpenSprites, naturalSize);
        return holder;
    }
}
