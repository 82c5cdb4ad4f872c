namespace Engine.Tweens;

/// <summary>The words that shape a tween. Each returns the tween; callbacks add to those already given.</summary>
public static class TweenOptions
{
    public static T Eased<T>(this T tween, Ease ease) where T : Tween
    {
        (tween.Ease, tween.Curve) = (ease, null);
        return tween;
    }

    /// <summary>Follows an authored curve over 0..1.</summary>
    public static T Eased<T>(this T tween, Curve curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Waits before the first loop.</summary>
    public static T After<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all.</summary>
    public static T Looped<T>(this T tween, int count = Tween.Endless, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Endless : Math.Max(count, 1), mode);
        return tween;
    }

    public static T AtSpeed<T>(this T tween, float speed) where T : Tween
    {
        tween.Speed = speed;
        return tween;
    }

    /// <summary>Plays on while the game's time is slowed or stopped.</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IgnoresTimeScale = unscaled;
        return tween;
    }

    public static T During<T>(this T tween, TweenPhase phase) where T : Tween
    {
        tween.Phase = phase;
        return tween;
    }

    /// <summary>Stays alive when complete, to be played or sought again.</summary>
    public static T Kept<T>(this T tween, bool kept = true) where T : Tween
    {
        tween.AutoKills = !kept;
        return tween;
    }

    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    public static T WithId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties the tween to a node or component, with which it ends.</summary>
    public static T For<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T WhenStarted<T>(this T tween, Action action) where T : Tween
    {
        tween.Started += action;
        return tween;
    }

    public static T WhenUpdated<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last included.</summary>
    public static T WhenLooped<T>(this T tween, Action action) where T : Tween
    {
        tween.LoopEnded += action;
        return tween;
    }

    /// <summary>Runs when the tween is discarded, whether it completed or not.</summary>
    public static T WhenKilled<T>(this T tween, Action action) where T : Tween
    {
        tween.Killed += action;
        return tween;
    }

    /// <summary>Runs when the tween completes, which a killed one never does.</summary>
    public static T Then<T>(this T tween, Action? action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    /// <summary>Swings there and back; each way counts as one loop.</summary>
    public static T Yoyo<T>(this T tween, int count = Tween.Endless) where T : Tween => tween.Looped(count, LoopMode.Yoyo);
}
