/*
 * Asks for a second decision after Home in the pause popup. The stay button closes this popup, and
 * Close arranges for the pause popup to be created again. The leave button runs Quit, which
 * reports the end, takes the heart and goes home without calling Close itself.
 */
namespace Game.Rules;

/// <summary>Asks before a level is given up, which costs a heart. Backing out returns to the pause popup.</summary>
public sealed class UIPopupQuitConfirm : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupQuitConfirm.template";

    public UIObject backBtn = null!, quitBtn = null!;

    public override void Show()
    {
        base.Show();
        backBtn.SetClick(() => Close());
        quitBtn.SetClick(Quit);
    }

    public override void Close(bool immediately = false)
    {
        // Must be added before the base call, which starts the closing that OnClose answers. A
        // popup that is not enabled closes without bringing the pause popup back.
        if (enabled)
            OnClose += () => Create<UIPopupPause>(UIPopupPause.TemplatePath);
        base.Close(immediately);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupQuitConfirm>();
        var card = popup.Panel((900, 1040), "Quit_Title");
        var well = card.Picture("Ui_Well", (0, 150), (760, 470));
        well.Mascot(Coat.Smokey, "aniSad", (-170, -205), scale: 0.62f);
        var heart = well.Picture("Img_Popup_BrokenHeart", (180, 50));
        heart.Repeats().Scale(heart, 1.07f, 0.5f).AndBack();
        // This text is a literal; keep it in step with the amount that Quit sends in
        // ChangeHeartCommand.
        well.Label("-1", (180, -140), size: 100, width: 300).Outlined();
        card.Text("Quit_Text", (0, -180), size: 50, width: 640, lines: 2);
        popup.quitBtn = card.TextButton("Quit_Leave", (-200, -360), ButtonColor.Red, (370, 156)).Tappable();
        popup.backBtn = card.TextButton("Quit_Stay", (200, -360), size: (370, 156)).Tappable();
    }

    private void Quit()
    {
        PlayingTool.Instance.SendLevelAct(LevelAct.Quit);
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Quit);
        // Set ahead of the heart command, so that whatever the command sets off already finds this
        // source.
        Global.UseSource = UseSource.NormalLevel;
        this.SendCommand(new ChangeHeartCommand(-1));
        this.AskForInterstitial();
        this.GoHome();
    }
}
