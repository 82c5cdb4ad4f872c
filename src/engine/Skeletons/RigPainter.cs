/*
 * Turns a skeleton's posed slots into sprites on a Skia canvas, and measures the box they cover.
 * Draw takes a fresh pose from the skeleton and paints its slots in the order given, back to
 * front, each under its own matrix. Area measures the same slots, for callers and for the layer
 * that fades the whole figure.
 */
using System.Numerics;
using SkiaSharp;

namespace Engine.Skeletons;

/// <summary>Which parts of a skeleton are drawn.</summary>
public enum RigParts
{
    All,
    Back,
    Front,
}

/// <summary>Draws a skeleton's pose in the space of its node.</summary>
internal sealed class RigPainter
{
    private static readonly SKPaint Veil = new();

    private readonly SpriteCache _sprites = new();

    public Rect Area(ReadOnlySpan<Slot> slots)
    {
        // The box starts inside out and stays so if no slot has a sprite; the result is then the
        // default rectangle.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var slot in slots)
        {
            if (SpriteOf(slot) is not { Rect: var rect })
                continue;
            for (var corner = 0; corner < 4; corner++)
            {
                var point = new Vector2(corner % 2 == 0 ? rect.Left : rect.Right, corner < 2 ? rect.Bottom : rect.Top);
                point = Vector2.Transform(point, slot.Matrix);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? default : Rect.Between((min.X, min.Y), (max.X, max.Y));
    }

    public void Draw(DrawContext context, Skeleton skeleton, Color tint, Material? material, RigParts parts = RigParts.All)
    {
        tint *= skeleton.Color;
        if (tint.A <= 0)
            return;
        var slots = skeleton.Pose();
        var canvas = context.Canvas;
        var depth = canvas.SaveCount;

        // Faded one by one, overlapping parts would show through each other.
        if (tint.A < 1 && slots.Length > 1)
        {
            Veil.Color = Color.White.WithAlpha(tint.A).ToSkia();
            canvas.SaveLayer(Area(slots).ToSkia(), Veil);
            // The layer already carries the alpha; left in the tint, 0.5 would count twice and
            // give 0.25.
            tint = tint.WithAlpha(1);
        }
        foreach (var slot in slots)
        {
            if (SpriteOf(slot) is not { } sprite || (parts != RigParts.All && slot.IsFront != (parts == RigParts.Front)))
                continue;
            var m = slot.Matrix;
            canvas.Save();
            // SKMatrix takes its values row by row for column vectors, so the row-vector Matrix3x2
            // goes in transposed.
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            context.Sprite(sprite, slot.ShownColor * tint, material);
            canvas.Restore();
        }
        // Also closes the fading layer, if one was opened.
        canvas.RestoreToCount(depth);
    }

    private Sprite? SpriteOf(Slot slot) => slot.ShownColor.A > 0 ? _sprites[slot.Picture] : null;
}
