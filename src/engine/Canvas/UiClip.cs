using SkiaSharp;

namespace Engine.Canvas;

/// <summary>Hides whatever lies outside its rectangle, from the eye and from the pointer.</summary>
public sealed class UiClip : UiComponent
{
    private static readonly SKRoundRect Shape = new();

    public float CornerRadius;

    /// <summary>The next clip towards the canvas, as found when the canvas last listed its graphics.</summary>
    [Transient] internal UiClip? Outer;

    internal void Apply(DrawContext context)
    {
        context.Place(Node.WorldMatrix);
        Shape.SetRect(Rect.Area.ToSkia(), CornerRadius, CornerRadius);
        context.Canvas.ClipRoundRect(Shape, antialias: CornerRadius > 0);
    }
}
