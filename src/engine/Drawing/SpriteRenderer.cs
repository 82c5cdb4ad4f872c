namespace Engine.Drawing;

/// <summary>How a sprite fills the size given to its renderer.</summary>
public enum SpriteFit
{
    /// <summary>At its own size.</summary>
    Natural,

    /// <summary>Stretched, except for its border.</summary>
    Sliced,

    /// <summary>Repeated from the bottom left corner.</summary>
    Tiled,
}

/// <summary>Shows a sprite with its pivot at the node.</summary>
public class SpriteRenderer : Renderer
{
    private const string UpName = "_Up";
    private Vec2? _size;

    public Sprite? Sprite { get; set; }
    public SpriteFit Fit { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The size in local units when sliced or tiled. Until it is set, it is the sprite's own.</summary>
    public Vec2 Size
    {
        get => _size ?? Sprite?.Size ?? default;
        set => _size = value;
    }

    /// <summary>The area covered before flipping, in local units.</summary>
    public Rect Rect => (Fit == SpriteFit.Natural ? Sprite?.Rect : Sprite?.RectAt(Size)) ?? default;

    public override Bounds? LocalBounds => new Bounds(Rect.Center * Flip, Rect.Size);

    private Vec2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    public override void Draw(DrawContext context)
    {
        if (!Sprite.Exists())
            return;
        if (FlipX || FlipY)
            context.Canvas.Scale(Flip.X, Flip.Y);
        if (Material is not null && Material.Shader.Values.ContainsKey(UpName))
        {
            // How much higher in the world a step along u or along v leads: liquids use it to stay level.
            var toWorld = Node.WorldMatrix;
            Material.Set(UpName, new Vec4(toWorld.M12 * Rect.Width * Flip.X, toWorld.M22 * Rect.Height * Flip.Y, 0, 0));
        }

        if (Fit == SpriteFit.Sliced)
            context.Sliced(Sprite, Rect, Color, Material);
        else if (Fit == SpriteFit.Tiled)
            context.Tiled(Sprite, Rect, Color, Material);
        else
            context.Sprite(Sprite, Color, Material);
    }
}
