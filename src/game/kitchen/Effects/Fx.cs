/*
 * Keeps one shared value for each common particle look, from which templates and scene words make
 * their effects. The extension methods at the end return changed copies, so they can be chained
 * without touching the shared style, while an edit to a style here reaches whatever starts from
 * it. Across multiplies Rate by the new width over the old, so a style given to it needs an Area.X
 * other than 0. Colored also clears OtherColor, and returns the style unchanged for null.
 */
namespace Game.Kitchen;

/// <summary>
/// The common particle styles. <see cref="EffectWords"/> puts them into scenes; a level varies one with <c>with</c>.
/// </summary>
public static class Fx
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// styles that use them; a style placed earlier would read a default value.
    /// </summary>
    public static readonly Color Water = Color.Hex("#9FD8F0"), Crust = Color.Hex("#FFD48A"), Flour = Color.Hex("#FFFBF2");

    public static readonly Color[] Festive =
        [.. new[] { "#F2627A", "#FFCE45", "#86C653", "#6DB4E0", "#F6944A", "#C79BE8" }.Select(Color.Hex)];

    // Bursts.

    public static readonly ParticleStyle Sparkles = new("Fx_Sparkle", "Fx_Sparkle", "Fx_Star")
    {
        Burst = 12,
        LaterBursts = [(0.08f, 5)],
        Shape = BirthShape.Rim,
        Area = (1.6f, 1.6f),
        Speed = (3, 9),
        Drag = 4.5f,
        Life = (0.7f, 1.05f),
        Size = (0.55f, 1.1f),
        Pops = true,
        Spin = (-110, 110),
        Gravity = 1,
        FadeOut = 0,
    };

    /// <summary>
    /// Its dots live 0.9 s at most against 1.05 s for Sparkles, so it follows Sparkles where the
    /// first style sets the lifetime.
    /// </summary>
    public static readonly ParticleStyle Glitter = new("Fx_Dot")
    {
        Burst = 16,
        Speed = (5, 13),
        Drag = 5,
        Life = (0.5f, 0.9f),
        Size = (0.1f, 0.2f),
        Pops = true,
        OtherColor = Color.Hex("#FFE27A"),
    };

    /// <summary>
    /// Callers vary only Size, 0.9 for a big success and 0.2 for a tap; the 0.35 s life ends before
    /// the first sparkle goes.
    /// </summary>
    public static readonly ParticleStyle Ring = new("Fx_Ring")
    {
        Burst = 1,
        Life = 0.35f,
        Size = 0.6f,
        Grow = 4,
        FadeOut = 0.7f,
        Color = Color.Hex("#FFF4B8"),
    };

    /// <summary>
    /// Serves as a burst and as a stream: Crumbling sets Burst to 0, or the looping style would
    /// throw its 11 crumbs again on each round.
    /// </summary>
    public static readonly ParticleStyle Crumbs = new("Fx_Crumb1", "Fx_Crumb2", "Fx_Crumb3")
    {
        Burst = 11,
        InWorld = true,
        Area = (0.5f, 0.2f),
        Heading = (35, 145),
        Speed = (3, 7),
        Gravity = 20,
        Life = (0.5f, 0.75f),
        Size = (0.24f, 0.48f),
        Angle = (0, 360),
        Spin = (-400, 400),
        Color = Crust,
        FadeOut = 0.2f,
    };

    /// <summary>
    /// The fastest drop, sent straight up at 8.5 against a Gravity of 22, turns after about 0.39 s,
    /// so even the shortest life of 0.45 s shows it start to fall.
    /// </summary>
    public static readonly ParticleStyle Splash = new("Fx_Drop")
    {
        Burst = 14,
        InWorld = true,
        Area = (0.8f, 0.1f),
        Heading = (45, 135),
        Speed = (4, 8.5f),
        Gravity = 22,
        Life = (0.45f, 0.7f),
        Size = (0.36f, 0.66f),
        Grow = 0.7f,
        Trails = true,
        Color = Water,
    };

    /// <summary>
    /// Rings start at 0, 0.22 and 0.44 s. Keep Duration beyond the last of them; that ring is gone
    /// at 1.34 s.
    /// </summary>
    public static readonly ParticleStyle Ripple = new("Fx_Ripple")
    {
        Burst = 1,
        LaterBursts = [(0.22f, 1), (0.44f, 1)],
        Duration = 0.5f,
        Life = 0.9f,
        Size = 0.25f,
        Grow = 6,
        FadeOut = 0.7f,
    };

    /// <summary>
    /// Heading starts below 0 so that one unbroken range of 210 degrees covers the upper half and a
    /// little under each side.
    /// </summary>
    public static readonly ParticleStyle Dust = new("Fx_Puff")
    {
        Burst = 11,
        Shape = BirthShape.Rim,
        Area = (1, 0.4f),
        Heading = (-15, 195),
        Speed = (2, 4.5f),
        Drag = 4.5f,
        Gravity = -0.8f,
        Life = (0.55f, 0.85f),
        Size = (0.55f, 0.95f),
        Grow = 1.6f,
        Angle = (-30, 30),
        Spin = (-50, 50),
        Pops = true,
        Color = Flour,
    };

    /// <summary>
    /// Three hearts come at once and about 5 more over 0.7 s, the last gone by 2.1 s.
    /// </summary>
    public static readonly ParticleStyle Hearts = new("Fx_Heart")
    {
        Burst = 3,
        Rate = 7,
        Duration = 0.7f,
        Shape = BirthShape.Rim,
        Area = (3, 1),
        Heading = (25, 155),
        Speed = (1.5f, 3),
        Drag = 2,
        Wind = (0, 1.2f),
        Wobble = 0.6f,
        Life = (1, 1.4f),
        Size = (0.5f, 0.95f),
        Angle = (-20, 20),
        Pops = true,
        FadeOut = 0,
    };

    /// <summary>
    /// Throws 90 pieces, 60 and then 30. Colored leaves Palette as it is, so it does not replace
    /// these colours.
    /// </summary>
    public static readonly ParticleStyle Confetti = new("Fx_Confetti", "Fx_Confetti", "Fx_Ribbon", "Fx_Dot")
    {
        Burst = 60,
        LaterBursts = [(0.15f, 30)],
        Duration = 0.2f,
        Area = (1, 0.4f),
        Heading = (55, 125),
        Speed = (7, 24),
        Drag = 2.6f,
        Gravity = 7,
        Wobble = 0.9f,
        Life = (2, 2.8f),
        Size = (0.3f, 0.5f),
        Angle = (0, 360),
        Spin = (-220, 220),
        Flutters = true,
        Palette = Festive,
        FadeOut = 0.15f,
    };

    // Streams.

    public static readonly ParticleStyle Twinkle = new("Fx_Sparkle")
    {
        Loops = true,
        Rate = 4,
        Shape = BirthShape.Disc,
        Area = (3, 3),
        Life = (0.7f, 1),
        Size = (0.4f, 0.85f),
        Pops = true,
        FadeOut = 0,
    };

    /// <summary>
    /// Area.X equals the default width of the Steam word, so a plain call keeps this Rate; a width
    /// of 3.2 doubles it to 7.
    /// </summary>
    public static readonly ParticleStyle Steam = new("Fx_Wisp")
    {
        Loops = true,
        Rate = 3.5f,
        InWorld = true,
        Area = (1.6f, 0.2f),
        Wind = (0, 1.4f),
        Wobble = 0.3f,
        Life = (1.4f, 1.9f),
        Size = (0.6f, 0.85f),
        Grow = 1.7f,
        Angle = (-8, 8),
        Color = Color.White.WithAlpha(0.8f),
        FadeIn = 0.25f,
        FadeOut = 0.6f,
    };

    /// <summary>
    /// Has two greys by default; a colour passed through Colored leaves a single tone, because
    /// OtherColor is cleared.
    /// </summary>
    public static readonly ParticleStyle Smoke = new("Fx_Puff")
    {
        Loops = true,
        Rate = 7,
        InWorld = true,
        Area = (1, 0.2f),
        Wind = (0, 2),
        LateWind = (0.7f, 1.2f),
        Wobble = 0.4f,
        Life = (1.4f, 2),
        Size = (0.55f, 0.85f),
        Grow = 2.4f,
        Angle = (-40, 40),
        Spin = (-30, 30),
        FadeIn = 0.1f,
        FadeOut = 0.6f,
        Color = Color.Hex("#7D726E"),
        OtherColor = Color.Hex("#B3AAA5"),
    };

    /// <summary>
    /// Across widens only X, so a width of 4 gives 18 bubbles a second over the same height of 0.6.
    /// </summary>
    public static readonly ParticleStyle Bubbles = new("Fx_Bubble")
    {
        Loops = true,
        Rate = 9,
        InWorld = true,
        Shape = BirthShape.Disc,
        Area = (2, 0.6f),
        Heading = 90,
        Speed = (0.5f, 1.6f),
        Wobble = 0.45f,
        Life = (0.9f, 1.6f),
        Size = (0.28f, 0.72f),
        Grow = 1.25f,
        FadeIn = 0.1f,
        FadeOut = 0.08f,
    };

    /// <summary>
    /// With 8 drops a second living 0.5 s each, about 4 are in the air at once.
    /// </summary>
    public static readonly ParticleStyle Drips = new("Fx_Drop")
    {
        Loops = true,
        Rate = 8,
        InWorld = true,
        Area = (0.4f, 0),
        Gravity = 16,
        Wind = (0, -1),
        Life = 0.5f,
        Size = (0.32f, 0.5f),
        Color = Water,
    };

    /// <summary>
    /// The narrow Area.X of 0.4 makes Across raise Rate steeply, by 137.5 a second for each unit of
    /// width.
    /// </summary>
    public static readonly ParticleStyle Sprinkle = new("Fx_Grain")
    {
        Loops = true,
        Rate = 55,
        InWorld = true,
        Area = (0.4f, 0.1f),
        Speed = (0.1f, 0.9f),
        Wind = (0, -1.5f),
        Gravity = 9,
        Life = (0.45f, 0.6f),
        Size = (0.13f, 0.23f),
        Angle = (0, 90),
        Spin = (-200, 200),
    };

    /// <summary>
    /// Rate is high because lives are short: at about 0.35 s each, some 15 specks show at a time.
    /// </summary>
    public static readonly ParticleStyle Sizzle = new("Fx_Drop", "Fx_Dot", "Fx_Dot")
    {
        Loops = true,
        Rate = 44,
        Shape = BirthShape.Disc,
        Area = (2.4f, 1.2f),
        Heading = (55, 125),
        Speed = (2, 4.5f),
        Gravity = 15,
        Life = (0.25f, 0.45f),
        Size = (0.14f, 0.32f),
        Trails = true,
        Pops = true,
        Color = Color.White,
        OtherColor = Color.Hex("#FFE27A"),
    };

    /// <summary>
    /// Shares its Area.X of 2 with Embers, so one width scales both alike: a width of 3 gives 36
    /// flames and 9 embers a second.
    /// </summary>
    public static readonly ParticleStyle Flames = new("Fx_Flame")
    {
        Loops = true,
        Rate = 24,
        Area = (2, 0.15f),
        Heading = 90,
        Speed = (0.3f, 1.1f),
        Gravity = -1.5f,
        Wobble = 0.2f,
        Life = (0.45f, 0.7f),
        Size = (0.7f, 1.15f),
        Grow = 0.6f,
        Angle = (-9, 9),
        Pops = true,
        FadeOut = 0.1f,
    };

    /// <summary>
    /// Changing Area.X alone would alter how dense the embers are at each width, since Across
    /// divides by it.
    /// </summary>
    public static readonly ParticleStyle Embers = new("Fx_Dot")
    {
        Loops = true,
        Rate = 6,
        Area = (2, 0.3f),
        Wind = (0, 2.2f),
        Wobble = 0.8f,
        Life = (0.6f, 1),
        Size = (0.07f, 0.14f),
        Color = Color.Hex("#FFCE45"),
        OtherColor = Color.Hex("#F5803C"),
    };

    /// <summary>A stream that runs for a while and stops.</summary>
    public static ParticleStyle Lasting(this ParticleStyle stream, float seconds) =>
        stream with { Loops = false, Duration = seconds };

    /// <summary>A burst that comes again and again.</summary>
    public static ParticleStyle Every(this ParticleStyle burst, float seconds) => burst with { Loops = true, Duration = seconds };

    /// <summary>In one colour; none keeps the style's own.</summary>
    public static ParticleStyle Colored(this ParticleStyle style, Color? color) =>
        color is { } only ? style with { Color = only, OtherColor = null } : style;

    /// <summary>Over a place of another width, as dense as before.</summary>
    public static ParticleStyle Across(this ParticleStyle stream, float width) =>
        stream with { Area = stream.Area with { X = width }, Rate = stream.Rate * width / stream.Area.X };
}
