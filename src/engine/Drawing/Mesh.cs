namespace Engine.Drawing;

/// <summary>Triangles in 3D, built at run time. The arrays may be changed in place at any moment.</summary>
public sealed class Mesh : Asset
{
    public Vec3[] Points { get; set; } = [];

    /// <summary>A texture coordinate (0..1, v up) for each point, or empty.</summary>
    public Vec2[] Uvs { get; set; } = [];

    /// <summary>A colour for each point, or empty.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three indices of points for each triangle, clockwise as seen from its front.</summary>
    public ushort[] Triangles { get; set; } = [];

    public Bounds Bounds
    {
        get
        {
            var (min, max) = Points is [var first, ..] ? (first, first) : default;
            foreach (var point in Points)
                (min, max) = (Vec3.Min(min, point), Vec3.Max(max, point));
            return Bounds.Between(min, max);
        }
    }

    /// <summary>A rectangle in the xy plane, centred on the origin.</summary>
    public static Mesh Quad(Vec2 size) => Grid(1, 1, uv => (uv - new Vec2(0.5f, 0.5f)) * size);

    /// <summary>A sheet of cells, bent by a function from texture coordinate to position: a page, a cylinder, a dome.</summary>
    public static Mesh Grid(int columns, int rows, Func<Vec2, Vec3> place)
    {
        Vec2[] uvs = [.. Enumerable.Range(0, (columns + 1) * (rows + 1))
            .Select(i => new Vec2(i % (columns + 1) / (float)columns, i / (columns + 1) / (float)rows))];
        return new Mesh { Points = [.. uvs.Select(place)], Uvs = uvs, Triangles = GridTriangles(columns, rows) };
    }

    internal static ushort[] GridTriangles(int columns, int rows) =>
    [
        .. from row in Enumerable.Range(0, rows)
           from column in Enumerable.Range(0, columns)
           from offset in new[] { 0, columns + 1, columns + 2, columns + 2, 1, 0 }
           select checked((ushort)(row * (columns + 1) + column + offset)),
    ];
}
