/*
 * Lists recipes by name, each with its usual length, its loudness relative to the ordinary level
 * and a delegate that plays the sound through a Foley. The delegates run only when Effect makes a
 * layer, and f.Any draws from that Foley's seed, so a take can be repeated. Instruments become
 * recipes too, through PlayKeys, which alone uses the layer's notes.
 */
namespace Packer.Sounds.Synthesis;

/// <summary>Animals, cartoon noises, and the instruments, which play their notes evenly over the length.</summary>
internal static class CueRecipes
{
    private static readonly int[] SparkleKeys = [91, 93, 96, 98, 100, 103, 105];

    /// <summary>
    /// The lists in one Cry may differ in length, since each is spread over the cry by itself, but
    /// each needs at least two points, as the glide runs between neighbours.
    /// </summary>
    public static Recipe[] All { get; } =
    [
        new("meow", 0.62f, -1, f =>
            f.Cry(0, f.Length, [540, f.Any(720, 790), 740, 650, 500], [600, 1000, 1350, 1050, 650],
                [2700, 2500, 1950, 1450, 1100])),
        new("mew", 0.3f, -2, f => f.Cry(0, f.Length, [680, 860, f.Any(940, 1020)], [750, 1300, 1100], [2900, 2400, 2000])),
        new("yowl", 0.85f, -2, f =>
            f.Cry(0, f.Length, [560, 620, 500, 410, 330], [650, 1050, 950, 700, 500], [2300, 1900, 1500, 1150, 900], 0.09f)),
        new("purr", 1.4f, -6, f => f.Strokes(25, (at, _, _) =>
            f.Noise(at, 0.045f, 190, 1.5f, f.Swell(at) * (0.7f + 0.3f * MathF.Sin(MathF.Tau * at / f.Length)), peak: 0.15f))),
        new("bark", 0.45f, -1, f => f.Strokes(4.4f, (at, span, _) =>
            f.Cry(at, span * 0.65f, [380, 540, 330], [550, 950, 550], [1300, 1700, 1100], 0.2f))),
        new("whine", 0.7f, -5, f => f.Cry(0, f.Length, [820, 1050, 900, 620], [900, 1050, 900, 650], [2100, 2200, 1900, 1500])),
        new("moo", 1.2f, -1, f =>
            f.Cry(0, f.Length, [105, 135, 150, 146, 112], [220, 300, 520, 500, 280], [700, 760, 920, 860, 680])),
        new("buzz", 1, -9, f => f.Cry(0, f.Length, [205, 238, 212, 250, 220, 196], [900, 1300, 900], [2600, 3100, 2500], 0.01f)),
        new("boing", 0.45f, -3, f =>
            f.Cry(0, f.Length, [150, 290, 225, 310, 255, 320, 285], [400, 900, 600], [900, 2000, 1500], 0)),
        new("rise", 0.4f, -4, f => f.Cry(0, f.Length, [480, 1250], [480, 1250], [960, 2500], 0.02f)),
        new("fall", 0.5f, -4, f => f.Cry(0, f.Length, [1150, 380], [1150, 380], [2300, 760], 0.02f)),
        new("sparkle", 0.5f, -6, f => f.Strokes(18, (at, _, _) =>
        {
            // The cast drops the fraction, so a draw from 0 to 6.99 gives an index from 0 to 6.
            var key = SparkleKeys[(int)f.Any(0, SparkleKeys.Length - 0.01f)];
            f.Ring(at, Instrument.Hertz(key), 0.45f, f.Any(0.5f, 1) * (1 - 0.6f * f.Progress(at)));
        })),
        .. Instrument.All.Select(pair => new Recipe(pair.Key, 0.3f, -1, f => PlayKeys(f, pair.Value))),
    ];

    private static void PlayKeys(Foley f, Instrument instrument)
    {
        if (f.Keys.Count == 0)
            throw new FormatException("An instrument needs notes, such as notes=C5,E5,G5.");
        // Three notes in 0.3 seconds start at 0, 0.1 and 0.2. The last is given three spans, here
        // 0.3 seconds, so it may ring on past the layer's length.
        var span = f.Length / f.Keys.Count;
        for (var i = 0; i < f.Keys.Count; i++)
            f.Note(i * span, instrument, f.Keys[i], i == f.Keys.Count - 1 ? 3 * span : span, 1);
    }
}
