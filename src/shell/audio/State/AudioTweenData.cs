/*
 * Keeps one reusable tween per sound property and one for muting, all of which write into the
 * container's TemporaryGameData. Set, Reset and the mute methods choose a target and start a tween
 * from the value in force through PlayAudioState; OnUpdate then moves the tweens on. The name of
 * the last fade stays in its tween after it ends, and that name decides whether the next request
 * does anything.
 */
namespace ZRLibraryEngineSound;

/// <summary>The fades of one container. A reset acts only after a set, an unmute only after a mute, and each only once.</summary>
public sealed class AudioTweenData(ContainerTreeElement element, TemporaryGameData values)
{
    public ContainerTreeElement Element => element;

    private const string MuteName = "Mute", UnMuteName = "UnMute";

    /// <summary>
    /// These names and the tweens are indexed by (int)property, so the values of SoundProperty must
    /// run from 0 without gaps.
    /// </summary>
    private static readonly string[] SetNames = [.. Enum.GetNames<SoundProperty>().Select(name => "Set" + name)];
    private static readonly string[] ResetNames = [.. Enum.GetNames<SoundProperty>().Select(name => "Reset" + name)];

    private readonly SoundTween[] _tweens = [.. Enum.GetValues<SoundProperty>().Select(_ => new SoundTween())];
    private readonly SoundTween _mute = new();

    public void Set(SoundProperty property, SubEventDataArg arg)
    {
        // A relative change counts from the value in force now, not from where a running fade is
        // heading: +6 at value 2 of a fade from 0 to 6 aims at 8, not 12.
        var target = arg.setData + (arg.ValueType == SetValueType.Relative ? values[property] : 0);
        if (property == SoundProperty.Pitch)
            target = Math.Clamp(target, SoundSourceConfig.MINPITCH, SoundSourceConfig.MAXPITCH);
        // A repeat of the last set is dropped, even after its fade has ended, because name and end
        // value stay. The clamp comes first, so two pitches beyond the same bound count as equal.
        var running = _tweens[(int)property];
        if (running.Name != SetNames[(int)property] || running.EndValue != target)
            Fade(property, SetNames[(int)property], target, arg);
    }

    public void Reset(SoundProperty property, SubEventDataArg arg)
    {
        if (_tweens[(int)property].Name == SetNames[(int)property])
            Fade(property, ResetNames[(int)property], values.Authored(property), arg);
    }

    public SoundTween SoundTweenVolume => _tweens[(int)SoundProperty.Volume];
    public SoundTween SoundTweenPitch => _tweens[(int)SoundProperty.Pitch];
    public SoundTween SoundTweenLpf => _tweens[(int)SoundProperty.Lpf];
    public SoundTween SoundTweenHpf => _tweens[(int)SoundProperty.Hpf];
    public SoundTween SoundTweenMute => _mute;

    /// <summary>Runs a fade of the action's record, from its start value to its end value, in a slot, under a name.</summary>
    public static SoundTween PlayAudioState(
        Action<float> write, Action? complete, SoundTween? slot, SubEventDataArg arg, string name)
    {
        var tween = SoundTween.GetSoundTween(slot, arg.FadeStartValue, arg.FadeEndValue, arg.timeLength, arg.ease);
        // The name goes in before Start, because a fade with a length of 0 or less writes its end
        // value and completes within that call.
        tween.Name = name;
        tween.Start(write, complete);
        return tween;
    }

    public void SetVolumeState(SubEventDataArg arg) => Set(SoundProperty.Volume, arg);

    public void ResetVolumeState(SubEventDataArg arg) => Reset(SoundProperty.Volume, arg);

    public void SetPitchState(SubEventDataArg arg) => Set(SoundProperty.Pitch, arg);

    public void ResetPitchState(SubEventDataArg arg) => Reset(SoundProperty.Pitch, arg);

    public void SetLpfState(SubEventDataArg arg) => Set(SoundProperty.Lpf, arg);

    public void ResetLpfState(SubEventDataArg arg) => Reset(SoundProperty.Lpf, arg);

    public void SetHpfState(SubEventDataArg arg) => Set(SoundProperty.Hpf, arg);

    public void ResetHpfState(SubEventDataArg arg) => Reset(SoundProperty.Hpf, arg);

    public void MuteState(SubEventDataArg arg)
    {
        // Starts from the present percent, so a mute in the middle of an unmute does not jump; the
        // end value is the one the record brings.
        if (_mute.Name != MuteName)
            PlayAudioState(SetUnMutePercent, null, _mute, arg with { FadeStartValue = values.UnMutePercent }, MuteName);
    }

    public void UnMuteState(SubEventDataArg arg)
    {
        if (_mute.Name == MuteName)
            PlayAudioState(
                SetUnMutePercent, null, _mute, arg with { FadeStartValue = values.UnMutePercent, FadeEndValue = 1 }, UnMuteName);
    }

    public void OnUpdate()
    {
        foreach (var tween in _tweens)
            tween.OnUpdate();
        _mute.OnUpdate();
    }

    private void Fade(SoundProperty property, string name, float target, SubEventDataArg arg) => PlayAudioState(
        value => values[property] = value, null, _tweens[(int)property],
        arg with { FadeStartValue = values[property], FadeEndValue = target }, name);

    private void SetUnMutePercent(float percent) => values.UnMutePercent = percent;
}
