namespace Engine.Tracks;

/// <summary>One step of a track. Steps are plain data, so a clone of their node gets steps that act on the clone.</summary>
public abstract class TrackStep
{
    /// <summary>Starts together with the step before it instead of after everything so far.</summary>
    public bool Joins { get; set; }

    public float Delay { get; set; }
    public float Seconds { get; set; }

    public abstract void AddTo(Sequence sequence);

    /// <summary>Puts the target back as it was before the step was first played.</summary>
    public virtual void Reset()
    {
    }

    protected void Place(Sequence sequence, Tween tween) =>
        _ = Joins ? sequence.Join(tween.After(Delay)) : sequence.Append(tween.After(Delay));
}
