namespace ZRLibraryEngineSound;

/// <summary>A property that a parameter curve can offset, with the offsets at the bottom and top of the curve.</summary>
public readonly record struct CurveYAxisType(int index, string Name, float minValue, float maxValue)
{
    public static readonly CurveYAxisType None = new(-1, "", -1, 0);
    public static readonly CurveYAxisType InitialDelay = new(0, nameof(InitialDelay), -360, 360);
    public static readonly CurveYAxisType Priority = new(1, nameof(Priority), -256, 256);
    public static readonly CurveYAxisType SpeakerPanning = new(2, nameof(SpeakerPanning), -100, 100);
    public static readonly CurveYAxisType HighPassFilter = new(3, nameof(HighPassFilter), -100, 100);
    public static readonly CurveYAxisType LowPassFilter = new(4, nameof(LowPassFilter), -100, 100);
    public static readonly CurveYAxisType Pitch = new(5, nameof(Pitch), -3, 3);
    public static readonly CurveYAxisType Volume = new(6, nameof(Volume), -96, 96);

    public static IReadOnlyList<CurveYAxisType> All { get; } =
        [InitialDelay, Priority, SpeakerPanning, HighPassFilter, LowPassFilter, Pitch, Volume];

    public static CurveYAxisType Of(SoundProperty property) => property switch
    {
        SoundProperty.Volume => Volume,
        SoundProperty.Pitch => Pitch,
        SoundProperty.Lpf => LowPassFilter,
        _ => HighPassFilter,
    };

    public float NormalizeToValue(float share) => float.Lerp(minValue, maxValue, Math.Clamp(share, 0, 1));
}
