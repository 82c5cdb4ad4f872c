using System.Globalization;
using KORVEL.Light2D;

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
    public const int BoxDownPrefilterPass = 0, BoxDownPass = 1, BoxUpPass = 2, BoxUpTwoPass = 3, SpreadPass = 4, UpOntoPass = 5;
    public const int MaxLevels = 16;

    // The first bloom level that has a buffer of its own: the light's own size is the second, and the glow of the first two
    // is the light's bright part, which the combine takes from the light itself.
    private const int FirstMade = 2;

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

    /// <summary>The size of a camera's light buffer, and of the bloom levels and the glow that have buffers.</summary>
    public (Vec2 Buffer, Vec2[] Levels)? SizesFor(Camera camera) =>
        _targets.TryGetValue(camera, out var made) && made.Light is { } light
            ? (light.Size, [.. made.Levels.Append(made.Glow).OfType<Surface>().Select(level => level.Size)])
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
        // looks the same for a sixteenth of the work. That is the second bloom level's size.
        var light = (width: Math.Max(width / 4, 1), height: Math.Max(height / 4, 1));
        var count = 0;
        Span<(int Width, int Height)> sizes = stackalloc (int, int)[MaxLevels];
        while (count < MaxLevels && count < m_Paramters.iterations && height >= 4)
        {
            (width, height) = (width / 2, height / 2);
            sizes[count++] = (width, height);
        }

        // Only the third level has a buffer of its own when there are four: the fourth is spread over it in the glow.
        made.Count = m_Paramters.enableBloom ? count : 0;
        for (var i = 0; i < MaxLevels; i++)
        {
            if (i < made.Count && i >= FirstMade && (i == FirstMade || made.Count > FirstMade + 2))
                Surface.Ensure(ref made.Levels[i], context.Canvas, sizes[i].Width, sizes[i].Height, highRange: true);
            else
            {
                made.Levels[i]?.Dispose();
                made.Levels[i] = null;
            }
        }

        if (made.Count > FirstMade + 1)
            Surface.Ensure(ref made.Glow, context.Canvas, sizes[FirstMade].Width, sizes[FirstMade].Height, highRange: true);
        else
        {
            made.Glow?.Dispose();
            made.Glow = null;
        }

        // No light shader here writes the view colour, so it stays as it was cleared when made, and needs no half floats.
        if (Surface.Ensure(ref made.View, context.Canvas, light.width, light.height, highRange: false))
            made.View!.Clear();
        Surface.Ensure(ref made.Light, context.Canvas, light.width, light.height, highRange: true);
        if (made.Count > 0)
            Surface.Ensure(ref made.Lit, context.Canvas, light.width, light.height, highRange: true);
        else
        {
            made.Lit?.Dispose();
            made.Lit = null;
        }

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
        if (!isBloomEnabled || made.Count == 0)
        {
            if (RecordsCopies)
                Copies.Add($"{LightDepth}>screen");
            context.Blit(made.Light!, context.Canvas, context.View, m_CombineLightMat!.Shader, m_CombineLightMat,
                ("_ViewTex", made.View!));
            return;
        }

        // Every pass waits for the one before it, whatever its size, so the bloom takes as few as it can. The first level's
        // glow is the light's bright part, and the second's the same again, a texel wide, which the pass onto the light
        // takes from the light itself. Only the third level and those above it are buffers: the third is made from the
        // light in one pass, and the glow of all above it is spread over it in one more.
        var (glow, glowName) = ((Surface?)null, "");
        if (made.Count > FirstMade)
        {
            var third = made.Levels[FirstMade]!;
            Copy(context, made.Light!, LightDepth, third, Level(FirstMade), BoxDownPrefilterPass);
            (glow, glowName) = (third, Level(FirstMade));
        }

        if (made.Count == FirstMade + 2)
        {
            // The fourth level, down from the third and up onto it again, is a wide blur of the third.
            Copy(context, glow!, glowName, made.Glow!, GlowName, SpreadPass);
            (glow, glowName) = (made.Glow, GlowName);
        }
        else if (made.Count > FirstMade + 2)
        {
            for (var k = FirstMade + 1; k < made.Count; k++)
                Copy(context, made.Levels[k - 1]!, Level(k - 1), made.Levels[k]!, Level(k), BoxDownPass);

            // The way up goes two levels at a time where it can, the level that holds the glow of all above it and the one
            // below it added at once, and ends on the fourth level, which is spread onto the third in the glow.
            var top = made.Count - 1;
            for (; top > FirstMade + 2; top -= 2)
            {
                var above = made.Levels[top]!;
                m_BloomMaterial!.Set("_BloomTexSize", new Vec4(above.Width, above.Height, 0, 0));
                var names = RecordsCopies ? $"{Level(top - 1)}+{Level(top)}" : "";
                Copy(context, made.Levels[top - 1]!, names, made.Levels[top - 2]!, Level(top - 2), BoxUpTwoPass, above);
            }

            if (top == FirstMade + 2)
                Copy(context, made.Levels[top]!, Level(top), made.Levels[top - 1]!, Level(top - 1), BoxUpPass);
            var fourth = made.Levels[FirstMade + 1]!;
            m_BloomMaterial!.Set("_BloomTexSize", new Vec4(fourth.Width, fourth.Height, 0, 0));
            var onto = RecordsCopies ? $"{glowName}+{Level(FirstMade + 1)}" : "";
            Copy(context, glow!, onto, made.Glow!, GlowName, UpOntoPass, fourth);
            (glow, glowName) = (made.Glow, GlowName);
        }

        // The light and all its glow, texel for texel: the bright part of the light once for each of the first two levels,
        // and the glow of those above. At the light's size this is a sixteenth of the work that the combine would do.
        var pass = made.Count > 1 ? 1 : 0;
        m_ApplyBoomMaterial!.Set("_GlowLevels", glow is null ? 0 : 1)
            .Set("_GlowTexSize", glow is null ? default : new Vec4(glow.Width, glow.Height, 0, 0));
        if (RecordsCopies)
            Copies.Add($"{(glow is null ? LightDepth : $"{LightDepth}+{glowName}")}>{LitName}:{pass} {LitName}>screen");
        var shader = LightShaders.PassOf(m_ApplyBoomMaterial, pass);
        if (glow is null)
            context.Blit(made.Light!, made.Lit!, shader, m_ApplyBoomMaterial);
        else
            context.Blit(made.Light!, made.Lit!, shader, m_ApplyBoomMaterial, ("_GlowTex", glow));
        context.Blit(made.Lit!, context.Canvas, context.View, m_CombineLightMat!.Shader, m_CombineLightMat,
            ("_ViewTex", made.View!));
    }

    private void Copy(PassContext context, Surface from, string fromName, Surface into, string intoName, int pass,
        Surface? bloom = null)
    {
        if (RecordsCopies)
            Copies.Add($"{fromName}>{intoName}:{pass}");
        var shader = LightShaders.PassOf(m_BloomMaterial!, pass);
        if (bloom is null)
            context.Blit(from, into, shader, m_BloomMaterial);
        else
            context.Blit(from, into, shader, m_BloomMaterial, ("_BloomTex", bloom));
    }

    private static readonly string[] LevelNames =
        [.. Enumerable.Range(0, MaxLevels).Select(i => string.Format(CultureInfo.InvariantCulture, "Temp_{0}", i))];

    private const string GlowName = "_Glow", LitName = "_LitLight";

    private static string Level(int index) => LevelNames[index];

    /// <summary>The buffers of one camera: the view colour, the light, the bloom levels that have buffers and the glow.</summary>
    private sealed class Targets : IDisposable
    {
        public Surface? View, Light, Glow, Lit;
        public readonly Surface?[] Levels = new Surface?[MaxLevels];

        /// <summary>How many bloom levels the light has this frame, made or not; none without bloom.</summary>
        public int Count;

        public void Dispose()
        {
            View?.Dispose();
            Light?.Dispose();
            Glow?.Dispose();
            Lit?.Dispose();
            foreach (var level in Levels)
                level?.Dispose();
        }
    }
}
