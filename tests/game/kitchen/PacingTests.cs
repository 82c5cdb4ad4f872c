namespace Game.Tests.Kitchen;

public sealed class PacingTests : KitchenTest
{
    [Fact]
    public void A_count_calls_back_once_its_ring_is_empty_and_then_goes()
    {
        GameStepCounting.ShowCounting((1, 2), 2, () => Heard.Add("done"));
        var count = World.Find<GameStepCounting>()!;
        Host.Run(1);
        Assert.Equal(0.5f, count.icon.FillAmount, 0.02);
        AssertNear((100, 200), count.rectTrans.AnchoredPosition);

        Host.Run(1.1f);
        Assert.Equal((1, false), (Heard.Count, count.Exists()));
    }

    [Fact]
    public void A_ring_over_a_thing_lets_a_press_there_reach_the_thing()
    {
        var tomato = Build(stage => stage.Draggable("Food_Tomato", (1, 2), key: "Tomato"));
        GameStepCounting.ShowProgress(tomato.Node.Position, tomato.Node, () => 0.5f, () => true);
        Host.Run(0.5f);
        Assert.True(World.Find<GameStepCounting>()!.Node.IsShown);

        Assert.Same(tomato.Node, Engine.Input.Pointer.HitTest(Camera.Main.WorldToScreen(tomato.Node.XY).XY));
    }

    [Fact]
    public void Hearts_that_have_finished_are_used_again()
    {
        foreach (var pause in new[] { 0.1f, 2, 0.1f })
        {
            Level.SendEvent(new ShowHeartEvent(Vec3.Zero));
            Host.Run(pause);
        }

        Assert.Equal(2, World.FindAll<HeartUI>().Count);
    }

    [Fact]
    public void A_tray_unlocks_its_riders_on_arrival_and_makes_that_their_home()
    {
        var tray = Build(stage => stage.Add(new MoveInOutScreenController
        {
            moveOutPos = (12, 0),
            moveInPos = (1, 1),
            objs = [stage.Handle("Rider", (1, 0), (1, 1))]
        }));

        tray.SetOutScreenAndMoveIn(() => Heard.Add("replaced"));
        Host.Run(0.2f);
        tray.MoveOut();
        Host.Run(1);
        Assert.False(tray.objs[0].Interactable);
        tray.SetOutScreenAndMoveIn(() => Heard.Add("arrived"));
        Host.Run(1);

        Assert.Equal(["arrived"], Heard);
        Assert.Equal((true, new Vec2(2, 1)), (tray.objs[0].Interactable, tray.objs[0].SavePos.XY));
    }

    [Fact]
    public void A_ready_ring_beats_only_while_its_thing_is_due_and_can_be_touched()
    {
        var due = false;
        var thing = Build(stage => stage.Tappable("Kit_TapRing").Ringed("Kit_TapRing", () => due));
        var ring = thing.Node.Find("ReadyRing/Kit_TapRing")!;
        List<bool> shown = [];
        foreach (var (isDue, touchable) in new[] { (false, true), (true, true), (true, false), (true, true) })
        {
            (due, thing.Interactable) = (isDue, touchable);
            Host.Step();
            shown.Add(ring.Active);
        }

        var scale = ring.Scale.X;
        Host.Run(0.2f);
        Assert.Equal([false, true, false, true], shown);
        Assert.NotEqual(scale, ring.Scale.X);
    }

    [Theory]
    [InlineData(FingerType.ClickFinger)]
    [InlineData(FingerType.DragFinger)]
    public void A_hint_repeats_while_shown_starts_afresh_when_shown_again_and_is_reported_once(FingerType type)
    {
        Level.RegisterEvent<BrasslogEvent>(report => Heard.Add(report.GetType().Name));
        var hint = Build(stage => type == FingerType.ClickFinger
            ? stage.TapHint(stage, 1)
            : stage.DragHint(stage, stage.Child("End", (3, 0)), 1));
        for (var round = 0; round < 2; round++)
        {
            hint.Node.Active = true;
            foreach (var alpha in new[] { 1, 0, 1, 0, 1 })
                Assert.True(Host.RunUntil(() => hint.sp.Alpha == alpha, seconds: 3));
            hint.Node.Active = false;
            Assert.False(Host.RunUntil(() => hint.sp.Alpha > 0, seconds: 3));
        }

        Assert.Equal([nameof(BrasslogNewGuideEvent)], Heard);
    }
    // A glance must read "press here, then take it there": the hand presses its thing and holds it before it sets off,
    // carries it gently enough to follow, and lets go at the place, resting there only briefly before it fades.
    [Fact]
    public void A_drag_hint_presses_and_holds_its_thing_carries_it_and_lets_go_at_the_place()
    {
        var hint = Build(stage => stage.DragHint(stage, stage.Child("End", (4, 0))));
        var (start, end) = (hint.defStartPos.XY.X, hint.defEndPos.XY.X);
        hint.Node.Active = true;
        var frames = new List<(float X, float Scale, float Alpha)>();
        Assert.True(Host.RunUntil(() =>
        {
            frames.Add((hint.self.XY.X, hint.sp.Node.Scale.X, hint.sp.Alpha));
            return frames.Count > 1 && hint.sp.Alpha == 0 && frames[^2].Alpha > 0;
        }, seconds: 5));

        var shown = frames.SkipWhile(frame => frame.Alpha < 1).ToList();
        var held = shown.TakeWhile(frame => frame.X == start).Count(frame => frame.Scale < 0.85f);
        Assert.InRange(Seconds(held), 0.15f, 0.5f);
        var carry = shown.Where(frame => frame.X > start && frame.X < end).ToList();
        Assert.All(carry, frame => Assert.True(frame.Scale < 0.85f, "the hand lets go on the way"));
        // Eased: the first and the last tenth of the time cover less than a tenth of the way each.
        var tenth = carry.Count / 10;
        Assert.True(carry[tenth].X < start + 0.4f && carry[^(tenth + 1)].X > end - 0.4f, "the carry is not eased");
        var atPlace = shown.SkipWhile(frame => frame.X < end).ToList();
        Assert.Contains(atPlace, frame => frame is { Scale: 1, Alpha: 1 });
        Assert.InRange(Seconds(atPlace.Count(frame => frame.Alpha == 1)), 0.2f, 0.6f);

        static float Seconds(int steps) => steps / (float)Clock.StepsPerSecond;
    }

    // A rubbing hand carries its tool to the place in a plain drag's time before it rubs: the strokes must not hurry
    // the carry, or a glance sees only a hand that rubs the place itself.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_rubbing_hint_carries_its_tool_in_a_drags_time_before_it_rubs(int strokes)
    {
        var hint = Build(stage => stage.DragHint(stage, stage.Child("End", (4, 0)))
            .RubbingThrough(Enumerable.Range(0, strokes).Select(i => stage.Child($"Stroke{i}", (4, i % 2 == 0 ? 1 : -1)))));
        var (start, end) = (hint.defStartPos.XY, hint.defEndPos.XY);
        hint.Node.Active = true;
        var (left, arrived) = (-1, -1);
        var step = 0;
        Assert.True(Host.RunUntil(() =>
        {
            step++;
            if (left < 0 && hint.self.XY.X > start.X)
                left = step;
            if (left >= 0 && Vec2.Distance(hint.self.XY, end) < 0.05f)
                arrived = step;
            return arrived >= 0;
        }, seconds: 8));

        Assert.InRange((arrived - left) / (float)Clock.StepsPerSecond, 0.8f, 1.4f);
    }

    // Tongs must rest on a piece before they close on it and carry it off, so the hand holds still where it arrives, with
    // its dots lighting, and only then goes on; a piping bag must be kept going over its donut, so that hand goes round its
    // strokes, pressed, for the whole hold. Either way the dots light one after another while the finger is down.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_holding_hint_holds_where_it_arrives_before_it_goes_on_or_rubs_all_through_the_hold(bool rubbing)
    {
        const float HoldFor = 1.2f;
        var hint = Build(stage =>
        {
            var places = new[] { stage.Child("Up", (4, 1)), stage.Child("Down", (4, -1)) };
            var hand = stage.DragHint(stage, stage.Child("End", (4, 0))).RubbingThrough(places);
            return rubbing ? hand.RubbingFor(HoldFor) : hand.HoldingThere(HoldFor);
        });
        var end = hint.defEndPos.XY;
        hint.Node.Active = true;
        var frames = new List<(Vec2 At, bool Pressed, int Lit)>();
        Assert.True(Host.RunUntil(() =>
        {
            frames.Add((hint.self.XY, hint.sp.Node.Scale.X < 1, hint.holdDots.Count(dot => dot.Alpha > 0.9f)));
            return frames.Count > 1 && hint.sp.Alpha == 0 && frames[^1].Pressed == false && frames[^2].Lit == 0
                && frames.Exists(frame => frame.Lit > 0);
        }, seconds: 8));

        var holding = frames.Where(frame => frame.Lit > 0).ToList();
        Assert.All(holding, frame => Assert.True(frame.Pressed, "the hand lifts while its dots are lit"));
        Assert.InRange(holding.Count / (float)Clock.StepsPerSecond, HoldFor * 0.8f, HoldFor * 1.1f);
        Assert.Contains(holding, frame => frame.Lit == hint.holdDots.Count);
        var span = Rect.Enclosing([.. holding.Select(frame => frame.At)]);
        if (rubbing)
        {
            Assert.True(span.Height > 1.5f, $"the hand rubs over {span.Size} while it holds");
            return;
        }

        Assert.True(span.Width < 0.01f && span.Height < 0.01f && Vec2.Distance(holding[0].At, end) < 0.01f,
            $"the hand holds over {span.Size} from {holding[0].At}");
        // And it goes on through the places only after the hold.
        var after = frames.SkipWhile(frame => frame.Lit == 0).SkipWhile(frame => frame.Lit > 0).ToList();
        Assert.Contains(after, frame => frame.Pressed && frame.At.Y > 0.9f);
        Assert.DoesNotContain(frames.TakeWhile(frame => frame.Lit == 0), frame => frame.At.Y > 0.1f);
    }

    // The dots belong to the hold alone: as the hand comes round again to take its thing, none shows where it starts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_holding_hints_dots_show_only_in_its_hold_cycle_after_cycle(bool rubbing)
    {
        var hint = Build(stage =>
        {
            var hand = stage.DragHint(stage, stage.Child("End", (4, 0))).RubbingThrough([stage.Child("Up", (4, 1))]);
            return rubbing ? hand.RubbingFor(1) : hand.HoldingThere(1);
        });
        hint.Node.Active = true;
        var (cycles, shown, astray) = (0, false, new List<Vec2>());
        Assert.True(Host.RunUntil(() =>
        {
            if (hint.holdDots.Exists(dot => dot.Alpha > 0) && (hint.self.XY.X < 3.99f || hint.sp.Node.Scale.X >= 1))
                astray.Add(hint.self.XY);
            cycles += shown && hint.sp.Alpha == 0 ? 1 : 0;
            shown = hint.sp.Alpha > 0;
            return cycles == 3;
        }, seconds: 15));

        Assert.Empty(astray);
    }
}
