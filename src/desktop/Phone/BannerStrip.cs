namespace Desktop.Phone;

/// <summary>The placeholder that covers as much of the screen as a banner ad would.</summary>
internal static class BannerStrip
{
    public const int Width = 960, Height = 150;

    public static Node Show(bool atTop)
    {
        var root = new Node("Banner");
        root.KeepAcrossScenes();
        var edge = atTop ? Anchor.Top : Anchor.Bottom;
        var canvas = root.ScreenCanvas(order: Overlay.BaseOrder);
        var strip = canvas.Picture("Ui_CardMint", size: (Width, Height)).Anchored(edge).Pivoted(edge);
        strip.Icon("Ui_Heart", (-250, 6), size: 80);
        strip.Label("Panlore", (0, 6), size: 72);
        strip.Icon("Ui_Heart", (250, 6), size: 80);
        return root;
    }
}
