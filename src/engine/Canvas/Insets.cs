namespace Engine.Canvas;

/// <summary>Room kept free along the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Vec2 Total => (Left + Right, Bottom + Top);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
