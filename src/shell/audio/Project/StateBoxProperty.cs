namespace ZRLibraryEngineSound;

/// <summary>
/// Where the state offsets of one group stand for one container, so that a blend starts from the value reached, even
/// when it interrupts another.
/// </summary>
public sealed class StateBoxProperty(string currentUid)
{
    private const int Properties = 4;

    private readonly float[] values = new float[Properties], bases = new float[Properties];
    private readonly bool[] _needChangeBase = [true, true, true, true];
    private string _curUid = currentUid;

    public float Volume => values[(int)SoundProperty.Volume];
    public float Pitch => values[(int)SoundProperty.Pitch];
    public float Lpf => values[(int)SoundProperty.Lpf];
    public float Hpf => values[(int)SoundProperty.Hpf];
    public float BaseVolume => bases[(int)SoundProperty.Volume];
    public float BasePitch => bases[(int)SoundProperty.Pitch];
    public float BaseLpf => bases[(int)SoundProperty.Lpf];
    public float BaseHpf => bases[(int)SoundProperty.Hpf];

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
            if (values[i] != target)
            {
                values[i] = target;
                ChangeState(stateId);
            }
            return target;
        }
        ChangeState(stateId);
        if (_needChangeBase[i])
            (_needChangeBase[i], bases[i]) = (false, values[i]);
        return values[i] = bases[i] + (target - bases[i]) * Math.Clamp(percent, 0, 1);
    }
}
