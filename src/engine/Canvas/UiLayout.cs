namespace Engine.Canvas;

/// <summary>Places its node's active children. It does so again only when their number or a size has changed.</summary>
public abstract class UiLayout : UiComponent
{
    [Transient] private readonly List<UiRect> _items = [];
    [Transient] private int _arrangedFor;

    public Insets Padding;

    /// <summary>Where the children gather when they don't fill the rectangle.</summary>
    public Vec2 Alignment = Anchor.Middle;

    /// <summary>The size that holds all the children and the padding.</summary>
    public Vec2 NaturalSize => Measure(Items()) + Padding.Total;

    /// <summary>Brings every layout and fitter on and below a node up to date.</summary>
    internal static void Refresh(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active)
                Refresh(node.Children[i]);
        if (node.Get<FitToContent>() is { Enabled: true } fitter) fitter.Fit();
        if (node.Get<UiLayout>() is { Enabled: true } layout) layout.ArrangeIfChanged();
    }

    /// <summary>Arranges the children at the next refresh, even if nothing seems to have changed.</summary>
    public void Rearrange() => _arrangedFor = 0;

    private void ArrangeIfChanged()
    {
        var children = Items();
        var state = HashCode.Combine(Rect.Area, Padding, Alignment, Measure(children));
        foreach (var child in children) state = HashCode.Combine(state, child, child.Size);
        if (state == _arrangedFor) return;

        _arrangedFor = state;
        var size = Measure(children);
        var corner = Rect.Area.Min + new Vec2(Padding.Left, Padding.Bottom) + (Rect.Size - Padding.Total - size) * Alignment;
        Arrange(children, new Rect(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>The size that the children take up together.</summary>
    protected abstract Vec2 Measure(List<UiRect> children);

    protected abstract void Arrange(List<UiRect> children, Rect area);

    protected static void Place(UiRect child, Vec2 bottomLeft) =>
        child.AnchoredPosition += bottomLeft + child.Size * child.Pivot - child.Node.LocalPosition.XY;

    private List<UiRect> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i] is { Active: true } child && child.Get<UiRect>() is { } rect)
                _items.Add(rect);
        return _items;
    }
}
