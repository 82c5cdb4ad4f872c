namespace ZRLibraryEngineSound;

/// <summary>The volume, pitch and filters in force for each container, and the fades that move them.</summary>
public sealed class ContainerValues(SoundPlayDataModel model)
{
    private readonly Dictionary<string, TemporaryGameData> soundCacheDic = [];
    private readonly IndexList<string, AudioTweenData> audioTweenCaches = new();

    /// <summary>Makes the records that a play of the container reads, its own and those of the levels above it.</summary>
    public void Prepare(ContainerTreeElement element)
    {
        for (var level = element; level?.Config is not null; level = level.Above)
            _ = Of(level);
    }

    /// <summary>A property as events have set it, plus what parameter curves and states add.</summary>
    public float Get(ContainerTreeElement element, SoundProperty property) =>
        Of(element)[property] + element.GetRTPC(CurveYAxisType.Of(property)) + element.GetStateBoxOffset(property, model.Syncs);

    /// <summary>The gain of one level of the tree.</summary>
    public float GetVolume(ContainerTreeElement element, float addedDecibels) =>
        BusSwitch.Of(element.containerType) is { IsMute: true }
            ? 0
            : RuntimeUtils.DBToVolume(Get(element, SoundProperty.Volume) + addedDecibels) * Of(element).UnMutePercent;

    /// <summary>The mute fades, and those that set or reset a property, each as the container's fade record does it.</summary>
    public void AddMuteState(ContainerTreeElement element, SubEventDataArg arg) => FadesOf(element)?.MuteState(arg);

    public void AddUnMuteState(ContainerTreeElement element, SubEventDataArg arg) =>
        audioTweenCaches.GetValueOrDefault(element.name)?.UnMuteState(arg);

    public void AddSetState(SoundProperty property, ContainerTreeElement element, SubEventDataArg arg) =>
        FadesOf(element)?.Set(property, arg);

    public void AddResetState(SoundProperty property, ContainerTreeElement element, SubEventDataArg arg) =>
        audioTweenCaches.GetValueOrDefault(element.name)?.Reset(property, arg);

    /// <summary>Whether the player's switch of the bus of such leaves is off. Parents are never muted.</summary>
    public static bool IsMute(ContainerType type) => BusSwitch.Of(type) is { IsMute: true };

    public float GetPitch(ContainerTreeElement element, float addition) => Get(element, SoundProperty.Pitch) + addition;

    public float GetLpf(ContainerTreeElement element, float addition) => Get(element, SoundProperty.Lpf) + addition;

    public float GetHpf(ContainerTreeElement element, float addition) => Get(element, SoundProperty.Hpf) + addition;

    /// <summary>
    /// The delays of the node and the containers above it, added up from an offset; the sum is kept from going
    /// below 0 before each level adds its own.
    /// </summary>
    public static float GetDelay(ContainerTreeElement element, float offset)
    {
        for (var level = element; level is not null; level = level.Above)
            offset = MathF.Max(offset, 0) + (level.Config?.mDelay ?? 0);
        return offset;
    }

    /// <param name="origin">The authored value instead of the one that events have left.</param>
    public float GetContainerVolume(ContainerTreeElement element, bool origin) => Value(element, SoundProperty.Volume, origin);

    public float GetContainerPitch(ContainerTreeElement element, bool origin) => Value(element, SoundProperty.Pitch, origin);

    public float GetElementLpf(ContainerTreeElement element, bool origin) => Value(element, SoundProperty.Lpf, origin);

    public float GetElementHpf(ContainerTreeElement element, bool origin) => Value(element, SoundProperty.Hpf, origin);

    /// <summary>Only for a node that has its values already.</summary>
    public void SetContainerVolume(float value, ContainerTreeElement element) => SetIfKnown(element, SoundProperty.Volume, value);

    public void SetPitch(ContainerTreeElement element, float value) => SetIfKnown(element, SoundProperty.Pitch, value);

    public void SetElementLpf(ContainerTreeElement element, float percent) => Of(element)[SoundProperty.Lpf] = percent;

    public void SetElementHpf(ContainerTreeElement element, float percent) => Of(element)[SoundProperty.Hpf] = percent;

    public float GetUnMutePercent(ContainerTreeElement element) => Of(element).UnMutePercent;

    public void SetUnMutePercent(ContainerTreeElement element, float percent)
    {
        if (soundCacheDic.TryGetValue(element.name, out var values))
            values.UnMutePercent = percent;
    }

    public AudioTweenData? GetAudioTweenData(string name) => audioTweenCaches.GetValueOrDefault(name);

    /// <summary>None for a node without a definition.</summary>
    public AudioTweenData? FadesOf(ContainerTreeElement element) => element.referenceContainer is null
        ? null
        : audioTweenCaches.GetValueOrDefault(element.name) ?? (audioTweenCaches[element.name] = new(element, Of(element)));

    public void ResetAll(SoundProperty property, SubEventDataArg arg) =>
        audioTweenCaches.Values.ForEach(fades => fades.Reset(property, arg));

    public void UnMuteAll(SubEventDataArg arg) => audioTweenCaches.Values.ForEach(fades => fades.UnMuteState(arg));

    public void Clear_AudioTweenData() => audioTweenCaches.Clear();

    public void OnUpdate()
    {
        foreach (var fades in audioTweenCaches.Values)
            fades.OnUpdate();
    }

    private float Value(ContainerTreeElement element, SoundProperty property, bool origin) =>
        origin ? Of(element).Authored(property) : Of(element)[property];

    private void SetIfKnown(ContainerTreeElement element, SoundProperty property, float value)
    {
        if (soundCacheDic.TryGetValue(element.name, out var values))
            values[property] = value;
    }

    private TemporaryGameData Of(ContainerTreeElement element) => soundCacheDic.TryGetValue(element.name, out var values)
        ? values
        : soundCacheDic[element.name] = new TemporaryGameData(element);
}
