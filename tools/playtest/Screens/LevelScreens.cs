/*
 * Pairs names with actions that open recipe cards, enter levels and bring on their popups. Most
 * are built from three helpers: Card creates a recipe's popup, Send enters the first level and
 * raises an event in it, and Tap opens something, awaits its popup and presses a button there.
 * Openers passed to Tap can themselves use Send, which is how a popup behind another popup is
 * reached.
 */
using Playtest.Playing;

namespace Playtest.Screens;

/// <summary>The loading screen, the HUD and the popups that lead into and out of a level.</summary>
internal static class LevelScreens
{
    public static readonly (string Name, Action<GameSession> Show)[] All =
    [
        ("settings", _ => UIPopupBase.Create<UIPopupGameSetting>(UIPopupGameSetting.TemplatePath)),
        ("coming-soon", _ => UIPopupBase.Create<UIPopupComingSoon>(UIPopupComingSoon.TemplatePath)),
        ("card", game => Card(game, number: 1)),
        ("card-relax", RelaxCard),
        ("card-locked", game => Card(game, number: 12, locked: true)),
        ("card-intro", game => Card(game, number: 2, inLevel: true)),
        ("card-coming-soon", ComingSoonCard),
        ("loading", _ => Loading()),
        ("level-timed", game => game.Enter(1)),
        ("level-task", game => Send(game, PlayMode.TaskMode, new IncreaseHeartEvent(-3))),
        ("level-pause", Pause),
        ("level-quit", game => Tap<UIPopupPause>(game, Pause, popup => popup.homeButton)),
        ("level-revive-time", RunOutOfTime),
        ("level-revive-life", LoseLifeTwice),
        ("level-failed", game => Tap<UIPopupRebirth>(game, RunOutOfTime, popup => popup.closeBtn!)),
        ("result-timed", game => Win(game, PlayMode.TimedMode)),
        ("result-free", game => Win(game, PlayMode.FreeMode)),
        ("result-task", game => Win(game, PlayMode.TaskMode)),
    ];

    /// <summary>
    /// The number counts from 1 while the list counts from 0, so number 12 reads RecipeData[11].
    /// </summary>
    private static void Card(GameSession game, int number, bool locked = false, bool inLevel = false) =>
        UIPopupBase.Create<UIPopupRecipeDetails>(UIPopupRecipeDetails.TemplatePath)
            .InitRecipe(game.Architecture.GetSystem<RecipeSystem>().RecipeData[number - 1], locked, inLevel);

    private static void RelaxCard(GameSession game)
    {
        // The star is recorded before the card is created, then Tap presses the card's switch
        // button.
        game.Architecture.GetModel<RecipeModel>().RefreshStar("Recipe:1", star: 2, recipeIndex: 0);
        Tap<UIPopupRecipeDetails>(game, _ => Card(game, number: 1), card => card.switchBtn);
    }

    private static void Loading()
    {
        // Builds the screen by hand with no level loading behind it, so the bar is given a fixed
        // progress of 0.6.
        var screen = ResourceUtil.InstantiateDump(LoadSceneSystem.LevelScreenPath)!.Require<LevelLoadingController>();
        screen.Init();
        screen.SetProgress(0.6f);
    }

    /// <summary>
    /// Returns without awaiting the popup, because Tap does that when this serves as its opener.
    /// </summary>
    private static void Pause(GameSession game)
    {
        game.Enter(1);
        game.Player.Tap(World.Find<PauseButton>()!);
    }

    private static void RunOutOfTime(GameSession game) => Send(game, PlayMode.TimedMode, new IncreaseTimeEvent(-3600));

    private static void LoseLifeTwice(GameSession game)
    {
        // The same loss is raised twice. The first goes through Send and Tap, which take the free
        // revival; the second is sent directly, because Send would enter the level afresh.
        var loss = new IncreaseHeartEvent(-10);
        Tap<UIPopupRebirth>(game, _ => Send(game, PlayMode.TaskMode, loss), popup => popup.firstFreeBtn);
        game.Architecture.SendEvent(loss);
    }

    /// <summary>A card whose level is still to come, once Cook! is tapped; the last card if all levels are built.</summary>
    private static void ComingSoonCard(GameSession game)
    {
        var recipes = game.Architecture.GetSystem<RecipeSystem>().RecipeData;
        // FindLastIndex gives -1 when every recipe is built, which becomes 0 here. Otherwise the
        // added 1 makes the number that Card expects: index 7 becomes 8.
        var number = recipes.FindLastIndex(recipe => !recipe.IsBuilt()) + 1;
        if (number == 0)
            Card(game, recipes.Count);
        else
            Tap<UIPopupRecipeDetails>(game, _ => Card(game, number), card => card.playBtn);
    }

    private static void Win(GameSession game, PlayMode mode) =>
        Send(game, mode, new GameCompleteEvent(GameCompleteEvent.FinaleOver));

    private static void Send<T>(GameSession game, PlayMode mode, T happening) where T : struct
    {
        // The event needs a level in play to act on, so the level is entered first and runs for a
        // second before the event is sent.
        game.Enter(1, mode);
        game.Player.Wait(1);
        game.Architecture.SendEvent(happening);
    }

    private static void Tap<T>(GameSession game, Action<GameSession> open, Func<T, Actor> button) where T : UIPopupBase
    {
        // The button is given as a function because the popup it belongs to exists only after open
        // has run and AwaitPopup has returned.
        open(game);
        game.Player.Tap(button(game.AwaitPopup<T>()));
    }
}
