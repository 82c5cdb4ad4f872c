/*
 * Settles whether a level that ran out of time or hearts goes on or counts as lost. The free
 * revive, the rewarded video and the coin purchase all end in DoRebirth, which sets _rebirth,
 * sends the extra time or hearts as an event and closes the popup. CloseComplete then reads that
 * flag: if it is unset, it reports the loss and opens UIPopupFailed. The play mode, read in Show,
 * picks the panel, the reward and whether a loss costs a heart.
 */
namespace Game.Rules;

/// <summary>Offers to carry on when time or life has run out. Closing it without doing so loses the level.</summary>
public sealed class UIPopupRebirth : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupRebirth.template";

    private const int ExtraSeconds = 60, ExtraHalfHearts = 3;

    public UIObject rebirthByAdsBtn = null!, firstFreeBtn = null!;

    /// <summary>The item that a revive for coins buys.</summary>
    public string configKey = "";

    public Node timeModePanel = null!, taskModePanel = null!;

    /// <summary>A picture of the level, for the failure popup.</summary>
    public Texture? renderTexture;

    /// <summary>
    /// Set only by DoRebirth. CloseComplete takes a close without it for a lost level.
    /// </summary>
    private bool _rebirth;
    private bool _isTimedMode;

    private UserEntry User => this.GetModel<UserModel>().Repository;

    public override void Show()
    {
        base.Show();
        rebirthByAdsBtn.SetClick(PlayVideo);
        firstFreeBtn.SetClick(ContinueForFree);
        // The video and the purchase finish outside this popup and report back by event, so their
        // handlers check the source or the item key before they revive.
        Listen<RewardedVideoCloseEvent>(OnVideoClosed);
        Listen<PurchaseWithCoinFinishEvent>(OnPurchased);
        Listen<SetStoreMaskEvent>(e => overMask?.Active = e.maskState);

        _isTimedMode = this.GetSystem<RecipeSystem>().PlayMode == PlayMode.TimedMode;
        (timeModePanel.Active, taskModePanel.Active) = (_isTimedMode, !_isTimedMode);
        // The free and the paid offers share one place on the card, so just one may be active. The
        // video button's parent is the row that also holds the coin button, so hiding it hides
        // both.
        firstFreeBtn.Node.Active = User.FirstFreeRebirth;
        rebirthByAdsBtn.Node.Parent!.Active = !User.FirstFreeRebirth;
    }

    public override void CloseComplete()
    {
        base.CloseComplete();
        if (_rebirth)
            return;
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Failed);
        // A loss in the timed mode takes one heart here; in the task mode none is taken.
        if (_isTimedMode)
            this.SendCommand(new ChangeHeartCommand(-1));
        Global.IsStartPlaying = false;
        Create<UIPopupFailed>(UIPopupFailed.TemplatePath).SetIconTexture(renderTexture);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupRebirth>();
        var card = popup.Panel((900, 1040));
        // Set before the coin button is built from it. OnPurchased compares against the same
        // field, so button and handler agree on the item.
        popup.configKey = "501";
        popup.content.CoinCounter((20, 690));
        var well = card.Picture("Ui_Well", (0, 150), (760, 470));
        well.Sunburst((170, 20), size: 440);
        well.Mascot(Coat.Ginger, "aniDizzy", (-180, -205), scale: 0.62f);
        popup.timeModePanel = Offer("Time", "Img_Popup_Clock", $"+{ExtraSeconds}s");
        popup.taskModePanel = Offer("Task", "Img_Popup_Hearts", "");
        popup.closeBtn!.MoveToLast();

        popup.firstFreeBtn = card.TextButton("Rebirth_Free", (0, -360), size: (600, 164), icon: "Ui_Gift").Tappable().Breathing();
        var paid = card.Row((0, -360), gap: 28);
        paid.CoinButton(popup.configKey, Vec2.Zero, (340, 156));
        popup.rebirthByAdsBtn = paid.VideoButton(Vec2.Zero, (400, 156));

        Node Offer(string kind, string picture, string amount)
        {
            var panel = card.Box(kind);
            panel.Title().Localised($"Rebirth_{kind}Title");
            // The timed panel shows \"+60s\", so its picture sits at 200, above the amount. The
            // task panel passes an empty amount and its picture sits lower, at 160.
            var gift = panel.Picture(picture, (170, amount == "" ? 160 : 200));
            gift.Repeats().Wiggle(gift, 10, 0.7f).Wait(0.6f);
            panel.Label(amount, (170, 0), size: 96, width: 340).Outlined(Color.Hex("#B8EC7E"));
            panel.Text($"Rebirth_{kind}Text", (0, -180), size: 50, width: 680, lines: 2);
            return panel.Node;
        }
    }

    /// <summary>
    /// The popup's name goes out as the source and comes back in the close event, where
    /// OnVideoClosed matches it.
    /// </summary>
    private void PlayVideo() => this.SendCommand(new PlayRewardedVideoCommand(
        _isTimedMode ? RewardedVideoSource.UIPopupRebirthCommon : RewardedVideoSource.UIPopupRebirthTask,
        nameof(UIPopupRebirth)));

    private void ContinueForFree()
    {
        DoRebirth(GetSource.NewbieGift);
        // Cleared before the save is asked for, so that the saved data no longer offers the free
        // revive.
        User.FirstFreeRebirth = false;
        this.SendEvent(new NeedSaveModelsEvent());
    }

    private void OnVideoClosed(RewardedVideoCloseEvent e)
    {
        // A video that was broken off gives nothing, and the popup stays open with its offers.
        if (e is { IsFullyPlayed: true, Source: nameof(UIPopupRebirth) })
            DoRebirth(GetSource.AdTimeOut);
    }

    private void OnPurchased(PurchaseWithCoinFinishEvent e)
    {
        if (e.configKey == configKey)
            DoRebirth(GetSource.TimeOutBuy);
    }

    private void DoRebirth(GetSource source)
    {
        // Must come before Close, or CloseComplete could report this revive as a loss.
        _rebirth = true;
        if (_isTimedMode)
            this.SendEvent(new IncreaseTimeEvent(ExtraSeconds));
        else
            this.SendEvent(new IncreaseHeartEvent(ExtraHalfHearts));
        Close();

        // Analytics count a revive as one extra-time prop, gained and spent at once.
        var recipes = this.GetSystem<RecipeSystem>();
        var (prop, level) = (ResourceCode.ExtraTimes, recipes.CurrentData.Index + 1);
        recipes.SetUseSource();
        // The gain is reported with one more prop than the player holds and the use with the true
        // count: with 2 in stock, 3 and then 2. The stock itself is not changed here.
        this.Report(new BrasslogGetResourceEvent(prop.Kind, prop.Id, 1, User.ExtraTimeProps + 1, (int)source, level));
        this.Report(new BrasslogUseResourceEvent(prop.Kind, prop.Id, 1, User.ExtraTimeProps, Global.UseSource.ToString(), level));
    }
}
