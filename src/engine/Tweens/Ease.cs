namespace Engine.Tweens;

/// <summary>How a motion spends its time. After <see cref="Flash"/> the shapes come in threes: in, out, both.</summary>
public enum Ease
{
    Linear,
    Flash,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates the eases.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FlashRamps = 3;

    /// <summary>The share of the way covered at share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => ease.At(t, Overshoot, ElasticPeriod);

    /// <summary>
    /// As <see cref="At(Ease, float)"/>, with the overshoot of the back eases and the period of the elastic ones given; a
    /// period of 0 or less keeps the usual one.
    /// </summary>
    public static float At(this Ease ease, float t, float overshoot, float period)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;
        if (ease == Ease.Linear)
            return t;
        if (ease == Ease.Flash)
            return 1 - MathF.Abs(t * FlashRamps % 2 - 1);

        var variant = (ease - Ease.InSine) % 3;
        var shape = ease - variant;
        return variant switch
        {
            0 => In(shape, t, overshoot, period),
            1 => 1 - In(shape, 1 - t, overshoot, period),
            _ => t < 0.5f ? In(shape, 2 * t, overshoot, period) / 2 : 1 - In(shape, 2 - 2 * t, overshoot, period) / 2,
        };
    }

    private static float In(Ease shape, float t, float overshoot, float period) => shape switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (period > 0 ? period : ElasticPeriod)),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    // A fall and three ever lower hops, all under the same gravity.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
