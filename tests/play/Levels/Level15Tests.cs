/*
 * Plays level 15 with a simulated player and checks what a cook sees and can do, from pressing the
 * bird to carving it. A test body runs inside OwnProcess.Run, enters the level in free mode and
 * uses the walkthrough's steps to reach the moment it is about. Those steps build on each other:
 * Press, Season, Prepare, Sauce, Baste, Roast, Carve, with ToSauce and ToRoast as shortcuts to the
 * start of saucing and of basting. Where a whole stretch of time matters, a handler on the host's
 * Stepped event gathers figures into captured locals while the player waits or acts, and the
 * assertions read them afterwards.
 */
using Game.Levels;
using Playtest.Playing;
using static Play.Tests.Levels.HandWatching;
using static Playtest.Walkthroughs.Level15Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level15Tests : LevelTests<Level15>
{
    /// <summary>
    /// Seconds of brushing in the test of the bristles. It ends on time and not on progress, so the
    /// amount of sauce laid stays something to measure.
    /// </summary>
    private const float StrokeTime = 4;

    /// <summary>The most seconds that a cook spends only watching, with no move to make.</summary>
    private const float WatchedAtMost = 4;

    /// <summary>
    /// The two cases are the edges of the window, and both must count as hits. The loop inside
    /// tries 74.9 and 155.1, a tenth beyond each edge, so the window is pinned as 75 to 155 with
    /// both ends included.
    /// </summary>
    [Theory]
    [InlineData(75)]
    [InlineData(155)]
    public Task The_press_counts_only_inside_its_window_and_a_miss_shakes_the_bar_untouchable(float edge) =>
        OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        var (bar, target) = (level.pressBar, level.gameEventObj);
        // The bar has to be sweeping and the target pressable first, or the tap would be ignored
        // and would count as neither hit nor miss.
        player.WaitUntil(() => bar.IsSweeping && player.CanPress(target));

        // The second number is the running total of misses, not the misses of this tap, so the
        // order of the two entries matters.
        foreach (var (outside, missed) in new[] { (74.9f, 1), (155.1f, 2) })
        {
            TapAt(outside);
            // The bar answers the miss itself, at once.
            Assert.Equal(missed, bar.Misses);
            Assert.False(player.CanPress(target));
            Assert.False(bar.IsSweeping);
            // Both conditions are needed before the next tap: the shake has stopped the sweep and
            // also locked the target.
            player.WaitUntil(() => bar.IsSweeping && target.Interactable, what: "the shake to end");
            Assert.True(level.turkeyAni001.Node.Active);
        }

        TapAt(edge);
        // Still 2 from the loop, so the tap on the edge was not taken for a miss. The wait that
        // follows shows that it was taken for a press.
        Assert.Equal(2, bar.Misses);
        player.WaitUntil(() => level.turkey002.Active, what: "the press");
        Assert.False(bar.IsSweeping);

        void TapAt(float x)
        {
            // The sweep is halted before the value is set, so that it cannot carry the arrow away
            // from x before the tap is judged.
            bar.Halt();
            bar.Value = x;
            player.TapNow(target);
        }
    });

    [Fact]
    public Task The_hand_stays_on_the_turkey_and_presses_only_while_the_arrow_is_on_the_paw() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        // Hidden hands are searched too, since the hand may not show yet. Single throws unless
        // exactly one hand starts at the press target.
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == level.gameEventObj.Node);
        player.WaitUntil(() => level.pressBar.IsSweeping && level.gameEventObj.Interactable, what: "the press to be due");
        // Seconds watched, seconds the hand was visible, presses begun, steps pressed outside the
        // zone, and whether the hand was pressed in the step before.
        var (due, shown, presses, pressedOutside, wasPressed) = (0f, 0f, 0, 0, false);
        game.Host.Stepped += () =>
        {
            due += Clock.Delta;
            shown += hand.Node.IsShown && hand.sp.Alpha > 0 ? Clock.Delta : 0;
            var pressed = hand.Node.IsShown && hand.IsPressed;
            // A press is counted only in the step where it begins. Steps of up, down, down, up,
            // down make two presses, not three.
            presses += pressed && !wasPressed ? 1 : 0;
            pressedOutside += pressed && !level.pressBar.InZone ? 1 : 0;
            wasPressed = pressed;
        };

        player.Wait(8);

        // Over about 8 seconds the hand must be visible for more than 5.6, which leaves room for
        // its fades.
        Assert.True(shown > 0.7f * due, $"the hand showed for {shown} s of {due} s");
        Assert.InRange(presses, 5, 20);
        Assert.Equal(0, pressedOutside);
        // The player never tapped, so the bird must still be unpressed: the hand's own presses are
        // only shown and do nothing to the level.
        Assert.False(level.turkey002.Active);
    });

    [Fact]
    public Task The_tray_goes_into_the_oven_with_the_turkey() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToRoast(player, level);
        var turkey = level.turkey;
        Baste(player, level);
        player.WaitUntil(() => turkey.StateIndex == 2 && turkey.Interactable, what: "the sauce to go on");
        player.Tap(level.ovenDoor, until: () => level.isDoorOpen);
        // The tray is checked as fully visible here so that the later zero proves a fade caused by
        // the move and not a tray that was hidden all along.
        Assert.Equal(1, level.bakingTray.Alpha, 2);
        player.Drag(turkey, level.turkeyContainer);
        player.Wait(1);
        Assert.Same(level.turkeyContainer, turkey.Container);
        Assert.Equal(0, level.bakingTray.Alpha, 2);
    });

    [Fact]
    public Task The_simmer_cooks_the_pieces_into_the_sauce_and_its_steam_rises_from_the_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToRoast(player, level);
        // The pieces have to be faded out by the time roasting is due. Alpha is compared to two
        // decimals, so a trace left by the fade does not fail the test.
        Assert.All(level.step2Objs, food => Assert.Equal(0, food.Look().Alpha, 2));
        Assert.Same(level.sauceBowlObj.Node, level.smokeParticle.Parent);
    });

    [Fact]
    public Task The_brush_goes_home_and_the_oven_shows_no_bird_before_one_is_put_in_and_the_carving_shows() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            // A node counts as visible only if it is shown and its sprite has some alpha. A node
            // without a renderer fails the pattern and counts as not visible.
            bool Ghostly(Node node) => node.IsShown && node.Get<SpriteRenderer>() is { Alpha: > 0 };
            Assert.DoesNotContain(level.turkeyContainer.Node.Subtree(), node => node.Name == "Ghost" && Ghostly(node));
            // The brush's resting place is read before the basting moves it, as the later distance
            // check needs the untouched position.
            var (brush, home) = (level.sauce002, level.sauce002.Position);
            Baste(player, level);
            player.WaitUntil(() => level.turkey.StateIndex == 2 && !brush.IsSpringingBack, what: "the basting");
            Assert.True(brush.Node.IsShown);
            Assert.Same(level.sauceBowlObj.Node, brush.Node.Parent);
            Assert.True((brush.Position - home).Length < 0.01f);
            Assert.False(brush.Interactable);

            Roast(player, level);
            Carve(player, level);
            player.WaitUntil(() => level.turkey.StateIndex == 3, what: "the cut");
            // Gives the stage time to settle after the cut, since its scale is then expected to be
            // 1 to three decimals.
            player.Wait(0.9f);
            Assert.Equal(1, level.CurrentStage.Scale.X, 3);
            Assert.True(level.turkey.StateObjs[3].IsShown);
        });

    [Fact]
    public Task The_sauce_goes_in_last_and_once_and_the_hob_stays_on_while_it_cooks() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToSauce(player, level);
        player.Tap(level.switchObj, until: () => level.switchOn);
        player.Drag(Walkthrough.Find<InteractObject>("Butter"), level.butterContainer);
        player.WaitUntil(() => level.seasoningContainers[0].Interactable);

        // The bottle is tried before the pieces are in. It must be sent back with its state and
        // the seasoning index both still 0.
        player.DragTo(level.bbqBottle, level.potObj.Node);
        player.Wait(0.5f);
        Assert.Equal((0, 0, true), (level.bbqBottle.StateIndex, level.seasoningIndex, level.bbqBottle.GoBack));
        // Any of the seasoning containers will do for a piece, so the drag is repeated until the
        // piece's container is among them, whichever one it got.
        foreach (var food in level.step2Objs)
            player.DragTo(food, level.potObj.Node, until: () => level.seasoningContainers.Contains(food.Container!));
        player.DragTo(level.bbqBottle, level.potObj.Node, until: () => level.seasoningIndex == 0);
        Assert.False(player.CanPress(level.switchObj));

        player.WaitUntil(() => level.bbqBottle.Interactable);
        // The bottle is home while the sauce still cooks, and the hob cannot be switched off yet.
        Assert.False(level.switchObj.Interactable);
        player.WaitUntil(() => !level.bbqBottle.IsSpringingBack);
        // A second pour, tried once the bottle is home. The index must stay 0 and the bottle must
        // go back, so the sauce goes in once.
        player.DragTo(level.bbqBottle, level.potObj.Node);
        player.Wait(0.5f);
        Assert.Equal((true, 0), (level.bbqBottle.GoBack, level.seasoningIndex));
        player.WaitUntil(() => level.switchObj.Interactable, what: "the sauce to cook");
        player.Tap(level.switchObj, until: () => !level.switchOn);
        Assert.True(level.potObj.Interactable);
    });

    [Fact]
    public Task A_tap_where_the_hand_points_shuts_the_open_oven() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        Press(player, level);
        Season(player, level);
        // A change of stage is over only when the new stage is current and the old one is
        // inactive. Going on at the first sign alone would start the next step while both are
        // still present.
        player.WaitUntil(() => level.CurrentStage == level.step2 && !level.step1.Active);
        Prepare(player, level);
        player.WaitUntil(() => level.CurrentStage == level.step3 && !level.step2.Active);
        Sauce(player, level);
        player.WaitUntil(() => level.CurrentStage == level.step4 && !level.step3.Active);
        Baste(player, level);
        player.WaitUntil(() => level.turkey.StateIndex == 2 && level.turkey.Interactable);
        player.Tap(level.ovenDoor, until: () => level.isDoorOpen);
        player.Drag(level.turkey, level.turkeyContainer);

        FingerTip? hand = null;
        // The condition also stores what it finds. It looks among the due prompts for a hand
        // starting on the oven door, and hand stays null until there is one. Comparing with true
        // makes a prompt without a hand count as no match.
        player.WaitUntil(() => (hand = level.Node.GetAllBelow<Prompt>(includeHidden: true).Where(prompt => prompt.IsDue)
            .Select(prompt => prompt.hint.Get<FingerTip>())
            .FirstOrDefault(hint => hint?.defStartPos.IsWithin(level.ovenDoor.Node) == true)) is not null,
            what: "the hand on the oven door");
        // Presses the bare point that the hand shows, not the door object, so the test fails if
        // something else at that point takes the touch.
        player.PressAt(hand!.defStartPos.Position.XY);
        player.Wait(0.1f);
        player.Release();
        player.WaitUntil(() => !level.isDoorOpen, what: "the oven to shut");
    });

    [Fact]
    public Task The_oven_bakes_only_shut_on_the_bird_and_the_roast_ends_once_when_the_door_shuts_on_a_plated_turkey() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            var reports = game.Record<RecipeStageEvent>();
            ToRoast(player, level);
            var (turkey, door, knob) = (level.turkey, level.ovenDoor, level.ovenSwitch);
            Baste(player, level);
            player.WaitUntil(() => turkey.StateIndex == 2 && turkey.Interactable);

            // The knob is turned twice when it must not work: here with the oven shut but empty,
            // and below with the bird inside but the door open. The assertion after the second
            // turn covers both.
            player.Tap(knob);
            player.Tap(door, until: () => level.isDoorOpen);
            player.Drag(turkey, level.turkeyContainer);
            player.Tap(knob);
            Assert.Equal((0, false), (knob.StateIndex, level.particle.Active));

            player.Tap(door, until: () => !level.isDoorOpen);
            // The knob locking itself is the sign that the bake has begun, so the tap is repeated
            // until then.
            player.Tap(knob, until: () => !knob.Interactable);
            player.WaitUntil(() => level.cooked && door.Interactable);
            Assert.Equal([false, false], level.redLights.Select(light => light.Active));
            player.Tap(door, until: () => level.isDoorOpen);
            player.Drag(turkey, level.turkeyContainer002);
            player.Wait(1);
            // The bird is plated but the door is still open, and a full second has passed without
            // the report. Only the shutting below may bring it.
            Assert.DoesNotContain(reports, report => report.StageIndex == 3);

            // The scale is read before the door shuts, because the plate grows afterwards and the
            // check compares with this value.
            var plate = level.servingPlate.Scale;
            player.Tap(door, until: () => !level.isDoorOpen);
            player.WaitUntil(() => level.cutAni.Obj.Interactable && !level.stage1Sequencer.IsPlaying);
            Assert.True(level.servingPlate.Scale.X > plate.X);
            Carve(player, level);
            player.WaitUntil(() => reports.Any(report => report.StageIndex == 4));
            player.Wait(1);
            Assert.Equal(1.5f, level.servingPlate.Scale.X, 3);
            // Counted again after carving and one more second, so a late duplicate of the report
            // would be caught as well.
            Assert.Single(reports, report => report.StageIndex == 3);
        });

    [Fact]
    public Task The_bird_turns_a_darker_brown_as_it_roasts_and_the_heat_glows_behind_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToRoast(player, level);
        var turkey = level.turkey;
        IntoTheOven(player, level);
        player.Wait(0.5f);

        // Nothing of the heat is drawn over the bird, which would pale it.
        var glows = level.particle.GetAllBelow<SpriteRenderer>().Where(glow => glow.Node.IsShown).ToList();
        // Assert.All passes on an empty list, so without this line a heat that never appeared
        // would pass the check on drawing order.
        Assert.NotEmpty(glows);
        var bird = turkey.StateObjs[2].Require<SpriteRenderer>();
        Assert.All(glows, glow => Assert.True(glow.Order < bird.Order, $"{glow.Node.Name} over the bird"));

        // The roast that fades in over the glazed bird is plainly darker than it.
        Assert.InRange(Lightness(level.turkey004.Sprite!), 0, Lightness(bird.Sprite!) - 0.03f);
        player.WaitUntil(() => level.cooked, what: "the roast");
        Assert.Equal(1, level.turkey004.Alpha, 2);

        static float Lightness(Sprite picture)
        {
            // Only nearly opaque pixels are averaged, so the empty surround and soft edges do not
            // shift the result. A picture without any such pixel makes Average throw.
            var solid = picture.Texture.GetPixels().Where(pixel => pixel.A > 0.9f).ToList();
            // The weights add up to 1, so the lightness runs from 0 for black to 1 for white.
            return solid.Average(pixel => 0.3f * pixel.R + 0.59f * pixel.G + 0.11f * pixel.B);
        }
    });

    [Fact]
    public Task The_sauce_goes_on_under_the_bristles_so_strokes_over_the_top_of_the_bird_glaze_its_top() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            // This point leads the scrub in place of the level's BrushPoint, so sauce that lands
            // away from the drawn bristles leaves the checked edge bare.
            var glaze = level.glaze;
            // The middle of the bristles as the held brush's picture draws them, which is what a player sweeps.
            var bristles = level.sauce002.Node.Child("DrawnBristles", (0.08f, -0.15f));
            var bird = glaze.Bounds;
            // A band half the bird's width and a sixth of its height, centred a quarter of the
            // height above the middle. On a bird 6 high it runs from 1 to 2 above the centre.
            var top = new Bounds(bird.Center + new Vec3(0, bird.Size.Y / 4, 0), new Vec3(bird.Size.X / 2, bird.Size.Y / 6, 1));
            var done = Clock.Time + StrokeTime;
            player.Scrub(level.sauce002, top, until: () => Clock.Time > done, bristles);

            // Along the band's upper edge, where the bird is drawn, the sauce lies.
            var (canvas, picture) = (glaze.renderer.Sprite!.Texture, glaze.sourceTex.Texture);
            var (solid, painted) = (0, 0);
            for (var x = top.Min.X; x <= top.Max.X; x += 0.05f)
            {
                // Turns a world point just under the band's upper edge into a pixel. The same
                // indices are then read from the canvas, which holds only while both textures have
                // the same size.
                var pixel = glaze.SpriteHitPoint2UV((x, top.Max.Y - 0.05f)) * picture.Size;
                if (picture.GetPixel((int)pixel.X, (int)pixel.Y).A < 0.5f)
                    continue;
                solid++;
                painted += canvas.GetPixel((int)pixel.X, (int)pixel.Y).A > 0.5f ? 1 : 0;
            }

            Assert.InRange(solid, 10, 100);
            // At least nine in ten of the solid points must carry sauce: of 20, at least 18. The
            // check before it makes sure that there are enough points to judge by.
            Assert.InRange(painted, 0.9f * solid, solid);
        });

    [Fact]
    public Task The_sauce_goes_on_where_the_brush_strokes_the_bird_and_a_brush_only_let_go_on_it_glazes_nothing() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            var (brush, turkey) = (level.sauce002, level.turkey);
            // The brush is carried to the bird and let go, without a stroke. The bird must stay in
            // state 0 and locked, even a second later.
            player.DragTo(brush, turkey.Node);
            player.Wait(1);
            Assert.Equal((0, false), (turkey.StateIndex, turkey.Interactable));

            // Strokes over the bird's back half lay the sauce there, and the bird is not glazed until they cover it.
            var bird = level.glaze.Bounds;
            // The third of the bird at its low X end. On a bird 6 wide the centre moves by 2 and
            // the strip runs from 3 to 1 left of the middle.
            var back = new Bounds(bird.Center - new Vec3(bird.Size.X / 3, 0, 0), new Vec3(bird.Size.X / 3, bird.Size.Y, 1));
            player.Scrub(brush, back, until: () => level.glaze.GetCurrentProgress() > 0.2f, level.baster.BrushPoint);
            player.Wait(0.5f);
            // The brush stays within a third of the bird, so progress beyond half would mean that
            // sauce is credited where no stroke went.
            Assert.InRange(level.glaze.GetCurrentProgress(), 0.2f, 0.5f);
            Assert.Equal(0, turkey.StateIndex);

            Baste(player, level);
            player.WaitUntil(() => turkey.StateIndex == 2 && !brush.IsSpringingBack, what: "the glaze and the brush home");
            Assert.Equal((2, true, false), (turkey.StateIndex, turkey.Interactable, level.glaze.Node.IsShown));
        });

    [Fact]
    public Task Every_drag_hand_carries_what_it_moves() =>
        OwnProcess.Run(game => Assert.Empty(BareHands(game.Enter<Level15>(PlayMode.FreeMode).Node)));

    [Fact]
    public Task A_piece_on_the_board_has_its_hand_first_seen_on_it_carrying_it() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        Press(player, level);
        Season(player, level);
        player.WaitUntil(() => level.CurrentStage == level.step2 && !level.step1.Active);
        var hands = level.step2.GetAllBelow<FingerTip>(includeHidden: true);
        FingerTip? seen = null;
        var (at, carried) = (Vec2.Zero, 0f);
        // Runs on each step but records only the first hand seen. Place and cargo are copied in
        // that same step, because the hand moves on before the assertions run. A hand with no
        // Carried picture records 0 and so fails as bare.
        game.Host.Stepped += () =>
        {
            if (seen is not null || hands.Find(hand => hand.Node.IsShown && hand.sp.Alpha > 0.05f) is not { } hand)
                return;
            (seen, at) = (hand, hand.self.XY);
            carried = hand.self.Find("Carried")?.Get<SpriteRenderer>()?.Alpha ?? 0;
        };
        player.WaitUntil(() => seen is not null, seconds: 4, what: "a hand over the board");

        var onion = level.step2Objs[0];
        Assert.Same(onion.Node, seen!.defStartPos);
        Assert.True(Vec2.Distance(at, onion.Node.XY) < 0.3f, $"first seen at {at}, the onion lies at {onion.Node.XY}");
        Assert.True(carried > 0, "the hand is first seen bare");
    });

    [Fact]
    public Task The_glaze_has_a_filling_ring_and_a_bird_that_looks_glazed_all_over_is_glazed() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToRoast(player, level);
        var (glaze, brush, turkey) = (level.glaze, level.sauce002, level.turkey);
        // Looks the ring up afresh at each call, so the same function can show that it is there
        // during the glazing and gone afterwards.
        GameStepCounting? Ring() => level.gameUITrans.GetAllBelow<GameStepCounting>().FirstOrDefault();
        var bird = glaze.Bounds;
        var back = new Bounds(bird.Center - new Vec3(bird.Size.X / 3, 0, 0), new Vec3(bird.Size.X / 3, bird.Size.Y, 1));
        player.Scrub(brush, back, until: () => glaze.GetCurrentProgress() > 0.2f, level.baster.BrushPoint);
        var ring = Ring();
        Assert.NotNull(ring);
        Assert.InRange(ring!.icon.FillAmount, 0.2f, 0.7f);

        // Swept over the bird, and not over its shadow on the tray below it, until every part of the bird that the sauce
        // changes shows it, which is what a player goes by.
        var body = new Bounds(bird.Center + new Vec3(0, bird.Size.Y * 0.06f, 0), bird.Size - new Vec3(0, bird.Size.Y * 0.12f, 0));
        var done = Clock.Time + 30;
        // The scrub ends on whichever comes first: the bird is glazed, it looks glazed over more
        // than 95 percent, or 30 seconds have passed. The short wait after it decides, as a bird
        // that only looks done must turn glazed within 2 seconds.
        player.Scrub(brush, body, until: () => turkey.StateIndex == 2 || LooksGlazed(level) > 0.95f || Clock.Time > done,
            level.baster.BrushPoint);
        player.WaitUntil(() => turkey.StateIndex == 2, seconds: 2, what: "the glazed bird");
        Assert.Null(Ring());
    });

    /// <summary>The share of the bird's pixels that the sauce changes which show it now.</summary>
    private static float LooksGlazed(Level15 level)
    {
        var (canvas, glazed) = (level.glaze.renderer.Sprite!.Texture, level.glaze.sourceTex.Texture);
        var plain = level.turkey.StateObjs[0].Require<SpriteRenderer>().Sprite!.Texture;
        var (changes, shows) = (0, 0);
        // Every fourth pixel in both directions is read, one in sixteen, which keeps the cost low
        // because this runs repeatedly during the scrub.
        for (var y = 0; y < glazed.Height; y += 4)
            for (var x = 0; x < glazed.Width; x += 4)
            {
                var (to, from) = (glazed.GetPixel(x, y), plain.GetPixel(x, y));
                // Leaves out pixels where the sauce makes no visible change. Differences of 0.03
                // in each of the three colours add up to 0.09 and are skipped. Both pictures are
                // read at the same x and y, so they must share one layout.
                if (to.A < 0.5f || MathF.Abs(to.R - from.R) + MathF.Abs(to.G - from.G) + MathF.Abs(to.B - from.B) < 0.1f)
                    continue;
                changes++;
                shows += canvas.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }

        // If no pixel changes, this is zero divided by zero, which gives NaN and not an exception.
        // NaN is not above 0.95, so the scrub would run on to its other limits.
        return (float)shows / changes;
    }

    [Fact]
    public Task The_roast_is_taken_from_the_oven_anywhere_on_the_bird() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToRoast(player, level);
        IntoTheOven(player, level);
        player.WaitUntil(() => level.cooked && level.ovenDoor.Interactable, what: "the roast");
        player.Tap(level.ovenDoor, until: () => level.isDoorOpen);
        player.Wait(0.5f);

        var roast = level.turkey004;
        var (picture, texture) = (roast.Sprite!, roast.Sprite!.Texture);
        var (solid, missed) = (0, new List<Vec2>());
        for (var y = 0; y < texture.Height; y += 6)
            for (var x = 0; x < texture.Width; x += 6)
            {
                if (texture.GetPixel(x, y).A < 0.3f)
                    continue;
                // From pixel to the sprite's own units: the fraction of the texture times the
                // sprite's size, shifted by the rectangle's lower corner. With 600 pixels over 6
                // units starting at -3, pixel 300 lands on 0.
                var local = new Vec2(x, y) / texture.Size * picture.Size + picture.Rect.Min;
                var point = roast.Node.ToWorld(new Vec3(local.X, local.Y, 0)).XY;
                solid++;
                // A point is missed when nothing answers there or when something outside the
                // turkey's node does, such as a part of the oven lying over it.
                if (player.Reaches(point) is not { } hit || !hit.IsWithin(level.turkey.Node))
                    missed.Add(point);
            }

        Assert.True(solid > 100);
        Assert.True(missed.Count == 0, $"{missed.Count} of {solid} points miss the bird, as {string.Join(' ', missed.Take(8))}");
    });

    [Fact]
    public Task The_butter_goes_into_the_pot_without_its_paper() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        ToSauce(player, level);
        var butter = Walkthrough.Find<InteractObject>("Butter");
        var wrapped = butter.Node.Subtree().Select(node => node.Get<SpriteRenderer>()?.Sprite?.Name).ToList();
        Assert.DoesNotContain("Food_Butter", wrapped);
        // Found before the butter moves. Single also asserts that the stage has exactly one such
        // paper.
        var paper = level.step3.GetAllBelow<SpriteRenderer>().Single(look => look.Sprite?.Name == "Food_ButterPaper");
        player.Tap(level.switchObj, until: () => level.switchOn);
        player.Drag(butter, level.butterContainer);
        player.Wait(0.3f);
        Assert.Same(level.butterContainer, butter.Container);
        Assert.True(paper.Node.IsShown && paper.Alpha > 0.9f);
        Assert.False(paper.Node.IsWithin(butter.Node));
    });

    [Fact]
    public Task The_cook_never_only_watches_for_long() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        var reports = game.Record<RecipeStageEvent>();
        // Gathered once, before play, with hidden ones included, since the hands of later stages
        // are not showing yet.
        var prompts = level.Node.GetAllBelow<Prompt>(includeHidden: true);
        var (idle, longest, upTo) = (0f, 0f, "");
        game.Host.Stepped += () =>
        {
            // Something is to be done whenever one of the hands is due, whether it shows yet or not.
            idle = prompts.Exists(prompt => prompt.IsDue) || reports.Count == 5 ? 0 : idle + Clock.Delta;
            if (idle > longest)
                (longest, upTo) = (idle, $"stage {reports.Count}, {Clock.Time:F1} s");
        };
        ToRoast(player, level);
        Roast(player, level);
        Carve(player, level);
        player.WaitUntil(() => reports.Count == 5, what: "the carving");

        Assert.True(longest < WatchedAtMost, $"{longest:F1} s with nothing to do, up to {upTo}");
    });
}
