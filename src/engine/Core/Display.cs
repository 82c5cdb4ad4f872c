namespace Engine.Core;

/// <summary>The virtual portrait screen, in pixels from its bottom left corner. The window only shows it scaled.</summary>
public static class Display
{
    public const float PixelsPerUnit = 100;

    public static readonly Vec2 StandardSize = new(1080, 1920);

    public static Vec2 Size { get; set; } = StandardSize;

    /// <summary>Pixels an inch; 0 where that is not known.</summary>
    public static float Dpi { get; set; }

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect SafeArea => Rect.Between(Vec2.Zero, Size);

    /// <summary>The largest rectangle of the screen's shape that fits in the middle of a surface.</summary>
    public static Rect FitInto(Vec2 surface) =>
        Rect.Around(surface / 2, Size * MathF.Min(surface.X / Size.X, surface.Y / Size.Y));
}
