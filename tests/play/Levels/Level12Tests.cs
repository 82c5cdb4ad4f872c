using Game.Levels;
using static Playtest.Walkthroughs.Level12Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level12Tests : LevelTests<Level12>
{
    [Fact]
    public Task An_early_release_loses_the_pull_and_early_drops_cost_what_each_place_asks() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        var penalties = game.Record<IncreaseHeartEvent>();
        var plant = level.peanutObj;

        player.Use(plant, "pull a little", null, () => player.MoveTo(plant.Node.Position.XY + (0, 2), speed: 0.6f));
        Assert.False(level.PlantIsOut);
        Assert.Equal(0, level.uiBg.FillAmount);
        Assert.False(level.uiTrs.Active);

        Harvest(player, level);
        player.DragTo(level.peanutPile, level.basket);
        Wash(player, level);

        var board = level.stage3Step[0].GetAllBelow<ChoppingBoardController>().Single();
        var piece = player.Chop(board, level.cutChicken);
        player.DragTo(piece, level.plate001);
        player.Drag(piece, level.bowl002);
        player.WaitUntil(() => level.CurrentStage == level.stage3Step[1] && level.spoon1.Interactable);
        player.DragTo(level.cookingDishes[0], level.bowl003);
        Assert.True(level.cookingDishes[0].Interactable);
        Marinate(player, level);

        Assert.Equal([-2, -1, -2], penalties.Select(penalty => penalty.Heart));
    });

    [Fact]
    public Task A_stir_let_go_halfway_holds_its_bar_and_goes_on_from_there() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level12>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Scoop(player, level, level.spoon1, level.dryDishes, level.bowl002);
        foreach (var dish in level.cookingDishes)
            player.Drag(dish, level.bowl003, until: () => !dish.Interactable);
        player.WaitUntil(() => level.spoon2.Interactable && level.bowl003.ContainsKey("Spoon"));
        player.Drag(level.spoon2, level.bowl003);
        var (area, bar) = (level.animEventObj, level.progressBar);

        player.Use(area, "hold briefly", null, () => player.Wait(1));
        player.Wait(1);
        var held = bar.FillAmount;
        Assert.InRange(held, 0.2f, 0.5f);
        Assert.Equal(0, level.spoonAnim.Speed);
        Assert.True(level.progressUI.Active);

        player.Use(area, "hold again", null, () => player.Wait(0.5f));
        Assert.InRange(bar.FillAmount, held + 0.1f, 0.8f);
        HoldToStir(player, area, level.progressUI);
        player.WaitUntil(() => level.finPicture.Active);
        Assert.Equal(0, bar.FillAmount);
    });
}
