/*
 * Checks the order in which the fish level accepts moves: net and washing, sauce and brushing,
 * grilling, then garnish and cola. The first test plays from the beginning, while the others jump
 * ahead with GotoStage2 or GotoStage3 and must wait until flowState has reached the start of that
 * stage and input is no longer blocked. From there Level19Walkthrough does the right moves, and
 * the tests add early, repeated or interrupted ones. Progress is read from the level's state
 * values and from the recorded RecipeStageEvents.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level19Tests : LevelTests<Level19>
{
    [Fact]
    public Task The_net_counts_only_its_two_taps_and_the_greens_may_be_basketed_before_the_fish_is_plated() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level19>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();

            // Tried before anything has been fished, so the wash container has to turn it away.
            var muddy = level.washStepList[0].interactObj;
            player.DragTo(muddy, level.washContainerList[0].Node);
            player.Wait(1);
            Assert.Null(muddy.Container);

            // The leaf that the first dip brings up covers most of the net, and a tap on it dips the net again.
            player.Tap(level.fishingNet, until: () => level.stage1State.Value >= Level19.stage1_click_net1);
            player.WaitUntil(() => level.stage1State.Value == Level19.stage1_catch_leaf && !Global.BlockInteract);
            // Presses at the leaf's position instead of tapping the net, so the press lands where
            // the leaf covers it. The state is read straight after the release, with no wait, so
            // the second dip has to register on the tap itself.
            player.PressAt(level.fallenLeaf.Node);
            player.Release();
            Assert.Equal(Level19.stage1_click_net2, level.stage1State.Value);

            // Once the fish is in the net, the net has nothing more to bring up.
            player.WaitUntil(() => level.stage1State.Value == Level19.stage1_catch_fish && !Global.BlockInteract);
            player.Tap(level.fishingNet);
            Assert.Equal(Level19.stage1_catch_fish, level.stage1State.Value);
            Level19Walkthrough.Fish(player, level);
            Level19Walkthrough.Rinse(player, level);
            // Step 1 is reported before step 0, because the greens are finished while the fish is
            // not yet plated. Distinct keeps the order of first appearance, which is why the later
            // list reads 1, 0 and not 0, 1.
            Assert.Equal([1], stages.Select(stage => stage.StageIndex).Distinct());
            Level19Walkthrough.Clean(player, level);
            player.WaitUntil(() => level.flowState.Value == Level19.stage2_start);
            Assert.Equal([1, 0], stages.Select(stage => stage.StageIndex).Distinct());
        });

    [Fact]
    public Task Seasonings_wait_for_the_oil_the_brush_waits_for_salt_and_pepper_and_placed_seasonings_stay_put() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level19>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();
            level.GotoStage2();
            player.WaitUntil(() => level.flowState.Value == Level19.stage2_start && !Global.BlockInteract);

            // No sauce has been made yet, so the garlic must come back out of the hand without a
            // container.
            var garlic = level.dragObjects[0];
            player.DragTo(garlic, level.seasoningContainerList[0].Node);
            player.Wait(1);
            Assert.Null(garlic.Container);

            Level19Walkthrough.MakeSauce(player, level);
            Assert.Equal(Level19.stage2_sauce_mix, level.stage2SauceState.Value);
            // Dipped and drawn over the fish before it is seasoned, the brush leaves nothing on it.
            player.Use(level.brush, "brush the fish unseasoned", null, () =>
            {
                player.MoveTo(level.bowl.Node, level.pointBrush);
                player.Linger();
                player.MoveTo(level.fish.Node, level.pointBrush);
                player.Linger();
            });
            Assert.Equal(0, level.stage2FishState.Value);
            Assert.Equal(0, level.spilledSauce.Alpha);
            // The seasonings are locked even though the sauce is mixed, so those already placed
            // cannot be pulled out again.
            Assert.All(level.dragObjects, item => Assert.False(item.Interactable));

            Level19Walkthrough.Season(player, level);
            Level19Walkthrough.Wipe(player, level);
            // Seasoning and wiping alone report nothing; the step is reported only once the
            // brushing is done.
            Assert.Empty(stages);
            Level19Walkthrough.Brush(player, level);
            player.WaitUntil(() => stages.Count > 0);
            Assert.Equal([2], stages.Select(stage => stage.StageIndex).Distinct());
            // The brush has been dipped again since the sauce was mixed, and that must not move
            // the sauce's state on.
            Assert.Equal(Level19.stage2_sauce_mix, level.stage2SauceState.Value);
        });

    [Fact]
    public Task The_cloth_and_the_brush_caught_on_their_way_home_still_carry_the_stage_on() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level19>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();
            // Slowed, so that the finger can reach each of them on its way home.
            (level.fadeEraseController.goBackTime, level.brush.goBackTime) = (2, 2);
            level.GotoStage2();
            player.WaitUntil(() => level.flowState.Value == Level19.stage2_start && !Global.BlockInteract);
            Level19Walkthrough.MakeSauce(player, level);
            Level19Walkthrough.Season(player, level);

            // The wipe is completed first and the cloth is caught only afterwards, while it
            // returns. The wait on stage2DirtyAreaState then shows that the interrupted return
            // still counted.
            player.Wipe(level.fadeEraseController);
            SpringBacks.SnatchOnItsWayHome(player, level.fadeEraseController);
            player.WaitUntil(() => level.stage2DirtyAreaState.Value == 1);
            // Ends as soon as the brush springs back, which is the moment the snatch needs. Fish
            // state 3 must still be reached afterwards, or the stage would hang.
            player.Carry(level.brush, [level.bowl.Node, level.fish.Node], until: () => level.brush.IsSpringingBack,
                tip: level.pointBrush);
            SpringBacks.SnatchOnItsWayHome(player, level.brush);
            player.WaitUntil(() => level.stage2FishState.Value == 3);
            player.WaitUntil(() => stages.Count > 0);
            Assert.Equal([2], stages.Select(stage => stage.StageIndex).Distinct());
        });

    [Fact]
    public Task The_tray_waits_for_food_and_fire_and_each_glass_takes_one_pour() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level19>(PlayMode.FreeMode), game.Player);
        var stages = game.Record<RecipeStageEvent>();
        level.GotoStage3();
        player.WaitUntil(() => level.flowState.Value == Level19.stage3_start && !Global.BlockInteract);

        // Pressed and moved beside the coals, the lighter shows its flame but lights nothing.
        player.DragTo(level.lighter, level.fishPlate.Node);
        Assert.Equal(0, level.charcoalState.Value);
        Level19Walkthrough.Light(player, level);
        // The container already takes presses once the coals burn, so the refusal below comes from
        // the food that is not ready and not from a locked container.
        Assert.True(level.fishPlateContainer.Interactable);
        player.DragTo(level.fishPlate, level.fishPlateContainer.Node);
        player.Wait(1);
        Assert.Null(level.fishPlate.Container);

        Level19Walkthrough.Ready(player, level);
        Level19Walkthrough.GrillFish(player, level);
        player.WaitUntil(() => level.flowState.Value == Level19.stage4_start && !Global.BlockInteract);
        // GotoStage3 skips the earlier steps, so only 4 and 5 are reported here.
        Assert.Equal([4, 5], stages.Select(stage => stage.StageIndex).Distinct());

        Level19Walkthrough.Garnish(player, level);
        var cola = level.colaPlayAnimationOnceOnBind.Obj;
        player.Drag(cola, level.pourColaContainer1);
        // Waits for the bottle to be free again as well as for the count, as otherwise the second
        // pour might fail merely because the bottle could not be picked up.
        player.WaitUntil(() => level.colaState.Value == 1 && cola.Interactable);
        player.DragTo(cola, level.pourColaContainer1.Node);
        player.Wait(2);
        // Two seconds after the repeat on the same glass the count is still 1, so the last step
        // can come only from the second glass.
        Assert.Equal(1, level.colaState.Value);
        Assert.Null(cola.Container);

        player.Drag(cola, level.pourColaContainer2);
        player.WaitUntil(() => stages.Exists(stage => stage.StageIndex == 6));
    });
}
