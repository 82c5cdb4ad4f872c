namespace Engine.Maths;

/// <summary>Questions about closed outlines, which may be concave and wind either way.</summary>
public static class Polygon
{
    public static Vec2[] Ellipse(Vec2 center, Vec2 radii, int corners = 32) =>
        [.. Enumerable.Range(0, corners).Select(i => center + Vec2.FromAngle(360f * i / corners) * radii)];

    public static bool Contains(ReadOnlySpan<Vec2> outline, Vec2 point)
    {
        var inside = false;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            Vec2 a = outline[previous], b = outline[i];
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    public static bool Overlap(ReadOnlySpan<Vec2> a, ReadOnlySpan<Vec2> b)
    {
        if (a.IsEmpty || b.IsEmpty)
            return false;
        for (int i = 0, previous = a.Length - 1; i < a.Length; previous = i++)
        {
            if (FirstCrossing(b, a[previous], a[i]) is not null)
                return true;
        }

        return Contains(a, b[0]) || Contains(b, a[0]);
    }

    /// <summary>
    /// The point inside the outline that lies deepest in it, farthest from its edge, to within a sixteenth of its size:
    /// the middle of a curved or hollow shape, whose centre can lie outside it.
    /// </summary>
    public static Vec2 Innermost(ReadOnlySpan<Vec2> outline)
    {
        const int Steps = 16;
        var box = Rect.Enclosing(outline);
        var (best, deepest) = (box.Center, float.NegativeInfinity);
        for (var x = 0; x <= Steps; x++)
        {
            for (var y = 0; y <= Steps; y++)
            {
                var point = box.Min + box.Size * new Vec2(x, y) / Steps;
                if (!Contains(outline, point))
                    continue;
                var depth = (NearestOnEdge(outline, point) - point).LengthSquared;
                if (depth > deepest)
                    (best, deepest) = (point, depth);
            }
        }

        return best;
    }

    /// <summary>The point of the outline's edge that is nearest to the given one.</summary>
    public static Vec2 NearestOnEdge(ReadOnlySpan<Vec2> outline, Vec2 point)
    {
        var (nearest, least) = (point, float.PositiveInfinity);
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            Vec2 start = outline[previous], edge = outline[i] - start;
            var candidate = start + edge * Mathx.Progress(0, edge.LengthSquared, Vec2.Dot(point - start, edge));
            if ((candidate - point).LengthSquared is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }

        return nearest;
    }

    /// <summary>How far along a segment, from 0 to 1, it first meets the outline's edge.</summary>
    public static float? FirstCrossing(ReadOnlySpan<Vec2> outline, Vec2 from, Vec2 to)
    {
        float? first = null;
        var run = to - from;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            Vec2 gap = outline[previous] - from, edge = outline[i] - outline[previous];
            var cross = Vec2.Cross(run, edge);
            if (cross == 0)
                continue;
            float alongRun = Vec2.Cross(gap, edge) / cross, alongEdge = Vec2.Cross(gap, run) / cross;
            if (alongRun is >= 0 and <= 1 && alongEdge is >= 0 and <= 1 && !(first <= alongRun))
                first = alongRun;
        }

        return first;
    }
}
