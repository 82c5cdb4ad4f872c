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

    private readonly List<Collider> _hits = [];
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

    /// <summary>Starts again from nothing, with a new goal if one is given.</summary>
    public void Restart(float? newGoal = null)
    {
        (Amount, IsDone, IsStroking, goal) = (0, false, false, newGoal ?? goal);
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!tool.IsDragged)
        {
            LetGo();
            return;
        }

        var (finger, touching) = (Pointer.Current.Position, Touching);
        if (!_held)
        {
            (_held, _last, _touched) = (true, finger, touching);
            Held?.Invoke(true);
            return;
        }

        var travel = Vec2.Distance(_last, finger);
        IsStroking = touching && _touched && travel > slowest && travel > 0;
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
