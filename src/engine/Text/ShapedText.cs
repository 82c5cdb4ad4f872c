using SkiaSharp;

namespace Engine.Text;

/// <summary>Glyphs of one face, direction and style. Lengths are in ems.</summary>
internal sealed record GlyphRun(
    FontFace Face, ushort[] Glyphs, SKPoint[] Positions, float Width, byte Level, CharacterStyle Style, bool IsSpace);

/// <summary>Runs that stay together on a line, with the spaces after them.</summary>
internal sealed class Word
{
    public List<GlyphRun> Runs { get; } = [];
    public float Width { get; private set; }
    public float WidthWithSpaces { get; private set; }

    public void Add(GlyphRun run)
    {
        Runs.Add(run);
        WidthWithSpaces += run.Width;
        if (!run.IsSpace) Width = WidthWithSpaces;
    }
}

/// <summary>A text turned into glyphs. It has no size yet, so it can be wrapped and shrunk without shaping again.</summary>
public sealed class ShapedText
{
    public ShapedText(string source, Font font, bool tags = true)
    {
        ShapeCount++;
        var (text, styles) = Markup.Read(source, tags);
        RightToLeft = Scripts.StartsRightToLeft(text);
        foreach (var range in text.AsSpan().Split('\n'))
            Paragraphs.Add(ShapeParagraph(text[range], styles[range], font));
    }

    /// <summary>How many texts have been shaped in this process.</summary>
    [KeptAcrossRuns]
    public static int ShapeCount { get; private set; }

    public bool RightToLeft { get; }

    internal List<List<Word>> Paragraphs { get; } = [];

    private List<Word> ShapeParagraph(string text, List<CharacterStyle> styles, Font font)
    {
        var levels = Scripts.Levels(text, RightToLeft);
        var faces = new FontFace[text.Length];
        for (var i = 0; i < text.Length; i++)
            faces[i] = i > 0 && Scripts.Attaches(text[i]) ? faces[i - 1]
                : font.FaceFor(char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i]);

        List<Word> words = [new()];
        for (int start = 0, end = 1; end <= text.Length; end++)
        {
            var wordEnds = end < text.Length && Scripts.MayBreak(text[end - 1], text[end]);
            if (end < text.Length && !wordEnds && SameRun(start, end)) continue;

            var (glyphs, positions, width) = faces[start].Shape(text, start, end - start, levels[start] % 2 == 1);
            words[^1].Add(new GlyphRun(faces[start], glyphs, positions, width, levels[start], styles[start], text[start] == ' '));
            if (wordEnds) words.Add(new Word());
            start = end;
        }
        return words;

        bool SameRun(int a, int b) =>
            faces[a] == faces[b] && levels[a] == levels[b] && styles[a] == styles[b] && text[a] == ' ' == (text[b] == ' ');
    }
}
