namespace Shell.Base;

/// <summary>A panel of named buttons above everything else, for a developer's own commands.</summary>
public sealed class DebugButtons : Component
{
    private const int TopOrder = short.MaxValue;

    private static readonly Vec2 PanelSize = (520, 1200);
    private static readonly Vec2 ButtonSize = (480, 120);

    private static DebugButtons? _instance;

    private Node _scrollView = null!;
    private UiRect _content = null!;

    public static DebugButtons instance => _instance = _instance.OrNull() ?? Create();

    public (PushButton Button, Label Text) AddButton(string name, Color color, Action<Label> onClick, bool autoHide = true)
    {
        var button = _content.Block(Color.White, size: ButtonSize).Named("Button").Pressable();
        var text = button.Label(name, width: ButtonSize.X).Named("Text").Tinted(color);
        if (autoHide)
            button.Clicked += Hide;
        button.Clicked += () => onClick(text);
        return (button, text);
    }

    public void Show() => _scrollView.Active = true;

    public void Hide() => _scrollView.Active = false;

    protected override void OnCreate()
    {
        _scrollView =
            Node.ScreenCanvas(order: TopOrder).Block(Color.Black.WithAlpha(0.6f), size: PanelSize).Named("ScrollView").Node;
        _content = _scrollView.ScrollList(Vec2.Zero, PanelSize).Named("Viewport").Content;
        AddButton("Hide", new Color(1, 0, 0), _ => Hide());
    }

    private static DebugButtons Create()
    {
        var node = new Node(nameof(DebugButtons));
        node.KeepAcrossScenes();
        return node.Add<DebugButtons>();
    }
}
