/*
 * Describes the noise of stoves, pans and machines, largely as steady Bed or Hum layers with small
 * random events scattered over them. None of these recipes uses Strokes, so there is no span or
 * stroke number to follow; ignite alone places its events at fixed times. Recipe.All finds a
 * recipe here by name, and its lambda runs when Make is invoked with a Foley.
 */
namespace Packer.Sounds.Synthesis;

/// <summary>Stoves, pans and machines.</summary>
internal static class HeatRecipes
{
    public static Recipe[] All { get; } =
    [
        new("sizzle", 2, -6, f =>
        {
            f.Bed(6000, 0.7f, 0.16f, grain: 90);
            // Scatter hands over a time and a swell. The swell has to be multiplied into the gain
            // here, or these ticks would ignore it while the other layer follows.
            f.Scatter(420, (at, swell) => f.Tick(at, f.Any(2500, 9000), 0.75f * f.Rare() * swell));
            f.Scatter(9, (at, swell) => f.Noise(at, 0.025f, f.Any(1200, 2800), 3, 0.5f * swell));
        }),
        new("fry", 2, -5, f =>
        {
            f.Bed(4200, 0.6f, 0.2f, grain: 60);
            f.Scatter(260, (at, swell) => f.Bubble(at, f.Any(1200, 4800), 0.5f * f.Rare() * swell));
            f.Scatter(200, (at, swell) => f.Tick(at, f.Any(3000, 8000), 0.6f * f.Rare() * swell));
        }),
        new("boil", 2.5f, -5, f =>
        {
            f.Bed(230, 1, 0.1f, grain: 14);
            // The large bubbles stay below 520 Hz and the small ones start at 600, so the two
            // layers remain distinct to the ear.
            f.Scatter(26, (at, swell) => f.Bubble(at, f.Any(170, 520), f.Any(0.25f, 0.8f) * swell));
            f.Scatter(55, (at, swell) => f.Bubble(at, f.Any(600, 1900), 0.3f * f.Rare() * swell));
        }),
        new("fire", 2.5f, -7, f =>
        {
            f.Bed(170, 0.7f, 0.25f, grain: 12);
            f.Bed(1400, 0.5f, 0.03f, grain: 20);
            f.Scatter(24, (at, swell) => f.Noise(at, f.Any(0.006f, 0.03f), f.Any(1200, 5000), 2, 0.9f * f.Rare() * swell));
        }),
        new("burner", 2, -11, f =>
        {
            f.Bed(260, 0.6f, 0.4f, grain: 25);
            f.Bed(2400, 0.5f, 0.1f);
        }),
        new("ignite", 0.6f, -2, f =>
        {
            f.Noise(0, 0.07f, 3800, 1.5f, 0.5f, grain: 500);
            f.Tick(0.06f, 2500, 0.9f);
            // The flame starts 0.02 s after the tick and is given the whole length, so at 0.6 s it
            // runs to 0.68 s, past the nominal end.
            f.Noise(0.08f, f.Length, 150, 0.8f, 0.6f, slide: 2.5f, peak: 0.15f);
        }),
        new("steam", 1.5f, -8, f =>
        {
            f.Bed(5200, 1, 0.5f, slide: 0.8f);
            f.Bed(2300, 6, 0.1f, grain: 6);
        }),
        new("motor", 2, -6, f =>
        {
            f.Hum(112, 14, 0.4f);
            f.Hum(905, 2, 0.05f);
            f.Bed(1500, 0.8f, 0.12f, grain: 110);
        }),
        new("blower", 1.2f, -7, f =>
        {
            f.Bed(900, 0.4f, 0.5f);
            f.Hum(310, 5, 0.1f);
        }),
        new("grind", 0.6f, -4, f =>
        {
            f.Bed(420, 1, 0.4f, grain: 70);
            f.Scatter(130, (at, swell) => f.Tick(at, f.Any(900, 3600), 0.9f * f.Rare() * swell));
        }),
    ];
}
