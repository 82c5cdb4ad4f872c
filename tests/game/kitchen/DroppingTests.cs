/*
 * Checks what becomes of a dragged tomato when the finger lets go: which container takes or
 * refuses it, when it springs home, and in what order the handlers hear of it. The constructor
 * puts a fresh tomato at Home, Zone adds containers that write their binds and refusals to Heard,
 * and the pointer helpers of KitchenTest play the finger. Landing and springing back take game
 * time, so the tests run the host for a fraction of a second before reading an outcome. A check
 * made with no step before it pins what must happen within the call itself.
 */
using Engine.Input;

namespace Game.Tests.Kitchen;

public sealed class DroppingTests : KitchenTest
{
    private static readonly Vec2 Home = (0, -5);

    private readonly InteractObject _tomato;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees a tomato that another one
    /// moved, locked or bound.
    /// </summary>
    public DroppingTests() =>
        _tomato = Build(stage => stage.Draggable("Food_Tomato", Home, key: "Tomato").States("Food_TomatoSlice"));

    [Fact]
    public void A_drop_binds_then_lands_and_the_object_always_hears_first()
    {
        var bowl = Zone("bowl", x: 0).Landing((1, 0), scale: 0.5f, order: 7).Showing(1).Lending();
        _tomato.Bind += _ => Heard.Add($"object bind, state {_tomato.StateIndex}");
        _tomato.UnBind += _ => Heard.Add("object unbind");
        bowl.UnBind += _ => Heard.Add("bowl unbind");

        Drag(Home, (0, 0));
        // On release the tomato already belongs to the bowl and is locked, yet no handler has
        // heard: Bind waits for the landing to end.
        Assert.Equal((bowl, false, 0), (_tomato.Container, _tomato.Interactable, Heard.Count));
        Host.Run(0.3f);
        // The bowl's order 7 and state 1 are in force by now, while the object's own Bind handler
        // still recorded state 0, so that handler runs before the container's effects.
        Assert.Equal((bowl.AdsorbTrans, 7, 1), (_tomato.Node.Parent, _tomato.Order, _tomato.StateIndex));
        AssertNear((1, 0), _tomato.Node.XY);
        // The press is at the landing point (1, 0), where the tomato now lies, not at the bowl's
        // centre. As the bowl lends, the press alone takes the tomato out.
        Press((1, 0));

        Assert.Equal(["object bind, state 0", "bowl", "object unbind", "bowl unbind"], Heard);
        Assert.Equal((Level.CurrentStage, false), (_tomato.Node.Parent, bowl.IsDone));
    }

    [Theory]
    [InlineData(true, true, "near")]
    [InlineData(false, true, "far")]
    [InlineData(false, false, "near refuses")]
    public void The_nearest_open_container_takes_a_drop_and_else_the_nearest_closed_one_refuses(
        bool nearOpen, bool farOpen, string heard)
    {
        Zone("far", x: 1).Interactable = farOpen;
        Zone("near", x: -0.5f).Interactable = nearOpen;
        // This zone is the nearest of the three, at distance 0 against 0.5 and 1, but without the
        // key it neither takes the tomato nor refuses it.
        Zone("other key", x: 0).RemoveKey("Tomato");

        Drag(Home, (0, 0));
        Host.Run(0.5f);

        Assert.Equal([heard], Heard);
        // Only the refusal sends the tomato home. With near closed and far open it goes to far,
        // although near is closer.
        Assert.Equal(!farOpen, _tomato.Node.XY == Home);
    }

    [Fact]
    public void A_bind_handler_that_unbinds_spares_the_object_the_containers_effects()
    {
        var bowl = Zone("bowl", x: 0);
        // Runs before the bowl's own Bind handlers, so the bowl is never heard, is not done, and
        // leaves the tomato unlocked.
        _tomato.Bind += _ => _tomato.UnBindContainer();

        Drag(Home, (0, 0));
        Host.Run(0.5f);

        Assert.Empty(Heard);
        Assert.True(_tomato.Interactable && !bowl.IsDone);
    }

    /// <summary>
    /// With true the press catches the tomato and its callback is lost. With false or null the
    /// spring back runs on under the finger and calls back once.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    [InlineData(null, 1)]
    public void A_press_kills_the_callback_of_a_spring_back_only_if_that_can_be_interrupted(bool? canInterrupt, int calls)
    {
        _tomato.Node.XY = (0, 0);
        _tomato.SpringBack(() => Heard.Add("home"), canInterrupt);
        Host.Step(2);
        Drag(_tomato.Node.XY, (3, 3));
        Host.Run(0.5f);

        Assert.Equal((calls, true), (Heard.Count, _tomato.Interactable));
    }

    [Fact]
    public void A_thing_that_stays_put_slides_into_its_safe_area_unless_a_container_sends_it_home()
    {
        _tomato.StaysPut();
        // This zone is given no key to accept. Its springBack flag has to win over StaysPut when
        // the tomato is dropped on it.
        Build(stage => stage.DropZone("Flame", (0, 0), (2, 2))).springBack = true;

        // The drop at x = 5.3 is outside the safe area, and the tomato slides 0.7 inward to 4.6
        // instead of going home; y stays 3.
        Drag(Home, (5.3f, 3));
        Host.Run(0.3f);
        AssertNear((4.6f, 3), _tomato.Node.XY);

        Drag((4.6f, 3), (0, 0));
        Host.Run(0.3f);
        AssertNear(Home, _tomato.Node.XY);
    }

    [Fact]
    public void What_was_locked_and_wired_while_hidden_stays_so_when_it_first_shows()
    {
        var late = Build(stage => stage.Handle("Late", (0, 3), (2, 2)).Hidden());
        late.Interactable = false;
        late.SetTouchEvent(() => Heard.Add("down"));

        late.Node.Active = true;
        // The same press is made twice, locked and then unlocked. Exactly one "down" proves both
        // halves: a lost lock would give two, a lost handler none.
        Drag((0, 3), (0, 3));
        late.Interactable = true;
        Drag((0, 3), (0, 3));

        Assert.Equal(["down"], Heard);
    }

    [Fact]
    public void A_spring_back_that_replaces_one_under_way_keeps_its_errand_and_its_lock()
    {
        var arrivals = 0;
        _tomato.AfterSpringBack = () => arrivals++;
        _tomato.Node.XY = (0, 0);
        _tomato.SpringBack(() => Heard.Add("first"));
        Host.Step(5);
        // Starts while the first spring back is still under way. Both callbacks must be heard, in
        // order, but AfterSpringBack runs once, because the tomato gets home once.
        _tomato.SpringBack(() => Heard.Add("second"));
        Assert.False(_tomato.Interactable);
        Host.Run(0.5f);

        Assert.Equal(["first", "second"], Heard);
        Assert.Equal((1, true, false), (arrivals, _tomato.Interactable, _tomato.IsSpringingBack));
        Assert.Equal(Home, _tomato.Node.XY);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_place_hears_a_thing_once_however_often_the_player_brings_it_unless_it_lends(bool lending, int heard)
    {
        var bowl = Zone("bowl", x: 0);
        if (lending)
            bowl.Lending();
        Drag(Home, (0, 0));
        Host.Run(0.3f);
        // As a script might, by mistake: the thing is free to be taken out and dropped in again.
        _tomato.Interactable = true;
        Drag((0, 0), (0, -3));
        Drag((0, -3), (0, 0));
        Host.Run(0.3f);

        // Either way the bowl holds one tomato at the end; only the number of binds heard differs,
        // one without lending and two with it.
        Assert.Equal((heard, 1, bowl), (Heard.Count, bowl.TakenCount, _tomato.Container));

        // What the script sends away is welcome again, as a bowl that pours twice.
        _tomato.GoHome(() => _tomato.Interactable = true);
        // Time for the tomato to get home, where the callback unlocks it; until then the next drag
        // could not pick it up.
        Host.Run(0.5f);
        Drag(Home, (0, 0));
        Host.Run(0.3f);
        Assert.Equal(heard + 1, Heard.Count);
    }

    [Fact]
    public void A_thing_that_a_release_handler_takes_from_the_finger_is_neither_dropped_nor_sent_home()
    {
        Zone("bowl", x: 0);
        _tomato.SetTouchEvent(onDown: null, onUp: _tomato.TakeFromFinger);

        Drag(Home, (0, 0));
        Host.Run(0.5f);

        Assert.Empty(Heard);
        Assert.Null(_tomato.Container);
        // The tomato stays where the finger had brought it. The wider tolerance allows for the
        // little it may still trail.
        AssertNear((0, 0), _tomato.Node.XY, within: 0.1f);
    }

    /// <summary>
    /// A popup that opens while the finger takes a thing to a place, ahead of the thing that trails it, lets go of it as
    /// the finger's own let-go there would: it lands, and its release hears the finger where it is.
    /// </summary>
    [Fact]
    public void A_popup_that_opens_as_the_finger_arrives_drops_the_thing_where_the_finger_is()
    {
        var bowl = Zone("bowl", x: 0);
        Vec2? letGo = null;
        _tomato.SetTouchEvent(null, (_, pointer) => letGo = Camera.Main.ScreenToWorld(pointer.Position).XY);
        Press(Home);
        Move((0, 0), steps: 4);
        // The bowl reaches 1.5 from its centre, so the tomato's own centre is still outside it.
        // The bind below must therefore come from the finger's position.
        Assert.True(Vec2.Distance(_tomato.Node.XY, (0, 0)) > 1.5f, "the tomato should still be on its way");

        // The event has to end the drag by itself; the real release that follows must not undo the
        // drop.
        Level.SendEvent(new GamePauseEvent());
        Release();
        Host.Run(0.5f);

        Assert.Same(bowl, _tomato.Container);
        AssertNear((0, 0), letGo!.Value, within: 0.05f);
    }

    [Fact]
    public void A_slide_settles_what_springs_back_and_notes_where_the_newcomers_land()
    {
        var (last, next) = (Level.CurrentStage, new Node("Next", Level.CurrentStage.Parent) { Active = false });
        // Ignores the stage that Build offers and hangs the newcomer under the hidden next stage,
        // so that it first shows with the slide.
        var newcomer = Build(_ => next.Handle("Newcomer", at: (1, 2), size: (1, 1)));
        _tomato.Node.XY = (0, 0);
        _tomato.SpringBack(() => Heard.Add("home"));

        EmptyLevel.Slide(next, last, () => Heard.Add("arrived"));
        // Read before any step: the slide finishes the spring back and its callback at once, so
        // nothing is left moving on the stage that goes away.
        Assert.Equal(["home"], Heard);
        Host.Run(1.5f);

        Assert.Equal(["home", "arrived"], Heard);
        AssertNear((1, 2), newcomer.SavePos.XY);
    }

    [Fact]
    public void Thrown_litter_is_off_the_count_at_once_and_only_once()
    {
        var scrap = Build(stage => stage.Handle("Scrap", at: (0, 3), size: (1, 1)));
        scrap.Node.Add<Scrap>();
        Level.SendEvent(new TissueUsedCountChangeEvent(1, null));
        Host.Step();

        scrap.Throw();
        // No step has run since the throw, so Throw itself takes the scrap off the count. The
        // second check, two steps later, is for the same scrap being taken off again.
        Assert.Equal(0, Level.tissueUsedCount);
        Host.Step(2);
        Assert.Equal(0, Level.tissueUsedCount);
    }

    /// <summary>
    /// A quick flick onto a place, whose last moves and release are read at once, as a slow frame reads them, drops the
    /// thing under the finger and not on the place that it was passing as it trailed behind.
    /// </summary>
    [Fact]
    public void A_thing_let_go_with_its_last_moves_lands_under_the_finger()
    {
        Zone("passed", x: 0, y: -3, size: 1.2f);
        Zone("aimed", x: 0, y: 0, size: 1.2f);

        Press(Home);
        Move((0, -4), steps: 3);
        // No step runs between these two moves and the release, so the game reads them together.
        // The tomato is then still trailing from about -4, near "passed", which covers y from -3.6
        // to -2.4.
        Pointer.MoveTo(Camera.Main.WorldToScreen((0, -2)).XY);
        Pointer.MoveTo(Camera.Main.WorldToScreen((0, 0)).XY);
        Pointer.Release();
        Host.Run(0.5f);

        Assert.Equal(["aimed"], Heard);
    }

    /// <summary>
    /// A hand that hurries a trailing thing to a place pushes past it and lets go there: the thing, seen over the place,
    /// goes in, though nothing takes it where the finger has gone.
    /// </summary>
    [Fact]
    public void A_thing_let_go_over_a_place_goes_in_though_the_finger_has_gone_past()
    {
        Zone("bowl", x: 0, y: 0, size: 1.2f);

        Press(Home);
        Move((0, 0));
        Host.Run(1);
        // The second of running before this let the tomato catch up and lie over the bowl. The
        // finger then lets go at y = 3, far beyond the bowl's edge at 0.6.
        Pointer.MoveTo(Camera.Main.WorldToScreen((0, 3)).XY);
        Pointer.Release();
        Host.Run(0.5f);

        Assert.Equal(["bowl"], Heard);
    }

    [Fact]
    public void A_press_without_a_move_lets_the_thing_go_where_it_lies()
    {
        // The zone's left edge is at 2.05 - 0.6 = 1.45, clear of the finger at 0.8. The off-centre
        // grip alone must not shift the tomato into it.
        Zone("beside", x: 2.05f, y: -5, size: 1.2f);

        Press(Home + new Vec2(0.8f, 0));
        Release();
        Host.Run(0.5f);

        Assert.Empty(Heard);
        AssertNear(Home, _tomato.Node.XY);
    }

    /// <summary>
    /// Makes a square zone that accepts the tomato's key and reports to Heard under its name. The
    /// zone has already lived through one step when it is returned, so a test can change it or drop
    /// on it at once.
    /// </summary>
    private InteractContainer Zone(string name, float x, float y = 0, float size = 3)
    {
        var zone = Build(stage => stage.DropZone(name, (x, y), (size, size), accepts: "Tomato"));
        zone.Bind += _ => Heard.Add(name);
        zone.BindingFailed += _ => Heard.Add($"{name} refuses");
        return zone;
    }
}
