using System.Numerics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Carries the engine's values over to Skia and back.</summary>
public static class SkiaConversions
{
    /// <summary>Clamps each channel to 0..1; colours are stored unclamped.</summary>
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>What the matrix does to the plane z = 0, seen along z.</summary>
    public static SKMatrix ToSkia(in this Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
