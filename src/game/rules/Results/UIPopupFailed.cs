/*
 * Shows the end of a lost level. Build lays out the card and stores its nodes in the popup's
 * fields, Show wires the two buttons, and whoever opens the popup passes the photo to
 * SetIconTexture. Both ways out ask for an interstitial before they leave, but only the retry
 * depends on hearts.
 */
namespace Game.Rules;

/// <summary>A photo of the lost level, with the way home and, in the timed mode, another try.</summary>
public sealed class UIPopupFailed : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupFailed.template";

    private const int FromFailure = 8;

    public UIObject retryBtn = null!, homeBtn = null!;
    public TexturePicture icon = null!;

    public override void Show()
    {
        base.Show();
        retryBtn.Node.Active = this.GetSystem<RecipeSystem>().PlayMode == PlayMode.TimedMode;
        // Set on showing, so the source is in place before either button asks for an interstitial.
        Global.InterstitialSource = InterstitialSource.Settlement;
        retryBtn.SetClick(Retry);
        homeBtn.SetClick(Home);
    }

    /// <summary>Without a texture the photo stays as it was built.</summary>
    public void SetIconTexture(Texture? texture)
    {
        if (texture.Exists())
            (icon.Source, icon.Rect.Size) = (texture, texture.Size);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupFailed>();
        var card = popup.Panel((900, 1240), "Failed_Title", closable: false);
        var frame = card.Picture("Img_Popup_Photo", (-110, 140));
        frame.Node.Turned(5);
        var window = frame.Block(Color.Hex("#D6EFE3"), (0, 22), (420, 560)).Clipped();
        window.Icon("Img_Popup_Cloche", size: 340);
        // Built with no size, so the cloche behind it shows until SetIconTexture gives it the
        // texture's own size. At this scale a texture of 1080 by 1920 appears as about 421 by 749,
        // and the window clips the rest.
        popup.icon = window.Box("Snapshot", size: Vec2.Zero).Node.Scaled(0.39f).Add<TexturePicture>();
        frame.Picture("Img_Popup_Tape", (0, 322));
        card.Mascot(Coat.Ginger, "aniSad", (215, -215), scale: 0.62f);
        card.Text("Failed_Text", (0, -300), size: 46, width: 600, lines: 2);

        var row = card.Row((0, -465), gap: 36);
        popup.homeBtn = row.RoundButton("Ui_Home", color: ButtonColor.Red, size: 156).Tappable();
        popup.retryBtn = row.TextButton("Failed_Retry", size: (520, 156), icon: "Ui_Retry").Tappable().Breathing();
    }

    private void Retry()
    {
        // When the check fails, no interstitial is asked for and the level is not replayed.
        if (!this.CheckHearts())
            return;
        this.AskForInterstitial();
        this.Replay(FromFailure);
    }

    private void Home()
    {
        this.AskForInterstitial();
        this.GoHome();
    }
}
