namespace ZRLibraryEngineSound;

/// <summary>
/// Moves one value in real time, and stands still while the game's time scale is 0. Its name says what it did last,
/// also after it has ended.
/// </summary>
public sealed class SoundTween
{
    private float _start, _duration, _time;
    private double _startTime, _offsetTime;
    private double? _pauseTime;
    private CurveEase _ease;
    private bool _isPause;
    private Action<float>? _updateCall;
    private Action? _completeCall;

    public string Name { get; set; } = "";
    public float EndValue { get; private set; }
    public bool IsUpdate => _updateCall is not null;
    public float RemainTime => _duration - _time;

    /// <summary>The existing tween made ready for another run, or a new one.</summary>
    public static SoundTween GetSoundTween(SoundTween? existing, float start, float end, float duration, CurveEase ease)
    {
        var tween = existing ?? new SoundTween();
        tween.SetData(start, end, duration, ease);
        return tween;
    }

    /// <summary>False for no tween.</summary>
    public static bool IsTargetName(SoundTween? tween, string name) => tween?.Name == name;

    public float GetEndValue() => EndValue;

    /// <summary>How far it has come, from 0 to 1; 1 for one that takes no time.</summary>
    public float GetTweenPercent() => _duration == 0 ? 1 : Math.Clamp(1 - RemainTime / _duration, 0, 1);

    /// <summary>Sets where it goes and how, to be run by <see cref="Start(Action{float}, Action)"/>.</summary>
    public void SetData(float start, float end, float duration, CurveEase ease)
    {
        Clear();
        (_start, EndValue, _duration, _ease) = (start, end, duration, ease);
    }

    /// <summary>Runs what <see cref="SetData"/> set, under the name it has.</summary>
    public void Start(Action<float> write, Action? complete = null) =>
        Start(Name, _start, EndValue, new SubEventDataArg(_ease, _duration, 0, default), write, complete);

    /// <summary>Ends the fade, with its completion unless it is killed. The name stays.</summary>
    public void OnComplete(bool kill)
    {
        if (kill)
            Clear();
        else
            Complete();
    }

    /// <summary>Stops it where it is, without its completion; the name stays.</summary>
    public void Clear() =>
        (_time, _startTime, _offsetTime, _pauseTime, _isPause, _updateCall, _completeCall) = (0, 0, 0, null, false, null, null);

    /// <summary>Leaves seconds out of the time that has passed, unless the fade stands still anyway.</summary>
    public void GameResume(float seconds)
    {
        if (_pauseTime is null)
            _offsetTime += seconds;
    }

    /// <summary>A fade that takes no time, or has nowhere to go, writes its end value and completes within this call.</summary>
    public void Start(string name, float from, float to, SubEventDataArg fade, Action<float> write, Action? complete = null)
    {
        (Name, _start, EndValue, _duration, _ease) = (name, from, to, fade.timeLength, fade.ease);
        Clear();
        (_startTime, _updateCall, _completeCall) = (Clock.RealTime, write, complete);
        if (from == to || _duration <= 0)
            Complete();
    }

    /// <summary>Holds the fade; a pause that falls in a freeze counts from the freeze's start.</summary>
    public void PauseTween() => (_isPause, _pauseTime) = (true, _pauseTime ?? Clock.RealTime);

    public void ResumeTween() => _isPause = false;

    /// <summary>Ends the fade where it is and forgets its name.</summary>
    public void Kill() => (Name, _updateCall, _completeCall) = ("", null, null);

    public void OnUpdate()
    {
        if (_updateCall is null || _isPause)
            return;
        var now = Clock.RealTime;
        if (Clock.Scale == 0)
        {
            _pauseTime ??= now;
            return;
        }

        if (_pauseTime is { } held)
            (_offsetTime, _pauseTime) = (_offsetTime + now - held, null);

        // A step hands out the value of the time measured at the end of the step before: the first gives the start
        // value, and the one after the time has run out gives the end value and then completes.
        if (_time >= _duration)
        {
            _updateCall(EndValue);
            Complete(writeEnd: false);
            return;
        }

        _updateCall(float.Lerp(_start, EndValue, RuntimeUtils.EvaluateIn(_ease, _time, _duration)));
        _time = (float)(now - _startTime - _offsetTime);
    }

    private void Complete(bool writeEnd = true)
    {
        var (write, complete) = (_updateCall, _completeCall);
        (_updateCall, _completeCall) = (null, null);
        if (writeEnd)
            write?.Invoke(EndValue);
        complete?.Invoke();
    }
}
