using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Text;

/// <summary>One installed typeface, ready to turn characters into positioned glyphs.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 1024;

    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;

    public FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    /// <summary>A stroke, in ems, that brings the Cyrillic and Japanese faces up to the weight of the Latin one.</summary>
    public float ExtraWeight => typeface.FamilyName switch
    {
        Font.Cyrillic => 0.024f,
        _ when typeface.FamilyName.StartsWith(Font.Japanese, StringComparison.Ordinal) => 0.02f,
        _ => 0,
    };

    public bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);

    /// <summary>The rounded and the East Asian faces are too slight beside thick outlines, so they are thickened.</summary>
    public SKFont At(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = typeface.FamilyName is not (Font.Arabic or Font.Thai),
    };

    /// <summary>Glyphs from left to right; positions (y down) and the width are in ems.</summary>
    public (ushort[] Glyphs, SKPoint[] Positions, float Width) Shape(string text, int start, int length, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var positions = new SKPoint[infos.Length];
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            positions[i] = new SKPoint((pen + places[i].XOffset) / UnitsPerEm, -(float)places[i].YOffset / UnitsPerEm);
            pen += places[i].XAdvance;
        }
        return (glyphs, positions, pen / UnitsPerEm);
    }
}
