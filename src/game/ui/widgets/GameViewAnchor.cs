/*
 * Pins its object to a point of the screen's safe area by turning that point into a world position
 * through the camera. Each frame Refresh compares the safe area, anchor choice, display size and
 * world scale with the values stored at the last placement, and returns while they match. On a
 * change ApplySafeArea stores the new values, picks the point as a share of the display and moves
 * the object there.
 */
using KORVEL.Ui;

/// <summary>Keeps a world object at one of nine points of the safe area, as its camera sees it.</summary>
public sealed class GameViewAnchor : Component
{
    private const float TallRatio = 1.8277777f;

    public bool ConformX = true;
    public bool ConformY = true;
    public Camera? followCamera;
    public GameViewAnchorPos anchorPostion;
    public SimDevice Sim;
    public Rect[] NSA_iPhoneX = [.. ScreenSafeArea.IPhoneX];
    public Rect[] NSA_iPhoneXsMax = [.. ScreenSafeArea.IPhoneXsMax];

    [Transient] private Rect _lastSafeArea;
    [Transient] private GameViewAnchorPos _lastAnchorPos;
    [Transient] private float _lastScreenWidth, _lastScreenHeight;
    [Transient] private Vec3 _lastLossyScale;

    public static bool IsIphoneXSeries() => ScreenSafeArea.IsTall(TallRatio);

    public Rect GetSafeArea() => ScreenSafeArea.Get(TallRatio);

    public void Refresh()
    {
        var area = GetSafeArea();
        // The scale is compared by squared distance, so rounding noise in WorldScale does not
        // force a new placement each frame.
        if (area == _lastSafeArea && anchorPostion == _lastAnchorPos && Display.Size == (_lastScreenWidth, _lastScreenHeight)
            && (Node.WorldScale - _lastLossyScale).LengthSquared < 1e-10f)
            return;
        ApplySafeArea(area);
    }

    public void ApplySafeArea(Rect area)
    {
        followCamera ??= Camera.MainOrNull;
        (_lastSafeArea, _lastLossyScale, _lastAnchorPos) = (area, Node.WorldScale, anchorPostion);
        (_lastScreenWidth, _lastScreenHeight) = (Display.Size.X, Display.Size.Y);
        area = ScreenSafeArea.Conform(area, ConformX, ConformY);
        // Corners become shares of the display: on one 2000 high, an area from 100 to 1900 gives
        // low.Y 0.05 and high.Y 0.95, so Top lands at 0.95.
        var (low, high) = (area.Min / Display.Size, area.Max / Display.Size);
        var middle = (low + high) * 0.5f;
        Vec2 viewport = anchorPostion switch
        {
            GameViewAnchorPos.Top_Left => (low.X, high.Y),
            GameViewAnchorPos.Top_Right => (high.X, high.Y),
            GameViewAnchorPos.Top => (middle.X, high.Y),
            GameViewAnchorPos.Left => (low.X, middle.Y),
            GameViewAnchorPos.Right => (high.X, middle.Y),
            GameViewAnchorPos.Bottom => (middle.X, low.Y),
            GameViewAnchorPos.Bottom_Left => (low.X, low.Y),
            GameViewAnchorPos.Bottom_Right => (high.X, low.Y),
            GameViewAnchorPos.Center => middle,
            _ => throw new ArgumentOutOfRangeException(nameof(anchorPostion), anchorPostion, null),
        };
        if (followCamera.Exists())
            Node.Position = followCamera.ScreenToWorld(viewport * followCamera.PixelSize);
        // Local depth is reset whatever ScreenToWorld returned, which keeps the object in its
        // parent's plane.
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        ScreenSafeArea.Report(Node.Name, area);
    }

    protected override void OnUpdate() => Refresh();
}
