/*
 * Holds the value of a game parameter and moves it when asked, at once or over several frames.
 * ModifyCurValue picks the rate for the direction and starts Slew or Filter as a routine of the
 * driver, which writes CurValue step by step. The counter _changes links them: a routine remembers
 * the count it began with and stops once a newer change has raised it.
 */
using System.Collections;

namespace ZRLibraryEngineSound;

/// <summary>The range and the current value of a game parameter.</summary>
public sealed class RTPCXAxis : ICurveXAxis
{
    private const float MaxRate = 100;

    // A slew counts two hundredths of a second for each frame, however long the frame took.
    private const float SlewSecondsPerFrame = 0.02f;
    private const float SecondsPerRate = 0.01f;

    public float minValue, maxValue = 100, defaultValue = 50;
    public InterpolationMode interpolationMode;
    public float slewRateAttack, slewRateRelease, filteringAttack, filteringRelease;
    private float _curValue;
    /// <summary>
    /// Cleared by the first read as well as by the first write, so a default changed after that no
    /// longer shows in CurValue.
    /// </summary>
    private bool _needUseDefault = true;
    private int _changes;

    public float MinValue { get => minValue; set => minValue = value; }
    public float MaxValue { get => maxValue; set => maxValue = value; }
    public float DefaultValue { get => defaultValue; set => defaultValue = value; }
    public InterpolationMode InterpolationMode { get => interpolationMode; set => interpolationMode = value; }

    /// <summary>Hundredths of a second for a rising slew.</summary>
    public float SlewRateAttack { get => slewRateAttack; set => slewRateAttack = Rate(value); }
    public float SlewRateRelease { get => slewRateRelease; set => slewRateRelease = Rate(value); }

    /// <summary>Frames over which a rising value is approached.</summary>
    public float FilteringAttack { get => filteringAttack; set => filteringAttack = Rate(value); }
    public float FilteringRelease { get => filteringRelease; set => filteringRelease = Rate(value); }

    /// <summary>The value; before anything sets it, the default.</summary>
    public float CurValue
    {
        get
        {
            if (_needUseDefault)
                (_curValue, _needUseDefault) = (defaultValue, false);
            return _curValue;
        }
        set => (_curValue, _needUseDefault) = (value, false);
    }

    /// <summary>Where the value stands in the range, from 0 to 1.</summary>
    public float CurValueRatio() => GetValueRatio(CurValue);

    /// <summary>
    /// An empty or reversed range gives 0, which avoids a division by zero; 25 in a range of 0 to
    /// 100 gives 0.25.
    /// </summary>
    public float GetValueRatio(float value) => maxValue > minValue ? Math.Clamp((value - minValue) / Length(), 0, 1) : 0;

    public float Clamp(float value) => MathF.Min(MathF.Max(value, minValue), maxValue);

    public float Length() => maxValue - minValue;

    public void SetCustomDirty()
    {
    }

    /// <summary>
    /// Lands on the target when it is within one step: from 10 towards 12 by 5 gives 12, not 15.
    /// </summary>
    public static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + Sign(target - current) * step;

    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Moves to a value: at once, or by a routine of the driver when the axis is smoothed.</summary>
    public void ModifyCurValue(float value, Component? driver)
    {
        if (value.CustomEquals(CurValue))
            return;
        // Raised for an immediate change too, or a routine still running would overwrite the new
        // value.
        _changes++;
        var rising = CurValue < value;
        var rate = interpolationMode switch
        {
            InterpolationMode.SlewRate => rising ? slewRateAttack : slewRateRelease,
            InterpolationMode.FilteringOverTime => rising ? filteringAttack : filteringRelease,
            _ => 0,
        };
        // Without a driver nothing can run the routine. A zero rate must not reach Filter's step,
        // which divides by it: from 0 to 100 at rate 20 the step is 5 a frame.
        if (!driver.Exists() || rate.CustomEquals(0))
            CurValue = value;
        else if (interpolationMode == InterpolationMode.SlewRate)
            driver.Run(Slew(value, rate * SecondsPerRate));
        else
            driver.Run(Filter(value, MathF.Abs(value - CurValue) / rate));
    }

    private static float Rate(float value) => Math.Clamp(value, 0, MaxRate);

    private IEnumerator Slew(float target, float seconds)
    {
        var (start, change) = (CurValue, _changes);
        // A rate of 50 means 0.5 seconds, so about 25 steps, each measured from the fixed start.
        for (var timer = 0f; timer < seconds && change == _changes;)
        {
            timer += SlewSecondsPerFrame;
            CurValue = start + MathF.Min(timer / seconds, 1) * (target - start);
            yield return null;
        }
    }

    private IEnumerator Filter(float target, float step)
    {
        // The direction is fixed here, so the test below also ends the routine if the value is set
        // beyond the target meanwhile.
        var (change, rising) = (_changes, CurValue < target);
        while (change == _changes)
        {
            if (rising ? CurValue >= target : CurValue <= target)
            {
                CurValue = target;
                yield break;
            }
            CurValue = MoveTowards(CurValue, target, step);
            yield return null;
        }
    }
}
