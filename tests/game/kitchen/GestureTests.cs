/*
 * Checks the gestures that a tool or the bare level can be given: rubbing meters, flicks and
 * tosses, swipes, and the timing bar. Each test builds a gesture, arms it where it needs arming,
 * and moves the pointer by a known number of pixels a step, so that the expected amounts can be
 * worked out by hand. A world unit is 100 pixels and a step is a sixtieth of a second. The last
 * test makes the same gestures through Player instead of the pointer helpers.
 */
namespace Game.Tests.Kitchen;

public sealed class GestureTests : KitchenTest
{
    private readonly InteractObject _tool;

    public GestureTests() => _tool = Build(stage => stage.Handle("Tool", at: (0, 0), size: (1, 1)));

    /// <summary>
    /// Lays a surface of 4 by 4 and makes the tool rub on it. With surfaceX at 6 it spans 4 to 8,
    /// out of reach of a tool that goes no further than 1. The meter comes back unarmed, so a test
    /// that wants it to count must call Armed or Restart.
    /// </summary>
    private StrokeMeter Meter(float goal, StrokeUnit unit = StrokeUnit.Distance, float slowest = 0, float surfaceX = 0)
    {
        var surface = Build(stage => stage.Area("Surface", at: (surfaceX, 0), size: (4, 4)));
        return _tool.Rubs(surface.Node, goal, unit, slowest);
    }

    /// <summary>
    /// Four legs of a world unit, 100 virtual pixels each, at the given pixels a step, the pointer reporting the finger once
    /// in <paramref name="stepsPerMove"/> steps.
    /// </summary>
    private void Rub(float pixelsPerStep, int stepsPerMove = 1)
    {
        Press((0, 0));
        // Press has already run one step. The extra ones make the gap before the first move as
        // long as the gaps between later moves.
        for (var wait = 1; wait < stepsPerMove; wait++)
            Host.Step();
        // At 10 pixels a step and one report in 5 steps, a leg is 100 / 10 / 5 = 2 moves of 50
        // pixels, which still takes 10 steps.
        foreach (var x in (ReadOnlySpan<float>)[1, 0, 1, 0])
            Move((x, 0), steps: (int)(100 / pixelsPerStep / stepsPerMove), stepsPerMove);
        Release();
    }

    /// <summary>
    /// A rub is 400 pixels long. At 10 pixels a step it takes 40 steps, or 40 / 60 of a second; at
    /// 4 pixels it takes 100 steps. The last case reports jumps of 20 pixels, well above the least
    /// of 5, but spread over 5 steps they are 4 a step and must count nothing.
    /// </summary>
    [Theory]
    [InlineData(StrokeUnit.Distance, 5, 10, 0, 400, 1)]
    [InlineData(StrokeUnit.Distance, 5, 4, 0, 0, 1)]
    [InlineData(StrokeUnit.Distance, 0, 10, 6, 0, 1)]
    [InlineData(StrokeUnit.Time, 0, 10, 0, 40 / 60f, 1)]
    [InlineData(StrokeUnit.Steps, 2.5f, 4, 0, 100, 1)]
    // A mouse that reports the finger in every second or fifth step: the finger moves on in the steps between.
    [InlineData(StrokeUnit.Time, 2.5f, 10, 0, 40 / 60f, 2)]
    [InlineData(StrokeUnit.Time, 2.5f, 10, 0, 40 / 60f, 5)]
    [InlineData(StrokeUnit.Distance, 5, 10, 0, 400, 5)]
    [InlineData(StrokeUnit.Time, 5, 4, 0, 0, 5)]
    public void A_meter_counts_only_steps_in_contact_and_faster_than_its_least(
        StrokeUnit unit, float slowest, float pixelsPerStep, float surfaceX, float counted, int stepsPerMove)
    {
        // The goal is beyond the 400 that a rub can give, so the meter cannot finish and stop
        // counting midway.
        var meter = Meter(goal: 1000, unit, slowest, surfaceX).Armed();
        Host.Step();
        Rub(pixelsPerStep, stepsPerMove);
        Host.Run(0.5f);

        Assert.Equal(counted, meter.Amount, 0.01);
        Assert.Equal(counted / 1000, meter.Progress, 0.001);
        Assert.False(meter.IsStroking);
    }

    [Fact]
    public void A_finger_held_still_on_the_surface_adds_nothing_once_its_last_move_is_a_tenth_of_a_second_past()
    {
        var meter = Meter(goal: 1000, StrokeUnit.Time, slowest: 2.5f).Armed();
        Host.Step();
        Press((0, 0));
        Move((1, 0), steps: 10);
        var rolled = meter.Amount;
        Host.Run(1);

        Assert.Equal(10 / 60f, rolled, 0.001);
        // A meter by time may go on for a moment after the last report, since a slow mouse looks
        // the same as a still finger. The test allows it at most a tenth of a second.
        Assert.InRange(meter.Amount - rolled, 0, 0.1f);
        Assert.False(meter.IsStroking);
        Release();
    }

    [Fact]
    public void A_meter_counts_nothing_until_armed_and_ends_once_letting_go_of_the_tool_in_its_mind()
    {
        var meter = Meter(goal: 150);
        meter.Held += held => Heard.Add($"held {held}");
        meter.Done += () => Heard.Add("done");
        Rub(10);
        Assert.Equal((0f, 0), (meter.Amount, Heard.Count));

        // Restart also arms: the same rub that counted nothing above counts now.
        meter.Restart();
        Rub(10);
        Assert.Equal(["held True", "held False", "done"], Heard);
        // The meter ends on the step that passes the goal, so at 10 pixels a step it can overshoot
        // by no more than 10.
        Assert.InRange(meter.Amount, 150, 160);
        Assert.True(meter.IsDone && meter.Progress == 1);

        meter.Restart(newGoal: 50);
        Rub(10);
        // Three more lines, the same as in the first round: held, let go, done.
        Assert.Equal(6, Heard.Count);
        Assert.InRange(meter.Amount, 50, 60);
    }

    /// <summary>
    /// Without a reach, a flick that begins at 4 pixels a step is lost even though the finger
    /// speeds up later, while a toss still counts on a later step. A reach of 150 lets the slow
    /// start count after all, but not when the way is wrong. Only a toss that counts takes the tool
    /// from the finger.
    /// </summary>
    [Theory]
    [InlineData(false, FlickWay.Any, 20, 1, true)]
    [InlineData(false, FlickWay.Any, 4, 0, true)]
    [InlineData(false, FlickWay.Any, 4, 1, true, 150)]
    [InlineData(false, FlickWay.Left, 4, 0, true, 150)]
    [InlineData(true, FlickWay.Any, 4, 1, false)]
    [InlineData(true, FlickWay.Up, 4, 0, true)]
    public void A_flick_is_judged_on_the_drag_begin_and_a_toss_on_any_step_once_a_gesture(
        bool tosses, FlickWay way, float startPixels, int flicks, bool stillHeld, float reach = 0)
    {
        var gesture = (tosses ? _tool.Tosses(10, way) : _tool.Flicks(5, way)).Armed();
        gesture.reach = reach;
        var deltas = new List<Vec2>();
        gesture.Flicked += deltas.Add;

        Press((0, 0));
        // Four slow steps at startPixels each, then the rest of the 200 pixels in four more. From
        // 4 pixels a step that leaves 184, or 46 a step, far above either threshold.
        Move((startPixels * 4 / 100, 0), steps: 4);
        Move((2, 0), steps: 4);
        // Read before the release, which would end the drag in any case.
        var held = _tool.IsDragged;
        Release();
        Host.Run(0.5f);

        Assert.Equal((flicks, stillHeld), (deltas.Count, held));
        Assert.All(deltas, delta => Assert.True(gesture.Counts(delta)));
        if (reach > 0)
            Assert.All(deltas, delta => Assert.True(delta.X >= reach));
        if (tosses && flicks > 0)
            Assert.NotEqual(Vec2.Zero, _tool.Node.XY);
    }

    /// <summary>A pull shows the share of its reach that it has gone, in the way that counts; none once it has counted.</summary>
    [Theory]
    [InlineData(FlickWay.Up, 0, 1, 0.5f)]
    [InlineData(FlickWay.Up, 0, -1, 0)]
    [InlineData(FlickWay.Left | FlickWay.Up, -1.5f, 0.5f, 0.75f)]
    [InlineData(FlickWay.Up, 0, 2.5f, 0)] // past its reach: the toss has counted and taken the thing from the finger
    public void A_pull_shows_how_far_it_has_gone_towards_its_reach(FlickWay way, float x, float y, float share)
    {
        // No step can be faster than infinity, so only the reach can make this toss count. It is
        // 200 pixels, two world units: a pull of (0, 1) shows 0.5. Left and up by (-1.5, 0.5)
        // shows 0.75, the share of the longer axis and not of the sum.
        var gesture = _tool.Tosses(float.PositiveInfinity, way).Armed();
        gesture.reach = 200;
        Press((0, 0));
        Move((x, y), steps: 6, stepsPerMove: 3);
        Assert.InRange(gesture.Pull, share - 0.02f, share + 0.02f);
        Release();
        Assert.Equal(0, gesture.Pull);
    }

    /// <summary>
    /// The threshold is exclusive and applies to each axis alone: (5, 5) is about 7.07 long and
    /// still does not count.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5.01f, 0, true)]
    [InlineData(0, -5.01f, true)]
    public void A_flick_must_pass_its_threshold_on_an_axis(float x, float y, bool counts) =>
        Assert.Equal(counts, _tool.Flicks(5).Counts((x, y)));

    [Fact]
    public void A_swipe_reports_the_quick_steps_of_any_press_and_what_they_cross()
    {
        var fruit = Build(stage => stage.Area("Fruit", at: (0, 3), size: (1, 1)));
        var swipes = new List<Swipe>();
        Level.Node.Swipes(slowest: 10).Armed().Swiped += swipes.Add;

        Press((-2, 3));
        // The first leg is 400 pixels in 10 steps, 40 a step; the second is 100 in 20, only 5 a
        // step and under the least of 10. That leaves 10 swipes, all level.
        Move((2, 3), steps: 10);
        Move((2, 2), steps: 20);
        Release();

        Assert.Equal(10, swipes.Count);
        Assert.All(swipes, swipe => Assert.Equal(0, swipe.Angle, 0.1));
        // Works out from the ends of each swipe which ones overlap the fruit's span of -0.5 to
        // 0.5. The last check keeps the two counts from agreeing at zero.
        var overFruit = swipes.Count(swipe => swipe.From.X < 0.5f && swipe.To.X > -0.5f);
        Assert.Equal(overFruit, swipes.Count(swipe => swipe.Crosses(fruit)));
        Assert.Contains(swipes, swipe => swipe.Crosses(fruit));
    }

    [Theory]
    [InlineData(1, 0.6f, 0.8f)]
    [InlineData(100, 10, 45)]
    public void A_timing_bar_draws_its_zone_over_the_window_it_checks(float top, float low, float high)
    {
        var panel = Build(_ => Level.gameUITrans.Box("Bar", size: (200, 900)));
        var bar = UiRect.Of(panel.Box("Track", size: (80, 900)).Node).AsTimingBar(
            panel.Box("Zone", size: (80, 10)), panel.Box("Marker", at: (60, 0), size: (40, 40)),
            window: (low, high), sweepTime: 0.5f, range: (0, top));
        bar.inZoneSwell = 1.5f;
        var (zone, marker) = (bar.zone, bar.marker);
        Host.Step();
        Assert.Equal(Vec3.One, zone.Node.Scale);

        bar.Sweep();
        // Starting lastY at the top of the track keeps the first step from counting as a rise.
        // Despite its name, turns counts the steps on which the marker went up.
        var (inside, turns, lastY) = (0, 0, 450f);
        for (var step = 0; step < 90; step++)
        {
            Host.Step();
            var y = marker.AnchoredPosition.Y;
            var drawnInside = MathF.Abs(y - zone.AnchoredPosition.Y) <= zone.Height / 2;
            // Right on the zone's edge, rounding may fall either way.
            if (MathF.Abs(bar.Depth) > top / 1000)
                Assert.Equal(bar.InZone, drawnInside);
            // The zone swells across the bar while the marker is in it; its length stays the window's.
            Assert.Equal(new Vec3(bar.InZone ? 1.5f : 1, 1, 1), zone.Node.Scale);
            Assert.InRange(y, -450.01f, 450.01f);
            (inside, turns, lastY) = (inside + (bar.InZone ? 1 : 0), turns + (y > lastY ? 1 : 0), y);
        }

        // The marker spends the window's share of its time in the zone, bouncing off the ends.
        Assert.InRange(inside, (high - low) / top * 90 - 3, (high - low) / top * 90 + 3);
        // The marker must rise at some time, but on no more than half of the 90 steps, so it also
        // has to come down.
        Assert.InRange(turns, 1, 45);
        Assert.Equal(60, marker.AnchoredPosition.X);
        var stoppedAt = bar.Value;
        // InZone is read before Stop is called, so this compares the verdict with what the bar
        // showed just before.
        Assert.Equal(bar.InZone, bar.Stop());
        Assert.Equal(Vec3.One, zone.Node.Scale);
        Host.Run(0.5f);
        Assert.Equal(stoppedAt, bar.Value);
    }

    /// <summary>
    /// The window is 0.4 to 0.6, so 0.5 hits and 0.1 and 0.9 miss on either side. Halt stops
    /// outside the window too, but passes no judgement: no flash, no shake and no miss.
    /// </summary>
    [Theory]
    [InlineData("stop", 0.5f, false)]
    [InlineData("stop", 0.9f, true)]
    [InlineData("stop", 0.1f, true)]
    [InlineData("halt", 0.9f, false)]
    // A second miss while the first still shows ends as white as the marker was.
    [InlineData("twice", 0.9f, true)]
    public void A_stop_outside_the_window_flashes_the_marker_and_track_red_and_shakes_the_bar_at_once(
        string how, float stoppedAt, bool answered)
    {
        var panel = Build(_ => Level.gameUITrans.Box("Bar", at: (30, 40), size: (900, 200)));
        var marker = panel.Block(Color.Hex("#FFF4D8"), size: (40, 40));
        // A brown track, as the levels draw theirs: it flashes with the marker, which may be drawn red of itself.
        var track = panel.Block(Color.Hex("#8A5A36"), size: (800, 60));
        var bar = UiRect.Of(track.Node).AsTimingBar(
            panel.Box("Zone", size: (10, 60)), marker.Rect, window: (0.4f, 0.6f), vertical: false);
        bar.Value = stoppedAt;
        Host.Step();
        var (rest, colour, brown) = (panel.AnchoredPosition, marker.Color, track.Color);

        if (how == "halt")
            bar.Halt();
        else
            Assert.Equal(!answered, bar.Stop());
        if (how == "twice")
        {
            // Short enough that the first flash is still showing when the second miss comes. A bar
            // that took the half-red marker for its resting colour would fail the colour check at
            // the end.
            Host.Run(0.1f);
            bar.Stop();
        }

        var (reddest, reddestTrack, farthest) = (0f, 0f, 0f);
        for (var step = 0; step < 12; step++)
        {
            Host.Step();
            // Red less green measures how red the marker looks. At rest it is about 0.04 for the
            // marker and 0.19 for the track, so neither passes 0.5 without a flash.
            reddest = MathF.Max(reddest, marker.Color.R - marker.Color.G);
            reddestTrack = MathF.Max(reddestTrack, track.Color.R - track.Color.G);
            farthest = MathF.Max(farthest, (panel.AnchoredPosition - rest).Length);
        }

        Assert.Equal(how == "twice" ? 2 : answered ? 1 : 0, bar.Misses);
        // Within a fifth of a second the marker has turned plainly red and the bar has moved by a few pixels.
        Assert.Equal(answered, reddest > 0.5f);
        Assert.Equal(answered, reddestTrack > 0.5f);
        Assert.Equal(answered, farthest > 10);
        Host.Run(0.5f);
        Assert.Equal(rest, panel.AnchoredPosition);
        Assert.Equal(colour, marker.Color);
        Assert.Equal(brown, track.Color);
        Assert.Equal(stoppedAt, bar.Value);
    }

    [Fact]
    public void The_players_gesture_moves_go_through_the_pointer()
    {
        var meter = Meter(goal: 600, StrokeUnit.Distance, slowest: 20).Armed();
        Player.Rub(meter);
        Assert.True(meter.IsDone);

        var flicks = 0;
        var flick = _tool.Flicks(5).Armed();
        flick.Flicked += _ => flicks++;
        Player.Flick(_tool, toward: (0, 1), until: () => flicks > 0);

        var panel = Build(_ => Level.gameUITrans.Box("Bar", size: (200, 900)));
        var bar = UiRect.Of(panel.Box("Track", size: (80, 900)).Node).AsTimingBar(
            panel.Box("Zone", size: (80, 10)), panel.Box("Marker", size: (40, 40)), window: (0.2f, 0.4f));
        Host.Step();
        _tool.TapOnly().SetClick(() => Heard.Add($"tap {bar.Stop()}"));
        foreach (var hit in (ReadOnlySpan<bool>)[false, true])
        {
            // The click handler stops the bar, so each tap needs a new sweep. TapInZone is asked
            // first for a miss and then for a hit.
            bar.Sweep();
            Player.TapInZone(bar, _tool, hit);
        }

        Assert.Equal(["tap False", "tap True"], Heard);
    }
}
