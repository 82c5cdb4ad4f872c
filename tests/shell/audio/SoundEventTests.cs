/*
 * Runs small text projects through SoundStudio, fires their events and judges the outcome by the
 * level reached, given in hundredths. Clips have constant levels chosen so that a sum tells which
 * of them sound. Further tests cover game parameters, start-up, faults in the project text, single
 * helpers and the garbage made by repeated cues. An event must be executed before time is run,
 * since the studio reads the last recorded sample.
 */
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;
using ZRLibraryEngineSound.Storage;

namespace Shell.Tests.Audio;

public sealed class SoundEventTests
{
    /// <summary>
    /// The levels 10, 20 and 40 give a different sum for every subset, so 50 can only be A and C.
    /// The blank last line ends the text with a line break, which lets a test append another event
    /// directly.
    /// </summary>
    private const string Trio = """
        blend P
          sfx A clip=flat/10/1 loop
          sfx B clip=flat/20/1 loop
          sfx C clip=flat/40/1 loop
        event Go Play P

        """;

    [Theory]
    [InlineData("MuteBGM", 6)]
    [InlineData("MuteSFX", 5)]
    [InlineData("MuteVO", 3)]
    [InlineData("MuteOther", 1)]
    public void A_bus_switch_silences_its_own_bus_and_survives_a_restart(string mute, float left)
    {
        // Music, effect and voice weigh 1, 2 and 4, so each switch leaves 7 less its own bus;
        // MuteOther leaves just the music.
        using var studio = new SoundStudio("""
            music M clip=flat/1/9
            sfx S clip=flat/2/9
            voice V clip.English=flat/4/9
            event Go Play M ; Play S ; Play V
            """);
        Assert.Equal(7, studio.Do("Go"));
        Assert.Equal(left, studio.Do(mute));
        studio.Host.Restart();
        // A restart drops the content and the running sound system, so both are set up again
        // before the event can play. The same level afterwards shows that the switch was stored.
        studio.Begin();
        Assert.Equal(left, studio.Do("Go"));
        Assert.Equal(7, studio.Do("Un" + mute));
    }

    /// <summary>
    /// All rows start from 70. Two steps of -6.02 dB quarter it to 17.5, and a high-pass removes a
    /// constant level entirely. A chance of 0 prevents a Play but not a Stop. B started 0.3 s
    /// earlier, which is inside a window of 0.5 and outside one of 0.1. Stop P also cancels the
    /// delayed Play of its descendant A, whereas Stop C leaves it alone: 70 - 40 + 10 = 40.
    /// </summary>
    [Theory]
    [InlineData("Stop P", 0)]
    [InlineData("StopAll", 0)]
    [InlineData("Stop B", 50)]
    [InlineData("Stop B off", 70)]
    [InlineData("Stop P spare=B", 20)]
    [InlineData("Stop P spare=P", 70)]
    [InlineData("Pause P ; Resume C", 40)]
    [InlineData("Mute P ; UnMuteAll ; Mute A", 60)]
    [InlineData("SetVolume P to=-6.02 ; SetVolume P by=-6.02", 17.5f)]
    [InlineData("SetVolume P to=-20 ; ResetVolumeAll ; SetVolume C to=-96", 30)]
    [InlineData("SetHPF P to=30 ; ResetHPF P ; SetHPF A by=30", 60)]
    [InlineData("Play A chance=0 ; Stop C chance=0", 30)]
    [InlineData("Play A unless.P=-1", 70)]
    [InlineData("Play A unless.B=0.5", 70)]
    [InlineData("Play A unless.B=0.1", 80)]
    [InlineData("Play A delay=0.1 ; Stop P", 0)]
    [InlineData("Play A delay=0.1 ; Stop C", 40)]
    public void Actions_change_what_is_heard(string actions, float level)
    {
        using var studio = new SoundStudio($"{Trio}event Act {actions}");
        studio.Do("Go", 0.3f);
        Assert.Equal(level, studio.Do("Act", 0.3f));
    }

    [Fact]
    public void An_earlier_result_narrows_a_stop_to_its_own_play_and_a_spared_child_shields_no_siblings()
    {
        using var studio = new SoundStudio($"{Trio}event End Stop P spare=B\nevent Quiet SetVolume P to=-20");
        var first = SoundManager.ExecuteEvent("Go");
        // Two plays of 70 make 140, and -20 dB leaves a tenth of it.
        Assert.Equal(14, studio.Do("Go Quiet"));
        // Only the first play loses A and C. What remains is its B with 2 and the whole second
        // play with 7.
        SoundManager.ExecuteEvent("End", earlier: first);
        Assert.Equal(9, studio.Wait(0.1f));
    }

    [Fact]
    public void A_pause_holds_the_actions_that_are_still_waiting()
    {
        using var studio = new SoundStudio($"{Trio}event Soon Play A delay=2\nevent Hold Pause P\nevent On Resume P");
        studio.Do("Soon", 0.5f);
        studio.Do("Hold", 3);
        // The waiting time is 0.5 + 1.4 = 1.9 s, just short of the delay of 2, because the 3 s of
        // the pause do not count. Another 0.2 s passes it.
        Assert.Equal(0, studio.Do("On", 1.4f));
        Assert.Equal(10, studio.Wait(0.2f));
    }

    [Fact]
    public void States_blend_over_their_transition_from_wherever_they_stand()
    {
        using var studio = new SoundStudio("""
            states Mood Loud Soft between.Loud.Soft=2
            sfx A clip=flat/50/9 state.Mood.Loud=0 state.Mood.Soft=-24
            event Go Play A ; SetState Mood Loud
            event Soft SetState Mood Soft
            event Loud SetState Mood Loud
            event Off DisableState A
            """);
        studio.Do("Go");
        // Halfway from 0 to -24 dB is -12 dB, a quarter of 50.
        Assert.Equal(12.5f, studio.Do("Soft", 1), 1f);
        // The way back starts at -12 dB, not at -24, so half the transition later it stands at -6
        // dB, or 25.
        Assert.Equal(25, studio.Do("Loud", 1), 1f);
        Assert.Equal(50, studio.Do("Soft Off"));
    }

    [Fact]
    public void A_game_parameter_drives_curves_and_switches()
    {
        using var studio = new SoundStudio("""
            parameter Heat range=0..100 default=0
            switches Flame Low High follow=Heat when.Low=0..50 when.High=50..101
            switch S switches=Flame default=Low continuous case.Low=A case.High=B curve.Heat.Volume=-20,0,0
              sfx A clip=flat/10/9
              sfx B clip=flat/40/9 curve.Heat.SpeakerPanning=0,0,100
            event Go Play S ; SetSwitch Flame High
            event Up SetGameParameter Heat by=25 fade=0.2
            event Full SetGameParameter Heat to=500
            event Cool ResetGameParameter Heat
            """);
        // The switch group follows Heat, so setting it to High by hand has no effect: A plays at
        // 10, lowered by 20 dB.
        Assert.Equal(1, studio.Do("Go"));
        // Two additions of 25 reach 50, where the range of High begins and the volume curve is
        // back at 0 dB, so B sounds with its full 40.
        Assert.Equal(40, studio.Do("Up Up", 0.4f));
        var model = ZRSoundArchitecture.Interface.GetModel<SoundPlayDataModel>();
        var heat = GameSyncsAsset.Instance!.gameParameterElements[0].UniqueID;
        // The flag selects which value is read: the changed one is 50, the other still stands at
        // the default 0.
        Assert.Equal((50, 0), (model.Syncs.GetGameParameterValue(heat, false), model.Syncs.GetGameParameterValue(heat, true)));
        Assert.Equal(1, (int?)System.Text.Json.Nodes.JsonNode.Parse(model.ToString())!["B"]);
        // 500 is outside the range of High, yet B goes on, so the value is held at 100. The
        // panning curve then puts B wholly on the right, and the level is read on the left.
        Assert.Equal(0, studio.Do("Full"));
        Assert.Equal(0.4f, studio.Right[^1], 0.001f);
        Assert.Equal(1, studio.Do("Cool"));
    }

    /// <summary>
    /// The parameter rises, so a release setting does not slow it and the target is reached in one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData("SlewRate attack=50", 25)]
    [InlineData("FilteringOverTime attack=10", 10)]
    [InlineData("SlewRate release=50", 1)]
    public void A_smoothed_parameter_takes_a_number_of_frames(string smoothing, int frames)
    {
        using var studio = new SoundStudio($"parameter Heat default=0 smooth={smoothing}");
        var axis = GameSyncsAsset.Instance!.gameParameterElements[0].xAxis;
        SoundManager.ModifyGameParameter(GameSyncsAsset.Instance, "Heat", 100, changeOrigin: false);
        // The first step is already visible before the host moves, for instance 100 / 25 = 4.
        Assert.Equal(100f / frames, axis.CurValue, 0.01f);
        studio.Host.Step(frames);
        Assert.Equal(100, axis.CurValue);
    }

    [Fact]
    public void An_unknown_event_is_silent_but_reported()
    {
        using var studio = new SoundStudio(Trio);
        List<string> missed = [];
        Diagnostics.Missed += Note;
        // A missing or empty name is ignored without a report; "go" is reported because event
        // names are case-sensitive.
        Assert.All((string?[])[null, "", "go"], name => Assert.Null(SoundManager.ExecuteEvent(name)));
        Diagnostics.Missed -= Note;
        Assert.Equal(["sound go"], missed);

        void Note(string kind, string name) => missed.Add($"{kind} {name}");
    }

    [Fact]
    public void The_first_success_of_the_launch_starts_one_driver_and_needs_the_project()
    {
        using var studio = new SoundStudio(Trio);
        // The studio has already started the system, so a restart is needed to get back to the
        // state before launch.
        studio.Host.Restart();
        Assert.Null(SoundManager.ExecuteEvent("Go"));
        Assert.Equal(
            "ZRSoundResources is null", Assert.Throws<InvalidOperationException>(SoundManager.ResetZrSoundResources).Message);

        (Content.Source, Content.BuiltIn) = (studio, studio);
        SoundManager.ListenForLaunch();
        GameArchitecture.Interface.SendEvent(new LaunchEvents.SucceedEvent(LaunchEvents.Step.Awake));
        // Initialising again after the launch event must not add a second driver node, which the
        // count at the end checks.
        SoundManager.SoundInit();
        Assert.NotNull(SoundManager.ExecuteEvent("Go"));
        Assert.Single(World.Nodes(), node => node.Name == "ZR_Audio_2D");
    }

    [Theory]
    [InlineData("sfx A volum=3", "\"volum=3\" means nothing here.")]
    [InlineData("sfx A pitch=high", "\"high\" is not a number.")]
    [InlineData("event Go Play Nobody", "Nothing is called Nobody.")]
    [InlineData("sfx first", "There already is a container first.")]
    [InlineData("mixer Round in=Round", "Round does not hang from the root of the tree.")]
    public void A_fault_in_the_project_is_reported_with_its_line(string line, string message)
    {
        // The tested line is third, after a container and a note, so the expected number also
        // proves that notes are counted. Unlike event names, container names collide regardless of
        // case.
        var fault =
            Assert.Throws<SourceException>(() => ProjectWriter.Write(SourceLine.Split("A.sounds", $"sfx First\n# note\n{line}")));
        Assert.Equal((3, message), (fault.Line.Number, fault.Message));
    }

    /// <summary>
    /// Evaluated at time 1 of 2. The pairs mirror each other: 0.969 is 1 - 0.5^5 and 0.031 is
    /// 0.5^5, while 0.707 and 0.293 add up to 1.
    /// </summary>
    [Theory]
    [InlineData(CurveEase.Logarithmic1, 0.969f)]
    [InlineData(CurveEase.Sine, 0.875f)]
    [InlineData(CurveEase.Logarithmic2, 0.707f)]
    [InlineData(CurveEase.SCurve, 0.5f)]
    [InlineData(CurveEase.Exponential1, 0.293f)]
    [InlineData(CurveEase.Exponential2, 0.031f)]
    public void Eases_have_their_stored_shapes_whatever_their_names(CurveEase ease, float halfWay) =>
        Assert.Equal(halfWay, RuntimeUtils.EvaluateIn(ease, 1, 2), 0.001f);

    [Fact]
    public void A_random_addition_with_equal_ends_adds_nothing_and_an_action_draws_its_delay_once()
    {
        Assert.Equal(0, new AdditionBasicData(3, 3).GetAddition());
        // The delay is random between 1 and 2, but reading it twice gives the same number, so it
        // is kept after the first draw.
        var action = new SubSoundEvent(ExecuteSoundType.Play) { delayAdd = new(1, 2) };
        Assert.InRange(action.DelayTime, 1, 2);
        Assert.Equal(action.DelayTime, action.DelayTime);
    }

    [Fact]
    public void The_latch_of_a_played_tree_closes_once_for_the_first_that_sounds()
    {
        List<string> closedBy = [];
        var latch = new PropagationContainerPlayer(closedBy.Add);
        // The first call closes the latch and runs the callback; the later calls do nothing, even
        // with the same name.
        foreach (var id in (string[])["A", "B", "A"])
            latch.StopPropagation(id);
        Assert.True(latch.IsPropagationStopped);
        Assert.Equal(["A"], closedBy);
    }

    [Theory]
    [InlineData("sfx P clip=flat/1/0.11\n")]
    [InlineData("random P shuffle" + Leaves)]
    [InlineData("random P avoid=1" + Leaves)]
    [InlineData("random P shuffle limit=1" + Leaves)]
    [InlineData("sequence P" + Leaves)]
    [InlineData("sfx P clip=flat/1/2 loop\n", "Halt")]
    [InlineData("random P shuffle" + Leaves, "Halt")]
    public void A_cue_fired_again_and_again_makes_no_garbage_once_its_players_and_voices_are_pooled(string container,
        string stop = "")
    {
        using var studio = new SoundStudio(container + "event Go Play P\nevent Halt Stop P fade=0.25\n");
        // Recording would grow the studio's lists and be counted as garbage.
        Engine.Sound.Mixer.Sink = null;
        void Cue(int times)
        {
            for (var i = 0; i < times; i++)
            {
                SoundManager.Fire("Go");
                // The leaves last 0.11 s and are over by now. The looping row is stopped here, and
                // its fade of 0.25 s fits into the 0.5 s that follow. Without a stop event the
                // empty name does nothing.
                studio.Host.Run(0.25f);
                SoundManager.Fire(stop);
                studio.Host.Run(0.5f);
            }
        }

        // These rounds fill the pools; only the rounds after them have to be free of allocations.
        Cue(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cue(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, studio.Recorded);
    }

    /// <summary>
    /// The leading line break ends the container's line and the indentation makes the leaves its
    /// children. The closing one lets the events follow.
    /// </summary>
    private const string Leaves = """

          sfx A clip=flat/1/0.11
          sfx B clip=flat/2/0.11
          sfx C clip=flat/4/0.11

        """;
}
