/*
 * Keeps a corner and a size and derives edges, centre and corners from them. Edges count as part
 * of the rectangle, so touching rectangles overlap. Between takes its corners as given, without
 * sorting them.
 */
namespace Engine.Maths;

/// <summary>An upright rectangle, given by its bottom left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vec2 Min => new(Left, Bottom);
    public Vec2 Max => new(Right, Top);
    public Vec2 Size => new(Width, Height);
    public Vec2 Center => Min + Size / 2;

    public static Rect Between(Vec2 min, Vec2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    public static Rect Around(Vec2 center, Vec2 size) => Between(center - size / 2, center + size / 2);

    /// <summary>The smallest rectangle that holds all the points; empty when there are none.</summary>
    public static Rect Enclosing(ReadOnlySpan<Vec2> points)
    {
        if (points.IsEmpty)
            return default;
        // Starts from a real point, so that the origin is not drawn into the result.
        Vec2 min = points[0], max = min;
        foreach (var point in points)
            (min, max) = (Vec2.Min(min, point), Vec2.Max(max, point));
        return Between(min, max);
    }

    public bool Contains(Vec2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;
    public bool Overlaps(Rect other) => other.Left <= Right && other.Right >= Left && other.Bottom <= Top && other.Top >= Bottom;
    public Vec2 Clamp(Vec2 point) => Vec2.Min(Vec2.Max(point, Min), Max);
    /// <summary>
    /// A negative margin shrinks it; past half the size the result turns inside out, as -3 on a
    /// width of 4 gives -2, and contains nothing.
    /// </summary>
    public Rect Grown(float margin) => Between(Min - Vec2.All(margin), Max + Vec2.All(margin));
    /// <summary>
    /// Counter-clockwise from the bottom left, so the array can serve as an outline for Polygon.
    /// </summary>
    public Vec2[] Corners() => [Min, new(Right, Bottom), Max, new(Left, Top)];
}
