namespace Engine.Tweens;

/// <summary>Advances the living tweens in the order they were made, so that of two writers the later wins.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static void Step(TweenPhase phase)
    {
        Tweens.RemoveAll(static tween => !IsRunning(tween));

        // Tweens made by callbacks are appended, and wait for the next frame.
        for (int i = 0, count = Tweens.Count; i < count && i < Tweens.Count; i++)
        {
            var tween = Tweens[i];
            if (tween.Phase == phase && IsRunning(tween))
                tween.Advance(tween.IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta);
        }
    }

    public static int Kill(object? key, bool complete)
    {
        var killed = 0;
        for (int i = 0, count = Tweens.Count; i < count && i < Tweens.Count; i++)
        {
            if (!IsRunning(Tweens[i]) || (key is not null && !Matches(Tweens[i], key)))
                continue;
            Tweens[i].Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Pauses the tweens of an id or target, or plays them on from where they are.</summary>
    public static int SetPlaying(object key, bool playing)
    {
        var changed = 0;
        foreach (var tween in Tweens)
        {
            if (!IsRunning(tween) || !Matches(tween, key) || tween.IsPlaying == playing)
                continue;
            if (playing)
                tween.Play();
            else
                tween.Pause();
            changed++;
        }

        return changed;
    }

    public static bool AnyPlaying(object key)
    {
        foreach (var tween in Tweens)
            if (IsRunning(tween) && tween.IsPlaying && Matches(tween, key))
                return true;
        return false;
    }

    public static void Reset() => Tweens.Clear();

    // A tween inside a sequence is the sequence's to drive and to end.
    private static bool IsRunning(Tween tween) => tween.IsAlive && tween.Parent is null;

    private static bool Matches(Tween tween, object key) => key.Equals(tween.Id) || key.Equals(tween.Target);
}
