using System.Runtime.CompilerServices;
using Engine.Input;

namespace Game.Kitchen;

/// <summary>The small operations that the kit and every level script use.</summary>
public static class InteractUtil
{
    private static readonly ConditionalWeakTable<Node, StrongBox<Vec3>> RestScales = [];

    /// <summary>
    /// Takes an object from the finger. With <paramref name="executeUp"/> it is dropped as by a release; otherwise it just stops.
    /// Its handlers hear the finger where it is, as they would at a release, and not at the corner of the screen.
    /// <paramref name="asFingerLifted"/> lets it go as the player lifting the finger there would, a drag's let-go included;
    /// otherwise a thing dropped stays where it is, however the finger led it.
    /// </summary>
    public static void InterruptEvent(
        InteractObject obj, bool executeEnd = false, bool executeUp = false, bool asFingerLifted = false)
    {
        var finger = Pointer.Current;
        var pointer = new PointerEvent
        {
            Position = finger.Position,
            PressPosition = finger.PressPosition,
            Over = finger.Over,
            Pressed = obj.Node,
            Dragged = obj.Node,
            IsDragging = asFingerLifted && finger.IsDragging,
        };
        if (executeEnd)
            PointerSignal.DragEnd.Send(obj.Node, pointer);
        if (executeUp)
        {
            PointerSignal.Release.Send(obj.Node, pointer);
        }
        else
        {
            obj.ResetTouch();
            obj.SendEvent(new PointerUpEvent(obj));
        }

        InterruptEvent();
    }

    /// <summary>Drops the press in progress, so that lifting the finger reaches nothing.</summary>
    public static void InterruptEvent() => Pointer.DropPress();

    /// <summary>Squashes and stretches a node, the object's own by default. A mode other than 1 or 2 never calls back.</summary>
    public static void QBounce(InteractObject obj, Action? callBack = null, Node? trans = null)
    {
        var (config, node) = (obj.QConfig, trans ?? obj.Node);
        if (config.Mode is not (1 or 2))
            return;
        var rest = RestScale(node);
        var rebound = config.Mode == 1 ? rest.XY * 1.5f - config.ScaleRatio / 2 : rest.XY * (Vec2.All(2) - config.ScaleRatio);
        var bounce = Tween.Sequence().WithId(TweenIds.QBounce(node)).Then(callBack);
        foreach (var scale in (ReadOnlySpan<Vec2>)[rest.XY * config.ScaleRatio, rebound, rest.XY])
            bounce.Append(node.ScaleTo(scale.WithZ(rest.Z), config.Duration / 3).Eased(Ease.Linear));
    }

    public static List<Collider> CastCollider2D(Collider col) => Shapes.Overlapping(col);

    /// <summary>Calls an action after some scaled seconds, unless the tween that this returns is killed first.</summary>
    public static Tween DelayToDo(float delayTime, Action? action) => Tween.Later(delayTime, () => action?.Invoke());

    /// <summary>Where a world point lies on the level's canvas, counted from its centre and held within its edges.</summary>
    public static Vec2 WorldToUIAnchorPosition(Vec3 worldPos)
    {
        var pixel = Display.SafeArea.Clamp(Camera.Main.WorldToScreen(worldPos).XY);
        var toCanvas = Display.StandardSize / Display.Size;
        return (pixel - Display.Size / 2) * MathF.Max(toCanvas.X, toCanvas.Y);
    }

    /// <summary>Whether a point lies strictly inside the bounds, whatever their depth.</summary>
    public static bool IsIntersect(Vec2 pos, Bounds bounds) =>
        MathF.Abs(pos.X - bounds.Center.X) < bounds.Extents.X && MathF.Abs(pos.Y - bounds.Center.Y) < bounds.Extents.Y;

    public static void SetParticleColor(IEnumerable<Emitter> particleSystems, Color color)
    {
        foreach (var emitter in particleSystems)
            emitter.Color = color;
    }

    /// <summary>Whether two lists hold the same elements equally often, in any order.</summary>
    public static bool IsTwoListEqual<T>(IReadOnlyList<T>? list1, IReadOnlyList<T>? list2, IEqualityComparer<T>? comparer = null)
    {
        if (list1 is null || list2 is null)
            return list1 is null && list2 is null;
        var others = list2.ToLookup(item => item, comparer);
        return list1.Count == list2.Count
            && list1.GroupBy(item => item, comparer).All(alike => alike.Count() == others[alike.Key].Count());
    }

    /// <summary>Plays a sound event that a scene may have left empty.</summary>
    public static void PlaySound(string? soundKey)
    {
        if (!string.IsNullOrEmpty(soundKey))
            SoundManager.Fire(soundKey);
    }

    /// <summary>Vibrates once, or repeatedly when <paramref name="time"/> is above 0.</summary>
    public static void Vibrate(BehaviourController source, int level, float time = 0, float interval = 0)
    {
        if (time > 0)
            EffectUtil.Vibrate(source, level, time, interval);
        else
            source.SendCommand(new VibrateCommand(level));
    }

    // A bounce that starts during another must not take the squashed scale for the one to return to.
    private static Vec3 RestScale(Node node)
    {
        var rest = RestScales.GetOrCreateValue(node);
        if (!Tween.AnyPlaying(TweenIds.QBounce(node)))
            rest.Value = node.Scale;
        return rest.Value;
    }
}
