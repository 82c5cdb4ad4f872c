using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level29Tests : LevelTests<Level29>
{
    [Fact]
    public Task The_plate_waits_for_the_cut_and_parts_out_of_order_are_refused() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        var (hearts, stages) = (game.Record<ShowHeartEvent>(), game.Record<RecipeStageEvent>());
        Level29Walkthrough.Farm(player, level);
        Level29Walkthrough.Cream(player, level);

        // The tip is not cut yet, and the nozzle is not the first part: both are refused with a broken heart.
        player.DragTo(level.newBag, level.bag.Node, until: () => level.Stage3State >= 1);
        var broken = hearts.Count(heart => heart.IsBroken);
        player.DragTo(level.partsList[0], level.bag.Node);
        player.DragTo(level.scissors, level.bag.Node, until: () => !level.scissors.Interactable);
        player.WaitUntil(() => level.Stage3State == 2);
        player.DragTo(level.partsList[1], level.bag.Node);
        Assert.Equal(broken + 2, hearts.Count(heart => heart.IsBroken));
        Assert.Equal(0, level.NextPart);
        Level29Walkthrough.Piping(player, level);

        // The plate is not taken before the cake is cut, so the knife always has a cake to cut.
        player.Drag(level.cake1, level.cuttingBoardContainer, until: () => level.Stage4State >= 1);
        player.DragTo(level.cakePlate, level.cakePlateContainer.Node);
        player.Wait(0.5f);
        Assert.Equal(1, level.Stage4State);
        Assert.DoesNotContain(stages, stage => stage.StageIndex == 7);
        Level29Walkthrough.Cake(player, level);
        player.WaitUntil(() => level.FlowState == 8, seconds: 20);
        Assert.Equal(Enumerable.Range(0, 11), stages.Where(stage => stage.State == RecipeStageEvent.Finished)
            .Select(stage => stage.StageIndex));
    });

    [Fact]
    public Task A_spoon_let_go_in_the_pot_too_soon_goes_home_and_stirs_later() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level29>(PlayMode.FreeMode), game.Player);
        Level29Walkthrough.Farm(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);

        // No milk in the pot yet: the spoon is not held there, but goes home, free.
        player.DragTo(level.stirSpoon, level.pot.Node);
        player.WaitUntil(() => !level.stirSpoon.IsSpringingBack);
        Assert.Null(level.stirSpoon.Container);
        Assert.True(level.stirSpoon.Interactable);

        player.Drag(Level29Walkthrough.Find<InteractObject>("Butter"), level.butterContainer);
        Level29Walkthrough.PourAndStirMilk(player, level);
    });
}
