namespace Engine.Tracks;

/// <summary>Plays its steps over and over from its first frame: a swimming fish, a bobbing arrow.</summary>
public sealed class LoopingTween : Component
{
    private Sequence? _sequence;

    /// <summary>Raised at the end of every loop; each way of a yoyo is one.</summary>
    public event Action? Looped;

    public StepTrack Track { get; } = new();
    public LoopMode Mode { get; set; }

    public void Kill() => _sequence?.Kill();

    protected internal override void OnStart()
    {
        _sequence = Tween.Sequence();
        Track.CreateSequence(_sequence);
        _sequence.For(this).Looped(Tween.Endless, Mode).WhenLooped(() => Looped?.Invoke());
    }
}
