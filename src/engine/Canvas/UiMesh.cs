using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Canvas;

/// <summary>The triangles of a graphic, in its node's space. Texture coordinates run 0..1 from the bottom left.</summary>
public sealed class UiMesh
{
    private readonly List<Vec2> points = [], uvs = [];
    private readonly List<SKColor> colors = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => points.Count;
    public IReadOnlyList<ushort> Indices => indices;

    public (Vec2 Position, Color Color, Vec2 Uv) this[int index]
    {
        get => (points[index], colors[index].ToColor(), uvs[index]);
        set => (points[index], colors[index], uvs[index]) = (value.Position, value.Color.ToSkia(), value.Uv);
    }

    public void Clear()
    {
        points.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int Add(Vec2 position, Color color, Vec2 uv)
    {
        points.Add(position);
        colors.Add(color.ToSkia());
        uvs.Add(uv);
        return points.Count - 1;
    }

    public void Triangle(int a, int b, int c) => indices.AddRange((ushort)a, (ushort)b, (ushort)c);

    public void Quad(Vec2 min, Vec2 max, Color color, Vec2 uvMin, Vec2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var first = Add(min, color, uvMin);
        Add((min.X, max.Y), color, (uvMin.X, uvMax.Y));
        Add(max, color, uvMax);
        Add((max.X, min.Y), color, (uvMax.X, uvMin.Y));
        Triangle(first, first + 1, first + 2);
        Triangle(first + 2, first + 3, first);
    }

    internal void Draw(DrawContext context, Texture? texture, Color tint, Material? material)
    {
        if (indices.Count > 0) context.Triangles(Span(points), Span(uvs), Span(colors), Span(indices), texture, tint, material);

        static Span<T> Span<T>(List<T> list) => CollectionsMarshal.AsSpan(list);
    }
}
