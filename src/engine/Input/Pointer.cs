namespace Engine.Input;

/// <summary>
/// The one mouse or finger. The host reports what it does; each step turns that into events and a state to poll.
/// </summary>
public static class Pointer
{
    private static readonly Queue<(bool Down, Vec2 At)> Clicks = new();
    private static PointerDispatcher _dispatcher = new();
    private static Vec2 _reported;
    private static Vec2 _scroll;
    private static bool _reportedDown;

    /// <summary>Asked before the world's colliders.</summary>
    public static IHitTester? Overlay { get; set; }

    public static Vec2 Position { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool IsHeld { get; private set; }
    public static bool WentUp { get; private set; }
    public static bool IsOverCanvas => Overlay?.HitTest(Position) is not null;

    /// <summary>The record that handlers receive.</summary>
    public static PointerEvent Current => _dispatcher.Event;

    public static Node? Selected => _dispatcher.Selected.OrNull();

    /// <summary>Whether events are sent. Switching it off drops the press in progress, also from inside a handler.</summary>
    public static bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                DropPress();
        }
    } = true;

    /// <summary>Forgets the press in progress: its node hears no more of it, not even the release.</summary>
    public static void DropPress() => _dispatcher.Drop();

    /// <summary>
    /// Hands the press in progress to another node, as when the thing held turns into another under the finger: that node
    /// hears it from now on, pressed where the pointer is, and the one that had it hears nothing more, not even the release.
    /// </summary>
    public static void HandOver(Node node) => _dispatcher.HandOver(node);

    public static void Select(Node? node) => _dispatcher.Select(node);

    /// <summary>The frontmost node at a pixel: a canvas graphic, or else the nearest collider.</summary>
    public static Node? HitTest(Vec2 pixel) =>
        Overlay?.HitTest(pixel)
        ?? (Camera.MainOrNull is { } camera
            ? Shapes.Pick(camera.RayThrough(pixel), camera.PointerMask & camera.LayerMask)?.Node
            : null);

    public static void MoveTo(Vec2 pixel) => _reported = pixel;
    public static void Press() => Report(down: true);
    public static void Release() => Report(down: false);
    public static void Scroll(Vec2 notches) => _scroll += notches;

    internal static void Dispatch()
    {
        Keyboard.Advance();
        (WentDown, WentUp) = (false, false);
        if (!IsHeld && Clicks.TryDequeue(out var press))
        {
            (Position, WentDown, IsHeld) = (press.At, true, true);
            if (Enabled)
                _dispatcher.Press(Position);
        }

        // A further press waits for the next step, which keeps it to one drag event a step. A release waits for a step
        // after its press with the pointer where it let go, so that what the finger holds has followed it there before it
        // is let go, however many reports the host read at once.
        var released = !WentDown && Clicks.TryPeek(out var release) && release.At == Position && Clicks.TryDequeue(out _);
        if (!released && !WentDown)
            Position = Clicks.TryPeek(out var next) ? next.At : _reported;
        if (Enabled)
            _dispatcher.Move(Position, _scroll);
        _scroll = Vec2.Zero;
        if (!released)
            return;
        (WentUp, IsHeld) = (true, false);
        _dispatcher.Release();
    }

    internal static void Reset()
    {
        Clicks.Clear();
        (_dispatcher, _reported, _scroll, _reportedDown) = (new(), default, default, false);
        (Position, WentDown, IsHeld, WentUp, Enabled) = (default, false, false, false, true);
    }

    private static void Report(bool down)
    {
        if (_reportedDown != down)
            Clicks.Enqueue((_reportedDown = down, _reported));
    }
}
