/*
 * Shows one question or notice and hands the answer to a callback. Open is the only way in: it
 * refuses a duplicate, then Build raises the card, measures the message and sizes and places
 * everything from that. Either button ends the box through the base class's Close.
 */
namespace Desktop.Phone;

/// <summary>What a dialog box says. Without a button text its one button shows a tick.</summary>
public sealed record Dialog(int Action, int Tag, string Title, string Message, string ButtonText = "", bool AsksYesNo = false);

/// <summary>The phone's message box: a cat with a card, and one button or two.</summary>
public sealed class DialogBox : Overlay
{
    private const float Width = 860, TitleHeight = 100, BareHeight = 370, TextSize = 50, LineHeight = 66;
    private const int MostLines = 8;

    public PushButton yesButton = null!;
    /// <summary>
    /// Stays null unless the dialog asks yes or no.
    /// </summary>
    public PushButton? noButton;

    private DialogBox(Dialog dialog) => Dialog = dialog;

    public Dialog Dialog { get; }

    /// <summary>Shows the dialog, unless an equal one is up already.</summary>
    public static void Open(Dialog dialog, Action<bool> answered)
    {
        // Records compare by value, action and tag included, so a repeated request adds no second
        // box and its callback is dropped. An answered box no longer counts.
        if (!World.FindAll<DialogBox>().Exists(box => box.IsOpen && box.Dialog == dialog)) new DialogBox(dialog).Build(answered);
    }

    private void Build(Action<bool> answered)
    {
        var card = Raise((Width, BareHeight));
        var message = card.Label(Dialog.Message, size: TextSize, lines: MostLines);
        message.ReadsTags = false;
        // The card must exist before the text can be measured, so its height is corrected
        // afterwards. A message 66 high gives 66 + 33 = 99 and a card of 469, or 569 with a title;
        // text counts for at most 528.
        var textHeight = Math.Min(message.NaturalSize.Y, MostLines * LineHeight) + LineHeight / 2;
        var titleHeight = Dialog.Title == "" ? 0 : TitleHeight;
        card.Rect.Height = BareHeight + titleHeight + textHeight;
        message.Rect.Height = textHeight;
        message.Rect.AnchoredPosition = (0, 95 - titleHeight / 2);

        // Measured from the card's centre, so the buttons stay 170 above its lower edge at any
        // height.
        var (top, buttonY) = (card.Rect.Height / 2, 170 - card.Rect.Height / 2);
        card.Picture("Phone_PeekingCat", (0, top + 92)).Untouchable();
        if (Dialog.Title != "") card.Label(Dialog.Title, (0, top - 125), size: 66).Tinted(Color.Hex("#C73A31")).ReadsTags = false;

        if (Dialog.AsksYesNo)
        {
            noButton = SignButton(card, "Ui_Close", (-185, buttonY), ButtonColor.Red);
            noButton.Clicked += () => Close(answered, false);
        }

        Vec2 yesAt = (Dialog.AsksYesNo ? 185 : 0, buttonY);
        yesButton = Dialog.ButtonText == ""
            ? SignButton(card, "Phone_Tick", yesAt, ButtonColor.Green)
            : card.Button(Dialog.ButtonText, yesAt);
        yesButton.Clicked += () => Close(answered, true);
    }

    private static PushButton SignButton(Picture card, string sign, Vec2 at, ButtonColor color)
    {
        var button = card.Button("", at, color, size: (310, 156));
        button.Icon(sign, (0, 9), size: 88);
        return button;
    }
}
