/*
 * Builds the effect for one or two template paths on the root node it is handed, by passing styles
 * from Fx to Emits. Variations are copies made with "with", Lasting, Across or Colored, so the
 * shared styles stay as they are. The order of the styles matters: the first one decides how long
 * the whole effect lives.
 */
namespace Game.Kitchen;

/// <summary>
/// The effects that scripts play by path. Whoever plays one adds its sorting order, and destroys it when its first style has
/// played out, so that one lasts longest.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Gives twelve sparkles in all, since Burst drops to 7 but the 5 of LaterBursts still follow.
    /// </summary>
    [Template("Particles/NonUI/Complete01.template"), Template("Particles/NonUI/LV5/LV5SausageStuffer.template")]
    public static void SmallSuccess(Node root) =>
        root.Emits(0, Fx.Sparkles with { Burst = 7, Speed = (2, 6) }, Fx.Glitter with { Burst = 8 });

    [Template("Particles/NonUI/Complete02.template"), Template("Particles/NonUI/LV1/LV1Explosion.template")]
    public static void Success(Node root) => root.Emits(0, Fx.Sparkles, Fx.Glitter, Fx.Ring);

    /// <summary>
    /// Twinkle leads because it runs for 0.7 s and its last glint may live 1 s more, against about
    /// 1.13 s for the sparkles.
    /// </summary>
    [Template("Particles/NonUI/Complete03.template")]
    public static void BigSuccess(Node root) => root.Emits(0,
        Fx.Twinkle.Lasting(0.7f) with { Rate = 14, Area = (5.5f, 4.5f) },
        Fx.Sparkles with { Burst = 18, Area = (3, 2.6f), Speed = (4, 11) }, Fx.Glitter with { Burst = 26, Speed = (8, 18) },
        Fx.Ring with { Size = 0.9f });

    [Template("Particles/NonUI/CutVegetables.template")]
    public static void Cut(Node root) => root.Emits(0, Fx.Crumbs.Colored(Color.White) with { Burst = 7 });

    [Template("Particles/NonUI/LV23/LV23Dough.template")]
    public static void Flakes(Node root) =>
        root.Emits(0, Fx.Crumbs.Colored(Color.Hex("#F3DDB0")) with { Burst = 9 }, Fx.Dust with { Burst = 5 });

    [Template("Particles/NonUI/Discard01.template")]
    public static void Discard(Node root) => root.Emits(0, Fx.Dust, Fx.Crumbs with { Burst = 5 });

    [Template("Particles/NonUI/Discard02.template")]
    public static void Puff(Node root) => root.Emits(0, Fx.Dust with { Heading = (0, 360), Area = (1.4f, 1) });

    /// <summary>
    /// Across triples the grains' Rate from 55 to 165 a second, so about 41 fall in 0.25 s.
    /// </summary>
    [Template("Particles/NonUI/SprinkleFlour.template")]
    public static void Flour(Node root) =>
        root.Emits(0, Fx.Dust with { Burst = 7, Duration = 0.3f }, Fx.Sprinkle.Across(1.2f).Lasting(0.25f));

    [Template("Particles/NonUI/Ripple.template")]
    public static void Ripple(Node root) => root.Emits(0, Fx.Ripple);

    [Template("Particles/NonUI/LV10/LV10CatHappy.template"), Template("Particles/NonUI/LV4/LV4Heart.template")]
    public static void Delight(Node root) => root.Emits(0, Fx.Hearts, Fx.Twinkle.Lasting(0.7f));

    /// <summary>
    /// LaterBursts is emptied, or 5 more sparkles would follow the first 5.
    /// </summary>
    [Template("Particles/UI/Background_Click.template")]
    public static void Tap(Node root) => root.Emits(EffectWords.Above,
        Fx.Sparkles with { Burst = 5, LaterBursts = [], Duration = 0.4f, Area = default, Speed = 4, Size = 0.4f, Life = 0.5f },
        Fx.Ring with { Size = 0.2f });
}
