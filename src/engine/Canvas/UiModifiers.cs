using Engine.Text;

namespace Engine.Canvas;

/// <summary>Adjust what a word has just made, and hand it back for the next.</summary>
public static class UiModifiers
{
    /// <summary>Measures the position from this point of the parent instead of from its middle.</summary>
    public static T Anchored<T>(this T thing, Vec2 anchor) where T : IHasNode
    {
        var rect = UiRect.Of(thing.Node);
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Size = size;
        return thing;
    }

    /// <summary>Makes the position mean this point of the thing instead of its middle.</summary>
    public static T Pivoted<T>(this T thing, Vec2 pivot) where T : IHasNode
    {
        UiRect.Of(thing.Node).Pivot = pivot;
        return thing;
    }

    /// <summary>Fills the parent, now and when it changes size.</summary>
    public static T Stretched<T>(this T thing, Insets margin = default) where T : IHasNode
    {
        var rect = UiRect.Of(thing.Node);
        (rect.AnchorMin, rect.AnchorMax) = (Vec2.Zero, Vec2.One);
        rect.SetOffsets((margin.Left, margin.Bottom), (-margin.Right, -margin.Top));
        return thing;
    }

    public static T Clipped<T>(this T thing, float cornerRadius = 0) where T : IHasNode
    {
        thing.Node.Add<UiClip>().CornerRadius = cornerRadius;
        return thing;
    }

    /// <summary>Draws this and its children at an order of their own, apart from the canvas they are on.</summary>
    public static T Layered<T>(this T thing, int order) where T : IHasNode
    {
        (thing.Node.Get<UiCanvas>() ?? thing.Node.Add(new UiCanvas { Space = CanvasSpace.World })).Order = order;
        return thing;
    }

    public static T Named<T>(this T thing, string name) where T : IHasNode
    {
        thing.Node.Name = name;
        return thing;
    }

    public static T Untouchable<T>(this T graphic) where T : UiGraphic
    {
        graphic.CatchesPointer = false;
        return graphic;
    }

    /// <summary>White, or another colour, inside a brown outline: for text on buttons, ribbons and pictures.</summary>
    public static T Outlined<T>(this T label, Color? color = null) where T : Label
    {
        label.Finish = TextFinish.Outlined;
        return label.Tinted(color ?? Color.White);
    }

    public static T Aligned<T>(this T label, Vec2 alignment) where T : Label
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The node's group, which is added if it has none.</summary>
    public static UiGroup UiGroup(this IHasNode thing) => thing.Node.GetOrAdd<UiGroup>();
}
