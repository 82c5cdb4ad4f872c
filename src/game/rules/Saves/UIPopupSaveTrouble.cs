/*
 * Explains one save problem, chosen by a SaveNotice. Open creates the popup from its template,
 * which Build lays out with the texts for NotSaved, and then swaps in the title and message of the
 * given notice. The button only closes it.
 */
namespace Game.Rules;

/// <summary>Tells the player that their progress could not be saved or read, and what they can do about it.</summary>
public sealed class UIPopupSaveTrouble : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupSaveTrouble.template";

    public LocaleController title = null!, message = null!;
    public UIObject okBtn = null!;

    /// <summary>What the popup says.</summary>
    public SaveNotice Notice { get; private set; }

    public static UIPopupSaveTrouble Open(SaveNotice notice)
    {
        var popup = Create<UIPopupSaveTrouble>(TemplatePath);
        popup.Notice = notice;
        // The keys are made from the enum member's name: DiskFull gives Save_DiskFull_Title and
        // Save_DiskFull_Text. Renaming or adding a member of SaveNotice therefore calls for
        // matching locale keys.
        popup.title.LocaleKey = $"Save_{notice}_Title";
        popup.message.LocaleKey = $"Save_{notice}_Text";
        return popup;
    }

    public override void Show()
    {
        base.Show();
        okBtn.SetClick(() => Close());
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupSaveTrouble>();
        var card = popup.Panel((900, 1080));
        popup.title = card.Title(width: 730).Localised("Save_NotSaved_Title");
        var well = card.Picture("Ui_Well", (0, 190), (760, 400));
        well.Mascot(Coat.Smokey, "aniSad", (0, -175), scale: 0.56f);
        popup.message = card.Text("Save_NotSaved_Text", (0, -150), size: 44, width: 720, lines: 4).Localised();
        popup.okBtn = card.TextButton("Save_Ok", (0, -390)).Tappable();
    }
}
