namespace ZRLibraryEngineSound;

/// <summary>The fades of one container. A reset acts only after a set, an unmute only after a mute, and each only once.</summary>
public sealed class AudioTweenData(ContainerTreeElement element, TemporaryGameData values)
{
    private const string SetName = "Set", ResetName = "Reset", MuteName = "Mute", UnMuteName = "UnMute";

    private readonly SoundTween[] tweens = [.. Enum.GetValues<SoundProperty>().Select(_ => new SoundTween())];
    private readonly SoundTween mute = new();

    public void Set(SoundProperty property, SubEventDataArg arg)
    {
        var target = arg.setData + (arg.ValueType == SetValueType.Relative ? values[property] : 0);
        if (property == SoundProperty.Pitch)
            target = Math.Clamp(target, SoundSourceConfig.MINPITCH, SoundSourceConfig.MAXPITCH);
        if (tweens[(int)property] is not { Name: SetName } running || running.EndValue != target)
            Fade(property, SetName, target, arg);
    }

    public void Reset(SoundProperty property, SubEventDataArg arg)
    {
        if (tweens[(int)property].Name == SetName)
            Fade(property, ResetName, element.GetAuthored(property), arg);
    }

    public void MuteState(SubEventDataArg arg)
    {
        if (mute.Name != MuteName)
            mute.Start(MuteName, values.UnMutePercent, 0, arg, value => values.UnMutePercent = value);
    }

    public void UnMuteState(SubEventDataArg arg)
    {
        if (mute.Name == MuteName)
            mute.Start(UnMuteName, values.UnMutePercent, 1, arg, value => values.UnMutePercent = value);
    }

    public void OnUpdate()
    {
        foreach (var tween in tweens)
            tween.OnUpdate();
        mute.OnUpdate();
    }

    private void Fade(SoundProperty property, string name, float target, SubEventDataArg arg) =>
        tweens[(int)property].Start(name, values[property], target, arg, value => values[property] = value);
}
