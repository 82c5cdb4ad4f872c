using System.Globalization;
using KORVEL.Light2D;
using SkiaSharp;

namespace Custom2DLightRenderFeature;

/// <summary>The values that the light feature hands to its pass, shared with it by reference.</summary>
public sealed class PassParameters
{
    public int Height;
    public string profilerTag = "RenderLightingObject";
    public string[] shaderTagIds = [];
    public int renderEvent;

    /// <summary>The render queues of transparent objects; every renderer here is one.</summary>
    public (int lower, int upper) renderQueueRange = (2501, 5000);

    public int layerMask = Layers.Everything;
    public StencilState stencilState;
    public int stencilReference;
    public KORVEL.Light2D.BlendMode srcOpt, dstOpt;
    public Color globalLightColor;
    public float lightDensity;
    public bool enableBloom;
    public int iterations;
    public float intensity;
    public float threshold;
    public float softThreshold;
    public Vec4 _filter;

    public float Knee => threshold * softThreshold;

    public Vec4 Filter
    {
        get
        {
            var knee = Knee;
            return _filter = new Vec4(threshold, threshold - knee, 2 * knee, 0.25f / (knee + 0.00001f));
        }
    }

    public float GammaToLinearSpaceIntensity => MathF.Pow(intensity, 2.2f);
}

/// <summary>
/// Draws the light renderers into a light buffer of a fixed height, blooms it through halved levels when asked, and combines
/// it over each camera's picture.
/// </summary>
public sealed class RenderObjectPass : CameraPass, IDisposable
{
    public const string LightDepth = "_LightDepth";
    public const string ViewColor = "Attachment 0";
    public const int BoxDownPrefilterPass = 0, BoxDownPass = 1, BoxUpPass = 2, BoxUpTwoPass = 3;
    public const int MaxLevels = 16;

    private readonly PassParameters m_Paramters;
    private readonly List<string> m_ShaderTagIdList;

    // Per camera, since each may see the world at another size.
    private readonly Dictionary<Camera, Targets> _targets = [];

    private Material? m_CombineLightMat, m_BloomMaterial, m_ApplyBoomMaterial;
    private bool isBloomEnabled;

    public RenderObjectPass(PassParameters parameters)
    {
        m_Paramters = parameters;
        m_ShaderTagIdList = [.. parameters.shaderTagIds];
        Order = parameters.renderEvent;
    }

    /// <summary>While set, <see cref="Copies"/> lists the copies of the last frame.</summary>
    public bool RecordsCopies { get; set; }

    /// <summary>The copies that the last frame made, for tests: each a source and a target name, with the pass.</summary>
    public List<string> Copies { get; } = [];

    /// <summary>The size of a camera's light buffer, and of its bloom levels.</summary>
    public (Vec2 Buffer, Vec2[] Levels)? SizesFor(Camera camera) =>
        _targets.TryGetValue(camera, out var made) && made.Light is { } light
            ? (light.Size, [.. made.Levels.TakeWhile(level => level is not null).Select(level => level!.Size)])
            : null;

    public override void Render(PassContext context)
    {
        var made = OnSetupRT(context);
        Configure(context, made);
        Execute(context, made);
    }

    public void Dispose()
    {
        foreach (var made in _targets.Values)
            made.Dispose();
        _targets.Clear();
    }

    /// <summary>Makes the buffers of the camera, or remakes those whose size changed.</summary>
    private Targets OnSetupRT(PassContext context)
    {
        // A dictionary may lose entries while it is walked.
        foreach (var (camera, gone) in _targets)
            if (!camera.Exists())
            {
                gone.Dispose();
                _targets.Remove(camera);
            }

        if (!_targets.TryGetValue(context.Camera, out var made))
            _targets[context.Camera] = made = new Targets();
        var picture = context.PictureSize;
        int width, height;
        if (context.Camera.Target is { } texture)
            (width, height) = (texture.Width, texture.Height);
        else
        {
            height = m_Paramters.Height;
            width = (int)MathF.Floor(height * picture.X / picture.Y);
        }

        // A light is soft: drawn at a quarter of the buffer's size and stretched over the picture with linear filtering, it
        // looks the same for a sixteenth of the work. That is the second bloom level's size, so the glow of the levels can
        // be added onto the light texel for texel before the picture is lit.
        var light = (width: Math.Max(width / 4, 1), height: Math.Max(height / 4, 1));
        for (var i = 0; i < MaxLevels; i++)
        {
            var before = height;
            (width, height) = (width / 2, height / 2);
            if (i >= m_Paramters.iterations || before < 4)
            {
                made.Levels[i]?.Dispose();
                made.Levels[i] = null;
                continue;
            }

            Surface.Ensure(ref made.Levels[i], context.Canvas, width, height, highRange: true);
        }

        // No light shader here writes the view colour, so it stays as it was cleared when made.
        if (Surface.Ensure(ref made.View, context.Canvas, light.width, light.height, highRange: true))
            made.View!.Clear();
        Surface.Ensure(ref made.Light, context.Canvas, light.width, light.height, highRange: true);
        if (m_Paramters.enableBloom)
            Surface.Ensure(ref made.Lit, context.Canvas, light.width, light.height, highRange: true);

        return made;
    }

    private void Configure(PassContext context, Targets made)
    {
        m_CombineLightMat ??= new Material(LightShaders.Find(LightShaders.Combine)!);
        m_BloomMaterial ??= new Material(LightShaders.Find(LightShaders.Bloom)!);
        m_ApplyBoomMaterial ??= new Material(LightShaders.Find(LightShaders.ApplyBloom)!);

        Shader.SetGlobal("_GlobalColor", m_Paramters.globalLightColor);
        Shader.SetGlobal("_Time", Clock.Time);
        m_CombineLightMat.Set("_GlobalColor", m_Paramters.globalLightColor).Set("_LightIntensity", m_Paramters.lightDensity);
        m_BloomMaterial.Set("_Filter", m_Paramters.Filter).Set("_BloomIntensity", m_Paramters.GammaToLinearSpaceIntensity);
        m_ApplyBoomMaterial.Set("_BloomIntensity", m_Paramters.intensity).Set("_Filter", m_Paramters.Filter);

        made.Light!.Clear();
    }

    private void Execute(PassContext context, Targets made)
    {
        isBloomEnabled = m_Paramters.enableBloom;
        Copies.Clear();
        foreach (var tag in m_ShaderTagIdList)
            context.DrawRenderers(tag, made.Light!, m_Paramters.layerMask);

        // Our drawing has no legacy lighting passes, so nothing is drawn with the error material here.
        var result = made.Light!;
        var resultName = LightDepth;
        var levels = 0;
        while (levels < MaxLevels && made.Levels[levels] is not null)
            levels++;
        if (isBloomEnabled && levels > 0)
        {
            // The chain starts at the second level, the light's own size; only a single level is made as the light and its
            // own glow side by side, in the first.
            var count = Math.Min(m_Paramters.iterations, levels);
            if (count > 1)
            {
                // The second level takes the first level's own glow too, so that one pass can add the glow onto the light
                // where it lies; it gives the third level only its own share.
                m_BloomMaterial!.Set("_Gain", 2f);
                Copy(context, made.Light!, LightDepth, made.Levels[1]!, 1, m_BloomMaterial, BoxDownPrefilterPass);
                for (var k = 2; k < count; k++)
                {
                    m_BloomMaterial.Set("_Gain", k == 2 ? 0.5f : 1f);
                    Copy(context, made.Levels[k - 1]!, Level(k - 1), made.Levels[k]!, k, m_BloomMaterial, BoxDownPass);
                }

                // Each pass costs a wait for the one before it, so the way up goes two levels at a time where it can, the
                // level that holds the glow of all above it and the one below it added at once. It ends on the third level,
                // so that the pass onto the light, which samples at the light's own size, spreads one level and not two.
                var top = count - 1;
                for (; top > 3; top -= 2)
                {
                    var above = made.Levels[top]!;
                    m_BloomMaterial.Set("_BloomTexSize", new Vec4(above.Width, above.Height, 0, 0));
                    var names = RecordsCopies ? $"{Level(top - 1)}+{Level(top)}" : "";
                    Copy(context, made.Levels[top - 1]!, names, made.Levels[top - 2]!, top - 2, m_BloomMaterial, BoxUpTwoPass,
                        above);
                }

                if (top == 3)
                {
                    Copy(context, made.Levels[3]!, Level(3), made.Levels[2]!, 2, m_BloomMaterial, BoxUpPass);
                    top = 2;
                }

                AddGlow(context, made, top);
                (result, resultName) = (made.Lit!, LitName);
            }
            else
            {
                m_ApplyBoomMaterial!.Set("_BloomLevels", 0);
                Copy(context, made.Light!, LightDepth, made.Levels[0]!, 0, m_ApplyBoomMaterial, 0);
                (result, resultName) = (made.Levels[0]!, LevelNames[0]);
            }
        }

        if (RecordsCopies)
            Copies.Add($"{resultName}>screen");
        context.Blit(result, context.Canvas, context.View, m_CombineLightMat!.Shader, m_CombineLightMat,
            ("_ViewTex", made.View!));
    }

    /// <summary>
    /// Adds the glow onto the light in one pass: the second level's own, and when there are more levels, the third's, which
    /// holds the glow of all above it, spread by four samples half a pixel apart as a pass up would.
    /// </summary>
    private void AddGlow(PassContext context, Targets made, int top)
    {
        var (second, third) = (made.Levels[1]!, made.Levels[Math.Min(top, 2)]!);
        m_ApplyBoomMaterial!.Set("_UpLevels", top - 1).Set("_UpTexSize", new Vec4(third.Width, third.Height, 0, 0));
        if (RecordsCopies)
            Copies.Add($"{LightDepth}+{string.Join('+', Enumerable.Range(1, top).Select(Level))}>{LitName}:2");
        context.Blit(made.Light!, made.Lit!, LightShaders.PassOf(m_ApplyBoomMaterial, 2), m_ApplyBoomMaterial,
            ("_GlowTex", second), ("_UpTex", third));
    }

    private void Copy(PassContext context, Surface from, string fromName, Surface into, int level, Material material, int pass,
        Surface? bloom = null)
    {
        if (RecordsCopies)
            Copies.Add($"{fromName}>{Level(level)}:{pass}");
        var shader = LightShaders.PassOf(material, pass);
        if (!shader.IsBlender && !shader.Adds && shader.Blend != SKBlendMode.Src)
            into.Clear();
        if (bloom is null)
            context.Blit(from, into, shader, material);
        else
            context.Blit(from, into, shader, material, ("_BloomTex", bloom));
    }

    private static readonly string[] LevelNames =
        [.. Enumerable.Range(0, MaxLevels).Select(i => string.Format(CultureInfo.InvariantCulture, "Temp_{0}", i))];

    private const string LitName = "_LitLight";

    private static string Level(int index) => LevelNames[index];

    /// <summary>The buffers of one camera: the view colour, the light buffer and the bloom levels.</summary>
    private sealed class Targets : IDisposable
    {
        public Surface? View, Light, Lit;
        public readonly Surface?[] Levels = new Surface?[MaxLevels];

        public void Dispose()
        {
            View?.Dispose();
            Light?.Dispose();
            Lit?.Dispose();
            foreach (var level in Levels)
                level?.Dispose();
        }
    }
}
