/*
 * Checks which moves Level7 refuses, what they cost, and what holds its stages back. The first
 * test weaves wrong moves between the walkthrough's steps and passes each to Refused, which checks
 * the penalty and the step together. The second takes the steps in another order and watches the
 * sink and the stove.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level7Tests : LevelTests<Level7>
{
    [Fact]
    public Task Wrong_moves_cost_life_and_do_not_advance_the_recipe() => OwnProcess.Run(game =>
    {
        var (level, player, penalties) = (game.Enter<Level7>(PlayMode.FreeMode), game.Player, game.Record<IncreaseHeartEvent>());
        Refused(-2, () => player.DragTo(level.moneyPile, level.dogAnim));
        Level7Walkthrough.Harvest(player, level);
        Refused(-1, () => player.DragTo(Level7Walkthrough.Things(level.stage2, "Rotten")[0], level.badPotatoCon));
        Level7Walkthrough.Cut(player, level);
        player.Drain(level.sinkController);
        Level7Walkthrough.BinRotten(player, level);
        Level7Walkthrough.Boil(player, level);
        Refused(-1, () => player.Tap(level.cutPotatoes.MaxBy(piece => piece.Order)!));
        Level7Walkthrough.Strain(player, level);
        Level7Walkthrough.Starch(player, level);
        Refused(-2, () => player.DragTo(level.oilKettle, level.oilContainer), step: 0);
        Level7Walkthrough.Fry(player, level);
        Refused(-2, () => player.DragTo(level.saltShaker, level.saltCon), step: 0);
        Refused(-2, () => player.DragTo(level.ketchupBottle, level.plate3));

        // Runs one wrong move and demands exactly one penalty of the given size. Without a step,
        // the index read before the move must still hold after it; a given step, such as 0, is
        // demanded as it stands.
        void Refused(int change, Action move, int? step = null)
        {
            step ??= level.StepIndex;
            // Penalties of earlier moves are dropped, so the list compared below holds this move's
            // alone.
            penalties.Clear();
            move();
            // The pause lets a delayed or doubled penalty arrive before the comparison.
            player.Wait(1.5f);
            Assert.Equal([new IncreaseHeartEvent(change)], penalties);
            Assert.Equal(step, level.StepIndex);
        }
    });

    [Fact]
    public Task The_sink_must_be_drained_and_the_stove_stays_lit_until_the_pot_is_empty() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level7>(PlayMode.FreeMode), game.Player);
        Level7Walkthrough.Harvest(player, level);
        Level7Walkthrough.BinRotten(player, level);
        Level7Walkthrough.Cut(player, level);
        player.Wait(2);
        // Binning and cutting are finished, so only the undrained sink still keeps stage3
        // inactive.
        Assert.False(level.stage3.Active);

        player.Drain(level.sinkController);
        player.Tap(level.stoveSwitch);
        // Before the boiling a tap leaves the stove unlit. After Boil the same tap must leave it
        // burning, because the pot has not been emptied.
        Assert.False(level.openStove.Active);

        Level7Walkthrough.Boil(player, level);
        player.Tap(level.stoveSwitch);
        Assert.True(level.openStove.Active);
    });
}
