/*
 * Sells one helping of extra time for a video or for coins. GamePropsButton opens it when the
 * stock is below one. OfferPopup listens for either payment and then calls Grant, which sends the
 * seconds to the clock, closes the popup and reports the prop as gained and used.
 */
namespace Game.Screens;

/// <summary>Offers more time on the level's clock to a player who owns no extra-time prop.</summary>
public sealed class UIPopupPropExtraTime() : OfferPopup(ItemKeys.ExtraTime, RewardedVideoSource.UIPopupPropExtraTime)
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupPropExtraTime.template";

    /// <summary>What one prop adds to the clock.</summary>
    public const int Seconds = 45;

    public Label timeText = null!, propNum = null!;
    public UIObject buyBtn = null!;

    protected override void OnStart()
    {
        // Has to come first: the base sets _userViewModel, which ShowCount reads here.
        base.OnStart();
        timeText.Text = $"+{Seconds}s";
        ShowCount(_userViewModel.ExtraTimeProps, propNum);
    }

    protected override void Grant(bool forVideo)
    {
        this.SendEvent(new IncreaseTimeEvent(Seconds));
        Close();
        var source = forVideo ? GetSource.AdNeedTime : GetSource.NeedTimeBuy;
        // The stock itself is not changed, so with 0 owned the report says 1 after the gain and 0
        // after the use.
        ReportUsedAtOnce(ResourceCode.ExtraTimes, _userViewModel.ExtraTimeProps.Value, source);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupPropExtraTime>();
        var card = popup.Panel((900, 1130), "Prop_ExtraTime");
        popup.propNum = card.Belongings(PropsType.ExtraTime, y: 355);
        card.Shining(PropsType.ExtraTime.Icon(), (0, 110), 330);
        popup.timeText = card.Label("", (0, -105), size: 96).Outlined(Color.Hex("#A3D873"));
        card.Text("Prop_ExtraTime_Details", (0, -230), size: 44, width: 760, lines: 2);
        popup.rvBtn = card.VideoButton((-198, -395));
        popup.buyBtn = card.CoinButton(ItemKeys.ExtraTime, (198, -395)).btn;
    }
}
