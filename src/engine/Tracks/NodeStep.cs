namespace Engine.Tracks;

/// <summary>A step that tweens something on a node. It is left out once the node is gone.</summary>
public abstract class NodeStep : TrackStep
{
    [Transient] private Action? restore;

    public Node Target { get; set; } = null!;
    public Ease Ease { get; set; } = Ease.OutQuad;
    public int Loops { get; set; } = 1;
    public LoopMode LoopMode { get; set; }

    /// <summary>The step's value is where the target comes from, shown as the track begins; it ends where it stood.</summary>
    public bool Arrives { get; set; }

    public sealed override void AddTo(Sequence sequence)
    {
        if (!Target.Exists())
            return;
        restore ??= Remember();
        var together = Tween.Sequence();
        foreach (var tween in Tweens())
            together.Join((Arrives ? tween.Arriving() : tween).Eased(Ease).Looped(Loops, LoopMode));
        Place(sequence, together);
    }

    public sealed override void Reset()
    {
        if (Target.Exists())
            restore?.Invoke();
    }

    protected abstract IEnumerable<ValueTween> Tweens();

    /// <summary>Returns what restores the present state.</summary>
    protected abstract Action Remember();
}

/// <summary>Shows or hides a node; played backward, it undoes that.</summary>
public sealed class ActiveStep : NodeStep
{
    public bool Active { get; set; }

    protected override IEnumerable<ValueTween> Tweens() =>
        [Tween.To(() => Target.Active ? 1 : 0, value => Target.Active = value > 0, Active ? 1f : 0f, 0).For(Target)];

    protected override Action Remember()
    {
        var active = Target.Active;
        return () => Target.Active = active;
    }
}
