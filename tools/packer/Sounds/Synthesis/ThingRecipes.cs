/*
 * Makes the sounds of crockery, latches, signals, paper and moving air. Hard objects are built
 * from Strike, whose trailing numbers begin with 1 and set the colour of the material; paper and
 * air use Noise, Bed and Scatter instead. Recipes built on Strokes can repeat over a greater
 * length, those that pass Length to a layer stretch it, and those with fixed times, such as
 * switch, lid and shutter, stay as they are.
 */
namespace Packer.Sounds.Synthesis;

/// <summary>Crockery, doors, switches, paper and air.</summary>
internal static class ThingRecipes
{
    public static Recipe[] All { get; } =
    [
        new("click", 0.1f, -3, f => f.Strokes(8, (at, _, _) => f.Strike(at, 1500, 0.03f, 1, 1, 0.42f, 1.9f, 3.1f))),
        new("switch", 0.1f, -2, f =>
        {
            f.Strike(0, 1900, 0.02f, 0.5f, 1, 1.7f);
            f.Strike(0.055f, 820, 0.05f, 1, 1, 0.35f, 2.4f, 4.1f);
        }),
        new("tick", 1, -7, f => f.Strokes(4, (at, _, number) =>
            f.Strike(at, number % 2 == 0 ? 1750 : 1250, 0.05f, 1, 1, 0.5f, 2.3f))),
        new("ratchet", 0.4f, -6, f => f.Strokes(38, (at, _, _) => f.Strike(at, 2100, 0.02f, 0.3f + f.Swell(at), 1, 0.45f, 1.8f))),
        new("knock", 0.2f, 0, f => f.Strokes(5, (at, _, _) => f.Strike(at, f.Any(320, 350), 0.13f, 1, 1, 1.7f, 2.9f, 4.4f))),
        new("thud", 0.2f, 0, f =>
        {
            f.Ring(0, 150, 0.22f, 1, slide: 0.5f);
            f.Noise(0, 0.09f, 480, 0.8f, 0.5f);
        }),
        new("clink", 0.25f, -4, f => f.Strokes(4, (at, _, _) =>
            f.Strike(at, f.Any(2150, 2450), 0.32f, 1, 1, 1.58f, 2.32f, 3.4f))),
        new("clank", 0.3f, -2, f => f.Strokes(3.3f, (at, _, _) =>
            f.Strike(at, f.Any(490, 530), 0.42f, 1, 1, 1.59f, 2.14f, 2.65f, 3.6f, 4.9f, 7.1f))),
        new("lid", 0.3f, -2, f =>
        {
            // A lid settling: the gaps shrink from 0.085 to 0.06 to 0.04 s while the gain falls
            // from 1 to 0.15. Times and gains must change together to keep the bounce believable.
            foreach (var (at, gain) in ((float, float)[])[(0, 1), (0.085f, 0.55f), (0.145f, 0.3f), (0.185f, 0.15f)])
                f.Strike(at, 760, 0.3f, gain, 1, 1.72f, 2.41f, 3.3f, 4.7f);
        }),
        new("ding", 1.4f, -2, f => f.Strike(0, 1760, f.Length, 1, 1, 1.003f, 2.01f, 2.76f, 5.4f)),
        new("alarm", 0.9f, -3, f => f.Strokes(22, (at, _, number) =>
            f.Strike(at, number % 2 == 0 ? 2090 : 2350, 0.35f, 1, 1, 2.4f, 3.9f))),
        new("beep", 0.16f, -7, f => f.Strokes(6, (at, span, _) => f.Note(at, Instrument.All["flute"], 93, span * 0.3f, 1))),
        new("creak", 0.35f, -7, f => f.Strokes(70, (at, _, _) =>
            f.Strike(at * (1.3f - 0.3f * f.Progress(at)), 640 + 300 * f.Progress(at), 0.02f, f.Swell(at), 1, 2.2f))),
        new("slide", 0.45f, -5, f =>
        {
            f.Bed(620, 2, 0.4f, grain: 90, slide: 1.4f);
            f.Bed(2100, 8, 0.12f, grain: 50, slide: 1.2f);
        }),
        new("paper", 0.35f, -6, f =>
        {
            f.Noise(0, f.Length, 2600, 0.7f, 0.3f, slide: 1.6f, peak: 0.4f, grain: 70);
            f.Scatter(60, (at, swell) => f.Tick(at, f.Any(1800, 6000), 0.6f * f.Rare() * swell));
        }),
        new("foil", 0.45f, -6, f =>
            f.Scatter(260, (at, swell) => f.Noise(at, f.Any(0.008f, 0.03f), f.Any(3500, 9500), 7, f.Rare() * swell))),
        new("tear", 0.4f, -4, f =>
        {
            f.Noise(0, f.Length, 1300, 1.2f, 0.5f, slide: 2.6f, peak: 0.6f, grain: 420);
            // The ticks climb from 1500 to 4500 Hz with progress, following the upward slide of
            // the noise under them.
            f.Scatter(170, (at, swell) => f.Tick(at, 1500 + 3000 * f.Progress(at), f.Any(0, 0.6f) * swell));
        }),
        new("rustle", 0.5f, -8, f =>
        {
            f.Bed(4200, 0.6f, 0.3f, grain: 45);
            f.Scatter(70, (at, swell) => f.Noise(at, 0.035f, f.Any(1800, 6000), 1.5f, 0.6f * f.Rare() * swell));
        }),
        new("whoosh", 0.35f, -4, f => f.Noise(0, f.Length, 420, 1.8f, 1, slide: 5, peak: 0.55f)),
        new("swish", 0.25f, -4, f => f.Noise(0, f.Length, 3600, 2, 1, slide: 0.22f, peak: 0.3f)),
        new("poof", 0.4f, -3, f => f.Noise(0, f.Length, 900, 0.7f, 1, slide: 0.3f, peak: 0.07f)),
        new("pop", 0.1f, -2, f =>
        {
            f.Ring(0, 430, 0.09f, 1, slide: 2.6f);
            f.Tick(0, 1900, 0.3f);
        }),
        new("shutter", 0.2f, -2, f =>
        {
            f.Strike(0, 2400, 0.03f, 1, 1, 0.4f, 1.6f);
            // This rustle runs from 0.01 to 0.09 s and fills the gap between the two strikes at 0
            // and 0.1.
            f.Noise(0.01f, 0.08f, 4200, 1.5f, 0.25f, peak: 0.4f, grain: 400);
            f.Strike(0.1f, 1500, 0.045f, 1, 1, 0.4f, 2.2f);
        }),
    ];
}
