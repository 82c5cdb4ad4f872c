/*
 * Checks that the hearts popup gives one heart for a video watched to its end, fills all five for
 * the full price, and offers neither while hearts are infinite.
 */
namespace Play.Tests.Shop;

public sealed class HeartsTests
{
    [Fact]
    public Task Hearts_come_for_a_whole_video_or_the_whole_price_and_only_while_some_are_missing() => OwnProcess.Run(game =>
    {
        var price = ItemKeys.PriceOf(ItemKeys.Hearts);
        game.Architecture.SendCommand(new ChangeHeartCommand(-5));
        game.SetCoins(price - 1);
        var offer = game.OpenFromMainPage<UIPopupMoreHearts>(main => main.heartBtn);

        game.Skip(offer.rvBtn);
        game.Player.Tap(offer.buyAllHeartsBtn);
        // One coin short of the price, the buy button leads to the store and charges nothing.
        game.CloseTop<UIPopupStore>();
        Assert.Equal((0, price - 1), (game.User().Hearts, game.User().Coins));

        game.Watch(offer.rvBtn);
        Assert.Equal(1, game.User().Hearts);

        game.SetCoins(3 * price);
        // Thirty taps may charge only once, so 3 * price falls to 2 * price.
        game.Hammer(offer.buyAllHeartsBtn, taps: 30);
        Assert.True(offer.cannotByIcon1.Active && offer.cannotByIcon2.Active);

        game.Relaunch();
        Assert.Equal((5, 2 * price), (game.User().Hearts, game.User().Coins));
    });

    [Fact]
    public Task Nothing_is_on_offer_while_hearts_are_infinite() => OwnProcess.Run(game =>
    {
        game.Architecture.SendCommand(new ChangeHeartCommand(-3));
        game.Architecture.SendCommand(new StartHeartPropCommand(8));
        var offer = game.OpenFromMainPage<UIPopupMoreHearts>(main => main.heartBtn);

        Assert.False(game.Player.CanPress(offer.rvBtn) || game.Player.CanPress(offer.buyAllHeartsBtn));
        // Watch returns only after a video has come and gone, so the popup already open must take
        // taps again once the infinite hearts end. 5 - 3 + 1 leaves 3 hearts.
        game.Watch(offer.rvBtn);

        Assert.Equal((3, 0), (game.User().Hearts, game.User().InfiniteHeartNum));
    });
}
