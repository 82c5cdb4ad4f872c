using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;
using static Play.Tests.Levels.HandWatching;

namespace Play.Tests.Levels;

public sealed class Level29Tests : LevelTests<Level29>
{
    [Fact]
    public Task The_plate_waits_for_the_cut_and_parts_out_of_order_are_refused() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        var (hearts, stages) = (game.Record<ShowHeartEvent>(), game.Record<RecipeStageEvent>());
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);

        // The tip is not cut yet, and the nozzle is not the first part: both are refused with a broken heart.
        player.DragTo(level.newBag, level.bag.Node, until: () => level.Stage3State >= 1);
        var broken = hearts.Count(heart => heart.IsBroken);
        player.DragTo(level.partsList[0], level.bag.Node);
        player.DragTo(level.scissors, level.bag.Node, until: () => !level.scissors.Interactable);
        player.WaitUntil(() => level.Stage3State == 2);
        player.DragTo(level.partsList[1], level.bag.Node);
        Assert.Equal(broken + 2, hearts.Count(heart => heart.IsBroken));
        Assert.Equal(0, level.NextPart);
        Level29Walkthrough.Piping(player, level);

        // The plate is not taken before the cake is cut, so the knife always has a cake to cut.
        player.Drag(level.cake1, level.cuttingBoardContainer, until: () => level.Stage4State >= 1);
        player.DragTo(level.cakePlate, level.cakePlateContainer.Node);
        player.Wait(0.5f);
        Assert.Equal(1, level.Stage4State);
        Assert.DoesNotContain(stages, stage => stage.StageIndex == 7);
        Level29Walkthrough.Cake(player, level);
        player.WaitUntil(() => level.FlowState == 8, seconds: 20);
        Assert.Equal(Enumerable.Range(0, 11), stages.Where(stage => stage.State == RecipeStageEvent.Finished)
            .Select(stage => stage.StageIndex));
    });

    [Fact]
    public Task A_spoon_let_go_in_the_pot_too_soon_goes_home_and_stirs_later() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);

        // No milk in the pot yet: the spoon is not held there, but goes home, free.
        player.DragTo(level.stirSpoon, level.pot.Node);
        player.WaitUntil(() => !level.stirSpoon.IsSpringingBack);
        Assert.Null(level.stirSpoon.Container);
        Assert.True(level.stirSpoon.Interactable);

        player.Drag(Level29Walkthrough.Find<InteractObject>("Butter"), level.butterContainer);
        Level29Walkthrough.PourAndStirMilk(player, level);
    });

    /// <summary>
    /// A mouse player follows the hand with the palette knife held by the middle, where it is pressed at rest: the hand
    /// leads from the knife to the bowl and on to the layer, and the finger brought there takes cream and spreads it,
    /// though the blade's tip lies above the layer and the knife lags behind the finger.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0.5f)]
    public Task The_knife_led_as_the_hand_shows_takes_cream_and_spreads_it(int stepsPerMove, float speed) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
            Level29Walkthrough.Farm(player, level);
            Level29Walkthrough.Cream(player, level);
            Level29Walkthrough.Piping(player, level);
            Level29Walkthrough.ReadyTheTurntable(player, level);
            var layer = level.cake2List[^1];
            FingerTip? Showing() => level.Node.GetAllBelow<FingerTip>(includeHidden: true)
                .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
            player.WaitUntil(() => Showing() is not null, seconds: 8);
            var hand = Showing()!;
            Assert.Equal([level.paletteKnife.Node, level.pinkCreamBowl.Node, layer.Node],
                [hand.defStartPos, hand.defEndPos, .. hand.strokes]);

            player.StepsPerMove = stepsPerMove;
            player.PressAt(level.paletteKnife.Node);
            player.MoveTo(level.pinkCreamBowl.Node, speed: speed);
            Assert.True(level.IsKnifeLoaded, "the knife took no cream");
            Assert.Equal(1, level.paletteKnife.StateIndex);
            player.MoveTo(layer.Node, speed: speed);
            player.Release();
            player.WaitUntil(() => level.CakeState == 2);
            Assert.Equal(2, layer.StateIndex);
        });

    [Fact]
    public Task The_fed_hay_lies_in_the_trough_and_the_stirred_butter_melts_into_the_milk() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Assert.Equal(1, level.troughHay.Alpha, 0.01f);

        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);
        var butter = Level29Walkthrough.Find<InteractObject>("Butter");
        player.Drag(butter, level.butterContainer, until: () => level.butterContainer.InteractObj is not null);
        player.Wait(1);
        var melted = butter.StateObjs[1].GetAllBelow<SpriteRenderer>().ToList();
        Assert.All(melted, look => Assert.True(look.Alpha > 0.9f, "the butter does not melt in the warm pot"));
        Level29Walkthrough.PourAndStirMilk(player, level);
        Assert.All(melted, look => Assert.True(look.Alpha < 0.01f, "the butter stays on the stirred milk"));
    });

    /// <summary>The mud comes off by scrubbing over it, so the brush's hand goes on through all of it, not to one spot.</summary>
    [Fact]
    public Task The_brush_hand_scrubs_through_all_the_mud() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level29>(PlayMode.FreeMode);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        var brushing = Assert.Single(hands, hand => hand.defStartPos == level.fadeEraseController.Node);
        Assert.Equal(level.dirtyList.Select(spot => spot.Node).ToHashSet(),
            brushing.strokes.Append(brushing.defEndPos).ToHashSet());
    });

    /// <summary>The cow is milked into the pail under its udder, and the bottles are then filled one by one from it.</summary>
    [Fact]
    public Task The_milk_runs_into_the_pail_under_the_udder_and_fills_the_bottles() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.CleanCow(player, level);
        var pail = level.waterBucket;
        var home = pail.Position.XY;
        var (filledAway, milkedUnder, bottlesSeen) = (false, false, new Dictionary<InteractObject, float>());
        player.WaitUntil(() =>
        {
            var underUdder = MathF.Abs(pail.Position.X - level.pointUdder.Position.X) < 0.2f
                && pail.Position.Y < level.pointUdder.Position.Y;
            filledAway |= Shown(pail.StateObjs[1]) > 0.05f && !underUdder && !milkedUnder;
            milkedUnder |= level.milkStream.Active && underUdder;
            foreach (var bottle in Bottles(level))
                bottlesSeen.TryAdd(bottle, Shown(bottle.StateObjs[1]));
            return level.FlowState == 3;
        }, seconds: 20);

        Assert.False(filledAway, "the pail shows milk before it is under the cow");
        Assert.True(milkedUnder, "no milk runs from the udder into the pail");
        Assert.True(Shown(pail.StateObjs[1]) > 0.95f && Shown(pail.StateObjs[0]) < 0.05f, "the pail is not full of milk");
        Assert.Equal(home, pail.Position.XY);
        Assert.Equal(level.pointMilkList.Count, bottlesSeen.Count);
        Assert.All(bottlesSeen, seen =>
        {
            Assert.True(seen.Value < 0.5f, "a bottle comes already full");
            Assert.True(Shown(seen.Key.StateObjs[1]) > 0.95f, "a bottle is left unfilled");
        });
    });

    /// <summary>The bag pipes where the finger leads it, also when it was taken by its middle.</summary>
    [Fact]
    public Task The_bag_taken_by_its_middle_pipes_under_the_finger() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);
        Level29Walkthrough.Piping(player, level);
        Level29Walkthrough.CoverCake(player, level);
        var dab = level.cakeCreamTopList[0].Node;
        player.PressAt(level.creamBag.Node);
        Assert.Same(level.creamBag, player.Held);
        player.MoveToPixel(Camera.Main.WorldToScreen(dab.XY).XY);
        player.Linger();
        player.Release();
        Assert.True(level.IsDabPiped(0), "the cream does not come out under the finger");
    });

    /// <summary>
    /// Each time the hand shows the bag going to the cake, doing just that and resting there a moment, as a finger does
    /// before it lets go, pipes one more dab, to the last: the bag trails the finger, and pipes also once it stops.
    /// </summary>
    [Fact]
    public Task Following_the_piping_hand_pipes_every_dab() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);
        Level29Walkthrough.Piping(player, level);
        Level29Walkthrough.CoverCake(player, level);
        var dabs = level.cakeCreamTopList.Count;
        int Piped() => Enumerable.Range(0, dabs).Count(level.IsDabPiped);
        while (!level.IsPipingDone)
        {
            var before = Piped();
            var path = WatchHand(player, ShownHand(player, level.Node));
            player.PressAt(path[0]);
            for (var i = 0; i < path.Count; i += 8)
                player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
            player.MoveToPixel(Camera.Main.WorldToScreen(path[^1]).XY);
            player.Wait(0.3f);
            player.Release();
            player.Wait(0.5f);
            Assert.True(Piped() > before, $"following the hand after {before} of {dabs} dabs pipes none");
        }
    });

    /// <summary>A tap on the shut box opens it, and the cold bowl is seen in it before it comes out onto the counter.</summary>
    [Fact]
    public Task The_opened_cooler_shows_the_bowl_in_it_before_it_comes_out() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.ChillAndFlavour(player, level);
        var (box, bowl) = (level.coolerBox, level.metalBowl);
        var inBox = level.coolerBoxContainer.AdsorbTrans.Position.XY;
        player.Tap(box, until: () => level.IsCoolerOpen);
        var (first, last) = (float.NaN, float.NaN);
        player.WaitUntil(() =>
        {
            if (box.StateIndex == 1 && bowl.Node.IsShown && (bowl.Position.XY - inBox).Length < 0.3f)
                (first, last) = (float.IsNaN(first) ? Clock.UnscaledTime : first, Clock.UnscaledTime);
            return bowl.Interactable && bowl.Container == level.metalBowlContainer;
        });

        Assert.True(last - first >= 0.2f, $"the bowl is seen in the open box for {last - first} s");
        Assert.Equal(0, box.StateIndex);
    });

    /// <summary>How much of a look is seen: nothing while it is hidden, else its most opaque picture.</summary>
    private static float Shown(Node look) =>
        look.IsShown ? look.GetAllBelow<SpriteRenderer>().Select(sprite => sprite.Alpha).DefaultIfEmpty(0).Max() : 0;

    /// <summary>The filled bottles that stand at the bottles' places.</summary>
    private static IEnumerable<InteractObject> Bottles(Level29 level) =>
        level.Node.GetAllBelow<InteractObject>().Where(thing => thing != level.milk && thing.StateObjs.Count == 2
            && level.pointMilkList.Any(point => (thing.Position.XY - point.Position.XY).Length < 0.3f));

    [Fact]
    public Task The_snipped_tip_drops_off_the_bag_and_each_fold_shows_as_the_hand_taps_the_folds_left() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
            Level29Walkthrough.Farm(player, level);
            Level29Walkthrough.Cream(player, level);
            var bag = level.bag;
            player.DragTo(level.newBag, bag.Node, until: () => level.Stage3State >= 1);
            player.DragTo(level.scissors, bag.Node, until: () => !level.scissors.Interactable);

            // The tip falls from the cut bag, and is gone by the time the parts may go on.
            var tip = bag.Node.Find("BagSnip")!;
            player.WaitUntil(() => tip.IsShown, what: "the snipped tip");
            var (cutAt, lowest) = (tip.XY.Y, tip.XY.Y);
            Assert.False(bag.StateObjs[0].IsShown);
            Assert.True(bag.StateObjs[1].IsShown);
            for (var step = 0; tip.IsShown && step < 3 * Clock.StepsPerSecond; step++)
            {
                lowest = MathF.Min(lowest, tip.XY.Y);
                player.Wait(Clock.StepLength);
            }

            Assert.InRange(cutAt - lowest, 0.5f, 3);
            player.WaitUntil(() => level.Stage3State == 2);
            Assert.False(tip.IsShown);

            for (var i = 0; i < level.partsList.Count; i++)
            {
                var part = i;
                player.WaitUntil(() => level.NextPart == part);
                player.DragTo(level.partsList[i], bag.Node, until: () => level.NextPart != part);
            }

            player.WaitUntil(() => level.Stage3State == 3);
            player.Carry(level.creamScraper, [level.mixBowl3.Node, bag.Node], until: () => level.Stage3State >= 4,
                tip: level.pointCreamScraper);
            for (var left = Level29.FoldTaps; left > 0; left--)
            {
                Assert.Equal(left, TapsShown(player, ShownHand(player, level.stage3)));
                var before = Looks(bag);
                player.Tap(bag);
                player.Wait(0.3f);
                Assert.NotEqual(before, Looks(bag));
            }

            Assert.Equal(5, level.Stage3State);
        });

    /// <summary>The pictures of a thing that show now.</summary>
    private static string Looks(InteractObject thing) => string.Join(' ', thing.Node.GetAllBelow<SpriteRenderer>()
        .Where(look => look.Node.IsShown && look.Alpha > 0).Select(look => look.Sprite?.ToString()));

    /// <summary>The taps that a tap hint's hand makes in one showing: its ring goes out at each.</summary>
    private static int TapsShown(Player player, FingerTip hand)
    {
        var (taps, ringOut) = (0, false);
        while (hand.Node.IsShown && hand.sp.Alpha > 0.5f)
        {
            var ring = hand.tapRing!.Alpha > 0.8f;
            taps += ring && !ringOut ? 1 : 0;
            ringOut = ring;
            player.Wait(Clock.StepLength);
        }

        return taps;
    }

    [Fact]
    public Task Every_hand_that_moves_a_thing_carries_its_picture() =>
        OwnProcess.Run(game => Assert.Equal([], BareHands(game.Enter<Level29>(PlayMode.FreeMode).Node)));

    /// <summary>The mixer is held by its middle, above its beaters: following its hand puts the beaters in the cream.</summary>
    [Fact]
    public Task The_mixer_let_go_where_its_hand_ends_whips_the_cream() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.ChillAndFlavour(player, level);
        player.Tap(level.coolerBox, until: () => level.IsCoolerOpen);
        player.WaitUntil(() => level.metalBowl.Interactable && level.metalBowl.Container == level.metalBowlContainer);
        player.Drag(level.metalBowl, level.pourCreamContainer, until: () => level.IsCreamIn);
        player.WaitUntil(() => level.Stage2State == 8 && level.metalBowl.Container is null);

        FollowHand(player, level.Node);
        Assert.True(level.WhippingProgress > 0, "the beaters never reached the cream");
    });
    /// <summary>Every drag hand carries the picture of what it moves, also one that starts at a point of the thing.</summary>
    [Fact]
    public Task Every_hand_that_takes_a_thing_by_a_point_of_it_carries_its_picture() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level29>(PlayMode.FreeMode);
        var bare = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => hint.type == FingerType.DragFinger && Taken(hint.defStartPos) is not null
                && hint.self.Find("Carried") is null)
            .Select(hint => Taken(hint.defStartPos)!.Node.Name);
        Assert.Equal([], bare);

        static InteractObject? Taken(Node from)
        {
            for (var node = from; node is not null; node = node.Parent)
            {
                if (node.Get<InteractObject>() is { } thing)
                    return thing;
            }

            return null;
        }
    });

    /// <summary>
    /// Brisk little circles with the spoon, beside the middle of the pot rather than round it, stir it in a few seconds,
    /// and a ring over the pot fills as they go.
    /// </summary>
    [Fact]
    public Task Brisk_stirring_beside_the_middle_mixes_the_pot_in_seconds_and_fills_a_ring() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);
        player.Drag(Level29Walkthrough.Find<InteractObject>("Butter"), level.butterContainer);
        var milkBottle = level.milkPlayAnimationOnceOnBind.Obj;
        player.Drag(milkBottle, level.pourContainer, until: () => level.pourContainer.IsDone || milkBottle.StateIndex == 2);
        player.WaitUntil(() => level.Stage2State == 2 && milkBottle.Container is null);
        player.DragTo(level.stirSpoon, level.pot.Node, until: () => level.StirSpoonState > 0);
        player.WaitUntil(() => level.stirSpoon.Interactable);

        var beside = level.pot.Node.Find("Middle")!.XY + (0.9f, 0);
        var ringSeen = Circle(player, level.stirSpoon, beside, 0.45f, circles: 6, () => level.StirSpoonState == 2);
        Assert.True(level.StirSpoonState == 2, $"six brisk circles stir {level.StirProgress:P0} of the pot");
        Assert.True(ringSeen, "no ring fills over the pot while it is stirred");
    });

    /// <summary>A few brisk circles of the beaters in the cream whip it, and a ring beside the bowl fills as they go.</summary>
    [Fact]
    public Task Brisk_circles_of_the_mixer_whip_the_cream_and_fill_a_ring() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.ChillAndFlavour(player, level);
        player.Tap(level.coolerBox, until: () => level.IsCoolerOpen);
        player.WaitUntil(() => level.metalBowl.Interactable && level.metalBowl.Container == level.metalBowlContainer);
        player.Drag(level.metalBowl, level.pourCreamContainer, until: () => level.IsCreamIn);
        player.WaitUntil(() => level.Stage2State == 8 && level.metalBowl.Container is null);

        // The finger goes round where it holds the mixer with its beaters in the middle of the bowl.
        var held = level.mixBowl.Node.Find("MixerHeldAt")!.XY;
        player.PressAt(level.mixer.Look().Middle());
        var ringSeen = Circle(player, null, held, 0.7f, circles: 5, () => level.WhippingProgress >= 1);
        Assert.True(level.WhippingProgress >= 1, $"five brisk circles whip {level.WhippingProgress:P0} of the cream");
        Assert.True(ringSeen, "no ring fills beside the bowl while the cream is whipped");
    });

    /// <summary>
    /// Goes round <paramref name="centre"/> as a brisk player does, about two circles a second, with the finger down on
    /// <paramref name="tool"/>, or on what it already holds; lets go, and gives whether a ring was filling meanwhile.
    /// </summary>
    private static bool Circle(Player player, InteractObject? tool, Vec2 centre, float radius, int circles, Func<bool> done)
    {
        const int Points = 12;
        if (tool is not null)
            player.PressAt(tool.Node);
        var ringSeen = false;
        for (var i = 0; i <= circles * Points && !done(); i++)
        {
            var at = centre + Vec2.FromAngle(90 + 360f * i / Points) * radius;
            player.MoveToPixel(Camera.Main.WorldToScreen(at).XY, speed: 0.25f);
            ringSeen |= GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>()
                .Any(ring => ring.Node.IsShown && ring.Node.Scale.X > 0 && ring.icon.FillAmount is > 0 and < 1);
        }

        player.Release();
        player.Wait(0.3f);
        return ringSeen;
    }

    /// <summary>The piping bag is taken at its narrow end, where its hand takes it and where the cream comes out.</summary>
    [Fact]
    public Task The_piping_bag_is_taken_at_its_nozzle_where_its_hand_takes_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);
        Level29Walkthrough.Piping(player, level);
        Level29Walkthrough.CoverCake(player, level);
        var hand = ShownHand(player, level.Node);
        Assert.Same(level.creamBag.grip, hand.defStartPos);
        player.PressAt(level.pointCreamBag);
        Assert.Same(level.creamBag, player.Held);
        player.Release();
    });

    /// <summary>
    /// A palette knife let go away from the cake after it took cream keeps it, goes home with it and spreads it when it is
    /// brought on to the layer later; a loaded blade drawn round the layer's side spreads it too, without a let-go.
    /// </summary>
    [Fact]
    public Task A_knife_let_go_with_cream_keeps_it_and_spreads_it_when_brought_round_the_layer() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);
        Level29Walkthrough.Piping(player, level);
        Level29Walkthrough.ReadyTheTurntable(player, level);
        var (knife, layer) = (level.paletteKnife, level.cake2List[^1]);
        player.WaitUntil(() => level.CakeState == 0 && layer.Container == level.cakeTurntableContainer && knife.Interactable);

        player.PressAt(knife.Node);
        player.MoveTo(level.pinkCreamBowl.Node, tip: level.pointPaletteKnife);
        player.Linger(() => level.IsKnifeLoaded);
        player.Release();
        player.WaitUntil(() => !knife.IsSpringingBack);
        Assert.True(level.IsKnifeLoaded, "the knife let go at the bowl lost its cream");
        Assert.Equal(1, knife.StateIndex);

        // Round the layer's side, from its left end, under it, to its right end: never over its middle.
        player.PressAt(knife.Node);
        var (middle, rim) = (layer.Node.XY, new Vec2(1.9f, 0.6f));
        for (var angle = 180f; angle <= 360 && level.CakeState == 0; angle += 20)
            player.MoveTo(middle + rim * Vec2.FromAngle(angle), tip: level.pointPaletteKnife, speed: 0.5f);
        player.Release();
        player.WaitUntil(() => level.CakeState == 2);
        Assert.Equal(2, layer.StateIndex);
        var spread = level.paletteKnifeSkeleton.Node;
        Assert.InRange(MathF.Abs(Mathx.Turn(0, spread.Angle)), 0, 1);
    });

    /// <summary>The farm's milk bottle shows itself poured out once its milk is in the pot.</summary>
    [Fact]
    public Task The_poured_milk_bottle_shows_empty() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);
        player.Drag(Level29Walkthrough.Find<InteractObject>("Butter"), level.butterContainer);
        var milkBottle = level.milkPlayAnimationOnceOnBind.Obj;
        string[] Drawn() => [.. level.milkBottleSkeleton.Pose().ToArray().Select(slot => slot.Picture ?? "")];
        Assert.Contains("MilkBottle", Drawn());
        player.Drag(milkBottle, level.pourContainer, until: () => level.pourContainer.IsDone || milkBottle.StateIndex == 2);
        player.WaitUntil(() => level.Stage2State == 2 && !milkBottle.IsSpringingBack);
        Assert.Contains("MilkBottleEmpty", Drawn());
        Assert.DoesNotContain("MilkBottle", Drawn());
    });
}
