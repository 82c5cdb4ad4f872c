using System.Numerics;
using SkiaSharp;

namespace Engine.Canvas;

/// <summary>
/// Turns the canvas on its node over like a leaf of a book, hinged on the left edge, where its pivot must be. The leaf is drawn
/// as flat strips. Clips are ignored while it turns, and the pointer finds things where they lie when it is flat.
/// </summary>
public sealed class UiBend : UiComponent
{
    private const int Strips = 36;

    // The free edge leads and the hinge follows: each has turned by the progress raised to this power.
    private const float EdgeLag = 0.72f, HingeLag = 3.2f;

    private const float UprightDarkening = 0.2f, ShadowPerHeight = 0.45f, Overhang = 24;

    private static readonly SKColor Shadow = new(70, 35, 15, 96), NoShadow = Shadow.WithAlpha(0);
    private static readonly ushort[] ShadowTriangles = Mesh.GridTriangles(2, 1);

    /// <summary>From 0, lying flat, to 1, turned over.</summary>
    public float Turn;

    /// <summary>The one graphic that also shows on the back.</summary>
    public UiGraphic? Paper;

    private float StripWidth => Rect.Width / Strips;

    /// <summary>Draws the shadow on what lies below, then the strips from the hinge up, which is also from far to near.</summary>
    internal void Draw(DrawContext context, List<UiCanvas.Item> items)
    {
        if (items is [] || items[0].State.Alpha <= 0 || !Node.TryInverse(out var toLeaf)) return;
        DrawShadow(context, items[0].State.Alpha);
        var (start, area) = (Vector3.Zero, Rect.Area.Grown(Overhang));
        for (var strip = 0; strip < Strips; strip++)
        {
            var (left, angle) = (strip * StripWidth, AngleOf(strip));
            var toWorld = Matrix4x4.CreateTranslation(-left, 0, 0) * Matrix4x4.CreateRotationY(angle)
                * Matrix4x4.CreateTranslation(start) * Node.WorldMatrix;
            var saved = context.Canvas.Save();
            context.Place(toWorld);

            // Each strip reaches a little under the next, so that no seam shows.
            context.Canvas.ClipRect(new SKRect(left, area.Bottom, left + StripWidth + 1, area.Top));
            foreach (var (graphic, state) in items)
            {
                var place = graphic.Node.WorldMatrix * toLeaf;
                var reach = graphic.Rect.Width * Math.Abs(place.M11) / 2 + Overhang + StripWidth;
                if (graphic != Paper && (angle > MathF.PI / 2 || Math.Abs(place.M41 - left) > reach)) continue;
                context.Place(place * toWorld);
                graphic.Draw(context, state.Alpha, 1 - UprightDarkening * MathF.Pow(MathF.Sin(angle), 2));
            }
            context.Canvas.RestoreToCount(saved);
            start += StepAlong(angle);
        }
    }

    private float AngleOf(int strip) =>
        MathF.PI * Mathx.Lerp(MathF.Pow(Turn, HingeLag), MathF.Pow(Turn, EdgeLag), (strip + 0.5f) / Strips);

    private Vector3 StepAlong(float angle) => new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle)) * StripWidth;

    private void DrawShadow(DrawContext context, float alpha)
    {
        var (edge, covered) = (Vector3.Zero, 0f);
        for (var strip = 0; strip < Strips; strip++)
            covered = Math.Max(covered, (edge += StepAlong(AngleOf(strip))).X);
        var (end, area) = (Math.Min(covered - edge.Z * ShadowPerHeight, Rect.Width), Rect.Area);
        context.Place(Node.WorldMatrix);
        context.Triangles(
            [(0, area.Bottom), (covered, area.Bottom), (end, area.Bottom), (0, area.Top), (covered, area.Top), (end, area.Top)],
            [], [Shadow, Shadow, NoShadow, Shadow, Shadow, NoShadow], ShadowTriangles, null, Color.White.WithAlpha(alpha));
    }
}
