using SkiaSharp;

namespace Playtest;

/// <summary>Many screenshots with captions on one picture.</summary>
internal sealed class ContactSheet(int columns = 6, float scale = 0.3f)
{
    private const int Gap = 8, CaptionHeight = 24;

    private readonly List<(string Caption, Texture Picture)> _cells = [];

    /// <summary>Adds the screen as it is now.</summary>
    public void AddScreen(string caption) => _cells.Add((caption, FrameRenderer.Screenshot(scale)));

    /// <summary>Adds the screen, and also writes it at half size to a file of its own.</summary>
    public void AddScreen(string caption, string path)
    {
        var screen = FrameRenderer.Screenshot(0.5f);
        screen.Save(path);
        var small = new Texture((int)(Display.Size.X * scale), (int)(Display.Size.Y * scale));
        small.CopyFrom(screen);
        screen.Clear();
        _cells.Add((caption, small));
    }

    public void Save(string path)
    {
        if (_cells.Count == 0)
            return;
        var width = _cells.Max(cell => cell.Picture.Width) + Gap;
        var height = _cells.Max(cell => cell.Picture.Height) + CaptionHeight + Gap;
        var page = Texture.Filled(Color.White, Math.Min(columns, _cells.Count) * width + Gap,
            (_cells.Count + columns - 1) / columns * height + Gap);
        var canvas = page.Edit();
        foreach (var (i, (caption, picture)) in _cells.Index())
        {
            var (x, y) = (Gap + i % columns * width, Gap + i / columns * height);
            canvas.DrawImage(picture.Image, x, y, picture.Sampling);
            Caption(canvas, caption, x, y + picture.Height, picture.Width);
        }
        page.Save(path);
    }

    /// <summary>Writes one line below a point, squeezed if it is wider than <paramref name="width"/>.</summary>
    public static void Caption(SKCanvas canvas, string text, float x, float y, float width)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), 14);
        using var ink = new SKPaint { IsAntialias = true };
        font.ScaleX = Math.Min(1, width / Math.Max(1, font.MeasureText(text)));
        canvas.DrawText(text, x, y + font.Size + 2, SKTextAlign.Left, font, ink);
    }
}
