using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// A picture that is drawn anew every frame, off the screen: on the GPU when the screen is drawn there, and in half floats
/// when it is to hold values above 1.
/// </summary>
public sealed class Surface : IDisposable
{
    private readonly SKSurface _surface;

    private Surface(SKSurface surface, int width, int height, bool highRange, GRRecordingContext? gpu) =>
        (this._surface, Width, Height, HighRange, Gpu) = (surface, width, height, highRange, gpu);

    public int Width { get; }
    public int Height { get; }
    public Vec2 Size => new(Width, Height);

    /// <summary>Whether it holds half floats; where the device has none it holds bytes.</summary>
    public bool HighRange { get; }

    public SKCanvas Canvas => _surface.Canvas;

    internal GRRecordingContext? Gpu { get; }

    /// <summary>Makes or remakes a surface so that it has this size and range, beside the given canvas.</summary>
    /// <returns>Whether it was made anew.</returns>
    public static bool Ensure(ref Surface? surface, SKCanvas beside, int width, int height, bool highRange)
    {
        var gpu = beside.Context;
        if (surface is { } kept && kept.Width == width && kept.Height == height && kept.Gpu == gpu
            && (kept.HighRange || !highRange))
            return false;
        surface?.Dispose();
        surface = Make(gpu, Math.Max(width, 1), Math.Max(height, 1), highRange);
        return true;
    }

    public void Clear(Color color = default) => _surface.Canvas.Clear(color.ToSkia());

    /// <summary>
    /// What it holds now, to draw elsewhere, as a Skia shader over the unit square, v up, without a managed wrapper. The
    /// caller releases it with <see cref="SkiaDirect.Release"/> before it draws here again, so that Skia need not keep a copy.
    /// </summary>
    internal nint SnapshotShader() => SkiaDirect.SnapshotShader(_surface, Width, Height);

    /// <summary>The colour at a pixel from the top left, unclamped; for tests.</summary>
    public Vec4 Read(int x, int y)
    {
        var pixel = new SKColorF[1];
        unsafe
        {
            fixed (SKColorF* first = pixel)
                _surface.ReadPixels(new SKImageInfo(1, 1, SKColorType.RgbaF32, SKAlphaType.Premul), (nint)first, 16, x, y);
        }
        return new Vec4(pixel[0].Red, pixel[0].Green, pixel[0].Blue, pixel[0].Alpha);
    }

    public void Dispose() => _surface.Dispose();

    private static Surface Make(GRRecordingContext? gpu, int width, int height, bool highRange)
    {
        foreach (var type in highRange ? [SKColorType.RgbaF16, SKColorType.Rgba8888] : new[] { SKColorType.Rgba8888 })
        {
            var info = new SKImageInfo(width, height, type, SKAlphaType.Premul);
            if ((gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, true, info)) is { } made)
                return new Surface(made, width, height, type == SKColorType.RgbaF16, gpu);
        }

        throw new InvalidOperationException($"No surface of {width} x {height} can be made.");
    }
}
