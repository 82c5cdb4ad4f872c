namespace KORVEL;

/// <summary>Lets one click through per key and interval of real time. A refused click does not extend the wait.</summary>
internal sealed class ClickGate
{
    public const string DefaultKey = "_default_";

    private readonly Dictionary<string, double> _lastPassed = [];

    public ClickGate() => FrameLoop.Resetting += _lastPassed.Clear;

    public bool TryPass(string key, float interval)
    {
        var now = Clock.RealTime;
        if (_lastPassed.TryGetValue(key, out var last) && now - last <= interval) return false;
        _lastPassed[key] = now;
        return true;
    }
}
