namespace Engine.Canvas;

/// <summary>The colours that buttons come in.</summary>
public enum ButtonColor { Green, Yellow, Red, Blue, Grey, Cream }

/// <summary>The words for the things on a screen that a player operates.</summary>
public static class ControlWords
{
    // A button's face sits above its lip, so what is on it is lifted by this share of the height.
    private const float FaceLift = 0.055f;

    /// <summary>A chunky button with a caption, and an icon before the caption if one is named.</summary>
    public static PushButton Button(
        this IHasNode parent, string text, Vec2 at = default, ButtonColor color = ButtonColor.Green,
        Vec2? size = null, string? icon = null)
    {
        var (width, height) = size ?? (460, 156);
        var button = parent.Picture($"Ui_Button{color}", at, (width, height)).Pressable();
        var iconSize = icon is null ? 0 : height * 0.58f;
        if (icon is not null) button.Icon(icon, (36 + (iconSize - width) / 2, height * FaceLift), iconSize);
        button.Caption = button.Label(text, (iconSize / 2, height * FaceLift), height * 0.39f, width - 84 - iconSize);
        if (color != ButtonColor.Cream) button.Caption.Outlined();
        return button;
    }

    public static PushButton RoundButton(
        this IHasNode parent, string icon, Vec2 at = default, ButtonColor color = ButtonColor.Yellow, float size = 140)
    {
        var button = parent.Icon($"Ui_Round{color}", at, size).Named(icon).Pressable();
        button.Icon(icon, (0, size * 0.048f), size * 0.62f);
        button.Face!.HitMargin = 12;
        return button;
    }

    /// <summary>The red cross on the top right corner of a card.</summary>
    public static PushButton CloseButton(this IHasNode card) =>
        card.RoundButton("Ui_Close", (-36, -36), ButtonColor.Red, size: 124).Anchored(Anchor.TopRight);

    /// <summary>Makes any graphic a button.</summary>
    public static PushButton Pressable(this UiGraphic face)
    {
        face.CatchesPointer = true;
        var button = face.Node.Add<PushButton>();
        button.Face = face;
        return button;
    }

    public static Switch Switch(this IHasNode parent, Vec2 at = default, bool on = false)
    {
        var track = parent.Picture("Ui_ToggleOff", at).Named("Switch");
        var lit = track.Picture("Ui_ToggleOn");
        lit.Picture("Ui_ToggleKnob", (46, 0));
        var unlit = track.Picture("Ui_ToggleKnob", (-46, 0));
        var control = track.Node.Add<Switch>();
        (control.OnLook, control.OffLook) = (lit.Node, unlit.Node);
        control.Show(on);
        return control;
    }

    public static TextBox TextBox(this IHasNode parent, string hint, Vec2 at = default, float width = 640)
    {
        var well = parent.Picture("Ui_Well", at, (width, 110)).Named("TextBox");
        var box = well.Node.Add<TextBox>();
        box.Hint = well.Label(hint, size: 44).Aligned(Anchor.Left).Tinted(Color.Hex("#B08F68"));
        box.Shown = well.Label("", size: 44).Aligned(Anchor.Left);
        box.Caret = well.Block(Text.TextFinish.Ink, size: (5, 56)).Named("Caret");
        box.Shown.ReadsTags = box.Shown.Wraps = false;
        return box;
    }

    /// <summary>A clipped, scrolling column or row. Add the entries to its <see cref="Scroller.Content"/>.</summary>
    public static Scroller ScrollList(this IHasNode parent, Vec2 at, Vec2 size, bool vertical = true, float gap = 24)
    {
        var view = parent.Block(Color.Clear, at, size).Named("ScrollList").Clipped();
        var start = vertical ? Anchor.Top : Anchor.Left;
        var line = (vertical ? view.Column(gap: gap) : view.Row(gap: gap)).Named("Content").Anchored(start).Pivoted(start);
        var scroller = view.Node.Add<Scroller>();
        (scroller.Content, scroller.Vertical, scroller.Horizontal) = (line.Rect, vertical, !vertical);
        return scroller;
    }
}
