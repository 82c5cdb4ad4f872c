namespace Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A value over time, smooth between its keys and level outside them. It never changes once made.</summary>
[Shared]
public sealed class Curve(params CurveKey[] keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through (time, value) points.</summary>
    public static Curve Lines(params Vec2[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.X, point.Y, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>A smooth line through (time, value) points.</summary>
    public static Curve Through(params Vec2[] points) =>
        new([.. points.Select((point, i) =>
            new CurveKey(point.X, point.Y, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1)))]);

    public float At(float time)
    {
        if (_keys.Length == 0)
            return 0;
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        CurveKey a = _keys[next - 1], b = _keys[next];
        float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1 - t;
        return Mathx.Mix(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }

    private static float Slope(Vec2[] points, int from, int to)
    {
        var run = points[Math.Min(to, points.Length - 1)] - points[Math.Max(from, 0)];
        return run.X == 0 ? 0 : run.Y / run.X;
    }
}
