/// <summary>How an <see cref="AdvancedImage"/> lays its sprite over the rectangle.</summary>
public enum AdvancedImageType
{
    Simple,
    Sliced,
    /// <summary>
    /// Tiled and Filled go to the base class's Fill, so mirroring, fillCenter and the border
    /// settings of this class do not reach them.
    /// </summary>
    Tiled,
    Filled,
}

/// <summary>
/// A canvas image that can be culled without being disabled, stop its mesh, mirror one half or quarter of a symmetric
/// picture into the rest, draw only a border where the centre is left out, follow the sprite's tight outline, and be hit
/// through a collider, the sprite's own triangles or a scaled rectangle.
/// </summary>
public sealed class AdvancedImage : Picture
{
    /// <summary>
    /// Shared by all images and overwritten on each sliced fill, so the contents hold for one
    /// GenerateSlicedSprite call and fills must not overlap.
    /// </summary>
    private static readonly Vec2[] s_VertScratch = new Vec2[4], s_UVScratch = new Vec2[4];

    private bool m_Visible = true;
    private bool m_EnabledPopulateMesh = true;
    private bool m_IsUseSpriteMesh;
    private bool m_HorizontalMirror, m_VerticalMirror;
    private Vec4 m_FillBorders;

    public AdvancedImageType type;
    public bool preserveAspect;

    /// <summary>Draws the centre of a simple or sliced picture; without it only <see cref="fillBorders"/> are drawn.</summary>
    public bool fillCenter = true;

    public Collider? hitArea;
    public bool useSpriteHitArea;
    public Vec2 hitScale = Vec2.One;

    public bool visible
    {
        get => m_Visible;
        set
        {
            if (m_Visible == value) return;
            m_Visible = value;
            UpdateVisible();
            if (value) MarkVerticesDirty();
        }
    }

    public bool enabledPopulateMesh { get => m_EnabledPopulateMesh; set => Mark(ref m_EnabledPopulateMesh, value); }
    public bool IsUseSpriteMesh { get => m_IsUseSpriteMesh; set => Mark(ref m_IsUseSpriteMesh, value); }
    public bool horizontalMirror { get => m_HorizontalMirror; set => Mark(ref m_HorizontalMirror, value); }
    public bool verticalMirror { get => m_VerticalMirror; set => Mark(ref m_VerticalMirror, value); }

    /// <summary>The shares of the quad drawn as a border: left, bottom, right, top.</summary>
    public Vec4 fillBorders
    {
        get => m_FillBorders;
        set
        {
            // A change shorter than 0.00001 is stored but asks for no rebuild, so it shows only
            // when something else triggers one.
            if ((value - m_FillBorders).LengthSquared >= 1e-10f) MarkVerticesDirty();
            m_FillBorders = value;
        }
    }

    /// <summary>Whether the canvas leaves the graphic out; its mesh stays.</summary>
    public bool IsCulled { get; private set; }

    /// <summary>
    /// A ratio, not a density: a sprite at twice the display's density gives 2, and no sprite gives
    /// 1.
    /// </summary>
    public float pixelsPerUnit => (Sprite?.PixelsPerUnit ?? Display.PixelsPerUnit) / Display.PixelsPerUnit;

    /// <summary>
    /// A mirrored sprite holds just one half or quarter of the picture, so the mirrored side counts
    /// twice: a 100 by 80 region mirrored horizontally is 200 by 80 at a ratio of 1.
    /// </summary>
    public override Vec2 NaturalSize => Sprite is { } sprite && type is AdvancedImageType.Simple or AdvancedImageType.Sliced
        && (horizontalMirror || verticalMirror)
        ? sprite.Region.Size / pixelsPerUnit * new Vec2(horizontalMirror ? 2 : 1, verticalMirror ? 2 : 1)
        : base.NaturalSize;

    public void SetNativeSize()
    {
        Rect.AnchorMax = Rect.AnchorMin;
        UseNaturalSize();
    }

    public void UpdateVisible() => IsCulled = !visible;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisible();
    }

    protected override void Paint(DrawContext context, Color tint)
    {
        if (!IsCulled) base.Paint(context, tint);
    }

    protected override void Fill(UiMesh mesh)
    {
        if (!enabledPopulateMesh) return;
        if (Sprite is null || type is AdvancedImageType.Tiled or AdvancedImageType.Filled)
        {
            base.Fill(mesh);
            return;
        }
        if (type == AdvancedImageType.Sliced) GenerateSlicedSprite(mesh);
        else if (IsUseSpriteMesh) GenerateSpriteSprite(mesh, preserveAspect);
        else GenerateSimpleSprite(mesh, preserveAspect);
    }

    /// <summary>Four vertices from the bottom left round clockwise, and their two triangles.</summary>
    public static void AddQuad(UiMesh mesh, Vec4 position, Rgba32 color, Vec4 uv)
    {
        // Corners are numbered from the current count so that quads can be appended; position and
        // uv are xMin, yMin, xMax, yMax.
        var n = mesh.VertexCount;
        mesh.Add((position.X, position.Y), color.Bytes, (uv.X, uv.Y));
        mesh.Add((position.X, position.W), color.Bytes, (uv.X, uv.W));
        mesh.Add((position.Z, position.W), color.Bytes, (uv.Z, uv.W));
        mesh.Add((position.Z, position.Y), color.Bytes, (uv.Z, uv.Y));
        mesh.Triangle(n, n + 1, n + 2);
        mesh.Triangle(n + 2, n + 3, n);
    }

    /// <summary>Strips along the edges of a quad, each as wide a share of it as the border says, and that share of uv.</summary>
    public static void AddBorders(UiMesh mesh, Vec4 p, Vec4 border, Rgba32 color, Vec4 t)
    {
        var (h, w) = (p.W - p.Y, p.Z - p.X);
        var (du, dv) = (t.Z - t.X, t.W - t.Y);
        var (yB, vB) = (p.Y + h * border.Y, t.Y + border.Y * dv);
        var (yT, vT) = (p.W - h * border.W, t.W - border.W * dv);
        // The bottom and top strips take the full width and the side strips fit between them, so
        // no corner is drawn twice. On a 100 by 50 quad, borders of 0.1, 0.2, 0.1, 0.2 give strips
        // 10 high and sides 10 wide from y 10 to 40.
        if (border.Y > 0) AddQuad(mesh, (p.X, p.Y, p.Z, yB), color, (t.X, t.Y, t.Z, vB));
        if (border.W > 0) AddQuad(mesh, (p.X, yT, p.Z, p.W), color, (t.X, vT, t.Z, t.W));
        if (border.X > 0) AddQuad(mesh, (p.X, yB, p.X + w * border.X, yT), color, (t.X, vB, t.X + border.X * du, vT));
        if (border.Z > 0) AddQuad(mesh, (p.Z - w * border.Z, yB, p.Z, yT), color, (t.Z - border.Z * du, vB, t.Z, vT));
    }

    /// <summary>The picture in one half or quarter of the quad, reflected into the others.</summary>
    public static void AddMirror(UiMesh mesh, Vec4 p, Rgba32 color, Vec4 t, bool horizontal, bool vertical)
    {
        // Empty or inverted cells add nothing, which also drops sliced cells whose border is zero.
        if (p.X >= p.Z || p.Y >= p.W) return;
        var (mx, my) = ((p.X + p.Z) / 2, (p.Y + p.W) / 2);
        var n = mesh.VertexCount;
        if (horizontal && vertical)
        {
            // The sprite sits upright in the top left quarter. The nine vertices are shared along
            // the two axes, where the sprite's right and bottom edges meet their own reflections.
            Add((p.X, my), (t.X, t.Y), (p.X, p.W), (t.X, t.W), (mx, p.W), (t.Z, t.W), (mx, my), (t.Z, t.Y),
                (p.Z, p.W), (t.X, t.W), (p.Z, my), (t.X, t.Y), (p.X, p.Y), (t.X, t.W), (mx, p.Y), (t.Z, t.W),
                (p.Z, p.Y), (t.X, t.W));
            Triangles(0, 1, 2, 2, 3, 0, 3, 2, 5, 5, 2, 4, 0, 3, 7, 0, 7, 6, 3, 5, 7, 5, 8, 7);
        }
        else if (horizontal)
        {
            // The sprite fills the left half: u runs from t.X to t.Z at the middle and back to t.X
            // at the right edge.
            Add((p.X, p.Y), (t.X, t.Y), (p.X, p.W), (t.X, t.W), (mx, p.W), (t.Z, t.W), (mx, p.Y), (t.Z, t.Y),
                (p.Z, p.W), (t.X, t.W), (p.Z, p.Y), (t.X, t.Y));
            Triangles(0, 1, 2, 2, 3, 0, 3, 2, 5, 5, 2, 4);
        }
        else if (vertical)
        {
            Add((p.X, my), (t.X, t.Y), (p.X, p.W), (t.X, t.W), (p.Z, p.W), (t.Z, t.W), (p.Z, my), (t.Z, t.Y),
                (p.X, p.Y), (t.X, t.W), (p.Z, p.Y), (t.Z, t.W));
            Triangles(0, 1, 2, 2, 3, 0, 0, 3, 5, 0, 5, 4);
        }
        else AddQuad(mesh, p, color, t);

        void Add(params ReadOnlySpan<Vec2> pairs)
        {
            for (var i = 0; i + 1 < pairs.Length; i += 2) mesh.Add(pairs[i], color.Bytes, pairs[i + 1]);
        }

        void Triangles(params ReadOnlySpan<int> corners)
        {
            for (var i = 0; i + 2 < corners.Length; i += 3) mesh.Triangle(n + corners[i], n + corners[i + 1], n + corners[i + 2]);
        }
    }

    /// <summary>The drawing rectangle, xMin, yMin, xMax, yMax: the rectangle less the sprite's padding.</summary>
    public Vec4 GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var r = Rect.Area;
        var size = Sprite?.Region.Size ?? Vec2.Zero;
        var padding = Sprite?.Padding ?? default;
        var (w, h) = (MathF.Round(size.X, MidpointRounding.ToEven), MathF.Round(size.Y, MidpointRounding.ToEven));
        if (shouldPreserveAspect) r = PreserveAspect(r, size);
        // Padding is taken as a share of the sprite's rounded size: 10 of 100 pixels on the left
        // moves the edge in by 20 on a rectangle 200 wide.
        return new Vec4(r.X + padding.X / w * r.Width, r.Y + padding.Y / h * r.Height,
            r.X + (w - padding.Z) / w * r.Width, r.Y + (h - padding.W) / h * r.Height);
    }

    /// <summary>The largest part of the rectangle with the picture's proportions, placed by the pivot.</summary>
    public Rect PreserveAspect(Rect r, Vec2 size)
    {
        if (size == Vec2.Zero) return r;
        var aspect = size.X / size.Y;
        // The picture is relatively wider than the rectangle, so its width fits and the height
        // shrinks: 2:1 in 100 by 100 gives height 50, with 25 below it at a pivot of 0.5.
        if (aspect > r.Width / r.Height)
        {
            var height = r.Width / aspect;
            return r with { Y = r.Y + (r.Height - height) * Rect.Pivot.Y, Height = height };
        }
        var width = aspect * r.Height;
        return r with { X = r.X + (r.Width - width) * Rect.Pivot.X, Width = width };
    }

    public void GenerateSimpleSprite(UiMesh mesh, bool shouldPreserveAspect)
    {
        var d = GetDrawingDimensions(shouldPreserveAspect);
        var uv = Sprite!.OuterUv;
        var color = Rgba32.From(Color);
        mesh.Clear();
        if (fillCenter)
        {
            if (horizontalMirror || verticalMirror) AddMirror(mesh, d, color, uv, horizontalMirror, verticalMirror);
            else AddQuad(mesh, d, color, uv);
        }
        else if (fillBorders.LengthSquared >= 1e-10f) AddBorders(mesh, d, fillBorders, color, uv);
    }

    /// <summary>The sprite's tight mesh stretched over the rectangle and centred on its pivot.</summary>
    public void GenerateSpriteSprite(UiMesh mesh, bool shouldPreserveAspect)
    {
        var r = shouldPreserveAspect ? PreserveAspect(Rect.Area, Sprite!.Region.Size) : Rect.Area;
        var tight = KORVEL.SpriteMesh.Of(Sprite!);
        var scale = r.Size / tight.bounds.Size;
        var color = Rgba32.From(Color).Bytes;
        // Clearing puts the first vertex at 0, so the sprite's own triangle indices can be used
        // unshifted below.
        mesh.Clear();
        for (var i = 0; i < tight.vertices.Length; i++)
            mesh.Add((tight.vertices[i] - tight.bounds.Center) * scale, color, tight.uv[i]);
        for (var i = 0; i + 2 < tight.triangles.Length; i += 3)
            mesh.Triangle(tight.triangles[i], tight.triangles[i + 1], tight.triangles[i + 2]);
    }

    public void GenerateSlicedSprite(UiMesh mesh)
    {
        var sprite = Sprite!;
        // Without borders there is nothing to slice, and the plain picture takes the full
        // rectangle whatever preserveAspect says.
        if (sprite.Border == default)
        {
            GenerateSimpleSprite(mesh, false);
            return;
        }
        var (outer, inner, padding) = (sprite.OuterUv, sprite.InnerUv, sprite.Padding);
        var k = pixelsPerUnit;
        var r = Rect.Area;
        var b = GetAdjustedBorders(sprite.Border / k, r);
        // The right column shows the left one reflected and the bottom row the top one, so each
        // takes the size of the side it copies.
        if (horizontalMirror) b = b with { Z = b.X };
        if (verticalMirror) b = b with { Y = b.W };
        // Four cut lines per axis: the padded outer edges at 0 and 3, the borders at 1 and 2. A
        // rectangle 200 wide with borders of 20 and no padding is cut at 0, 20, 180 and 200.
        s_VertScratch[0] = new Vec2(padding.X / k, padding.Y / k) + r.Min;
        s_VertScratch[1] = new Vec2(b.X, b.Y) + r.Min;
        s_VertScratch[2] = new Vec2(r.Width - b.Z, r.Height - b.W) + r.Min;
        s_VertScratch[3] = new Vec2(r.Width - padding.Z / k, r.Height - padding.W / k) + r.Min;
        (s_UVScratch[0], s_UVScratch[1], s_UVScratch[2], s_UVScratch[3]) =
            ((outer.X, outer.Y), (inner.X, inner.Y), (inner.Z, inner.W), (outer.Z, outer.W));
        mesh.Clear();
        var color = Rgba32.From(Color);
        // Both x and y name one array: columns read its X, rows its Y.
        var (x, y, uv) = (s_VertScratch, s_VertScratch, s_UVScratch);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                Vec4 cell = (x[i].X, y[j].Y, x[i + 1].X, y[j + 1].Y);
                // Only the centre cell is left out, and the border shares then apply to that cell,
                // not to the whole rectangle.
                if (i == 1 && j == 1 && !fillCenter)
                {
                    if (fillBorders.LengthSquared >= 1e-10f)
                        AddBorders(mesh, cell, fillBorders, color, (uv[1].X, uv[1].Y, uv[2].X, uv[2].Y));
                    continue;
                }
                Vec4 cellUv = (uv[i].X, uv[j].Y, uv[i + 1].X, uv[j + 1].Y);
                // The corner mirrored both ways must be tested first, as the next two cases would
                // also match it and reflect it along one axis only. Swapped uv ends do the
                // flipping: the bottom right corner shows the top left one.
                if (i == 2 && j == 0 && horizontalMirror && verticalMirror) cellUv = (uv[1].X, uv[3].Y, uv[0].X, uv[2].Y);
                else if (i == 2 && horizontalMirror) cellUv = (uv[1].X, uv[j].Y, uv[0].X, uv[j + 1].Y);
                else if (j == 0 && verticalMirror) cellUv = (uv[i].X, uv[3].Y, uv[i + 1].X, uv[2].Y);
                // The mirror axes run through the middle column and row, so only those cells are
                // split; the rest become plain quads.
                AddMirror(mesh, cell, color, cellUv, horizontalMirror && i == 1, verticalMirror && j == 1);
            }
    }

    /// <summary>Borders shrunk together where the rectangle is too small for them.</summary>
    public static Vec4 GetAdjustedBorders(Vec4 b, Rect r)
    {
        var (across, up) = (b.X + b.Z, b.Y + b.W);
        // The pair keeps its proportions: borders of 30 and 10 on a width of 20 become 15 and 5.
        // The test for zero keeps an empty sum out of the division.
        if (across != 0 && r.Width < across) b = b with { X = b.X * r.Width / across, Z = b.Z * r.Width / across };
        if (up != 0 && r.Height < up) b = b with { Y = b.Y * r.Height / up, W = b.W * r.Height / up };
        return b;
    }

    /// <summary>A press counts on the collider, on the sprite's triangles, or on the rectangle scaled by the hit scale.</summary>
    public override bool Covers(Vec2 local)
    {
        var scaled = (hitScale - Vec2.One).LengthSquared >= 1e-10f;
        if (!useSpriteHitArea && hitArea is null && !scaled) return base.Covers(local);
        var point = Node.ToWorld(local).XY;
        if (scaled)
        {
            var origin = Node.Position.XY;
            // Dividing the distance from the node's origin enlarges the target: at a scale of 2, a
            // press 80 away is tested as if 40 away. This comes before all the tests below, the
            // collider included.
            point = origin + (point - origin) / hitScale;
        }
        var inside = Node.ToLocal(point).XY;
        if (useSpriteHitArea && IsRaycastSprite(inside)) return true;
        if (hitArea is not null && hitArea.Contains(point)) return true;
        // The rectangle counts only when neither of the other two areas is set.
        if (useSpriteHitArea || hitArea is not null) return false;
        var area = Rect.Area;
        // Left and bottom edges are in, right and top out, so rectangles side by side do not both
        // claim a point.
        return inside.X >= area.Left && inside.X < area.Right && inside.Y >= area.Bottom && inside.Y < area.Top;
    }

    /// <summary>Whether a point of the rectangle falls on one of the sprite's own triangles as drawn.</summary>
    public bool IsRaycastSprite(Vec2 local)
    {
        if (Sprite is not { } sprite) return false;
        var r = preserveAspect ? PreserveAspect(Rect.Area, sprite.Region.Size) : Rect.Area;
        var tight = KORVEL.SpriteMesh.Of(sprite);
        var scale = r.Size / tight.bounds.Size;
        // Reverses the placing in GenerateSpriteSprite, from the drawn point back to the sprite's
        // own units; the two must change together.
        var q = local / scale + tight.bounds.Center;
        for (var i = 0; i + 2 < tight.triangles.Length; i += 3)
            if (PointinTriangle(tight.vertices[tight.triangles[i]], tight.vertices[tight.triangles[i + 1]],
                    tight.vertices[tight.triangles[i + 2]], q))
                return true;
        return false;
    }

    /// <summary>By barycentric coordinates; the edges count as inside.</summary>
    public static bool PointinTriangle(Vec2 A, Vec2 B, Vec2 C, Vec2 P)
    {
        // Solves P = A + u(C - A) + w(B - A). With A (0, 0), B (0, 1), C (1, 0) and P (0.25,
        // 0.25), u and w are both 0.25, which is inside.
        var (e0, e1, e2) = (C - A, B - A, P - A);
        var (d00, d01, d02) = (Vec2.Dot(e0, e0), Vec2.Dot(e0, e1), Vec2.Dot(e0, e2));
        var (d11, d12) = (Vec2.Dot(e1, e1), Vec2.Dot(e1, e2));
        var inv = 1 / (d00 * d11 - d01 * d01);
        var (u, w) = ((d11 * d02 - d01 * d12) * inv, (d00 * d12 - d01 * d02) * inv);
        // A triangle with no area makes inv infinite, and u and w then fail these ranges.
        return u is >= 0 and <= 1 && w is >= 0 and <= 1 && u + w <= 1;
    }

    private void Mark(ref bool setting, bool value)
    {
        if (setting != value) MarkVerticesDirty();
        setting = value;
    }
}
