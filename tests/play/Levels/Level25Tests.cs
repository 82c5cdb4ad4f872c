/*
 * Plays level 25 through a simulated player and checks its rules, its hint hands and its progress
 * rings. Test bodies run through OwnProcess.Run and enter the level in free mode. To reach the
 * stage under test they call the statically imported helpers in the order of the recipe: Dough,
 * Bake, Cut, Toast, Fry, Assemble, or Pour, Season and Mix for points inside the dough stage. A
 * later helper relies on the state the earlier ones left, so their order matters. Hint tests get
 * the hand with ShownHand, record its path with WatchHand and often replay that path with
 * FollowHand.
 */
using Game.Levels;
using Playtest.Playing;
using static Play.Tests.Levels.HandWatching;
using static Playtest.Walkthroughs.Level25Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level25Tests : LevelTests<Level25>
{
    /// <summary>A brisk flick of the finger, which a window that draws slowly reports in one or two long moves.</summary>
    private const float Flick = 8;

    /// <summary>
    /// Two ingredients dropped out of turn raise one IncreaseHeartEvent of -2 each, and the butter
    /// is not kept by its container. A spoonful let go beside the bowl neither adds sugar nor moves
    /// OperateIndex.
    /// </summary>
    [Fact]
    public Task Butter_and_salt_before_their_turn_cost_a_heart_each_and_a_spoon_emptied_beside_the_bowl_counts_nothing() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
            // The recording goes on for the whole test: it is read after the two early drops and
            // again after the dough is made.
            var penalties = game.Record<IncreaseHeartEvent>();
            player.Wait(1);
            var butter = Walkthrough.Find<InteractObject>("Food_ButterPat");
            player.DragTo(butter, level.butterContainer.Node);
            player.DragTo(Walkthrough.Find<InteractObject>("Kit_Salt"), level.saltContainer.Node);
            player.Wait(1);
            Assert.Equal([-2, -2], penalties.Select(penalty => penalty.Heart));
            Assert.Null(butter.Container);

            var spoon = level.spoon001;
            // The spoon is loaded by lingering over the sugar, then the action ends at a point
            // away from the bowl, so the release there is what is tested.
            player.Use(spoon, "sugar spilt beside the bowl", null, () =>
            {
                player.MoveTo(level.sugar001);
                player.Linger();
                player.MoveTo((3.4f, -4));
            });
            player.Wait(0.5f);
            Assert.False(level.sugar002.Node.Active);
            Assert.Equal(0, level.OperateIndex);

            // Making the dough properly shows that the mistakes left the level playable. The count
            // staying at 2 shows that the same ingredients cost nothing when their turn has come.
            Dough(player, level);
            player.WaitUntil(() => level.Step == 2);
            Assert.Equal(2, penalties.Count);
        });

    /// <summary>
    /// Covers fast releases: the last move runs at Flick speed and nothing lingers at the target,
    /// so the spoon and the knife must act even when few moves report them there.
    /// </summary>
    [Fact]
    public Task A_spoon_and_a_knife_let_go_the_moment_they_are_flicked_onto_their_place_still_act() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        player.Use(level.spoon001, "sugar flicked into the bowl", null, () =>
        {
            player.MoveTo(level.sugar001, tip: level.spoonContact);
            player.Linger();
            player.MoveTo(level.glassBowl.Node, tip: level.spoonContact, speed: Flick);
        });
        player.Wait(0.5f);
        Assert.True(level.sugar002.Node.Active);

        Dough(player, level);
        Bake(player, level);
        // The loaf must be interactable and the global block lifted before the drag can begin;
        // either one alone is not enough.
        player.WaitUntil(() => level.breadObj.Interactable && !Global.BlockInteract);
        player.Drag(level.breadObj, level.breadContainer);
        // Read after the drag, so that the centre is that of the loaf where it now lies on the
        // board.
        var loaf = level.breadSp.Bounds.Center;
        player.Use(level.knife, "the knife flicked onto the loaf", null, () => player.MoveTo((loaf.X, loaf.Y), speed: Flick));
        player.WaitUntil(() => level.breadObj.StateIndex == 1, seconds: 3);
    });

    /// <summary>
    /// Checks the whisking at two points: past 1000 of TotalRotation the lumps still show and the
    /// next container is locked, and only when OperateIndex drops below zero are the lumps fully
    /// gone.
    /// </summary>
    [Fact]
    public Task The_batter_stays_lumpy_until_the_whisk_has_made_every_turn_that_counts() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var whisk = level.mixer;
        Mix(player, level);
        player.Stir(whisk, around: whisk.aroundPoint!, until: () => whisk.TotalRotation > 1000, radius: 1.3f);

        // The lower bound of 0.2 demands lumps that are still visible, not just an alpha that has
        // yet to reach zero.
        Assert.InRange(level.batterLumps.Alpha, 0.2f, 1);
        Assert.False(level.plasticWrapContainer.Interactable);
        player.Stir(whisk, around: whisk.aroundPoint!, until: () => level.OperateIndex < 0, radius: 1.3f);
        Assert.Equal(0, level.batterLumps.Alpha);
    });

    /// <summary>
    /// Bake is told not to take the tin out, so the loaf is still in it and the test can do the
    /// taking out by pressing on the crust.
    /// </summary>
    [Fact]
    public Task The_baked_loaf_is_taken_out_by_its_crust_as_well_as_by_its_tin() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level, takeOut: false);
        var crust = level.breadObj.Bounds;
        // A point a quarter of a unit below the top edge of the loaf's bounds, in the middle of
        // its width, so the press lands on crust.
        Spot top = (crust.Center.X, crust.Max.Y - 0.25f);

        // Checked before the press: the thing reached at the crust must be the tin's node, since
        // it is the tin that has to move.
        Assert.Equal(level.foilBowlObj.Node, player.Reaches(top));
        player.PressAt(top);
        player.MoveTo((-2.4f, -3.2f));
        player.Release();
        player.WaitUntil(() => level.breadObj.Interactable);
    });

    /// <summary>
    /// Tries tools and sauces too early or on the wrong slice. Such drops must leave the indexes as
    /// they were, and the sauces show broken hearts without raising any IncreaseHeartEvent, which
    /// is what makes them free.
    /// </summary>
    [Fact]
    public Task A_knife_before_the_loaf_is_on_the_board_cuts_nothing_and_sauces_at_the_wrong_slice_or_time_break_a_free_heart() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
            var (penalties, hearts) = (game.Record<IncreaseHeartEvent>(), game.Record<ShowHeartEvent>());
            Dough(player, level);
            Bake(player, level);
            player.WaitUntil(() => level.breadObj.Interactable && !Global.BlockInteract);
            player.DragTo(level.knife, level.breadObj.Node);
            player.Wait(1);
            // The loaf is out of the oven but not on the board, so the knife leaves it in state 0
            // and stays usable for the real cut that follows.
            Assert.Equal(0, level.breadObj.StateIndex);
            Assert.True(level.knife.Interactable);
            Cut(player, level);
            Toast(player, level);
            Fry(player, level);

            player.WaitUntil(() => level.Step == 4 && !Global.BlockInteract, seconds: 10);
            // Drops whatever hearts the earlier stages showed, so that the counts below belong to
            // the sandwich stage alone. The penalties are not cleared, because they must stay
            // empty from start to end.
            hearts.Clear();
            var (left, right) = (level.leftBreadObj, level.rightBreadObj);
            player.DragTo(level.saladDressingBottle, right.Node);
            player.DragTo(level.ketchupBottle, left.Node);
            player.Wait(1);
            Assert.Equal([true, true], hearts.Select(heart => heart.IsBroken));
            // Each slice's third child marks where its heart appears; its world position is turned
            // into a UI position to compare with the event's. The expected order, right then left,
            // follows the order of the two drops.
            static Vec2 HeartPlace(InteractObject slice) => InteractUtil.WorldToUIAnchorPosition(slice.Node.Children[2].Position);
            Assert.Equal([HeartPlace(right), HeartPlace(left)], hearts.Select(heart => heart.Pos));
            Assert.Equal(0, level.SandwichIndex);

            // With SandwichIndex still 0 the dashed line is not active, and the knife must stay in
            // state 0.
            player.DragTo(level.knifeObj, right.Node);
            player.Wait(1);
            Assert.Equal(0, level.knifeObj.StateIndex);
            Assert.False(level.dashLine.Active);
            Assemble(player, level);
            player.WaitUntil(() => level.Step == 5, seconds: 10);
            // Still two after a correct assembly, so the right moves broke no further heart.
            Assert.Equal(2, hearts.Count(heart => heart.IsBroken));
            Assert.Empty(penalties);
        });

    /// <summary>
    /// Plays the level to its end, then taps the shutter again half a second later. The finish of
    /// stage 7 and each of the two endings must still be reported once.
    /// </summary>
    [Fact]
    public Task Only_the_first_tap_on_the_shutter_takes_the_photo_and_ends_the_level() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var (stages, endings) = (game.Record<RecipeStageEvent>(), game.Record<GameCompleteEvent>());
        // The type is named in full because a static using brings in its static members, not the
        // type's own name.
        new Playtest.Walkthroughs.Level25Walkthrough().Play(player, level);
        player.Wait(0.5f);
        player.Tap(level.photoButton);
        player.WaitUntil(() => endings.Count > 1, seconds: 10);
        // Gives a second photo time to raise its events, which the exact checks below would then
        // catch.
        player.Wait(4);

        Assert.Single(stages, stage => stage is { StageIndex: 7, State: RecipeStageEvent.Finished });
        Assert.Equal([GameCompleteEvent.PlayOver, GameCompleteEvent.FinaleOver], endings.Select(ending => ending.Index));
    });

    /// <summary>
    /// The hint must start at the loaf and carry a visible copy of the loaf's own picture.
    /// </summary>
    [Fact]
    public Task The_loafs_hand_carries_the_loaf_to_the_board() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level);
        player.WaitUntil(() => level.breadObj.Interactable && !Global.BlockInteract);

        var hand = ShownHand(player, level.Node);
        Assert.Same(level.breadObj.Node, hand.defStartPos);
        var carried = hand.self.Find("Carried")?.Get<SpriteRenderer>();
        Assert.Equal(level.breadObj.Look().Sprite, carried?.Sprite);
        // The matching sprite alone would pass for a hidden renderer, so its alpha is checked too.
        Assert.True(carried!.Alpha > 0);
    });

    /// <summary>
    /// Fries an egg, then copies the spatula's hint in a single drag, which must both raise
    /// CookIndex to 1 and put the egg in its container.
    /// </summary>
    [Fact]
    public Task A_player_who_does_what_the_spatulas_hand_shows_serves_each_food_in_one_drag() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level);
        Cut(player, level);
        Toast(player, level);
        player.Tap(level.cookerSwitch, until: () => level.StoveOn);
        player.Drag(level.oilBottle, level.oilBottleContainer, until: () => level.panContainer.Interactable);
        var egg = level.step3.GetAllBelow<InteractObject>().First(thing => thing.Key == Level25.EggKey);
        player.Drag(egg, level.panContainer);
        player.WaitUntil(() => level.egg002Obj.Key == Level25.FriedEggKey, seconds: 8);

        var hand = ShownHand(player, level.Node);
        Assert.Same(level.spatula.Node, hand.defStartPos);
        // WatchHand is evaluated first, as an argument, so the whole path is recorded before
        // FollowHand starts to move the spatula.
        FollowHand(player, level.spatula, WatchHand(player, hand));
        Assert.Equal(1, level.CookIndex);
        Assert.Same(level.egg002Container, level.egg002Obj.Container);
    });

    [Fact]
    public Task The_tins_hand_carries_the_whole_tin_and_not_only_its_rim() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level25>(PlayMode.FreeMode);
        // Hidden hints are searched as well, so the tin's hand is found by its start and end nodes
        // without playing up to the moment it shows.
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .First(hint => hint.defStartPos == level.foilBowlObj.Node && hint.defEndPos == level.foilBowlContainer.Node);
        // Looks at the hand's direct children only. A child without a renderer or sprite gives a
        // null name, and the comparison with true drops it.
        var carried = hand.self.Children.Select(part => part.Get<SpriteRenderer>()?.Sprite?.Name)
            .Where(name => name?.StartsWith("FoilTin", StringComparison.Ordinal) == true);
        Assert.Equal(["FoilTin", "FoilTinFront"], carried);
    });

    /// <summary>
    /// The spoon's hand takes the spoon up, rests pressed in the sugar's dish, and only then comes out with a spoonful on
    /// the spoon, which it carries to the bowl: following it puts the sugar in.
    /// </summary>
    [Fact]
    public Task The_spoons_hand_rests_in_the_dish_and_comes_out_of_it_with_a_spoonful() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Pour(player, level);
        var spoon = level.spoon001;
        var hint = ShownHand(player, level.Node);
        Assert.Same(spoon.Node, hint.defStartPos);
        var heap = hint.self.Find("TakenUp")?.Get<SpriteRenderer>();
        Assert.Equal(spoon.StateObjs[1].Require<SpriteRenderer>().Sprite, heap?.Sprite);
        var dish = level.sugar001.GetBelow<SpriteRenderer>()!.Bounds;
        var (rested, heapInDish, heapCarried, spoonsSeen) = (0, 0, 0, 0);
        var path = new List<Vec2>();
        // Samples the hand once per clock step while it is more than half opaque, so the counters
        // below are numbers of steps.
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            path.Add(hint.self.XY);
            var inDish = InteractUtil.IsIntersect(hint.self.XY, dish);
            // A step counts as rest only when the hand is over the dish, pressed, and the spoonful
            // is not yet drawn.
            rested += inDish && hint.IsPressed && heap!.Alpha == 0 ? 1 : 0;
            heapInDish += inDish && heap!.Alpha > 0 ? 1 : 0;
            heapCarried += !inDish && heap!.Alpha > 0 ? 1 : 0;
            // Counts steps in which the real spoon is still drawn at its place while the hand is
            // over half a unit away, which would show two spoons.
            spoonsSeen += Vec2.Distance(hint.self.XY, spoon.Node.XY) > 0.5f && spoon.Look().Alpha > 0 ? 1 : 0;
            player.Wait(Clock.StepLength);
        }

        // At least 0.6 of a second of rest, expressed in steps.
        Assert.True(rested > 0.6f * Clock.StepsPerSecond, $"the hand rested in the dish for {rested} steps");
        Assert.Equal(0, heapInDish);
        Assert.True(heapCarried > 5, $"the spoonful showed for {heapCarried} steps");
        Assert.Equal(0, spoonsSeen);
        FollowHand(player, spoon, path);
        Assert.True(level.sugar002.Node.Active);
    });

    /// <summary>A dip anywhere over a dish fills the spoon from that dish, even at its rim, far from its middle.</summary>
    [Fact]
    public Task A_dip_at_the_rim_of_a_dish_fills_the_spoon_from_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Pour(player, level);
        (Node Dish, float Along, SpriteRenderer InBowl)[] dips =
        [
            (level.yeastPowder001, -0.9f, level.yeastPowder002), (level.sugar001, 0.9f, level.sugar002),
        ];
        foreach (var (dish, along, inBowl) in dips)
        {
            // Goes nine tenths of the way from the middle to the edge, using the sugar dish's
            // width for both dips. With a width of 2 the offsets are -0.9 for the yeast and 0.9
            // for the sugar.
            var rim = level.sugar001.GetBelow<SpriteRenderer>()!.Bounds.Size.X / 2 * along;
            player.Use(level.spoon001, $"a dip {rim:0.0} from the middle of {dish.Name}", null, () =>
            {
                player.MoveTo(dish.XY + (rim, 0), tip: level.spoonContact);
                player.Linger();
                player.MoveTo(level.glassBowl.Node, tip: level.spoonContact);
            });
            player.Wait(0.5f);
            Assert.True(inBowl.Node.Active, $"nothing from {dish.Name}");
        }
    });

    /// <summary>
    /// An egg's hand takes the egg itself up: while the hand carries it to the bowl the egg is not drawn where it lay, so that
    /// one egg is seen, and it is back there once the hand has gone.
    /// </summary>
    [Fact]
    public Task The_eggs_hand_carries_the_egg_itself_and_no_second_egg_is_seen() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var egg = Walkthrough.Find<InteractObject>("Egg1");
        var shell = egg.Node.GetBelow<Skeleton>()!;
        var hint = ShownHand(player, level.Node);
        Assert.Same(egg.Node, hint.defStartPos);
        var (carried, seenTwice) = (0, 0);
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            // Skips steps where the hand is still within one unit of the egg or shows no carried
            // picture, since only a true carry can show the egg twice.
            if (Vec2.Distance(hint.self.XY, egg.Node.XY) < 1 || !hint.othersSp.Exists(ghost => ghost.Alpha > 0))
                continue;
            carried++;
            seenTwice += shell.Color.A > 0 ? 1 : 0;
        }

        // Without a minimum of carried steps, the zero below could pass because nothing was ever
        // sampled.
        Assert.True(carried > 10, $"the hand carried the egg in {carried} steps only");
        Assert.Equal(0, seenTwice);
        player.WaitUntil(() => !hint.Node.IsShown || hint.sp.Alpha == 0);
        // One more step after the hand has gone, so the egg has had a step in which to be drawn
        // again.
        player.Wait(Clock.StepLength);
        Assert.Equal(1, shell.Color.A);
    });

    /// <summary>
    /// The whisk's first hand carries it from its own bowl to its seat in the glass one and goes on round the bowl with it in
    /// the same stroke; a player who does that, pressing once, seats the whisk and whisks the batter smooth.
    /// </summary>
    [Fact]
    public Task One_press_brings_the_whisk_in_and_whisks_as_its_first_hand_shows() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var whisk = level.mixer;
        Season(player, level);
        var hint = ShownHand(player, level.Node);
        Assert.Same(whisk.Node, hint.defStartPos);
        Assert.Same(whisk.Look(), hint.takenUp);
        var (middle, seat) = (whisk.aroundPoint!.XY, level.mixerAdsorbTrans.XY);
        var path = WatchHand(player, hint);
        // The first point within 0.3 of the seat. FindIndex gives -1 when there is none, so the
        // check for a positive index also rejects a hand that never arrives.
        var inBowl = path.FindIndex(at => Vec2.Distance(at, seat) < 0.3f);
        Assert.True(inBowl > 0, "the hand never reached the whisk's seat");
        var angles = path[inBowl..].Select(at => (at - middle).Angle).ToList();
        // Sums the shortest turn between neighbouring points, so crossing 360 does no harm. From
        // 350 to 10 degrees: -340 + 540 = 200, and 200 - 180 = 20, not 340.
        var turned = angles.Zip(angles.Skip(1), (a, b) => Math.Abs((b - a + 540) % 360 - 180)).Sum();
        Assert.True(turned > 360, $"after the seat the hand went {turned:0} degrees round the bowl");

        var presses = 0;
        player.Pressing += _ => presses++;
        player.Press(whisk);
        player.MoveTo(level.mixerAdsorbTrans);
        // The circle starts at the pointer's present angle about the middle, so the stroke goes on
        // from the seat without a jump to another side.
        var start = (Camera.Main.ScreenToWorld(Engine.Input.Pointer.Current.Position).XY - middle).Angle;
        // Goes 25 degrees a step and stops once the batter is done. The cap of 199 steps, nearly
        // 14 turns, keeps a failure from looping forever.
        for (var step = 1; step < 200 && level.OperateIndex >= 0; step++)
        {
            var at = middle + Vec2.FromAngle(start + 25 * step) * 1.3f;
            player.MoveToPixel(Camera.Main.WorldToScreen(at).XY);
        }

        player.Release();
        // The release comes only after the whisking, so one press must have covered both seating
        // and stirring.
        Assert.Equal(1, presses);
        Assert.Equal(-1, level.OperateIndex);
    });

    /// <summary>
    /// Once the whisk is seated in the bowl, a hand comes soon that goes round the bowl with the whisk, the whisk not drawn
    /// twice; a ring over the bowl fills as the whisk turns and goes when the batter is smooth.
    /// </summary>
    [Fact]
    public Task Once_the_whisk_is_in_a_hand_goes_round_with_it_and_a_ring_fills_as_it_turns() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var whisk = level.mixer;
        Mix(player, level);
        // Taken as soon as Mix returns, so the wait for the hand is measured from the seating of
        // the whisk.
        var seatedAt = Clock.Time;
        var hint = ShownHand(player, level.Node);
        Assert.InRange(Clock.Time - seatedAt, 0, 2);
        Assert.Same(whisk.Look(), hint.takenUp);
        var middle = whisk.aroundPoint!.XY;
        var angles = WatchHand(player, hint).Select(at => (at - middle).Angle).ToList();
        var turned = angles.Zip(angles.Skip(1), (a, b) => Math.Abs((b - a + 540) % 360 - 180)).Sum();
        Assert.True(turned > 360, $"the hand went {turned:0} degrees round the bowl");

        // Searches anew at each call and includes hidden rings, so an empty result means that the
        // ring is gone and not merely out of sight.
        static List<GameStepCounting> Rings() =>
            GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>(includeHidden: true);
        var ring = Assert.Single(Rings());
        Assert.Equal(0, ring.icon.FillAmount);
        player.Stir(whisk, around: whisk.aroundPoint!, until: () => whisk.TotalRotation > 720, radius: 1.3f);
        // A wide range, as the stir stops somewhere past 720. If the fill grows evenly, it allows
        // a full ring between 900 and 1800 of rotation.
        Assert.InRange(ring.icon.FillAmount, 0.4f, 0.8f);
        player.Stir(whisk, around: whisk.aroundPoint!, until: () => level.OperateIndex < 0, radius: 1.3f);
        player.Wait(0.2f);
        Assert.Empty(Rings());
    });

    /// <summary>
    /// The bread knife's hand takes the knife up, the only knife then in sight, and saws to and fro over the loaf; sawing so
    /// cuts the loaf while the knife is still held, and a ring fills as it saws.
    /// </summary>
    [Fact]
    public Task The_knifes_hand_saws_the_loaf_and_sawing_cuts_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        var knife = level.knife;
        Dough(player, level);
        Bake(player, level);
        player.WaitUntil(() => level.breadObj.Interactable && !Global.BlockInteract);
        player.Drag(level.breadObj, level.breadContainer);
        var hint = ShownHand(player, level.Node);
        Assert.Same(knife.Node, hint.defStartPos);
        var (loaf, strokes, knivesSeen, heading) = (level.breadSp.Bounds, 0, 0, 0f);
        var last = hint.self.XY;
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            var (at, move) = (hint.self.XY, hint.self.XY.X - last.X);
            // A stroke begins when the hand moves over the loaf against the last heading; the
            // starting heading of 0 lets the first move count. Moves of +0.1, +0.1, -0.1 make two
            // strokes. Tiny moves are ignored, so a pause is no turn.
            if (InteractUtil.IsIntersect(at, loaf) && Math.Abs(move) > 1e-3f && move * heading <= 0)
                (strokes, heading) = (strokes + 1, move);
            knivesSeen += Vec2.Distance(at, knife.Node.XY) > 0.5f && knife.Look().Alpha > 0 ? 1 : 0;
            last = at;
        }

        Assert.True(strokes >= 4, $"the hand made {strokes} strokes over the loaf");
        Assert.Equal(0, knivesSeen);

        var fill = 0f;
        player.Press(knife);
        // Saws between 1.2 right and 0.4 left of the loaf's centre, and stops as soon as the knife
        // is no longer held, which is how the finished cut shows itself here.
        for (var stroke = 0; stroke < 12 && player.Held == knife; stroke++)
        {
            player.MoveTo((loaf.Center.X + (stroke % 2 == 0 ? 1.2f : -0.4f), loaf.Center.Y));
            // Keeps the highest fill seen, because the ring may be gone by the end. The default of
            // 0 is needed since Max throws on an empty sequence of floats.
            fill = Math.Max(fill, GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>()
                .Select(ring => ring.icon.FillAmount).DefaultIfEmpty(0).Max());
        }

        Assert.True(level.sawing.IsDone);
        // Checked before the release: the cut itself must take the knife from the hand.
        Assert.NotEqual(knife, player.Held);
        Assert.InRange(fill, 0.3f, 1);
        player.Release();
        player.WaitUntil(() => level.breadObj.StateIndex == 1, seconds: 3);
    });

    /// <summary>
    /// The sandwich knife's hand leads the knife's edge down the dashed line; a player who does the same and carries the knife
    /// on, away from the sandwich, before letting go has cut it all the same.
    /// </summary>
    [Fact]
    public Task A_stroke_down_the_dashed_line_as_the_hand_shows_cuts_the_sandwich() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level);
        Cut(player, level);
        Toast(player, level);
        Fry(player, level);
        Assemble(player, level, cut: false);
        var hint = ShownHand(player, level.Node);
        Assert.Same(level.knifeObj.Look(), hint.takenUp);
        var path = WatchHand(player, hint);
        player.PressAt(path[0]);
        // Takes every fourth recorded point, which still traces the line closely but makes far
        // fewer moves.
        for (var i = 0; i < path.Count; i += 4)
            player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
        // Carries the knife away before letting go, so the cut has to come from the stroke and not
        // from where the knife is dropped.
        player.MoveTo((3.5f, -5));
        player.Release();
        player.WaitUntil(() => !level.dashLine.Active, seconds: 3);
        Assert.False(level.leftBreadObj.Node.Active);
    });

    /// <summary>
    /// A raw slice let go on the toaster while the other toasts is refused with a shake of the toaster, and goes back; and
    /// once the stove is off, the pan is left bare, with no oil shown again, through the fade to the sandwich.
    /// </summary>
    [Fact]
    public Task A_busy_toaster_says_not_yet_and_the_pan_shows_no_oil_once_the_cooking_is_done() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level);
        Cut(player, level);
        player.WaitUntil(() => level.Step == 3 && !Global.BlockInteract, seconds: 10);
        var (first, second) = (level.breadSlices[0], level.breadSlices[1]);
        player.Drag(first, level.toastBreadContainer);
        var toaster = level.toastBreadContainer.Node.Parent!;
        var home = toaster.XY;
        // Pressed, moved and released step by step, so that the sampling of the toaster's shake
        // starts right at the release.
        player.Press(second);
        player.MoveTo(level.toastBreadContainer.Node);
        player.Release();
        var shaken = 0f;
        for (var step = 0; step < Clock.StepsPerSecond / 3; step++)
        {
            // The greatest distance from home is kept, because a shake ends where it began and a
            // single reading could miss it.
            shaken = Math.Max(shaken, Vec2.Distance(toaster.XY, home));
            player.Wait(Clock.StepLength);
        }

        Assert.True(shaken > 0.02f, $"the toaster moved {shaken}");
        Assert.Null(second.Container);
        Assert.Equal(Level25.RawSliceKey, second.Key);

        Toast(player, level);
        Fry(player, level);
        var oil = 0f;
        // Samples the oil at each step until the stage changes, so even a brief return during the
        // fade is caught.
        while (level.Step == 3)
        {
            oil = Math.Max(oil, level.oilInPan002.Alpha);
            player.Wait(Clock.StepLength);
        }

        Assert.Equal(0, oil);
    });

    /// <summary>
    /// While the bacon cooks in the pan a clock over it runs down, and the hand comes as it runs out: it turns the bacon over
    /// in the pan under an arrow, lifting it and laying it back, and goes nowhere near a plate; following it flips the bacon.
    /// </summary>
    [Fact]
    public Task The_bacon_cooks_under_a_clock_and_its_flip_hand_turns_it_in_the_pan() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level25>(PlayMode.FreeMode), game.Player);
        Dough(player, level);
        Bake(player, level);
        Cut(player, level);
        Toast(player, level);
        player.Tap(level.cookerSwitch, until: () => level.StoveOn);
        player.Drag(level.oilBottle, level.oilBottleContainer, until: () => level.panContainer.Interactable);
        var bacon = level.step3.GetAllBelow<InteractObject>().First(thing => thing.Key == Level25.BaconKey);
        player.Drag(bacon, level.panContainer);
        var landed = Clock.Time;
        player.Wait(0.5f);
        Assert.NotEmpty(GameController.Instance.GameUITrans.Node.GetAllBelow<GameStepCounting>());

        var hint = ShownHand(player, level.Node);
        // The hand may come no later than 3.2 after the bacon landed, counting the half spent on
        // checking the clock.
        Assert.InRange(Clock.Time - landed, 0, 3.2f);
        Assert.Same(level.spatula.Node, hint.defStartPos);
        var arrow = bacon.Node.FindDeep("FlipArrow")?.Get<SpriteRenderer>();
        Assert.True(arrow is { Node.IsShown: true }, "no arrow over the bacon");
        // The bacon's place is noted before the hand is watched, as the reference for the lift and
        // for the laying back.
        var meat = bacon.Node.XY;
        var path = WatchHand(player, hint);
        var plates = level.platesTrans.GetAllBelow<InteractContainer>().Select(plate => plate.Node.XY).ToList();
        Assert.True(path.Max(at => at.Y) > meat.Y + 0.8f, "the hand never lifts the bacon");
        Assert.InRange(Vec2.Distance(path[^1], meat), 0, 0.3f);
        // The nearest approach of any path point to any plate must stay above 1.5, so passing
        // close to one plate is enough to fail.
        Assert.True(path.Min(at => plates.Min(plate => Vec2.Distance(at, plate))) > 1.5f, "the hand goes to a plate");
        FollowHand(player, level.spatula, path);
        // The replayed path has to change the bacon itself: its key must now end in the cooking
        // suffix.
        Assert.EndsWith(Level25.Cooking, bacon.Key);
    });

    /// <summary>
    /// Passes when BareHands returns nothing for the level's whole node, so a failure names the
    /// hands it found.
    /// </summary>
    [Fact]
    public Task Every_hand_that_moves_a_thing_carries_its_picture() =>
        OwnProcess.Run(game => Assert.Empty(HandWatching.BareHands(game.Enter<Level25>(PlayMode.FreeMode).Node)));
}
