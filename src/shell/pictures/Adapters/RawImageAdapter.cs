/*
 * Takes its texture from the holder rather than from the argument, sizes the canvas rectangle on
 * request and then lets the holder apply its offset.
 */
namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>Shows the whole texture of the holder's sheet on a canvas.</summary>
public sealed class RawImageAdapter(DynamicTextureHolder holder, string nameId) : BaseAdapter<TexturePicture>(holder, nameId)
{
    public override Vec2 targetPos => Target.Rect.AnchoredPosition;

    public override void SetTexture(Texture? texture, bool isSetNativeSize)
    {
        Target.Source = dynamicScript.mainTexture;
        if (isSetNativeSize && Target.Source.Exists() && dynamicScript.dynamicTexture is { } sheet)
        {
            if (dynamicScript.useOriginSize)
            {
                Target.Rect.AnchorMin = Target.Rect.AnchorMax = (0.5f, 0.5f);
                // With pixelsPerUnit at the standard value, a 256 by 128 sheet with texSizeScale 2
                // becomes 512 by 256; twice the pixelsPerUnit halves that.
                Target.Rect.Size = sheet.currentSize * (sheet.texSizeScale * Sprite.StandardPixelsPerUnit / sheet.pixelsPerUnit);
            }
            else
            {
                Target.UseNaturalSize();
            }
        }
        dynamicScript.ApplyOffsetToPositionIfAuto();
    }
}
