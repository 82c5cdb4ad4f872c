using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A canvas with the means to draw pictures on it without allocating. Every space here has y up.</summary>
public sealed class DrawContext
{
    private static readonly ushort[] SliceTriangles = Mesh.GridTriangles(3, 3);

    private readonly SKPaint _paint = new();
    private Matrix4x4 _worldToDevice;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The camera that is drawing; none for the overlays, whose "world" is the virtual screen in pixels.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Whether the canvas holds values above 1, as a <see cref="Surface"/> of high range does.</summary>
    public bool HighRange { get; private set; }

    /// <summary>Starts drawing on a canvas; <paramref name="worldToDevice"/> leads from the world to its pixels.</summary>
    public void Begin(SKCanvas canvas, in Matrix4x4 worldToDevice, Camera? camera = null, bool highRange = false)
    {
        (Canvas, Camera, this._worldToDevice, HighRange) = (canvas, camera, worldToDevice, highRange);
        PlaceInWorld();
    }

    /// <summary>Makes the canvas's coordinates those of the plane z = 0 of a local space, however that lies in 3D.</summary>
    public void Place(in Matrix4x4 localToWorld) => Canvas.SetMatrix(ToDevice(localToWorld).ToSkia());

    public void PlaceInWorld() => Canvas.SetMatrix(_worldToDevice.ToSkia());

    /// <summary>Leads from a local space to the canvas's pixels, with z growing away from the camera.</summary>
    public Matrix4x4 ToDevice(in Matrix4x4 localToWorld) => localToWorld * _worldToDevice;

    /// <summary>Draws a sprite with its pivot at the origin, in world units.</summary>
    public void Sprite(Sprite sprite, Color color, Material? material = null) =>
        Picture(sprite.Texture, sprite.Rect, color, material);

    /// <summary>Stretches a texture over an area.</summary>
    public void Picture(Texture texture, Rect area, Color color, Material? material = null)
    {
        if (!Prepare(color, material))
            return;
        if ((material?.ShaderFor(texture) ?? 0) is var effect && effect != 0)
        {
            Fill(effect, area, area.Size);
            return;
        }
        if (texture == Texture.White)
        {
            // Pictures have a clear rim to smooth their edges; a plain rectangle has not.
            _paint.IsAntialias = true;
            Canvas.DrawRect(area.ToSkia(), _paint);
            _paint.IsAntialias = false;
            return;
        }
        Canvas.Save();
        Canvas.Scale(1, -1);
        Canvas.DrawImage(texture.Image, SKRect.Create(area.X, -area.Y - area.Height, area.Width, area.Height),
            texture.Sampling, _paint);
        Canvas.Restore();
    }

    /// <summary>Repeats a sprite over an area.</summary>
    public void Tiled(Sprite sprite, Rect area, Color color, Material? material = null)
    {
        if (Prepare(color, material))
            Fill(sprite.Texture.AsShader(repeat: true).Handle, area, sprite.Size);
    }

    /// <summary>Stretches a sprite over an area, keeping its border, which shrinks only if it does not fit.</summary>
    public void Sliced(Sprite sprite, Rect area, Color color, Material? material = null)
    {
        if (sprite.Border == default)
        {
            Picture(sprite.Texture, area, color, material);
            return;
        }
        var (left, bottom, right, top) = sprite.Border;
        var (width, height) = sprite.Texture.Size;
        var across = Math.Min(1 / sprite.PixelsPerUnit, area.Width / Math.Max(1, left + right));
        var up = Math.Min(1 / sprite.PixelsPerUnit, area.Height / Math.Max(1, bottom + top));
        ReadOnlySpan<float> xs = [0, left * across, area.Width - right * across, area.Width];
        ReadOnlySpan<float> ys = [0, bottom * up, area.Height - top * up, area.Height];
        ReadOnlySpan<float> us = [0, left / width, 1 - right / width, 1], vs = [0, bottom / height, 1 - top / height, 1];
        Span<Vec2> points = stackalloc Vec2[16], uvs = stackalloc Vec2[16];
        for (var i = 0; i < points.Length; i++)
            (points[i], uvs[i]) = (new(area.X + xs[i % 4], area.Y + ys[i / 4]), new(us[i % 4], vs[i / 4]));
        Triangles(points, uvs, [], SliceTriangles, sprite.Texture, color, material);
    }

    /// <summary>
    /// Draws both sides of triangles. Texture coordinates (0..1, v up), colours and indices may each be empty; without a
    /// texture the material's is used, or plain white.
    /// </summary>
    public void Triangles(ReadOnlySpan<Vec2> points, ReadOnlySpan<Vec2> uvs, ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> indices, Texture? texture, Color color, Material? material = null)
    {
        if (points.Length < 3 || !Prepare(color, material))
            return;
        texture ??= material?.MainTexture ?? Texture.White;
        var effect = material?.ShaderFor(texture) ?? 0;
        SkiaDirect.SetShader(_paint, effect != 0 || texture == Texture.White ? effect : texture.AsShader().Handle);
        SkiaDirect.DrawTriangles(Canvas, points, uvs, colors, indices, _paint);
        SkiaDirect.SetShader(_paint, 0);
    }

    /// <summary>A paint of one flat colour for drawing on the canvas directly, good until the next drawing call.</summary>
    public SKPaint Paint(Color color, Material? material = null)
    {
        Prepare(color, material);
        return _paint;
    }

    private bool Prepare(Color color, Material? material)
    {
        var tint = (material is null ? color : color * material.Color).ToSkia();
        var addsUnread = material?.Shader.Adds == true && HighRange;
        SkiaDirect.SetTint(_paint, tint, addsUnread ? Shader.WithoutAlpha : null);
        if (addsUnread)
            _paint.BlendMode = SKBlendMode.SrcOver;
        else if (material?.Shader.Adds == true)
            _paint.Blender = Shader.AddingBlender;
        else
            _paint.BlendMode = material?.Shader.Blend ?? SKBlendMode.SrcOver;

        return tint.Alpha > 0;
    }

    private void Fill(nint shader, Rect area, Vec2 period)
    {
        SkiaDirect.SetShader(_paint, shader);
        Canvas.Save();
        Canvas.Translate(area.X, area.Y);
        Canvas.Scale(period.X, period.Y);
        Canvas.DrawRect(0, 0, area.Width / period.X, area.Height / period.Y, _paint);
        Canvas.Restore();
        SkiaDirect.SetShader(_paint, 0);
    }
}
