/*
 * Makes flowing, dripping and squelching sounds, mainly from many Bubble calls at random pitches,
 * often over a quiet Bed. Continuous recipes place their bubbles with Scatter, while glug, drip,
 * stir and squish work stroke by stroke, and splash and plop are single events that begin at time
 * zero. Where a vessel fills or empties, Progress moves the pitch over the length of the sound.
 */
namespace Packer.Sounds.Synthesis;

/// <summary>Things that flow, drip and squelch.</summary>
internal static class LiquidRecipes
{
    public static Recipe[] All { get; } =
    [
        // The air left in the vessel shrinks as it fills, so the pitch climbs.
        new("pour", 1.6f, -3, f =>
        {
            f.Bed(1100, 3, 0.07f, grain: 35, slide: 1.7f);
            // At a progress of 0.5 the factor is 1.5, so the range of 380 to 760 Hz becomes 570 to
            // 1140. The smaller bubbles below keep their range, so only the large ones carry the
            // climb.
            f.Scatter(75, (at, swell) => f.Bubble(at, f.Any(380, 760) * (1 + f.Progress(at)), f.Any(0.1f, 0.6f) * swell));
            f.Scatter(110, (at, swell) => f.Bubble(at, f.Any(1300, 4200), 0.22f * f.Rare() * swell));
        }),
        new("glug", 1.4f, -3, f =>
        {
            f.Bed(700, 2, 0.04f, grain: 25);
            // The constant 0.3 keeps a gulp audible where the swell is zero; at a swell of 1 the
            // gain is 0.9.
            f.Strokes(6.5f, (at, _, _) => f.Bubble(at, f.Any(190, 240) * (1 + 0.7f * f.Progress(at)), 0.3f + 0.6f * f.Swell(at)));
            f.Scatter(35, (at, swell) => f.Bubble(at, f.Any(500, 1300), 0.25f * f.Rare() * swell));
        }),
        new("tap", 2, -6, f =>
        {
            f.Bed(2600, 0.5f, 0.16f, grain: 70);
            f.Bed(520, 1.5f, 0.07f, grain: 30);
            f.Scatter(260, (at, swell) => f.Bubble(at, f.Any(700, 3800), 0.4f * f.Rare() * swell));
        }),
        new("stream", 3, -9, f =>
        {
            f.Bed(1300, 0.6f, 0.05f, grain: 9);
            f.Scatter(120, (at, swell) => f.Bubble(at, f.Any(450, 2300), 0.4f * f.Rare() * swell));
        }),
        new("drain", 1.6f, -3, f =>
        {
            f.Bed(800, 3, 0.12f, grain: 22, slide: 0.45f);
            // The reverse of pour: the factor falls from 1.2 at progress 0 to 0.5 at progress 1,
            // taking 260 to 480 Hz from 312–576 down to 130–240.
            f.Scatter(24, (at, swell) =>
                f.Bubble(at, f.Any(260, 480) * (1.2f - 0.7f * f.Progress(at)), f.Any(0.3f, 0.9f) * swell));
        }),
        new("fizz", 1.6f, -8, f =>
        {
            f.Bed(7500, 1.2f, 0.08f);
            f.Scatter(500, (at, swell) => f.Bubble(at, f.Any(3500, 6400), 0.4f * f.Rare() * swell));
        }),
        new("splash", 0.5f, 0, f =>
        {
            f.Bubble(0, 210, 0.9f);
            f.Noise(0, f.Length * 0.8f, 2400, 0.6f, 0.5f, slide: 0.6f, peak: 0.06f, grain: 120);
            f.Spray(34, 0.04f, f.Length, (at, level) => f.Bubble(at, f.Any(550, 2800), f.Any(0.05f, 0.4f) * level));
        }),
        new("plop", 0.2f, -1, f =>
        {
            f.Ring(0, f.Any(260, 310), 0.17f, 1, slide: 3.4f);
            f.Noise(0, 0.03f, 900, 1, 0.15f);
            // The late bubble comes 0.08 to 0.11 s in, while the ring of 0.17 s is still sounding,
            // so it reads as part of the same drop.
            f.Bubble(f.Any(0.08f, 0.11f), f.Any(800, 1000), 0.18f);
        }),
        new("drip", 0.3f, -4, f => f.Strokes(3, (at, _, _) => f.Ring(at, f.Any(850, 1200), 0.09f, 1, slide: 2.2f))),
        new("stir", 0.55f, -5, f => f.Strokes(1.8f, (at, span, _) =>
        {
            // The swirl lasts a tenth longer than its stroke, so repeated strokes overlap instead
            // of leaving a gap.
            f.Noise(at, span * 1.1f, 520, 2, 0.3f, slide: 1.9f, peak: 0.45f, grain: 35);
            f.Spray(12, at + span * 0.2f, span * 0.7f, (when, level) =>
                f.Bubble(when, f.Any(330, 1200), f.Any(0.1f, 0.4f) * level));
        })),
        new("squish", 0.32f, -3, f => f.Strokes(3, (at, span, _) =>
        {
            f.Noise(at, span, f.Any(420, 560), 4, 0.6f, slide: 3.2f, peak: 0.3f, grain: 130);
            f.Ring(at, 140, 0.12f, 0.4f, slide: 0.7f);
            f.Spray(14, at + span * 0.15f, span * 0.7f, (when, level) =>
                f.Bubble(when, f.Any(900, 3400), 0.5f * f.Rare() * level));
        })),
        new("squirt", 0.45f, -3, f =>
        {
            f.Bed(1300, 3, 0.3f, grain: 160, slide: 0.55f);
            f.Scatter(60, (at, swell) => f.Noise(at, 0.02f, f.Any(260, 620), 4, 0.8f * swell));
        }),
        new("spray", 0.5f, -7, f =>
        {
            f.Bed(4300, 1.1f, 0.5f, grain: 300);
            f.Bed(1100, 2, 0.14f, grain: 90);
        }),
    ];
}
