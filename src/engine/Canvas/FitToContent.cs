namespace Engine.Canvas;

/// <summary>Sizes its rectangle to the layout or the graphic on the same node.</summary>
public sealed class FitToContent : UiComponent
{
    public bool Width;
    public bool Height = true;

    public void Fit()
    {
        var label = Node.Get<Label>();
        if (Width && label is not null) label.Wraps = false;
        var natural = Node.Get<UiLayout>()?.NaturalSize ?? Node.Get<UiGraphic>()?.NaturalSize ?? Rect.Size;
        Rect.Size = (Width ? natural.X : Rect.Width, Height ? natural.Y : Rect.Height);
    }
}
