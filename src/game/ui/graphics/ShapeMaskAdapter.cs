/// <summary>
/// Feeds a graphic's window material: every frame it measures a target rectangle on the canvas and blends the window from
/// twice the canvas's design size down to the target as <see cref="scale"/> goes from 0 to 1.
/// </summary>
public sealed class ShapeMaskAdapter : Component
{
    /// <summary>A dimmed veil with a soft-cornered window cut out of it, for the material of the adapter's graphic.</summary>
    public const string WindowShader = "ShapeMaskWindow";

    private const string WindowSource = """
        // A veil in the graphic's colour with a window cut out round _Center, its corners rounded by _Size.
        uniform shader _MainTex;
        uniform float _HalfWidth; // = 100
        uniform float _HalfHeight; // = 100
        uniform float4 _Center;
        uniform float _Size; // = 1

        half4 main(float2 uv) {
            float2 place = (uv - 0.5) * _Center.zw - _Center.xy;
            float2 extent = float2(_HalfWidth, _HalfHeight);
            float radius = min(24 * _Size, min(extent.x, extent.y));
            float2 beyond = abs(place) - extent + radius;
            float distance = length(max(beyond, 0)) + min(max(beyond.x, beyond.y), 0) - radius;
            return _MainTex.eval(uv) * saturate(distance / 4 + 0.5);
        }
        """;

    private static readonly string HalfWidth = "_HalfWidth", HalfHeight = "_HalfHeight", Center = "_Center", Size = "_Size";

    /// <summary>The rectangle to frame.</summary>
    public UiRect? target;

    /// <summary>0 frames the whole screen, 1 the target.</summary>
    public float scale;

    /// <summary>Passed on to the material's shader.</summary>
    public float size = 1;

    [Transient] private readonly RectangularVertexClipper vertexClipper = new();
    [Transient] private float width, height;
    [Transient] private Vec4 center;
    [Transient] private UiGraphic? graphic;
    [Transient] private UiCanvas? canvas;
    [Transient] private UiScaler? canvasScaler;
    [Transient] private UiRect? rectTransform;

    /// <summary>A material of its own of the window shader, for the graphic that the adapter feeds.</summary>
    public static Material WindowMaterial() => new(Shader.Define(WindowShader, WindowSource));

    public (float Width, float Height, Vec4 Center) Window => (width, height, center);

    /// <summary>Measures the target and writes the window into the graphic's material, which all its users share.</summary>
    public void UpdateToTarget(float progress)
    {
        var measured = vertexClipper.GetCanvasRect(target!, canvas);
        var reference = canvasScaler!.DesignSize;
        width = measured.Width * progress + (1 - progress) * reference.X * 2;
        height = measured.Height * progress + (1 - progress) * reference.Y * 2;
        var c = rectTransform!.Node.ToLocal(target!.Node.Position);
        var own = vertexClipper.GetCanvasRect(rectTransform, canvas);
        center = new Vec4(c.X, c.Y, own.Width, own.Height);
        if (graphic?.Material is not { } material) return;
        material.Set(HalfWidth, width / 2).Set(HalfHeight, height / 2).Set(Center, center).Set(Size, size);
    }

    protected override void OnStart()
    {
        graphic = Node.Get<UiGraphic>();
        canvas = target?.Node.GetAbove<UiCanvas>();
        canvasScaler = target?.Node.GetAbove<UiScaler>();
        rectTransform = UiRect.Of(Node);
    }

    protected override void OnUpdate()
    {
        if (canvasScaler is null)
        {
            Log.Error($"{Node.Path}: a shape mask needs a canvas scaler above its target.");
            Enabled = false;
            return;
        }
        UpdateToTarget(scale);
    }

    /// <summary>Measures rectangles in a canvas's own space.</summary>
    public sealed class RectangularVertexClipper
    {
        private readonly Vec3[] m_CanvasCorners = new Vec3[4];
        private Vec3[] m_WorldCorners = new Vec3[4];

        /// <summary>x, y, width and height from the bottom left and top right corners; all zero without a canvas.</summary>
        public Rect GetCanvasRect(UiRect t, UiCanvas? c)
        {
            if (c is null) return default;
            m_WorldCorners = t.WorldCorners();
            for (var k = 0; k < 4; k++) m_CanvasCorners[k] = c.Node.ToLocal(m_WorldCorners[k]);
            var (bottomLeft, topRight) = (m_CanvasCorners[0], m_CanvasCorners[2]);
            return new Rect(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
        }
    }
}
