namespace Engine.Skeletons;

/// <summary>One playing or queued animation on a track of a skeleton.</summary>
public sealed class Playback
{
    private const float Slack = 1e-4f;
    private int _endsReported;

    internal Playback(string? name, RigAnimation? animation, bool loops) => (Name, Animation, Loops) = (name, animation, loops);

    /// <summary>
    /// Raised at the end, and after every loop; never once the playback has been replaced. It may play another.
    /// </summary>
    public event Action? Completed;

    /// <summary>None for the empty animation.</summary>
    public string? Name { get; }

    public bool Loops { get; }
    public float Duration => Animation?.Duration ?? 0;

    /// <summary>Seconds played, over all loops. Set it to scrub.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether the end has been reached at least once.</summary>
    public bool IsComplete => _endsReported > 0;

    internal RigAnimation? Animation { get; }
    internal float Delay { get; init; }
    internal Playback? Next { get; set; }
    internal float PoseTime => Loops && Duration > 0 ? Math.Max(Time, 0) % Duration : Math.Clamp(Time, 0, Duration);

    /// <summary>Adds a handler to <see cref="Completed"/>.</summary>
    public Playback Then(Action? action)
    {
        Completed += action;
        return this;
    }

    /// <summary>Moves on, and says whether an end was reached on the way.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds * Speed;
        var ends = Loops && Duration > 0 ? (int)((Time + Slack) / Duration) : Time + Slack >= Duration ? 1 : 0;
        var ended = ends > _endsReported;
        _endsReported = ends;
        if (ended && !Loops)
            Time = Math.Max(Time, Duration);
        return ended;
    }

    internal bool GivesWay(bool justEnded) =>
        Next is not null && (Next.Delay > 0 ? Time + Slack >= Next.Delay : justEnded || (IsComplete && !Loops));

    internal void Report() => Completed?.Invoke();
}
