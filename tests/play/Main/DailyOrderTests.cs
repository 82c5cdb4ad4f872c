/*
 * Follows a daily order from its card through the cooking to its reward, and checks the refusal
 * when the dish has no level yet. Both tests write a recipe number into the task data before Open
 * creates the popup, so that the dish behind the tapped card is known.
 */
using Play.Tests.Shop;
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

        // Read after the level is over, so that the difference checked at the end is the order's
        // reward alone.
        var (coins, hearts) = (user.Coins, user.Hearts);
        orders = game.AwaitPopup<UIPopupDailyTask>();
        Assert.Equal([false, true, false], orders.taskItems.Select(card => card.tapToDeliver.Active));
        player.Tap(orders.taskItems[1]);
        // This second tap, and a third after the relaunch, must add nothing: all three together
        // bring 50 coins and one heart.
        player.Tap(orders.taskItems[1]);
        game.Relaunch();
        Assert.Null(game.TopPopup);
        orders = Open();
        player.Tap(orders.taskItems[1]);
        // Fetched anew, so that the check reads what the relaunched game holds.
        user = game.Architecture.GetModel<UserModel>().Repository;
        Assert.Equal((coins + 50, hearts + 1, true), (user.Coins, user.Hearts, orders.taskItems[1].claimed.IsShown));
    });

    [Fact]
    public Task An_order_for_a_dish_whose_level_is_still_to_come_says_so_and_stays_open() => OwnProcess.Run(game =>
    {
        // Counted from 1; it is 0 when every dish has a built level, and the test then has nothing
        // to check.
        var number = game.Architecture.GetSystem<RecipeSystem>().RecipeData.FindLastIndex(recipe => !recipe.IsBuilt()) + 1;
        if (number == 0)
            return;
        game.Architecture.GetModel<DailyTaskModel>().TaskData.Tasks[0].Recipe = $"{number}";
        var orders = Open();
        game.Player.Tap(orders.taskItems[0]);
        game.Player.TapNow(orders.cookNow);

        Assert.Equal(["This dish is still simmering.\nComing soon!"], CommonTipController.CommonTip!.Texts());
        game.Player.Wait(1);
        Assert.Equal((orders, PageNumber.P001), (game.TopPopup, game.Page));
    });

    private static UIPopupDailyTask Open() => UIPopupBase.Create<UIPopupDailyTask>(UIPopupDailyTask.TemplatePath);
}
