using Engine.Input;

namespace Game.Kitchen;

/// <summary>One step of a swipe: where the finger was and is, in the world, and how far it went in virtual pixels.</summary>
public readonly record struct Swipe(Vec2 From, Vec2 To, Vec2 Delta)
{
    /// <summary>The direction of travel in degrees, counter-clockwise from the right.</summary>
    public float Angle => Delta.Angle;

    /// <summary>Whether the step's path meets a shape.</summary>
    public bool Crosses(Collider shape) =>
        shape.Contains(From) || Polygon.FirstCrossing(shape.WorldOutline, From, To) is not null;
}

/// <summary>
/// Follows the finger anywhere on the screen, whatever it pressed, and reports every step of a press that moves further
/// than <see cref="slowest"/> virtual pixels. The press's own step only marks where the swipe starts.
/// </summary>
public sealed class SwipeGesture : BehaviourController
{
    public float slowest = 10;

    private Vec2? _last;

    public event Action<Swipe>? Swiped;

    protected override void OnUpdate()
    {
        if (!Pointer.IsHeld || Global.BlockInteract || Camera.MainOrNull is not { } camera)
        {
            _last = null;
            return;
        }

        var finger = Pointer.Position;
        var last = _last ?? finger;
        _last = finger;
        var delta = finger - last;
        if (delta.Length > slowest)
            Swiped?.Invoke(new Swipe(camera.ScreenToWorld(last).XY, camera.ScreenToWorld(finger).XY, delta));
    }

    protected override void OnDisable() => _last = null;
}
