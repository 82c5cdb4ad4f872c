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

    public string Name { get; private set; } = "";
    public float EndValue { get; private set; }
    public bool IsUpdate => _updateCall is not null;
    public float RemainTime => _duration - _time;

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
