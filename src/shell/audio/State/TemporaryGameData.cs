namespace ZRLibraryEngineSound;

/// <summary>The properties of one container: each as authored, and as events have left it.</summary>
public sealed class TemporaryGameData
{
    private readonly UndoBasicData<float>[] _values =
        [.. Enum.GetValues<SoundProperty>().Select(_ => new UndoBasicData<float>())];

    public TemporaryGameData(ContainerTreeElement element)
    {
        foreach (var property in Enum.GetValues<SoundProperty>())
            _values[(int)property].Init(element.GetAuthored(property));
    }

    /// <summary>From 1 down to 0, which is fully muted.</summary>
    public float UnMutePercent { get; set; } = 1;

    /// <summary>The value in force.</summary>
    public float this[SoundProperty property]
    {
        get => _values[(int)property].VaryValue;
        set => _values[(int)property].SetVaryValue(value);
    }

    /// <summary>The value as authored, which a reset goes back to.</summary>
    public float Authored(SoundProperty property) => _values[(int)property].SrcValue;
}
