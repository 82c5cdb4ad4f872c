namespace ZRLibraryEngineSound;

/// <summary>Filter strengths, from 0 (none) to 100.</summary>
public sealed class AudioPassFilter
{
    public float lpfPercent, hpfPercent;
    public AdditionBasicData lpfAdd, hpfAdd;

    public AudioPassFilter Clone() => (AudioPassFilter)MemberwiseClone();
}
