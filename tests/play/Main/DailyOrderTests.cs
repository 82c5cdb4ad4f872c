using Playtest.Playing;

namespace Play.Tests.Main;

public sealed class DailyOrderTests
{
    [Fact]
    public Task An_order_is_cooked_from_its_card_and_paid_once_when_the_player_is_back() => OwnProcess.Run(game =>
    {
        var (player, user) = (game.Player, game.Architecture.GetModel<UserModel>().Repository);
        game.Architecture.GetModel<DailyTaskModel>().TaskData.Tasks[1].Recipe = "1";
        var orders = Open();
        player.Tap(orders.taskItems[0]);
        player.Tap(orders.later);
        player.Tap(orders.taskItems[1]);
        player.Tap(orders.next);
        Assert.Equal(("Order_1_Dialog", false), (orders.dialog.LocaleKey, orders.next.Node.Active));
        player.TapNow(orders.cookNow);
        game.AwaitLevel(1);
        Assert.Equal((PlayMode.TaskMode, 5), (game.Architecture.GetSystem<RecipeSystem>().PlayMode, Global.LevelStartSource));
        LevelRun.Play(game, 1);
        game.Architecture.SendCommand(new GotoSceneCommand(PageNumber.P001));
        game.AwaitPage(PageNumber.P001);

        var (coins, hearts) = (user.Coins, user.Hearts);
        orders = game.AwaitPopup<UIPopupDailyTask>();
        Assert.Equal([false, true, false], orders.taskItems.Select(card => card.tapToDeliver.Active));
        player.Tap(orders.taskItems[1]);
        player.Tap(orders.taskItems[1]);
        game.Relaunch();
        Assert.Null(game.TopPopup);
        orders = Open();
        player.Tap(orders.taskItems[1]);
        user = game.Architecture.GetModel<UserModel>().Repository;
        Assert.Equal((coins + 50, hearts + 1, true), (user.Coins, user.Hearts, orders.taskItems[1].claimed.IsShown));
    });

    private static UIPopupDailyTask Open() => UIPopupBase.Create<UIPopupDailyTask>(UIPopupDailyTask.TemplatePath);
}
