using Engine.Input;

namespace Game.Kitchen;

/// <summary>The directions in which a flick counts.</summary>
[Flags]
public enum FlickWay
{
    Left = 1,
    Right = 2,
    Down = 4,
    Up = 8,
    Any = Left | Right | Down | Up,
}

/// <summary>
/// Hears a quick movement of the finger on a thing: a step whose delta is above <see cref="threshold"/> virtual pixels
/// on an axis, in one of the allowed ways. A flick is judged on the step in which the drag begins, that step's delta
/// included; a toss on any step of the drag, after which the thing is let go where it is, without a drop, for the
/// handler to send on its way. Either counts once a gesture. With a <see cref="reach"/>, a flick that began too slowly
/// still counts once the drag has gone that far from its press, as a slow hand's drag does.
/// </summary>
public sealed class FlickGesture : BehaviourController
{
    public InteractObject thing = null!;
    public float threshold = 5;
    public FlickWay way = FlickWay.Any;

    /// <summary>Whether every step counts and the thing is let go, rather than only the drag's first step.</summary>
    public bool tosses;

    /// <summary>Virtual pixels from the press, in a way that counts, at which a drag counts however slow; 0 for none.</summary>
    public float reach;

    private bool _dragging, _spent;

    /// <summary>
    /// How far the drag in progress has gone towards <see cref="reach"/>, in a way that counts, from 0 to 1: for a thing
    /// that shows the pull as it goes. 0 with no reach, and once the gesture has counted.
    /// </summary>
    public float Pull { get; private set; }

    /// <summary>Raised with the step's delta, in virtual pixels.</summary>
    public event Action<Vec2>? Flicked;

    /// <summary>Whether a delta is quick enough, and goes a way that counts.</summary>
    public bool Counts(Vec2 delta) => Goes(delta, threshold);

    private bool Goes(Vec2 delta, float least) => Along(delta) > least;

    /// <summary>How far a movement goes in the way that counts most; below 0 where it goes no way that counts.</summary>
    private float Along(Vec2 delta)
    {
        var most = float.MinValue;
        foreach (var (one, along) in (ReadOnlySpan<(FlickWay, float)>)
                 [(FlickWay.Right, delta.X), (FlickWay.Left, -delta.X), (FlickWay.Up, delta.Y), (FlickWay.Down, -delta.Y)])
            if (way.HasFlag(one))
                most = MathF.Max(most, along);
        return most;
    }

    protected override void OnUpdate()
    {
        var pointer = Pointer.Current;
        if (!thing.IsDragged || !pointer.IsDragging)
        {
            (_dragging, _spent, Pull) = (false, false, 0);
            return;
        }

        var begins = !_dragging;
        _dragging = true;
        var travel = pointer.Position - pointer.PressPosition;
        Pull = reach > 0 && !_spent ? Math.Clamp(Along(travel) / reach, 0, 1) : 0;
        var far = reach > 0 && Goes(travel, reach);
        if (_spent || (!far && ((!begins && !tosses) || !Counts(pointer.Delta))))
        {
            _spent |= !tosses && reach <= 0;
            return;
        }

        (_spent, Pull) = (true, 0);
        var delta = far ? travel : pointer.Delta;
        Flicked?.Invoke(delta);
        if (tosses && thing.IsDragged)
            thing.TakeFromFinger();
    }
}
