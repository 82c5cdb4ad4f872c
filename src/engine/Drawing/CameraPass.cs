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
    /// Draws what a surface holds over an area of a canvas through a shader, whose "_MainTex" it is; other surfaces are
    /// handed to the shader by name. A shader whose <c>main</c> takes the source and the destination colours blends instead.
    /// </summary>
    public void Blit(Surface source, SKCanvas target, SKRect area, Shader shader, Material? values = null,
        params ReadOnlySpan<(string Name, Surface Picture)> pictures) =>
        Blit(source, target, area, highRange: false, shader, values, pictures);

    /// <summary>
    /// Draws what a surface holds over an area of a canvas through a shader, as <c>Blit</c> does, and blends the shader's
    /// colour with the colour behind through a blender: one pass where a picture would otherwise be made first.
    /// </summary>
    public void Blit(Surface source, SKCanvas target, SKRect area, Shader shader, Material? values, Shader blender,
        Material? blenderValues, params ReadOnlySpan<(string Name, Surface Picture)> pictures)
    {
        if (!blender.IsBlender || shader.IsBlender)
            throw new ArgumentException($"{shader.Name} must draw and {blender.Name} blend.");
        Blit(source, target, area, highRange: false, shader, values, pictures, blender, blenderValues);
    }

    /// <summary>Draws what a surface holds over the whole of another through a shader, as the other <c>Blit</c> does.</summary>
    public void Blit(Surface source, Surface into, Shader shader, Material? values = null,
        params ReadOnlySpan<(string Name, Surface Picture)> pictures) =>
        Blit(source, into.Canvas, SKRect.Create(into.Width, into.Height), into.HighRange, shader, values, pictures);

    // Everything that Skia is handed here is made for this one draw and given back after it, so no managed wrapper is made.
    private void Blit(Surface source, SKCanvas target, SKRect area, bool highRange, Shader shader, Material? values,
        ReadOnlySpan<(string Name, Surface Picture)> pictures, Shader? through = null, Material? throughValues = null)
    {
        var main = source.SnapshotShader();
        nint made = 0, blender = 0;
        if (shader.Effect is not null)
        {
            shader.Take(values, source.Size);
            if (shader.IsBlender)
                blender = shader.Build([]);
            else
                made = BuildWithChildren(shader, main, values, pictures);
        }

        if (through?.Effect is not null)
        {
            through.Take(throughValues, source.Size);
            blender = through.Build([]);
        }

        SkiaDirect.SetShader(_paint, made != 0 ? made : main);
        _paint.BlendMode = shader.Blend;
        if (shader.Adds && highRange && blender == 0)
            Shader.AddWithoutReading(_paint);
        else if (blender != 0)
            SkiaDirect.SetBlender(_paint, blender);
        else if (shader.Adds)
            _paint.Blender = Shader.AddingBlender;
        var depth = target.Save();
        target.ResetMatrix();
        target.Translate(area.Left, area.Bottom);
        target.Scale(area.Width, -area.Height);
        target.DrawRect(0, 0, 1, 1, _paint);
        target.RestoreToCount(depth);
        SkiaDirect.SetShader(_paint, 0);
        (_paint.BlendMode, _paint.ColorFilter) = (SKBlendMode.SrcOver, null);
        SkiaDirect.Release(made);
        SkiaDirect.Release(blender);
        SkiaDirect.Release(main);
    }

    private static nint BuildWithChildren(Shader shader, nint main, Material? values,
        ReadOnlySpan<(string Name, Surface Picture)> pictures)
    {
        var names = shader.Children;
        Span<nint> children = stackalloc nint[names.Length];
        Span<bool> owned = stackalloc bool[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] == Material.MainTextureName)
            {
                children[i] = main;
                continue;
            }
            foreach (var (given, picture) in pictures)
                if (given == names[i] && !owned[i])
                    (children[i], owned[i]) = (picture.SnapshotShader(), true);
            if (!owned[i])
                children[i] = (values?.GetTexture(names[i]) ?? Texture.White).AsShader().Handle;
        }

        var made = shader.Build(children);
        for (var i = 0; i < names.Length; i++)
            if (owned[i])
                SkiaDirect.Release(children[i]);
        return made;
    }
}
