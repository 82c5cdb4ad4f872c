/*
 * Checks how things answer the finger: the laws of dragging, interruptions, taps, bounces, and
 * scoops that take food with their tip. The constructor builds _thing, a handle at (2, 0), for
 * every test, and the scoop tests add a tool of their own at (-3, 0). Press, Move and Release make
 * the gesture, and fewer steps for the same way mean a quicker finger. Host.Run lets things that
 * lag behind the finger catch up, and Heard records which handlers ran.
 */
namespace Game.Tests.Kitchen;

public sealed class DraggingTests : KitchenTest
{
    private readonly InteractObject _thing;

    public DraggingTests() => _thing = Build(stage => stage.Handle("Thing", at: (2, 0), size: (2, 2)));

    /// <summary>
    /// A centred thing comes to the finger by its middle, and a finger at y 6 is held to the limit
    /// of 4. Otherwise the offset of the press remains: pressed 0.5 right of and above the middle,
    /// it ends at (-3.5, 3.5) under a finger at (-3, 4). With a single axis the other coordinate
    /// keeps its start.
    /// </summary>
    [Theory]
    [InlineData(DragType.FollowFinger, true, -3, 4)]
    [InlineData(DragType.FollowFinger, false, -3.5f, 3.5f)]
    [InlineData(DragType.FollowFingerXAxis, true, -3, 0)]
    [InlineData(DragType.FollowFingerYAxis, true, 2, 4)]
    public void A_held_thing_follows_the_finger_by_its_law_and_springs_home(DragType law, bool centred, float x, float y)
    {
        (_thing.dragType, _thing.correctDragOffset, _thing.posLimitY) = (law, centred, (-4, 4));

        Press((2.5f, 0.5f));
        Move((-3, centred ? 6 : 4));
        Host.Run(1);
        AssertNear((x, y), _thing.Node.XY);
        // A held thing is raised above the others, and its depth follows its order as -order /
        // 1000; at rest, 20 gives -0.02.
        Assert.Equal((999, -0.999f), (_thing.Order, _thing.Position.Z));

        Release();
        Host.Run(0.3f);
        Assert.Equal((new Vec3(2, 0, -0.02f), Vec3.One, 20), (_thing.Position, _thing.Node.Scale, _thing.Order));
    }

    [Theory]
    [InlineData(DragType.AroundPoint)]
    [InlineData(DragType.AroundPointAndRotate)]
    public void Turning_there_and_back_counts_both_ways_and_keeps_the_depth(DragType law)
    {
        // The pivot lies at depth 3, so the last check would catch a thing that took over the
        // pivot's depth.
        _thing.Stirs(new Node { Position = (0, 0, 3) }).dragType = law;
        Vec2 centre = law == DragType.AroundPoint ? (0, 0) : (2, 0);
        Press((2, 0));
        // The finger goes from 0 to 360 degrees and then back from 350 to 270. That is 360 + 90 =
        // 450 degrees of travel, while the angle ends at 270.
        foreach (var degrees in Enumerable.Range(0, 37).Concat(Enumerable.Range(27, 9).Reverse()))
            Move(centre + Vec2.FromAngle(degrees * 10) * 2, steps: 3);
        Host.Run(1);
        Release();

        // The range allows for some loss on the way, but a count that took the way back off would
        // give about 270 and fail.
        Assert.InRange(_thing.TotalRotation, 400, 451);
        Assert.Equal(270, _thing.CurrentRotateAngle, 0.5);
        // Around the point, 270 degrees at a distance of 2 is (0, -2). In the other law the thing
        // stays put and only its angle changes.
        AssertNear(law == DragType.AroundPoint ? (0, -2) : (2, 0), _thing.Node.XY);
        Assert.Equal(law == DragType.AroundPoint ? 0 : 270, _thing.Node.Angle, 0.5);
        Assert.Equal(-0.02f, _thing.Position.Z);
    }

    [Theory]
    [InlineData(false, "down")]
    [InlineData(true, "down up end")]
    public void An_interruption_from_inside_a_handler_makes_the_real_release_reach_nothing(bool executeUp, string heard)
    {
        _thing.SetTouchEvent(() => Heard.Add("down"), () => Heard.Add("up"));
        // The interruption comes during the drag, before the finger lifts. If the real release
        // still got through, "up end" would be heard in the first case, or twice in the second.
        _thing.SetDragEvent(
            onDrag: () => InteractUtil.InterruptEvent(_thing, executeUp: executeUp), onEndDrag: () => Heard.Add("end"));

        Drag((2, 0), (-3, 0));

        Assert.Equal(heard, string.Join(' ', Heard));
        // Without executeUp the thing keeps its raised order, since it is the handling of the
        // release that puts it back to 20.
        Assert.Equal(executeUp ? 20 : 999, _thing.Order);
        // Nothing is held any more, so the hints that wait for empty hands can come back.
        Assert.Null(Global.TouchObj);
    }

    [Fact]
    public void A_thing_to_tap_clicks_and_stays_unless_input_is_blocked_or_it_is_locked()
    {
        _thing.TapOnly().SetClick(() => Heard.Add("click"));

        // A slip of half a unit still counts as a tap, and the thing does not follow it.
        Drag((2, 0), (2.5f, 0));
        EmptyLevel.Block(true);
        Drag((2, 0), (2, 0));
        // The block is lifted before the thing is locked, so each obstacle is tested alone.
        EmptyLevel.Block(false);
        _thing.Interactable = false;
        Drag((2, 0), (2, 0));

        Assert.Equal(["click"], Heard);
        Assert.Equal(new Vec2(2, 0), _thing.Node.XY);
    }

    [Fact]
    public void A_fade_takes_the_thing_from_the_finger_and_frees_input_before_it_completes()
    {
        Press((2, 0));
        Move((0, 3));
        Level.Fade(() => Heard.Add($"covered {Global.BlockInteract}"), () => Heard.Add($"done {Global.BlockInteract}"));
        // The finger is never lifted, so only the fade can have sent the thing home. Input is
        // still blocked when the screen is covered, and free again by the time the last callback
        // runs.
        Host.Run(1.6f);

        Assert.Equal(["covered True", "done False"], Heard);
        Assert.Equal(new Vec2(2, 0), _thing.Node.XY);
    }

    [Fact]
    public void A_bounce_that_starts_during_another_ends_at_the_rest_scale()
    {
        InteractUtil.QBounce(_thing, () => Heard.Add("first"));
        // The first bounce is still under way here. A second one that took the present scale as
        // its rest scale would leave the thing at the wrong size.
        Host.Run(0.12f);
        InteractUtil.QBounce(_thing, () => Heard.Add("second"));
        Host.Run(0.5f);

        Assert.Equal(Vec3.One, _thing.Node.Scale);
        Assert.Equal(["first", "second"], Heard);
    }

    [Fact]
    public void A_scoop_survives_handlers_that_refill_its_list_during_the_walk()
    {
        var scoop = Build(stage => stage.Scoop("Food_Tomato", at: (-3, 0)));
        Node near = new("near") { Position = (-3, 3) }, beside = new("beside") { Position = (-3, 3.2f) };
        // Listed twice on purpose: the handler clears the list at the first touch, so the second
        // entry must not be reported.
        scoop.AddContactObj([near, near]);
        scoop.SetEvent((tool, touched) =>
        {
            Heard.Add(touched.Name);
            // Changes the list while the scoop goes through it, which would make a plain foreach
            // over a List throw.
            tool.ClearContactObj();
            if (touched == near)
                tool.AddContactObj(beside);
        });

        Press((-3, 0));
        Move((-3, 3), steps: 60);

        Assert.Equal(["near", "beside"], Heard);
    }

    [Fact]
    public void A_scoop_that_drops_one_entry_in_its_handler_still_reaches_the_others_once()
    {
        var scoop = Build(stage => stage.Scoop("Food_Tomato", at: (-3, 0)));
        var pieces = Enumerable.Range(0, 3).Select(i => new Node($"piece {i}") { Position = (-3, 3 + i * 0.1f) }).ToList();
        scoop.AddContactObj(pieces);
        scoop.SetEvent((tool, touched) =>
        {
            Heard.Add(touched.Name);
            // Removing an entry moves the later ones down, so a walk by rising index would skip
            // the next piece.
            tool.RemoveContactObj(touched);
        });

        Press((-3, 0));
        Move((-3, 3.1f), steps: 60);

        // Sorted first, because the test does not fix the order in which the pieces are reached.
        Assert.Equal(["piece 0", "piece 1", "piece 2"], Heard.Order());
        Assert.Empty(scoop.contactObjects);
    }

    /// <summary>
    /// The food is at y 4. Let go there, the scoop takes it whether or not the tip has had time to
    /// arrive; let go at 6, two units past, it takes nothing.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(4, false, true)]
    [InlineData(6, true, false)]
    public void A_scoop_let_go_over_food_takes_it_though_no_drag_step_found_it_there(float y, bool waits, bool takes)
    {
        var scoop = Build(stage => stage.Scoop("Food_Tomato", at: (-3, 0)));
        scoop.AddContactObj(new Node("food") { Position = (-3, 4) });
        scoop.SetEvent((_, touched) => Heard.Add(touched.Name));

        // Quick enough that the tip trails the finger by more than its reach at every step.
        Press((-3, 0));
        Move((-3, y), steps: 4);
        // No drag step has found the food, so whatever is heard later comes from the release.
        Assert.Empty(Heard);
        if (waits)
            Host.Run(1);
        Release();

        Assert.Equal(takes ? ["food"] : [], Heard);
    }

    // Quick enough that the tip trails the finger by more than its reach at every step; the food takes itself off the list.
    [Theory]
    [InlineData(false, 6, false)]
    [InlineData(true, 6, true)]
    [InlineData(true, 2.6f, false)]
    public void A_scoop_that_reaches_ahead_takes_the_food_that_a_quick_finger_sweeps_over(bool ahead, float y, bool takes)
    {
        var scoop = Build(stage => stage.Scoop("Food_Tomato", at: (-3, 0)));
        // Only with this set does the finger's way count: a finger that goes to 6 passes the food
        // at 4, while one that stops at 2.6 stays 1.4 short of it.
        scoop.reachesAhead = ahead;
        scoop.AddContactObj(new Node("food") { Position = (-3, 4) });
        scoop.SetEvent((tool, touched) =>
        {
            Heard.Add(touched.Name);
            tool.RemoveContactObj(touched);
        });

        Press((-3, 0));
        Move((-3, y), steps: 4);
        // The tip must still be out of reach here, or the food could have been taken in the
        // ordinary way and the case would prove nothing.
        Assert.True(Vec2.Distance(scoop.checkPoint.XY, (-3, 4)) > scoop.checkDistance, "the tip kept up with the finger");
        Release();

        Assert.Equal(takes ? ["food"] : [], Heard);
    }

    // The hand is all a new player follows: pressing where it starts and letting go where it ends must bring the tip,
    // which does the work, to the place, whether the scoop comes to the finger by its middle or is held where taken.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_that_follows_the_hand_brings_a_scoops_tip_to_the_place(bool heldAnywhere)
    {
        var scoop = Build(stage =>
        {
            // The tip is 0.4 below the middle but reaches only 0.2, so a hint that led the middle
            // to the place would leave the tip too far away.
            var tool = stage.Scoop("Food_Tomato", at: (-3, 0), tip: (0, -0.4f), reach: 0.2f);
            return heldAnywhere ? tool.HeldAnywhere() : tool;
        });
        var place = new Node("place") { Position = (2, 3) };
        scoop.AddContactObj(place);
        scoop.SetEvent((_, touched) => Heard.Add(touched.Name));
        var hint = Build(stage => stage.DragHint(scoop, place));

        hint.Node.Active = true;
        // The hand is read where it starts, once it is fully visible, and again where it has faded
        // out, at the end of its way.
        Assert.True(Host.RunUntil(() => hint.sp.Alpha == 1, seconds: 3));
        var start = hint.self.XY;
        Assert.True(Host.RunUntil(() => hint.sp.Alpha == 0, seconds: 3));
        var end = hint.self.XY;
        hint.Node.Active = false;

        Press(start);
        // A slow move and half a second of rest let the tip settle, so a miss comes from the
        // hint's aim and not from speed.
        Move(end, steps: 60);
        Host.Run(0.5f);
        Release();

        Assert.Equal(["place"], Heard);
    }
}
