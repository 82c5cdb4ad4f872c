/*
 * Holds a colour as four floats and converts it from bytes and hex text. The arithmetic works on
 * all four channels, alpha included, and does not clamp, so blends can pass through negative or
 * large values.
 */
using System.Globalization;

namespace Engine.Maths;

/// <summary>A colour with straight alpha. Channels run from 0 to 1 but are clamped only when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryHex(text, out var color) ? color : throw new FormatException($"'{text}' is no colour.");

    public static bool TryHex(string text, out Color color)
    {
        // The leading # is optional, and null text becomes an empty span, which fails the length
        // check below.
        var digits = text.AsSpan().TrimStart('#');
        color = default;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Makes room for an opaque alpha, so both forms unpack alike: FF8000 becomes FF8000FF,
        // which gives 1, about 0.5, 0 and 1.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) => Mix(a, b, Mathx.Clamp01(t));
    public static Color Mix(Color a, Color b, float t) => a + (b - a) * t;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => a + b * -1;
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha too; use WithAlpha afterwards to keep it.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
