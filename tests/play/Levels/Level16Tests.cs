/*
 * Plays level 16 with a simulated player, mixing the walkthrough's proper steps with wrong or
 * awkward moves and checking what these cost and that they do not derail the level. A test enters
 * the level in free mode and starts recording events before its first move, so that the lists hold
 * the whole run. The walkthrough steps must follow the recipe: Orchard, Mixer, Press, Crust,
 * FillPot, Stir, Pour, Top, Glaze, Bake, Cut. The first test replaces Mixer with its smaller parts
 * to slip its mistakes in between.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level16Tests : LevelTests<Level16>
{
    /// <summary>
    /// Three refused pours come first, then the same seasoning goes in properly, then the lid is
    /// worked again over dough that has already been moved. The end checks that none of this lost
    /// or repeated a stage.
    /// </summary>
    [Fact]
    public Task Pouring_on_the_closed_mixer_costs_half_a_heart_and_the_dough_in_its_bowl_stays_there_whatever_the_lid_does() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level16>(PlayMode.FreeMode), game.Player);
            var (penalties, stages) = (game.Record<IncreaseHeartEvent>(), game.Record<RecipeStageEvent>());
            Level16Walkthrough.Orchard(player, level);

            // The mixer's lid is on: the seasoning stays on the spoon, and the flour is refused, here and in the dough's bowl.
            player.DragTo(level.sugarLidObj, level.stage2.Find("SugarLidAside")!, until: () => level.SugarJarOpen);
            player.Carry(level.spoon1, [level.sugarLid.Node, level.sugarSaltSlot], tip: Level16.Tip(level.spoon1),
                until: () => level.HasSugar);
            player.DragTo(level.spoon1, level.sugarSaltSlot);
            player.Wait(0.5f);
            var flour = level.stage2.Find("Flour")!.Require<InteractObject>();
            player.DragTo(flour, level.mixContainer.Node);
            // The flour has to be home before it is picked up for the second try, which aims at
            // the bowl and not at the mixer.
            player.WaitUntil(() => !flour.IsSpringingBack);
            player.DragTo(flour, level.saltHeartBowl.Node);
            player.Wait(0.5f);
            // One penalty for the spoon and one for each try with the flour. A heart is counted in
            // halves here, so -1 is half a heart.
            Assert.Equal([-1, -1, -1], penalties.Select(penalty => penalty.Heart));
            Assert.True(level.SpoonHasSeasoning);
            Assert.Null(flour.Container);

            // The salt jar stays open while the dough goes into its bowl, so that the mixer's lid can come off once more.
            Level16Walkthrough.OpenMixer(player, level, "LidAside");
            // The same move as the refused one, now with the lid off. It ends when the spoon is
            // empty, which shows that the refusal kept the seasoning usable.
            player.Carry(level.spoon1, [level.sugarSaltSlot], tip: Level16.Tip(level.spoon1),
                until: () => !level.SpoonHasSeasoning);
            player.WaitUntil(() => !level.spoon1.IsSpringingBack);
            player.Drag(level.sugarLidObj, level.sugarLid, until: () => !level.SugarJarOpen);
            Level16Walkthrough.Season(player, level, salt: true);
            Level16Walkthrough.WaterFlourAndButter(player, level);
            Level16Walkthrough.RunMixer(player, level);
            Level16Walkthrough.OpenMixer(player, level, "LidAside2");
            player.Drag(level.doughBall, level.doughBallContainer, until: () => level.doughBall.Container is not null);
            // The lid is closed, opened and closed again with the dough in its bowl. The dough
            // must stay locked when the mixer is open, or it could be taken out a second time.
            Level16Walkthrough.CloseMixer(player, level);
            Level16Walkthrough.OpenMixer(player, level, "LidAside2");
            Assert.False(level.doughBall.Interactable);
            Level16Walkthrough.CloseMixer(player, level);
            // The dough is done but the salt jar is still open, so the stage may not advance.
            // Putting the lid back on the jar is what completes it.
            Assert.Equal(2, level.StageIndex);
            player.Drag(level.saltLidObj, level.saltLid);
            player.WaitUntil(() => level.StageIndex == 3 && !Global.BlockInteract);
            // The reports are numbered apart from StageIndex: five have come when the level's own
            // index is 3. Comparing the whole list catches a report that is missing, repeated or
            // out of order.
            Assert.Equal([0, 1, 2, 3, 4], stages.Select(stage => stage.StageIndex));
            Assert.Equal(1, level.doughBallContainer.TakenCount);
        });

    [Fact]
    public Task The_oven_bakes_only_shut_with_both_knobs_on_and_keeps_the_crust_in_until_then_and_a_cold_pot_costs_a_heart() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level16>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();
            Level16Walkthrough.Orchard(player, level);
            Level16Walkthrough.Mixer(player, level);
            Level16Walkthrough.Press(player, level);
            player.Drag(level.smallBallContainer.InteractObj!, level.pieDishContainer);
            // Both crusts go into the dish, and the plate is left empty.
            Assert.False(level.smallBall1.Node.IsShown || level.smallBall2.Node.IsShown);

            player.Tap(level.ovenDoor, until: () => level.DoorOpen);
            player.Drag(level.pieDish, level.ovenContainer);
            // The button is tried twice too early: here with the door open and both knobs off, and
            // later with the door shut but one knob on. The check on Baking below covers both
            // tries.
            player.Tap(level.ovenButton);
            player.Tap(level.ovenDoor, until: () => !level.DoorOpen);
            // A tap on the shut door with the unbaked dish inside. It must stay shut, which the
            // assertion on DoorOpen confirms after a short wait.
            player.Tap(level.ovenDoor);
            player.Tap(level.ovenKnob1, until: () => level.Knob1On);
            player.Tap(level.ovenButton);
            player.Wait(0.3f);
            Assert.False(level.DoorOpen);
            Assert.False(level.Baking);
            Assert.True(level.InOven(level.pieDish));

            player.Tap(level.ovenKnob2, until: () => level.Knob2On);
            player.Tap(level.ovenButton, until: () => level.Baking);
            player.WaitUntil(() => level.CurrentStage == level.stage4Steps[1] && !Global.BlockInteract);
            // The stove has not been switched on, so the ingredient is refused. The penalty of -2
            // is a whole heart, twice that of a pour on the closed mixer.
            player.DragTo(level.interStoveObject[0], level.stoveContainer.Node);
            player.Wait(0.5f);
            Assert.Equal([-2], penalties.Select(penalty => penalty.Heart));
            Assert.Null(level.interStoveObject[0].Container);
        });

    [Fact]
    public Task A_spoon_between_two_bowls_takes_from_one_and_what_springs_back_with_the_next_step_cannot_be_caught() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level16>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();
            // Slowed, so that the finger can reach each of them on its way home.
            foreach (var thing in (ReadOnlySpan<InteractObject>)[level.spatula, level.pastryObj, level.knife2])
                thing.goBackTime = 2;
            Level16Walkthrough.Orchard(player, level);
            Level16Walkthrough.Mixer(player, level);
            Level16Walkthrough.Press(player, level);
            Level16Walkthrough.Crust(player, level);

            // Lowered straight between the sugar and the flour, the spoon is in reach of both at once.
            player.Tap(level.stoveSwitch, until: () => level.StoveOn);
            var (spoon, sugar, flour) = (level.spoon3, level.spoon3Inter[0].XY, level.spoon3Inter[1].XY);
            var between = (sugar + flour) / 2;
            // The spoon starts 3.5 above the midpoint and comes straight down, so it passes over
            // neither bowl first. The checks below fail if one dip counts as a scoop from both.
            player.Carry(spoon, [between + (0, 3.5f), between], tip: Level16.Tip(spoon), until: () => level.Spoon3Loaded);
            Assert.Equal(3, level.ScoopsLeft.Count);
            Assert.Equal(1, spoon.StateIndex);
            // The spoon is emptied into the pot before FillPot goes on with the rest of the
            // scoops.
            player.Carry(spoon, [level.stoveContainer], tip: Level16.Tip(spoon), until: () => !level.Spoon3Loaded);

            Level16Walkthrough.FillPot(player, level);
            player.WaitUntil(() => level.CurrentStage == level.stage4Steps[2] && !Global.BlockInteract);
            Level16Walkthrough.Stir(player, level);
            // Must come directly after the step that sends the tool home, while it is still
            // moving. The same holds for the pastry and the knife below.
            SpringBacks.SnatchOnItsWayHome(player, level.spatula);
            Level16Walkthrough.Pour(player, level);
            Level16Walkthrough.Top(player, level);
            Level16Walkthrough.Glaze(player, level);
            SpringBacks.SnatchOnItsWayHome(player, level.pastryObj);
            player.WaitUntil(() => level.CurrentStage == level.stage4Steps[4] && !Global.BlockInteract);
            Level16Walkthrough.Bake(player, level);
            Level16Walkthrough.Cut(player, level);
            SpringBacks.SnatchOnItsWayHome(player, level.knife2);
            player.WaitUntil(() => level.StageIndex == 5);
            // Range gives 0 to 14, so fifteen reports in order. A tool caught on its way home that
            // repeated or skipped a step would break the sequence.
            Assert.Equal([.. Enumerable.Range(0, 15)], stages.Select(stage => stage.StageIndex));
        });
}
