namespace Engine.Canvas;

/// <summary>Where a canvas lies: over the finished picture, across a camera's view, or wherever its node stands.</summary>
public enum CanvasSpace { Screen, Camera, World }

/// <summary>
/// Draws the graphics below its node, parents first. A canvas inside another lies in the same space as the outermost one, but
/// is sorted by its own order.
/// </summary>
public sealed class UiCanvas : Renderer
{
    [Transient] private readonly List<Item> _items = [];

    public CanvasSpace Space;

    /// <summary>The camera that a camera or world canvas is seen through; the main one if none is set.</summary>
    public Camera? Camera;

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float Distance = 10;

    public bool CatchesPointer = true;

    public UiRect Rect => UiRect.Of(Node);

    /// <summary>The outermost canvas, which may be this one.</summary>
    public UiCanvas Root => Above(Node.Parent)?.Root ?? this;

    public CanvasView View => Root is { Space: not CanvasSpace.Screen } root
        ? new CanvasView(root.Camera.Exists() ? root.Camera : Camera.MainOrNull)
        : default;

    /// <summary>The nearest canvas on or above a node.</summary>
    public static UiCanvas? Above(Node? node) => node?.GetAbove<UiCanvas>();

    public static CanvasView ViewOf(Node node) => Above(node)?.View ?? default;

    /// <summary>Makes an outermost screen or camera canvas cover the screen. This is done every frame.</summary>
    public void FitToScreen()
    {
        if (Space == CanvasSpace.World || Root != this) return;
        var scale = Node.Get<UiScaler>()?.FactorFor(Display.Size) ?? 1;
        Rect.Size = Display.Size / scale;
        Vec3 position = Display.Size / 2;
        if (View.Camera is { } camera)
        {
            scale *= 2 * camera.HalfHeight / Display.Size.Y;
            position = camera.ScreenToWorld(camera.PixelSize / 2, Distance);
            if (Node.Rotation != camera.Node.Rotation) Node.Rotation = camera.Node.Rotation;
        }
        if (Node.Position != position) Node.Position = position;
        if (Node.Scale.X != scale) Node.Scale = Vec3.All(scale);
    }

    public override void Draw(DrawContext context)
    {
        if (!IsDrawnBy(context.Camera)) return;
        if (Node.Get<UiBend>() is { Turn: > 0 } bend)
        {
            bend.Draw(context, ListItems());
            return;
        }

        foreach (var (graphic, state) in ListItems())
        {
            if (state.Alpha * Alpha <= 0) continue;
            var saved = context.Canvas.Save();
            for (var clip = state.Clip; clip is not null; clip = clip.Outer) clip.Apply(context);
            context.Place(graphic.Node.WorldMatrix);
            try
            {
                graphic.Draw(context, state.Alpha * Alpha);
            }
            catch (Exception error)
            {
                Log.Exception(error, graphic.Node.Path);
                graphic.Enabled = false;
            }
            context.Canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The frontmost graphic of this canvas that catches the pointer at a point of the screen.</summary>
    public UiGraphic? GraphicAt(Vec2 point)
    {
        if (!CatchesPointer) return null;
        var view = View;
        for (var i = ListItems().Count - 1; i >= 0; i--)
        {
            var (graphic, state) = _items[i];
            var hit = state.CatchesPointer && graphic.CatchesPointer
                && view.FromScreen(graphic.Node, point) is { } local && graphic.Covers(local);
            for (var clip = state.Clip; hit && clip is not null; clip = clip.Outer) hit = clip.Rect.ContainsScreenPoint(point);
            if (hit) return graphic;
        }
        return null;
    }

    protected internal override void OnAttach() => UiRect.Of(Node);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Canvases.Add(this);
        FitToScreen();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Canvases.Remove(this);
    }

    private bool IsDrawnBy(Camera? camera) => Root.Space == CanvasSpace.World ? camera is not null : camera == View.Camera;

    private List<Item> ListItems()
    {
        _items.Clear();
        Visit(Node, InheritedBy(Node));
        return _items;

        static State InheritedBy(Node node) =>
            node.Parent is { } parent ? InheritedBy(parent).Under(parent) : new State(1, true, null);
    }

    private void Visit(Node node, State state)
    {
        state = state.Under(node);
        if (node.Get<UiGraphic>() is { Enabled: true } graphic) _items.Add(new Item(graphic, state));
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true } child && child.Get<UiCanvas>() is null)
                Visit(child, state);
    }

    internal readonly record struct Item(UiGraphic Graphic, State State);

    /// <summary>What the groups and clips above a node do to it.</summary>
    internal readonly record struct State(float Alpha, bool CatchesPointer, UiClip? Clip)
    {
        public State Under(Node node)
        {
            var state = node.Get<UiGroup>() is { Enabled: true } group
                ? new State(Alpha * Math.Clamp(group.Alpha, 0, 1), CatchesPointer && group.CatchesPointer, Clip)
                : this;
            if (node.Get<UiClip>() is not { Enabled: true } clip) return state;
            clip.Outer = Clip;
            return state with { Clip = clip };
        }
    }
}
