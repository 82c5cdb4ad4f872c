namespace ZRLibraryEngineSound;

/// <summary>
/// Where the state offsets of one group stand for one container, so that a blend starts from the value reached, even
/// when it interrupts another.
/// </summary>
public sealed class StateBoxProperty(string currentUid)
{
    private const int Properties = 4;

    private readonly float[] _values = new float[Properties], _bases = new float[Properties];
    private readonly bool[] _needChangeBase = [true, true, true, true];
    private string _curUid = currentUid;

    public float Volume => _values[(int)SoundProperty.Volume];
    public float Pitch => _values[(int)SoundProperty.Pitch];
    public float Lpf => _values[(int)SoundProperty.Lpf];
    public float Hpf => _values[(int)SoundProperty.Hpf];
    public float BaseVolume => _bases[(int)SoundProperty.Volume];
    public float BasePitch => _bases[(int)SoundProperty.Pitch];
    public float BaseLpf => _bases[(int)SoundProperty.Lpf];
    public float BaseHpf => _bases[(int)SoundProperty.Hpf];

    /// <summary>A new state makes each property start its next blend from where it stands.</summary>
    public void ChangeState(string stateId)
    {
        if (stateId == _curUid)
            return;
        _curUid = stateId;
        Array.Fill(_needChangeBase, true);
    }

    public float Blend(SoundProperty property, string stateId, float percent, float target)
    {
        var i = (int)property;
        if (percent >= 1)
        {
            if (_values[i] != target)
            {
                _values[i] = target;
                ChangeState(stateId);
            }
            return target;
        }
        ChangeState(stateId);
        if (_needChangeBase[i])
            (_needChangeBase[i], _bases[i]) = (false, _values[i]);
        return _values[i] = _bases[i] + (target - _bases[i]) * Math.Clamp(percent, 0, 1);
    }
}
