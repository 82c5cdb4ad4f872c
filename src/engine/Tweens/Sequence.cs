/*
 * Keeps child tweens and actions as entries sorted by start time, and drives them from its own
 * clock. The adding methods fill the list and stretch Duration; Tween then calls Show, which
 * applies any ease and walks the entries forwards or backwards, depending on the time last shown.
 * Two flags on each entry record how far it has got, so a passed entry is not played again until a
 * walk back reopens it.
 */
namespace Engine.Tweens;

/// <summary>Tweens, pauses and calls on one timeline. It takes over the tweens given to it; their callbacks still fire.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private double _shown = BeforeStart;

    /// <summary>
    /// Tween defaults to OutQuad, which would bend the whole timeline.
    /// </summary>
    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the last thing appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        // With a parent set, TweenRunner no longer advances the tween itself. The entry's span is
        // fixed here: inserted at 1 with delay 0.5, total length 2 and speed 2, it runs from 1.5
        // to 2.5.
        tween.Parent = this;
        return Add(new Entry(at + tween.Delay, tween.TotalDuration / tween.Speed, tween, null));
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> after everything so far.</summary>
    public Sequence Call(Action action) => CallAt(_lastStart = Duration, action);

    public Sequence CallAt(float at, Action action) => Add(new Entry(at, 0, null, action));

    private Sequence Add(Entry entry)
    {
        // Goes behind entries with an equal start, so those play in the order they were added; -1
        // for none found gives index 0.
        _entries.Insert(_entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.End);
        return this;
    }

    private protected override void Show(double time, bool withCalls)
    {
        var isEased = Ease != Ease.Linear || Curve is not null;
        // The clamp keeps an overshooting ease inside the timeline.
        if (isEased && time > 0 && time < Duration)
            time = Math.Clamp(Eased((float)(time / Duration)), 0, 1) * Duration;
        var goesBack = time < _shown;
        _shown = time;
        if (goesBack)
            ShowEarlier(time, withCalls && !isEased);
        else if (time >= 0)
            ShowLater(time, withCalls);
    }

    private void ShowLater(double time, bool withCalls)
    {
        var stamp = Stamp;
        // A callback that kills or moves the outermost tween changes Stamp, which ends this walk.
        for (var i = 0; i < _entries.Count && _entries[i].Start <= time + Slack && Stamp == stamp; i++)
        {
            var entry = _entries[i];
            if (entry.IsPassed)
                continue;
            entry.IsEntered = true;
            entry.IsPassed = time + Slack >= entry.End;
            entry.Tween?.GoTo(entry.IsPassed ? entry.Tween.TotalDuration : entry.LocalTime(time), withCalls);
            if (withCalls)
                entry.Action?.Invoke();
        }
    }

    private void ShowEarlier(double time, bool withCalls)
    {
        var stamp = Stamp;
        // Runs last to first, so that where entries share a value, the earliest one's start value
        // is written last.
        for (var i = _entries.Count - 1; i >= 0 && Stamp == stamp; i--)
        {
            var entry = _entries[i];
            if (!entry.IsEntered || time + Slack >= entry.End)
                continue;
            entry.IsPassed = false;
            entry.IsEntered = time + Slack >= entry.Start;
            entry.Tween?.GoTo(entry.IsEntered ? entry.LocalTime(time) : BeforeStart, withCalls);
            if (withCalls)
                entry.Action?.Invoke();
        }
    }

    private sealed record Entry(float Start, float Length, Tween? Tween, Action? Action)
    {
        public float End => Start + Length;
        public bool IsEntered { get; set; }
        public bool IsPassed { get; set; }

        public double LocalTime(double time) => Math.Max(time - Start, 0) * Tween!.Speed;
    }
}
