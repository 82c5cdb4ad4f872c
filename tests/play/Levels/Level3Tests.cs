/*
 * Covers two plays of Level3 that go out of order, on top of the full plays inherited from
 * LevelTests. Walkthrough steps carry the level along, and moves made between them do what the
 * level should refuse. The result is read from the level's state and from events recorded before
 * the first move.
 */
using Game.Levels;
using static Playtest.Walkthroughs.Level3Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level3Tests : LevelTests<Level3>
{
    [Fact]
    public Task The_knife_is_refused_until_the_berries_are_hulled() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level3>(PlayMode.FreeMode);
        game.Player.Drag(level.strawberry, level.choppingBoardContainer);

        game.Player.DragTo(level.choppingBoardController.knifeController, level.choppingBoardContainer);

        // The strawberry lies on the board unhulled, so a CutIndex still at 0 shows that the knife
        // made no cut.
        Assert.Equal(0, level.cutStepList[1].CutIndex);
    });

    [Fact]
    public Task The_bin_may_come_first_and_what_was_not_ordered_is_refused_at_no_cost() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level3>(PlayMode.FreeMode), game.Player);
        var (reports, hearts, penalties) =
            (game.Record<RecipeStageEvent>(), game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>());
        CutFruit(player, level, beforeLastPlating: () => BinScraps(player, level));
        Freeze(player, level);
        OpenMachine(player, level);

        // For an order numbered 1 to 4, n % 4 + 1 names another fruit: 3 gives 4, and 4 gives 1.
        Fetch(player, level, $"{Level3.FruitPrefix}{level.GetCurrentSeasoning(Level3.Snow) % 4 + 1}", level.fruitContainer);
        Assert.Equal(Level3.stage3_ice_machine_open, level.stage3state.Value);
        Shave(player, level);
        var unwanted = level.snowStates.Keys.First(part => level.GetCurrentSeasoning(part) < 0);
        Fetch(player, level, Level3.ToppingPrefix + unwanted, level.snowContainer);
        Assert.Equal(-1, level.snowStates[unwanted].Value);
        Dress(player, level);

        // The scraps are binned before the last plating, so stage 1 is reported ahead of stage 0.
        Assert.Equal([1, 0, 2, 3, 4], reports.Select(report => report.StageIndex));
        Assert.Equal((2, 0), (hearts.Count(heart => heart.IsBroken), penalties.Count));
    });
}
