using SkiaSharp;

namespace Engine.Text;

/// <summary>How to set a text in a box. A minimum size below the size lets it shrink; alignment runs 0..1 with y up.</summary>
public readonly record struct TextSettings(Vec2 Box, float Size, float MinSize, Vec2 Alignment, bool Wrap, float LineSpacing);

/// <summary>A shaped text wrapped, shrunk and aligned in a box. Its space starts at the box's top left, with y down.</summary>
public sealed class TextBlock
{
    /// <summary>Ems. All scripts share one line height, so a layout holds in every language.</summary>
    public const float LineHeight = 1.25f;

    internal const float Baseline = 0.97f;
    private const float ShrinkStep = 0.96f;
    private const float Slack = 0.01f;

    public TextBlock(ShapedText text, TextSettings settings)
    {
        FontSize = settings.Size;
        List<List<GlyphRun>> lines;
        while (true)
        {
            lines = Break(text, settings.Wrap ? (settings.Box.X + Slack) / FontSize : float.PositiveInfinity);
            Size = new Vec2(lines.Max(WidthOf), LineHeight * (1 + (lines.Count - 1) * settings.LineSpacing)) * FontSize;
            var fits = Size.X <= settings.Box.X + Slack && Size.Y <= settings.Box.Y + Slack;
            if (fits || FontSize <= Math.Max(settings.MinSize, 1)) break;
            FontSize = Math.Max(settings.MinSize, FontSize * ShrinkStep);
        }

        LineCount = lines.Count;
        Top = (settings.Box.Y - Size.Y) * (1 - settings.Alignment.Y);
        LineStep = LineHeight * settings.LineSpacing * FontSize;
        var across = text.RightToLeft && lines.Count > 1 ? 1 - settings.Alignment.X : settings.Alignment.X;
        Left = (settings.Box.X - Size.X) * across;
        for (var i = 0; i < lines.Count; i++)
        {
            var x = (settings.Box.X - WidthOf(lines[i]) * FontSize) * across;
            foreach (var run in InVisualOrder(lines[i]))
            {
                Runs.Add((run, new SKPoint(x, Top + i * LineStep + Baseline * FontSize)));
                x += run.Width * FontSize;
            }
        }
    }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; }
    public Vec2 Size { get; }
    public int LineCount { get; }

    internal float Top { get; }

    /// <summary>Where the widest line starts.</summary>
    internal float Left { get; }
    internal float LineStep { get; }
    internal List<(GlyphRun Run, SKPoint Origin)> Runs { get; } = [];

    public string? LinkAt(Vec2 point)
    {
        foreach (var (run, origin) in Runs)
        {
            var area = SKRect.Create(origin.X, origin.Y - Baseline * FontSize, run.Width * FontSize, LineHeight * FontSize);
            if (area.Contains(point.X, point.Y)) return run.Style.Link;
        }
        return null;
    }

    private static float WidthOf(List<GlyphRun> line) => line.Sum(run => run.Width);

    private static List<List<GlyphRun>> Break(ShapedText text, float limit)
    {
        List<List<GlyphRun>> lines = [];
        foreach (var paragraph in text.Paragraphs)
        {
            lines.Add([]);
            var used = 0f;
            foreach (var word in paragraph)
            {
                if (used > 0 && used + word.Width > limit)
                {
                    while (lines[^1] is [.., { IsSpace: true }] line) line.RemoveAt(line.Count - 1);
                    lines.Add([]);
                    used = 0;
                }
                lines[^1].AddRange(word.Runs);
                used += word.WidthWithSpaces;
            }
        }
        return lines;
    }

    // Each stretch at or above a level is reversed, deepest level first.
    private static List<GlyphRun> InVisualOrder(List<GlyphRun> line)
    {
        for (var level = 2; level >= 1; level--)
            for (int start = 0, end; start < line.Count; start = end + 1)
            {
                for (end = start; end < line.Count && line[end].Level >= level;) end++;
                line.Reverse(start, end - start);
            }
        return line;
    }
}
