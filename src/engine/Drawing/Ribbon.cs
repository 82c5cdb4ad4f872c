using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A band along a row of points, whose width and colour change from its start to its end.</summary>
public abstract class Ribbon : Renderer
{
    // Triangles have no anti-aliasing, so the band fades out over a strip this wide, in units, on either side.
    private const float Feather = 0.02f;
    private const int Lanes = 4;
    private const float SharpestMitre = 2;

    private static readonly Scratch<Vec2> Corners = new(), Uvs = new();
    private static readonly Scratch<SKColor> Colors = new();
    private static readonly Scratch<ushort> Indices = new();

    // The corners of one cell's two triangles. A static array, not a span literal: that is only kept off the heap once
    // the method is fully compiled, so early frames would allocate.
    private static readonly int[] Cell = [0, 1, Lanes, 1, Lanes + 1, Lanes];

    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the end, when it differs from the start's.</summary>
    public float? EndWidth { get; set; }

    /// <summary>The colour at the end, when it differs from the start's.</summary>
    public Color? EndColor { get; set; }

    protected void DrawAlong(DrawContext context, ReadOnlySpan<Vec2> path)
    {
        if (path.Length < 2)
            return;
        var corners = Corners.Take(path.Length * Lanes);
        var uvs = Uvs.Take(corners.Length);
        var colors = Colors.Take(corners.Length);
        for (var i = 0; i < path.Length; i++)
        {
            var along = i / (path.Length - 1f);
            var side = SideAt(path, i);
            var half = float.Lerp(Width, EndWidth ?? Width, along) / 2;
            var color = Color.Lerp(Color, EndColor ?? Color, along).ToSkia();
            for (var lane = 0; lane < Lanes; lane++)
            {
                var (at, outer, left) = (i * Lanes + lane, lane is 0 or Lanes - 1, lane < Lanes / 2);
                var reach = Math.Max(0, half + (outer ? Feather : -Feather) / 2);
                corners[at] = path[i] + side * (left ? reach : -reach);
                uvs[at] = new Vec2(along, left ? 1 : 0);
                colors[at] = outer ? color.WithAlpha(0) : color;
            }
        }
        context.Triangles(corners, uvs, colors, Join(path.Length), null, Color.White, Material);
    }

    private static Vec2 SideAt(ReadOnlySpan<Vec2> path, int i)
    {
        var before = (path[i] - path[Math.Max(i - 1, 0)]).Normalized;
        var after = (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized;
        var heading = (before + after).Normalized;
        var cosine = Math.Max(Vec2.Dot(heading, before), Vec2.Dot(heading, after));
        return new Vec2(-heading.Y, heading.X) / Math.Max(cosine, 1 / SharpestMitre);
    }

    private static Span<ushort> Join(int points)
    {
        ReadOnlySpan<int> cell = Cell;
        var indices = Indices.Take((points - 1) * (Lanes - 1) * cell.Length);
        var next = 0;
        for (var i = 0; i < points - 1; i++)
            for (var lane = 0; lane < Lanes - 1; lane++)
                foreach (var offset in cell)
                    indices[next++] = (ushort)(i * Lanes + lane + offset);
        return indices;
    }
}
