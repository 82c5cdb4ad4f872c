namespace Engine.Drawing;

/// <summary>
/// An unseen sprite whose shape decides where renderers with <see cref="Renderer.Masking"/> show. It reaches everything in
/// its nearest <see cref="SortGroup"/>, or the whole scene when it is in none. Several masks add up.
/// </summary>
public sealed class MaskShape : Component
{
    public Sprite? Sprite { get; set; } = Sprite.White;

    /// <summary>Stretches the sprite to this size in local units.</summary>
    public Vec2? Size { get; set; }

    internal Rect Rect => Sprite?.RectAt(Size ?? Sprite.Size) ?? default;
}
