using Engine.Text;

namespace Engine.Canvas;

/// <summary>Text on a canvas. Unless told otherwise it is brown, centred, wrapped and shrunk to fit its rectangle.</summary>
public class Label : UiGraphic
{
    private const float SmallestShare = 0.35f;

    private string _text = "";
    private Font _font = Font.House;
    private TextGradient? _gradient;
    private Vec2 _alignment = Anchor.Middle;
    private float _fontSize = 48, _lineSpacing = 1;
    private bool _shrinks = true, _wraps = true, _readsTags = true;
    [Transient] private ShapedText? _shaped;
    [Transient] private TextBlock? _block;
    [Transient] private TextSettings _blockSettings;
    [Transient] private TextPainter? _painter;
    [Transient] private Vec2? _natural;
    [Transient] private TextSettings _naturalSettings;

    /// <summary>The outline and shadow; none for plain text.</summary>
    public TextFinish? Finish;

    public Label()
    {
        Color = TextFinish.Ink;
        CatchesPointer = false;
    }

    /// <summary>May hold <c>color</c>, <c>link</c> and <c>u</c> tags. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text { get => _text; set => Reshape(ref _text, value ?? ""); }

    public Font Font { get => _font; set => Reshape(ref _font, value); }
    public bool ReadsTags { get => _readsTags; set => Reshape(ref _readsTags, value); }
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, value); }
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }
    public bool Shrinks { get => _shrinks; set => Change(ref _shrinks, value); }
    public bool Wraps { get => _wraps; set => Change(ref _wraps, value); }
    public TextGradient? Gradient { get => _gradient; set => Change(ref _gradient, value); }

    /// <summary>One of <see cref="Anchor"/>. Left and right swap for several lines of right-to-left text.</summary>
    public Vec2 Alignment { get => _alignment; set => Change(ref _alignment, value); }

    /// <summary>The text as it is set now, with its final size and number of lines.</summary>
    public TextBlock Block
    {
        get
        {
            var smallest = _shrinks ? _fontSize * SmallestShare : _fontSize;
            var settings = new TextSettings(Rect.Size, _fontSize, smallest, _alignment, _wraps, _lineSpacing);
            if (_block is null || settings != _blockSettings) _block = new TextBlock(Shaped, _blockSettings = settings);
            return _block;
        }
    }

    public override Vec2 NaturalSize
    {
        get
        {
            var settings = new TextSettings((_wraps ? Rect.Width : 0, 0), _fontSize, _fontSize, default, _wraps, _lineSpacing);
            if (_natural is null || settings != _naturalSettings)
                _natural = new TextBlock(Shaped, _naturalSettings = settings).Size;
            return _natural.Value;
        }
    }

    private ShapedText Shaped => _shaped ??= new ShapedText(_text, _font, _readsTags);

    /// <summary>The address of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vec2 screenPoint) =>
        Rect.FromScreen(screenPoint) is { } local ? Block.LinkAt((local.X - Rect.Area.Min.X, Rect.Area.Max.Y - local.Y)) : null;

    protected override void Rebuild()
    {
        _painter?.Dispose();
        _painter = new TextPainter(Block, _gradient, Color);
    }

    protected override void Paint(DrawContext context, Color tint)
    {
        context.Canvas.Translate(Rect.Area.Min.X, Rect.Area.Max.Y);
        context.Canvas.Scale(1, -1);
        _painter?.Draw(context.Canvas, Color, tint.A, Finish);
    }

    protected internal override void OnDestroy()
    {
        _painter?.Dispose();
        _painter = null;
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value)) (_shaped, _block, _natural) = (null, null, null);
    }
}
