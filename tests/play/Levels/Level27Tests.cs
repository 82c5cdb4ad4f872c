using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level27Tests : LevelTests<Leve27>
{
    /// <summary>For a move that should come to nothing: it holds once the thing has been taken and let go.</summary>
    private static Func<bool> Once(Player player)
    {
        var taken = false;
        return () => (taken |= player.Held is not null) && player.Held is null;
    }

    /// <summary>A player presses the whisk where it is drawn: on its wires as on its handle.</summary>
    [Fact]
    public Task The_whisk_is_taken_on_its_wires_as_on_its_handle() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        var look = level.mixer.Look().Node;
        // Points of its drawing: the loop's tip and sides, the middle wire, the collar and the handle.
        Vec2[] drawn = [(0, -0.7f), (-0.62f, -0.28f), (0.62f, -0.28f), (-0.3f, -0.1f), (0, 0.6f), (0, 1.5f), (0, 2.6f)];
        IEnumerable<string> Missed(string when) => drawn
            .Where(point => player.Reaches(look.ToWorld(point.WithZ(0)).XY) != level.mixer.Node)
            .Select(point => $"{when} at {point}: {player.Reaches(look.ToWorld(point.WithZ(0)).XY)?.Path ?? "nothing"}");

        Level27Walkthrough.CrackEggs(player, level);
        Level27Walkthrough.PourLiquids(player, level);
        var missed = Missed("first").ToList();
        Level27Walkthrough.Whisk(player, level, until: Leve27.stage1_mixed1);
        player.Wipe(level.fadeEraseController, until: () => level.stage1State.Value >= Leve27.stage1_clean);
        foreach (var cup in level.dragObjects)
            player.Drag(cup, level.bowl.Node.GetAllBelow<InteractContainer>(includeHidden: true)
                .First(place => place.receiveKey.Contains(cup.Key!)));
        player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_sugar_put && level.mixer.Interactable);
        missed.AddRange(Missed("second"));
        Assert.Empty(missed);
    });

    /// <summary>
    /// A window that draws slowly runs several steps a frame and reads the mouse once: whisking keeps to the clock, not to
    /// the number of moves.
    /// </summary>
    [Fact]
    public Task A_mouse_read_once_in_four_steps_whisks_the_batter_in_the_usual_time() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.CrackEggs(player, level);
        Level27Walkthrough.PourLiquids(player, level);
        player.StepsPerMove = 4;

        var middle = level.bowl.Node.Position.XY + (0, -0.5f);
        player.Press(level.mixer);
        player.MoveTo(middle + (1.2f, 0), tip: level.pointMixer);
        var start = Clock.Time;
        for (var turn = 1; Clock.Time - start < 3 && level.stage1MixState.Value < 1; turn++)
            player.MoveTo(middle + Vec2.FromAngle(turn * 40) * 1.2f, tip: level.pointMixer);
        Assert.True(level.stage1MixState.Value >= 1, $"whisked {level.stage1MixState.Value:0.00} in 3 s");
    });

    [Fact]
    public Task The_whisk_cannot_be_stopped_on_its_way_home_so_the_splashes_are_wiped_after_it() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
            Level27Walkthrough.CrackEggs(player, level);
            Level27Walkthrough.PourLiquids(player, level);

            // Whisked by hand until it is done: the whisk is taken from the finger, and is out of reach on its way home.
            var middle = level.bowl.Node.Position.XY + (0, -0.5f);
            player.Press(level.mixer);
            for (var turn = 0; turn < 60 && level.stage1MixState.Value < 1; turn++)
                player.MoveTo(middle + Vec2.FromAngle(turn * 40) * 1.2f, tip: level.pointMixer);
            player.Linger(steps: 2);
            Assert.Equal(Leve27.stage1_milk_put, level.stage1State.Value);
            Assert.True(level.dirty.Node.Active);
            Assert.False(player.CanPress(level.mixer));

            player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_mixed1);
            player.Wait(0.1f);
            Assert.Equal(1, level.bowl.StateIndex);
            player.Wipe(level.fadeEraseController);
            player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_clean);
            Assert.All(level.dragObjects, cup => Assert.Null(cup.Container));
        });

    [Fact]
    public Task A_pancake_left_alone_burns_and_goes_only_in_the_bin_and_the_fire_stays_on_until_the_plate_is_full() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
            var (stages, penalties) = (game.Record<RecipeStageEvent>(), game.Record<IncreaseHeartEvent>());
            Level27Walkthrough.MixBatter(player, level);
            player.Tap(level.stoveSwitch);
            player.Tap(level.stoveSwitch);
            Assert.Equal(Leve27.stage2_fire_on, level.stage2State.Value);

            // Batter poured before the pan and its oil makes nothing.
            player.Carry(level.spoon, [level.cakeContainer1], until: Once(player), tip: level.pointSpoon);
            Assert.Empty(level.cookingCakeList);
            player.Drag(Walkthrough.Find<InteractObject>("Kit_Pan"), level.potContainer);
            player.Drag(level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer);
            player.WaitUntil(() => level.stage2State.Value == Leve27.stage2_oil_put);

            player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);
            var cake = level.cookingCakeList.Single();
            player.Wait(5.2f);
            Assert.Equal(Leve27.cake_face1_cooked, level.cakeState1.Value);
            Assert.Equal(1, cake.StateIndex);
            player.Wait(5.2f);
            Assert.Equal(Leve27.cake_face1_overcooked, level.cakeState1.Value);
            Assert.Equal(0, level.overcookHint1.Color.A);
            player.Tap(level.stoveSwitch);
            Assert.Equal(Leve27.stage2_oil_put, level.stage2State.Value);

            // A burnt pancake is lifted, but the plate will not have it: only the bin.
            player.Carry(level.spatula, [level.cakeContainer1, level.finishedCakeContainerList[0]],
                until: Once(player), tip: level.pointSpatula);
            Assert.Equal(Leve27.cake_overcooked_move, level.Carrying);
            Assert.Equal(0, level.finishedCakeState.Value);
            player.Carry(level.spatula, [level.trashCanContainer], until: () => level.Carrying < 0, tip: level.pointSpatula);
            Assert.Empty(level.cookingCakeList);
            Assert.Equal(Leve27.cake_empty, level.cakeState1.Value);

            while (level.stage2State.Value == Leve27.stage2_oil_put)
                Level27Walkthrough.FryingMove(player, level);
            player.Tap(level.stoveSwitch, until: () => level.stage2State.Value == Leve27.stage2_fire_off);
            player.WaitUntil(() => stages.Exists(stage => stage.StageIndex == 2));
            Assert.Equal([0, 1, 2], stages.Select(stage => stage.StageIndex).Distinct());
            Assert.Empty(penalties);
        });

    /// <summary>
    /// A done face burns five seconds later, so a player who waits for the hand must have it at once, with the blinking
    /// ring: to turn the pancake, then the whole way from the pan to the plate, and for a burnt one left on the spatula, to
    /// the bin.
    /// </summary>
    [Fact]
    public Task The_frying_hands_come_while_the_pancake_can_still_be_saved() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        FingerTip? Showing() => hands.Find(hand => hand.Node.IsShown);
        Level27Walkthrough.MixBatter(player, level);
        player.Tap(level.stoveSwitch);
        player.Drag(Walkthrough.Find<InteractObject>("Kit_Pan"), level.potContainer);
        player.Drag(level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer);
        player.WaitUntil(() => level.stage2State.Value == Leve27.stage2_oil_put);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);

        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked);
        player.Wait(0.3f);
        Assert.Equal((level.spatula.Node, level.cakeContainer1.Node), (Showing()?.defStartPos, Showing()?.defEndPos));
        Assert.True(level.overcookHint1.Color.A > 0.5f, $"the ring shows {level.overcookHint1.Color.A:0.00} with the hand");
        player.Carry(level.spatula, [level.cakeContainer1], until: () => level.cakeState1.Value == Leve27.cake_face2_start,
            tip: level.pointSpatula);
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_cooked);
        player.Wait(0.3f);
        Assert.Equal([level.finishedCakeContainerList[0].Node], Showing()?.strokes ?? []);

        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_overcooked);
        player.Carry(level.spatula, [level.cakeContainer1], until: () => level.Carrying >= 0, tip: level.pointSpatula);
        player.WaitUntil(() => !level.spatula.IsSpringingBack);
        player.Wait(0.5f);
        Assert.Equal(level.trashCanContainer.Node, Showing()?.defEndPos);
    });

    /// <summary>
    /// The spoon trails the finger: a player who drags it briskly to where the hand ends and lets go at once has poured
    /// there, though the spoon had not arrived when the finger stopped.
    /// </summary>
    [Fact]
    public Task The_spoon_pours_where_its_hand_ends_after_a_brisk_drag() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.MixBatter(player, level);
        player.Tap(level.stoveSwitch);
        player.Drag(Walkthrough.Find<InteractObject>("Kit_Pan"), level.potContainer);
        player.Drag(level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer);
        player.WaitUntil(() => level.stage2State.Value == Leve27.stage2_oil_put);
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == level.spoon.Node && hint.defEndPos == level.cakeContainer1.Node);

        player.Press(level.spoon);
        player.MoveTo(hand.defEndPos.XY, tip: level.pointSpoon, speed: 6);
        player.Release();
        Assert.Equal(Leve27.cake_face1_start, level.cakeState1.Value);
    });

    /// <summary>
    /// A window that draws slowly reads the mouse once in several steps, so a brisk drag comes as a few long moves: the
    /// spatula turns the pancake that its tip was led across, though the finger is let go beyond it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(1, 10)]
    [InlineData(1, 20)]
    public Task A_brisk_spatula_drag_across_a_done_pancake_turns_it(int stepsPerMove, float speed) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked);

        var spot = level.cakeContainer1.Node.XY;
        var beyond = spot + (spot - level.pointSpatula.XY).Normalized * 2.5f;
        player.StepsPerMove = stepsPerMove;
        player.Press(level.spatula);
        player.MoveTo(beyond, tip: level.pointSpatula, speed: speed);
        player.Release();
        Assert.Equal(Leve27.cake_face2_start, level.cakeState1.Value);
    });

    /// <summary>Lights the stove, puts the pan on and oils it, so that the batter may be poured.</summary>
    private static void ReadyThePan(Player player, Leve27 level)
    {
        Level27Walkthrough.MixBatter(player, level);
        player.Tap(level.stoveSwitch);
        player.Drag(Walkthrough.Find<InteractObject>("Kit_Pan"), level.potContainer);
        player.Drag(level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer);
        player.WaitUntil(() => level.stage2State.Value == Leve27.stage2_oil_put);
    }

    /// <summary>
    /// The pancake's picture tells the time to turn it and to take it: golden only as a face is done, bubbles only then,
    /// darker as it waits, and pale again after the flip until the second face is done.
    /// </summary>
    [Fact]
    public Task A_pancake_looks_ready_only_while_it_is_ready() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);
        var cake = level.CakeIn(0)!.Node;
        float Shown(string look) => cake.FindDeep(look) is { IsShown: true } node
            ? node.GetBelow<SpriteRenderer>(includeHidden: true)!.Color.A
            : 0;
        string Amount(string look) => Shown(look) switch { < 0.05f => "none", < 0.95f => "some", _ => "full" };
        var (seen, scorched) = (new List<string>(), 0f);
        void See(string when) => seen.Add($"{when}: state {level.cakeState1.Value}, golden {Amount(PancakeBrowning.Golden)}, "
            + $"pale {Amount(PancakeBrowning.Pale)}, bubbles {Amount(PancakeBrowning.Bubbles)}");

        player.Wait(2.5f);
        See("half done");
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked);
        player.Wait(0.1f);
        See("done");
        player.Wait(4);
        scorched = Shown(PancakeBrowning.Scorch);
        player.Carry(level.spatula, [level.cakeContainer1], until: () => level.cakeState1.Value == Leve27.cake_face2_start,
            tip: level.pointSpatula);
        player.Wait(2.5f);
        See("flipped");
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_cooked);
        player.Wait(0.1f);
        See("second face done");

        Assert.Equal([
            "half done: state 1, golden some, pale none, bubbles none",
            "done: state 2, golden none, pale none, bubbles full",
            "flipped: state 4, golden none, pale some, bubbles none",
            "second face done: state 5, golden none, pale none, bubbles full",
        ], seen);
        Assert.InRange(scorched, 0.4f, PancakeBrowning.DarkestBeforeBurnt);
    });

    /// <summary>The pan stands in full view, but the fire comes first: the knob is ringed and its hand shows at once.</summary>
    [Fact]
    public Task The_knob_is_shown_first_and_ringed_until_the_fire_is_lit() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        var ring = level.stage2.GetAllBelow<ReadyRing>(includeHidden: true).Single().ring;
        Level27Walkthrough.MixBatter(player, level);
        player.Wait(0.3f);
        Assert.Equal((true, level.stoveSwitch.Node), (ring.IsShown, hands.Find(hand => hand.Node.IsShown)?.defStartPos));

        player.DragTo(Walkthrough.Find<InteractObject>("Kit_Pan"), level.potContainer.Node);
        player.Wait(0.5f);
        Assert.Equal((Leve27.stage2_ready, true), (level.stage2State.Value, ring.IsShown));
        player.Tap(level.stoveSwitch);
        player.Wait(0.1f);
        Assert.False(ring.IsShown);
    });

    [Fact]
    public Task Honey_and_cream_wait_for_their_turn_the_fruit_for_the_food_and_the_mint_for_nobody() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
            var completes = game.Record<GameCompleteEvent>();
            Level27Walkthrough.MixBatter(player, level);
            Level27Walkthrough.Fry(player, level);

            player.Carry(level.honeyStick, [level.honey, level.honeyContainer], until: Once(player), tip: level.pointHoneyStick);
            player.Carry(level.cream, [level.creamContainer], until: Once(player), tip: level.pointCream);
            var strawberry = Walkthrough.Find<InteractObject>("Strawberry");
            player.DragTo(strawberry, level.fruitContainerList[0].Node);
            player.Wait(0.5f);
            Assert.Equal((0, 0, 0), (level.foodState.Value, level.honeyStickState.Value, level.fruitState.Value));
            Assert.Null(level.creamContainer.InteractObj);

            player.Drag(Walkthrough.Find<InteractObject>("Mint"), level.otherContainerList[0]);
            player.Drag(Walkthrough.Find<InteractObject>("Butter"), level.foodContainerList[0]);
            player.Carry(level.cream, [level.creamContainer], until: Once(player), tip: level.pointCream);
            Assert.Equal(1, level.foodState.Value);
            Assert.Equal(1, level.otherState.Value);

            Level27Walkthrough.Dress(player, level);
            player.WaitUntil(() => completes.Count == 2, seconds: 10);
            Assert.Equal([0, 1], completes.Select(complete => complete.Index));
        });
}
