/*
 * Makes sound effects from one-line recipes and checks them by measurement, and checks what the
 * pack steps produce or report for small source files. Measured samples go through Stored, which
 * encodes and decodes them, so the limits apply to what a player would hear from the stored clip.
 * Pack tests write their text into a scratch folder with Source and hand the resulting SourceFile
 * to a step. xUnit creates a new instance for each test case, so cases do not share a folder.
 */
using Engine.Sound;
using Packer;
using Packer.Sounds;
using Packer.Sounds.Synthesis;

namespace Tools.Tests.Sounds;

public sealed class SynthesisTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_recipe_is_audible_stays_under_the_ceiling_and_has_no_click_at_its_ends_or_seam() =>
        Assert.All(Effect.RecipeNames, name =>
        {
            var (once, looped) = (Stored($"{name} notes=C5,G5", loop: false), Stored($"{name} notes=C5,G5", loop: true));
            Assert.InRange(once.Max(MathF.Abs), Wave.Gain(-24), Wave.Gain(-3));
            Assert.InRange(looped.Max(MathF.Abs), Wave.Gain(-24), Wave.Gain(-3));
            // A single take must start and end near silence, at most 0.02 from zero.
            Assert.InRange(MathF.Max(MathF.Abs(once[0]), MathF.Abs(once[^1])), 0, 0.02f);
            // The jump from the last sample back to the first may be no larger than the largest
            // step between neighbours inside the loop.
            Assert.InRange(MathF.Abs(looped[0] - looped[^1]), 0, looped.Zip(looped.Skip(1), (a, b) => MathF.Abs(a - b)).Max());
        });

    [Fact]
    public void A_chop_is_low_a_pour_in_the_middle_and_a_sizzle_high()
    {
        Assert.InRange(Brightness("chop"), 100, 900);
        Assert.InRange(Brightness("pour"), 900, 2000);
        Assert.InRange(Brightness("sizzle"), 4000, 9000);

        // The frequency of a sine that is as steep for its size.
        static double Brightness(string recipe)
        {
            var samples = Stored(recipe, loop: false);
            // For a sine of frequency f this ratio is about (2 sin(pi f / Rate)) squared, which
            // the return line solves for f. A ratio of 2 gives asin(0.707), a quarter of pi, and
            // so a quarter of Rate.
            var steepness =
                samples.Zip(samples.Skip(1), (a, b) => (a - b) * (a - b)).Sum() / samples.Sum(sample => sample * sample);
            return Math.Asin(Math.Sqrt(steepness) / 2) * Effect.Rate / Math.PI;
        }
    }

    [Fact]
    public void One_line_makes_an_event_its_stop_and_its_different_takes()
    {
        var sheet = Source("A.sounds", "mixer Kitchen\nHeat loop : sizzle\nCut single variants=2 : chop");
        var events = new SoundProjectStep().Pack([sheet]).Where(entry => entry.Path.Contains("/Events/"));
        Assert.Equal(["Heat", "Heat_Stop", "Cut"], events.Select(entry => entry.Name));
        // One clip for the sizzle and two for the variants of the chop.
        Assert.Equal(3, new SoundClipStep().Pack(sheet).DistinctBy(entry => entry.Hash).Count());
    }

    [Theory]
    [InlineData("A.sounds", "Cut : chopp", "There is no recipe")]
    [InlineData("A.sounds", "Cut : chop length=900", "length must be")]
    [InlineData("A.sounds", "Cut : chop loop", "\"loop\" means nothing")]
    [InlineData("A.sounds", "Tune : chime notes=H4", "\"H4\" is not a note")]
    [InlineData("A.tune", "C | C5 D5", "A bar needs")]
    public void A_bad_source_is_reported_with_its_line(string path, string line, string message)
    {
        IPackStep step = path.EndsWith(".tune") ? new TuneStep() : new SoundClipStep();
        // The comment line in front puts the bad line second, which shows that skipped lines still
        // count.
        var fault = Assert.Throws<PackException>(() => step.Pack(Source(path, $"# first\n{line}")));
        Assert.Equal((path, 2), (fault.Path, fault.Line));
        Assert.StartsWith(message, fault.Message);
    }

    private static float[] Stored(string recipe, bool loop) =>
        ClipCodec.Decode(ClipCodec.Encode(Effect.Make(recipe, loop).Samples, Effect.Rate));

    private SourceFile Source(string path, string text)
    {
        folder.Write(path, text);
        return new SourceFile(folder.Root, path);
    }
}
