using Engine.Input;

namespace Game.Kitchen;

/// <summary>What a stroke meter adds up on each step that counts.</summary>
public enum StrokeUnit
{
    /// <summary>The finger's travel, in virtual pixels.</summary>
    Distance,

    /// <summary>The step's seconds.</summary>
    Time,

    /// <summary>One for each step.</summary>
    Steps,
}

/// <summary>
/// Measures a tool worked over a surface, as in rubbing, rolling, brushing, whisking or stirring. Every step in which the
/// tool is held, touched the surface at the step's start and end, and the finger moved further than
/// <see cref="slowest"/> virtual pixels adds to <see cref="Amount"/>; when that reaches <see cref="goal"/>,
/// <see cref="Done"/> is raised once and the meter stops.
/// <para>
/// A thing that is tapped rather than dragged, such as dough kneaded in its bowl, is worked by the finger itself: it counts
/// while it is pressed and the finger moves over it.
/// </para>
/// <para>
/// The finger's pace is taken over the last few steps: a mouse or a screen may report the finger fewer times than the game
/// steps, and a finger that moves on between two reports is still moving in the steps where none came.
/// </para>
/// </summary>
public sealed class StrokeMeter : BehaviourController, IWaitable
{
    public InteractObject tool = null!;

    /// <summary>What the tool must touch; with none, anywhere will do.</summary>
    public Node? surface;

    public StrokeUnit unit;
    public float goal = 1;

    /// <summary>The finger's least travel in a step that counts, in virtual pixels; the step must move further.</summary>
    public float slowest;

    /// <summary>The most steps that may pass between two moves of a finger that is moving: a tenth of a second.</summary>
    private const int PaceSteps = 6;

    private readonly List<Collider> _hits = [];
    private int _sinceMove;
    private float _pace;
    private Vec2 _last;
    private bool _held, _touched;

    /// <summary>Raised in every step that the tool is held with what it added, 0 when it did not count.</summary>
    public event Action<float>? Stroked;

    /// <summary>Raised when the tool is taken up (true) and let go (false).</summary>
    public event Action<bool>? Held;

    public event Action? Done;

    public float Amount { get; private set; }
    public float Progress => goal <= 0 ? 1 : Mathx.Clamp01(Amount / goal);
    public bool IsDone { get; private set; }

    /// <summary>Whether the last step counted, for an animation that plays only while the tool works.</summary>
    public bool IsStroking { get; private set; }

    /// <summary>Whether the tool touches the surface now.</summary>
    public bool Touching => surface is null
        || Shapes.Overlapping(tool.TriggerCollider, _hits).Exists(hit => hit.Node.IsWithin(surface));

    /// <summary>Whether the finger works the thing itself where it lies, and not a tool that it carries.</summary>
    private bool ByFinger => !tool.CanDrag;

    private bool Worked => ByFinger ? tool.IsPressed : tool.IsDragged;

    private bool FingerOn => Camera.MainOrNull is { } eye
        && tool.TriggerCollider.Contains(eye.ScreenToWorld(Pointer.Current.Position).XY);

    /// <summary>Starts again from nothing, with a new goal if one is given.</summary>
    public void Restart(float? newGoal = null)
    {
        (Amount, IsDone, IsStroking, goal) = (0, false, false, newGoal ?? goal);
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!Worked)
        {
            LetGo();
            return;
        }

        var (finger, touching) = (Pointer.Current.Position, ByFinger ? FingerOn : Touching);
        if (!_held)
        {
            (_held, _last, _touched) = (true, finger, touching);
            (_sinceMove, _pace) = (0, 0);
            Held?.Invoke(true);
            return;
        }

        var travel = Vec2.Distance(_last, finger);
        var pace = Pace(travel);
        IsStroking = touching && _touched && pace > slowest && pace > 0;
        (_last, _touched) = (finger, touching);
        var added = !IsStroking ? 0 : unit switch
        {
            StrokeUnit.Distance => travel,
            StrokeUnit.Time => Clock.Delta,
            _ => 1,
        };
        Amount += added;
        Stroked?.Invoke(added);
        if (Amount < goal || IsDone)
            return;
        IsDone = true;
        LetGo();
        Enabled = false;
        Done?.Invoke();
    }

    /// <summary>
    /// The finger's travel in a step: that of its last move spread over the steps since the move before, for as long as
    /// the next may still come.
    /// </summary>
    private float Pace(float travel)
    {
        _sinceMove++;
        if (travel > 0)
            (_pace, _sinceMove) = (travel / _sinceMove, 0);
        else if (_sinceMove >= PaceSteps)
            _pace = 0;
        return _pace;
    }

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        IsStroking = false;
        if (!_held)
            return;
        _held = false;
        Stroked?.Invoke(0);
        Held?.Invoke(false);
    }
}
