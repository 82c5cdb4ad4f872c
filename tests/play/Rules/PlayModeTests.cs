/*
 * Checks how timed, relaxed and order play differ in what they need, show and pay, and how one
 * level leads to the next. The tests prepare the models, enter through a recipe card, the Enter
 * shortcut or a direct scene change, then either play the level out with LevelRun or end it at
 * once with Win. Those about saved progress relaunch the game before comparing totals.
 */
using Game.Levels;
using Playtest.Playing;

namespace Play.Tests.Rules;

public sealed class PlayModeTests
{
    [Fact]
    public Task A_timed_win_gives_stars_coins_and_the_next_recipe_for_good() => OwnProcess.Run(game =>
    {
        var coins = game.User.Coins;
        var card = game.OpenCard(1);
        // A recipe without stars offers no choice of mode; the relaxed test below has to give it a
        // star first.
        Assert.False(card.switchBtn.Node.IsShown);
        game.Player.Tap(card.playBtn);
        game.AwaitLevel(1);

        LevelRun.Play(game, 1);
        var result = game.AwaitPopup<UIPopupComplete>();
        Assert.All(result.starPanel.Children, slot => Assert.True(slot.Children[0].IsShown));
        game.Player.Tap(result.homeBtn);
        game.CloseReward();
        game.AwaitPage(PageNumber.P001);
        // The totals are read after a relaunch, so they must come from what was saved.
        game.Relaunch();

        Assert.Equal((3, coins + 20, 5), (game.Recipes.ObtainedStars, game.User.Coins, game.User.Hearts));
        // The indexes start at zero: winning the first recipe opens the second, at 1, but not the
        // third, at 2.
        Assert.Equal((true, false), (game.Recipes.IsRecipeUnlock(1), game.Recipes.IsRecipeUnlock(2)));
    });

    [Fact]
    public Task A_win_before_a_level_still_to_come_offers_no_next_and_goes_on_to_the_book() => OwnProcess.Run(game =>
    {
        // FindIndex counts from 0 and Enter from 1, so the index of the first unbuilt recipe is
        // also the number of the level before it: if index 4 is unbuilt, level 4 is entered. With
        // every recipe built the result is -1, and with the first unbuilt it is 0; neither leaves
        // a level to test, so the test ends.
        var last = game.Recipes.RecipeData.FindIndex(recipe => !recipe.IsBuilt());
        if (last <= 0)
            return;
        game.Enter(last);
        var result = game.Win();
        Assert.False(result.nextLevelBtn.Node.IsShown);
        game.Player.Tap(result.getCoinsBtn);
        game.CloseReward();
        game.AwaitPage(PageNumber.P001);
    });

    [Theory]
    [InlineData(1, "Ginger")]
    [InlineData(2, "Mochi")]
    [InlineData(4, "Smokey")]
    [InlineData(5, "Cocoa")]
    public Task The_result_cheers_with_the_levels_own_customer(int level, string coat) => OwnProcess.Run(game =>
    {
        game.Enter(level);
        Assert.Equal(coat, game.Win().guest.Skin);
    });

    [Fact]
    public Task A_relaxed_level_needs_no_heart_has_no_clock_pays_nothing_and_is_retried_timed() => OwnProcess.Run(game =>
    {
        // The star makes the switch between the modes appear on the card. It is kept at 1 so that
        // the end can show that the relaxed win did not raise it.
        game.Architecture.GetModel<RecipeModel>().RefreshStar("Recipe:1", star: 1, recipeIndex: 0);
        game.Architecture.SendCommand(new ChangeHeartCommand(-5));
        var coins = game.User.Coins;
        var card = game.OpenCard(1);
        // With no hearts the timed mode is refused; the same card then starts the relaxed one.
        game.Player.Tap(card.playBtn);
        game.Tap<UIPopupMoreHearts>(offer => offer.closeBtn!);
        game.Player.Tap(card.switchBtn);
        game.Player.Tap(card.chillBtn);
        game.AwaitLevel(1);

        // Opening and closing the pause popup starts the clock in a timed level, so waiting five
        // seconds past the limit would bring the revive offer here if time counted.
        game.TapPause();
        game.ClosePopups();
        game.Player.Wait(game.Recipes.GetLimitTime() + 5);
        Assert.False(PlayingTool.Instance.countDown.IsShown);
        LevelRun.Play(game, 1);
        var result = game.AwaitPopup<UIPopupComplete>();
        Assert.False(result.getCoinsBtn.Node.IsShown || result.starPanel.IsShown);

        // The retry is a timed one and needs a heart: the first tap is refused, and the second
        // works once a heart has been added.
        game.Player.Tap(result.retryBtn);
        game.Tap<UIPopupMoreHearts>(offer => offer.closeBtn!);
        game.Architecture.SendCommand(new ChangeHeartCommand(1));
        game.Player.Tap(result.retryBtn);
        game.AwaitLevel(1);
        Assert.True(PlayingTool.Instance.countDown.IsShown);
        Assert.Equal((coins, 1), (game.User.Coins, game.Architecture.GetModel<RecipeModel>().GetRecipeStar("Recipe:1")));
    });

    [Fact]
    public Task An_order_survives_a_revive_and_is_ticked_off_without_stars() => OwnProcess.Run(game =>
    {
        var order = new DailyTask("Mochi", "1", "Order_1");
        // The day's list is replaced by this one order, and the same object is checked for its
        // finish at the end.
        game.Architecture.GetModel<DailyTaskModel>().TaskData.Tasks = [order];
        game.Architecture.GetSystem<DailyTaskSystem>().SetTask(order.Customer, order.Recipe);
        var level = game.Enter<Level1>(PlayMode.TaskMode);

        // The oil brush does not belong on the unpressed meat yet, and the mistake costs one of
        // the order's five hearts.
        game.Player.DragTo(level.oilBrush.InteractObj, level.meatUnPress);
        Assert.Equal([1, 1, 1, 1, 0], PlayingTool.Instance.hearts.Select(heart => heart.FillAmount));
        game.Player.DragTo(level.oilBrush.InteractObj, level.meatUnPress, until: () => game.TopPopup is not null);
        // A further loss while the offer is already open must not bring up a second one: after a
        // single revive the game has to be running.
        game.Architecture.SendEvent(new IncreaseHeartEvent(-2));
        game.Tap<UIPopupRebirth>(revive => revive.firstFreeBtn);
        game.AssertRunning();
        // The revive gives back one and a half hearts, not the full five.
        Assert.Equal([1, 0.5f, 0, 0, 0], PlayingTool.Instance.hearts.Select(heart => heart.FillAmount));

        LevelRun.Play(game, 1);
        game.Tap<UIPopupCompleteTask>(result => result.homeBtn);
        game.AwaitPage(PageNumber.P001);
        Assert.Equal((true, 0), (order.Finish, game.Recipes.ObtainedStars));
    });

    [Fact]
    public Task The_introduction_holds_the_clock_until_it_is_tapped_away() => OwnProcess.Run(game =>
    {
        // The level is set by hand because the introduction has to be asked for with showPopup.
        game.Recipes.SetLevel(game.Recipes.RecipeData[0], PlayMode.TimedMode, showPopup: true);
        game.Architecture.SendCommand(new GotoSceneCommand(PageNumber.Level1));
        game.AwaitPage(PageNumber.Level1);
        var start = PlayingTool.Instance.text.Text;

        game.Player.Wait(3);
        Assert.Equal(start, PlayingTool.Instance.text.Text);
        game.ClosePopups();
        // The display shows whole seconds, so two seconds are enough for the text to change.
        game.Player.Wait(2);

        Assert.NotEqual(start, PlayingTool.Instance.text.Text);
    });

    [Fact]
    public Task The_second_recipe_follows_the_first_brings_the_hint_and_asks_for_a_rating() => OwnProcess.Run(game =>
    {
        // Any scene will do for it.
        game.Recipes.RecipeData[1] = game.Recipes.RecipeData[1] with { Name = nameof(Level1) };
        game.Enter(1);
        game.Player.Tap(game.Win().getCoinsBtn);
        // The rating is not asked for after the first win, only after the second.
        Assert.False(Preferences.Has("234_ShowRating"));
        game.CloseReward();

        // The second recipe was given the scene of the first, so the scene is Level1 again and
        // only the index, 1, tells them apart.
        game.AwaitLevel(1);
        game.AssertRunning();
        Assert.Equal((1, true), (game.Recipes.CurrentData.Index, game.User.UnlockHint));
        game.Win();
        Assert.True(Preferences.Has("234_ShowRating"));
    });

    [Fact]
    public Task Steps_are_reported_in_the_order_in_which_they_were_finished() => OwnProcess.Run(game =>
    {
        game.Enter(1);
        game.Recipes.StartCooking();
        // Recording begins after cooking has started, so the first report expected is the end of
        // step 1, without its start.
        var reports = game.Record<BrasslogEvent>();

        game.Player.Wait(3.5f);
        game.Architecture.SendEvent(new IncreaseTimeEvent(45));
        // Stages count from 0 and reported steps from 1: stage 0 ends step 1 and stage 2 ends step
        // 3. The repeated stage 0 must not be reported twice, and stages 4 and 9 leave no report.
        foreach (var (stage, state) in new[] { (0, 1), (0, 1), (4, 2), (2, 1), (9, 1) })
            game.Architecture.SendEvent(new RecipeStageEvent(stage, state));
        game.Player.Wait(2);
        // Quitting closes the step still open, so step 2 is reported after step 3, just before the
        // end of the level.
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Quit);

        Assert.Equal(
            [
                "stepEnd 1 1 3 1 0,0,1 0", "stepStart 2 1", "stepStart 3 1", "stepEnd 3 1 0 1 0,0,0 0",
                "stepEnd 2 1 2 0 1,0,0 0", "levelEnd 5 1 0 2 1,0,1 0",
            ],
            reports.Where(report => report is not BrasslogNewGuideEvent)
                .Select(report => $"{report.ActionName} {string.Join(' ', report.Parameters.Values)}"));
    });
}
