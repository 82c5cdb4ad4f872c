/*
 * Checks the catching game, refused drops, the slotted spoon's flight back to the pot and the
 * counting of seasonings. The tests get from stage to stage with Level18Walkthrough, whose steps
 * must run in order because each starts from the state the one before has left. Outcomes are read
 * from the level's own fields and from recorded events: ShowHeartEvent for a scolding,
 * IncreaseHeartEvent for a cost in life, RecipeStageEvent for a finished step.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level18Tests : LevelTests<Level18>
{
    [Fact]
    public Task A_miss_drops_the_same_vegetable_again_and_wrong_drops_are_scolded_without_cost() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level18>(PlayMode.FreeMode), game.Player);
        var (penalties, hearts) = (game.Record<IncreaseHeartEvent>(), game.Record<ShowHeartEvent>());

        player.WaitUntil(() => level.IsCatching);
        Assert.False(level.countDown.Node.Active);
        var (first, drops) = (level.FallingItem!, level.Drops);
        player.Press(level.basket);
        // Takes the basket to the side away from the falling item so that the miss is certain: an
        // item at x = 1.5 sends it to -4, one at x = -1.5 or at 0 sends it to 4.
        player.MoveTo((first.LocalXY.X > 0 ? -4 : 4, level.basket.Node.XY.Y));
        player.WaitUntil(() => level.Drops > drops, seconds: 3);
        player.Release();
        Assert.Equal(first.Name, level.FallingItem?.Name);
        Assert.Single(level.fallVegetables.Children, item => item.Active);
        Assert.All(level.vegetablesInBasket.Children, caught => Assert.False(caught.Active));
        Level18Walkthrough.Catch(player, level);
        Level18Walkthrough.SetOut(player, level);

        player.WaitUntil(() => level.stage3.Active && !Global.BlockInteract);
        // Forgets the hearts shown while catching and setting out, so that the list below holds
        // only the answer to the spoon.
        hearts.Clear();
        player.DragTo(level.spoon, level.spoonContainer);
        player.Wait(1);
        Assert.Equal([true], hearts.Select(heart => heart.IsBroken));
        Assert.Null(level.spoon.Container);
        Level18Walkthrough.Boil(player, level);

        Level18Walkthrough.HeatOil(player, level);
        hearts.Clear();
        player.DragTo(level.seasonings[0], level.soupBowlContainer);
        player.Wait(1);
        Assert.Equal([true], hearts.Select(heart => heart.IsBroken));
        Assert.Null(level.seasonings[0].Container);
        Assert.Empty(penalties);
    });

    [Fact]
    public Task Snatching_at_the_slotted_spoon_on_its_way_back_to_the_pot_does_not_strand_the_level() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level18>(PlayMode.FreeMode), game.Player);
        Level18Walkthrough.Catch(player, level);
        Level18Walkthrough.SetOut(player, level);
        // Counts steps of the game rather than separate flights: the handler adds one for each
        // step in which the spoon is in no container and not in the hand while some plate is done.
        var flights = 0;
        game.Host.Stepped += () =>
        {
            if (level.stage3.Active && !Global.BlockInteract && level.spoon.Container is null && player.Held != level.spoon
                && level.cookedContainer.Exists(plate => plate.IsDone))
            {
                flights++;
                Assert.False(player.CanPress(level.spoon));
            }
        };

        Level18Walkthrough.Boil(player, level);

        player.WaitUntil(() => level.stage4.Active);
        // Without this the test could pass with the check in the handler never reached.
        Assert.True(flights > 0);
    });

    [Fact]
    public Task The_stock_counts_once_and_the_powders_go_in_either_order() => OwnProcess.Run(game =>
    {
        var (level, player, stages) = (game.Enter<Level18>(PlayMode.FreeMode), game.Player, game.Record<RecipeStageEvent>());
        Level18Walkthrough.Catch(player, level);
        Level18Walkthrough.SetOut(player, level);
        Level18Walkthrough.Boil(player, level);
        Level18Walkthrough.HeatOil(player, level);
        Level18Walkthrough.DropSeasonings(player, level);
        Level18Walkthrough.Spoon(player, level, level.sugar);
        Level18Walkthrough.Spoon(player, level, level.misoPowder);

        Level18Walkthrough.PourStock(player, level);
        player.WaitUntil(() => level.chickenSoupBowl.Obj.Interactable);
        // Pours the same stock a second time while salt and seasonings[4] are still missing. If it
        // counted again, it could stand in for one of them.
        player.DragTo(level.chickenSoupBowl.Obj, level.seasoningsByDrags[^1]);
        Level18Walkthrough.Spoon(player, level, level.salt);
        player.Wait(3);
        // Everything but seasonings[4] is in by now, so a report at this point would mean that
        // something was counted twice.
        Assert.DoesNotContain(stages, stage => stage.StageIndex == 4);

        player.Drag(level.seasonings[4], onto: level.seasoningsByDrags[4]);
        player.WaitUntil(() => stages.Exists(stage => stage.StageIndex == 4));
        Assert.Single(stages, stage => stage.StageIndex == 4);
    });
}
