namespace KORVEL;

/// <summary>Blends vertices and frames.</summary>
public static class Evaluator
{
    /// <summary>
    /// The parts of <paramref name="a"/> that <paramref name="tweenType"/> names, moved towards <paramref name="b"/>.
    /// </summary>
    public static FrameVertex Evaluate(FrameVertex a, FrameVertex b, float progress, TweenType tweenType, Ease easeType)
    {
        var c = Math.Clamp(easeType.At(progress, overshoot: 0, period: 0), 0, 1);
        var result = a;
        if (tweenType.HasFlag(TweenType.Position)) result.position = a.position + (b.position - a.position) * c;
        if (tweenType.HasFlag(TweenType.UV)) result.uv = a.uv + (b.uv - a.uv) * c;
        if (tweenType.HasFlag(TweenType.Color))
            result.color = new Rgba32(Channel(a.r, b.r), Channel(a.g, b.g), Channel(a.b, b.b), Channel(a.a, b.a));
        return result;

        byte Channel(byte from, byte to) => (byte)(from + c * (to - from));
    }

    /// <summary>
    /// A new frame of as many vertices as <paramref name="from"/>, sharing its triangles, moved towards <paramref name="to"/>
    /// by the ease and parts that <paramref name="to"/> names. <paramref name="to"/> has at least as many vertices.
    /// </summary>
    public static VertexFrame Evaluate(VertexFrame from, VertexFrame to, float progress)
    {
        var result = new VertexFrame(from.Length) { indices = from.indices };
        for (var i = 0; i < result.Length; i++)
            result[i] = Evaluate(from[i], to[i], progress, to.tweenType, to.easeType);
        result.time = from.time + Math.Clamp(progress, 0, 1) * (to.time - from.time);
        return result;
    }
}
