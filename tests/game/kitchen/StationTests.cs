/*
 * Plays the kitchen stations through simulated drags and taps: sink, tissues, sponge, film and
 * stove. Each test builds its things on a stage, hooks their callbacks to add words to Heard,
 * acts, and then compares the words in order with the state left behind. The last test runs the
 * stations together through the Player helper, where one station's result is the next one's input.
 */
namespace Game.Tests.Kitchen;

public sealed class StationTests : KitchenTest
{
    private static readonly Vec2 Shelf = (-3, -5);

    [Fact]
    public void A_sink_fills_only_when_plugged_and_finishes_a_wash_after_it_is_drained()
    {
        var (sink, wash) = Build(SinkWithTomato);
        sink.AfterFillWater += () => Heard.Add("filled");
        sink.AfterPlugUnBind += () => Heard.Add("unplugged");
        wash.WashEnd += () => Heard.Add("washed");
        Drag(Shelf, (0, 0));
        Tap(sink.sinkSwitch);
        Host.Run(4);
        // The tap ran for four seconds without the stopper, so neither the filling nor the wash
        // may have reported.
        Assert.Empty(Heard);

        Drag(sink.stopper!.Node.XY, sink.plugContainer!.Node.XY);
        Host.Run(0.5f);
        Tap(sink.sinkSwitch);
        // While the water rises both the stopper and the switch are locked, so the filling cannot
        // be interrupted.
        Assert.False(sink.stopper.Interactable || sink.sinkSwitch.Interactable);
        Host.Run(1.4f);
        Assert.Equal(1, sink.waterSurface.Alpha, 0.01f);
        // Further taps on a full sink must not report a second "filled".
        for (var turn = 0; turn < 3; turn++)
            Tap(sink.sinkSwitch);
        // Pulling the stopper out drains the sink. The wash is still unfinished then, which is why
        // "unplugged" comes before "washed".
        Drag(sink.stopper.Node.XY, (4, -5));
        Host.Run(2);

        Assert.Equal(["filled", "unplugged", "washed"], Heard);
        Assert.Equal(0, sink.waterSurface.Alpha);
        Assert.False(sink.IsFull || sink.Containers[0].Valid || wash.Node.Active);
        // The clean thing's home is the spot in the sink where the dirty one lay.
        AssertNear(sink.Containers[0].AdsorbTrans.XY, wash.CleanInteractObj.SavePos.XY);
    }

    [Fact]
    public void A_thing_dropped_into_a_full_sink_is_washed_at_once()
    {
        var (sink, wash) = Build(SinkWithTomato);
        Drag(sink.stopper!.Node.XY, sink.plugContainer!.Node.XY);
        Host.Run(0.5f);
        Tap(sink.sinkSwitch);
        Drag(Shelf, (0, 0));
        // The two waits straddle the wash time of 3 seconds: not clean after 2.9, clean after 3.3.
        Host.Run(2.9f);
        Assert.False(wash.IsClean);
        Host.Run(0.4f);
        Assert.True(wash.CleanInteractObj.Node.IsShown);
    }

    [Fact]
    public void Tissues_wear_out_are_counted_as_litter_and_leave_the_dry_thing_in_the_wet_ones_place()
    {
        var (board, wet, bin) = Build(stage =>
        {
            // Wet and dry thing share the key "Food", so the board that accepts the one can hold
            // the other.
            var step = stage.Draggable("Food_Tomato", (3, 4), "Food").DriesInto(stage.Draggable("Food_Tomato", key: "Food"));
            stage.TissueBox(Shelf, step);
            return (stage.DropTarget("Kit_WoodenBoard", accepts: "Food"), step, stage.Bin((3, -5)));
        });
        wet.CleanDry += () => Heard.Add("dry");
        bin.Bind += litter => litter.Node.Destroy();
        Drag((3, 4), (0, 0));
        Host.Run(0.5f);
        Assert.Equal((true, 1f), (wet.film!.Node.IsShown, wet.film.Alpha));
        Drag(Shelf, (-3, 5));
        // This tissue was put down without touching the food: it counts as litter, and all three
        // wet patches remain.
        Assert.Equal((1, 3), (Level.tissueUsedCount, wet.waterCollider2Ds.Count));
        Drag((-3, 5), (3, -5));
        Host.Run(0.5f);
        // Binning the tissue takes it off the litter count again.
        Assert.Equal(0, Level.tissueUsedCount);

        for (var tissue = 0; tissue < 2; tissue++)
        {
            // At the second pass this shows that one tissue was not enough to dry the food.
            Assert.Empty(Heard);
            Rub(Shelf);
            // The tissues are let go at heights 3 and 5, away from the bin, so both still count at
            // the end.
            Move((-3, 3 + 2 * tissue));
            Host.Run(1);
            Release();
            if (tissue == 0)
                Assert.InRange(wet.film.Alpha, 0.05f, 0.95f); // the film thins with the stains
        }

        Assert.Equal(["dry"], Heard);
        Assert.Equal(2, Level.tissueUsedCount);
        // The dry thing has taken over the board's place without being dragged there.
        Assert.Same(wet.dryInteractObj, board.InteractObj);
    }

    [Fact]
    public void A_sponge_reports_once_and_only_when_every_stain_is_gone()
    {
        var (sponge, near, far) = Build(stage =>
            (stage.Wiper(Shelf), stage.Stain("Kit_Puddle"), stage.Stain("Kit_Puddle", (0, 5))));
        sponge.SetFadeArea([near, far], () => Heard.Add("clean"));
        // Rub stays around the origin, so it clears the near stain and cannot reach the one at
        // height 5.
        Rub(Shelf);
        Assert.True(near.FadeFinish());
        Assert.Equal((1, 0), (far.renderer.Alpha, Heard.Count));
        // The sponge is still held from Rub; these moves swing it between x -1 and 1 over the far
        // stain.
        for (var stroke = 0; stroke < 16; stroke++)
            Move((stroke % 2 * 2 - 1, 5));
        Assert.Equal(["clean"], Heard);
    }

    [Fact]
    public void Short_drags_add_up_until_a_film_flies_off()
    {
        var film = Build(stage => stage.Film((0, 0), (5, 3)));
        film.OnBeginCall(() => Heard.Add("begin"));
        film.OnEndCall(() => Heard.Add("end"));
        film.OnCompleteCall(() => Heard.Add("off"));
        // StartDrag is not set yet, so this drag leaves no word in Heard.
        Drag((-2, 0), (2, 0));
        film.StartDrag = true;
        // The film reaches 2.5 to each side, so a drag starting at x -4 misses it and begins
        // nothing.
        Drag((-4, 0), (2, 0));
        // Too short to peel an edge: it adds a "begin" with no "end". The next drag builds on it
        // and frees the left edge.
        Drag((0, 0), (0.4f, 0.4f));
        Drag((-1, 0), (0.5f, -0.7f));
        Assert.Equal(["begin", "begin", "end"], Heard);
        Assert.Equal(ClickArea.Left, film.PeeledEdges);
        Assert.False(film.IsPeeledOff);

        Drag((0, 0), (1.5f, 0));
        Host.Run(1);
        // The film is already off, so this last drag must add nothing.
        Drag((0, 0), (2, 0));
        Assert.Equal(["begin", "begin", "end", "begin", "end", "off"], Heard);
    }

    [Fact]
    public void A_stove_lights_once_opens_its_spots_after_the_oil_and_goes_out_only_when_allowed()
    {
        var (hob, stove, oil) = Build(stage =>
        {
            var (hob, pan) = (stage.Stove((0, 0)), stage.Vessel("Kit_Pan", Hob.PanAt, "Oil"));
            var stove = hob.SelfRunning(pan, stage.DropZone("Lid", (0, 1), (1, 1)), 1, stage.DropZone("Egg", (0, 1), (1, 1)));
            return (hob, stove, stage.Bottle(Shelf, "Oil", Color.White));
        });
        Tap(hob.Switch);
        // The second tap must not put the flame out, since closing has not been allowed yet.
        Tap(hob.Switch);
        Assert.True(hob.OpenStove.Active && hob.OpenSwitch.Active);
        Drag(Shelf, Hob.PanAt);
        // At this point the oil is not finished and the spots stay closed; two seconds later they
        // are open and the bottle is back on its shelf.
        Host.Run(0.9f);
        Assert.False(stove.containers[0].Interactable);
        Host.Run(2);
        Assert.True(stove.containers[0].Interactable);
        AssertNear(Shelf, oil.Node.XY);

        stove.CanCloseFire();
        Tap(hob.Switch);
        // Once out, the stove must not light again on another tap.
        Tap(hob.Switch);
        Assert.True(hob.CloseStove.Active && hob.CloseSwitch.Active && !hob.OpenStove.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_can_work_every_station(bool clumsy)
    {
        var (sink, wash, wet, board, bin, film, sponge, spill) = Build(stage =>
        {
            var clean = stage.Draggable("Food_Tomato", key: "Wet");
            // The wash's clean thing is itself the wet thing that the tissues dry, which links the
            // sink to the board.
            var wet = clean.DriesInto(stage.Draggable("Food_Tomato", key: "Wet"));
            stage.TissueBox((-3.6f, -7.5f), wet);
            return (stage.Sink((0, 2.5f), "Dirty", spots: 2), stage.Draggable("Food_Tomato", (-3, -2), "Dirty").WashesInto(clean),
                wet, stage.DropTarget("Kit_WoodenBoard", (-1.5f, -4), "Wet"), stage.Bin((3.7f, -6)), stage.Film((-2, -2), (5, 3)),
                stage.Wiper((0, -8)), stage.Stain("Kit_Puddle", (3, -2)));
        });
        (film.StartDrag, Player.Clumsy) = (true, clumsy);
        film.OnCompleteCall(() => Heard.Add("peeled"));
        wet.CleanDry += () => Heard.Add("dry");
        sponge.SetFadeArea([spill], () => Heard.Add("wiped"));
        bin.Bind += litter => litter.Node.Destroy();

        // The order matters: the film covers the dirty tomato, the wash yields the thing for the
        // board, and the tissues then dry it there.
        Player.PeelOff(film);
        Player.Wash(sink, wash);
        Player.Drag(wash.CleanInteractObj, board);
        Player.Drain(sink);
        Player.Dry(wet, bin);
        Player.Wipe(sponge);

        Assert.Equal(["peeled", "dry", "wiped"], Heard);
        // Zero litter means that the tissues used for drying have ended up in the bin.
        Assert.Equal((false, 0), (sink.IsFull, Level.tissueUsedCount));
    }

    private static (SinkController, WashStep) SinkWithTomato(Node stage) => (
        stage.Sink((0, 0), accepts: "Dirty"),
        stage.Draggable("Food_Tomato", Shelf, "Dirty").WashesInto(stage.Draggable("Food_Tomato", key: "Clean"), seconds: 3));

    private void Tap(InteractObject thing)
    {
        Press(thing.Node.XY);
        Release();
    }

    /// <summary>Picks up a tool and rubs it over the middle of the screen, without letting go.</summary>
    private void Rub(Vec2 tool)
    {
        Press(tool);
        // The moves alternate between x -1 and 1, and the caller has to release the tool
        // afterwards.
        for (var stroke = 0; stroke < 16; stroke++)
            Move((stroke % 2 * 2 - 1, 0));
    }
}
