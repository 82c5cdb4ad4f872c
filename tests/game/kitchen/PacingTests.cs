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
}
