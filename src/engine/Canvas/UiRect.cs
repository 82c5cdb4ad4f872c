namespace Engine.Canvas;

/// <summary>
/// Gives a node a rectangle, anchored in its parent's. The node's local position is where the pivot is, and the anchored
/// position is derived from it, so either can be written or tweened.
/// </summary>
public sealed class UiRect : Component
{
    private Vec2 _anchorMin = Anchor.Middle, _anchorMax = Anchor.Middle, _pivot = Anchor.Middle;
    private Vec2 _extraSize = (100, 100);

    // The parent's area as last followed. Everything is measured against it, so that a change can be passed on as a move.
    private Rect _frame;

    public Vec2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }
    public Vec2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }
    public Vec2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>The size beyond what the anchors span; with both anchors on one point, simply the size.</summary>
    public Vec2 ExtraSize { get => _extraSize; set => Reshape(ref _extraSize, value); }

    public Vec2 Size { get => Span + _extraSize; set => ExtraSize = value - Span; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Area => new(-Size.X * _pivot.X, -Size.Y * _pivot.Y, Size.X, Size.Y);

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vec2 AnchoredPosition
    {
        get => Node.LocalXY - Origin;
        set => MoveTo(value + Origin);
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vec2 LowerOffset { get => AnchoredPosition - _extraSize * _pivot; set => SetOffsets(value, UpperOffset); }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vec2 UpperOffset { get => LowerOffset + _extraSize; set => SetOffsets(LowerOffset, value); }

    private Vec2 Span => _frame.Size * (_anchorMax - _anchorMin);
    private Vec2 Origin => _frame.Min + _frame.Size * _anchorMin + Span * _pivot;

    /// <summary>The node's rectangle, which is added if it has none.</summary>
    public static UiRect Of(Node node) => node.GetOrAdd<UiRect>();

    public void SetOffsets(Vec2 lower, Vec2 upper)
    {
        ExtraSize = upper - lower;
        AnchoredPosition = lower + _extraSize * _pivot;
    }

    /// <summary>Where a point of the screen falls in the node's own space; none while the rectangle is seen edge-on.</summary>
    public Vec2? FromScreen(Vec2 point) => UiCanvas.ViewOf(Node).FromScreen(Node, point);

    public Vec2 ToScreen(Vec2 local) => UiCanvas.ViewOf(Node).ToScreen(Node, local);

    /// <summary>The corners in the world: bottom left, top left, top right, bottom right.</summary>
    public Vec3[] WorldCorners()
    {
        var area = Area;
        return [Node.ToWorld(area.Min), Node.ToWorld((area.Left, area.Top)), Node.ToWorld(area.Max),
            Node.ToWorld((area.Right, area.Bottom))];
    }

    public bool ContainsScreenPoint(Vec2 point) => FromScreen(point) is { } local && Area.Contains(local);

    protected internal override void OnAttach()
    {
        _frame = ParentArea();
        MoveChildren();
    }

    // A clone may stand in another rectangle than its original.
    protected internal override void OnCreate() => Follow();

    protected internal override void OnParentChanged() => Follow(keepPlace: Node.KeptWorldPose);

    /// <summary>Takes up the parent's present area, keeping either the anchored position or the place and size.</summary>
    private void Follow(bool keepPlace = false)
    {
        var area = ParentArea();
        if (area == _frame) return;
        if (!keepPlace)
        {
            Reshape(ref _frame, area);
            return;
        }

        var size = Size;
        _frame = area;
        _extraSize = size - Span;
    }

    // A template is built with no parent, and is laid out as if it stood on the screen it was designed for.
    private Rect ParentArea() =>
        Node.Parent is null ? Rect.Around(default, Display.StandardSize) : Node.Parent.Get<UiRect>()?.Area ?? default;

    private void Reshape<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value)) return;
        var anchored = AnchoredPosition;
        setting = value;
        AnchoredPosition = anchored;
        MoveChildren();
    }

    private void MoveTo(Vec2 local)
    {
        if (local != Node.LocalXY) Node.LocalXY = local;
    }

    private void MoveChildren()
    {
        for (var i = 0; i < Node.Children.Count; i++) Node.Children[i].Get<UiRect>()?.Follow();
    }
}
