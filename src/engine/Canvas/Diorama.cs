using SkiaSharp;

namespace Engine.Canvas;

/// <summary>
/// Shows the sprites, skeletons and particles below its node as one graphic, so that they are ordered, faded and clipped with
/// the rest of the canvas. Cameras leave them out.
/// </summary>
public sealed class Diorama : UiGraphic, IDrawsItsChildren, ITinted
{
    private static readonly SKPaint Veil = new();

    [Transient] private readonly DrawList _inside = new();

    public Diorama() => CatchesPointer = false;

    bool ITinted.FadesChildren => true;

    protected override void Paint(DrawContext context, Color tint)
    {
        SKRect view = context.Canvas.DeviceClipBounds;
        for (var i = 0; i < Node.Children.Count; i++) _inside.Add(Node.Children[i], context, view);

        var alpha = tint.A * Alpha;
        Veil.Color = Color.White.WithAlpha(alpha).ToSkia();
        if (alpha < 1) context.Canvas.SaveLayer(Veil);
        _inside.Draw(context);
        _inside.Clear();
    }
}
