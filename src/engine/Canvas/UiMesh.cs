using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Canvas;

/// <summary>The triangles of a graphic, in its node's space. Texture coordinates run 0..1 from the bottom left.</summary>
public sealed class UiMesh
{
    private readonly List<Vec2> _points = [], _uvs = [];
    private readonly List<SKColor> _colors = [];
    private readonly List<ushort> _indices = [];

    // Depth goes with the vertices for the graphics that build in 3D; a flat canvas draws without it.
    private readonly List<float> _depths = [];

    public int VertexCount => _points.Count;
    public IReadOnlyList<ushort> Indices => _indices;

    public (Vec2 Position, Color Color, Vec2 Uv) this[int index]
    {
        get => (_points[index], _colors[index].ToColor(), _uvs[index]);
        set => (_points[index], _colors[index], _uvs[index]) = (value.Position, value.Color.ToSkia(), value.Uv);
    }

    public void Clear()
    {
        _points.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _depths.Clear();
    }

    public float DepthAt(int index) => _depths[index];

    /// <summary>A vertex's colour as the four bytes it is drawn with.</summary>
    public (byte R, byte G, byte B, byte A) BytesAt(int index) =>
        (_colors[index].Red, _colors[index].Green, _colors[index].Blue, _colors[index].Alpha);

    /// <summary>Adds a vertex whose colour is given in bytes, exactly as it is drawn; returns its index.</summary>
    public int Add(Vec3 position, (byte R, byte G, byte B, byte A) color, Vec2 uv)
    {
        _points.Add(position.XY);
        _colors.Add(new SKColor(color.R, color.G, color.B, color.A));
        _uvs.Add(uv);
        _depths.Add(position.Z);
        return _points.Count - 1;
    }

    /// <summary>Turns every vertex about the origin.</summary>
    public void Transform(in System.Numerics.Matrix4x4 matrix)
    {
        for (var i = 0; i < _points.Count; i++)
        {
            var moved = new Vec3(_points[i].X, _points[i].Y, _depths[i]).Transformed(matrix);
            (_points[i], _depths[i]) = (moved.XY, moved.Z);
        }
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int Add(Vec2 position, Color color, Vec2 uv)
    {
        _points.Add(position);
        _colors.Add(color.ToSkia());
        _uvs.Add(uv);
        _depths.Add(0);
        return _points.Count - 1;
    }

    public void Triangle(int a, int b, int c) => _indices.AddRange((ushort)a, (ushort)b, (ushort)c);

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
        if (_indices.Count > 0)
            context.Triangles(Span(_points), Span(_uvs), Span(_colors), Span(_indices), texture, tint, material);

        static Span<T> Span<T>(List<T> list) => CollectionsMarshal.AsSpan(list);
    }
}
