namespace KORVEL;

/// <summary>Everyday geometry, colour and scene chores. Angles are in degrees.</summary>
public static partial class EngineHelper
{
    private const float ClampTolerance = 0.001f;

    private static readonly float[] SinValues =
        [.. Enumerable.Range(0, 360).Select(degrees => (float)Math.Round(Math.Sin(double.DegreesToRadians(degrees)), 5))];

    /// <summary>Counter-clockwise is positive; opposite directions give -180.</summary>
    public static float CalcIncludedAngle(Vec2 from, Vec2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vec2.Dot(from, to) / lengths, -1, 1)) * Mathx.ToDegrees;
        return Vec2.Cross(from, to) > 0 ? angle : -angle;
    }

    /// <summary>On the ground plane: heights are ignored.</summary>
    public static float CalcIncludedAngle(Vec3 from, Vec3 to) =>
        CalcIncludedAngle(new Vec2(from.X, from.Z), new Vec2(to.X, to.Z));

    /// <summary>The nearest point of a segment and its distance; true when that is the foot of the perpendicular.</summary>
    public static bool ClosestPointOnLine(Vec2 linePt1, Vec2 linePt2, Vec2 point, out Vec2 retPoint, out float d)
    {
        var line = linePt2 - linePt1;
        var along = line == Vec2.Zero ? 0 : Vec2.Dot(point - linePt1, line) / line.LengthSquared;
        retPoint = Vec2.Lerp(linePt1, linePt2, along);
        d = Vec2.Distance(point, retPoint);
        return along is > 0 and <= 1;
    }

    public static bool IsPointInPoly(Vec2 testPoint, Vec2[] poly) => poly.Length > 0 && Polygon.Contains(poly, testPoint);

    /// <summary>Zero on the line; the sign tells the side.</summary>
    public static float IsPointOnLine(Vec2 p, Vec2 start, Vec2 end) => Vec2.Cross(start - p, end - p);

    /// <summary>Not finite for parallel lines.</summary>
    public static Vec2 CalcLineIntersection(Vec2 p1, Vec2 p2, Vec2 p3, Vec2 p4) =>
        p1 + (p2 - p1) * (Vec2.Cross(p3 - p1, p4 - p3) / Vec2.Cross(p2 - p1, p4 - p3));

    /// <summary>
    /// One pass that drops corners whose triangle has less than half of <paramref name="optimization"/> as its area.
    /// </summary>
    public static void OptimizePolygon(Vec2[] inpoints, out Vec2[] outpoints, float optimization)
    {
        var ring = new LinkedList<Vec2>(inpoints);
        var start = ring.First ?? throw new IndexOutOfRangeException("A polygon needs a point");
        var current = start;
        do
        {
            var next = After(current);
            if (MathF.Abs(IsPointOnLine(next.Value, current.Value, After(next).Value)) >= optimization || next == current)
            {
                current = next;
                continue;
            }
            ring.Remove(next);
            if (next == start)
                break;
        }
        while (current != start);

        outpoints = new Vec2[ring.Count];
        for (var i = 0; i < outpoints.Length; i++, current = After(current))
            outpoints[i] = current.Value;

        LinkedListNode<Vec2> After(LinkedListNode<Vec2> node) => node.Next ?? ring.First!;
    }

    /// <summary>A rubber band: overshoot eases out to <paramref name="bufferFactor"/> of the range.</summary>
    public static float Clamp(float value, float min, float max, float bufferFactor, float damping)
    {
        var limited = value < min ? min : Math.Min(value, max);
        var (overshoot, range) = (value - limited, max - min);
        if (MathF.Abs(overshoot) <= ClampTolerance)
            return limited;
        var strain = Math.Min(MathF.Abs(overshoot / range) / damping, 1);
        return limited + MathF.CopySign(range * bufferFactor * MathF.Sin(strain * MathF.PI / 2), overshoot);
    }

    /// <summary>From a table of whole degrees.</summary>
    public static float HighPerformanceSin(float angle)
    {
        var degrees = (int)angle % 360;
        return degrees >= 0 ? SinValues[degrees] : -SinValues[-degrees];
    }

    public static float HighPerformanceCos(float angle) => HighPerformanceSin(angle + 90);

    /// <summary>Within 0.2 percent: an inverse root guessed from the bits and refined once.</summary>
    public static float Sqrt(float number)
    {
        var guess = BitConverter.Int32BitsToSingle(0x5F375A86 - (BitConverter.SingleToInt32Bits(number) >> 1));
        return number == 0 ? 0 : guess * (1.5f - 0.5f * number * guess * guess) * number;
    }

    /// <summary>A negative hue is mirrored.</summary>
    public static Color Hue2RGB(int hue, float alpha = 1)
    {
        var (sector, rest) = Math.DivRem(Math.Abs(hue % 360), 60);
        var rise = rest / 60f;
        return sector switch
        {
            0 => new(1, rise, 0, alpha),
            1 => new(1 - rise, 1, 0, alpha),
            2 => new(0, 1, rise, alpha),
            3 => new(0, 1 - rise, 1, alpha),
            4 => new(rise, 0, 1, alpha),
            _ => new(1, 0, 1 - rise, alpha),
        };
    }

    public static float RGB2Hue(Color color)
    {
        var (r, g, b, _) = color;
        var most = Math.Max(r, Math.Max(g, b));
        var spread = most - Math.Min(r, Math.Min(g, b));
        if (spread == 0)
            return 0;
        if (r == most)
            return (g - b) * 60 / spread + (g < b ? 360 : 0);
        return g == most ? (b - r) * 60 / spread + 120 : (r - g) * 60 / spread + 240;
    }
}
