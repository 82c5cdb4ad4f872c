using System.Runtime.CompilerServices;

namespace KORVEL;

/// <summary>
/// A sprite's tight mesh: its outline, cut into triangles, with texture coordinates inside its part of the texture. Positions
/// are in the sprite's units from its pivot.
/// </summary>
public sealed class SpriteMesh
{
    private static readonly ConditionalWeakTable<Sprite, SpriteMesh> Made = [];

    private SpriteMesh(Sprite sprite)
    {
        vertices = sprite.Outline.Length >= 3 ? sprite.Outline : sprite.Rect.Corners();
        var (rect, outer) = (sprite.Rect, sprite.OuterUv);
        uv = [.. vertices.Select(point => new Vec2(
            outer.X + (outer.Z - outer.X) * (point.X - rect.X) / rect.Width,
            outer.Y + (outer.W - outer.Y) * (point.Y - rect.Y) / rect.Height))];
        triangles = Triangulate(vertices);
        bounds = Rect.Enclosing(vertices);
    }

    public Vec2[] vertices { get; }
    public Vec2[] uv { get; }
    public ushort[] triangles { get; }
    public Rect bounds { get; }

    public static SpriteMesh Of(Sprite sprite) => Made.GetValue(sprite, static sprite => new SpriteMesh(sprite));

    /// <summary>Cuts a simple polygon into triangles by clipping its ears, whichever way round it runs.</summary>
    private static ushort[] Triangulate(Vec2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        var turn = Math.Sign(SignedArea(outline));
        var triangles = new List<ushort>();
        while (left.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < left.Count && !clipped; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                if (Math.Sign(Cross(outline[a], outline[b], outline[c])) != turn || Holds(a, b, c)) continue;
                triangles.AddRange([(ushort)a, (ushort)b, (ushort)c]);
                left.RemoveAt(i);
                clipped = true;
            }
            // Only a polygon that crosses itself has no ear; the rest is fanned.
            if (!clipped) break;
        }
        for (var i = 1; i + 1 < left.Count; i++) triangles.AddRange([(ushort)left[0], (ushort)left[i], (ushort)left[i + 1]]);
        return [.. triangles];

        bool Holds(int a, int b, int c) => left.Any(other => other != a && other != b && other != c
            && Polygon.Contains([outline[a], outline[b], outline[c]], outline[other]));
    }

    private static float Cross(Vec2 a, Vec2 b, Vec2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    private static float SignedArea(Vec2[] outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum;
    }
}
