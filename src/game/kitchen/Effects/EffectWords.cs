namespace Game.Kitchen;

/// <summary>
/// The common effects, one call each. They play whenever they are shown, so a scene usually ends the call with
/// <c>.Hidden()</c> or <c>.Stopped()</c>. Bursts play once; streams go on.
/// </summary>
public static class EffectWords
{
    /// <summary>In front of what stands on a stage.</summary>
    public const int Above = 100;

    /// <summary>The burst for a finished step.</summary>
    public static Emitter Sparkles(this Node parent, Vec2 at = default, int order = Above) =>
        parent.Emitter("Sparkles", at, order, Fx.Sparkles, Fx.Glitter, Fx.Ring);

    public static Emitter Crumbs(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Crumbs", at, order, Fx.Crumbs.Colored(color));

    public static Emitter Splash(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Splash", at, order, Fx.Splash.Colored(color), Fx.Ripple);

    public static Emitter Dust(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Dust", at, order, Fx.Dust.Colored(color));

    public static Emitter Hearts(this Node parent, Vec2 at = default, int order = Above) =>
        parent.Emitter("Hearts", at, order, Fx.Hearts);

    public static Emitter Confetti(this Node parent, Vec2 at = default, int order = Above) =>
        parent.Emitter("Confetti", at, order, Fx.Confetti);

    /// <summary>A stream of crumbs, as from a grater or a chewing cat.</summary>
    public static Emitter Crumbling(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Crumbling", at, order,
            Fx.Crumbs.Colored(color) with { Burst = 0, Rate = 18, Loops = true, Speed = (2, 4.5f) });

    /// <summary>Glints that come and go on something finished or clean.</summary>
    public static Emitter Twinkle(this Node parent, Vec2 at = default, float width = 3, int order = Above) =>
        parent.Emitter("Twinkle", at, order, Fx.Twinkle.Across(width));

    public static Emitter Steam(this Node parent, Vec2 at = default, float width = 1.6f, int order = Above) =>
        parent.Emitter("Steam", at, order, Fx.Steam.Across(width));

    public static Emitter Smoke(this Node parent, Vec2 at = default, float width = 1, Color? color = null, int order = Above) =>
        parent.Emitter("Smoke", at, order, Fx.Smoke.Across(width).Colored(color));

    public static Emitter Bubbles(this Node parent, Vec2 at = default, float width = 2, int order = Above) =>
        parent.Emitter("Bubbles", at, order, Fx.Bubbles.Across(width));

    public static Emitter Drips(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Drips", at, order, Fx.Drips.Colored(color));

    /// <summary>Falling grains: salt, pepper, sugar.</summary>
    public static Emitter Sprinkle(this Node parent, Vec2 at = default, Color? color = null, int order = Above) =>
        parent.Emitter("Sprinkle", at, order, Fx.Sprinkle.Colored(color));

    /// <summary>Spitting fat.</summary>
    public static Emitter Sizzle(this Node parent, Vec2 at = default, float width = 2.4f, int order = Above) =>
        parent.Emitter("Sizzle", at, order, Fx.Sizzle.Across(width));

    public static Emitter Flames(this Node parent, Vec2 at = default, float width = 2, int order = Above) =>
        parent.Emitter("Flames", at, order, Fx.Flames.Across(width), Fx.Embers.Across(width));
}
