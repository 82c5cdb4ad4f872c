/*
 * Checks the star box ladder: which boxes the earned stars open, that a claim survives a restart,
 * and where the marker stands on the bar. The tests earn their stars first and then call Open,
 * which taps the button on the main page and waits for the popup.
 */
using Playtest.Playing;

namespace Play.Tests.Main;

public sealed class StarBoxTests
{
    [Fact]
    public Task The_bar_frees_the_boxes_it_reaches_and_a_claimed_box_stays_claimed_after_a_restart() => OwnProcess.Run(game =>
    {
        // Exactly the twelve stars of the second box.
        var ladder = Open(game.Earn(3, 3, 3, 3));
        Assert.Equal([true, true, false], ladder.chestList.Take(3).Select(box => box.starFull.Active));
        Assert.Equal(ladder.chestList[1].Node.LocalXY.Y, ladder.currentIcon.LocalXY.Y, tolerance: 0.1f);
        Assert.False(game.Player.CanPress(ladder.chestList[2].getBtn));
        game.Player.Tap(ladder.chestList[1].getBtn);
        game.Player.Wait(2);
        game.ClosePopups();

        game.Relaunch();
        var user = game.Architecture.GetModel<UserModel>().Repository;
        Assert.Equal((40, 12), (user.Coins, user.StarBoxLastNum));
        ladder = Open(game);
        Assert.Equal([false, true, false], ladder.chestList.Take(3).Select(box => box.getIcon.Active));
        // The second box was claimed before the restart and must pay nothing more; the first adds
        // its 30 to the 40 already held.
        game.Player.Tap(ladder.chestList[1].getBtn);
        game.Player.Tap(ladder.chestList[0].getBtn);
        Assert.Equal(40 + 30, user.Coins);
    });

    /// <summary>
    /// At three stars a dish these are 0, 42 and 90 stars: an empty bar and two longer ones, for
    /// which the marker must still be in view.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(30)]
    public Task The_marker_ends_in_view_at_the_top_of_the_bar(int recipesWon) => OwnProcess.Run(game =>
    {
        game.Earn([.. Enumerable.Repeat(3, recipesWon)]).ClosePopups();
        var ladder = Open(game);
        var marker = UiRect.Of(ladder.currentIcon).ToScreen(Vec2.Zero);
        Assert.True(ladder.scrollRect.Rect.ContainsScreenPoint(marker));
        Assert.Equal(ladder.starBar.ToScreen(ladder.starBar.Area.Max).Y, marker.Y, tolerance: 12f);

        game.Player.Tap(ladder.showProgress);
        game.Player.Wait(3.5f);
        Assert.Equal(Vec3.Zero, ladder.currentIcon.Scale);
    });

    private static UIPopupStarBox Open(GameSession game)
    {
        game.Player.Tap(game.MainPage.starBoxBtn);
        return game.AwaitPopup<UIPopupStarBox>();
    }
}
