namespace ZRLibraryEngineDynamicTexture.Adapters;

/// <summary>Shows the holder's sprite in the world. A sliced or tiled renderer keeps its size.</summary>
public sealed class SpriteRendererAdapter(DynamicTextureHolder holder, string nameId)
    : BaseAdapter<SpriteRenderer>(holder, nameId)
{
    public override Vec2 targetPos => Target.Node.LocalXY;

    public override void SetSprite(Sprite? sprite, bool isSetNativeSize)
    {
        (Target.Sprite, Target.Size) = (sprite, Target.Size);
        if (sprite.Exists() && isSetNativeSize)
            Target.Node.Scale = Vec3.All(dynamicScript.autoApplyOffset ? 1 : dynamicScript.dynamicTexture?.texSizeScale ?? 1);
        dynamicScript.ApplyOffsetToPositionIfAuto();
    }
}
