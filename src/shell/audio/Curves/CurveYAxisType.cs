namespace ZRLibraryEngineSound;

/// <summary>
/// A property that a parameter curve can offset, with the offsets at the bottom and top of the curve. Two are the same
/// when their index is.
/// </summary>
public readonly struct CurveYAxisType : IEquatable<CurveYAxisType>
{
    public static readonly CurveYAxisType None = new("", nameof(None), -1, -1, 0, 0, 0);
    public static readonly CurveYAxisType InitialDelay = new("Initial Delay", nameof(InitialDelay), 0, -360, 360, 0, 0);
    public static readonly CurveYAxisType Priority = new("Priority", nameof(Priority), 1, -256, 256, 0, 0);
    public static readonly CurveYAxisType SpeakerPanning = new("Speaker Panning", nameof(SpeakerPanning), 2, -100, 100, 0, 0);
    public static readonly CurveYAxisType HighPassFilter =
        new("Voice High-pass Filter", nameof(HighPassFilter), 3, -100, 100, 50, 50);
    public static readonly CurveYAxisType LowPassFilter =
        new("Voice Low-pass Filter", nameof(LowPassFilter), 4, -100, 100, 50, 50);
    public static readonly CurveYAxisType Pitch = new("Voice Pitch", nameof(Pitch), 5, -3, 3, -3, 0);
    public static readonly CurveYAxisType Volume = new("Voice Volume", nameof(Volume), 6, -96, 96, 0, 0);

    private CurveYAxisType(string shown, string name, int index, float min, float max, float defaultMin, float defaultMax) =>
        (EditorShowName, Name, this.index, minValue, maxValue, this.defaultMin, this.defaultMax) =
        (shown, name, index, min, max, defaultMin, defaultMax);

    /// <summary>Every kind, in the order of their indexes, starting with none.</summary>
    public static IReadOnlyList<CurveYAxisType> TypeList { get; } =
        [None, InitialDelay, Priority, SpeakerPanning, HighPassFilter, LowPassFilter, Pitch, Volume];

    /// <summary>The kinds that a curve can have.</summary>
    public static IReadOnlyList<CurveYAxisType> All { get; } = [.. TypeList.Skip(1)];

    public string EditorShowName { get; }

    /// <summary>The name by which the project's text refers to the kind.</summary>
    public string Name { get; }

    public int index { get; }
    public float minValue { get; }
    public float maxValue { get; }
    public float defaultMin { get; }
    public float defaultMax { get; }

    public static bool operator ==(CurveYAxisType a, CurveYAxisType b) => a.index == b.index;

    public static bool operator !=(CurveYAxisType a, CurveYAxisType b) => a.index != b.index;

    public static CurveYAxisType ConvertToCurveYAxisType(int index)
    {
        foreach (var type in TypeList)
            if (type.index == index)
                return type;
        return None;
    }

    public static CurveYAxisType Of(SoundProperty property) => property switch
    {
        SoundProperty.Volume => Volume,
        SoundProperty.Pitch => Pitch,
        SoundProperty.Lpf => LowPassFilter,
        _ => HighPassFilter,
    };

    /// <summary>The editor's menu of kinds: each entry hands its kind to the callback.</summary>
    public static IEnumerable<(string Label, Action Choose)> Menu(Action<CurveYAxisType> chosen) =>
        All.Select(type => (type.EditorShowName, (Action)(() => chosen(type))));

    public float NormalizeToValue(float share) => minValue + Math.Clamp(share, 0, 1) * (maxValue - minValue);

    /// <summary>Where the defaults stand in the range, which shapes a new curve.</summary>
    public (float Min, float Max) GetNormalizeDefaultYExtremum() => maxValue > minValue
        ? ((defaultMin - minValue) / (maxValue - minValue), (defaultMax - minValue) / (maxValue - minValue))
        : (0, 0);

    public bool Equals(CurveYAxisType other) => index == other.index;

    public override bool Equals(object? other) => other is CurveYAxisType type && Equals(type);

    public override int GetHashCode() => index.GetHashCode();

    public override string ToString() => Name;
}
