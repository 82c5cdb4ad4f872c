/*
 * Sells hearts: one for a video, or all the missing ones for coins. OfferPopup binds the video
 * button and calls Grant after either payment, while the coin button's own controller takes the
 * price. RefreshOffers decides whether hearts can be bought at all and, if not, disables both
 * buttons and lays the grey covers over them. It runs at the start and again on each of the two
 * heart events.
 */
namespace Game.Screens;

/// <summary>Offers one heart for a video and all of them for coins, as long as any are missing.</summary>
public sealed class UIPopupMoreHearts() : OfferPopup(ItemKeys.Hearts, RewardedVideoSource.UIPopupMoreHearts)
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupMoreHearts.template";

    public UIObject buyAllHeartsBtn = null!;

    /// <summary>The grey covers of the two buttons.</summary>
    public Node cannotByIcon1 = null!, cannotByIcon2 = null!;

    /// <summary>The price on the coin button and on its cover.</summary>
    public Label needCoinNumText1 = null!, needCoinNumText2 = null!;

    private ResourcesSystem _resourcesSystem = null!;

    protected override void OnStart()
    {
        base.OnStart();
        _resourcesSystem = this.GetSystem<ResourcesSystem>();
        needCoinNumText1.Text = needCoinNumText2.Text = $"{ItemKeys.PriceOf(ItemKeys.Hearts)}";
        // The events only say that something changed; RefreshOffers reads the state anew from
        // _resourcesSystem.
        Listen<StartHeartTimeCountdownEvent>(_ => RefreshOffers());
        Listen<StartHeartPropCountEvent>(_ => RefreshOffers());
        RefreshOffers();
    }

    protected override void Grant(bool forVideo)
    {
        // Counted when the payment arrives, not when the popup opened: with 3 of 5 hearts left,
        // coins give 2 and a video gives 1.
        var missing = _resourcesSystem.HeartParameter.MaxNum - _userViewModel.Hearts.Value;
        // Set before the command, so that whatever handles the change of hearts finds the right
        // source.
        Global.GetSource = forVideo ? GetSource.AdGetHeart : GetSource.CoinBuy;
        this.SendCommand(new ChangeHeartCommand(forVideo ? 1 : missing));
    }

    private void RefreshOffers()
    {
        // The offers are open in one case only: IsUpdateHearts is true and IsUpdateHeartsProp is
        // false.
        var isMaxHeartOrInfinite = _resourcesSystem.IsUpdateHeartsProp || !_resourcesSystem.IsUpdateHearts;
        cannotByIcon1.Active = cannotByIcon2.Active = isMaxHeartOrInfinite;
        rvBtn.Enabled = buyAllHeartsBtn.Enabled = !isMaxHeartOrInfinite;
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupMoreHearts>();
        var card = popup.Panel((940, 1130), "Hearts_Title");
        card.HeartCounter((-180, 350));
        card.CoinCounter((200, 350));
        card.Text("Hearts_Details", (0, 215), size: 44, width: 800, lines: 2);

        Vec2 buttonAt = (0, -170), buttonSize = (360, 150);
        var one = Offer("Ui_CardMint", -210, "Img_Hearts_One", "Hearts_One");
        popup.rvBtn = one.VideoButton(buttonAt, buttonSize);
        var videoCover = one.TextButton("Shop_Free", buttonAt, ButtonColor.Grey, buttonSize, "Ui_Video");
        popup.cannotByIcon1 = Cover(videoCover);

        var all = Offer("Ui_CardGold", 210, "Img_Hearts_Basket", "Hearts_All");
        var coins = all.CoinButton(ItemKeys.Hearts, buttonAt, buttonSize);
        var coinCover = all.Button("", buttonAt, ButtonColor.Grey, buttonSize, "Ui_Coin");
        (popup.buyAllHeartsBtn, popup.needCoinNumText1, popup.needCoinNumText2) = (coins.btn, coins.coinText, coinCover.Caption!);
        // Must follow the reading of coinCover.Caption above, because Cover destroys the
        // PushButton.
        popup.cannotByIcon2 = Cover(coinCover);

        Picture Offer(string look, float x, string picture, string captionKey)
        {
            var offer = card.Picture(look, (x, -180), (400, 580));
            offer.Icon(picture, (0, 135), 270);
            offer.Text(captionKey, (0, -42), size: 50, width: 350);
            return offer;
        }

        // Turns a button into a plain picture: it starts hidden and loses its PushButton, while
        // the node lives on for RefreshOffers to switch. The node is fetched first, before its
        // component is gone.
        static Node Cover(PushButton look)
        {
            var node = look.Hidden().Node;
            look.DestroyNow();
            return node;
        }
    }
}
