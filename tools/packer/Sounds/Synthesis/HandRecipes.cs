/*
 * Builds the sounds of chopping, grating, kneading, biting and other handwork by layering calls on
 * the Foley that a recipe's Make is given. The list is built once, and its lambdas do no work
 * until Make is invoked. Most recipes hand Strokes a callback that receives a start time, a span
 * and a stroke number, and place their layers as shares of that span, which keeps their
 * proportions when the span changes. Recipe.All merges this list with the other families by name,
 * so a name used twice makes ToDictionary throw.
 */
namespace Packer.Sounds.Synthesis;

/// <summary>What hands and tools do to food. Most are one stroke, and repeat when given a greater length.</summary>
internal static class HandRecipes
{
    public static Recipe[] All { get; } =
    [
        new("chop", 0.2f, 0, f => f.Strokes(5, (at, _, _) =>
        {
            f.Noise(at, 0.04f, f.Any(2600, 3600), 1, 0.4f, slide: 0.6f, peak: 0.3f, grain: 600);
            // The knock starts 0.025 s into the 0.04 s hiss, so the two overlap and are heard as
            // one blow.
            f.Strike(at + 0.025f, f.Any(190, 225), 0.13f, 1, 1, 2.3f, 3.9f, 6.1f);
        })),
        new("slice", 0.3f, -3, f => f.Strokes(3.3f, (at, span, _) =>
        {
            f.Noise(at, span * 0.7f, 5200, 2, 0.4f, slide: 0.45f, peak: 0.35f, grain: 350);
            f.Strike(at + span * 0.6f, 260, 0.07f, 0.35f, 1, 2.3f, 3.9f);
        })),
        new("peel", 0.3f, -6, f => f.Strokes(3.3f, (at, span, _) =>
        {
            f.Noise(at, span, f.Any(1700, 2100), 2.2f, 0.5f, slide: 1.8f, peak: 0.3f, grain: 260);
            f.Noise(at, span * 0.8f, 650, 2, 0.15f, peak: 0.3f, grain: 120);
        })),
        new("grate", 0.28f, -4, f => f.Strokes(3.6f, (at, span, _) =>
        {
            f.Noise(at, span, 2900, 5, 0.2f, peak: 0.4f, grain: 200);
            // Tooth is a share of the span, and steps of 0.04 to 0.07 give 13 to 22 ticks. The
            // sine starts near 0.2, reaches 1 at about 0.4 and is down to 0.05 at 0.85. Past about
            // 0.865 it would turn negative, so raise the limit only together with the 3.4.
            for (var tooth = 0f; tooth < 0.85f; tooth += f.Any(0.04f, 0.07f))
                f.Noise(at + tooth * span, 0.018f, f.Any(1500, 4200), 3, MathF.Sin(tooth * 3.4f + 0.2f));
        })),
        new("scrape", 0.35f, -5, f => f.Strokes(2.8f, (at, span, _) =>
        {
            f.Noise(at, span, 1900, 1.2f, 0.3f, slide: 1.3f, peak: 0.3f, grain: 220);
            foreach (var hertz in (float[])[1130, 2470, 3810])
                f.Noise(at, span, hertz, 25, 0.2f, peak: 0.35f);
        })),
        new("sharpen", 0.4f, -5, f => f.Strokes(2.6f, (at, span, number) =>
        {
            f.Noise(at, span * 0.75f, number % 2 == 0 ? 3400 : 4100, 5, 0.5f, slide: 1.6f, peak: 0.6f, grain: 500);
            f.Strike(at + span * 0.55f, 3150, 0.4f, 0.2f, 1, 1.51f, 2.2f);
        })),
        new("shake", 0.4f, -5, f => f.Strokes(5.5f, (at, span, number) =>
        {
            // Even strokes get full force and odd ones 0.65, which makes the to and fro audible.
            // Both layers below must use it, or one would stay even while the other alternates.
            var force = number % 2 == 0 ? 1 : 0.65f;
            f.Noise(at, span * 0.7f, 6200, 1.5f, 0.25f * force, peak: 0.25f);
            f.Spray(34, at + 0.02f, span * 0.55f, (when, level) =>
                f.Tick(when, f.Any(3500, 8500), f.Any(0, 0.5f) * level * force));
        })),
        new("grains", 1.2f, -5, f =>
        {
            f.Bed(3800, 0.8f, 0.06f);
            f.Scatter(380, (at, swell) => f.Ring(at, f.Any(1600, 6200), f.Any(0.006f, 0.02f), 0.6f * f.Rare() * swell));
            f.Scatter(45, (at, swell) => f.Ring(at, f.Any(600, 950), 0.03f, 0.25f * swell));
        }),
        new("whisk", 0.45f, -5, f => f.Strokes(6.5f, (at, span, _) =>
        {
            f.Noise(at, span, 1300, 1.5f, 0.3f, slide: 1.8f, peak: 0.4f, grain: 140);
            f.Spray(4, at + span * 0.3f, span * 0.3f, (when, level) =>
                f.Strike(when, f.Any(2300, 2700), 0.05f, 0.3f * level, 1, 1.7f));
        })),
        new("knead", 0.45f, -3, f => f.Strokes(2.2f, (at, span, _) =>
        {
            f.Ring(at, f.Any(125, 150), 0.2f, 0.8f, slide: 0.65f);
            f.Noise(at, span * 0.8f, 300, 1.5f, 0.35f, slide: 1.8f, peak: 0.25f, grain: 60);
            f.Spray(6, at + span * 0.3f, span * 0.5f, (when, level) => f.Tick(when, f.Any(1200, 2600), 0.15f * level));
        })),
        new("roll", 0.5f, -5, f =>
        {
            f.Bed(240, 1.6f, 0.5f, grain: 35);
            f.Bed(1000, 1, 0.07f, grain: 60);
            f.Strokes(9, (at, _, _) => f.Ring(at, f.Any(280, 340), 0.05f, 0.25f * f.Swell(at)));
        }),
        new("wipe", 0.35f, -8, f => f.Strokes(2.9f, (at, span, number) =>
            f.Noise(at, span, 1300, 0.9f, 0.5f, slide: number % 2 == 0 ? 1.7f : 0.65f, peak: 0.45f))),
        new("brush", 0.3f, -9, f => f.Strokes(3.3f, (at, span, _) =>
            f.Noise(at, span, f.Any(3200, 4000), 0.9f, 0.5f, slide: 1.3f, peak: 0.4f, grain: 900))),
        new("crack", 0.2f, 0, f =>
        {
            f.Strike(0, 620, 0.05f, 0.7f, 1, 2.1f, 3.4f);
            // There is no Strokes call here, so a greater length does not repeat the crack but
            // spreads its 16 fragments wider: 0.14 s at the usual 0.2.
            f.Spray(16, 0.005f, f.Length * 0.7f, (at, level) =>
                f.Noise(at, 0.016f, f.Any(1500, 5200), 3, f.Any(0.2f, 0.9f) * level));
        }),
        new("crunch", 0.3f, -2, f => f.Strokes(3.3f, (at, span, _) => Bite(f, at, span, 1))),
        new("munch", 0.9f, -2, f => f.Strokes(4.2f, (at, span, number) =>
        {
            // Chewing softens as it goes: force is 1 for number 0, about 0.69 for 1 and 0.53 for
            // 2, and never reaches zero.
            Bite(f, at, span * 0.6f, 1 / (1 + 0.45f * number));
            f.Noise(at + span * 0.15f, span * 0.6f, 520, 5, 0.3f, slide: 0.6f, peak: 0.3f);
        })),
        new("slap", 0.15f, 0, f =>
        {
            f.Noise(0, 0.07f, 1500, 0.7f, 1, slide: 0.6f);
            f.Ring(0, 190, 0.11f, 0.8f, slide: 0.6f);
        }),
    ];

    /// <summary>
    /// Shared by crunch and munch: a low thump with 36 short bursts over the first 0.7 of the span.
    /// Force scales both, so a weaker bite keeps its balance. The thump's 0.09 does not follow the
    /// span.
    /// </summary>
    private static void Bite(Foley f, float at, float span, float force)
    {
        f.Ring(at, 150, 0.09f, 0.5f * force, slide: 0.7f);
        f.Spray(36, at, span * 0.7f, (when, level) => f.Noise(when, 0.014f, f.Any(800, 4200), 2, f.Any(0, 0.7f) * level * force));
    }
}
