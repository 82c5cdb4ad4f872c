/*
 * Puts Level4 through two awkward plays: litter binned while the sink drains, and a run of wrong
 * moves. Walkthrough steps bring the level to the moment under test, then single moves of the
 * player disturb it. Events recorded from the start show how the level answered.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level4Tests : LevelTests<Level4>
{
    [Fact]
    public Task Binning_rubbish_while_the_water_drains_does_not_end_the_stage_twice() => OwnProcess.Run(game =>
    {
        var (level, player, reports) = (game.Enter<Level4>(PlayMode.FreeMode), game.Player, game.Record<RecipeStageEvent>());
        Level4Walkthrough.WashAndRack(player, level);
        player.Press(level.sink.stopper!);
        player.MoveTo(level.garbage[2]);
        player.Release();
        player.Press(level.garbage[2]);
        player.MoveTo(level.trashCan, speed: 3);
        player.Linger(steps: 8);
        player.Release();
        player.WaitUntil(() => !level.garbage[2].Node.Active && reports.Count > 0);
        // A second report could come late, so time passes and the next stage is begun before the
        // reports are counted.
        player.Wait(4);

        player.Drag(level.sauceBottle, onto: level.containers[0]);
        player.Drag(level.cookingWineBottle, onto: level.containers[1]);
        player.Wait(3);

        Assert.Single(reports);
        Assert.False(level.progressUI.Active);
    });

    [Fact]
    public Task Wrong_moves_cost_life_and_letting_go_of_the_cat_keeps_the_progress() => OwnProcess.Run(game =>
    {
        var (level, player, penalties) = (game.Enter<Level4>(PlayMode.FreeMode), game.Player, game.Record<IncreaseHeartEvent>());
        player.Wash(level.sink, level.mangoPlate.Node.Require<WashStep>());
        player.DragTo(Level4Walkthrough.CleanPlates(level)[0], level.plateContainers[0]);
        Level4Walkthrough.WashAndRack(player, level);
        player.Drain(level.sink);
        player.Tap(level.catEventObj);
        Level4Walkthrough.Season(player, level);

        player.Use(level.catEventObj, "hold the cat", null, () => player.Wait(1));
        player.Wait(2);
        // One second of holding fills about a quarter of the bar, and the two seconds after
        // letting go must not take it back.
        Assert.Equal(0.25f, level.progressBar.FillAmount, 0.02);

        Level4Walkthrough.Stir(player, level);
        player.WaitUntil(() => !level.plateContainers[0].Node.Active);
        player.DragTo(Level4Walkthrough.CleanPlates(level)[0], level.bowlContainers[0]);
        Level4Walkthrough.ServeRice(player, level);
        player.DragTo(level.salmonObj, level.salmonContainer);
        // The list is exact and in order: 2 for the first plate, 1 for the early tap on the cat, 2
        // for the plate put on a bowl's place and 2 for the salmon. A charge for letting go of the
        // cat would make it longer and fail.
        Assert.Equal([-2, -1, -2, -2], penalties.Select(penalty => penalty.Heart));
    });
}
