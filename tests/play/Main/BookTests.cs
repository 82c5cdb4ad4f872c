/*
 * Drives the recipe book on the main page by swipes, arrow taps and quick presses, and checks the
 * page on which it comes to rest and what its cards show. Each test gets a running game from
 * OwnProcess.Run and acts on it through the player and the host. ExpectAt is the shared check,
 * used by MonkeyTests too. It first waits for the book to settle, so a gesture that must meet a
 * moving page has to come before that call.
 */
using Engine.Input;
using Play.Tests.Shop;
using Playtest.Playing;

namespace Play.Tests.Main;

public sealed class BookTests
{
    // Heights on the screen: across the middle cards, and along the foot of the page, where there are none.
    private const float OnCards = 830, OnMargin = 280;

    [Fact]
    public Task The_book_turns_to_its_last_page_and_back_by_button_and_by_hand() => OwnProcess.Run(game =>
    {
        ExpectAt(game, 1);
        foreach (var page in new[] { 6, 3, 1 })
        {
            game.Player.TurnTo(page);
            ExpectAt(game, page);
        }

        // The second 6 is a swipe past the last page, and the second 1 in the next loop a swipe
        // past the first; both must leave the book where it is.
        foreach (var page in new[] { 2, 3, 4, 5, 6, 6 })
            Swipe(game, 800, 100, OnCards, expected: page);
        foreach (var page in new[] { 5, 4, 3, 2, 1, 1 })
            Swipe(game, 200, 900, OnMargin, expected: page);
        Assert.Null(game.TopPopup);
        Assert.InRange(World.FindAll<RecipePageController>().Count, 4, 7);
    });

    [Fact]
    public Task A_page_falls_to_its_side_of_the_threshold_wherever_the_drag_began() => OwnProcess.Run(game =>
    {
        // Each row starts on the page where the row before it ended. From 1000, a release at 410
        // lets page 3 fall back and one at 370 turns to 4; from 80, a release at 470 keeps page 5
        // and one at 510 goes back to 4.
        game.Player.TurnTo(3);
        (float From, float To, int Page)[] drags =
        [
            (1000, 410, 3), (1000, 370, 4), (1000, 0, 5), (80, 470, 5), (80, 510, 4), (80, 1080, 3),
        ];
        foreach (var (from, to, page) in drags)
            Swipe(game, from, to, OnMargin, page);

        // Dragged along an edge, the finger has no room on that side.
        foreach (var edge in new[] { 0, Display.Width })
        {
            game.Player.Pull((edge, OnMargin), (edge, OnCards));
            Assert.False(game.MainPage.IsAtRest);
            game.Player.Release();
            ExpectAt(game, 3);
        }
    });

    [Fact]
    public Task Buttons_wait_for_a_dragged_page_and_drags_wait_for_a_turning_one() => OwnProcess.Run(game =>
    {
        var (book, player) = (game.MainPage, game.Player);
        player.Pull((1000, OnMargin), (500, OnMargin));
        player.Release();
        // The released page is still falling back to 1. Had this tap counted, the book would end
        // on 2, so nothing may wait for rest between the release and the tap.
        game.Host.Tap(Centre(book.nextPageBtn));
        Assert.False(book.IsAtRest);
        ExpectAt(game, 1);

        player.TurnTo(3);
        game.Host.Tap(Centre(book.lastPageBtn));
        // The arrow has already set page 3 turning back to 2; a leftward drag that counted now
        // would turn the book forward again.
        player.Pull((800, OnCards), (100, OnCards), speed: 3);
        player.Release();
        ExpectAt(game, 2);

        // Here the press is lost in the middle of a drag, and the page must still settle instead
        // of hanging where the finger left it.
        player.Pull((800, OnCards), (600, OnCards));
        Pointer.DropPress();
        player.Release();
        ExpectAt(game, 2);
    });

    /// <summary>
    /// Each press counts for one page from 3, even while earlier pages are in the air:
    /// "&gt;&gt;&gt;&lt;&lt;&gt;" goes up to 6, down to 4 and ends on 5.
    /// </summary>
    [Theory]
    [InlineData(">><", 0.25f, 4)]
    [InlineData("<<>><<", 0.25f, 1)]
    [InlineData(">>><<>", 0.25f, 5)]
    [InlineData(">>>", 0.1f, 6)] // taps faster than the arrow springs back
    [InlineData("><<", 0.05f, 2)]
    public Task Quick_presses_add_up_and_reverse_pages_in_the_air(string presses, float apart, int page) => OwnProcess.Run(game =>
    {
        game.Player.TurnTo(3);
        foreach (var press in presses)
        {
            game.Host.Tap(Centre(press == '>' ? game.MainPage.nextPageBtn : game.MainPage.lastPageBtn));
            game.Player.Wait(apart);
        }

        ExpectAt(game, page);
    });

    [Fact]
    public Task The_book_opens_where_the_player_cooked_last_and_its_cards_show_stars_and_locks() => OwnProcess.Run(game =>
    {
        // With six dishes won the book stays on page 1, although the next dish is on page 2; only
        // the seventh win moves it there.
        ExpectAt(game.Earn(3, 3, 3, 3, 3, 3), 1);
        ExpectAt(game.Earn(3, 3, 3, 3, 3, 3, 2), 2);
        var cards = game.MainPage.currentPage.items;
        // Page 2 begins with dish 7, which was won with two stars. Dish 8 is open but has no stars
        // yet, and the four after it are locked.
        Assert.Equal([false, false, true, true, true, true], cards.Select(card => card.lockObj.Active));
        Assert.Equal([2, 0], cards.Take(2).Select(card => card.stars.Count(star => star.spriteName == "Img_Main_RatingStar")));

        game.Player.OpenRecipe(9);
        Assert.False(game.AwaitPopup<UIPopupRecipeDetails>().playBtn.Node.IsShown);
        game.ClosePopups();
        game.Cook(1);
        Assert.Equal(PageNumber.Level1, game.Page);
    });

    [Fact]
    public Task A_recipe_whose_level_is_still_to_come_says_so_on_its_card_and_costs_nothing() => OwnProcess.Run(game =>
    {
        // The number, counted from 1, of the last dish without a built level. FindLastIndex gives
        // -1 when there is none, which makes this 0 and ends the test with nothing to check.
        var number = game.Architecture.GetSystem<RecipeSystem>().RecipeData.FindLastIndex(recipe => !recipe.IsBuilt()) + 1;
        if (number == 0)
            return;
        // A star for each earlier dish, so that the level still to come is what stops the player,
        // not a lock.
        game.Earn([.. Enumerable.Repeat(1, number - 1)]);
        game.Player.OpenRecipe(number);
        var card = game.AwaitPopup<UIPopupRecipeDetails>();
        game.Player.Tap(card.playBtn);

        Assert.Equal(["This dish is still simmering.\nComing soon!"], CommonTipController.CommonTip!.Texts());
        game.Player.Wait(1);
        Assert.Equal(
            (card, PageNumber.P001, 5), (game.TopPopup, game.Page, game.Architecture.GetModel<UserModel>().Repository.Hearts));
    });

    /// <summary>Waits for the book to rest, and checks that its number, its topmost page and its arrows agree.</summary>
    internal static void ExpectAt(GameSession game, int page)
    {
        var book = game.MainPage;
        game.Player.WaitUntil(() => book.IsAtRest, seconds: 2);
        // Besides the current page, the last one shows too. Sorting by index puts the current page
        // first, and Distinct leaves a single entry when both are the same.
        var seen = World.FindAll<RecipePageController>().Where(leaf => leaf.group.Alpha > 0)
            .OrderBy(leaf => leaf.PageIndex).ToList();
        Assert.Equal(new[] { page, book.maxPageIndex }.Distinct(), seen.Select(leaf => leaf.PageIndex));
        Assert.Equal((page, seen[0], 0), (book.currentPageIndex, book.currentPage, seen[0].Node.Get<UiBend>()?.Turn ?? 0));
        // Pages hold six cards and card indexes start at 0, so page 2 starts at 6. The length
        // comes from the page itself, which lets a page with fewer cards pass.
        Assert.Equal(Enumerable.Range((page - 1) * 6, seen[0].items.Count), seen[0].items.Select(card => card.data.Index));
        Assert.Equal((page > 1, page < 6), (book.lastPageBtn.Node.Active, book.nextPageBtn.Node.Active));
        Assert.True(book.bg.Interactable && seen[0].group.CatchesPointer);
    }

    private static Vec2 Centre(UIObject button) => UiRect.Of(button.Node).ToScreen(Vec2.Zero);

    private static void Swipe(GameSession game, float from, float to, float y, int expected)
    {
        game.Player.Pull((from, y), (to, y), speed: 0.5f);
        game.Player.Release();
        ExpectAt(game, expected);
    }
}
