/*
 * Follows single voices through the mixer and checks their samples, length, fades, delays,
 * filters, placement and end. A test builds a SoundStudio from project text, executes events and
 * lets the host run, then reads the recorded left and right channels or the number of plays still
 * recorded. Lengths are taken from samples rather than from the clock, which makes them exact even
 * where the start falls on a frame.
 */
using Engine.Sound;
using ZRLibraryEngineSound;

namespace Shell.Tests.Audio;

public sealed class VoiceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.04)]
    [InlineData(0.35)]
    public void A_loop_repeats_sample_for_sample_however_long_the_frames_take(double longestStall)
    {
        using var studio = new SoundStudio("sfx A clip=ramp/0.11 loop\nevent Go Play A");
        // The fixed seed makes the stalls the same in each run. The longest, 0.35 s, spans about
        // three cycles of the clip.
        var stalls = new Random(5);
        SoundManager.ExecuteEvent("Go");
        for (var frame = 0; frame < 90; frame++)
        {
            studio.Host.Step();
            Mixer.Advance(stalls.NextDouble() * longestStall);
        }

        // The clip's 0.11 s at 48000 samples a second.
        const int cycle = 5280;
        // Gives the index of the first wrong sample, or -1 if there is none, so a failure names
        // the place.
        Assert.Equal(-1, Enumerable.Range(0, studio.Left.Count).FirstOrDefault(IsWrong, -1));

        // Neighbouring samples differ by 0.5 / 5280, slightly less than the tolerance. A shift by
        // one sample shows at the wrap, where the ramp falls by almost 0.5.
        bool IsWrong(int i) => MathF.Abs(studio.Left[i] - SoundStudio.Ramp(i % cycle, cycle)) > 1e-4f;
    }

    /// <summary>
    /// Loop points repeat only the part between them, and the rest of the clip is not played: 0.33
    /// + 2 × 0.23 = 0.79. The blank falls only between cycles: 0.4 + 0.25 + 0.4 = 1.05.
    /// </summary>
    [Theory]
    [InlineData("", 0.4f)]
    [InlineData("pitch=2", 0.2f)]
    [InlineData("start=0.1 end=0.33", 0.23f)]
    [InlineData("loop=3", 1.2f)]
    [InlineData("loop=3 loopPoints=0.1..0.33", 0.79f)]
    [InlineData("loop=2 blank=0.25", 1.05f)]
    public void A_leaf_sounds_for_exactly_its_length_and_then_leaves(string options, float seconds)
    {
        using var studio = new SoundStudio($"sfx A clip=flat/50/0.4 {options}\nevent Go Play A");
        studio.Do("Go", 2);
        Assert.Equal(seconds, studio.Duration, 0.001f);
        Assert.Equal((0, 0), (studio.Recorded, Mixer.BusySources));
    }

    [Fact]
    public void A_break_lets_the_cycle_finish_and_a_pitch_change_retimes_it()
    {
        using var studio = new SoundStudio("""
            sfx A clip=flat/50/1 loop
            event Go Play A
            event Hurry SetPitch A to=2 ; Break A
            """);
        studio.Do("Go", 1.5f);
        studio.Do("Hurry", 1);
        Assert.Equal(("50", 0), (studio.Heard, studio.Recorded));
        // At 1.5 s half of the second cycle is left. Double pitch plays it in 0.25 s, and the
        // break prevents a third.
        Assert.Equal(1.75f, studio.Duration, 0.001f);
    }

    /// <summary>
    /// The fades of leaf and action multiply, so halfway through both 50 falls to 12.5. The fade of
    /// a Play works only at its start: in the last row the level is still full 0.1 s before the
    /// end.
    /// </summary>
    [Theory]
    [InlineData("fadeIn=1", "", 0.5f, 25)]
    [InlineData("fadeIn=1 fadeInEase=ReciprocalSine", "", 0.5f, 6)]
    [InlineData("", "fade=1", 0.5f, 25)]
    [InlineData("fadeIn=1", "fade=1", 0.5f, 12)]
    [InlineData("fadeOut=1", "", 1.75f, 13)]
    [InlineData("", "fade=1", 1.9f, 50)]
    public void Fades_shape_the_level(string leaf, string action, float at, float level)
    {
        using var studio = new SoundStudio($"sfx A clip=flat/50/2 {leaf}\nevent Go Play A {action}");
        Assert.Equal(level, studio.Do("Go", at), 1f);
    }

    [Fact]
    public void A_stop_fade_stands_still_with_the_game_and_only_a_shorter_one_replaces_it()
    {
        using var studio = new SoundStudio("""
            sfx A clip=flat/50/1 loop
            event Go Play A
            event Slow Stop A fade=2
            event Quick Stop A fade=0.5
            """);
        studio.Do("Go");
        Assert.Equal(25, studio.Do("Slow", 1), 1f);
        Clock.Scale = 0;
        // The second Slow is no shorter than the running fade and does not replace it, and with
        // the game frozen the level stays where it was.
        Assert.Equal(25, studio.Do("Slow", 3), 1f);
        Clock.Scale = 1;
        // The fade starts from the step after the stop and hands out what it had reached a step before.
        Assert.Equal(43, studio.Do("Quick", 0.1f), 1f);
        Assert.Equal((0, 0), (studio.Wait(0.5f), studio.Recorded));
    }

    [Fact]
    public void Delays_of_the_action_and_of_every_level_add_up_even_while_the_game_is_paused()
    {
        using var studio = new SoundStudio("mixer M delay=0.2\n  sfx A clip=flat/50/1 delay=0.3\nevent Go Play A delay=0.5");
        Clock.Scale = 0;
        studio.Do("Go", 3);
        // 0.5 + 0.2 + 0.3 = 1 s. The tolerance allows for a start that falls on a frame.
        Assert.Equal(1, studio.Left.FindIndex(sample => sample > 0) / (float)Mixer.Rate, 0.035f);
        Assert.Equal(1, studio.Duration, 0.001f);
    }

    [Fact]
    public void A_voice_paused_during_its_delay_goes_on_waiting_when_it_is_resumed()
    {
        using var studio = new SoundStudio("""
            sfx A clip=flat/50/1 delay=1
            event Go Play A
            event Hold PauseAll
            event On ResumeAll
            """);
        studio.Do("Go", 0.5f);
        studio.Do("Hold", 2);
        // 0.5 + 0.45 s of the delay have passed, the pause not counted; the next 0.1 s go beyond
        // the full second.
        Assert.Equal(0, studio.Do("On", 0.45f));
        Assert.Equal(50, studio.Wait(0.1f));
    }

    [Fact]
    public void A_paused_loop_goes_on_from_the_same_sample()
    {
        using var studio = new SoundStudio("sfx A clip=ramp/0.3 loop\nevent Go Play A\nevent Hold Pause A\nevent On Resume A");
        studio.Do("Go", 0.5f);
        Assert.Equal(0, studio.Do("Hold", 1));
        studio.Do("On", 0.5f);
        // One second has been played in all, 48000 samples. Three cycles of 14400 leave 4800, so
        // the last index is 4799.
        Assert.Equal(SoundStudio.Ramp(4799, 14400), studio.Left[^1], 1e-4f);
    }

    /// <summary>
    /// In the second row 0.354 is 3 dB below the tone's 0.5, as expected at the cutoff. The mixer's
    /// 60 sets it, and the leaf's weaker 30 adds nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", 6000, 0.49f, 0.51f)]
    [InlineData("lowpass=60", "lowpass=30", 1417, 0.34f, 0.37f)]
    [InlineData("lowpass=60", "", 8000, 0, 0.02f)]
    [InlineData("", "highpass=50", 200, 0, 0.01f)]
    [InlineData("", "highpass=50", 11000, 0.48f, 0.51f)]
    public void The_strongest_filter_of_the_tree_sets_the_cutoff(string parent, string leaf, int hertz, float least, float most)
    {
        using var studio = new SoundStudio($"mixer M {parent}\n  sfx A clip=tone/{hertz} {leaf}\nevent Go Play A");
        studio.Do("Go", 0.5f);
        // The last tenth of a second is past the filter's settling and holds many cycles of each
        // tone, so the maximum is its amplitude.
        Assert.InRange(studio.Left.TakeLast(4800).Max(), least, most);
    }

    [Fact]
    public void A_voice_whose_node_is_destroyed_ends_with_its_parent_and_is_not_used_again()
    {
        using var studio = new SoundStudio("""
            sequence S continuous loop
              sfx A clip=flat/40/1 distance=0..10
            sfx B clip=flat/7/5
            event Go Play S
            event Other Play B
            event End Stop S
            """);
        var pot = new Node("Pot") { Position = new Vec3(0, 5, 0) };
        SoundManager.ExecuteEvent("Go", pot);
        // The node is 5 away in a range of 10, which halves the 40.
        Assert.Equal(20, studio.Wait(0.2f));
        pot.Destroy();
        // The sequence loops, yet it starts no new voice once the node is gone.
        Assert.Equal((0, 0), (studio.Wait(0.1f), studio.Recorded));
        // B starts first and S is stopped after it, so a stop that still reached the old voice
        // would be heard here.
        Assert.Equal(7, studio.Do("Other End"));
    }

    /// <summary>
    /// At distance 5 the level is 20. Without spread the far side gets half of that, 180 degrees
    /// makes both sides equal, and 360 swaps them. Height adds to the distance only: at 8 it is √89
    /// ≈ 9.43, leaving 2.3 on the right and still half on the left. At 12 the node is out of range.
    /// </summary>
    [Theory]
    [InlineData("", 0, 20, 20)]
    [InlineData("spread=0", 0, 10, 20)]
    [InlineData("spread=90", 0, 15, 20)]
    [InlineData("spread=180", 0, 20, 20)]
    [InlineData("spread=360", 0, 20, 10)]
    [InlineData("spread=0", 8, 1.1f, 2.3f)]
    [InlineData("spread=0", 12, 0, 0)]
    public void A_placed_voice_fades_with_distance_and_its_spread_narrows_its_side(
        string spread, float up, float left, float right)
    {
        using var studio = new SoundStudio($"sfx A clip=flat/40/1 distance=0..10 {spread}\nevent Go Play A");
        var pot = new Node("Pot") { Position = new Vec3(5, up, 0) };
        SoundManager.ExecuteEvent("Go", pot);
        studio.Wait(0.2f);
        Assert.Equal((left, right), (studio.Level, MathF.Round(studio.Right[^1] * 100, 1)));
    }

    [Fact]
    public void A_sound_that_comes_from_nowhere_is_not_placed()
    {
        using var studio = new SoundStudio("sfx A clip=flat/40/1 spread=0\nevent Go Play A");
        SoundManager.ExecuteEvent("Go", new Node("Pot") { Position = new Vec3(50, 0, 0) });
        // The leaf has no distance range, so neither the position nor the spread changes it, and
        // both sides get the full 40.
        Assert.Equal((40, 40f), (studio.Wait(0.2f), MathF.Round(studio.Right[^1] * 100, 1)));
    }

    [Fact]
    public void A_spoken_line_falls_back_to_English()
    {
        using var studio = new SoundStudio("voice V clip.English=flat/1/0.1 clip.French=flat/2/0.1\nevent Say Play V");
        foreach (var language in (ZRLanguage[])[ZRLanguage.French, ZRLanguage.German, ZRLanguage.French])
        {
            SettingReader.DataAsset.Language = language;
            // The clip lasts 0.1 s and the rest is silence, which separates the lines in the list
            // of heard levels.
            studio.Do("Say", 0.2f);
        }
        Assert.Equal("2 1 2", studio.Heard);
    }

    [Fact]
    public void Unheard_voices_end_on_time_and_a_playing_loop_allocates_nothing()
    {
        using var studio = new SoundStudio("mixer M\n  music A clip=flat/5/0.3\n  sfx B clip=flat/5/1\nevent Go Play A ; Play B");
        Mixer.Sink = null;
        SoundManager.ExecuteEvent("Go");
        studio.Host.Run(0.95f);
        // A is only 0.3 s long and still there, so music loops without being told to. B ends at 1
        // s although nothing receives the mix.
        Assert.Equal(2, studio.Recorded);
        studio.Host.Run(0.1f);
        Assert.Equal(1, studio.Recorded);

        var before = GC.GetAllocatedBytesForCurrentThread();
        studio.Host.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
