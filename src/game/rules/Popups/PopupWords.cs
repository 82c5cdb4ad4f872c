namespace Game.Rules;

/// <summary>The words that a popup's template begins with.</summary>
public static class PopupWords
{
    private const float ShowSeconds = 0.25f, CloseSeconds = 0.15f;

    /// <summary>Gives the template its script, the shade, an empty, screen-sized <c>content</c> and the mask over it.</summary>
    public static T Popup<T>(this Node root, float dim = 0.7f) where T : UIPopupBase, new() => root.Stretched().Add(new T
    {
        underMask = root.Dim(dim).Node,
        content = root.Box("Content").Node,
        overMask = root.Block(Color.Clear).Named("OverMask").Hidden().Node,
        showDuration = ShowSeconds,
        closeDuration = CloseSeconds,
    });

    /// <summary>Puts a card into the popup, with the text of a key on its ribbon and the cross that closes it.</summary>
    public static Picture Panel(
        this UIPopupBase popup, Vec2 size, string? titleKey = null, bool closable = true, Vec2 at = default)
    {
        var card = popup.content.Card(size, at);
        if (titleKey is not null)
            card.Title(width: Math.Min(720, size.X - 170)).Localised(titleKey);
        if (closable)
            popup.closeBtn = card.CloseButton().Tappable().Node;
        return card;
    }

    /// <summary>Begins the track that opens the popup in place of the built-in animation, on unscaled time.</summary>
    public static TrackBuilder Opening(this UIPopupBase popup) =>
        (popup.sequencer ??= popup.Node.Tracks(unscaled: true)).Add(popup.openAni = "Open");
}
