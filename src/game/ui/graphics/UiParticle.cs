using System.Numerics;

namespace KORVEL.Ui;

public enum UiParticleRenderMode
{
    Billboard = 0,
    StreachedBillboard = 1,
}

public enum ParticleBlendMode
{
    Alpha = 0,
    Premultiply = 1,
    Additive = 2,
    Multiply = 3,
}

/// <summary>How a particle's picture is picked from a sheet of tiles over its life.</summary>
public enum SheetAnimation
{
    WholeSheet = 0,
    SingleRow = 1,
}

/// <summary>A sheet of tiles that the particles run through as frames, the top row first.</summary>
public sealed class UiParticleSheet
{
    public bool enabled = true;
    public int numTilesX = 1, numTilesY = 1;
    public SheetAnimation animation;

    /// <summary>The row of a single-row animation, unless each particle picks one.</summary>
    public int rowIndex;

    public bool useRandomRow;
    public int cycleCount = 1;

    /// <summary>The share of the sheet reached over one cycle of the life.</summary>
    public Curve frameOverTime = Curve.Lines((0, 0), (1, 1));
}

/// <summary>
/// Draws the live particles of the emitter on its node as quads in the canvas's mesh, so that they sort, mask and scale with
/// the UI. The emitter's own renderer stays off.
/// </summary>
public sealed class UiParticle : UiGraphic
{
    public const string TemplateShader = "Hidden/Particles/CustomBlend";
    private const string SrcBlend = "_SrcBlend", DstBlend = "_DstBlend", TintColor = "_TintColor";
    private const int Zero = 0, One = 1, SourceColor = 3, SourceAlpha = 5;
    private const float RadiansToDegrees = 57.29578f;

    private static Material? premultiplyMaterial, additiveMaterial, multiplyMaterial;

    private Emitter? m_ParticleSystem;
    private UiParticleRenderMode m_RenderMode = UiParticleRenderMode.Billboard;
    public float m_StretchedSpeedScale = 1, m_StretchedLenghScale = 1;
    public bool m_IgnoreTimescale;
    public bool m_IsSpriteMode;
    public Sprite? m_Sprite;
    public ParticleBlendMode m_BlendMode;
    public bool m_CreateInScene;

    /// <summary>The tiles that the particles run through; none shows each particle's whole picture.</summary>
    public UiParticleSheet? textureSheet;

    [Transient] private ParticleRenderer? m_ParticleSystemRenderer;
    [Transient] private Particle[] m_Particles = [];
    [Transient] private readonly Vec2[] _quadUvs = new Vec2[4];

    public Emitter? ParticleSystem
    {
        get => m_ParticleSystem;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_ParticleSystem, value)) MarkAllDirty();
        }
    }

    public UiParticleRenderMode RenderMode
    {
        get => m_RenderMode;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_RenderMode, value)) MarkAllDirty();
        }
    }

    public Sprite? Sprite => m_Sprite;

    public override Texture? Texture => m_IsSpriteMode ? m_Sprite?.Texture : Material?.MainTexture;

    /// <summary>
    /// The shared material of a blend: the canvas's own for alpha and for anything unknown; for the others one drawn with
    /// the blend that its factors describe.
    /// </summary>
    public static Material? GetMaterial(ParticleBlendMode mode) => mode switch
    {
        ParticleBlendMode.Alpha => null,
        ParticleBlendMode.Premultiply => premultiplyMaterial ??= Blended(Zero, SourceAlpha),
        ParticleBlendMode.Additive => additiveMaterial ??= Blended(SourceAlpha, One),
        ParticleBlendMode.Multiply => multiplyMaterial ??= Blended(Zero, SourceColor),
        _ => null,
    };

    public void BlendChange()
    {
        Material = GetMaterial(m_BlendMode);
        RefreshRenderMat();
    }

    public void RefreshRenderMat()
    {
        if (m_ParticleSystemRenderer is { } renderer) renderer.Material = Material;
    }

    public override void MarkMaterialDirty()
    {
        base.MarkMaterialDirty();
        RefreshRenderMat();
    }

    /// <summary>
    /// Rescales the emitter between world units and canvas pixels: into pixels for a scene, back into units only for
    /// particles made in a scene.
    /// </summary>
    public void ChangeScale(bool isScene)
    {
        if (m_ParticleSystem is not { } emitter || (!isScene && !m_CreateInScene)) return;
        var factor = isScene ? Display.PixelsPerUnit : 1 / Display.PixelsPerUnit;
        emitter.Style = SetPropertyUtility.ResizeVelocityOverLifeTime(
            SetPropertyUtility.ResizeShapeModule(SetPropertyUtility.ResizeMainModule(emitter.Style, factor), factor), factor);
    }

    protected override void OnCreate()
    {
        var emitter = Node.Get<Emitter>();
        var renderer = Node.Get<ParticleRenderer>();
        if (Material is null && renderer is not null) Material = renderer.Material;
        if (emitter?.Style.Trails == true) RenderMode = UiParticleRenderMode.StreachedBillboard;
        ParticleSystem = emitter;
        m_ParticleSystemRenderer = renderer;
        if (m_IsSpriteMode) BlendChange();
    }

    protected override void OnLateUpdate()
    {
        if (m_ParticleSystem is { } emitter)
        {
            if (m_IgnoreTimescale)
            {
                emitter.SteppedByHand = true;
                emitter.Step(Clock.UnscaledDelta);
                MarkVerticesDirty();
            }
            else if (emitter.IsPlaying) MarkVerticesDirty();
        }
        if (m_ParticleSystemRenderer is { Enabled: true } renderer) renderer.Enabled = false;
    }

    protected override void Fill(UiMesh mesh)
    {
        if (m_ParticleSystem is null)
        {
            base.Fill(mesh);
            return;
        }
        GenerateParticlesBillboards(mesh);
    }

    public void InitParticlesBuffer()
    {
        var most = m_ParticleSystem!.Style.Limit;
        if (m_Particles.Length < most) m_Particles = new Particle[most];
    }

    public void GenerateParticlesBillboards(UiMesh builder)
    {
        InitParticlesBuffer();
        var live = m_ParticleSystem!.Particles;
        var count = Math.Min(live.Length, m_Particles.Length);
        live[..count].CopyTo(m_Particles);
        builder.Clear();
        for (var i = 0; i < count; i++) DrawParticleBillboard(m_Particles[i], builder);
    }

    public void DrawParticleBillboard(Particle particle, UiMesh builder)
    {
        var rotation = particle.Angle - Node.Angle;
        Vec3 position = particle.Position;
        if (m_ParticleSystem!.Style.InWorld) position = Node.ToLocal(position);
        var age = particle.Age;
        var size = particle.Size * (m_IsSpriteMode && m_Sprite is { } sprite ? sprite.Size : Vec2.One);
        if (m_RenderMode == UiParticleRenderMode.StreachedBillboard)
            GetStrechedBillboardsSizeAndRotation(particle, age / particle.Lifetime, ref size, ref rotation);

        var turn = Matrix4x4.CreateRotationZ(float.DegreesToRadians(rotation));
        var color = Rgba32.From(particle.Color * Color).Bytes;
        if (textureSheet is { enabled: true } sheet) EvaluateTexturesheetUVs(particle, age, sheet, _quadUvs);
        else EvaluateQuadUVs(_quadUvs);
        var n = builder.VertexCount;
        Vec2 half = size / 2;
        ReadOnlySpan<Vec2> corners = [(-half.X, -half.Y), (-half.X, half.Y), (half.X, half.Y), (half.X, -half.Y)];
        for (var k = 0; k < 4; k++) builder.Add(position + ((Vec3)corners[k]).Transformed(turn), color, _quadUvs[k]);
        builder.Triangle(n, n + 1, n + 2);
        builder.Triangle(n + 2, n + 3, n);
    }

    /// <summary>Stands the quad along its flight, lengthened by its speed.</summary>
    public void GetStrechedBillboardsSizeAndRotation(Particle particle, float t01, ref Vec2 size, ref float rotation)
    {
        var style = m_ParticleSystem!.Style;
        var velocity = Vec2.Lerp(style.Wind, style.LateWind ?? style.Wind, t01) * particle.BirthScale + particle.Velocity;
        var root = MathF.Sqrt(velocity.LengthSquared * Vec2.Up.LengthSquared);
        var angle = root < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vec2.Dot(velocity, Vec2.Up) / root, -1, 1)) * RadiansToDegrees;
        rotation = velocity.X < 0 ? angle : -angle;
        size = size with { Y = size.Y * m_StretchedLenghScale + velocity.Length * m_StretchedSpeedScale };
    }

    /// <summary>The whole sprite's part of its texture, or the whole texture.</summary>
    public void EvaluateQuadUVs(Vec2[] uvs)
    {
        var (x0, y0, x1, y1) = m_IsSpriteMode && m_Sprite is { } sprite ? sprite.OuterUv : new Vec4(0, 0, 1, 1);
        (uvs[0], uvs[1], uvs[2], uvs[3]) = ((x0, y0), (x0, y1), (x1, y1), (x1, y0));
    }

    /// <summary>
    /// The tile that the particle's age has reached. A particle that picks its own row draws it from its seed, so that the
    /// game's chance is left alone and the row stays the same from one frame to the next.
    /// </summary>
    public static void EvaluateTexturesheetUVs(Particle particle, float age, UiParticleSheet sheet, Vec2[] uvs)
    {
        var (x, y) = (Math.Max(1, sheet.numTilesX), Math.Max(1, sheet.numTilesY));
        var period = particle.Lifetime / Math.Max(1, sheet.cycleCount);
        age %= period;
        var f = sheet.frameOverTime.At(age / period);
        var frame = sheet.animation switch
        {
            SheetAnimation.WholeSheet => Math.Clamp((int)MathF.Floor(f * x * y), 0, x * y - 1),
            SheetAnimation.SingleRow => Math.Clamp((int)MathF.Floor(f * x), 0, x - 1)
                + (sheet.useRandomRow ? RowOf(particle.Seed, y) : sheet.rowIndex) * x,
            _ => 0,
        };
        var (u, v) = ((float)(frame % x) / x, (float)(y - 1 - frame / x) / y);
        var (du, dv) = (1f / x, 1f / y);
        (uvs[0], uvs[1], uvs[2], uvs[3]) = ((u, v), (u, v + dv), (u + du, v + dv), (u + du, v));
    }

    // A private generator of one step, seeded by the particle: a mix of its seed's bits.
    private static int RowOf(float seed, int rows)
    {
        var bits = (ulong)BitConverter.SingleToUInt32Bits(seed) + 0x9E3779B97F4A7C15UL;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9UL;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EBUL;
        return (int)((bits ^ (bits >> 31)) % (ulong)rows);
    }

    private static Material Blended(int source, int destination)
    {
        // Colours here are premultiplied, so a clear pixel is black: multiplying by it straight would erase what is
        // behind, where a clear part of a particle should leave it be.
        var blend = (source, destination) switch
        {
            (Zero, SourceAlpha) => "DstIn",
            (SourceAlpha, One) => "Plus",
            _ => "Multiply",
        };
        var name = $"{TemplateShader}/{blend}";
        // The tint of one half, doubled, leaves the particles as they are, so the shader only blends.
        var shader = Shader.Define(name, $"// Particles blended by the factors {source} and {destination}.\n// blend: {blend}\n");
        return new Material(shader).Set(SrcBlend, source).Set(DstBlend, destination).Set(TintColor, new Color(1, 1, 1, 0.5f));
    }
}

/// <summary>Set-if-changed setters, and the rescaling of an emitter between world units and canvas pixels.</summary>
public static class SetPropertyUtility
{
    public static bool SetStruct<T>(ref T current, T value) where T : struct =>
        KORVEL.SetPropertyUtility.SetStruct(ref current, value);

    public static bool SetClass<T>(ref T? current, T? value) where T : class =>
        KORVEL.SetPropertyUtility.SetClass(ref current, value);

    /// <summary>Start size, start speed and gravity.</summary>
    public static ParticleStyle ResizeMainModule(ParticleStyle style, float factor) => style with
    {
        Size = ResizeCurveMode(style.Size, factor),
        Speed = ResizeCurveMode(style.Speed, factor),
        Gravity = style.Gravity * factor,
    };

    /// <summary>The place of birth.</summary>
    public static ParticleStyle ResizeShapeModule(ParticleStyle style, float factor) => style with { Area = style.Area * factor };

    /// <summary>The wind over the life, which is what moves particles beside their own velocity.</summary>
    public static ParticleStyle ResizeVelocityOverLifeTime(ParticleStyle style, float factor) =>
        style with { Wind = style.Wind * factor, LateWind = style.LateWind * factor, Wobble = style.Wobble * factor };

    public static Spread ResizeCurveMode(Spread value, float factor) => value * factor;
}
