namespace Engine.Tweens;

/// <summary>How a looping tween goes on from the end of a loop.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>The part of the frame in which a tween advances.</summary>
public enum TweenPhase
{
    Normal,
    Late,
    Fixed,
}

/// <summary>
/// A change spread over time. It plays from the moment it is made; <see cref="TweenOptions"/> has the words that shape it.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    /// <summary>Any negative time lies before the start, so that a tween of no length still has two sides.</summary>
    private protected const double BeforeStart = -1;

    /// <summary>Thirty steps of a sixtieth must reach half a second, whichever way they round.</summary>
    private protected const double Slack = 1e-4;

    private double _position = BeforeStart;
    private double _delaySpent;
    private long _loop;
    private bool _started;
    private int _interruptions;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The length of all loops, without the delay; infinite for an endless tween.</summary>
    public float TotalDuration => Loops == Endless ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played, over all loops.</summary>
    public float Elapsed => (float)Math.Max(_position, 0);

    public float Delay { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public float Speed { get; set; } = 1;
    public object? Id { get; internal set; }

    /// <summary>What the tween acts on. It can be killed by it, and ends quietly when that is destroyed.</summary>
    public object? Target { get; internal set; }

    public bool IsAlive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsBackward { get; private set; }

    /// <summary>Complete or killed: a routine that yields the tween goes on.</summary>
    public bool IsDone => IsComplete || !IsAlive || Parent is { IsAlive: false };

    internal Sequence? Parent { get; set; }
    internal LoopMode LoopMode { get; set; }
    internal TweenPhase Phase { get; set; }
    internal bool IgnoresTimeScale { get; set; }
    internal bool AutoKills { get; set; } = true;
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? Curve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    /// <summary>Changes whenever a callback kills or moves the outermost tween, which voids the step in progress.</summary>
    private protected int Stamp => Parent?.Stamp ?? _interruptions;

    /// <summary>Plays on in the current direction.</summary>
    public void Play() => IsPlaying = IsAlive && (IsBackward || !IsComplete);

    public void PlayForward()
    {
        IsBackward = false;
        Play();
    }

    public void PlayBackward()
    {
        IsBackward = true;
        Play();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Goes to a time within all loops. Calls in a sequence are passed over; reaching the end completes.</summary>
    public void Seek(float seconds, bool andPlay = false)
    {
        _delaySpent = Delay;
        Jump(seconds > 0 ? seconds : BeforeStart, withCalls: false);
        IsPlaying = andPlay && IsAlive;
    }

    /// <summary>Restores the start values and pauses.</summary>
    public void Rewind(bool includeDelay = true)
    {
        Seek(0);
        if (includeDelay)
            _delaySpent = 0;
    }

    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Goes to the end at once; an endless tween has none and plays on.</summary>
    public void Complete(bool withCalls = false)
    {
        if (float.IsInfinity(TotalDuration) || IsComplete)
            return;
        Jump(TotalDuration, withCalls);
        KillIfSpent();
    }

    /// <summary>Ends the tween for good. Unless asked to, it does not complete.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsAlive)
            return;
        IsAlive = IsPlaying = false;
        _interruptions++;
        try
        {
            Killed?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Shows the state at a time within one loop.</summary>
    private protected abstract void Show(double time, bool withCalls);

    private protected float Eased(float share) => share <= 0 ? 0 : share >= 1 ? 1 : Curve?.At(share) ?? Ease.At(share);

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (!IsPlaying)
            return;
        if (!IsBackward)
            Proceed(seconds * Speed);
        else if (seconds * Speed > 0)
            Retreat(seconds * Speed);
        KillIfSpent();
    }

    private void Proceed(double seconds)
    {
        if (_delaySpent < Delay)
        {
            _delaySpent += seconds;
            if (_delaySpent < Delay - Slack)
                return;
            (seconds, _delaySpent) = (Math.Max(_delaySpent - Delay, 0), Delay);
        }
        Jump(Math.Max(_position, 0) + seconds, withCalls: true);
    }

    private void Retreat(double seconds)
    {
        IsPlaying = _position - seconds > Slack;
        Jump(IsPlaying ? _position - seconds : BeforeStart, withCalls: true);
    }

    private void KillIfSpent()
    {
        if (IsComplete && AutoKills && !IsPlaying)
            Kill();
    }

    private void Jump(double time, bool withCalls)
    {
        _interruptions++;
        try
        {
            GoTo(time, withCalls);
        }
        catch (Exception error)
        {
            Report(error);
            Kill();
        }
    }

    internal void GoTo(double time, bool withCalls)
    {
        if (!IsAlive || HasLostTarget || (time < 0 && !_started))
            return;
        var stamp = Stamp;
        if (!_started)
        {
            _started = true;
            Started?.Invoke();
        }

        var atEnd = time >= 0 && time >= TotalDuration - Slack;
        var completes = atEnd && !IsComplete;
        _position = atEnd ? TotalDuration : time;
        if (!atEnd)
            IsComplete = false;
        if (Stamp != stamp || !CrossLoops(atEnd ? Loops - 1 : LoopAt(time), withCalls, stamp))
            return;

        var within = atEnd ? Duration : time < 0 ? BeforeStart : Math.Max(_loop == 0 ? time : time - _loop * (double)Duration, 0);
        Show(RunsBack ? (atEnd ? BeforeStart : Duration - within) : within, withCalls);
        if (Stamp == stamp)
            Updated?.Invoke();
        if (!atEnd || Stamp != stamp)
            return;

        (IsComplete, IsPlaying) = (true, false);
        if (completes)
            LoopEnded?.Invoke();
        if (completes && Stamp == stamp)
            Completed?.Invoke();
    }

    private bool RunsBack => LoopMode == LoopMode.Yoyo && _loop % 2 == 1;

    // An endless tween of no length loops once an update.
    private long LoopAt(double time) => time < 0 ? 0 : Duration > 0 ? (long)((time + Slack) / Duration) : _loop + 1;

    /// <summary>Plays out each loop that lies between, so that none of its calls is lost to a long step.</summary>
    private bool CrossLoops(long goal, bool withCalls, int stamp)
    {
        while (_loop != goal)
        {
            var onward = goal > _loop;
            var leavesAtEnd = onward != RunsBack;
            Show(leavesAtEnd ? Duration : BeforeStart, withCalls);
            if (Stamp != stamp)
                return false;
            _loop += onward ? 1 : -1;
            if (LoopMode == LoopMode.Restart)
                Show(leavesAtEnd ? BeforeStart : Duration, withCalls: false);
            if (onward && withCalls)
                LoopEnded?.Invoke();
            if (Stamp != stamp)
                return false;
        }
        return true;
    }

    private void Report(Exception error) =>
        Log.Exception(error, (Target as Node ?? (Target as Component)?.Node) is { } node ? $"Tween of {node.Path}" : "Tween");
}
