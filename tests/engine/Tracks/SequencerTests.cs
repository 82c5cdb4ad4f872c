/*
 * Checks tracks: named lists of steps that move, scale, fade or hide nodes and call methods on
 * components. The constructor builds one root that holds the controller, a Script that notes the
 * calls it gets, and a child named Press as the target. Tests add steps, play or scrub a track,
 * run the host and compare node state with the notes.
 */
using Engine.Skeletons;
using Engine.Tracks;

namespace Engine.Tests.Tracks;

public sealed class SequencerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node root = new("Level");
    private readonly Node press;
    private readonly Script script;
    private readonly MotionSequencerController tracks;

    public SequencerTests() => (press, script, tracks) = (root.Child("Press"), root.Add<Script>(), root.Tracks());

    public void Dispose() => host.Dispose();

    private Action Say(string word) => () => script.Note(word);

    [Fact]
    public void A_clone_plays_every_kind_of_call_on_its_own_parts()
    {
        // The animation lasts 9 s, so it is still current when the last call reads its name.
        var skeleton = press.Add(new Skeleton { Rig = new Rig().Animation("aniPlay", 9) });
        // With runs the scale beside the move, so both are over after 0.4 s, and the wait brings
        // the track to 0.5 s. The four calls share one name and are told apart by their argument:
        // none, a number, a text or a skeleton.
        tracks.Add("Press").Move(press, (0, 1), 0.2f).With.Scale(press, 2, 0.4f).Hide(press).Play(skeleton, "aniPlay")
            .Call(script, nameof(script.Note)).Call(script, nameof(script.Note), 1).Wait(0.1f)
            .Call(script, nameof(script.Note), "text").Call(script, nameof(script.Note), skeleton);
        var copy = root.Clone();
        // The new name shows in the notes which skeleton was passed: the source's would report
        // Press.
        copy.Children[0].Name = "Copy";
        var heard = copy.Require<Script>().Heard;

        copy.Require<MotionSequencerController>().PlayTrack("Press", () => heard.Add("done"));
        host.Run(0.5f);

        Assert.Equal(["none", "1", "text", "Copy aniPlay", "done"], heard);
        Assert.Equal((new Vec2(0, 1), 2, false), (copy.Children[0].LocalXY, copy.Children[0].Scale.X, copy.Children[0].Active));
        // The source stays untouched, so the copied steps pointed at the copy's nodes and script.
        Assert.Equal((Vec2.Zero, 0), (press.LocalXY, script.Heard.Count));
    }

    [Fact]
    public void Only_the_latest_play_calls_back_and_an_unknown_track_disturbs_nothing()
    {
        tracks.Add("A").Wait(1);
        // Of two tracks with the same name the first one plays; this one would not be over after a
        // second.
        tracks.Add("A").Wait(9);
        var missed = new List<string>();
        void Miss(string kind, string name) => missed.Add(name);
        Diagnostics.Missed += Miss;

        tracks.PlayTrack("A", Say("first"));
        tracks.PlayTrack("A", Say("second"));
        // Names are case-sensitive. The miss is reported through Diagnostics and leaves the
        // running track and its callback alone.
        tracks.PlayTrack("a", Say("unknown"));
        host.Run(1);
        // The event is static and outlives the test, so the handler comes off before an assert can
        // throw.
        Diagnostics.Missed -= Miss;

        Assert.Equal(["second"], script.Heard);
        Assert.Equal(["a"], missed);
        Assert.Empty(host.Errors);
        Assert.False(tracks.IsPlaying || tracks.IsPaused);
    }

    [Fact]
    public void A_finished_track_may_start_the_next()
    {
        tracks.Add("Down").MoveY(press, -1);
        tracks.Add("Up").MoveBy(press, (0, 3));
        tracks.PlayTrack("Down", () => tracks.PlayTrack("Up", Say("done")));
        host.Run(1);
        // The relative move starts from where "Down" ended: -1 + 3 = 2.
        Assert.Equal((2, "done"), (press.LocalXY.Y, script.Heard.Single()));
    }

    [Fact]
    public void A_track_is_scrubbed_within_its_ends_and_survives_a_kill_while_paused()
    {
        tracks.Add("Slide").Call(script, nameof(script.Note)).MoveX(press, 4, 1, Ease.Linear);
        // Progress is held between 0 and 1: 1.5 gives the end at 4, and -2 gives the start at 0.
        foreach (var (progress, x) in new[] { (0.5f, 2f), (1.5f, 4), (0.25f, 1), (-2, 0) })
        {
            tracks.SetProgress(progress, andPlay: false);
            tracks.Kill();
            host.Step();
            Assert.Equal((x, true), (press.LocalXY.X, tracks.IsPaused));
        }
        // Scrubbing moves the node but fires no calls. The call at the start is made once, after
        // Resume.
        Assert.Empty(script.Heard);
        tracks.Resume();
        host.Run(1);
        Assert.Equal((4, "none"), (press.LocalXY.X, script.Heard.Single()));
    }

    [Fact]
    public void Backward_play_runs_from_the_end_and_calls_back_at_the_start()
    {
        tracks.Add("Slide").MoveX(press, 4, 1).Hide(press);
        tracks.PlayTrack("Slide", Say("done"), PlayType.Backward);
        // No step has run yet: backward play puts the targets into their end state at once.
        Assert.Equal((4, false), (press.LocalXY.X, press.Active));
        host.Run(1);
        Assert.Equal((0, true, "done"), (press.LocalXY.X, press.Active, script.Heard.Single()));
    }

    [Fact]
    public void A_track_that_plays_when_enabled_resets_its_targets_when_disabled()
    {
        tracks.autoplayMode = AutoplayType.WhenEnabled;
        tracks.Add("Show").SlideIn(press, (5, 0)).With.PopIn(press).RotateBy(press, 90);
        // The track was added while the root was already active, so it takes a new activation to
        // start it.
        root.Active = false;
        root.Active = true;
        // The first values of the slide and the pop are applied on enabling, so the node does not
        // show at its resting place first.
        Assert.Equal((5, 0), (press.LocalXY.X, press.Scale.X));
        host.Run(0.7f);
        root.Active = false;
        Assert.Equal((0, 1, 0), (press.LocalXY.X, press.Scale.X, press.LocalAngle));
    }

    [Fact]
    public void A_looping_tween_killed_from_its_loop_event_stops_at_the_end_of_that_loop()
    {
        // 0.51 s is 30.6 steps, so the loop ends between two frames. The kill must still leave
        // exactly 3, without the leftover time carrying the node back.
        var swim = press.Loop(steps => steps.MoveX(press, 3, 0.51f), LoopMode.Yoyo);
        swim.Looped += swim.Kill;
        host.Run(2);
        Assert.Equal(3, press.LocalXY.X);
    }

    [Fact]
    public void Fades_reach_below_the_target_once_and_with_material_steps_are_undone_by_a_reset()
    {
        var skeleton = press.Skeleton("Rig", new Rig());
        var belt = press.Fill(Color.White, (1, 1)).Shaded("Scroll");
        // The fade is aimed at press, but the skeleton and the belt below it have to take it on.
        tracks.Add("Go").Fade(press, 0.5f).With.Shade(belt, "_Level", 3)
            .Step(new MaterialUVScaleTween<SpriteRenderer> { Target = belt.Node, Scale = (2, 4) });
        (float, float, float, float) State() => (skeleton.Alpha * skeleton.Node.Require<Renderer>().Alpha, belt.Alpha,
            belt.Material!.GetFloat("_Level"), belt.Material.GetVector("_Tiling").Y);

        tracks.Play();
        host.Run(1);
        Assert.Equal((0.5f, 0.5f, 3, 4), State());
        // The material has to be drawn once with its changed values, because a shader that fails
        // shows up in belt.Enabled only then.
        FrameRenderer.Screenshot(0.05f);
        Assert.True(belt.Enabled, "The shader of the tweened material no longer draws.");
        tracks.ResetToInitialState();
        Assert.Equal((1, 1, 0, 1), State());
    }

    /// <summary>
    /// The overloads of Note leave different texts, so a note also tells which of them was chosen.
    /// </summary>
    private sealed class Script : Component
    {
        public List<string> Heard { get; } = [];

        public void Note() => Heard.Add("none");
        public void Note(int number) => Heard.Add($"{number}");
        public void Note(string text) => Heard.Add(text);
        public void Note(Skeleton skeleton) => Heard.Add($"{skeleton.Node.Name} {skeleton.Current()?.Name}");
    }
}
