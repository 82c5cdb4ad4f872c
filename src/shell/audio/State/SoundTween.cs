namespace ZRLibraryEngineSound;

/// <summary>
/// Moves one value in real time, and stands still while the game's time scale is 0. Its name says what it did last,
/// also after it has ended.
/// </summary>
public sealed class SoundTween
{
    private float _start, _duration, _time;
    private double? _lastStep;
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
    public void Clear() => (_time, _lastStep, _isPause, _updateCall, _completeCall) = (0, null, false, null, null);

    /// <summary>Leaves seconds out of the time that has passed, unless the fade stands still anyway.</summary>
    public void GameResume(float seconds)
    {
        if (_lastStep is not null)
            _time -= seconds;
    }

    /// <summary>A fade that takes no time, or has nowhere to go, writes its end value and completes within this call.</summary>
    public void Start(string name, float from, float to, SubEventDataArg fade, Action<float> write, Action? complete = null)
    {
        (Name, _start, EndValue, _duration, _ease) = (name, from, to, fade.timeLength, fade.ease);
        (_time, _lastStep, _isPause, _updateCall, _completeCall) = (0, Clock.RealTime, false, write, complete);
        if (from == to || _duration <= 0)
            Complete();
    }

    public void PauseTween() => (_isPause, _lastStep) = (true, null);

    public void ResumeTween() => _isPause = false;

    /// <summary>Ends the fade where it is and forgets its name.</summary>
    public void Kill() => (Name, _updateCall, _completeCall) = ("", null, null);

    public void OnUpdate()
    {
        if (_updateCall is null)
            return;
        if (_isPause || Clock.Scale == 0)
        {
            _lastStep = null;
            return;
        }

        var now = Clock.RealTime;
        (_time, _lastStep) = (_time + (float)(now - (_lastStep ?? now)), now);
        if (_time >= _duration)
            Complete();
        else
            _updateCall(float.Lerp(_start, EndValue, RuntimeUtils.EvaluateIn(_ease, _time, _duration)));
    }

    private void Complete()
    {
        var (write, complete) = (_updateCall, _completeCall);
        (_updateCall, _completeCall) = (null, null);
        write?.Invoke(EndValue);
        complete?.Invoke();
    }
}
