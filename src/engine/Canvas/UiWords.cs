using Engine.Text;

namespace Engine.Canvas;

/// <summary>
/// The words that screens are written in. Each adds a child, placed in pixels from its parent's middle with y up.
/// </summary>
public static class UiWords
{
    private const float SideMargin = 48, WidestLabel = 984;

    /// <summary>A canvas over everything that cameras draw, laid out for 1080 x 1920.</summary>
    public static UiCanvas ScreenCanvas(this IHasNode parent, string name = "Canvas", int order = 0) =>
        parent.Box(name).MakeCanvas(CanvasSpace.Screen, order);

    /// <summary>A canvas that fills a camera's view and is sorted among its sprites.</summary>
    public static UiCanvas CameraCanvas(this IHasNode parent, Camera? camera, string name = "Canvas", int order = 0) =>
        parent.Box(name).MakeCanvas(CanvasSpace.Camera, order, camera);

    /// <summary>A canvas standing in the world: it is placed in world units, and what is on it in pixels.</summary>
    public static UiCanvas WorldCanvas(this IHasNode parent, string name, Vec2 at, Vec2 size, int order = 0)
    {
        var canvas = parent.Box(name, at, size).MakeCanvas(CanvasSpace.World, order);
        canvas.Node.Scale = Vec3.All(1 / Display.PixelsPerUnit);
        return canvas;
    }

    /// <summary>An empty rectangle that holds other things. Without a size it fills its parent.</summary>
    public static UiRect Box(this IHasNode parent, string name, Vec2 at = default, Vec2? size = null)
    {
        var rect = UiRect.Of(new Node(name, parent.Node) { Layer = parent.Node.Layer });
        if (size is { } given) rect.Size = given;
        else rect.Stretched();
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>A sprite at its own size or the given one; its border, if it has one, is not stretched.</summary>
    public static Picture Picture(this IHasNode parent, string sprite, Vec2 at = default, Vec2? size = null)
    {
        var found = Sprites.Get(sprite);
        var picture = parent.Box(sprite, at, size ?? found.PixelSize).Node.Add<Picture>();
        picture.Sprite = found;
        return picture;
    }

    /// <summary>A sprite fitted into a square, which lets the pointer through. Without a sprite it waits for one.</summary>
    public static Picture Icon(this IHasNode parent, string? sprite, Vec2 at = default, float size = 96)
    {
        var icon = parent.Box(sprite ?? "Icon", at, (size, size)).Node.Add<Picture>();
        (icon.Sprite, icon.Fit) = (sprite is null ? null : Sprites.Get(sprite), PictureFit.Contain);
        return icon.Untouchable();
    }

    /// <summary>A plain colour; without a size it fills its parent. A clear one is an invisible area to press.</summary>
    public static Picture Block(this IHasNode parent, Color color, Vec2 at = default, Vec2? size = null) =>
        parent.Box("Block", at, size).Node.Add<Picture>().Tinted(color);

    /// <summary>The warm shade behind a popup, which keeps the pointer from what lies under it.</summary>
    public static Picture Dim(this IHasNode parent, float alpha = 0.7f) =>
        parent.Block(new Color(0.16f, 0.09f, 0.06f, alpha)).Named("Dim");

    /// <summary>Text that shrinks to fit so many lines of a width; by default, the width its parent has room for.</summary>
    public static Label Label(
        this IHasNode parent, string text, Vec2 at = default, float size = 48, float? width = null, int lines = 1)
    {
        var room = parent.Node.Get<UiRect>()?.Width is > 0 and var known ? known : WidestLabel;
        room -= 2 * (Math.Abs(at.X) + Math.Min(SideMargin, room / 10));
        Vec2 box = (width ?? Math.Max(room, 3 * size), size * TextBlock.LineHeight * lines);
        var label = parent.Box("Label", at, box).Node.Add<Label>();
        (label.Text, label.FontSize) = (text, size);
        return label;
    }

    /// <summary>A place on a canvas for sprites, skeletons and particles, which are laid out on it in world units.</summary>
    public static Node Diorama(this IHasNode parent, Vec2 at = default, float scale = 1) =>
        parent.Box("Diorama", at, Vec2.Zero).Node.Add<Diorama>().Node.Child("Stage").Scaled(Display.PixelsPerUnit * scale);

    /// <summary>A cream card.</summary>
    public static Picture Card(this IHasNode parent, Vec2 size, Vec2 at = default) =>
        parent.Picture("Ui_Card", at, size).Named("Card");

    /// <summary>A ribbon across the top edge of a card; gives the text on it.</summary>
    public static Label Title(this IHasNode card, string text = "", float width = 720) =>
        card.Picture("Ui_Ribbon", (0, -20), (width, 165)).Anchored(Anchor.Top)
            .Label(text, (0, 13), size: 70, width: width - 200).Outlined().Named("Title");

    /// <summary>A speech bubble whose tail points down from so far right of its middle.</summary>
    public static Picture Bubble(this IHasNode parent, Vec2 at, Vec2 size, float tail = 0)
    {
        var bubble = parent.Picture("Ui_Bubble", at, size);
        bubble.Picture("Ui_BubbleTail", (tail, -12)).Anchored(Anchor.Bottom);
        return bubble;
    }

    /// <summary>A progress bar; gives the fill, whose <see cref="Picture.FillAmount"/> shows the progress.</summary>
    public static Picture Bar(this IHasNode parent, Vec2 at, Vec2 size, string fill = "Ui_BarFillGreen") =>
        parent.Picture("Ui_BarTrack", at, size).Picture(fill).Stretched(size.Y * 0.17f).Untouchable();

    /// <summary>A pill with an icon on its left end; gives the number in it.</summary>
    public static Label Counter(this IHasNode parent, string icon, Vec2 at, float width = 260)
    {
        var pill = parent.Picture("Ui_Pill", at, (width, 84));
        pill.Icon(icon, (14 - width / 2, 0), size: 108);
        return pill.Label("0", (26, -1), size: 48, width: width - 110);
    }

    /// <summary>Children added to the row stand side by side, gathered round its middle.</summary>
    public static LineLayout Row(this IHasNode parent, Vec2 at = default, float gap = 24) =>
        parent.Line("Row", at, gap, vertical: false);

    public static LineLayout Column(this IHasNode parent, Vec2 at = default, float gap = 24) =>
        parent.Line("Column", at, gap, vertical: true);

    public static TileLayout Grid(this IHasNode parent, int columns, Vec2 cell, Vec2 at = default, float gap = 24)
    {
        var grid = parent.Box("Grid", at, Vec2.Zero).Node.Add<TileLayout>();
        (grid.Columns, grid.Cell, grid.Gap) = (columns, cell, (gap, gap));
        grid.Node.Add<FitToContent>().Width = true;
        return grid;
    }

    private static LineLayout Line(this IHasNode parent, string name, Vec2 at, float gap, bool vertical)
    {
        var line = parent.Box(name, at, Vec2.Zero).Node.Add<LineLayout>();
        (line.Gap, line.Vertical) = (gap, vertical);
        line.Node.Add<FitToContent>().Width = true;
        return line;
    }

    private static UiCanvas MakeCanvas(this UiRect rect, CanvasSpace space, int order, Camera? camera = null)
    {
        if (space != CanvasSpace.World) rect.Node.Add<UiScaler>();
        var canvas = rect.Node.Add(new UiCanvas { Space = space, Order = order, Camera = camera });
        canvas.FitToScreen();
        return canvas;
    }
}
