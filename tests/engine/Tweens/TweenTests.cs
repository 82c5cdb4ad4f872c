/*
 * Checks the timing, callbacks and lifetime of tweens and sequences by moving a headless host on
 * in frames, 60 to the second. To drives the value field through a getter and a setter, and Say
 * makes callbacks that add a word to heard. Tests compare the number and the order of words after
 * a known count of steps, so a change that shifts an event by one frame can break them.
 */
namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private float value;

    public void Dispose() => host.Dispose();

    private ValueTween To(float end, float seconds) => Tween.To(() => value, v => value = v, end, seconds);

    private Action Say(string word) => () => heard.Add(word);

    [Fact]
    public void The_start_is_read_after_the_delay_and_the_default_ease_is_out_quad()
    {
        To(20, 1).After(0.5f);
        host.Step(20);
        value = 10;
        host.Step(40);
        // The delay ends at step 30, after value was set to 10. Halfway through, out-quad gives
        // 0.75, so 10 + 0.75 * 10 = 17.5.
        Assert.Equal(17.5f, value, 0.01f);
    }

    /// <summary>
    /// A tween of zero length still needs one step; 1.2 s needs 72.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1.2f, 72)]
    public void The_last_step_writes_the_exact_end_and_updates_before_it_completes(float seconds, int steps)
    {
        // Floats near a million lie 0.0625 apart, so adding a difference to this start could not
        // give exactly 0.1. The last step has to write the end value itself.
        value = 1e6f;
        var tween = To(0.1f, seconds).WhenUpdated(Say("update")).Then(Say("done")).WhenKilled(Say("killed"));
        host.Step(steps - 1);
        Assert.True(tween.IsPlaying);
        // Drops the updates of the earlier steps, so the list shows the last step alone.
        heard.Clear();
        host.Step(1);
        Assert.Equal(0.1f, value);
        Assert.Equal(["update", "done", "killed"], heard);
    }

    [Fact]
    public void Every_ease_is_continuous_from_zero_to_one()
    {
        // Compares neighbours a thousandth apart, up to and including 1. Steep eases pass, a break
        // in the curve does not.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} jumps at {i}");
    }

    [Fact]
    public void Pausing_a_target_holds_only_its_tweens_where_they_are_until_it_is_resumed()
    {
        var (target, other) = (new object(), 0f);
        To(10, 1).Eased(Ease.Linear).For(target);
        Tween.To(() => other, v => other = v, 10, 1).Eased(Ease.Linear);
        host.Step(30);

        // Pause returns how many tweens it held. The other tween has no such target and runs on to
        // 10.
        Assert.Equal(1, Tween.Pause(target));
        host.Step(30);
        Assert.Equal(5, value, 0.01f);
        Assert.Equal(10, other);

        // The second Resume finds nothing left to wake and returns 0.
        Assert.Equal((1, 0), (Tween.Resume(target), Tween.Resume(target)));
        host.Step(30);
        Assert.Equal(10, value);
    }

    [Fact]
    public void The_back_and_elastic_eases_take_an_overshoot_and_a_period()
    {
        // Without overshoot the curve is plain t cubed: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, Ease.InBack.At(0.5f, overshoot: 0, period: 0), 5);
        // A period of 0 selects the same curve as the short form.
        Assert.Equal(Ease.OutElastic.At(0.3f), Ease.OutElastic.At(0.3f, 1.70158f, period: 0));
        Assert.NotEqual(Ease.OutElastic.At(0.3f), Ease.OutElastic.At(0.3f, 0, period: 0.5f));
    }

    [Fact]
    public void A_killed_tween_never_completes_even_when_killed_in_its_own_last_update()
    {
        // With zero length the first update is also the last, so the kill arrives just before
        // completion and must still prevent it.
        To(1, 0).WithId("a").WhenUpdated(() => Tween.Kill("a")).Then(Say("done")).WhenKilled(Say("killed"));
        // The kill also stops later calls that are due in the same step, so "late" is not heard.
        Tween.Sequence().WithId("b").Call(() => Tween.Kill("b")).Call(Say("late")).Then(Say("done"));
        host.Step(2);
        Assert.Equal(["killed"], heard);

        // Completing by force writes the end and runs Then at once, without a step.
        To(5, 9).Then(Say("forced")).Kill(complete: true);
        Assert.Equal((5, "forced"), (value, heard[^1]));
    }

    [Fact]
    public void A_sequence_keeps_the_order_of_its_steps_and_their_own_callbacks()
    {
        var other = 0f;
        // The first tween ends at 0.5 s and the joined one at 1 s, which is where the wait begins.
        // The jump to 7 comes at 1.5 s, and the relative tween takes it to 8 at 2 s, step 120.
        // CallAt counts from the start of the sequence, so "inserted" falls at 0.75 s although it
        // is added last.
        Tween.Sequence().Call(Say("open"))
            .Append(To(1, 0.5f).Then(Say("first"))).Join(Tween.Between(0, 1, 1, v => other = v).Then(Say("joined")))
            .Wait(0.5f).Append(To(7, 0)).Call(() => heard.Add($"at {value}"))
            .Append(To(1, 0.5f).Relative()).CallAt(0.75f, Say("inserted")).Then(Say("done"));
        host.Step(119);
        Assert.Equal(["open", "first", "inserted", "joined", "at 7"], heard);
        host.Step(1);
        Assert.Equal((8, 1, "done"), (value, other, heard[^1]));
    }

    [Fact]
    public void Loops_repeat_their_calls_and_a_yoyo_comes_home()
    {
        Tween.Sequence().Wait(0.5f).Call(Say("tick")).Looped();
        // Four loops of half a second go out and back twice, so the value ends at 0. In 150 steps,
        // or 2.5 s, the sequence above ticks five times.
        To(4, 0.5f).Yoyo(4).WhenLooped(Say("loop"));
        host.Step(30);
        Assert.Equal(4, value, 0.001f);
        host.Step(120);
        Assert.Equal((0, 5, 4), (value, heard.Count(word => word == "tick"), heard.Count(word => word == "loop")));
    }

    [Fact]
    public void A_kept_sequence_can_be_sought_and_played_both_ways()
    {
        var sequence = Tween.Sequence().Append(To(2, 1).Eased(Ease.Linear)).Call(Say("call")).Append(To(10, 1)).Kept().Paused();
        // Seeking past the end stops at the end.
        sequence.Seek(99);
        Assert.Equal(10, value);
        sequence.Seek(0.5f);
        host.Step(5);
        // The sequence is paused, so the steps change nothing, and seeking across the call has not
        // fired it.
        Assert.Equal((1, 0), (value, heard.Count));
        sequence.PlayForward();
        host.Run(2);
        sequence.PlayBackward();
        host.Run(2.1f);
        // The call fires once in each direction. Backward play takes the full 2 s, so 2.1 s are
        // enough to reach the start.
        Assert.Equal((0, 2, false), (value, heard.Count, sequence.IsPlaying));
    }

    [Fact]
    public void Tweens_run_on_inactive_nodes_and_end_quietly_with_their_target()
    {
        var node = new Node("Pan") { Active = false };
        var tween = node.MoveLocalXTo(3, 1).Then(Say("done"));
        host.Step(10);
        Assert.True(node.LocalPosition.X > 0);
        node.Destroy();
        host.Run(2);
        // Destroying the target ends the tween without its completion callback.
        Assert.False(tween.IsAlive);
        Assert.Empty(heard);
    }

    [Fact]
    public void Only_unscaled_tweens_move_while_time_stands_still()
    {
        Clock.Scale = 0;
        To(1, 0.1f).Then(Say("scaled"));
        To(1, 0.1f).Unscaled().Then(Say("unscaled"));
        host.Step(30);
        Assert.Equal(["unscaled"], heard);
    }

    [Fact]
    public void Turns_take_the_short_way_and_shakes_and_punches_come_to_rest()
    {
        var node = new Node("Pan") { LocalEuler = (0, 0, 350), LocalPosition = (1, 2, 0) };
        node.RotateLocalTo(30, 1).Eased(Ease.Linear);
        node.ShakePosition(0.5f, 1);
        node.PunchScale((0.2f, 0.2f, 0), 1);
        host.Step(30);
        // From 350 to 30 the short way is 40 degrees, so halfway is 370, read as 10. The long way
        // would give 190.
        Assert.Equal(10, node.LocalEuler.Z, 0.01f);
        Assert.NotEqual(new Vec3(1, 2, 0), node.LocalPosition);
        Assert.NotEqual(Vec3.One, node.Scale);
        host.Step(30);
        // Shake and punch must return to the exact starting values, or repeated use would let the
        // node drift.
        Assert.Equal((new Vec3(1, 2, 0), Vec3.One), (node.LocalPosition, node.Scale));
    }

    [Fact]
    public void Endless_tweens_tick_every_frame_without_allocating()
    {
        var ticks = 0;
        // With zero length each step completes one loop, so 120 steps make 120 ticks.
        Tween.Count(() => 0, _ => ticks++, 0, 100).Looped();
        Tween.Sequence().Append(new Node("Pan").ShakeScale(0.1f, 0.2f)).Call(() => { }).Yoyo();
        // The first second lets one-time allocations happen before the measurement.
        host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal((before, 120), (GC.GetAllocatedBytesForCurrentThread(), ticks));
    }
}
