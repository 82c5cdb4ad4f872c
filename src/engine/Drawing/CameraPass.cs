using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// Work that runs for every camera once it has drawn its renderers: it may draw the renderers of its own shaders into
/// surfaces and lay the result over the camera's picture.
/// </summary>
public abstract class CameraPass
{
    private static readonly List<CameraPass> Live = [];

    /// <summary>Lower orders run first.</summary>
    public int Order { get; set; }

    /// <summary>The passes that run, in order.</summary>
    public static IReadOnlyList<CameraPass> All => Live;

    public static void Add(CameraPass pass)
    {
        if (Live.Contains(pass))
            return;
        Live.Add(pass);
        Live.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public static void Remove(CameraPass pass) => Live.Remove(pass);

    public abstract void Render(PassContext context);

    internal static void Reset() => Live.Clear();
}

/// <summary>What a <see cref="CameraPass"/> is given: the camera, the picture that it has drawn, and ways to draw more.</summary>
public sealed class PassContext
{
    private readonly DrawContext _drawing = new();
    private readonly DrawList _gathered = new();
    private readonly SKPaint _paint = new();
    private readonly List<SKShader> _owned = [];

    /// <summary>The camera that has drawn.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The canvas that holds the camera's picture, in its <see cref="View"/>.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    public SKRect View { get; private set; }

    /// <summary>The size of the camera's picture in pixels: its texture's, or the view's on the screen.</summary>
    public Vec2 PictureSize => Camera.Target?.Size ?? new Vec2(View.Width, View.Height);

    internal Vec2 HalfExtent { get; private set; }

    internal void Begin(Camera camera, SKCanvas canvas, SKRect view, Vec2 halfExtent) =>
        (Camera, Canvas, View, HalfExtent) = (camera, canvas, view, halfExtent);

    /// <summary>
    /// Draws the renderers of the pass's shaders that the camera sees, on the given layers, onto a surface that spans its view.
    /// </summary>
    public void DrawRenderers(string pass, Surface into, int layers = Layers.Everything)
    {
        var area = SKRect.Create(into.Width, into.Height);
        var worldToDevice = Camera.WorldToView * FrameRenderer.Fit(Rect.Between(-HalfExtent, HalfExtent), area);
        var canvas = into.Canvas;
        var depth = canvas.Save();
        canvas.ResetMatrix();
        _drawing.Begin(canvas, worldToDevice, Camera, into.HighRange);
        (_gathered.Pass, _gathered.LayerMask) = (pass, layers);
        for (var i = 0; i < World.Scenes.Count; i++)
            foreach (var root in World.Scenes[i].RootList)
                _gathered.Add(root, _drawing, area);
        _gathered.Draw(_drawing);
        _gathered.Clear();
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Draws a picture over an area of a canvas through a shader, whose "_MainTex" it is; other pictures are handed to the
    /// shader by name. A shader whose <c>main</c> takes the source and the destination colours blends instead.
    /// </summary>
    public void Blit(SKImage source, SKCanvas target, SKRect area, Shader shader, Material? values = null,
        params ReadOnlySpan<(string Name, SKImage Image)> pictures) =>
        Blit(source, target, area, highRange: false, shader, values, pictures);

    /// <summary>Draws a picture over the whole of a surface through a shader, as the other <c>Blit</c> does.</summary>
    public void Blit(SKImage source, Surface into, Shader shader, Material? values = null,
        params ReadOnlySpan<(string Name, SKImage Image)> pictures) =>
        Blit(source, into.Canvas, SKRect.Create(into.Width, into.Height), into.HighRange, shader, values, pictures);

    private void Blit(SKImage source, SKCanvas target, SKRect area, bool highRange, Shader shader, Material? values,
        ReadOnlySpan<(string Name, SKImage Image)> pictures)
    {
        var effect = shader.Effect;
        using var main = ImageShader(source);
        SKShader? made = null;
        SKBlender? blender = null;
        if (effect is not null)
        {
            var uniforms = UniformsOf(effect);
            foreach (var (name, (size, _)) in shader.Values)
            {
                var (x, y, z, w) = name == "_TexSize" ? new Vec4(source.Width, source.Height, 0, 0)
                    : values?.GetVector(name)
                    ?? (Shader.Globals.TryGetValue(name, out var global) ? global : shader.Values[name].Default);
                uniforms[name] = size switch
                {
                    1 => x,
                    2 => Filled(Pair, x, y, z, w),
                    3 => Filled(Triple, x, y, z, w),
                    _ => Filled(Quad, x, y, z, w),
                };
            }

            if (shader.IsBlender)
                blender = effect.ToBlender(uniforms);
            else
            {
                var children = ChildrenOf(effect);
                _owned.Clear();
                foreach (var name in effect.Children)
                {
                    SKShader? child = null;
                    foreach (var (given, image) in pictures)
                        if (given == name)
                            _owned.Add(child = ImageShader(image));
                    children[name] = name == Material.MainTextureName ? main
                        : child ?? (values?.GetTexture(name) ?? Texture.White).AsShader();
                }

                made = effect.ToShader(uniforms, children);
                foreach (var child in _owned)
                    child.Dispose();
            }
        }

        _paint.Shader = made ?? main;
        _paint.BlendMode = shader.Blend;
        if (shader.Adds && highRange && blender is null)
            Shader.AddWithoutReading(_paint);
        else if (blender is not null || shader.Adds)
            _paint.Blender = blender ?? Shader.AddingBlender;
        var depth = target.Save();
        target.ResetMatrix();
        target.Translate(area.Left, area.Bottom);
        target.Scale(area.Width, -area.Height);
        target.DrawRect(0, 0, 1, 1, _paint);
        target.RestoreToCount(depth);
        (_paint.Shader, _paint.BlendMode, _paint.ColorFilter) = (null, SKBlendMode.SrcOver, null);
        made?.Dispose();
        blender?.Dispose();
    }

    private static readonly float[] Pair = new float[2], Triple = new float[3], Quad = new float[4];

    // Every value and child is set anew on each blit, so one set of each effect serves them all.
    private readonly Dictionary<SKRuntimeEffect, SKRuntimeEffectUniforms> _uniforms = [];
    private readonly Dictionary<SKRuntimeEffect, SKRuntimeEffectChildren> _children = [];

    private SKRuntimeEffectUniforms UniformsOf(SKRuntimeEffect effect) =>
        _uniforms.TryGetValue(effect, out var kept) ? kept : _uniforms[effect] = new SKRuntimeEffectUniforms(effect);

    private SKRuntimeEffectChildren ChildrenOf(SKRuntimeEffect effect) =>
        _children.TryGetValue(effect, out var kept) ? kept : _children[effect] = new SKRuntimeEffectChildren(effect);

    // The uniforms copy the values at once, so one array of each size serves every blit.
    private static float[] Filled(float[] values, float x, float y, float z, float w)
    {
        ReadOnlySpan<float> all = [x, y, z, w];
        all[..values.Length].CopyTo(values);
        return values;
    }

    // Texture coordinates run from 0 to 1 with v up, as in every shader of the engine.
    private static SKShader ImageShader(SKImage image) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1));
}
