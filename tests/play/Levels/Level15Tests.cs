using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level15Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level15Tests : LevelTests<Level15>
{
    private const float StrokeTime = 4;

    [Theory]
    [InlineData(75)]
    [InlineData(155)]
    public Task The_press_counts_only_inside_its_window_and_a_miss_shakes_the_bar_untouchable(float edge) =>
        OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        var (bar, target) = (level.pressBar, level.gameEventObj);
        player.WaitUntil(() => bar.IsSweeping && player.CanPress(target));

        foreach (var (outside, missed) in new[] { (74.9f, 1), (155.1f, 2) })
        {
            TapAt(outside);
            // The bar answers the miss itself, at once.
            Assert.Equal(missed, bar.Misses);
            Assert.False(player.CanPress(target));
            Assert.False(bar.IsSweeping);
            player.WaitUntil(() => bar.IsSweeping && target.Interactable, what: "the shake to end");
            Assert.True(level.turkeyAni001.Node.Active);
        }

        TapAt(edge);
        Assert.Equal(2, bar.Misses);
        player.WaitUntil(() => level.turkey002.Active, what: "the press");
        Assert.False(bar.IsSweeping);

        void TapAt(float x)
        {
            bar.Halt();
            bar.Value = x;
            player.TapNow(target);
        }
    });

    [Fact]
    public Task The_hand_stays_on_the_turkey_and_presses_only_while_the_arrow_is_on_the_paw() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
        var hand = level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Single(hint => hint.defStartPos == level.gameEventObj.Node);
        player.WaitUntil(() => level.pressBar.IsSweeping && level.gameEventObj.Interactable, what: "the press to be due");
        var (due, shown, presses, pressedOutside, wasPressed) = (0f, 0f, 0, 0, false);
        game.Host.Stepped += () =>
        {
            due += Clock.Delta;
            shown += hand.Node.IsShown && hand.sp.Alpha > 0 ? Clock.Delta : 0;
            var pressed = hand.Node.IsShown && hand.IsPressed;
            presses += pressed && !wasPressed ? 1 : 0;
            pressedOutside += pressed && !level.pressBar.InZone ? 1 : 0;
            wasPressed = pressed;
        };

        player.Wait(8);

        Assert.True(shown > 0.7f * due, $"the hand showed for {shown} s of {due} s");
        Assert.InRange(presses, 5, 20);
        Assert.Equal(0, pressedOutside);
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
        Assert.All(level.step2Objs, food => Assert.Equal(0, food.Look().Alpha, 2));
        Assert.Same(level.sauceBowlObj.Node, level.smokeParticle.Parent);
    });

    [Fact]
    public Task The_brush_goes_home_and_the_oven_shows_no_bird_before_one_is_put_in_and_the_carving_shows() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            bool Ghostly(Node node) => node.IsShown && node.Get<SpriteRenderer>() is { Alpha: > 0 };
            Assert.DoesNotContain(level.turkeyContainer.Node.Subtree(), node => node.Name == "Ghost" && Ghostly(node));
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

        player.DragTo(level.bbqBottle, level.potObj.Node);
        player.Wait(0.5f);
        Assert.Equal((0, 0, true), (level.bbqBottle.StateIndex, level.seasoningIndex, level.bbqBottle.GoBack));
        foreach (var food in level.step2Objs)
            player.DragTo(food, level.potObj.Node, until: () => level.seasoningContainers.Contains(food.Container!));
        player.DragTo(level.bbqBottle, level.potObj.Node, until: () => level.seasoningIndex == 0);
        Assert.False(player.CanPress(level.switchObj));

        player.WaitUntil(() => level.bbqBottle.Interactable && !level.bbqBottle.IsSpringingBack);
        player.DragTo(level.bbqBottle, level.potObj.Node);
        player.Wait(0.5f);
        Assert.True(level.bbqBottle.GoBack);
        Assert.False(level.switchObj.Interactable);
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
        player.WaitUntil(() => (hand = level.Node.GetAllBelow<Prompt>(includeHidden: true).Where(prompt => prompt.IsDue)
            .Select(prompt => prompt.hint.Get<FingerTip>())
            .FirstOrDefault(hint => hint?.defStartPos.IsWithin(level.ovenDoor.Node) == true)) is not null,
            what: "the hand on the oven door");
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

            player.Tap(knob);
            player.Tap(door, until: () => level.isDoorOpen);
            player.Drag(turkey, level.turkeyContainer);
            player.Tap(knob);
            Assert.Equal((0, false), (knob.StateIndex, level.particle.Active));

            player.Tap(door, until: () => !level.isDoorOpen);
            player.Tap(knob, until: () => !knob.Interactable);
            player.WaitUntil(() => level.cooked && door.Interactable);
            Assert.Equal([false, false], level.redLights.Select(light => light.Active));
            player.Tap(door, until: () => level.isDoorOpen);
            player.Drag(turkey, level.turkeyContainer002);
            player.Wait(1);
            Assert.DoesNotContain(reports, report => report.StageIndex == 3);

            var plate = level.servingPlate.Scale;
            player.Tap(door, until: () => !level.isDoorOpen);
            player.WaitUntil(() => level.cutAni.Obj.Interactable && !level.stage1Sequencer.IsPlaying);
            Assert.True(level.servingPlate.Scale.X > plate.X);
            Carve(player, level);
            player.WaitUntil(() => reports.Any(report => report.StageIndex == 4));
            player.Wait(1);
            Assert.Equal(1.5f, level.servingPlate.Scale.X, 3);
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
        Assert.NotEmpty(glows);
        var bird = turkey.StateObjs[2].Require<SpriteRenderer>();
        Assert.All(glows, glow => Assert.True(glow.Order < bird.Order, $"{glow.Node.Name} over the bird"));

        // The roast that fades in over the glazed bird is plainly darker than it.
        Assert.InRange(Lightness(level.turkey004.Sprite!), 0, Lightness(bird.Sprite!) - 0.03f);
        player.WaitUntil(() => level.cooked, what: "the roast");
        Assert.Equal(1, level.turkey004.Alpha, 2);

        static float Lightness(Sprite picture)
        {
            var solid = picture.Texture.GetPixels().Where(pixel => pixel.A > 0.9f).ToList();
            return solid.Average(pixel => 0.3f * pixel.R + 0.59f * pixel.G + 0.11f * pixel.B);
        }
    });

    [Fact]
    public Task The_sauce_goes_on_under_the_bristles_so_strokes_over_the_top_of_the_bird_glaze_its_top() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            var glaze = level.glaze;
            // The middle of the bristles as the held brush's picture draws them, which is what a player sweeps.
            var bristles = level.sauce002.Node.Child("DrawnBristles", (0.08f, -0.15f));
            var bird = glaze.Bounds;
            var top = new Bounds(bird.Center + new Vec3(0, bird.Size.Y / 4, 0), new Vec3(bird.Size.X / 2, bird.Size.Y / 6, 1));
            var done = Clock.Time + StrokeTime;
            player.Scrub(level.sauce002, top, until: () => Clock.Time > done, bristles);

            // Along the band's upper edge, where the bird is drawn, the sauce lies.
            var (canvas, picture) = (glaze.renderer.Sprite!.Texture, glaze.sourceTex.Texture);
            var (solid, painted) = (0, 0);
            for (var x = top.Min.X; x <= top.Max.X; x += 0.05f)
            {
                var pixel = glaze.SpriteHitPoint2UV((x, top.Max.Y - 0.05f)) * picture.Size;
                if (picture.GetPixel((int)pixel.X, (int)pixel.Y).A < 0.5f)
                    continue;
                solid++;
                painted += canvas.GetPixel((int)pixel.X, (int)pixel.Y).A > 0.5f ? 1 : 0;
            }

            Assert.InRange(solid, 10, 100);
            Assert.InRange(painted, 0.9f * solid, solid);
        });

    [Fact]
    public Task The_sauce_goes_on_where_the_brush_strokes_the_bird_and_a_brush_only_let_go_on_it_glazes_nothing() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level15>(PlayMode.FreeMode), game.Player);
            ToRoast(player, level);
            var (brush, turkey) = (level.sauce002, level.turkey);
            player.DragTo(brush, turkey.Node);
            player.Wait(1);
            Assert.Equal((0, false), (turkey.StateIndex, turkey.Interactable));

            // Strokes over the bird's back half lay the sauce there, and the bird is not glazed until they cover it.
            var bird = level.glaze.Bounds;
            var back = new Bounds(bird.Center - new Vec3(bird.Size.X / 3, 0, 0), new Vec3(bird.Size.X / 3, bird.Size.Y, 1));
            player.Scrub(brush, back, until: () => level.glaze.GetCurrentProgress() > 0.2f, level.baster.BrushPoint);
            player.Wait(0.5f);
            Assert.InRange(level.glaze.GetCurrentProgress(), 0.2f, 0.5f);
            Assert.Equal(0, turkey.StateIndex);

            Baste(player, level);
            player.WaitUntil(() => turkey.StateIndex == 2 && !brush.IsSpringingBack, what: "the glaze and the brush home");
            Assert.Equal((2, true, false), (turkey.StateIndex, turkey.Interactable, level.glaze.Node.IsShown));
        });
}
