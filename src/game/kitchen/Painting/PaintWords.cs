namespace Game.Kitchen;

/// <summary>The scene's words for surfaces to paint, and for the tools that paint them.</summary>
public static class PaintWords
{
    private const float UsualBrush = 1.3f;
    private const float StampsPerBrush = 8;

    /// <summary>
    /// A picture to uncover or rub out, placed as <c>Sprite</c> would place it. <paramref name="brush"/> is the width of a
    /// stroke. What has been painted stays when the canvas is complete, as the child "Finished". With
    /// <paramref name="over"/>, the picture that the paint covers, only what the paint changes counts towards the whole.
    /// </summary>
    public static CanvasPainter PaintCanvas(this Node parent, string sprite, Vec2 at = default, int order = 0,
        PaintingType type = PaintingType.Paint, float brush = UsualBrush, float completeAt = 0.8f, string? name = null,
        string? over = null)
    {
        var node = parent.Child(name ?? sprite, at);
        var (picture, stamp) = (Sprites.Get(sprite), Sprites.Get("Kit_BrushStamp").Texture);
        var erases = type == PaintingType.Erase;
        return node.Add(new CanvasPainter
        {
            renderer = node.Sprite(erases ? picture : null, order: order, name: "Surface"),
            spriteObj = erases ? null : node.Sprite(picture, order: order, name: "Finished").Hidden().Node,
            order = order,
            type = type,
            sourceTex = picture,
            brushTex = stamp,
            soundKey = erases ? CanvasPainter.PeelSound : "SFX_Cooking_Common_Spread",
            brushSize = brush * picture.PixelsPerUnit / stamp.Width,
            drawLerpDamp = brush / StampsPerBrush,
            completeProgress = completeAt,
            underTex = over is null ? null : Sprites.Get(over),
            movable = true,
        });
    }

    /// <summary>
    /// Makes a tool paint with the point <paramref name="tip"/>. A script may add canvases with <c>SetPainter</c>.
    /// </summary>
    public static PainterController Paints(this InteractObject thing, Vec2 tip = default, params CanvasPainter[] canvases) =>
        thing.Node.Add(new PainterController
        {
            interactObject = thing,
            brushPoint = thing.Node.Child("Tip", tip),
            canvasPainters = [.. canvases],
        });

    /// <summary>A pastry brush, dipped in a colour.</summary>
    public static PainterController Brush(this Node parent, Vec2 at, Color dip, params CanvasPainter[] canvases)
    {
        var brush = parent.Draggable("Kit_Brush", at, order: TouchWords.UsualOrder + 10).Held(angle: -25);
        brush.Node.Sprite("Kit_BrushDip", order: 1).Tinted(dip);
        return brush.Paints(tip: (0, -1.3f), canvases);
    }

    /// <summary>Has crumbs fly from a tool's tip while it paints.</summary>
    public static PainterController Shedding(this PainterController tool, Color? color = null) =>
        tool.With(it => it.particle = it.brushPoint.Crumbling(color: color).Stopped().Node);
}
