using Custom2DLightRenderFeature;

namespace KORVEL.Light2D;

/// <summary>Which plane of the world the 2D lights lie in.</summary>
public enum CoreAxis
{
    XY,
    XYFLIPPED,
    XZ,
    XZFLIPPED,
}

/// <summary>Whether the pooled light renderers show in the scene's hierarchy.</summary>
public enum ManagerInternal
{
    HideInHierarchy,
    ShowInHierarchy,
}

/// <summary>The settings of the light objects, read by the lights and their renderer pool.</summary>
public sealed class Light2DSettings
{
    public static Light2DSettings? Instance;

    public CoreAxis coreAxis;
    public int maxLightSize = 100;
    public ManagerInternal managerInternal;
}

/// <summary>Points in the frame at which passes run: the pass runs after the transparent objects.</summary>
public enum RenderPassEvent
{
    AfterRenderingTransparents = 500,
}

/// <summary>How a stencil value compares.</summary>
public enum CompareFunction
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>What a stencil test does to the stored value.</summary>
public enum StencilOp
{
    Keep,
    Zero,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Invert,
    IncrementWrap,
    DecrementWrap,
}

/// <summary>
/// A stencil test for the light draw. Our drawing has no stencil buffer, so these are kept as settings and have no effect.
/// </summary>
public sealed record StencilStateData
{
    public bool overrideStencilState;
    public int stencilReference;
    public CompareFunction stencilCompareFunction = CompareFunction.Always;
    public StencilOp passOperation = StencilOp.Replace;
    public StencilOp failOperation = StencilOp.Keep;
    public StencilOp zFailOperation = StencilOp.Keep;
}

/// <summary>The stencil state built from <see cref="StencilStateData"/>.</summary>
public readonly record struct StencilState(
    bool enabled, CompareFunction compare, StencilOp pass, StencilOp fail, StencilOp zFail);

/// <summary>Colour factors of a blend; carried to the pass, which does not read them.</summary>
public enum BlendMode
{
    Zero,
    One,
    DstColor,
    SrcColor,
    OneMinusDstColor,
    SrcAlpha,
    OneMinusSrcColor,
    DstAlpha,
    OneMinusDstAlpha,
    SrcAlphaSaturate,
    OneMinusSrcAlpha,
}

/// <summary>
/// The 2D lighting of a render pipeline: once created, for every camera it draws the light renderers into light buffers of a
/// fixed height, may bloom them, and lays the light over the camera's picture.
/// </summary>
public sealed class Light2DRenderFeature : Asset
{
    public static Light2DRenderFeature? Instance;

    public Light2DSettings light2DSettings = new();
    public RenderPassEvent renderEvent = RenderPassEvent.AfterRenderingTransparents;
    public int renderOrderOffset = -1;
    public Color m_globalLightColor = new(0.7f, 0.7f, 0.7f, 1);
    public int renderHeight = 1080;
    public string[] shaderTagIds = ["KorvelLightObject"];
    public int transparentLayerMask = Layers.Everything;
    public StencilStateData defaultStencilState = new();
    public StencilState stencilState;
    public bool enableBloom;
    public int iterations = 4;
    public float intensity = 4;
    public float threshold = 1;
    public float softThreshold = 0.5f;
    public float lightDensity = 0.8f;
    public BlendMode srcOpt = BlendMode.Zero;
    public BlendMode dstOpt = BlendMode.SrcColor;
    public RenderObjectPass? m_RenderObjectPass;
    public PassParameters? parameters;

    public Color globalLightColor
    {
        get => m_globalLightColor;
        set
        {
            m_globalLightColor = value;
            parameters?.globalLightColor = value;
        }
    }

    /// <summary>Sets the height of the light buffers, from the next frame on.</summary>
    public void SetRenderScale(int height)
    {
        renderHeight = height;
        parameters!.Height = height;
    }

    /// <summary>Takes the settings up: makes the pass anew and has it run for every camera.</summary>
    public void Create()
    {
        Instance = this;
        Light2DSettings.Instance = light2DSettings;
        var stencil = defaultStencilState;
        stencilState = new StencilState(stencil.overrideStencilState, stencil.stencilCompareFunction, stencil.passOperation,
            stencil.failOperation, stencil.zFailOperation);
        parameters = new PassParameters
        {
            Height = renderHeight,
            shaderTagIds = shaderTagIds,
            renderEvent = (int)renderEvent - renderOrderOffset,
            layerMask = transparentLayerMask,
            stencilState = stencilState,
            stencilReference = stencil.stencilReference,
            globalLightColor = m_globalLightColor,
            enableBloom = enableBloom,
            iterations = iterations,
            intensity = intensity,
            threshold = threshold,
            softThreshold = softThreshold,
            srcOpt = srcOpt,
            dstOpt = dstOpt,
            lightDensity = lightDensity,
        };
        if (m_RenderObjectPass is not null)
            Engine.Drawing.CameraPass.Remove(m_RenderObjectPass);
        m_RenderObjectPass?.Dispose();
        m_RenderObjectPass = new RenderObjectPass(parameters);
        Engine.Drawing.CameraPass.Add(m_RenderObjectPass);
    }

    /// <summary>Takes the pass out of the frame; when disposing, its buffers go too.</summary>
    public void Dispose(bool disposing)
    {
        if (m_RenderObjectPass is null)
            return;
        Engine.Drawing.CameraPass.Remove(m_RenderObjectPass);
        if (disposing)
            m_RenderObjectPass.Dispose();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnRelease() => Dispose(true);
}
