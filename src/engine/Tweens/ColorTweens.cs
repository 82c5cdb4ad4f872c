/*
 * Builds tweens over an ITinted's Color, tied to it by For.
 */
namespace Engine.Tweens;

/// <summary>Tweens of colour and opacity.</summary>
public static class ColorTweens
{
    /// <summary>
    /// Each write rereads the colour, so red, green and blue set meanwhile survive.
    /// </summary>
    public static ValueTween FadeTo(this ITinted thing, float alpha, float seconds) =>
        Tween.To(() => thing.Color.A, value => thing.Color = thing.Color.WithAlpha(value), alpha, seconds).For(thing);

    public static ValueTween TintTo(this ITinted thing, Color color, float seconds) =>
        Tween.To(() => thing.Color, value => thing.Color = value, color, seconds).For(thing);
}
