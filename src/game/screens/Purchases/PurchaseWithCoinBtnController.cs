namespace Game.Screens;

/// <summary>Takes the price of an item in coins and announces the purchase. Its popup hands the item over.</summary>
public sealed class PurchaseWithCoinBtnController : BehaviourController
{
    public Label coinText = null!;
    public UIObject btn = null!;

    /// <summary>The item's row in the table of prices.</summary>
    public string configKey = "";

    private int price;
    private bool enoughCoin = true;
    private bool _isAskingForCoins;

    protected override void OnStart()
    {
        Listen<NotEnoughCoinsEvent>(OnNotEnoughCoins);
        price = ItemKeys.PriceOf(configKey);
        coinText.Text = $"{price}";
        this.GetSystem<UserSystem>().GetDefaultUserViewModel().Coins
            .Register(coins => enoughCoin = coins >= price, callNow: true).EndWith(Node);
        btn.SetClick(Buy);
    }

    private void Buy()
    {
        _isAskingForCoins = !enoughCoin;
        if (_isAskingForCoins)
        {
            this.SendEvent(new NotEnoughCoinsEvent());
            return;
        }
        this.SendCommand(new ChangeGameToolsCountCommand(new GameTools { Coins = -price }));
        this.SendEvent(new PurchaseWithCoinFinishEvent(configKey));
    }

    // Every live coin button hears this; only the one that was pressed answers.
    private void OnNotEnoughCoins(NotEnoughCoinsEvent e)
    {
        if (!_isAskingForCoins)
            return;
        _isAskingForCoins = false;
        UIPopupStore.Open(UIPopupStore.FromPrice);
    }
}
