using System.Numerics;

namespace Engine.Tweens;

/// <summary>Moves a value of up to four numbers. The start is read at the first run, after the delay.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private Vector4 start, end;
    private bool hasStart, isRelative, isPrepared;

    internal ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds) =>
        (this.get, this.set, this.end, Duration) = (get, set, end, Math.Max(seconds, 0));

    /// <summary>An offset from the straight way, by eased progress: the arc of a jump, the swing of a shake.</summary>
    internal Func<float, Vector4>? Detour { get; set; }

    /// <summary>The numbers are degrees, and each turns the shorter way round.</summary>
    internal bool TurnsShortest { get; set; }

    /// <summary>Takes the end value as a distance from the start.</summary>
    public ValueTween Relative(bool relative = true)
    {
        isRelative = relative;
        return this;
    }

    /// <summary>Starts from this value, which is shown at once.</summary>
    public ValueTween From(float value) => StartAt(new Vector4(value));

    public ValueTween From(Vec3 value) => StartAt(Pack(value));

    public ValueTween From(Color value) => StartAt(Pack(value));

    /// <summary>Arrives instead of leaving: jumps to the end value at once and returns to where the value stood.</summary>
    public ValueTween Arriving()
    {
        var home = get();
        var away = isRelative ? home + end : end;
        (end, isRelative) = (home, false);
        return StartAt(away);
    }

    internal static Vector4 Pack(Vec2 v) => new(v.X, v.Y, 0, 0);

    internal static Vector4 Pack(Vec3 v) => new(v.X, v.Y, v.Z, 0);

    internal static Vector4 Pack(Vec4 v) => new(v.X, v.Y, v.Z, v.W);

    internal static Vector4 Pack(Color c) => new(c.R, c.G, c.B, c.A);

    private protected override void Show(double time, bool withCalls)
    {
        if (!isPrepared)
            Prepare();
        if (time < 0 || time >= Duration)
        {
            set(time < 0 ? start : end);
            return;
        }
        var progress = Eased((float)(time / Duration));
        set(start + (end - start) * progress + (Detour?.Invoke(progress) ?? Vector4.Zero));
    }

    private ValueTween StartAt(Vector4 value)
    {
        (start, hasStart) = (value, true);
        set(value);
        return this;
    }

    private void Prepare()
    {
        isPrepared = true;
        if (!hasStart)
            start = get();
        if (isRelative)
            end += start;
        else if (TurnsShortest)
            start += Vector4.Round((end - start) / 360) * 360;
    }
}
