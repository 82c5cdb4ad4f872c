namespace Game.Tests.UI;

/// <summary>A screen canvas on a host of its own, and the readers that the graphics' tests share.</summary>
public abstract class GraphicsTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly UiCanvas canvas = new Node().ScreenCanvas();

    protected static Vec2[] Positions(UiMesh mesh) => [.. Enumerable.Range(0, mesh.VertexCount).Select(i => mesh[i].Position)];

    protected static Vec2[] Uvs(UiMesh mesh) => [.. Enumerable.Range(0, mesh.VertexCount).Select(i => mesh[i].Uv)];

    /// <summary>The area that the triangles cover, counting overlaps as often as they overlap.</summary>
    protected static float CoveredArea(UiMesh mesh) => TriangleArea(Positions(mesh), mesh.Indices);

    protected static float TriangleArea(IReadOnlyList<Vec2> points, IReadOnlyList<ushort> indices)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            sum += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }

    protected static void Near(Vec2 expected, Vec2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vec2.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}");

    protected static void Near(IEnumerable<Vec2> expected, IEnumerable<Vec2> actual, float tolerance = 1e-3f)
    {
        var (wanted, got) = (expected.ToArray(), actual.ToArray());
        Assert.True(wanted.Length == got.Length, $"{got.Length} points, not {wanted.Length}: {string.Join(", ", got)}");
        foreach (var (w, g) in wanted.Zip(got)) Near(w, g, tolerance);
    }

    /// <summary>A sprite of a plain texture, or of a part of one as on a sheet.</summary>
    protected static Sprite Sheet(Vec2 texture, Rect? part = null, Vec4 border = default, Vec2? pivot = null) =>
        part is { } cut
            ? Sprite.Cut(new Texture((int)texture.X, (int)texture.Y), cut, pivot, border: border)
            : new Sprite(new Texture((int)texture.X, (int)texture.Y), pivot, border: border);

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
