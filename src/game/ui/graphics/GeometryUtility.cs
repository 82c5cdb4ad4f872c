/// <summary>
/// The overlap of two convex quadrilaterals in the plane, as an outline, for clipping tiles to a rectangle. The working
/// storage is shared: one caller at a time, and the outline holds only until the next call.
/// </summary>
public static class GeometryUtility
{
    private const double Tolerance = 1e-6;

    // Points closer than this are one corner of the outline, met along two edges or as a crossing and a corner at once.
    private const float SamePoint = 1e-3f;

    private static readonly Vec3[] ar = new Vec3[5], br = new Vec3[5];
    private static readonly int[] br_ar = new int[16];
    private static readonly List<Vec3>[] lis_vertexs = [[], [], [], []];
    private static readonly List<Vec3> Corners = [];
    private static readonly List<(double Angle, Vec3 Point)> Sorted = [];
    private static List<Vec3> list = lis_vertexs[0];
    private static Vec3 begin;
    private static bool hasIntersection;

    /// <summary>
    /// Whether quad A crosses or touches quad B, and if so the outline of their overlap, once round in A's direction from
    /// the first point met. Without a crossing, the state says which bounding box holds the other: -1 A's, -2 B's, -3
    /// neither.
    /// </summary>
    public static bool TryGetSquireIntersection(Vec3 a0, Vec3 a1, Vec3 a2, Vec3 a3, Vec3 b0, Vec3 b1, Vec3 b2, Vec3 b3,
        out int state, out List<Vec3>? vertexs)
    {
        (ar[0], ar[1], ar[2], ar[3], ar[4]) = (a0, a1, a2, a3, a0);
        (br[0], br[1], br[2], br[3], br[4]) = (b0, b1, b2, b3, b0);
        Array.Clear(br_ar);
        hasIntersection = false;
        foreach (var edge in lis_vertexs) edge.Clear();

        for (var a = 0; a < 4; a++)
            for (var b = 0; b < 4; b++)
                if (GetLineIntersection(ar[a], ar[a + 1], br[b], br[b + 1], out var point))
                    AddIntersection(a, b, point);

        if (!hasIntersection)
        {
            vertexs = null;
            TryGet([a0.XY, a1.XY, a2.XY, a3.XY], out var aMax, out var aMin);
            TryGet([b0.XY, b1.XY, b2.XY, b3.XY], out var bMax, out var bMin);
            state = Holds(aMin, aMax, bMin, bMax) ? -1 : Holds(bMin, bMax, aMin, aMax) ? -2 : -3;
            return false;
        }

        state = 1;
        for (var index = 0; index < 4; index++)
        {
            if (InPolygon(br, ar[index])) lis_vertexs[index].Insert(0, ar[index]);
            if (InPolygon(ar, br[index])) lis_vertexs[TryGetArIndex(index - 1)].Add(br[index]);
        }
        for (var edge = 1; edge < 4; edge++) lis_vertexs[0].AddRange(lis_vertexs[edge]);
        vertexs = Outline(lis_vertexs[0]);
        return true;

        static bool Holds(Vec2 min, Vec2 max, Vec2 innerMin, Vec2 innerMax) =>
            max.X >= innerMax.X && max.Y >= innerMax.Y && min.X <= innerMin.X && min.Y <= innerMin.Y;
    }

    /// <summary>Where two segments in one plane cross or touch; parallel ones never do.</summary>
    public static bool GetLineIntersection(Vec3 a1, Vec3 a2, Vec3 b1, Vec3 b2, out Vec3 intersectPos)
    {
        intersectPos = Vec3.Zero;
        var (da, db) = (a2 - a1, b2 - b1);
        if (Math.Abs(Vec3.Dot(da, Vec3.Cross(a1 - b1, db))) > Tolerance) return false;
        var normal = Vec3.Cross(da, db);
        if (normal.LengthSquared <= Tolerance) return false;
        for (var axis = 0; axis < 3; axis++)
            if (Math.Max(b1[axis], b2[axis]) + Tolerance < Math.Min(a1[axis], a2[axis])
                || Math.Min(b1[axis], b2[axis]) - Tolerance > Math.Max(a1[axis], a2[axis]))
                return false;

        if (Vec3.Dot(Vec3.Cross(da, a1 - b1), Vec3.Cross(da, b2 - a1)) > 0
            && Vec3.Dot(Vec3.Cross(db, b1 - a1), Vec3.Cross(db, a2 - b1)) > 0)
        {
            intersectPos = a1 + da * (Vec3.Dot(Vec3.Cross(b1 - a1, db), normal) / normal.LengthSquared);
            return true;
        }
        foreach (var (p, q, touch) in (ReadOnlySpan<(Vec3, Vec3, Vec3)>)[(a1, a2, b1), (a1, a2, b2), (b1, b2, a1), (b1, b2, a2)])
            if (OnSegment(p, q, touch))
            {
                intersectPos = touch;
                return true;
            }
        return false;
    }

    /// <summary>Whether Q lies on the segment from P1 to P2, its ends included.</summary>
    public static bool OnSegment(Vec3 P1, Vec3 P2, Vec3 Q) =>
        Vec3.Cross(P1 - Q, P2 - Q).LengthSquared < Tolerance && Vec3.Dot(P1 - Q, P2 - Q) < Tolerance;

    /// <summary>Whether P is inside or on a closed outline (its last point repeats its first), by the winding rule.</summary>
    public static bool InPolygon(Vec3[] polygon, Vec3 P)
    {
        if (polygon.Length <= 1) return false;
        var winding = 0;
        for (var i = 0; i + 1 < polygon.Length; i++)
        {
            var (from, to) = (polygon[i + 1], polygon[i]);
            if (OnSegment(from, to, P)) return true;
            var k = dcmp((to.X - from.X) * (P.Y - from.Y) - (to.Y - from.Y) * (P.X - from.X));
            var (d1, d2) = (dcmp(from.Y - P.Y), dcmp(to.Y - P.Y));
            if (k > 0 && d1 <= 0 && d2 > 0) winding--;
            if (k < 0 && d2 <= 0 && d1 > 0) winding++;
        }
        return winding != 0;
    }

    public static void TryGet(ReadOnlySpan<Vec2> points, out Vec2 max, out Vec2 min)
    {
        (max, min) = (Vec2.All(float.MinValue), Vec2.All(float.MaxValue));
        foreach (var point in points) (max, min) = (Vec2.Max(max, point), Vec2.Min(min, point));
    }

    /// <summary>The sign of x, with anything within the tolerance of 0 counted as 0.</summary>
    public static int dcmp(double x) => Math.Abs(x) < Tolerance ? 0 : Math.Sign(x);

    /// <summary>Notes a crossing on edge aIndex of A, keeping the edge's crossings in order from its start.</summary>
    public static void AddIntersection(int aIndex, int bIndex, Vec3 point)
    {
        hasIntersection = true;
        br_ar[aIndex + 4 * bIndex] = 1;
        (begin, list) = (ar[aIndex], lis_vertexs[aIndex]);
        if (list.Count > 0 && (list[0] - begin).LengthSquared > (point - begin).LengthSquared) list.Insert(0, point);
        else list.Add(point);
    }

    /// <summary>The edge of A whose crossing comes last before corner bIndex + 1 of B, going back along B.</summary>
    public static int TryGetArIndex(int bIndex)
    {
        for (var i = 4 * bIndex + 3; i >= 0; i--)
            if (br_ar[i] == 1) return i % 4;
        for (var i = 15; i >= 4 * bIndex + 4; i--)
            if (br_ar[i] == 1) return i % 4;
        return 0;
    }

    /// <summary>
    /// The gathered points once each, in order round the overlap, which two convex quads always make convex: the same
    /// corner can be met as a crossing of two edges and as an inside corner, and B's corners join the edges in B's order.
    /// The outline runs in A's direction and starts where the gathering did.
    /// </summary>
    private static List<Vec3> Outline(List<Vec3> gathered)
    {
        Corners.Clear();
        foreach (var point in gathered)
            if (!Corners.Exists(kept => Vec2.Distance(kept.XY, point.XY) < SamePoint))
                Corners.Add(point);
        if (Corners.Count < 3) return Corners;

        var centre = Vec2.Zero;
        foreach (var point in Corners) centre += point.XY / Corners.Count;
        var turn = Math.Sign(Area(ar));
        Sorted.Clear();
        foreach (var point in Corners) Sorted.Add((turn * Math.Atan2(point.Y - centre.Y, point.X - centre.X), point));
        var start = Sorted[0].Angle;
        Sorted.Sort((p, q) => Ahead(p.Angle).CompareTo(Ahead(q.Angle)));
        Corners.Clear();
        foreach (var (_, point) in Sorted) Corners.Add(point);
        return Corners;

        double Ahead(double angle) => (angle - start + 2 * Math.Tau) % Math.Tau;
    }

    // Twice the signed area of a closed outline; positive when it runs anticlockwise.
    private static double Area(Vec3[] closed)
    {
        var sum = 0.0;
        for (var i = 0; i + 1 < closed.Length; i++)
            sum += (double)closed[i].X * closed[i + 1].Y - (double)closed[i + 1].X * closed[i].Y;
        return sum;
    }
}
