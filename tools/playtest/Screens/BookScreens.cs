/*
 * Pairs names with actions that bring a newly launched session to the main page, its star boxes or
 * its daily orders. ScreensVerb runs one action per session, waits, and takes the picture, so an
 * action has to leave its screen open. Records and tasks are altered before the popup that shows
 * them is opened.
 */
using Playtest.Playing;

namespace Playtest.Screens;

/// <summary>The main page, the star boxes and the daily orders.</summary>
internal static class BookScreens
{
    public static readonly (string Name, Action<GameSession> Show)[] All =
    [
        ("main", _ => { }),
        ("main-cooked", game => game.Earn(3, 2, 3, 1, 3).Player.TurnTo(1)),
        ("main-turning", game => game.Earn(3, 2, 3, 1, 3, 3).Player.Pull((940, 700), (500, 700))),
        ("main-last-page", game => game.Player.TurnTo(game.MainPage.maxPageIndex)),
        ("star-boxes", StarBoxes),
        ("star-boxes-top", StarBoxesAtTop),
        ("orders", game => Orders(game, finished: 2)),
        ("orders-details", game => game.Player.Tap(Orders(game, finished: 0).taskItems[0])),
    ];

    private static void StarBoxes(GameSession game)
    {
        // Earn ends on the main page, which the next tap needs, and box "1" is marked as awarded
        // before the popup opens.
        game.Earn(3, 3, 3, 3, 3).Architecture.GetModel<UserModel>().Repository.StarBoxAward["1"] = true;
        game.Player.Tap(game.MainPage.starBoxBtn);
        game.AwaitPopup<UIPopupStarBox>();
    }

    /// <summary>The grandest boxes, once the bar has climbed.</summary>
    private static void StarBoxesAtTop(GameSession game)
    {
        StarBoxes(game);
        game.Player.Wait(4);
        game.AwaitPopup<UIPopupStarBox>().scrollRect.Progress = Vec2.One;
    }

    private static UIPopupDailyTask Orders(GameSession game, int finished)
    {
        // With finished 2, the first task is done but unclaimed and the second is done and
        // claimed; with 0, no task is touched.
        foreach (var (i, task) in game.Architecture.GetModel<DailyTaskModel>().TaskData.Tasks.Take(finished).Index())
            (task.Finish, task.ClaimedReward) = (true, i > 0);
        return UIPopupBase.Create<UIPopupDailyTask>(UIPopupDailyTask.TemplatePath);
    }
}
