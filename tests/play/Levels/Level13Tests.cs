using Game.Levels;
using Play.Tests.Rules;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level13Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level13Tests : LevelTests<Level13>
{
    [Fact]
    public Task No_cream_goes_in_until_the_last_bowl_is_on_a_shelf_and_a_shut_freezer_takes_no_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        var spoon = level.spoon001;
        player.Carry(spoon, [level.creamBowl.Parent!, level.putTarget], tip: level.spoonCheckPoint,
            until: () => level.matContainer.Interactable);
        player.Drag(Walkthrough.Find<InteractObject>("LV13_Peanut002"), level.matContainer);

        // Cream offered while the machine runs, and while the bowl waits, is kept on the spoon.
        player.Carry(spoon, [level.creamBowl.Parent!], tip: level.spoonCheckPoint, until: () => spoon.StateIndex == 1);
        OfferCream();
        player.WaitUntil(() => level.stainlessSteelBowl is not null);
        OfferCream();
        Assert.Equal((1, false), (spoon.StateIndex, level.matContainer.Interactable));

        var bowl = level.peanutBowl;
        player.Carry(level.spatula001, [level.moveCream, bowl, level.moveCream, bowl], tip: level.spatulaCheckPoint,
            until: () => bowl.Interactable);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.DragTo(bowl, level.bowlContainers[0]);
        Assert.Null(bowl.Container);
        player.Tap(level.freezer, until: () => level.isFreezerOpen);
        player.Drag(bowl, level.bowlContainers[0]);

        OfferCream();
        Assert.Equal((0, 2, true), (spoon.StateIndex, level.catchCreamIndex, level.matContainer.Interactable));

        void OfferCream() => player.Use(spoon, "cream to the machine", null,
            () => player.MoveTo(level.putTarget, level.spoonCheckPoint));
    });

    /// <summary>
    /// A mouse player takes each tool where its hand ends and holds it still there, and a window that draws slowly reads
    /// the mouse in a few long moves: the spoon still scoops and pours, and the spatula still fills the bowl.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 4)]
    [InlineData(1, 20)]
    public Task Tools_led_where_their_hands_end_by_a_mouse_fill_a_bowl(int stepsPerMove, float speed) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        player.StepsPerMove = stepsPerMove;
        Lead(level.spoon001, level.creamBowl, () => level.spoon001.StateIndex == 1);
        Lead(level.spoon001, level.putTarget, () => level.matContainer.Interactable);
        player.StepsPerMove = 1;
        player.Drag(Walkthrough.Find<InteractObject>("LV13_Peanut002"), level.matContainer);
        player.WaitUntil(() => level.stainlessSteelBowl is not null);
        var bowl = level.peanutBowl;
        player.StepsPerMove = stepsPerMove;
        foreach (var portions in new[] { 1, 2 })
        {
            Lead(level.spatula001, level.moveCream, () => level.spatula001.StateIndex > 0);
            Lead(level.spatula001, bowl.Node, () => bowl.StateIndex == portions - 1 && level.spatula001.StateIndex == 0);
        }

        Assert.True(bowl.Interactable);
        // The full bowl and its mound stand clear of the open freezer door, which is drawn in front of them.
        var door = level.freezer.Look().Bounds.Flat;
        Assert.All(bowl.Node.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown && look.Sprite is not null),
            look => Assert.False(look.Bounds.Flat.Overlaps(door),
                $"the door at {door} is drawn over {look.Sprite!.Name} at {look.Bounds.Flat}"));

        void Lead(InteractObject tool, Node to, Func<bool> done) => LeadLikeAMouse(player, tool, to, speed, done);
    });

    /// <summary>
    /// The scoop, led where its hands end and held still there, fills the cone although it passes over other tubs on
    /// the way; the jam and the topping led the same way go on it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 4)]
    [InlineData(1, 20)]
    public Task Scoop_and_toppings_led_by_a_mouse_fill_the_cone(int stepsPerMove, float speed) => OwnProcess.Run(game =>
    {
        game.Excuse("想吃");
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        for (var flavour = 0; flavour < 3; flavour++)
            Churn(player, level, flavour);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.WaitUntil(() => level.customerIndex == 0 && level.bubbleTrans.Scale.X > 0.99f);

        player.StepsPerMove = stepsPerMove;
        // Into the tub and on to the cone in one hold, resting a while at each: the finger goes where each hand ends.
        player.Press(level.spoon002);
        foreach (var to in new[] { level.wantIceCream!, level.iceCreamHolder.Node })
        {
            FingerTo(player, level.spoon002, to, speed);
            player.Wait(0.8f);
        }

        player.Release();
        player.Wait(0.3f);
        Assert.Equal(1, level.makeIndex);
        Assert.Equal("LV13_IceCreamScoop001", level.spoon002Holder.spriteName);
        LeadLikeAMouse(player, level.wantJam!, level.jamHolder.Node, speed, () => level.makeIndex == 2);
        LeadLikeAMouse(player, level.wantSlices!, level.slicesHolder.Node, speed, () => level.makeIndex == 3);
    });

    /// <summary>Pressed where the hand starts, taken in one glide to where it ends, held still a while, then let go.</summary>
    private static void LeadLikeAMouse(Player player, InteractObject tool, Node to, float speed, Func<bool> done)
    {
        player.Press(tool);
        FingerTo(player, tool, to, speed);
        player.Wait(0.8f);
        player.Release();
        player.Wait(0.3f);
        Assert.True(done(), $"{tool.Node.Name} led to {to.Name} did nothing");
    }

    /// <summary>Brings the finger itself, not the middle of what it holds, to where the hand ends.</summary>
    private static void FingerTo(Player player, InteractObject tool, Node to, float speed) =>
        player.MoveTo(to, tip: tool.grip, speed: speed);

    /// <summary>
    /// The clock runs out just as a quick hand brings the crushed biscuit over its plate, ahead of the biscuit that trails
    /// it: the biscuit is let go there, on the plate, and is on it when the game goes on.
    /// </summary>
    [Fact]
    public Task A_topping_brought_to_its_plate_as_time_runs_out_lands_there() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.TimedMode), game.Player);
        var (food, plate) = (level.biscuit001, level.plateContainer[0]);
        Crush(player, level, food);
        player.Press(food);
        player.MoveTo(plate.AdsorbTrans.XY, speed: 4);
        Assert.False(plate.collider.Contains(food.Node.XY), "the biscuit should still be on its way");

        var left = TimeSpan.ParseExact(PlayingTool.Instance.text.Text, @"mm\:ss", null).TotalSeconds;
        game.Architecture.SendEvent(new IncreaseTimeEvent(-(int)left));
        player.Release();
        game.Tap<UIPopupRebirth>(offer => offer.firstFreeBtn);
        player.WaitUntil(() => game.TopPopup is null);
        player.Wait(1);

        Assert.Same(food, plate.InteractObj);
    });

    /// <summary>
    /// The towel's hand comes while the eye is still on the plate just filled, far below the roll: it stands at the roll,
    /// shown, long enough to be found there before it sets off.
    /// </summary>
    [Fact]
    public Task The_towels_hand_stands_at_the_roll_before_it_sets_off() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        var (food, plate) = (level.biscuit001, level.plateContainer[0]);
        Crush(player, level, food);
        player.Drag(food, plate, until: () => plate.InteractObj == food);

        var hand = HandWatching.ShownHand(player, level.Node);
        Assert.Contains(hand, level.towelHints);
        var (roll, still) = (level.towels[^1].Node.XY, 0f);
        for (; hand.sp.Alpha > 0.5f && Vec2.Distance(hand.self.XY, roll) < 0.1f; still += Clock.StepLength)
            player.Wait(Clock.StepLength);
        Assert.True(still >= 0.7f, $"the hand set off from the roll after {still:0.00} s");
    });

    /// <summary>The towel's hand carries the towel from the roll, so that it reads as a wipe and not as a finger's rub.</summary>
    [Fact]
    public Task The_towels_hand_carries_the_towel() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level13>(PlayMode.FreeMode);
        Assert.All(level.towelHints, hint => Assert.NotNull(hint.self.Find("Carried")));
    });

    /// <summary>
    /// With the shelf in the freezer's middle already full, a player who leads the next bowl where its hand ends puts it on a
    /// free shelf; the last bowl in, a hand and a ring show the door to tap, and a tap there shuts it.
    /// </summary>
    [Fact]
    public Task Each_bowls_hand_ends_on_a_free_shelf_and_then_a_hand_shows_the_door_to_shut() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        for (var flavour = 0; flavour < 3; flavour++)
        {
            ChurnUntilShelved(player, level, flavour, flavour == 0 ? level.bowlContainers[1] : null);
        }

        player.WaitUntil(() => Hands(level).Count == 1, what: "the hand at the door");
        var tap = Hands(level)[0];
        Assert.Equal(FingerType.ClickFinger, tap.type);
        Assert.Contains(level.freezer.Node.Parent!.GetAllBelow<ReadyRing>(), ring => ring.ring.IsShown);
        player.PressAt(tap.defStartPos.XY);
        player.Release();
        Assert.False(level.isFreezerOpen);

        static void ChurnUntilShelved(Player player, Level13 level, int flavour, InteractContainer? shelf)
        {
            player.Carry(level.spoon001, [level.creamBowl.Parent!, level.putTarget], tip: level.spoonCheckPoint,
                until: () => level.matContainer.Interactable);
            var dish = Walkthrough.Find<InteractObject>(
                new[] { "LV13_Biscuit002", "LV13_Peanut002", "LV13_Chocolate002" }[flavour]);
            player.Drag(dish, level.matContainer, until: () => !dish.Node.Active || level.spatulaIndex != 0);
            player.WaitUntil(() => level.stainlessSteelBowl is not null);
            var bowl = level.stainlessSteelBowl!;
            player.Carry(level.spatula001, [level.moveCream, bowl, level.moveCream, bowl], tip: level.spatulaCheckPoint,
                until: () => bowl.Interactable);
            if (shelf is not null)
            {
                player.Drag(bowl, shelf);
                return;
            }

            player.WaitUntil(() => Hands(level).Count == 1, what: "the bowl's hand");
            var hand = Hands(level)[0];
            Assert.Same(bowl.Node, hand.defStartPos);
            player.DragTo(bowl, hand.defEndPos.XY);
            Assert.NotNull(bowl.Container);
        }
    });

    /// <summary>A player who leads the empty scoop as its hand goes, without letting go, fills the cone.</summary>
    [Fact]
    public Task The_scoops_hand_goes_on_to_the_cone_and_following_it_fills_the_cone() => OwnProcess.Run(game =>
    {
        game.Excuse("想吃");
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        for (var flavour = 0; flavour < 3; flavour++)
            Churn(player, level, flavour);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.WaitUntil(() => level.stage3.Active && level.bubbleTrans.Scale.X > 0.99f);

        var path = HandWatching.WatchHand(player, HandWatching.ShownHand(player, level.Node));
        HandWatching.FollowHand(player, level.spoon002, path);
        Assert.Equal(1, level.makeIndex);
    });

    [Fact]
    public Task Each_tap_before_the_last_breaks_a_topping_further() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        foreach (var food in new[] { level.biscuit001, level.chocolate001, level.peanut001 })
        {
            player.Drag(food, level.cutContainer, until: () => food.Container == level.cutContainer);
            var looks = new List<string> { food.Look().Sprite!.Name };
            for (var tap = 1; tap < Level13.CrushTaps; tap++)
            {
                player.Tap(food);
                looks.Add(food.Look().Sprite!.Name);
            }

            Assert.Equal(Level13.CrushTaps, looks.Distinct().Count());
            player.Tap(food, until: () => food.StateIndex == 1);
            player.Drag(food, level.plateContainer.First(plate => plate.InteractObj is null),
                until: () => level.plateContainer.Exists(plate => plate.InteractObj == food));
            foreach (var crumbs in new[] { level.biscuitScraps, level.chocolateScraps }.Where(crumbs => crumbs.Node.Active))
                WipeOff(player, level, crumbs);
        }
    });

    /// <summary>
    /// A towel led as its hand goes, at the hand's own pace, clears the heap, also in a window that reads the mouse only
    /// every third step.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public Task A_towel_rubbed_as_its_hand_shows_clears_the_crumbs(int stepsPerMove) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Crush(player, level, level.biscuit001);
        player.Drag(level.biscuit001, level.plateContainer[0], until: () => level.plateContainer[0].InteractObj is not null);
        player.WaitUntil(() => Hands(level).Count == 1, what: "the towel's hand");
        var hand = Hands(level)[0];
        var towel = level.towels[^1];
        Assert.Same(towel.Node, hand.defStartPos);

        player.StepsPerMove = stepsPerMove;
        player.Press(towel);
        var from = towel.Node.XY;
        var (leg, ring, faded) = (0, float.NaN, float.NaN);
        foreach (var to in hand.strokes.Prepend(hand.defEndPos))
        {
            // Each stroke in the hand's time: the glide covers 26 virtual pixels, a hundredth of a unit each, per move.
            var moves = hand.strokeTime * Clock.StepsPerSecond / stepsPerMove;
            player.MoveTo(to, speed: Vec2.Distance(from, to.XY) * 100 / 26 / moves);
            from = to.XY;
            // Half way through the strokes the crumbs are part faded, and a ring over them shows as much done.
            if (++leg == 4)
                (ring, faded) = (Assert.Single(GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>())
                    .icon.FillAmount, 1 - level.biscuitScraps.Alpha);
        }

        player.Release();
        Assert.False(level.biscuitScraps.Node.Active, $"the crumbs are left at {level.biscuitScraps.Alpha:0.00}");
        Assert.InRange(faded, 0.2f, 0.85f);
        Assert.InRange(ring, faded - 0.05f, faded + 0.05f);
    });

    /// <summary>Once the shells are binned, a player who only follows the hand takes every used towel to the bin.</summary>
    [Fact]
    public Task The_hand_takes_each_used_towel_that_lies_about_to_the_bin() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        foreach (var (food, crumbs) in new[]
            { (level.biscuit001, level.biscuitScraps), (level.chocolate001, level.chocolateScraps) })
        {
            Crush(player, level, food);
            player.Drag(food, level.plateContainer.First(plate => plate.InteractObj is null),
                until: () => level.plateContainer.Exists(plate => plate.InteractObj == food));
            WipeOff(player, level, crumbs);
        }

        Crush(player, level, level.peanut001);
        player.Drag(level.peanut001, level.plateContainer[2], until: () => level.plateContainer[2].InteractObj is not null);
        player.DragTo(level.trashCanLid, (2.4f, -8), until: () => level.LidContainer.InteractObj is null);
        foreach (var shell in level.peanutShells.Select(shell => shell.Require<InteractObject>()))
            player.Drag(shell, level.trashContainer, until: () => !shell.Node.Exists());

        var used = level.towels.Count(towel => towel.Node.Exists() && towel.StateIndex == 1);
        Assert.True(used > 0);
        for (var towel = 0; towel < used; towel++)
        {
            player.WaitUntil(() => Hands(level).Count == 1, what: "a hand to the bin");
            var start = Hands(level)[0].defStartPos;
            var shown = level.towels.Find(left => left.Node == start);
            Assert.True(shown is { StateIndex: 1 } && start.IsShown, $"the hand starts on {start.Path}");
            player.Drag(shown!, level.trashContainer, until: () => !start.Exists());
        }

        Assert.DoesNotContain(level.towels, towel => towel.Node.Exists() && towel.StateIndex == 1);
    });

    /// <summary>
    /// Cream scooped while the machine waits for its topping, and held while the bowl waits for the spatula: the hand shows
    /// only the move that the machine takes, never the spoon that it would refuse.
    /// </summary>
    [Fact]
    public Task While_the_machine_refuses_cream_one_hand_shows_the_move_it_wants() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        var spoon = level.spoon001;
        player.Carry(spoon, [level.creamBowl.Parent!, level.putTarget], tip: level.spoonCheckPoint,
            until: () => level.matContainer.Interactable);
        player.Carry(spoon, [level.creamBowl.Parent!], tip: level.spoonCheckPoint, until: () => spoon.StateIndex == 1);

        var dish = Walkthrough.Find<InteractObject>("LV13_Biscuit002");
        OnlyHandFrom(dish.Node);
        player.Drag(dish, level.matContainer);
        player.WaitUntil(() => level.stainlessSteelBowl is not null);
        OnlyHandFrom(level.spatula001.Node);

        void OnlyHandFrom(Node thing)
        {
            player.Wait(4);
            var hand = Assert.Single(Hands(level));
            Assert.True(hand.defStartPos.IsWithin(thing), $"the hand starts on {hand.defStartPos.Path}");
        }
    });

    /// <summary>
    /// A player who goes on tapping a topping once it is crushed moves it off the board; a single hand still takes it
    /// from where it lies to a plate, and the counter goes on.
    /// </summary>
    [Fact]
    public Task A_crushed_topping_tapped_on_still_gets_a_hand_to_a_plate() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        var biscuit = level.biscuit001;
        Crush(player, level, biscuit);
        player.Tap(biscuit);
        player.Tap(biscuit);
        player.Wait(0.5f);
        Assert.NotSame(level.cutContainer, biscuit.Container);

        player.WaitUntil(() => Hands(level).Exists(hand => hand.defStartPos.IsWithin(biscuit.Node)),
            what: "a hand on the crushed biscuit");
        player.Wait(1);
        var hand = Assert.Single(Hands(level));
        Assert.True(hand.defStartPos.IsWithin(biscuit.Node), $"the hand starts on {hand.defStartPos.Path}");
        var plate = Assert.Single(level.plateContainer, plate => hand.defEndPos.IsWithin(plate.Node));
        player.Drag(biscuit, plate, until: () => plate.InteractObj == biscuit);
    });

    /// <summary>
    /// Every hand that moves something carries its picture, on every stage: a bare hand that travels and rests reads as a
    /// tap where it rests.
    /// </summary>
    [Fact]
    public Task Every_drag_hand_carries_what_it_moves() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level13>(PlayMode.FreeMode);
        var bare = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => hint.type == FingerType.DragFinger && hint.self.Find("Carried") is null)
            .Select(hint => hint.Node.Path);
        Assert.Empty(bare);
    });

    /// <summary>
    /// A player who taps where the crush's hand taps, as often as it presses, crushes the chocolate; the hand taps the bar
    /// itself, clear of its wrapper.
    /// </summary>
    [Fact]
    public Task Tapping_as_the_crushs_hand_taps_crushes_the_chocolate() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        var chocolate = level.chocolate001;
        Crush(player, level, level.biscuit001);
        player.Drag(level.biscuit001, level.plateContainer[0], until: () => level.plateContainer[0].InteractObj is not null);
        WipeOff(player, level, level.biscuitScraps);

        player.Drag(chocolate, level.cutContainer, until: () => chocolate.Container == level.cutContainer);
        var idle = Clock.Time;
        var hand = HandWatching.ShownHand(player, level.Node);
        // It comes soon after the bar is let go on the board, as the player looks for what comes next.
        Assert.InRange(Clock.Time - idle, 0, 2.3f);
        Assert.Equal(FingerType.ClickFinger, hand.type);
        var (presses, pressed, at) = (0, false, hand.self.XY);
        while (hand.Node.IsShown && hand.sp.Alpha > 0.5f)
        {
            var down = hand.sp.Node.Scale.X < (1 + FingerTip.PressedScale) / 2;
            if (down && !pressed)
                (presses, at) = (presses + 1, hand.self.XY);
            pressed = down;
            player.Wait(Clock.StepLength);
        }

        // The bar's wrapper reaches from its left end to just right of its middle.
        var fromMiddle = at.X - chocolate.Look().Node.XY.X;
        Assert.InRange(fromMiddle, 0.15f, 1.2f);
        // The wrapper falls away from the broken bar in sight, and is gone soon after.
        var (wrapper, fell) = (level.chocolateWrapper, 0f);
        var wrapperHome = wrapper.XY;
        game.Host.Stepped += () =>
        {
            if (wrapper.IsShown && wrapper.Require<SpriteRenderer>().Alpha > 0.3f)
                fell = MathF.Max(fell, wrapperHome.Y - wrapper.XY.Y);
        };
        for (var tap = 0; tap < presses; tap++)
        {
            player.PressAt(at);
            player.Release();
            player.Wait(0.3f);
        }

        Assert.Equal(1, chocolate.StateIndex);
        player.Wait(1);
        Assert.InRange(fell, 0.3f, 3);
        Assert.False(wrapper.IsShown);
    });

    /// <summary>A laden scoop let go on its way keeps its ball, and taken on to the cone, lays it there.</summary>
    [Fact]
    public Task A_laden_scoop_let_go_on_the_way_keeps_its_ball_for_the_cone() => OwnProcess.Run(game =>
    {
        game.Excuse("想吃");
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        ToTheFirstCat(player, level);
        var (scoop, tub) = (level.spoon002, level.wantIceCream!);
        player.Carry(scoop, [(tub.XY.X, tub.XY.Y - 2), tub], tip: level.spoon002Contact,
            until: () => level.spoon002Holder.spriteName != "LV13_IceCreamScoop001");
        player.Release();
        player.Wait(1);
        Assert.NotEqual("LV13_IceCreamScoop001", level.spoon002Holder.spriteName);

        player.Carry(scoop, [level.iceCreamHolder.Node], tip: level.spoon002Contact, until: () => level.makeIndex >= 1);
        Assert.Equal(1, level.makeIndex);
    });

    /// <summary>The order's bubble leaves the cat's face clear, and every picture of the order lies inside it.</summary>
    [Fact]
    public Task The_orders_bubble_leaves_the_cats_face_clear() => OwnProcess.Run(game =>
    {
        game.Excuse("想吃");
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        ToTheFirstCat(player, level);
        var bubble = level.bubbleTrans.Find("Bubble")!.Require<SpriteRenderer>().Bounds;
        foreach (var picture in new[]
        {
            level.iceCreamHolder_bubble, level.jamHolder_bubble, level.slicesHolder_bubble, level.cakeHolder_bubble,
        })
        {
            var (min, max) = Corners(picture);
            Assert.True(min.X >= bubble.Min.X && min.Y >= bubble.Min.Y && max.X <= bubble.Max.X && max.Y <= bubble.Max.Y,
                $"{picture.Node.Name} sticks out of the bubble");
        }

        var cat = level.catAni[0];
        for (var step = 0; step < 120; step++)
        {
            foreach (var slot in cat.Pose())
            {
                if (slot.Picture is not { } name || slot.Name is not ("Eyes" or "Mouth"))
                    continue;
                var left = Sprites.Get(name).Outline
                    .Select(corner => System.Numerics.Vector2.Transform(new(corner.X, corner.Y), slot.Matrix))
                    .Min(point => cat.Node.ToWorld((point.X, point.Y)).X);
                Assert.True(left >= bubble.Max.X, $"the cat's {slot.Name} reaches {left:F2}, left of the bubble's edge");
            }

            player.Wait(Clock.StepLength);
        }

        static (Vec3 Min, Vec3 Max) Corners(DynamicTextureHolder picture)
        {
            var bounds = picture.Node.Require<SpriteRenderer>().Bounds;
            return (bounds.Min, bounds.Max);
        }
    });

    private static void ToTheFirstCat(Player player, Level13 level)
    {
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        for (var flavour = 0; flavour < 3; flavour++)
            Churn(player, level, flavour);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.WaitUntil(() => level.customerIndex == 0 && level.bubbleTrans.Scale.X > 0.99f);
    }

    private static List<FingerTip> Hands(Level13 level) =>
        level.Node.GetAllBelow<FingerTip>().Where(hand => hand.self.IsShown).ToList();

    [Fact]
    public Task The_result_shows_the_cones_as_the_cats_were_served_them() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level13>();
        LevelRun.Play(game, 13);
        var result = game.AwaitPopup<UIPopupComplete>();
        // All three cats who were served stand in the last picture, in sight and apart.
        var cats = level.customers.Select(customer => customer.XY.X).ToList();
        Assert.All(level.customers, customer => Assert.True(customer.IsShown && MathF.Abs(customer.XY.X) < 4,
            $"{customer.Name} is out of the picture at {customer.XY}"));
        Assert.Equal(3, cats.Select(x => MathF.Round(x)).Distinct().Count());

        static IEnumerable<string> Pictures(Node thing) => thing.GetAllBelow<SpriteRenderer>()
            .Where(look => look.Node.IsShown && look.Sprite is not null).Select(look => look.Sprite!.Name);
        var served = level.finishedCones.Select(cone => string.Join(' ', Pictures(cone.Node).Order())).ToList();
        var made = result.icon.Node.Parent!.Find("Made");
        Assert.NotNull(made);
        Assert.False(result.icon.Node.IsShown);
        var shown = made.GetAllBelow<Diorama>().Single().Node.Children.Single().Children
            .Select(cone => string.Join(' ', Pictures(cone).Order())).ToList();
        Assert.Equal(served, shown);
        // Each cone has its flavour, jam, topping and cake on it.
        Assert.All(served, cone => Assert.Contains("Arranged", cone));
        Assert.Equal(3, served.Distinct().Count());
    });

    [Fact]
    public Task A_used_towel_dropped_on_the_shut_bin_goes_aside_in_sight_and_into_the_open_bin_is_binned() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
            var biscuit = level.biscuit001;
            Crush(player, level, biscuit);
            player.Drag(biscuit, level.plateContainer[0], until: () => level.plateContainer[0].InteractObj == biscuit);
            WipeOff(player, level, level.biscuitScraps);
            var used = level.towels.Find(towel => towel.StateIndex == 1)!;
            var bin = level.trashContainer;
            Assert.NotNull(level.LidContainer.InteractObj);

            player.DragTo(used, bin.Node);
            // It slides off the lid in front of it, not under it.
            Assert.True(used.Order > level.trashCanLid.Order, $"the towel lies at {used.Order}, under the lid");
            player.Wait(0.5f);
            Assert.True(used.Node.Exists() && used.Node.IsShown);
            Assert.False(bin.collider.Contains(used.Node.XY));
            Assert.Equal(1, level.tissueUsedCount);

            player.DragTo(level.trashCanLid, (2.4f, -8), until: () => level.LidContainer.InteractObj is null);
            player.Drag(used, bin, until: () => !used.Node.Exists());
            Assert.Equal(0, level.tissueUsedCount);
        });

    [Fact]
    public Task A_used_towel_dropped_on_the_board_leaves_the_next_food_free_to_tap() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        var (board, biscuit, chocolate) = (level.cutContainer, level.biscuit001, level.chocolate001);
        Crush(player, level, biscuit);
        player.Drag(biscuit, level.plateContainer[0], until: () => level.plateContainer[0].InteractObj == biscuit);
        WipeOff(player, level, level.biscuitScraps);
        var used = level.towels.Find(towel => towel.StateIndex == 1)!;
        player.DragTo(used, board.Node);
        player.Wait(0.5f);

        player.Drag(chocolate, board, until: () => chocolate.Container == board);
        player.Wait(0.5f);
        Assert.Same(chocolate.Node, player.Reaches(chocolate.Node));
        Assert.False(board.collider.Contains(used.Node.XY));
    });

    [Fact]
    public Task The_open_freezer_door_shuts_at_a_tap_where_it_is_drawn() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        player.Wait(1);

        player.PressAt(level.freezer.StateObjs[0].Position.XY);
        player.Wait(0.1f);
        player.Release();
        player.WaitUntil(() => !level.isFreezerOpen, what: "the freezer to shut");
    });

    [Fact]
    public Task What_was_not_ordered_or_comes_out_of_turn_is_not_put_on_the_cone() => OwnProcess.Run(game =>
    {
        game.Excuse("想吃");
        var (level, player) = (game.Enter<Level13>(PlayMode.FreeMode), game.Player);
        var hearts = game.Record<ShowHeartEvent>();
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        for (var flavour = 0; flavour < 3; flavour++)
            Churn(player, level, flavour);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.WaitUntil(() => level.customerIndex == 0 && level.bubbleTrans.Scale.X > 0.99f);

        Node[] tubs = [level.peanutIceCream, level.biscuitIceCream, level.chocolateIceCream];
        var other = tubs.First(tub => tub != level.wantIceCream);
        var (cone, scoop) = (level.iceCreamHolder.Node, level.spoon002);
        player.Use(scoop, "the wrong flavour", null, () =>
        {
            foreach (var spot in new Spot[] { (other.XY.X, other.XY.Y - 2), other, cone })
                player.MoveTo(spot, level.spoon002Contact);
        });
        // A topping that is refused says so: the cone shakes.
        var (coneHome, shaken) = (level.cone.Node.XY, 0f);
        game.Host.Stepped += () => shaken = MathF.Max(shaken, Vec2.Distance(level.cone.Node.XY, coneHome));
        player.DragTo(level.wantSlices!, level.slicesHolder.Node);
        Assert.Equal((0, ""), (level.makeIndex, level.iceCreamHolder.spriteName));
        Assert.InRange(shaken, 0.02f, 0.2f);

        var tub = level.wantIceCream!;
        player.Carry(scoop, [(tub.XY.X, tub.XY.Y - 2), tub, cone], tip: level.spoon002Contact, until: () => level.makeIndex >= 1);
        var otherJam = level.wantJam == level.strawberryJam ? level.blueberryJam : level.strawberryJam;
        player.Wait(0.5f);
        shaken = 0;
        player.DragTo(otherJam, level.jamHolder.Node);
        Assert.Equal((1, ""), (level.makeIndex, level.jamHolder.spriteName));
        Assert.InRange(shaken, 0.02f, 0.2f);
        player.DragTo(level.wantJam!, level.jamHolder.Node, until: () => level.makeIndex >= 2);
        player.DragTo(level.wantSlices!, level.slicesHolder.Node, until: () => level.makeIndex >= 3);

        var wrongCake = (level.wantCakeObj == "LV13_Macaron" ? level.madeleines : level.macarons)[0];
        player.DragTo(wrongCake, level.cakeContainer.Node);
        Assert.Null(level.cakeContainer.InteractObj);
        Assert.Single(hearts, heart => heart.IsBroken);
        Assert.Empty(level.finishedCones);
    });
}
