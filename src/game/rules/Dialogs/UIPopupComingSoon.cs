/*
 * Shows a notice with a single button and reports its opening and its closing as two states of the
 * same event. Build lays out the card and stores the button in okBtn, which Show then connects to
 * Close.
 */
namespace Game.Rules;

/// <summary>Tells a player who has cooked the whole book, once, that more recipes are on their way.</summary>
public sealed class UIPopupComingSoon : UIPopupBase
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupComingSoon.template";

    private const int Shown = 1, Closed = 2;

    public UIObject okBtn = null!;

    public override void Show()
    {
        base.Show();
        okBtn.SetClick(() => Close());
        // The reset happens on showing, so it does not wait for the player to press the button.
        this.GetModel<RecipeModel>().ResetComingSoon();
        this.Report(new BrasslogComingSoonEvent(Shown));
    }

    /// <summary>
    /// The report sits here and not in the button's click, so that a close asked for by other code
    /// is counted too.
    /// </summary>
    public override void Close(bool immediately = false)
    {
        base.Close(immediately);
        this.Report(new BrasslogComingSoonEvent(Closed));
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupComingSoon>();
        var card = popup.Panel((900, 1100), "ComingSoon_Title");
        var well = card.Picture("Ui_Well", (0, 180), (760, 470));
        well.Sunburst((150, -20), size: 460);
        well.Mascot(Coat.Cocoa, "aniSettlement", (-180, -205), scale: 0.62f);
        var cloche = well.Icon("Img_Popup_Cloche", (170, -80), size: 370);
        cloche.Repeats().Wiggle(cloche, 6, 0.6f).Wait(1);
        well.Glints((60, 110), (300, 60), (200, 160));
        card.Text("ComingSoon_Text", (0, -180), size: 48, lines: 3);
        popup.okBtn = card.TextButton("ComingSoon_Ok", (0, -390)).Tappable();
    }
}
