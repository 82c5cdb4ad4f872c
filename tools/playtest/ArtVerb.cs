/*
 * Renders SVG sheets to PNG contact pages for looking at. Run resolves its subject to a list of
 * sheets, and Show rasterises each one, has Arrange lay the sprites out in rows, and saves the
 * page under the sheet's name in the shots folder. Draw then paints each cell: picture, captions,
 * pivot and, on request, outline and border. A fault in one sheet is printed and makes the verb
 * fail, but does not keep the others from being drawn.
 */
using Packer;
using Packer.Art;
using SkiaSharp;

namespace Playtest;

/// <summary>Draws the sprites of a sheet side by side, straight from the source, with their names and pivots.</summary>
internal sealed class ArtVerb : IVerb
{
    private const int PageWidth = 1800, Gap = 14, CaptionHeight = 40;
    private const float NarrowestCell = 130, LargestPicture = 560, PivotRadius = 5;
    private static readonly Color Paper = Color.Hex("#E4DED3"), Card = Color.Hex("#D5DAD6");

    public string Usage => "art NAME --shots DIR [--hit]";

    public bool Run(Arguments arguments)
    {
        var (name, shots) = (arguments.Subject, arguments.Required("--shots"));
        var folder = ContentFolder();
        var library = new SheetLibrary(folder, path => File.ReadAllText(Path.Combine(folder, path)));
        // An existing file wins over a folder, and a folder over a name to be searched for in the
        // library.
        List<string> sheets = File.Exists(name) ? [library.Relative(name)]
            : Directory.Exists(name)
                ? [.. Directory.GetFiles(name, "*.svg", SearchOption.AllDirectories).Select(library.Relative)]
            : [.. library.Paths.Where(path => IsCalled(path, name))];
        if (sheets.Count == 0)
            throw new UsageException($"There is no sheet called {name}.");
        // Counts the failures instead of stopping at the first, so that every sheet is tried.
        return sheets.Count(sheet => !Show(library, sheet, shots, arguments.Has("--hit"))) == 0;
    }

    /// <summary>
    /// Climbs from the program's own folder to the nearest one holding dev.sh, so the working
    /// directory does not matter.
    /// </summary>
    private static string ContentFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "dev.sh")))
            folder = folder.Parent ?? throw new UsageException("This works only inside the project.");
        return Path.Combine(folder.FullName, "content");
    }

    // "Level1/Grill" finds Contents/Level/Level1/Texture/Grill.svg, and "Level1" every sheet of that level.
    private static bool IsCalled(string path, string name) =>
        !name.Replace(".svg", "").Split('/').Except(path[..^".svg".Length].Split('/')).Any();

    private static bool Show(SheetLibrary library, string sheet, string shots, bool withShapes)
    {
        try
        {
            var sprites = new SpriteRasteriser(library).Rasterise(sheet);
            var file = Path.Combine(shots, Path.GetFileNameWithoutExtension(sheet) + ".png");
            Arrange(sprites, withShapes).Save(file);
            // Reckons four bytes for each pixel: a texture of 1024 x 1024 counts as 4 MB.
            var megabytes = sprites.Sum(sprite => sprite.Texture.Size.X * sprite.Texture.Size.Y) * 4 / (1 << 20);
            Console.WriteLine($"{sheet}: {sprites.Count} sprites, {megabytes:0.0} MB, {file}");
            return true;
        }
        catch (PackException error)
        {
            Console.Error.WriteLine($"{error.Path}:{error.Line}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Places all the cells first, because the page can only be created once its extent is known.
    /// </summary>
    private static Texture Arrange(IReadOnlyList<Sprite> sprites, bool withShapes)
    {
        List<(Sprite Sprite, SKRect Area)> cells = [];
        float x = Gap, y = Gap, right = Gap, bottom = Gap;
        foreach (var sprite in sprites)
        {
            var full = sprite.PixelSize;
            // Shrinks but never enlarges: 1120 x 560 is halved to 560 x 280, while 100 x 50 stays
            // as it is.
            var (width, height) = full * Math.Min(1, LargestPicture / Math.Max(full.X, full.Y));
            // Starts a new row below the tallest cell so far; bottom already includes the caption
            // and gap. Cells of the narrowest width start at 14, 158, 302 and so on, so twelve fit
            // and the thirteenth wraps.
            if (x + Math.Max(width, NarrowestCell) > PageWidth)
                (x, y) = (Gap, bottom);
            cells.Add((sprite, SKRect.Create(x, y, width, height)));
            // A narrow sprite still takes up NarrowestCell, which leaves room for its caption.
            x += MathF.Ceiling(Math.Max(width, NarrowestCell)) + Gap;
            (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y + MathF.Ceiling(height) + CaptionHeight + Gap));
        }

        var page = Texture.Filled(Paper, (int)right, (int)bottom);
        cells.ForEach(cell => Draw(page.Edit(), cell.Sprite, cell.Area, withShapes));
        return page;
    }

    /// <summary>
    /// Order matters, as later strokes cover earlier ones: the card shows through transparent parts
    /// of the picture, and the marks lie on top.
    /// </summary>
    private static void Draw(SKCanvas canvas, Sprite sprite, SKRect area, bool withShapes)
    {
        using var pen = new SKPaint { Color = Card.ToSkia(), IsAntialias = true, StrokeWidth = 1.5f };
        canvas.DrawRect(area, pen);
        canvas.DrawImage(sprite.Texture.Image, area, sprite.Texture.Sampling);
        var (corner, size) = (sprite.Rect, sprite.PixelSize);
        var room = Math.Max(area.Width, NarrowestCell);
        ContactSheet.Caption(canvas, sprite.Name, area.Left, area.Bottom, room);
        ContactSheet.Caption(canvas, $"{size.X:0} x {size.Y:0}", area.Left, area.Bottom + CaptionHeight / 2.4f, room);

        (pen.Color, pen.IsStroke) = (SKColors.Blue, true);
        // The default point is the origin of the sprite's own coordinates, which is its pivot.
        canvas.DrawCircle(At(default), PivotRadius, pen);
        if (!withShapes)
            return;
        // Polygon mode joins successive points without closing the figure, so the first point is
        // appended again.
        canvas.DrawPoints(SKPointMode.Polygon, [.. sprite.Outline.Append(sprite.Outline[0]).Select(At)], pen);
        // Border widths are in texture pixels; this factor brings them to the size at which the
        // picture is drawn.
        var (left, below, right, above) = sprite.Border * (area.Width / sprite.Texture.Width);
        pen.Color = SKColors.Magenta;
        if (sprite.Border != default)
            canvas.DrawRect(new SKRect(area.Left + left, area.Top + above, area.Right - right, area.Bottom - below), pen);

        // Maps sprite coordinates to the page, flipping the vertical axis, since sprites count
        // upwards and the canvas downwards. With a corner Y of -1 and a height of 2, a point at 0
        // lands halfway up the area.
        SKPoint At(Vec2 point) => new(area.Left + (point.X - corner.X) / corner.Width * area.Width,
            area.Bottom - (point.Y - corner.Y) / corner.Height * area.Height);
    }
}
