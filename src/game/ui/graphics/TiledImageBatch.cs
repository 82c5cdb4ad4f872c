using System.Numerics;

/// <summary>
/// Fills its rectangle with copies of its sprite in one mesh: spaced, staggered like bricks, each turned about its centre,
/// the whole pattern turned, clipped at a reference rectangle, or scrolled round inside each tile.
/// </summary>
public sealed class TiledImageBatch : Picture
{
    private const float DegreesToRadians = 0.017453292f;

    private Vec2 tiled = (1, 1);

    /// <summary>The gap after each tile, as a share of its width and height.</summary>
    public Vec2 padding;

    /// <summary>x lifts every even column by so many tile heights; y moves every even row right by so many widths.</summary>
    public Vec2 offset;

    /// <summary>Degrees: the pattern's turn, and each tile's about its own centre.</summary>
    public float parentAngle, childAngle;

    /// <summary>Clips the tiles at <see cref="refRect"/>.</summary>
    public bool boundaryCut;

    private bool enableScroll;

    /// <summary>Tiles a second.</summary>
    public Vec2 scrollSpeed;

    /// <summary>The clip rectangle; the image's own when none.</summary>
    public UiRect? refRect;

    [Transient] private Rgba32 _meshColor;
    [Transient] private Vec2 _offset;
    [Transient] private Vec2 _rootV0, _rootV1, _rootV2, _rootV3;
    [Transient] private readonly Vec3[] _corners = new Vec3[4];
    [Transient] private Matrix4x4 _localRotateMatrix = Matrix4x4.Identity, _parentRotateMatrix = Matrix4x4.Identity;

    /// <summary>Scrolls the picture inside each tile; while it does, padding and offset count as none.</summary>
    public bool EnableScroll
    {
        get => enableScroll;
        set
        {
            enableScroll = value;
            MarkVerticesDirty();
            MarkMaterialDirty();
        }
    }

    /// <summary>Columns and rows.</summary>
    public Vec2 Tiled
    {
        get => tiled;
        set
        {
            tiled = value;
            MarkVerticesDirty();
            MarkMaterialDirty();
        }
    }

    /// <summary>
    /// Takes up the two angles and the clip rectangle's size. This happens when the image is enabled, and not again until
    /// the next time.
    /// </summary>
    public void AngleHandle()
    {
        _localRotateMatrix = Rotation(childAngle);
        _parentRotateMatrix = Rotation(parentAngle);
        var size = (refRect ?? Rect).Size / 2;
        (_rootV0, _rootV1, _rootV2, _rootV3) = ((-size.X, -size.Y), (-size.X, size.Y), size, (size.X, -size.Y));
    }

    /// <summary>Turns everything built about the rectangle's origin by the present <see cref="parentAngle"/>.</summary>
    public void RotateVertices(UiMesh builder) => builder.Transform(Matrix4x4.CreateRotationZ(parentAngle * DegreesToRadians));

    protected override void OnEnable()
    {
        base.OnEnable();
        AngleHandle();
        _offset = Vec2.Zero;
    }

    protected override void OnUpdate()
    {
        if (!enableScroll) return;
        _offset += scrollSpeed * Clock.Delta;
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    protected override void Fill(UiMesh mesh)
    {
        if (Sprite is not { } sprite) return;
        _meshColor = Rgba32.From(Color);
        var size = Rect.Size;
        var (tx, ty) = tiled;
        var (pad, off) = enableScroll ? (Vec2.Zero, Vec2.Zero) : (padding, offset);
        var uv = sprite.OuterUv;
        if (tx > 0)
        {
            Vec2 tile = (size.X / tx, size.Y / ty);
            Vec2 step = tile * (Vec2.One + pad);
            Vec2 shift = tile * pad * (new Vec2(tx, ty) - Vec2.One) / 2;
            var (cx, cy) = tile / 2;
            ReadOnlySpan<Vec2> around = [(-cx, -cy), (-cx, cy), (cx, cy), (cx, -cy)];
            for (var i = 0; i < tx; i++)
                for (var j = 0; j < ty; j++)
                {
                    var (x, y) = (step.X * i, step.Y * j);
                    if (off.X != 0 && i % 2 == 0) y += off.X * tile.Y;
                    if (off.Y != 0 && j % 2 == 0) x += off.Y * tile.X;
                    var centre = new Vec2(x, y) - size / 2 - shift + (cx, cy);
                    for (var k = 0; k < 4; k++)
                    {
                        var turned = ((Vec3)around[k]).Transformed(_localRotateMatrix).XY;
                        _corners[k] = ((Vec3)(centre + turned)).Transformed(_parentRotateMatrix);
                    }
                    if (boundaryCut) Clipped(mesh, _corners, tile, uv);
                    else Scrolled(mesh, _corners[0].XY, _corners[2].XY, uv);
                }
        }
        RotateVertices(mesh);
    }

    private void Clipped(UiMesh mesh, Vec3[] q, Vec2 tile, Vec4 uv)
    {
        GeometryUtility.TryGetSquireIntersection(q[0], q[1], q[2], q[3], _rootV0, _rootV1, _rootV2, _rootV3,
            out var state, out var outline);
        var n = mesh.VertexCount;
        if (state == -2)
        {
            mesh.Add(q[0], _meshColor.Bytes, (uv.X, uv.Y));
            mesh.Add(q[1], _meshColor.Bytes, (uv.X, uv.W));
            mesh.Add(q[2], _meshColor.Bytes, (uv.Z, uv.W));
            mesh.Add(q[3], _meshColor.Bytes, (uv.Z, uv.Y));
            mesh.Triangle(n, n + 1, n + 2);
            mesh.Triangle(n + 2, n + 3, n);
        }
        else if (state == 1)
        {
            var (ex, ey) = (Along(q[3] - q[0]), Along(q[1] - q[0]));
            foreach (var point in outline!)
                mesh.Add(point, _meshColor.Bytes, (uv.X + (uv.Z - uv.X) * Vec3.Dot(point - q[0], ex) / tile.X,
                    uv.Y + (uv.W - uv.Y) * Vec3.Dot(point - q[0], ey) / tile.Y));
            for (var m = 0; m < outline.Count - 2; m++) mesh.Triangle(n, n + m + 1, n + m + 2);
        }

        static Vec3 Along(Vec3 edge) => edge.Length > 1e-5f ? edge / edge.Length : Vec3.Zero;
    }

    // Four quads that split the tile where the scroll has got to, so that the picture wraps round inside it.
    private void Scrolled(UiMesh mesh, Vec2 q0, Vec2 q2, Vec4 uv)
    {
        var (fx, fy) = (Share(_offset.X), Share(_offset.Y));
        var (du, dv) = (uv.Z - uv.X, uv.W - uv.Y);
        var (uS, vS) = (Math.Clamp(du * fx, 0, du), Math.Clamp(dv * fy, 0, dv));
        var sx = Math.Max(Math.Min(q0.X + (q2.X - q0.X) * fx, q2.X), q0.X);
        var sy = Math.Max(Math.Min(q0.Y + (q2.Y - q0.Y) * fy, q2.Y), q0.Y);
        var (uMin, vMin, uMax, vMax) = uv;
        _meshColor = Rgba32.From(Color);
        Quad(mesh, [(q0.X, q0.Y), (q0.X, sy), (sx, sy), (sx, q0.Y)],
            [(uMax - uS, vMax - vS), (uMax - uS, vMax), (uMax, vMax), (uMax, vMax - vS)]);
        Quad(mesh, [(q0.X, sy), (q0.X, q2.Y), (sx, q2.Y), (sx, sy)],
            [(uMax - uS, vMin), (uMax - uS, vMax - vS), (uMax, vMax - vS), (uMax, vMin)]);
        Quad(mesh, [(sx, sy), (sx, q2.Y), (q2.X, q2.Y), (q2.X, sy)],
            [(uMin, vMin), (uMin, vMax - vS), (uMax - uS, vMax - vS), (uMax - uS, vMin)]);
        Quad(mesh, [(sx, q0.Y), (sx, sy), (q2.X, sy), (q2.X, q0.Y)],
            [(uMin, vMax - vS), (uMin, vMax), (uMax - uS, vMax), (uMax - uS, vMax - vS)]);

        static float Share(float scroll) => scroll % 1 + (scroll < 0 ? 1 : 0);
    }

    private void Quad(UiMesh mesh, ReadOnlySpan<Vec2> points, ReadOnlySpan<Vec2> uvs)
    {
        var n = mesh.VertexCount;
        for (var k = 0; k < 4; k++) mesh.Add(points[k], _meshColor.Bytes, uvs[k]);
        mesh.Triangle(n, n + 1, n + 2);
        mesh.Triangle(n + 2, n + 3, n);
    }

    private static Matrix4x4 Rotation(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Matrix4x4(cos, sin, 0, 0, -sin, cos, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
    }
}
