/*
 * Checks what the store page lists, how its carousel of packs moves, and what a press on a pack
 * does. Each test opens the store from the main page, except the last, which reaches it through a
 * price button in another popup. Nothing can be bought for real money here: a tapped pack only
 * brings up a tip. Positions are screen pixels, so the drags go through the pointer and not
 * through a button.
 */
using System.Globalization;
using Playtest.Playing;

namespace Play.Tests.Shop;

public sealed class StoreTests
{
    [Fact]
    public Task The_list_leaves_out_coin_packs_hidden_rows_and_what_is_used_up() => OwnProcess.Run(game =>
    {
        // The invariant culture is read-only, so a clone takes the comma. It is set before the
        // store opens, because the discount texts must keep their point, as in -12.5%.
        CultureInfo.CurrentCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator = ",";
        var store = Open(game);
        Assert.Equal(["101", "102", "103", "104", null], Keys(store));
        Assert.Equal(["x3", "x3", "30m", "Starter basket", "-50%", "300"], store.mainTrans.Children[0].Texts());
        Assert.DoesNotContain(store.mainTrans.Children[1].Texts(), text => text.EndsWith('%'));
        Assert.Contains("-30%", World.Find<PackageListController>()!.Texts());
        Assert.Equal("-12.5%", Packages.DiscountText(0.125f));
        game.ClosePopups();

        // Counting one purchase of pack 101 uses it up, so it is missing from the list when the
        // store opens again.
        game.User().PackageData[Packages.Row("101").iapID].PurchaseCount = 1;
        Assert.Equal(["102", "103", "104", null], Keys(Open(game)));

        // A child without a PackageCard gives null, which holds its place at the end of the
        // expected list.
        static IEnumerable<string?> Keys(UIPopupStore store) =>
            store.mainTrans.Children.Select(card => card.Get<PackageCard>()?.configKey);
    });

    [Fact]
    public Task The_carousel_stops_at_its_last_and_first_card_however_far_it_is_pulled() => OwnProcess.Run(game =>
    {
        Open(game);
        var carousel = World.Find<PackageListController>()!;
        // One page is a card's width plus the gap, so page 1 rests at -step.
        var (step, y) = (carousel.grid.Cell.X + carousel.grid.Gap.X, UiRect.Of(carousel.Node).ToScreen(Vec2.Zero).Y);

        // Without the springy ends a pull gets far enough to name a card that is not there.
        carousel.scrollRect.Ends = ScrollEnds.Open;
        // There are two pages: the first pull goes from 0 to 1, the second must stay on 1, and the
        // pull to the right returns to 0.
        foreach (var (from, to, page) in new[] { (1000, 300, 1), (1000, 300, 1), (100, 800, 0) })
        {
            game.Player.MoveToPixel((from, y));
            Engine.Input.Pointer.Press();
            game.Player.MoveToPixel((to, y));
            game.Player.Release();
            game.Player.Wait(1);
            Assert.Equal(page, carousel.indexIcon.Node.Parent!.SiblingIndex);
            Assert.Equal(-page * step, carousel.content.AnchoredPosition.X, tolerance: 11f);
        }
    });

    [Fact]
    public Task A_tapped_pack_of_each_kind_says_that_the_store_only_shows_and_a_pull_does_not() => OwnProcess.Run(game =>
    {
        var store = Open(game);
        var carousel = World.Find<PackageListController>()!;
        Tap(store.mainTrans.Children[0].Require<PackageCard>().button);
        Tap(carousel.dragObj);

        // Pulling the list past the bottom shows the coin packs, and is no tap.
        game.Player.MoveToPixel(Display.Size * (0.5f, 0.3f));
        Engine.Input.Pointer.Press();
        game.Player.MoveToPixel(Display.Size * (0.5f, 0.85f));
        game.Player.Release();
        game.Player.Wait(2);
        // Had the pull counted as a tap, its tip would be found here.
        Assert.Null(CommonTipController.CommonTip);
        Tap(store.Node.GetAllBelow<StoreCoinItemController>()[0].button);

        void Tap(Actor pack)
        {
            game.Player.Tap(pack);
            Assert.Equal(["Just for show. Cook to earn coins!"], CommonTipController.CommonTip!.Texts());
            // Waiting for the tip to go makes sure that the next check reads a new one.
            game.Player.WaitUntil(() => CommonTipController.CommonTip is null);
        }
    });

    [Fact]
    public Task One_press_opens_one_store_though_two_coin_buttons_are_alive() => OwnProcess.Run(game =>
    {
        UIPopupBase.Create<UIPopupMoreHearts>(UIPopupMoreHearts.TemplatePath);
        var offer = UIPopupBase.Create<UIPopupPropExtraTime>(UIPopupPropExtraTime.TemplatePath);

        game.Player.Tap(offer.buyBtn);
        game.CloseTop<UIPopupStore>();

        // If both popups answered the press, a second store would still lie on top of the offer
        // after the first is closed.
        Assert.Same(offer, game.TopPopup);
        Assert.Equal(UIPopupStore.FromPrice, Global.StoreSource);
    });

    private static UIPopupStore Open(GameSession game) => game.OpenFromMainPage<UIPopupStore>(main => main.storeBtn);
}
