namespace KORVEL.Ui;

/// <summary>A phone whose safe area the editing environment can preview.</summary>
public enum SimDevice
{
    None,
    iPhoneX,
    iPhoneXsMax,
}

/// <summary>The screen's safe area, as both fitting components read it.</summary>
public static class ScreenSafeArea
{
    /// <summary>Safe areas of two phones as shares of the screen, upright and on their side, for a preview.</summary>
    public static readonly Rect[] IPhoneX =
        [new(0, 0.04187192f, 1, 0.9039409f), new(0.054187194f, 0.056f, 0.89162564f, 0.944f)];

    public static readonly Rect[] IPhoneXsMax =
        [new(0, 0.03794643f, 1, 0.9129464f), new(0.049107142f, 0.050724637f, 0.9017857f, 0.94927537f)];

    /// <summary>
    /// The part of the screen that nothing covers, in pixels from the bottom left; the whole view on the desktop.
    /// </summary>
    public static Func<Rect> Reported { get; set; } = () => Display.SafeArea;

    /// <summary>
    /// The reported area, except that on a screen taller than the threshold the long side loses a fixed 100 pixels at both
    /// ends, in place of the reported offset.
    /// </summary>
    public static Rect Get(float tallRatio)
    {
        var area = Reported();
        if (!IsTall(tallRatio))
            return area;
        return Display.Size.Y < Display.Size.X
            ? area with { X = 100, Width = area.Width - 200 }
            : area with { Y = 100, Height = area.Height - 200 };
    }

    public static bool IsTall(float ratio)
    {
        var (width, height) = (Display.Size.X, Display.Size.Y);
        var longer = width >= height ? width / height : height / width;
        return longer > ratio;
    }

    /// <summary>Takes the full screen along the axes that are not to conform.</summary>
    public static Rect Conform(Rect area, bool x, bool y)
    {
        if (!x)
            area = area with { X = 0, Width = Display.Size.X };
        if (!y)
            area = area with { Y = 0, Height = Display.Size.Y };
        return area;
    }

    public static void Report(string name, Rect area) =>
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            name, area.X, area.Y, area.Width, area.Height, Display.Width, Display.Height));
}

/// <summary>Fits its UI rectangle to the screen's safe area.</summary>
public sealed class SafeAreaUi : Component
{
    private const float NotchRatio = 1.9f;

    public SimDevice Sim;
    public Rect[] NSA_iPhoneX = [.. ScreenSafeArea.IPhoneX];
    public Rect[] NSA_iPhoneXsMax = [.. ScreenSafeArea.IPhoneXsMax];
    public bool ConformX = true;
    public bool ConformY = true;

    [Transient] public UiRect? Panel;
    [Transient] public Rect LastSafeArea;

    public static bool IsNotchScreen() => ScreenSafeArea.IsTall(NotchRatio);

    public Rect GetSafeArea() => ScreenSafeArea.Get(NotchRatio);

    public void Refresh()
    {
        var area = GetSafeArea();
        if (area != LastSafeArea)
            ApplySafeArea(area);
    }

    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;
        area = ScreenSafeArea.Conform(area, ConformX, ConformY);
        var screen = Display.Size;
        Panel!.AnchorMin = area.Min / screen;
        Panel.AnchorMax = area.Max / screen;
        ScreenSafeArea.Report(Node.Name, area);
    }

    protected override void OnCreate()
    {
        Panel = Node.Get<UiRect>();
        if (Panel is null)
        {
            Log.Error($"Cannot apply safe area - no UI rectangle found on {Node.Name}");
            Node.Destroy();
            return;
        }

        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Panel.Exists())
            Refresh();
    }
}

/// <summary>A point of the safe area, as a camera sees it.</summary>
public enum GameViewAnchorPos
{
    Top_Left,
    Top_Right,
    Top,
    Left,
    Right,
    Bottom,
    Bottom_Left,
    Bottom_Right,
    Center,
}

/// <summary>Gives a world layer the scale of a UI canvas, times 100.</summary>
public sealed class GameViewLayerScalar : Component
{
    public UiScaler? referenceCanvas;

    protected override void OnCreate() => Follow();

    protected override void OnStart() => Follow();

    private void Follow()
    {
        if (referenceCanvas.Exists())
            Node.Scale = referenceCanvas.Node.Scale * 100;
    }
}
