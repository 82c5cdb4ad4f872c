/*
 * Turns the sprite elements of one sheet into textures, each with a pivot, a stretch border and a
 * hit outline. Each element is parsed to a picture, gets its pixel area from data-box or from
 * measuring, is painted over just that area and is encoded as PNG. Sheet units run downwards from
 * an origin that becomes the pivot; an area is in whole pixels, units times scale, counted from
 * that same origin. Parallel workers share library, so what they call on it must bear concurrent
 * use.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Packer.Art;

/// <summary>Draws the sprites of SVG sheets to pixels, each cropped to what it shows.</summary>
public sealed class SpriteRasteriser(SheetLibrary library)
{
    // A clear rim, in pixels, gives a turned sprite a smooth edge.
    private const int Rim = 2;
    private const int LargestSide = 8192;
    private const float SurveyScale = 1 / 8f;
    private static readonly SKRect DrawingBoard = new(-4096, -4096, 4096, 4096);
    private static readonly SKRect WholeScreen = new(-540, -960, 540, 960);
    private static readonly SKPngEncoderOptions FastPng = new(SKPngEncoderFilterFlags.Sub, 3);

    public IReadOnlyList<Sprite> Rasterise(string path)
    {
        var sources = library.Open(path).Sprites;
        var sprites = new Sprite[sources.Count];
        try
        {
            Parallel.For(0, sprites.Length, i => sprites[i] = Rasterise(sources[i]));
        }
        catch (AggregateException errors) when (errors.InnerExceptions.All(error => error is PackException))
        {
            // Of the faults met before the loop stopped, the one with the lowest line is reported;
            // a single error of another type lets the whole AggregateException through.
            throw errors.InnerExceptions.Cast<PackException>().MinBy(error => error.Line)!;
        }
        return sprites;
    }

    private Sprite Rasterise(XElement source)
    {
        var scale = SheetSource.Numbers(source, Option(source, "data-res") ?? "1") is [> 0 and <= 4 and var given]
            ? given
            : throw SheetSource.Error(source, "data-res takes one number above 0 and up to 4.");
        // Borders are given in sheet units and kept in pixels: with data-res 2, a side of 10
        // becomes 20, and then 22 if the area is measured, because measuring adds the rim.
        var (box, border) = (Box(source), Border(source) * scale);
        // A side without a border stays without: that is how a bar says that it only stretches lengthwise.
        if (box is null)
            border += new Vec4(Math.Sign(border.X), Math.Sign(border.Y), Math.Sign(border.Z), Math.Sign(border.W)) * Rim;

        using var svg = new SKSvg();
        // The picture belongs to svg, which therefore has to stay open until the last Paint below.
        var picture = Parse(svg, source);
        var area = box is { } fixedBox ? SKRectI.Round(Scaled(fixedBox, scale)) : Measure(source, picture, scale);
        if (Math.Min(area.Width, area.Height) < 1 || Math.Max(area.Width, area.Height) > LargestSide)
            throw SheetSource.Error(source, $"A sprite measures 1 to {LargestSide} pixels a side.");

        using var bitmap = Paint(picture, area, scale);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(FastPng)!;
        var name = source.Attribute("id")!.Value;
        var texture = Texture.FromPng(png.ToArray(), area.Width, area.Height);
        texture.Name = name;
        // The pivot is the sheet's origin as a fraction of the area, counted from the lower left:
        // an area from (-30, -20) to (70, 60) gives 30 / 100 = 0.3 and 60 / 80 = 0.75. It falls
        // outside 0 to 1 when the area does not hold the origin.
        var pivot = new Vec2(-area.Left / (float)area.Width, area.Bottom / (float)area.Height);
        // The outline is in sheet units, so it is divided by the standard density alone, while the
        // texture's density grows with scale; both come out the same size.
        var outline = HitShape(source, bitmap, area, scale).Select(p => new Vec2(p.X, -p.Y) / Sprite.StandardPixelsPerUnit);
        return new Sprite(texture, pivot, Sprite.StandardPixelsPerUnit * scale, border) { Outline = [.. outline] };
    }

    private SKPicture Parse(SKSvg svg, XElement source)
    {
        // Expansion stands outside the try, so its own errors pass unchanged; whatever the SVG
        // parser throws, bar running out of memory, is pinned to this sprite.
        var document = new SpriteExpander(library).Document(source, DrawingBoard);
        try
        {
            return svg.FromSvg(document) ?? throw new InvalidDataException("It has no picture.");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw SheetSource.Error(source, $"This sprite cannot be drawn. {error.Message}");
        }
    }

    private static string? Option(XElement source, string name) =>
        (source.Attribute(name) ?? source.Parent!.Attribute(name))?.Value;

    private static SKRect? Box(XElement source) => Option(source, "data-box") switch
    {
        null or "auto" => null,
        "screen" => WholeScreen,
        var text => SheetSource.Numbers(source, text) switch
        {
            [var width, var height] => SKRect.Create(-width / 2, -height / 2, width, height),
            [var x, var y, var width, var height] => SKRect.Create(x, y, width, height),
            _ => throw SheetSource.Error(source, "data-box takes \"screen\", \"width height\" or \"x y width height\"."),
        },
    };

    /// <summary>
    /// Vec4 takes left, bottom, right, top here, so four numbers change places: "1 2 3 4" becomes
    /// (1, 4, 3, 2).
    /// </summary>
    private static Vec4 Border(XElement source) => SheetSource.Numbers(source, Option(source, "data-border") ?? "0") switch
    {
        [var all] => new(all, all, all, all),
        [var sides, var ends] => new(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new(left, bottom, right, top),
        _ => throw SheetSource.Error(source, "data-border takes \"all\", \"sides ends\" or \"left top right bottom\"."),
    };

    /// <summary>The hit polygon in the sheet's own coordinates.</summary>
    private static IEnumerable<Vec2> HitShape(XElement source, SKBitmap bitmap, SKRectI area, float scale)
    {
        var shape = Option(source, "data-hit") ?? "trace";
        if (shape is "trace" or "hull" or "box")
        {
            Vec2[] pixels = shape == "box"
                ? [(0, 0), (0, area.Height), (area.Width, area.Height), (area.Width, 0)]
                : OutlineTracer.Trace(bitmap, scale, convex: shape == "hull");
            return pixels.Select(pixel => (pixel + new Vec2(area.Left, area.Top)) / scale);
        }
        return SheetSource.Numbers(source, shape) is { Length: >= 6 } numbers && numbers.Length % 2 == 0
            ? numbers.Chunk(2).Select(pair => new Vec2(pair[0], pair[1]))
            : throw SheetSource.Error(source, "data-hit takes \"box\", \"hull\" or three or more points.");
    }

    // Strokes, clips and blurs make the geometry a poor guide, so the drawing is measured: roughly first, then exactly.
    private static SKRectI Measure(XElement source, SKPicture picture, float scale)
    {
        var rough = Inked(SKRectI.Round(Scaled(DrawingBoard, SurveyScale)), SurveyScale);
        // Thin ink at the edge can vanish in the survey, so the area grows by 2 survey pixels,
        // which are 16 sheet units, on each side before the exact pass.
        rough.Inflate(2, 2);
        var area = Inked(SKRectI.Ceiling(Scaled(rough, scale / SurveyScale), outwards: true), scale);
        area.Inflate(Rim, Rim);
        return area;

        SKRectI Inked(SKRectI within, float zoom)
        {
            using var bitmap = Paint(picture, within, zoom);
            // A clear pixel is 0 in all four bytes, so each is tested as one uint, and even the
            // faintest alpha counts as ink.
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, 0, 0);
            for (var y = 0; y < within.Height; y++)
            {
                var row = pixels.Slice(y * within.Width, within.Width);
                if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                    (left, top, right, bottom) =
                        (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1), y + 1);
            }
            return bottom > 0
                ? new SKRectI(within.Left + left, within.Top + top, within.Left + right, within.Top + bottom)
                : throw SheetSource.Error(source, "This sprite draws nothing; give it a data-box if it is meant to be empty.");
        }
    }

    private static SKBitmap Paint(SKPicture picture, SKRectI area, float scale)
    {
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Canvas calls reach a point in reverse order: first the board's corner, then scale, then
        // the area. At scale 2, picture point 4126 becomes 30, then 60, and with Left at -10 lands
        // on pixel 70.
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        canvas.Translate(DrawingBoard.Left, DrawingBoard.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static SKRect Scaled(SKRect rect, float scale) => SKMatrix.CreateScale(scale, scale).MapRect(rect);
}
