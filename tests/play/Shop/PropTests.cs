/*
 * Follows the hint, extra time and step props from locked button to stored result. Most tests
 * unlock the props, enter a level, open a prop's popup through its button, and then pay from the
 * stock, with coins or with a video. What was gained is read from the recipe stages or recorded
 * events, and what was spent from the stored user, often after a relaunch to show that it was
 * saved. The last two tests check the layout of the hint popup's tabs, one on screen and one by
 * calling the position formula alone.
 */
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Shop;

public sealed class PropTests
{
    [Fact]
    public Task A_locked_prop_only_says_so_until_its_introduction_gives_one_to_keep() => OwnProcess.Run(game =>
    {
        game.Enter(1);
        var button = game.Prop(PropsType.HintProps);
        game.Player.Tap(button);
        // A second tap must not stack a second tip, which Assert.Single checks.
        game.Player.Tap(button);
        Assert.Equal(["Unlocks at level 2"], Assert.Single(button.Node.Root.GetAllBelow<GamePropTips>()).Texts());
        // Tapping a locked prop does not start the level; opening the popup of an unlocked one
        // does, as checked further down.
        Assert.False(Global.IsStartPlaying);

        var introduction = UIPopupBase.Create<UIPopupHintUnlock>(UIPopupHintUnlock.TemplatePath);
        introduction.SetCurrentPropsType(PropsType.HintProps);
        // The introduction gives one hint however often it is tapped: the count after the relaunch
        // is 1, not 5.
        game.Hammer(introduction.breath);
        game.Player.WaitUntil(() => button.unLockObj.Active);
        Assert.True(game.Prop(PropsType.ExtraTime).lockObj.Active);
        game.Open<UIPopupPropHint>(button);
        Assert.True(Global.IsStartPlaying);

        game.Relaunch();
        Assert.Equal((true, 1, false), (game.User().UnlockHint, game.User().HintProps, game.User().UnlockExtra));
    });

    [Fact]
    public Task The_step_prop_opens_its_popup_once_it_has_been_introduced() => OwnProcess.Run(game =>
    {
        game.Enter(1);
        var button = game.Prop(PropsType.Step);
        var introduction = UIPopupBase.Create<UIPopupHintUnlock>(UIPopupHintUnlock.TemplatePath);
        introduction.SetCurrentPropsType(PropsType.Step);
        game.Hammer(introduction.breath);
        game.Player.WaitUntil(() => button.unLockObj.Active);

        game.Open<UIPopupPropStep>(button);
    });

    [Fact]
    public Task The_page_shown_is_uncovered_by_a_prop_by_coins_or_by_a_video() => OwnProcess.Run(game =>
    {
        var price = ItemKeys.PriceOf(ItemKeys.Hint);
        game.Architecture.SendCommand(new ChangeHintPropCountCommand(1));
        EnterWithProps(game);
        // With stage 0 finished, the popup opens on page 1, the first stage still to do.
        game.Architecture.SendEvent(new RecipeStageEvent(0, RecipeStageEvent.Finished));
        var hints = game.Open<UIPopupPropHint>(game.Prop(PropsType.HintProps));

        // Only one hint is in stock, so the further taps must neither uncover another page nor
        // spend anything more.
        game.Hammer(hints.propBtn);
        Assert.Equal("Img_Prop_002", hints.hintImage.Sprite!.Name);

        game.Player.Tap(hints.PageButtons[4]);
        // Page 4 is the last, so there is no way to the right, and the stock is now empty, so the
        // prop button is gone too.
        Assert.False(hints.rightPageBtn.Node.Active || hints.propBtn.Node.Active);
        game.Player.Tap(hints.buyBtn);
        game.CloseTop<UIPopupStore>();
        // A finished purchase of another item must not uncover the hint page that happens to be
        // open.
        game.Architecture.SendEvent(new PurchaseWithCoinFinishEvent(ItemKeys.ExtraTime));
        game.Skip(hints.rvBtn);
        Assert.False(hints.showHintParent.Active);

        game.SetCoins(2 * price);
        // Thirty taps charge one price and uncover page 4.
        game.Hammer(hints.buyBtn, taps: 30);
        game.Player.Tap(hints.PageButtons[3]);
        // One step left from page 3 is page 2, which the video then uncovers.
        game.Player.Tap(hints.leftPageBtn);
        game.Watch(hints.rvBtn);
        // 1 marks the finished stage, 2 an uncovered page and 0 the one still covered. Pages 1, 4
        // and 2 were paid by prop, coins and video.
        Assert.Equal([1, 2, 2, 0, 2], game.Architecture.GetSystem<RecipeSystem>().RecipeStageData);

        game.Relaunch();
        Assert.Equal((0, price), (game.User().HintProps, game.User().Coins));
    });

    [Fact]
    public Task Extra_time_comes_once_from_the_stock_from_coins_or_from_a_video() => OwnProcess.Run(game =>
    {
        var (price, added) = (ItemKeys.PriceOf(ItemKeys.ExtraTime), game.Record<IncreaseTimeEvent>());
        game.Architecture.SendCommand(new ChangeExtraTimePropCountCommand(1));
        game.SetCoins(2 * price);
        EnterWithProps(game);
        var button = game.Prop(PropsType.ExtraTime);

        game.Player.Tap(button);
        // With one in stock the tap uses it at once, without a popup; the plus icon then shows
        // that the stock is empty.
        Assert.True(button.plusIcon.Active && game.TopPopup is null);
        game.Hammer(game.Open<UIPopupPropExtraTime>(button).buyBtn);
        Assert.Equal(price, game.User().Coins);
        game.Player.Tap(game.Open<UIPopupPropExtraTime>(button).buyBtn);

        var offer = game.Open<UIPopupPropExtraTime>(button);
        game.Player.Tap(offer.buyBtn);
        game.CloseTop<UIPopupStore>();
        game.Watch(offer.rvBtn);
        Assert.Null(game.TopPopup);
        // One entry each for the stock, two purchases and the video. The hammered buy button must
        // not add a fifth.
        Assert.Equal([45, 45, 45, 45], added.Select(time => time.Time));

        game.Relaunch();
        Assert.Equal((0, 0), (game.User().ExtraTimeProps, game.User().Coins));
        // The prop was unlocked and saved, yet free mode does not show it.
        game.Enter(1, PlayMode.FreeMode);
        Assert.False(game.Prop(PropsType.ExtraTime).Node.Active);
    });

    [Fact]
    public Task The_hints_open_on_the_stage_being_played_and_show_a_stage_already_done_for_nothing() => OwnProcess.Run(game =>
    {
        game.Architecture.SendCommand(new ChangeHintPropCountCommand(1));
        game.UnlockProps();
        var level = game.Enter<Level1>();
        Level1Walkthrough.Prepare(game.Player, level);
        var stages = game.Architecture.GetSystem<RecipeSystem>().RecipeStageData;
        // The wait keeps reading the same stage data, so it ends only when the system writes the
        // finished stage into that object.
        game.Player.WaitUntil(() => stages[0] == RecipeStageEvent.Finished);

        var hints = game.Open<UIPopupPropHint>(game.Prop(PropsType.HintProps));
        game.Player.Wait(0.5f);
        Assert.True(hints.buyBtnParent.Active && hints.propBtn.Node.Active && !hints.showHintParent.Active);

        game.Player.Tap(hints.PageButtons[0]);
        Assert.True(hints.showHintParent.Active && !hints.buyBtnParent.Active);
        Assert.Equal("Img_Prop_001", hints.hintImage.Sprite!.Name);
        // Looking at the hint of a finished stage leaves the stock alone; the next page, not yet
        // done, costs the one hint.
        Assert.Equal(1, game.User().HintProps);

        game.Player.Tap(hints.PageButtons[1]);
        game.Player.Tap(hints.propBtn);
        Assert.Equal(("Img_Prop_002", 0), (hints.hintImage.Sprite!.Name, game.User().HintProps));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public Task The_step_tabs_of_a_short_or_a_long_recipe_are_never_cut_by_their_window(int level) => OwnProcess.Run(game =>
    {
        EnterWithProps(game, level);
        var hints = game.Open<UIPopupPropHint>(game.Prop(PropsType.HintProps));
        game.Player.Tap(hints.rightPageBtn);
        game.Player.Wait(0.5f);

        var window = Across(hints.stripWindow);
        // A tab may lie wholly left of the window, wholly right of it, or wholly inside, with one
        // pixel allowed for rounding.
        Assert.All(hints.PageButtons.Select(tab => Across(UiRect.Of(tab.Node))), tab =>
            Assert.True(tab.Right <= window.Left + 1 || tab.Left >= window.Right - 1
                || (tab.Left >= window.Left - 1 && tab.Right <= window.Right + 1), $"{tab} is cut by {window}"));
        // For level 6 at least one tab has to lie beyond the right edge, so the long strip really
        // overflows; for level 1 one tab that does not is enough.
        Assert.Contains(hints.PageButtons, tab => Across(UiRect.Of(tab.Node)).Left >= window.Right - 1 == (level == 6));

        static (float Left, float Right) Across(UiRect rect) =>
            (rect.ToScreen((-rect.Width / 2, 0)).X, rect.ToScreen((rect.Width / 2, 0)).X);
    });

    [Theory]
    [InlineData(0, 1, 900, 0)]
    [InlineData(3, 5, 640, 0)]
    [InlineData(0, 16, 2048, 629)]
    [InlineData(8, 16, 2048, -64)]
    [InlineData(15, 16, 2048, -629)]
    public void Only_a_wide_strip_of_several_pages_moves(int page, int pages, float width, float expected) =>
        Assert.Equal(expected, UIPopupPropHint.StripPosition(page, pages, width, window: 790));

    private static void EnterWithProps(GameSession game, int level = 1)
    {
        // The props are unlocked before the level is entered, so its buttons start out usable.
        game.UnlockProps();
        game.Enter(level);
    }
}
