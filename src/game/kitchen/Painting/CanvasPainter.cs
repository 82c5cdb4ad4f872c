namespace Game.Kitchen;

/// <summary>What a brush does to a canvas's picture.</summary>
public enum PaintingType
{
    /// <summary>Uncovers it.</summary>
    Paint,

    /// <summary>Rubs it out.</summary>
    Erase,

    /// <summary>Uncovers it as a puddle, which spreads for a moment after the brush has stopped.</summary>
    Fluid,
}

/// <summary>
/// A picture that a brush uncovers or rubs out, stamp by stamp. When enough is done, the rest follows in a fade.
/// </summary>
public sealed class CanvasPainter : BehaviourController
{
    public const string PeelSound = "SFX_Cooking_Common_Peel";

    private const float FadeTime = 0.5f;
    private const float FluidTime = 0.5f;

    /// <summary>Draws the canvas; it is hidden when the fade ends.</summary>
    public SpriteRenderer renderer = null!;

    public string layerName = SortingLayers.Default;
    public int order;
    public PaintingType type;

    /// <summary>The picture. Its clear pixels need no painting.</summary>
    public Sprite sourceTex = null!;

    public Texture brushTex = null!;

    /// <summary>
    /// The picture that the paint goes over, of the same size, if any: then only the pixels that the paint changes need
    /// painting.
    /// </summary>
    public Sprite? underTex;

    /// <summary>The finished look, shown when the fade ends.</summary>
    public Node? spriteObj;

    public string? soundKey = PeelSound;

    /// <summary>The side of a stamp, as a multiple of the brush texture's width.</summary>
    public float brushSize = 1;

    /// <summary>World units between the stamps of a stroke.</summary>
    public float drawLerpDamp = 0.05f;

    public float completeProgress = 0.8f;

    /// <summary>
    /// Whether it may be moved, turned or scaled after <see cref="Init"/>, which otherwise fixes where it takes paint.
    /// </summary>
    public bool movable;

    [Transient] private Sprite? _surface;
    [Transient] private Material? canvasMat;
    [Transient] private CoverageGrid? _coverage;
    private Bounds _bounds;
    private Vec2 _prevWorldPosition;
    private bool _drawing;
    private float _time = float.PositiveInfinity;
    private Action? _onPaintComplete;

    /// <summary>Whether the last step of the stroke stamped anything.</summary>
    public bool IsDrew { get; set; }

    /// <summary>Where it takes paint, in the world; empty before <see cref="Init"/>.</summary>
    public Bounds Bounds => movable && _coverage is not null ? PictureBounds : _bounds;

    /// <summary>The width of a stroke in the world.</summary>
    public float StrokeWidth => StampSize / sourceTex.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y);

    private float StampSize => brushSize * brushTex.Width;
    private Bounds PictureBounds => new Bounds(sourceTex.Rect.Center, sourceTex.Size).Transformed(Node.WorldMatrix);

    /// <summary>Readies it for painting, once.</summary>
    public void Init()
    {
        if (_coverage is not null)
            return;
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type));
        var canvas = new Texture(sourceTex.Texture.Width, sourceTex.Texture.Height);
        if (type == PaintingType.Erase)
            canvas.Stamp(Texture.White, Rect.Between(Vec2.Zero, canvas.Size));
        _surface = new Sprite(canvas, sourceTex.Pivot, sourceTex.PixelsPerUnit);
        canvasMat = new Material("Painted").Set(Global.SourceTex, sourceTex.Texture);
        canvasMat.Set(Global.Fluid, type == PaintingType.Fluid ? 1 : 0);
        (renderer.LayerName, renderer.Order) = (layerName, order);
        var coverage = underTex is null
            ? new CoverageGrid(sourceTex.Texture)
            : new CoverageGrid(sourceTex.Texture, underTex.Texture);
        (_bounds, _coverage) = (PictureBounds, coverage);
    }

    public void SetPaintCompleteEvent(Action? onPaintComplete) => _onPaintComplete = onPaintComplete;

    /// <summary>The share of the picture that the brush has been over.</summary>
    public float GetCurrentProgress() => _coverage?.Share ?? 0;

    public bool IsComplete() => _coverage is not null && completeProgress <= _coverage.Share;
    public bool Intersect(Vec2 point) => InteractUtil.IsIntersect(point, Bounds);
    public Vec2 SpriteHitPoint2UV(Vec2 point) => (Node.ToLocal(point).XY - sourceTex.Rect.Min) / sourceTex.Size;

    /// <summary>One step of a stroke: stamps from the last point up to this one. The first step only notes its point.</summary>
    public void Drawing(Vec2 point)
    {
        if (_drawing)
        {
            (_time, IsDrew) = (0, false);
            var length = Vec2.Distance(_prevWorldPosition, point);
            for (var along = 0f; along < length; along += drawLerpDamp)
                IsDrew |= DoDrawing(Vec2.Lerp(_prevWorldPosition, point, along / length), needSettle: true);
            if (IsDrew)
                InteractUtil.PlaySound(soundKey);
        }

        (_drawing, _prevWorldPosition) = (true, point);
    }

    /// <summary>Stamps once, and counts what that covers if asked to. False when the point is off the canvas.</summary>
    public bool DoDrawing(Vec2 point, bool needSettle)
    {
        if (!Intersect(point))
            return false;
        var canvas = ShowSurface();
        var area = Rect.Around(SpriteHitPoint2UV(point) * canvas.Size, Vec2.All(StampSize));
        canvas.Stamp(brushTex, area, erase: type == PaintingType.Erase);
        if (needSettle)
            PixelSettle(point);
        return true;
    }

    /// <summary>Counts what a stamp at a world point covers.</summary>
    public void PixelSettle(Vec2 point) =>
        _coverage?.Cover(movable ? SpriteHitPoint2UV(point) : (point - _bounds.Min.XY) / _bounds.Size.XY, StampSize / 2);

    /// <summary>Ends the stroke, so that the next one does not join it.</summary>
    public void LiftBrush() => (IsDrew, _drawing) = (false, false);

    /// <summary>Ends the stroke and, if enough is done, starts the fade and says so.</summary>
    public bool EndDrawing()
    {
        LiftBrush();
        if (!IsComplete())
            return false;
        BlendToTarget();
        return true;
    }

    /// <summary>Fades to the finished look, and then reports completion.</summary>
    public void BlendToTarget()
    {
        Init();
        ShowSurface();
        canvasMat!.ValueTo(type == PaintingType.Erase ? Global.Alpha : Global.Blend, 0, FadeTime).Then(ShowFinished);
    }

    protected override void OnUpdate()
    {
        if (_time > FluidTime)
            return;
        _time += Clock.Delta;
        if (type == PaintingType.Fluid)
            DoDrawing(_prevWorldPosition, needSettle: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        canvasMat?.Release();
        _surface?.Texture.Release();
    }

    // Until the first stamp the renderer shows the plain picture or nothing, which costs less than the effect.
    private Texture ShowSurface()
    {
        (renderer.Sprite, renderer.Material) = (_surface, canvasMat);
        return _surface!.Texture;
    }

    private void ShowFinished()
    {
        if (spriteObj.Exists())
            spriteObj.Active = true;
        renderer.Node.Active = false;
        _onPaintComplete?.Invoke();
    }
}
