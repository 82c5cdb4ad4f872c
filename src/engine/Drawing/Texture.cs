using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// A picture in memory. Pixel (0, 0) is the bottom left one. Nothing is decoded or painted until the pixels are needed, so
/// a game that runs without drawing pays almost nothing for its textures.
/// </summary>
public sealed class Texture : Asset
{
    private const int MostPendingStamps = 8192;

    private readonly List<(Texture Brush, SKRect Area, SKBlendMode Blend)> _pendingStamps = [];
    // The stored file, kept where Skia reads it, so that its bytes are not held twice. Copies of the texture share it,
    // so it is never disposed here but left to its finalizer.
    private SKData? _png;
    private SKSurface? _surface;
    private SKImage? _image;
    private SKShader? _clamped, _repeated;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(width, height));
        (Width, Height) = (width, height);
    }

    public static Texture White { get; } = Filled(Color.White);

    public int Width { get; }
    public int Height { get; }
    public Vec2 Size => new(Width, Height);

    /// <summary>Goes up whenever the pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels for Skia, top row first. It is replaced when they change, so don't keep it.</summary>
    public SKImage Image => _image ??= (IsAsStored ? SKImage.FromEncodedData(_png) : null) ?? Surface().Snapshot();

    /// <summary>How to sample it. Textures that keep changing do without mip-maps.</summary>
    public SKSamplingOptions Sampling => new(SKFilterMode.Linear, IsAsStored ? SKMipmapMode.Nearest : SKMipmapMode.None);

    [MemberNotNullWhen(true, nameof(_png))]
    private bool IsAsStored => _png is not null && _pendingStamps.Count == 0;

    public static Texture FromPng(byte[] png, int width, int height) => new(width, height) { _png = SKData.CreateCopy(png) };

    /// <summary>Reads a picture file; gives none if the bytes are not one.</summary>
    public static Texture? FromPng(byte[] png) =>
        png.Length > 0 && SKBitmap.DecodeBounds(png) is { Width: > 0, Height: > 0 } size
            ? FromPng(png, size.Width, size.Height)
            : null;

    public static Texture Filled(Color color, int width = 1, int height = 1)
    {
        var texture = new Texture(width, height);
        texture.Edit().Clear(color.ToSkia());
        return texture;
    }

    public byte[] ToPng()
    {
        if (IsAsStored)
            return _png.ToArray();
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    public Color GetPixel(int x, int y)
    {
        using var pixels = Surface().PeekPixels();
        return pixels.GetPixelColor(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1)).ToColor();
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels() => Array.ConvertAll(Read<SKColor>(SKColorType.Bgra8888), SkiaConversions.ToColor);

    /// <summary>The alpha (0 to 255) of all pixels, row by row from the bottom.</summary>
    public byte[] GetAlphas() => Read<byte>(SKColorType.Alpha8);

    public void SetPixel(int x, int y, Color color)
    {
        using var paint = new SKPaint { Color = color.ToSkia(), BlendMode = SKBlendMode.Src };
        Edit().DrawRect(x, Height - 1 - y, 1, 1, paint);
    }

    /// <summary>Replaces all pixels, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        var bytes = MemoryMarshal.AsBytes(FlipRows(Array.ConvertAll(colors, color => color.ToSkia())).AsSpan());
        using var source = SKImage.FromPixelCopy(new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul), bytes);
        Clear();
        Edit().DrawImage(source, 0, 0, default(SKSamplingOptions));
    }

    /// <summary>Makes it transparent, and frees its pixels until they are needed again.</summary>
    public void Clear()
    {
        Changed();
        _pendingStamps.Clear();
        _surface?.Dispose();
        (_surface, _png) = (null, null);
    }

    /// <summary>Replaces the pixels with <paramref name="source"/>, stretched to fit and seen through a material.</summary>
    public void CopyFrom(Texture source, Material? material = null)
    {
        if (material is null && source is { IsAsStored: true, _png: var shared } && source.Size == Size)
        {
            Clear();
            _png = shared;
            return;
        }
        using var paint = new SKPaint();
        var effect = material?.ShaderFor(source) ?? 0;
        SkiaDirect.SetShader(paint, effect != 0 ? effect : source.AsShader().Handle);
        paint.BlendMode = material?.Shader.Blend is null or SKBlendMode.SrcOver ? SKBlendMode.Src : material.Shader.Blend;
        var canvas = Edit();
        canvas.Translate(0, Height);
        canvas.Scale(Width, -Height);
        canvas.DrawPaint(paint);
    }

    /// <summary>A new texture of an area given in pixels.</summary>
    public Texture Cropped(Rect area)
    {
        var part = new Texture((int)area.Width, (int)area.Height);
        part.Edit().DrawImage(Image, -(int)area.X, (int)area.Y + part.Height - Height, default(SKSamplingOptions));
        return part;
    }

    /// <summary>
    /// Paints <paramref name="brush"/> into an area given in pixels, or rubs its shape out. The work is put off until the
    /// texture is next drawn or read.
    /// </summary>
    public void Stamp(Texture brush, Rect area, bool erase = false)
    {
        Changed();
        var topDown = SKRect.Create(area.X, Height - area.Y - area.Height, area.Width, area.Height);
        _pendingStamps.Add((brush, topDown, erase ? SKBlendMode.DstOut : SKBlendMode.SrcOver));
        if (_pendingStamps.Count >= MostPendingStamps)
            Surface();
    }

    /// <summary>A canvas on the pixels (origin top left), for use at once.</summary>
    public SKCanvas Edit()
    {
        var canvas = Surface().Canvas;
        Changed();
        _png = null;
        canvas.ResetMatrix();
        return canvas;
    }

    /// <summary>The texture as a Skia shader over the unit square, with v up. The texture owns it.</summary>
    public SKShader AsShader(bool repeat = false) =>
        repeat ? _repeated ??= MakeShader(SKShaderTileMode.Repeat) : _clamped ??= MakeShader(SKShaderTileMode.Clamp);

    /// <summary>The bytes of pixels of the drawn textures that have been let go of since the start.</summary>
    [KeptAcrossRuns]
    public static long ReleasedBytes { get; private set; }

    protected override void OnRelease()
    {
        if (_image is not null || _surface is not null)
            ReleasedBytes += 4L * Width * Height;
        Clear();
    }

    private SKShader MakeShader(SKShaderTileMode mode) =>
        Image.ToShader(mode, mode, Sampling, SKMatrix.CreateScaleTranslation(1f / Width, -1f / Height, 0, 1));

    private void Changed()
    {
        Version++;
        _clamped?.Dispose();
        _repeated?.Dispose();
        _image?.Dispose();
        (_image, _clamped, _repeated) = (null, null, null);
    }

    private SKSurface Surface()
    {
        if (_surface is null)
        {
            _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var stored = _png is null ? null : SKImage.FromEncodedData(_png);
            if (stored is not null)
                _surface.Canvas.DrawImage(stored, 0, 0, default(SKSamplingOptions));
        }
        if (_pendingStamps.Count > 0)
            ApplyStamps(_surface.Canvas);
        return _surface;
    }

    private void ApplyStamps(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        canvas.ResetMatrix();
        foreach (var (brush, area, blend) in _pendingStamps)
        {
            paint.BlendMode = blend;
            canvas.DrawImage(brush.Image, area, brush.Sampling, paint);
        }
        _pendingStamps.Clear();
        _png = null;
    }

    private unsafe T[] Read<T>(SKColorType format) where T : unmanaged
    {
        var pixels = new T[Width * Height];
        var alpha = format == SKColorType.Alpha8 ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        fixed (T* first = pixels)
            Image.ReadPixels(new SKImageInfo(Width, Height, format, alpha), (nint)first, Width * sizeof(T));
        return FlipRows(pixels);
    }

    private T[] FlipRows<T>(T[] pixels)
    {
        Array.Reverse(pixels);
        for (var y = 0; y < Height; y++)
            Array.Reverse(pixels, y * Width, Width);
        return pixels;
    }
}
