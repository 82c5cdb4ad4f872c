using System.Numerics;

namespace Engine.Tweens;

/// <summary>Turns a tween of any vector into a jump, a punch or a shake. Vibrato is the number of swings a second.</summary>
public static class Detours
{
    public static ValueTween Hopping(this ValueTween tween, float height, int jumps = 1)
    {
        tween.Detour = progress =>
        {
            var hop = Math.Clamp(progress, 0, 1) * Math.Max(jumps, 1) % 1;
            return new Vector4(0, 4 * height * hop * (1 - hop), 0, 0);
        };
        return tween;
    }

    /// <summary>
    /// Makes a tween towards zero strike out from where the value stands and swing back to rest; the elasticity is how far it
    /// swings to the other side.
    /// </summary>
    public static ValueTween Punching(this ValueTween tween, Vec3 punch, int vibrato = 10, float elasticity = 1) =>
        Swing(tween, vibrato, (swing, left) => ValueTween.Pack(punch) * left * (swing % 2 == 0 ? 1 : -elasticity));

    /// <summary>
    /// Makes a tween towards zero tremble round where the value stands. Each swing goes opposite the last, give or take
    /// <paramref name="randomness"/> degrees.
    /// </summary>
    public static ValueTween Shaking(
        this ValueTween tween, Vec3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var heading = Rng.Range(0f, 360f);
        return Swing(tween, vibrato, (swing, left) =>
        {
            heading += 180 + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            var depth = (swing % 2 == 0 ? 1 : -1) * Rng.Range(0.5f, 1f);
            return ValueTween.Pack(strength) * new Vector4(cos, sin, depth, 0) * (fadeOut ? left : 1);
        });
    }

    private static ValueTween Swing(ValueTween tween, int vibrato, Func<int, float, Vector4> reach)
    {
        var legs = Math.Max((int)(vibrato * tween.Duration), 2);
        var stops = new Vector4[legs + 1];
        for (var i = 1; i < legs; i++)
            stops[i] = reach(i - 1, 1 - (i - 1f) / legs);
        tween.Detour = progress =>
        {
            var along = Math.Clamp(progress, 0, 1) * legs;
            var leg = Math.Min((int)along, legs - 1);
            return Vector4.Lerp(stops[leg], stops[leg + 1], Ease.OutQuad.At(along - leg));
        };
        return tween.Relative().Eased(Ease.Linear);
    }
}
