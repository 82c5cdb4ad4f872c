using Engine.Input;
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
    /// A player takes the spatula by its handle, where it leans over the stove, as well as by its blade, also once the pan
    /// is on and a pancake is done; the hand for the flip comes as the face is done, and takes it by its handle, its
    /// faint spatula's blade going to the pancake.
    /// </summary>
    [Fact]
    public Task The_spatula_is_taken_by_its_handle_as_by_its_blade() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.MixBatter(player, level);
        Level27Walkthrough.LightAndOil(player, level);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != Leve27.cake_empty,
            tip: level.pointSpoon);
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked, seconds: Leve27.FaceTime + 2);
        var hands = level.stage2.GetAllBelow<FingerTip>(includeHidden: true);
        player.WaitUntil(() => hands.Exists(hand => hand.Node.IsShown && hand.sp.Alpha > 0.5f), seconds: 0.5f,
            what: "the hand for the flip, as the face is done");
        var hand = hands.Single(hand => hand.Node.IsShown);
        Assert.Equal(level.spatula.grip, hand.defStartPos);
        // Its faint spatula is held as the real one is, so that the blade comes to the middle of the pancake.
        var ghost = hand.othersSp.Single(sprite => sprite.Node.Name == "Carried").Node;
        var bladeInLook = level.spatula.Look().Node.ToLocal(level.pointSpatula.Position);
        // Judged where the hand comes to rest after it has moved off: at the end of its way, as it lets go.
        var (was, moved, off) = (hand.self.XY, false, float.NaN);
        for (var step = 0; step < 4 * Clock.StepsPerSecond && float.IsNaN(off); step++)
        {
            game.Host.Step();
            var still = Vec2.Distance(hand.self.XY, was) < 1e-4f;
            if (moved && still)
                off = Vec2.Distance(ghost.ToWorld(bladeInLook).XY, level.cakeContainer1.Node.XY);
            (moved, was) = (moved || !still, hand.self.XY);
        }

        Assert.True(off < 0.1f, $"the hand's blade stops {off:0.00} from the middle of the pancake");
        var look = level.spatula.Look().Node;
        // Points of its drawing: the blade, the neck, the handle's foot, middle and end.
        Vec2[] drawn = [(0, -0.3f), (0, 1.3f), (0, 1.9f), (0, 2.6f), (0, 3.2f)];
        var missed = drawn.Select(point => (point, reached: player.Reaches(look.ToWorld(point.WithZ(0)).XY)))
            .Where(hit => hit.reached != level.spatula.Node)
            .Select(hit => $"{hit.point}: {hit.reached?.Path ?? "nothing"}");
        Assert.Empty(missed);

        // Taken by the end of its handle and led there, it turns the pancake.
        player.PressAt(look.ToWorld((0, 3.1f, 0)).XY);
        Assert.Same(level.spatula, player.Held);
        player.MoveTo(level.cakeContainer1.Node.XY, tip: level.pointSpatula,
            until: () => level.cakeState1.Value == Leve27.cake_face2_start);
        player.Release();
        Assert.Equal(Leve27.cake_face2_start, level.cakeState1.Value);
    });

    /// <summary>
    /// The spatula stays in the hand where it is taken, by its blade as by its handle's end: the point taken stays under
    /// the finger, and a finger that then brings the blade over a done pancake, wherever it holds the spatula, turns it.
    /// </summary>
    [Theory]
    [InlineData(0, -0.3f)]
    [InlineData(0, 3.1f)]
    public Task The_spatula_is_held_where_it_is_taken_and_its_blade_turns_where_it_is(float x, float y) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
            Level27Walkthrough.MixBatter(player, level);
            Level27Walkthrough.LightAndOil(player, level);
            player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != Leve27.cake_empty,
                tip: level.pointSpoon);
            player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked, seconds: Leve27.FaceTime + 2);
            var look = level.spatula.Look().Node;
            Vec2 Finger() => Camera.Main.ScreenToWorld(Pointer.Position).XY;

            player.PressAt(look.ToWorld((x, y, 0)).XY);
            Assert.Same(level.spatula, player.Held);
            player.Linger();
            // It grows a little in the hand, from the middle of its blade: the point taken moves by that and no more.
            var (taken, growth) = (look.ToWorld((x, y, 0)).XY, level.spatula.touchEffect.Scale.X - 1);
            var slack = growth * Vec2.Distance(taken, level.spatula.Node.XY) + 0.05f;
            Assert.True(Vec2.Distance(taken, Finger()) < slack, $"the point taken is {taken - Finger()} from the finger");

            var blade = level.pointSpatula.XY;
            player.MoveToPixel(Camera.Main.WorldToScreen(Finger() + level.cakeContainer1.Node.XY - blade).XY);
            player.Linger(until: () => level.cakeState1.Value == Leve27.cake_face2_start);
            player.Release();
            Assert.Equal(Leve27.cake_face2_start, level.cakeState1.Value);
        });

    /// <summary>
    /// A window that draws slowly runs several steps a frame and reads the mouse once, and a loaded machine reads it seldom:
    /// whisking keeps to the clock, not to the number of moves, and the batter is seen to change from the first turn.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public Task A_mouse_read_seldom_whisks_the_batter_in_the_usual_time(int stepsPerMove) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.CrackEggs(player, level);
        Level27Walkthrough.PourLiquids(player, level);
        player.StepsPerMove = stepsPerMove;

        // How much of the batter shows once a quarter of the whisking is done.
        var batter = level.bowl.StateObjs[1].GetBelow<SpriteRenderer>(includeHidden: true)!;
        var early = -1f;
        level.stage1MixState.Register(whisked =>
        {
            if (whisked >= 0.25f && early < 0)
                early = batter.Color.A;
        });
        var middle = level.bowl.Node.Position.XY + (0, -0.5f);
        player.Press(level.mixer);
        player.MoveTo(middle + (1.2f, 0), tip: level.pointMixer);
        var start = Clock.Time;
        for (var turn = 1; Clock.Time - start < 3 && level.stage1MixState.Value < 1; turn++)
            player.MoveTo(middle + Vec2.FromAngle(turn * 40) * 1.2f, tip: level.pointMixer);
        Assert.True(level.stage1MixState.Value >= 1, $"whisked {level.stage1MixState.Value:0.00} in 3 s");
        Assert.True(early >= 0.4f, $"the batter shows {early:0.00} a quarter of the way");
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
            var rest = level.dirty.Node.XY;
            (Vec2 Splash, Vec2 Whisk)? splashed = null;
            bool Watch()
            {
                if (splashed is null && level.dirty.Node.Active)
                    splashed = (level.dirty.Node.XY, level.pointMixer.XY);
                return false;
            }

            player.Press(level.mixer);
            for (var turn = 0; turn < 60 && level.stage1MixState.Value < 1; turn++)
                player.MoveTo(middle + Vec2.FromAngle(turn * 40) * 1.2f, tip: level.pointMixer, until: Watch);
            player.Linger(until: Watch, steps: 2);
            Assert.Equal(Leve27.stage1_milk_put, level.stage1State.Value);
            Assert.True(level.dirty.Node.Active);
            Assert.False(player.CanPress(level.mixer));

            // The splashes fly out from the whisk to where they lie for the cloth.
            var (splash, whisk) = splashed!.Value;
            Assert.True(Vec2.Distance(splash, rest) > 1 && Vec2.Distance(splash, whisk) < Vec2.Distance(splash, rest),
                $"the splashes show at {splash}, the whisk at {whisk}, their place at {rest}");
            player.WaitUntil(() => level.dirty.Node.XY == rest, seconds: 1);
            player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_mixed1);
            player.Wait(0.1f);
            Assert.Equal(1, level.bowl.StateIndex);
            player.Wipe(level.fadeEraseController);
            player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_clean);
            Assert.All(level.dragObjects, cup => Assert.Null(cup.Container));
        });

    /// <summary>
    /// The cloth is rubbed to and fro over the splashes in short strokes: as long as the step still asks for wiping, the
    /// splashes can be seen, and once they cannot, the step is done and the hand has moved on from the cloth.
    /// </summary>
    [Fact]
    public Task The_splashes_show_exactly_as_long_as_they_are_still_to_wipe() => OwnProcess.Run(game =>
    {
        // Pale batter on pale batter, glass and a light cloth: fainter than this, nobody can tell that they are there.
        const float Seen = 0.2f;
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        var hands = level.stage1.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        Level27Walkthrough.CrackEggs(player, level);
        Level27Walkthrough.PourLiquids(player, level);
        Level27Walkthrough.Whisk(player, level, until: Leve27.stage1_mixed1);
        player.WaitUntil(() => level.dirty.renderer.Alpha >= 1, seconds: 1);

        var (cloth, splashes) = (level.fadeEraseController, level.dirty.Node.XY);
        var seen = new List<string>();
        player.Press(cloth);
        for (var stroke = 0; stroke < 40 && level.stage1State.Value == Leve27.stage1_mixed1; stroke++)
        {
            player.MoveTo(splashes + (stroke % 2 == 0 ? -0.4f : 0.4f, 0), speed: 0.5f);
            var (alpha, asked) = (level.dirty.renderer.Alpha, level.stage1State.Value == Leve27.stage1_mixed1);
            seen.Add($"{alpha:0.00} {(asked ? "asked" : "done")}");
            Assert.True(asked == alpha >= Seen, string.Join(", ", seen));
        }

        player.Release();
        Assert.Equal(Leve27.stage1_clean, level.stage1State.Value);
        Assert.Equal(0, level.dirty.renderer.Alpha);
        player.Wait(2);
        Assert.DoesNotContain(hands, hand => hand.Node.IsShown && hand.defStartPos == cloth.Node);
    });

    /// <summary>
    /// A pancake taken on the spatula and let go away from where it goes slides back to its spot in the pan, the spatula
    /// goes home empty, and the hand shows the way again, from the pan to the bin or the plate; following it works.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_pancake_let_go_astray_goes_back_in_the_pan_and_the_hand_shows_its_way_again(bool burnt) =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
            var hands = level.stage2.GetAllBelow<FingerTip>(includeHidden: true).ToList();
            FingerTip? Showing() => hands.Find(hand => hand.Node.IsShown && hand.sp.Alpha > 0.5f);
            ReadyThePan(player, level);
            player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);
            player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked);
            if (!burnt)
            {
                player.Carry(level.spatula, [level.cakeContainer1], until: Once(player), tip: level.pointSpatula);
                player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_cooked);
            }
            else
            {
                player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_overcooked, seconds: 20);
            }

            // Taken from the pan and let go on the bare table, left of the spoon and above the plate.
            Vec2 astray = (-2.4f, -4.6f);
            player.Carry(level.spatula, [level.cakeContainer1, astray], until: Once(player), tip: level.pointSpatula);
            player.WaitUntil(() => !level.spatula.IsSpringingBack);
            player.Wait(0.5f);
            var cake = level.CakeIn(0)!;
            Assert.Equal(-1, level.Carrying);
            Assert.Equal(level.cakeContainer1, cake.Container);
            Assert.True(Vec2.Distance(cake.Node.XY, level.cakeContainer1.AdsorbTrans.XY) < 0.05f, $"{cake.Node.XY}");
            Assert.Equal(burnt ? Leve27.cake_face2_overcooked : Leve27.cake_face2_cooked, level.cakeState1.Value);
            var hand = Showing();
            Node end = burnt ? level.trashCanContainer.Node : level.finishedCakeContainerList[0].Node;
            Assert.Equal((level.spatula.grip, level.cakeContainer1.Node, end),
                (hand?.defStartPos, hand?.defEndPos, hand?.strokes.LastOrDefault()));

            player.Carry(level.spatula, [hand!.defEndPos, .. hand.strokes.Select(stroke => (Spot)stroke)], until: Once(player),
                tip: level.pointSpatula);
            player.Wait(0.5f);
            Assert.Null(level.CakeIn(0));
            Assert.Equal(burnt ? 0 : 1, level.finishedCakeState.Value);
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
            player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face1_cooked);
            Assert.Equal(1, cake.StateIndex);

            // A done face is good for a fair while, time to read the hand and follow it: its ring steady at first, then
            // blinking as the pancake darkens, and only then it burns.
            var (steady, warned, done) = (new List<float>(), new List<float>(), Clock.Time);
            for (var since = 0f; since < 7.5f; since = Clock.Time - done)
            {
                if (since is > 0.3f and < 3.5f)
                    steady.Add(level.overcookHint1.Color.A);
                else if (since > 4.5f)
                    warned.Add(level.overcookHint1.Color.A);
                player.Linger(steps: 1);
            }

            Assert.Equal(Leve27.cake_face1_cooked, level.cakeState1.Value);
            Assert.True(steady.Min() > 0.9f, $"the ring dims to {steady.Min():0.00} before the warning");
            Assert.True(warned.Min() < 0.3f, $"the ring blinks no lower than {warned.Min():0.00} in the warning");
            player.Wait(1);
            Assert.Equal(Leve27.cake_face1_overcooked, level.cakeState1.Value);
            Assert.Equal(0, level.overcookHint1.Color.A);
            player.Tap(level.stoveSwitch);
            Assert.Equal(Leve27.stage2_oil_put, level.stage2State.Value);

            // A burnt pancake is lifted, but the plate will not have it, and it goes back in the pan: only the bin takes it.
            player.Carry(level.spatula, [level.cakeContainer1, level.finishedCakeContainerList[0]],
                until: Once(player), tip: level.pointSpatula);
            player.Wait(0.5f);
            Assert.Equal(0, level.finishedCakeState.Value);
            Assert.Equal(Leve27.cake_face2_overcooked, level.cakeState1.Value);
            player.Carry(level.spatula, [level.cakeContainer1, level.trashCanContainer],
                until: () => level.cakeState1.Value == Leve27.cake_empty, tip: level.pointSpatula);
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
    /// A done face burns a while later, so a player who waits for the hand must have it at once, with the ring: to turn
    /// the pancake, then the whole way from the pan to the plate, and for a burnt one let go from the spatula, to the bin.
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
        Assert.Equal((level.spatula.grip, level.cakeContainer1.Node), (Showing()?.defStartPos, Showing()?.defEndPos));
        Assert.True(level.overcookHint1.Color.A > 0.5f, $"the ring shows {level.overcookHint1.Color.A:0.00} with the hand");
        player.Carry(level.spatula, [level.cakeContainer1], until: () => level.cakeState1.Value == Leve27.cake_face2_start,
            tip: level.pointSpatula);
        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_cooked);
        player.Wait(0.3f);
        Assert.Equal([level.finishedCakeContainerList[0].Node], Showing()?.strokes ?? []);

        player.WaitUntil(() => level.cakeState1.Value == Leve27.cake_face2_overcooked);
        var lifted = false;
        player.Carry(level.spatula, [level.cakeContainer1], until: () => lifted |= level.Carrying >= 0, tip: level.pointSpatula);
        player.WaitUntil(() => !level.spatula.IsSpringingBack);
        player.Wait(0.5f);
        Assert.Equal(level.trashCanContainer.Node, Showing()?.strokes.LastOrDefault());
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
    /// A player who does whatever the hand shows, as soon as it shows, fries the three pancakes: every hand shown over the
    /// whole cook leads to a move that does something at that moment, and while a pancake cooks no spoon hand asks for a
    /// pour that would come to nothing.
    /// </summary>
    [Fact]
    public Task Every_frying_hand_leads_to_a_move_that_works() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        var hands = level.stage2.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        FingerTip? Showing() => hands.Find(hand => hand.Node.IsShown && hand.sp.Alpha > 0.5f);
        int Side(int state) => state switch
        {
            >= Leve27.cake_face1_start and <= Leve27.cake_face1_overcooked => 1,
            >= Leve27.cake_face2_start and <= Leve27.cake_face2_overcooked => 2,
            Leve27.cake_cooked_move or Leve27.cake_overcooked_move => 3,
            _ => 0,
        };
        // What only a move changes: the clock turns a face done or burnt, but never pours, flips, lifts or lays down.
        string Made() => $"{level.cookingCakeList.Count} {level.finishedCakeState.Value} {level.Carrying} "
            + $"{Side(level.cakeState1.Value)} {Side(level.cakeState2.Value)}";

        var (followed, idle) = (new List<string>(), new List<string>());
        for (var start = Clock.Time; level.stage2State.Value == Leve27.stage2_oil_put && Clock.Time - start < 90;)
        {
            if (Showing() is not { } hand)
            {
                player.Wait(0.1f);
                continue;
            }

            var tool = hand.ledByTip ?? hand.defStartPos.Require<InteractObject>();
            var tip = tool == level.spoon ? level.pointSpoon : level.pointSpatula;
            var (before, move) = (Made(), $"{tool.Node.Name} to {hand.defEndPos.Name}");
            player.Carry(tool, [hand.defEndPos, .. hand.strokes.Select(stroke => (Spot)stroke)], until: Once(player), tip: tip);
            player.Wait(0.3f);
            followed.Add(move);
            if (Made() == before)
                idle.Add($"{move} at {before}");
        }

        Assert.True(idle.Count == 0, $"came to nothing: {string.Join("; ", idle)} (followed {string.Join("; ", followed)})");
        Assert.Equal(Leve27.stage2_cake_finish, level.stage2State.Value);
    });

    /// <summary>
    /// A new player waits for the hand, reads it a while and then does what it shows: while a pancake lies in the pan,
    /// the hand shows only the spatula, for that pancake's turn and then its way to the plate, and none of the three burns.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public Task A_player_who_waits_for_the_hand_fries_three_pancakes_and_burns_none(float reading) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        var hands = level.stage2.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        FingerTip? Showing() => hands.Find(hand => hand.Node.IsShown && hand.sp.Alpha > 0.5f);
        var (astray, burnt) = (new List<string>(), 0);
        for (var start = Clock.Time; level.stage2State.Value == Leve27.stage2_oil_put && Clock.Time - start < 120;)
        {
            player.Wait(0.1f);
            if (level.cakeState1.Value is Leve27.cake_face1_overcooked or Leve27.cake_face2_overcooked
                || level.cakeState2.Value is Leve27.cake_face1_overcooked or Leve27.cake_face2_overcooked)
                burnt++;
            if (Showing() is not { } hand)
                continue;
            var tool = hand.ledByTip ?? hand.defStartPos.Require<InteractObject>();
            if (tool == level.spoon && !level.PanEmpty)
                astray.Add($"pour with states {level.cakeState1.Value}, {level.cakeState2.Value}");
            // The player remembers the hand that was shown while it still prompts, though it may be fading between loops.
            player.Wait(reading);
            if (!hand.Node.IsShown)
                continue;
            var tip = tool == level.spoon ? level.pointSpoon : level.pointSpatula;
            player.Carry(tool, [hand.defEndPos, .. hand.strokes.Select(stroke => (Spot)stroke)], until: Once(player), tip: tip);
        }

        Assert.True(astray.Count == 0, $"the hand asked for: {string.Join("; ", astray.Distinct())}");
        Assert.Equal(0, burnt);
        Assert.Equal(Leve27.stage2_cake_finish, level.stage2State.Value);
    });

    /// <summary>
    /// A player pours where the pan looks free, often its middle, and twice in the same place: each pour makes a pancake on
    /// the free place nearest to it, and every pancake lies whole inside the pan, clear of its rim.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1.6f, 0.3f)]
    [InlineData(1.8f, -0.2f)]
    public Task Batter_poured_anywhere_in_the_pan_lies_whole_inside_it(float x, float y) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        // The pan is drawn about the middle of its opening, 312 wide to the left; the rim's inner edge is 290 by 153.
        var pan = level.potContainer.InteractObj!;
        var unit = (pan.Node.XY.X - pan.Look().Bounds.Flat.Left) / 312;
        var (floor, radii) = (pan.Node.XY, new Vec2(290, 153) * unit);
        bool OnFloor(Vec2 point) => MathF.Pow((point.X - floor.X) / radii.X, 2)
            + MathF.Pow((point.Y - floor.Y) / radii.Y, 2) <= 1;
        Vec2 at = level.potContainer.Node.XY + (x, y);

        for (var pour = 1; pour <= 2; pour++)
        {
            player.Carry(level.spoon, [at], until: Once(player), tip: level.pointSpoon);
            player.Wait(0.6f);
            Assert.Equal(pour, level.cookingCakeList.Count);
        }

        var nearest = x < 0 ? 0 : 1;
        Assert.NotNull(level.CakeIn(nearest));
        var outside = level.cookingCakeList
            .Select(cake => cake.StateObjs[0].GetAllBelow<SpriteRenderer>(includeHidden: true).First().Bounds.Flat)
            .Where(look => !new[] { (look.Left, look.Center.Y), (look.Right, look.Center.Y), (look.Center.X, look.Top),
                (look.Center.X, look.Bottom) }.All(edge => OnFloor(edge)))
            .Select(look => $"{look}").ToList();
        Assert.True(outside.Count == 0, $"on the rim about {floor}, {radii}: {string.Join(", ", outside)}");
    });

    /// <summary>A spatula brought to a pancake that is still cooking leaves it, and the pancake wobbles to say so.</summary>
    [Fact]
    public Task A_pancake_not_ready_wobbles_under_the_spatula_and_stays() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        ReadyThePan(player, level);
        player.Carry(level.spoon, [level.cakeContainer1], until: () => level.cakeState1.Value != 0, tip: level.pointSpoon);
        var body = level.CakeIn(0)!.Node.Children[0];
        float Tilt() => MathF.Abs(body.LocalAngle > 180 ? body.LocalAngle - 360 : body.LocalAngle);
        var wobble = 0f;
        player.Press(level.spatula);
        player.MoveTo(level.cakeContainer1, tip: level.pointSpatula);
        for (var step = 0; step < 20; step++)
        {
            player.Wait(Clock.StepLength);
            wobble = MathF.Max(wobble, Tilt());
        }

        player.Release();
        player.Wait(0.5f);
        Assert.Equal(Leve27.cake_face1_start, level.cakeState1.Value);
        Assert.True(wobble > 2, $"turned at most {wobble} degrees");
        Assert.Equal(0, Tilt(), 0.01f);
    });

    /// <summary>
    /// The honey hand reads one way: it carries the dipper over the jar, dips it plainly down into it and up out of it, and
    /// takes it on to the stack; the way on is seen, not only the jar and the stack.
    /// </summary>
    [Fact]
    public Task The_honey_hand_takes_the_dipper_into_the_jar_and_on_to_the_stack() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.MixBatter(player, level);
        Level27Walkthrough.Fry(player, level);
        player.Drag(Walkthrough.Find<InteractObject>("Butter"), level.foodContainerList[0]);
        var hands = level.stage3.GetAllBelow<FingerTip>(includeHidden: true).ToList();
        player.WaitUntil(() => hands.Exists(hand => hand.Node.IsShown), seconds: 5);
        var shown = hands.Single(hand => hand.Node.IsShown);
        Assert.Equal((level.honeyStick.Node, level.honeyContainer.Node), (shown.defStartPos, shown.strokes[^1]));
        Assert.NotNull(shown.self.Find("Carried"));

        // Where the dipper's tip is as the hand goes: its lowest over the jar, its highest over the jar after that, and the
        // time it spends between the jar and the stack.
        var (jar, stack) = (level.honey.Node.XY, level.honeyContainer.Node.XY);
        var lead = level.pointHoneyStick.XY - level.honeyStick.Node.XY;
        var (onWay, start, lowest, risen) = (0f, Clock.Time, float.PositiveInfinity, float.NegativeInfinity);
        player.WaitUntil(() => !shown.Node.IsShown || shown.sp.Alpha < 0.01f, seconds: 5);
        for (player.WaitUntil(() => shown.sp.Alpha > 0.99f, seconds: 5); shown.sp.Alpha > 0.01f && Clock.Time - start < 10;)
        {
            player.Wait(Clock.StepLength);
            var tip = shown.sp.Node.Position.XY + lead;
            if (MathF.Abs(tip.X - jar.X) < 0.5f && tip.Y < jar.Y + 3)
                (lowest, risen) = (MathF.Min(lowest, tip.Y), tip.Y < lowest + 0.01f ? tip.Y : MathF.Max(risen, tip.Y));
            if (Vec2.Distance(tip, jar) > 2 && Vec2.Distance(tip, stack) > 1 && tip.Y > jar.Y)
                onWay += Clock.StepLength;
        }

        Assert.True(level.honey.polygonCollider.Contains(new Vec2(jar.X, lowest)), $"the tip dips to {lowest}, the jar at {jar}");
        Assert.True(risen - lowest > 1, $"the tip rises {risen - lowest:0.00} out of the jar");
        Assert.True(onWay >= 0.5f, $"seen {onWay:0.00} s between the jar and the stack");
    });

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
        player.Wait(Leve27.BurnTime - 1);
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

    /// <summary>
    /// The result shows the stack that the player dressed, not the book's picture: the plate, the pancakes and every topping
    /// as it lies, each drawn over the pancakes.
    /// </summary>
    [Fact]
    public Task The_result_shows_the_stack_as_it_was_dressed() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        new Level27Walkthrough().Play(player, level);
        var result = game.AwaitPopup<UIPopupComplete>();

        Assert.False(result.icon.Node.Active, "the book's picture is shown");
        // The made dish, on its stage of world units, part by part.
        var made = result.icon.Node.Parent!.Find("Made")!;
        var parts = made.GetAllBelow<SortGroup>().Where(part => part.Node.Parent?.Parent == made).ToList();
        string[] Drawn(SortGroup part) =>
            [.. part.Node.GetAllBelow<SpriteRenderer>().Where(look => look.Node.IsShown).Select(look => look.Sprite!.Name)];
        var plate = parts.Single(part => Drawn(part).Contains("Kit_DinnerPlate"));
        Assert.Contains("PancakeStack", Drawn(plate));
        string[] toppings = ["Food_ButterMelted", "HoneyDrizzle", "CreamSwirl", "OnStackStrawberry", "OnStackBlueberries",
            "OnStackBanana", "OnStackMint"];
        var drawnOver = parts.Where(part => part.Order > plate.Order).SelectMany(Drawn).ToHashSet();
        Assert.Equal(toppings, toppings.Intersect(drawnOver));
    });

    /// <summary>A quick drizzle let go low on the stack, at a side or the front, is over the pancakes all the same.</summary>
    [Theory]
    [InlineData(-1.6f, -0.95f)]
    [InlineData(1.6f, -0.95f)]
    [InlineData(0f, -1.6f)]
    public Task Honey_let_go_over_the_side_of_the_stack_goes_on(float x, float y) => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.MixBatter(player, level);
        Level27Walkthrough.Fry(player, level);
        player.Drag(Walkthrough.Find<InteractObject>("Butter"), level.foodContainerList[0]);
        player.Carry(level.honeyStick, [level.honey], until: () => level.honeyStickState.Value == 1,
            tip: level.pointHoneyStick);
        var side = level.stack.Node.ToWorld((x, y, 0)).XY;
        Assert.False(level.honeyContainer.collider.Contains(side), "the point lies outside the honey's own place");

        player.Press(level.honeyStick);
        player.MoveTo(side, tip: level.pointHoneyStick, speed: 8);
        player.Release();
        player.Wait(0.5f);
        Assert.Equal((2, 2), (level.honeyStickState.Value, level.foodState.Value));
    });

    /// <summary>The banana is taken anywhere on its drawing, the hollow of its curve included.</summary>
    [Fact]
    public Task The_banana_is_taken_in_the_hollow_of_its_curve() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        var banana = Walkthrough.Find<InteractObject>("Banana");
        var look = banana.Look().Node;
        // The hollow between its tips, the middle of the fruit, and near each tip.
        Vec2[] drawn = [(0, 0.3f), (-0.4f, 0.25f), (0.5f, 0.2f), (0, -0.3f), (-1.1f, 0.1f), (1.1f, 0.3f)];
        Level27Walkthrough.MixBatter(player, level);
        Level27Walkthrough.Fry(player, level);
        Assert.Empty(drawn.Where(point => player.Reaches(look.ToWorld(point.WithZ(0)).XY) != banana.Node)
            .Select(point => $"{point}: {player.Reaches(look.ToWorld(point.WithZ(0)).XY)?.Path ?? "nothing"}"));
    });

    /// <summary>A bottle that has poured goes home in front of the bowl, not through it.</summary>
    [Fact]
    public Task The_jug_and_bottle_go_home_in_front_of_the_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.CrackEggs(player, level);
        var below = new List<string>();
        foreach (var pouring in new[] { level.milkPlayAnimationOnceOnBind, level.vanillaExtractPlayAnimationOnceOnBind })
        {
            var bottle = pouring.Obj;
            player.Drag(bottle, level.pourContainer, until: () => bottle.IsSpringingBack);
            for (var frames = 0; bottle.IsSpringingBack && frames < 200; frames++)
            {
                if (bottle.Order <= level.bowl.Order)
                    below.Add($"{bottle.Node.Name} at {bottle.Node.XY} drawn at {bottle.Order}, the bowl at {level.bowl.Order}");
                player.Linger(steps: 1);
            }
        }

        Assert.Empty(below);
    });

    /// <summary>The vanilla shows on the eggs as a dark swirl, and the whisk mixes it in with the rest.</summary>
    [Fact]
    public Task Vanilla_shows_in_the_bowl_until_it_is_whisked_in() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Leve27>(PlayMode.FreeMode), game.Player);
        Level27Walkthrough.CrackEggs(player, level);
        Level27Walkthrough.PourLiquids(player, level);
        var vanilla = level.pouredVanillaExtract;
        var over = new[] { level.eggWhite }.Concat(level.eggYolks).Where(egg => vanilla.Order <= egg.Order)
            .Select(egg => $"{egg.Node.Name} at {egg.Order}");
        Assert.True(vanilla.Node.IsShown);
        Assert.Empty(over);
        Assert.True(level.bowl.polygonCollider.Contains(vanilla.Node.XY));

        Level27Walkthrough.Whisk(player, level, until: Leve27.stage1_mixed1);
        Assert.Equal(0, vanilla.Look().Color.A, 0.05f);
    });

    /// <summary>
    /// The spoon's way up to the pan passes the stove's knob: its hands carry a faint spoon, so that a hand seen there reads
    /// as the spoon going by and not as a press on the knob.
    /// </summary>
    [Fact]
    public Task The_spoon_hands_carry_the_spoon_past_the_knob() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Leve27>(PlayMode.FreeMode);
        var spoonHands = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => hint.type == FingerType.DragFinger && hint.defStartPos == level.spoon.Node).ToList();
        Assert.Equal(2, spoonHands.Count);
        Assert.DoesNotContain(level.spoon.Node.Name, HandWatching.BareHands(level.Node));
    });
}
