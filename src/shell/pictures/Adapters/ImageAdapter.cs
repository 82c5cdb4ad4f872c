/*
 * Passes a sprite to the Picture and, for native size, takes the size from the sheet's entry for
 * the holder's current name. The holder's offset comes last.
 */
namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>Shows the holder's sprite in a canvas picture.</summary>
public sealed class ImageAdapter(DynamicTextureHolder holder, string nameId) : BaseAdapter<Picture>(holder, nameId)
{
    public override Vec2 targetPos => Target.Rect.AnchoredPosition;

    public override void SetSprite(Sprite? sprite, bool isSetNativeSize)
    {
        Target.Sprite = sprite;
        if (sprite.Exists() && isSetNativeSize)
        {
            // A sprite whose name has no entry ends the call here, leaving both size and position
            // unchanged.
            if (dynamicScript.dynamicTexture?.GetSpriteInfo(dynamicScript.spriteName) is not { } info)
                return;
            if (info.originWidth == 0 || info.originHeight == 0)
                Log.Error($"{Target.Node.Name}  SetSprite Failed: size == 0");
            Target.Rect.Size = (info.originWidth, info.originHeight);
        }
        dynamicScript.ApplyOffsetToPositionIfAuto();
    }
}
