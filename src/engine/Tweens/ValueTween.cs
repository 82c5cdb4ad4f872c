using System.Numerics;

namespace Engine.Tweens;

/// <summary>Moves a value of up to four numbers. The start is read at the first run, after the delay.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private Vector4 _start, _end;
    private bool _hasStart, _isRelative, _isPrepared;

    internal ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds) =>
        (this._get, this._set, this._end, Duration) = (get, set, end, Math.Max(seconds, 0));

    /// <summary>An offset from the straight way, by eased progress: the arc of a jump, the swing of a shake.</summary>
    internal Func<float, Vector4>? Detour { get; set; }

    /// <summary>The numbers are degrees, and each turns the shorter way round.</summary>
    internal bool TurnsShortest { get; set; }

    /// <summary>Takes the end value as a distance from the start.</summary>
    public ValueTween Relative(bool relative = true)
    {
        _isRelative = relative;
        return this;
    }

    /// <summary>Starts from this value, which is shown at once.</summary>
    public ValueTween From(float value) => StartAt(new Vector4(value));

    public ValueTween From(Vec3 value) => StartAt(Pack(value));

    public ValueTween From(Color value) => StartAt(Pack(value));

    /// <summary>Arrives instead of leaving: jumps to the end value at once and returns to where the value stood.</summary>
    public ValueTween Arriving()
    {
        var home = _get();
        var away = _isRelative ? home + _end : _end;
        (_end, _isRelative) = (home, false);
        return StartAt(away);
    }

    internal static Vector4 Pack(Vec2 v) => new(v.X, v.Y, 0, 0);

    internal static Vector4 Pack(Vec3 v) => new(v.X, v.Y, v.Z, 0);

    internal static Vector4 Pack(Vec4 v) => new(v.X, v.Y, v.Z, v.W);

    internal static Vector4 Pack(Color c) => new(c.R, c.G, c.B, c.A);

    private protected override void Show(double time, bool withCalls)
    {
        if (!_isPrepared)
            Prepare();
        if (time < 0 || time >= Duration)
        {
            _set(time < 0 ? _start : _end);
            return;
        }
        var progress = Eased((float)(time / Duration));
        _set(_start + (_end - _start) * progress + (Detour?.Invoke(progress) ?? Vector4.Zero));
    }

    private ValueTween StartAt(Vector4 value)
    {
        (_start, _hasStart) = (value, true);
        _set(value);
        return this;
    }

    private void Prepare()
    {
        _isPrepared = true;
        if (!_hasStart)
            _start = _get();
        if (_isRelative)
            _end += _start;
        else if (TurnsShortest)
            _start += Vector4.Round((_end - _start) / 360) * 360;
    }
}
