/*
 * Converts between the units of the settings and those that playback needs: decibels and gain,
 * filter percentages and hertz, fade time and eased progress, pitch and clip length. These methods
 * keep no state, and the current language is read from the settings at each call. A fade
 * multiplies the results of EvaluateIn into its volume, and a voice turns its mixed filter amounts
 * into cut-offs here at each update.
 */
namespace ZRLibraryEngineSound;

/// <summary>The middleware's units and conversions.</summary>
public static partial class RuntimeUtils
{
    public const float HalfPai = MathF.PI / 2;
    public const float DoublePai = MathF.PI * 2;
    private const float LowestCutoff = 10;
    private const float HighestCutoff = 22000;

    public static ZRLanguage GetNowLanguage() => SettingReader.DataAsset.Language;

    /// <summary>The eased progress, from 0 to 1.</summary>
    public static float EvaluateIn(CurveEase ease, float time, float duration)
    {
        // Also catches a duration of zero, so the division below is never by zero and a missing
        // fade gives full volume.
        if (time >= duration)
            return 1;
        var r = time / duration;
        // Go by the formulas, not the names: halfway, Sine gives 0.875 and ReciprocalSine 0.125.
        // The powers of two miss their ends by about 0.001, hence the jumps to 1 and 0. A fade-out
        // passes the time left, which runs the curve backwards.
        return ease switch
        {
            CurveEase.Logarithmic1 => duration - time < 0.01f ? 1 : 1 - (float)Math.Pow(2, -10 * r),
            CurveEase.Sine => 1 - Cube(1 - r),
            CurveEase.Logarithmic2 => (float)Math.Sin(r * HalfPai),
            CurveEase.Linear => r,
            CurveEase.SCurve => r < 0.5f ? 2 * r * r : 1 - 2 * (1 - r) * (1 - r),
            CurveEase.Exponential1 => 1 - (float)Math.Cos(r * HalfPai),
            CurveEase.ReciprocalSine => Cube(r),
            CurveEase.Exponential2 => time == 0 ? 0 : (float)Math.Pow(2, 10 * (r - 1)),
            _ => 1,
        };
    }

    /// <summary>
    /// Gain stops at 1, so +6 dB gives 1, while -20 dB gives 0.1.
    /// </summary>
    public static float DBToVolume(float decibels) =>
        decibels <= SoundSourceConfig.MINVOLUME ? 0 : MathF.Pow(10, MathF.Min(decibels, 0) / 20);

    /// <summary>
    /// Zero is handled apart because its logarithm is minus infinity.
    /// </summary>
    public static float VolumeToDB(float volume, int digits) =>
        volume == 0 ? SoundSourceConfig.MINVOLUME : MathF.Round(20 * MathF.Log10(volume), digits);

    /// <summary>Maps 0 to 1 onto a range.</summary>
    public static float MapRange(float value, float min, float max) => (max - min) * value + min;

    public static float RoundValueSaveDigits(float value, int digits) => KeepDigits(value, digits, MathF.Round);

    public static float CeilValueAndSaveDigits(float value, int digits) => KeepDigits(value, digits, MathF.Ceiling);

    public static float FloorValueAndSaveDigits(float value, int digits) => KeepDigits(value, digits, MathF.Floor);

    public static int GetSoundLanguageCount() => Enum.GetNames<ZRLanguage>().Length - 1;

    /// <summary>The member of another enumeration that has the same name.</summary>
    public static T ConvertEnum<T>(Enum value) where T : struct, Enum => Enum.Parse<T>(value.ToString());

    /// <summary>The cut-off of the low-pass filter, in hertz.</summary>
    public static float PercentToCutOffHighFrequency(float percent) => Cutoff(Cube(1 - percent / 100));

    /// <summary>The cut-off of the high-pass filter, in hertz.</summary>
    public static float PercentToCutOffLowFrequency(float percent) => Cutoff(Cube(percent / 100));

    /// <summary>
    /// At pitch 2 a clip of 3 seconds lasts 1.5; a pitch of zero or less leaves the length as it
    /// is.
    /// </summary>
    public static double GetNewClipLengthByPitch(double length, float pitch) => pitch > 0 ? length / pitch : length;

    /// <summary>A cleared clip entry is stored as "null".</summary>
    public static bool IsNullOrEmpty(string? text) =>
        string.IsNullOrEmpty(text) || text.Equals("null", StringComparison.OrdinalIgnoreCase);

    /// <summary>The value kept within the bounds; the lower one is tested first.</summary>
    public static float GetTheLimitValue(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static float KeepDigits(float value, int digits, Func<float, float> toWhole)
    {
        // Scales up, makes whole and scales back: 0.125 to two digits becomes 12.5, then 12 as
        // halves round to even, then 0.12. The scaled value has to fit an int.
        var scale = MathF.Pow(10, digits);
        return (int)toWhole(value * scale) / scale;
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// The cubed share bends the scale: 50 percent gives 0.125, about 2759 Hz. Clamping keeps
    /// summed percentages beyond 0 to 100 within the two bounds.
    /// </summary>
    private static float Cutoff(float share) => float.Lerp(LowestCutoff, HighestCutoff, Math.Clamp(share, 0, 1));
}
