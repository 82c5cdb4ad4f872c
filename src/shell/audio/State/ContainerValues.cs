namespace ZRLibraryEngineSound;

/// <summary>The volume, pitch and filters in force for each container, and the fades that move them.</summary>
public sealed class ContainerValues(SoundPlayDataModel model)
{
    private readonly Dictionary<string, TemporaryGameData> soundCacheDic = [];
    private readonly IndexList<string, AudioTweenData> audioTweenCaches = new();

    /// <summary>A property as events have set it, plus what parameter curves and states add.</summary>
    public float Get(ContainerTreeElement element, SoundProperty property) =>
        Of(element)[property] + element.GetRTPC(CurveYAxisType.Of(property)) + element.GetStateBoxOffset(property, model.Syncs);

    /// <summary>The gain of one level of the tree.</summary>
    public float GetVolume(ContainerTreeElement element, float addedDecibels) =>
        BusSwitch.Of(element.containerType) is { IsMute: true }
            ? 0
            : RuntimeUtils.DBToVolume(Get(element, SoundProperty.Volume) + addedDecibels) * Of(element).UnMutePercent;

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

    private TemporaryGameData Of(ContainerTreeElement element) => soundCacheDic.TryGetValue(element.name, out var values)
        ? values
        : soundCacheDic[element.name] = new TemporaryGameData(element);
}

/// <summary>The properties of one container as events have left them.</summary>
public sealed class TemporaryGameData(ContainerTreeElement element)
{
    private readonly float[] values = [.. Enum.GetValues<SoundProperty>().Select(element.GetAuthored)];

    /// <summary>From 1 down to 0, which is fully muted.</summary>
    public float UnMutePercent { get; set; } = 1;

    public float this[SoundProperty property]
    {
        get => values[(int)property];
        set => values[(int)property] = value;
    }
}
