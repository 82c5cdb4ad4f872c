namespace Game.Screens;

/// <summary>The words for the two ways to pay for something.</summary>
public static class PurchaseWords
{
    private static readonly Vec2 ButtonSize = (370, 156);

    /// <summary>A button that shows an item's price and takes it; listen for <see cref="PurchaseWithCoinFinishEvent"/>.</summary>
    public static PurchaseWithCoinBtnController CoinButton(this IHasNode parent, string itemKey, Vec2 at, Vec2? size = null)
    {
        var button = parent.Button("", at, ButtonColor.Yellow, size ?? ButtonSize, icon: "Ui_Coin").Named($"Buy{itemKey}");
        var price = button.Caption!;
        return button.Node.Add(
            new PurchaseWithCoinBtnController { coinText = price, btn = button.Tappable(), configKey = itemKey });
    }

    /// <summary>A button that offers something for watching a video. Its popup binds the click.</summary>
    public static UIObject VideoButton(this IHasNode parent, Vec2 at, Vec2? size = null) =>
        parent.TextButton("Shop_Free", at, ButtonColor.Green, size ?? ButtonSize, icon: "Ui_Video").Named("Video").Tappable();
}
