using System.Collections;

namespace ZRLibraryEngineSound;

/// <summary>How a game parameter approaches a new value.</summary>
public enum InterpolationMode { None, SlewRate, FilteringOverTime }

/// <summary>The range and the current value of a game parameter.</summary>
public sealed class RTPCXAxis
{
    private const float MaxRate = 100;

    // A slew counts two hundredths of a second for each frame, however long the frame took.
    private const float SlewPerFrame = 2;

    public float minValue, maxValue = 100, defaultValue = 50;
    public InterpolationMode interpolationMode;
    private float? _curValue;
    private int _changes;

    /// <summary>The time for a rise: hundredths of a second when slewing, frames when filtering.</summary>
    public float Attack { get; set => field = Math.Clamp(value, 0, MaxRate); }

    /// <summary>The same for a fall.</summary>
    public float Release { get; set => field = Math.Clamp(value, 0, MaxRate); }

    public float CurValue { get => _curValue ?? defaultValue; set => _curValue = value; }

    public float CurValueRatio => maxValue > minValue ? (Clamp(CurValue) - minValue) / (maxValue - minValue) : 0;

    public float Clamp(float value) => MathF.Min(MathF.Max(value, minValue), maxValue);

    /// <summary>Moves to a value, by a routine of the driver when the axis is smoothed.</summary>
    public void ModifyCurValue(float value, Component driver)
    {
        if (value.CustomEquals(CurValue))
            return;
        _changes++;
        var rate = CurValue < value ? Attack : Release;
        if (interpolationMode == InterpolationMode.None || rate.CustomEquals(0))
            CurValue = value;
        else
            driver.Run(Approach(value, interpolationMode == InterpolationMode.SlewRate ? rate / SlewPerFrame : rate));
    }

    private IEnumerator Approach(float target, float frames)
    {
        var (start, change) = (CurValue, _changes);
        for (var frame = 1; frame - 1 < frames && change == _changes; frame++)
        {
            CurValue = float.Lerp(start, target, MathF.Min(frame / frames, 1));
            yield return null;
        }
    }
}
