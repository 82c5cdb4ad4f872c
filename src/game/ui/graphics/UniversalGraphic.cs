namespace KORVEL;

/// <summary>
/// A canvas graphic that draws a frame as its layout. Each rebuild first prepares the graphic's values and then fills the
/// mesh through one of the layout fills.
/// </summary>
public abstract class UniversalGraphic : UiGraphic
{
    /// <summary>The authored layout.</summary>
    public VertexFrame startFrame = VertexFrame.defaultValid;

    /// <summary>Warps the layout through <see cref="controlFrame"/> (the shape image only).</summary>
    public bool useControl;

    public VertexFrame _controlFrame;

    [Transient] protected GraphicValue m_GraphicValue;
    [Transient] private VertexFrameTweener? _vft;

    public VertexFrameTweener vertexFrameTweener => _vft ??= new VertexFrameTweener { startFrame = startFrame };

    public GraphicValue graphicValue => m_GraphicValue;

    /// <summary>What is drawn: the start frame until another is written.</summary>
    public VertexFrame frame
    {
        get
        {
            if (vertexFrameTweener.fillFrame.IsEmpty) vertexFrameTweener.fillFrame = startFrame;
            return vertexFrameTweener.fillFrame;
        }
        set
        {
            vertexFrameTweener.fillFrame = value;
            MarkVerticesDirty();
        }
    }

    /// <summary>The quad that the layout is warped through; the unit quad until one is set.</summary>
    public VertexFrame controlFrame
    {
        get
        {
            if (_controlFrame.IsEmpty) _controlFrame = VertexFrame.defaultValid;
            return _controlFrame;
        }
        set
        {
            _controlFrame = value;
            MarkVerticesDirty();
        }
    }

    public virtual void SetFrame(VertexFrame value) => frame = value;

    public virtual void ToFrame(VertexFrame target, float duration) => vertexFrameTweener.ToFrame(target, duration);

    public virtual void PrepareFrame()
    {
        m_GraphicValue.color = Rgba32.From(Color);
        (m_GraphicValue.width, m_GraphicValue.height) = Rect.Size;
        vertexFrameTweener.startFrame = startFrame;
        if (vertexFrameTweener.fillFrame.IsEmpty) vertexFrameTweener.fillFrame = startFrame;
    }

    protected sealed override void Fill(UiMesh mesh)
    {
        PrepareFrame();
        Populate(mesh);
    }

    /// <summary>Fills the emptied mesh after <see cref="PrepareFrame"/>.</summary>
    protected virtual void Populate(UiMesh mesh)
    {
    }
}

/// <summary>A universal graphic that shows a sprite.</summary>
public abstract class UniversalImageBase : UniversalGraphic
{
    private Sprite? m_Sprite;
    private bool m_PreserveAspect;
    [Transient] private Sprite? m_OverrideSprite;

    protected float m_CachedReferencePixelsPerUnit = Display.PixelsPerUnit;

    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (m_Sprite == value) return;
            var (oldSize, oldTexture) = (m_Sprite?.Region.Size ?? Vec2.Zero, m_Sprite?.Texture);
            m_Sprite = value;
            MarkVerticesDirty();
            if (oldSize != (value?.Region.Size ?? Vec2.Zero)) MarkLayoutDirty();
            if (oldTexture != value?.Texture) MarkMaterialDirty();
        }
    }

    /// <summary>The sprite drawn: the override when there is one.</summary>
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_OverrideSprite, value)) MarkAllDirty();
        }
    }

    public bool preserveAspect
    {
        get => m_PreserveAspect;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_PreserveAspect, value)) MarkVerticesDirty();
        }
    }

    protected Sprite? activeSprite => m_OverrideSprite ?? m_Sprite;

    /// <summary>The sprite's pixels per unit over the canvas's.</summary>
    public float pixelsPerUnit =>
        (activeSprite?.PixelsPerUnit ?? Display.PixelsPerUnit)
            / (UiCanvas.Above(Node) is null ? m_CachedReferencePixelsPerUnit : Display.PixelsPerUnit);

    public override Texture? Texture => activeSprite?.Texture ?? Material?.MainTexture;

    public override Vec2 NaturalSize => activeSprite is { } shown ? shown.Region.Size / pixelsPerUnit : Rect.Size;

    /// <summary>Gives the rectangle the sprite's own size, with both anchors on one point.</summary>
    public virtual void SetNativeSize()
    {
        if (activeSprite is null) return;
        Rect.AnchorMax = Rect.AnchorMin;
        UseNaturalSize();
        MarkAllDirty();
    }

    public override void PrepareFrame()
    {
        base.PrepareFrame();
        m_GraphicValue.pixelDimension = GetDrawingDimensions(preserveAspect);
        m_GraphicValue.uv = activeSprite?.OuterUv ?? new Vec4(0, 0, 1, 1);
    }

    /// <summary>The drawing rectangle, xMin, yMin, xMax, yMax: the rectangle less the sprite's padding.</summary>
    public virtual Vec4 GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var r = Rect.Area;
        var padding = activeSprite?.Padding ?? default;
        var size = activeSprite?.Region.Size ?? r.Size;
        var (w, h) = (MathF.Round(size.X, MidpointRounding.ToEven), MathF.Round(size.Y, MidpointRounding.ToEven));
        if (shouldPreserveAspect && size.LengthSquared > 0) r = PreserveSpriteAspectRatio(r, size);
        return new Vec4(r.X + padding.X / w * r.Width, r.Y + padding.Y / h * r.Height,
            r.X + (w - padding.Z) / w * r.Width, r.Y + (h - padding.W) / h * r.Height);
    }

    /// <summary>The largest part of the rectangle with the sprite's proportions, placed by the pivot.</summary>
    public Rect PreserveSpriteAspectRatio(Rect r, Vec2 spriteSize)
    {
        var aspect = spriteSize.X / spriteSize.Y;
        if (aspect > r.Width / r.Height)
        {
            var height = r.Width / aspect;
            return r with { Y = r.Y + (r.Height - height) * Rect.Pivot.Y, Height = height };
        }
        var width = r.Height * aspect;
        return r with { X = r.X + (r.Width - width) * Rect.Pivot.X, Width = width };
    }
}

/// <summary>A texture, or part of one, on the layout.</summary>
public sealed class UniversalRawImage : UniversalGraphic
{
    private Texture? m_Texture;
    private Rect m_UVRect = new(0, 0, 1, 1);

    public Texture? texture
    {
        get => m_Texture;
        set
        {
            if (m_Texture == value) return;
            m_Texture = value;
            MarkVerticesDirty();
            MarkMaterialDirty();
        }
    }

    /// <summary>The part of the texture shown: x, y, width, height.</summary>
    public Rect uvRect
    {
        get => m_UVRect;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_UVRect, value)) MarkVerticesDirty();
        }
    }

    public override Texture? Texture => m_Texture ?? Material?.MainTexture;

    public override Vec2 NaturalSize => Texture is { } shown
        ? new Vec2(MathF.Round(shown.Width * uvRect.Width, MidpointRounding.ToEven),
            MathF.Round(shown.Height * uvRect.Height, MidpointRounding.ToEven))
        : Rect.Size;

    public void SetNativeSize()
    {
        if (Texture is null) return;
        Rect.AnchorMax = Rect.AnchorMin;
        UseNaturalSize();
    }

    protected override void Populate(UiMesh mesh) => VertexLayoutApplier.FillToRaw(frame, mesh, m_GraphicValue, uvRect);
}

/// <summary>A sprite on the layout, or the sprite's own tight mesh.</summary>
public sealed class UniversalSimpleImage : UniversalImageBase
{
    private bool m_UseSpriteMesh;

    public bool useSpriteMesh
    {
        get => m_UseSpriteMesh;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_UseSpriteMesh, value)) MarkVerticesDirty();
        }
    }

    // The tight mesh needs a sprite: without one the last mesh stays.
    protected override void Rebuild()
    {
        if (useSpriteMesh && activeSprite is null) return;
        base.Rebuild();
    }

    protected override void Populate(UiMesh mesh)
    {
        if (useSpriteMesh) VertexLayoutApplier.FillToSpriteMesh(mesh, m_GraphicValue, activeSprite!);
        else VertexLayoutApplier.FillToSimple(frame, mesh, m_GraphicValue);
    }
}

/// <summary>A nine-slice drawn from the shipped slice layout; a sprite without a border is drawn plainly.</summary>
public sealed class UniversalSlicedImage : UniversalImageBase
{
    public const string Path = "FrameCurves/SlicedRect";

    private static VertexFrameAsset? roundedRectAsset;

    public float m_PixelsPerUnitMultiplier = 1;

    public static VertexFrameAsset? RoundedRectAsset => roundedRectAsset ??= VertexFrameAsset.Load(Path);

    public bool hasBorder => activeSprite is { } shown && shown.Border.LengthSquared > 0;

    /// <summary>Borders scaled as the rectangle is to its own, and shrunk together where they don't fit.</summary>
    public Vec4 GetAdjustedBorders(Vec4 border, Rect rect)
    {
        var own = Rect.Area;
        var (left, bottom, right, top) = border;
        if (own.Width != 0) (left, right) = (left * rect.Width / own.Width, right * rect.Width / own.Width);
        if (left + right != 0 && rect.Width < left + right)
            (left, right) = (left * rect.Width / (left + right), right * rect.Width / (left + right));
        if (own.Height != 0) (bottom, top) = (bottom * rect.Height / own.Height, top * rect.Height / own.Height);
        if (bottom + top != 0 && rect.Height < bottom + top)
            (bottom, top) = (bottom * rect.Height / (bottom + top), top * rect.Height / (bottom + top));
        return new Vec4(left, bottom, right, top);
    }

    protected override void OnCreate()
    {
        if (RoundedRectAsset is { frameObjects: [var first, ..] }) startFrame = first.frame;
    }

    protected override void Populate(UiMesh mesh)
    {
        if (!hasBorder)
        {
            VertexLayoutApplier.FillToSimple(frame, mesh, m_GraphicValue);
            return;
        }
        var shown = activeSprite!;
        var k = pixelsPerUnit * m_PixelsPerUnitMultiplier;
        var adjusted = GetAdjustedBorders(shown.Border / k, Rect.Area);
        VertexLayoutApplier.FillToSliced(frame, mesh, m_GraphicValue, shown.InnerUv, shown.OuterUv, shown.Padding / k, adjusted,
            Rect.Area);
    }
}

/// <summary>A grid of copies of the sprite over the rectangle.</summary>
public sealed class UniversalTiledImage : UniversalImageBase
{
    public Vec2 tiled = (2, 2);
    [Transient] private Vec2 _currTiled;

    public Vec2 Tiled
    {
        get => tiled;
        set
        {
            tiled = value;
            MarkVerticesDirty();
        }
    }

    /// <summary>
    /// One quad a tile, columns first; a fractional count adds one whole tile that reaches past the edge. Each tile's uvs
    /// run 0 to 1, and the fill places them in the sprite's part of its texture.
    /// </summary>
    public VertexFrame CreateTiledVertexFrame()
    {
        var (tx, ty) = tiled;
        var vertices = new List<FrameVertex>();
        var indices = new List<ushort>();
        for (var i = 0; i < tx; i++)
            for (var j = 0; j < ty; j++)
            {
                var (x0, y0) = (i / tx - 0.5f, j / ty - 0.5f);
                var (x1, y1) = (x0 + 1 / tx, y0 + 1 / ty);
                // Sixteen-bit indices hold 16384 tiles; a grid beyond that fails rather than draw the wrong tiles.
                var e = checked((ushort)(vertices.Count + 3)) - 3;
                vertices.AddRange([FrameVertex.From(x0, y0, 0, 0), FrameVertex.From(x0, y1, 0, 1),
                    FrameVertex.From(x1, y1, 1, 1), FrameVertex.From(x1, y0, 1, 0)]);
                indices.AddRange([(ushort)e, (ushort)(e + 1), (ushort)(e + 2), (ushort)(e + 2), (ushort)(e + 3), (ushort)e]);
            }
        return new VertexFrame
        {
            vertices = [.. vertices],
            indices = [.. indices],
            easeType = Ease.OutQuad,
            tweenType = TweenType.Position | TweenType.UV | TweenType.Color,
        };
    }

    protected override void Populate(UiMesh mesh)
    {
        if ((tiled - _currTiled).LengthSquared >= 9.9999994e-11f)
        {
            startFrame = CreateTiledVertexFrame();
            _currTiled = tiled;
        }
        VertexLayoutApplier.FillToSimple(startFrame, mesh, m_GraphicValue);
    }
}

/// <summary>A rim drawn round the rectangle from the shipped rounded layout, over which the sprite's border stretches.</summary>
public sealed class UniversalRoundedImage : UniversalImageBase
{
    public const string Path = "FrameCurves/RoundedRect";

    private static VertexFrameAsset? roundedRectAsset;

    public float outlineWidth = 100;

    public static VertexFrameAsset? RoundedRectAsset => roundedRectAsset ??= VertexFrameAsset.Load(Path);

    protected override void OnCreate()
    {
        if (RoundedRectAsset is { frameObjects: [var first, ..] }) startFrame = first.frame;
    }

    protected override void Populate(UiMesh mesh) => VertexLayoutApplier.FillToRoundedShape(frame, mesh,
        activeSprite?.InnerUv ?? default, activeSprite?.OuterUv ?? default, m_GraphicValue, outlineWidth);
}

/// <summary>A sprite on the layout, warped through a control quad when <see cref="UniversalGraphic.useControl"/> is on.</summary>
public sealed class UniversalShapeImage : UniversalImageBase
{
    public void SetControlFrame(VertexFrame value) => controlFrame = value;

    protected override void Populate(UiMesh mesh)
    {
        if (useControl) VertexLayoutApplier.FillToShapeGeometryWithControl(frame, controlFrame, mesh, m_GraphicValue);
        else VertexLayoutApplier.FillToShapeGeometry(frame, mesh, m_GraphicValue);
    }
}
