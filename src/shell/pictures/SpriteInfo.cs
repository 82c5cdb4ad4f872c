namespace ZRLibraryEngineDynamicTexture;

/// <summary>Where a sprite's pivot was put.</summary>
public enum PivotPreset { Center, TopLeft, Top, TopRight, Left, Right, BottomLeft, Bottom, BottomRight, Custom }

/// <summary>One closed shape round a sprite.</summary>
public sealed record SpriteOutline(Vec2[] outline);

/// <summary>One named sprite of a <see cref="DynamicTexture"/>.</summary>
[Shared]
public sealed class SpriteInfo
{
    public string? name;

    /// <summary>In pixels of the texture.</summary>
    public Rect rect;

    public Vec4 border;
    public Vec2 pivot = (0.5f, 0.5f);
    public float pixelsPerUnit = Sprite.StandardPixelsPerUnit;
    public List<SpriteOutline>? spriteOutline;
    public int originWidth, originHeight;
    public float scaleRatio = 1;
    public Sprite? sprite;
    public string? m_SpriteID;
    public PivotPreset alignment;

    /// <summary>The rectangle has changed since <see cref="sprite"/> was built.</summary>
    public bool isDirty;

    public Texture? texture;

    public static SpriteInfo Of(Sprite sprite) => new()
    {
        name = sprite.Name,
        rect = Rect.Between(Vec2.Zero, sprite.Texture.Size),
        border = sprite.Border,
        pivot = sprite.Pivot,
        pixelsPerUnit = sprite.PixelsPerUnit,
        spriteOutline = [new(sprite.Outline)],
        originWidth = (int)MathF.Round(sprite.PixelSize.X),
        originHeight = (int)MathF.Round(sprite.PixelSize.Y),
        scaleRatio = sprite.PixelsPerUnit / Sprite.StandardPixelsPerUnit,
        sprite = sprite,
        alignment = PivotPreset.Custom,
        texture = sprite.Texture,
    };

    /// <summary>Builds the sprite from the part of <see cref="rect"/> that lies on the texture, unless it is current.</summary>
    public Sprite? CreateSprite(Texture? source, bool forceReload)
    {
        if (!source.Exists())
            return null;
        if (sprite.Exists() && sprite.Texture.Exists() && !forceReload && !isDirty)
            return sprite;

        isDirty = false;
        if (pixelsPerUnit == 0)
            pixelsPerUnit = Sprite.StandardPixelsPerUnit;
        var size = rect.Width == 0 || rect.Height == 0 ? source.Size : rect.Size;
        var area = Rect.Between(Vec2.Max(rect.Min, Vec2.Zero), Vec2.Min(rect.Min + size, source.Size));
        return sprite = area is { Width: >= 1, Height: >= 1 }
            ? new Sprite(source.Cropped(area), pivot, pixelsPerUnit, border) { Name = name ?? source.Name }
            : null;
    }
}
