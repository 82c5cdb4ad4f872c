using Engine.Text;

namespace Engine.Canvas;

/// <summary>Text on a canvas. Unless told otherwise it is brown, centred, wrapped and shrunk to fit its rectangle.</summary>
public class Label : UiGraphic
{
    private const float SmallestShare = 0.35f;

    private string text = "";
    private Font font = Font.House;
    private TextGradient? gradient;
    private Vec2 alignment = Anchor.Middle;
    private float fontSize = 48, lineSpacing = 1;
    private bool shrinks = true, wraps = true, readsTags = true;
    [Transient] private ShapedText? shaped;
    [Transient] private TextBlock? block;
    [Transient] private TextSettings blockSettings;
    [Transient] private TextPainter? painter;
    [Transient] private Vec2? natural;
    [Transient] private TextSettings naturalSettings;

    /// <summary>The outline and shadow; none for plain text.</summary>
    public TextFinish? Finish;

    public Label()
    {
        Color = TextFinish.Ink;
        CatchesPointer = false;
    }

    /// <summary>May hold <c>color</c>, <c>link</c> and <c>u</c> tags. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text { get => text; set => Reshape(ref text, value ?? ""); }

    public Font Font { get => font; set => Reshape(ref font, value); }
    public bool ReadsTags { get => readsTags; set => Reshape(ref readsTags, value); }
    public float FontSize { get => fontSize; set => Change(ref fontSize, value); }
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }
    public bool Shrinks { get => shrinks; set => Change(ref shrinks, value); }
    public bool Wraps { get => wraps; set => Change(ref wraps, value); }
    public TextGradient? Gradient { get => gradient; set => Change(ref gradient, value); }

    /// <summary>One of <see cref="Anchor"/>. Left and right swap for several lines of right-to-left text.</summary>
    public Vec2 Alignment { get => alignment; set => Change(ref alignment, value); }

    /// <summary>The text as it is set now, with its final size and number of lines.</summary>
    public TextBlock Block
    {
        get
        {
            var smallest = shrinks ? fontSize * SmallestShare : fontSize;
            var settings = new TextSettings(Rect.Size, fontSize, smallest, alignment, wraps, lineSpacing);
            if (block is null || settings != blockSettings) block = new TextBlock(Shaped, blockSettings = settings);
            return block;
        }
    }

    public override Vec2 NaturalSize
    {
        get
        {
            var settings = new TextSettings((wraps ? Rect.Width : 0, 0), fontSize, fontSize, default, wraps, lineSpacing);
            if (natural is null || settings != naturalSettings) natural = new TextBlock(Shaped, naturalSettings = settings).Size;
            return natural.Value;
        }
    }

    private ShapedText Shaped => shaped ??= new ShapedText(text, font, readsTags);

    /// <summary>The address of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vec2 screenPoint) =>
        Rect.FromScreen(screenPoint) is { } local ? Block.LinkAt((local.X - Rect.Area.Min.X, Rect.Area.Max.Y - local.Y)) : null;

    protected override void Rebuild()
    {
        painter?.Dispose();
        painter = new TextPainter(Block, gradient, Color);
    }

    protected override void Paint(DrawContext context, Color tint)
    {
        context.Canvas.Translate(Rect.Area.Min.X, Rect.Area.Max.Y);
        context.Canvas.Scale(1, -1);
        painter?.Draw(context.Canvas, Color, tint.A, Finish);
    }

    protected internal override void OnDestroy()
    {
        painter?.Dispose();
        painter = null;
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value)) (shaped, block, natural) = (null, null, null);
    }
}
