using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Draws the game: every camera in order, then the overlays.</summary>
public static class FrameRenderer
{
    // Skia keeps decoded pictures in a cache. A CPU surface draws from it; on the GPU it would only duplicate the textures.
    private const long CpuCacheBytes = 160 << 20, GpuCacheBytes = 4 << 20;

    private static readonly DrawContext Context = new();
    private static readonly PassContext Passes = new();
    private static readonly DrawList Visible = new();
    private static readonly List<(int Order, int Index)> Turns = [];
    private static bool? _lastOnGpu;

    /// <summary>Raised after all cameras, with the context placed on the virtual screen: pixels, origin bottom left.</summary>
    public static event Action<DrawContext>? Overlays;

    /// <summary>Draws one frame, letterboxed into a canvas of so many pixels.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.Black);
        Draw(canvas, SKRectI.Round(Display.FitInto(new Vec2(width, height)).ToSkia()));
    }

    /// <summary>Draws one frame so that the virtual screen fills <paramref name="view"/>, given in the canvas's pixels.</summary>
    public static void Draw(SKCanvas canvas, SKRect view)
    {
        var onGpu = canvas.Context is not null;
        if (onGpu != _lastOnGpu)
            SKGraphics.SetResourceCacheTotalByteLimit(onGpu ? GpuCacheBytes : CpuCacheBytes);
        _lastOnGpu = onGpu;

        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(view);
        Turns.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            if (Camera.All[i].Target is null)
                Turns.Add((Camera.All[i].Order, i));
        Turns.Sort();
        foreach (var (_, index) in Turns)
            DrawCamera(Camera.All[index], canvas, view, Display.Size.X / Display.Size.Y);
        Context.Begin(canvas, Fit(Display.SafeArea, view));
        Overlays?.Invoke(Context);
        canvas.RestoreToCount(depth);
    }

    /// <summary>The whole screen as a picture, at a share of the virtual size.</summary>
    public static Texture Screenshot(float scale = 1)
    {
        var texture = new Texture((int)MathF.Round(Display.Size.X * scale), (int)MathF.Round(Display.Size.Y * scale));
        Draw(texture.Edit(), texture.Width, texture.Height);
        return texture;
    }

    internal static void Render(Camera camera, Texture texture)
    {
        texture.Clear();
        DrawCamera(camera, texture.Edit(), SKRect.Create(texture.Width, texture.Height), texture.Size.X / texture.Size.Y);
    }

    private static void DrawCamera(Camera camera, SKCanvas canvas, SKRect view, float aspect)
    {
        if (camera.Background is { } background)
            canvas.DrawColor(background.ToSkia(), SKBlendMode.Src);
        var half = new Vec2(camera.HalfHeight * aspect, camera.HalfHeight);
        var worldToDevice = camera.WorldToView * Fit(Rect.Between(-half, half), view);
        var depth = canvas.Save();
        Context.Begin(canvas, worldToDevice, camera);
        for (var i = 0; i < World.Scenes.Count; i++)
            foreach (var root in World.Scenes[i].RootList)
                Visible.Add(root, Context, view);
        Visible.Draw(Context);
        Visible.Clear();
        Context.PlaceInWorld();
        camera.AfterSprites?.Invoke(Context);
        canvas.RestoreToCount(depth);
        if (CameraPass.All.Count > 0)
            RunPasses(camera, canvas, view, half);
    }

    private static void RunPasses(Camera camera, SKCanvas canvas, SKRect view, Vec2 half)
    {
        Passes.Begin(camera, canvas, view, half);
        for (var i = 0; i < CameraPass.All.Count; i++)
        {
            try
            {
                CameraPass.All[i].Render(Passes);
            }
            catch (Exception error)
            {
                Log.Exception(error, camera.Node.Path);
            }
        }
    }

    /// <summary>Maps an area with y up onto pixels with y down.</summary>
    internal static Matrix4x4 Fit(Rect area, SKRect view) =>
        Matrix4x4.CreateTranslation(-area.X, -area.Y, 0)
        * Matrix4x4.CreateScale(view.Width / area.Width, -view.Height / area.Height, 1)
        * Matrix4x4.CreateTranslation(view.Left, view.Bottom, 0);
}
