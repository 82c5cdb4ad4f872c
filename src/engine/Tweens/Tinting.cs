/*
 * Sets a tinted thing's colour directly or builds tweens that write it and have the thing as
 * target.
 */
namespace Engine.Tweens;

/// <summary>The colour and opacity of anything tinted, set at once or tweened.</summary>
public static class Tinting
{
    public static T Tinted<T>(this T thing, Color color) where T : class, ITinted
    {
        thing.Color = color;
        return thing;
    }

    /// <summary>
    /// Reads the colour afresh at each write, so red, green and blue changed elsewhere meanwhile
    /// are kept.
    /// </summary>
    public static ValueTween FadeTo(this ITinted thing, float alpha, float seconds) =>
        Tween.To(() => thing.Color.A, value => thing.Color = thing.Color.WithAlpha(value), alpha, seconds).For(thing);

    public static ValueTween TintTo(this ITinted thing, Color color, float seconds) =>
        Tween.To(() => thing.Color, value => thing.Color = value, color, seconds).For(thing);
}
