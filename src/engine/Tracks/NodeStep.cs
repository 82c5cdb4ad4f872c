namespace Engine.Tracks;

/// <summary>A step that tweens something on a node. It is left out once the node is gone.</summary>
public abstract class NodeStep : TrackStep
{
    [Transient] private Action? _restore;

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
        _restore ??= Remember();
        var together = Tween.Sequence();
        foreach (var tween in Tweens())
            together.Join((Arrives ? tween.Arriving() : tween).Eased(Ease).Looped(Loops, LoopMode));
        Place(sequence, together);
    }

    public sealed override void Reset()
    {
        if (Target.Exists())
            _restore?.Invoke();
    }

    protected abstract IEnumerable<ValueTween> Tweens();

    /// <summary>Returns what restores the present state.</summary>
    protected abstract Action Remember();
}
