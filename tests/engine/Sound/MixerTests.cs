/*
 * Checks the mixer's output sample by sample by rendering into plain arrays, and the loss of the
 * clip codec. Mixer is static and keeps its state between tests, so it is reset before and after
 * each one. Successive renders continue in time, which lets a test change a source between two
 * stretches of sound.
 */
using Engine.Sound;

namespace Engine.Tests.Sound;

public sealed class MixerTests : IDisposable
{
    public MixerTests() => Mixer.Reset();

    public void Dispose() => Mixer.Reset();

    [Fact]
    public void A_source_starts_and_ends_on_the_very_samples_it_was_moved_to()
    {
        // The volumes of nested groups multiply: 0.5 from the outer group times the clip's 0.5
        // gives 0.25.
        var source = new SoundSource { Group = new SoundGroup(new SoundGroup(null) { Volume = 0.5f }) };
        source.Play(Flat(0.5f), at: 1);
        source.MoveStart(301.0 / Mixer.Rate);
        source.EndAt(777.0 / Mixer.Rate);
        // The start sample is included and the end sample is not, so sound fills 301 to 776.
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => i is >= 301 and < 777 ? 0.25f : 0), Left(1000));
        Assert.False(source.IsBusy);
    }

    [Fact]
    public void Muting_pausing_resuming_and_stopping_do_not_click()
    {
        var source = new SoundSource();
        source.Play(Flat(0.7f), 0);
        List<float> heard = [.. Left(100)];
        Action[] changes = [() => source.Muted = true, () => source.Muted = false, source.Pause, source.Resume, source.Stop];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Left(2000));
        }
        // A hard cut would jump by 0.7 between neighbouring samples. The lower bound makes sure
        // that the level changed at all, so silence throughout cannot pass.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0.001f, 0.01f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void A_crowd_keeps_its_most_important_sources_stays_in_range_and_allocates_nothing()
    {
        // Silent sources take up all the audible places, so a later source is heard only if it
        // displaces one of them.
        for (var i = 0; i < Mixer.MaxAudible; i++)
            new SoundSource { Pitch = 1.1f, LowPass = new(Pass.Low) { Enabled = true } }.Play(Flat(0), 0);
        new SoundSource { Priority = 200 }.Play(Flat(0.3f), 0);
        new SoundSource { Priority = 1 }.Play(Flat(0.1f), 0);
        // A lower number is more important: priority 1 gets a place and 200 does not, which leaves
        // 0.1 alone.
        Assert.Equal(0.1f, Left(10)[^1]);

        new SoundSource { Priority = 1 }.Play(Flat(5), Mixer.Now);
        var buffer = new float[2000];
        // Read after the buffer exists, so only Render is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Render(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(buffer.Max(), 0.9f, 1);
    }

    [Theory]
    [InlineData(200, 50)]
    [InlineData(3000, 30)]
    [InlineData(12000, 24)]
    public void A_stored_clip_stays_close_to_its_samples(float hertz, float leastDecibels)
    {
        float[] samples = [.. Enumerable.Range(0, 5003).Select(i => 0.6f * MathF.Sin(MathF.Tau * hertz * i / 32000) * i / 5003)];
        var bytes = ClipCodec.Encode(samples, 32000);
        var error = new SoundClip(bytes).Samples.Zip(samples, (a, b) => (a - b) * (a - b)).Sum();
        // This is the ratio of signal to error energy in decibels; 50 means the error holds a
        // 100000th of the signal's energy. The upper bound rejects the infinity that a zero error
        // would give.
        Assert.InRange(10 * MathF.Log10(samples.Sum(sample => sample * sample) / error), leastDecibels, 200);
        Assert.Throws<InvalidDataException>(() => new SoundClip(bytes.AsMemory(..^1)));
    }

    /// <summary>
    /// One second at a constant level, so a change in the output comes from the mixer and not from
    /// the clip.
    /// </summary>
    private static SoundClip Flat(float level) => new([.. Enumerable.Repeat(level, Mixer.Rate)], Mixer.Rate);

    private static float[] Left(int count)
    {
        var stereo = new float[count * Mixer.Channels];
        Mixer.Render(stereo);
        // Samples of the channels alternate, so the left one sits at multiples of the channel
        // count.
        return [.. stereo.Where((_, i) => i % Mixer.Channels == 0)];
    }
}
