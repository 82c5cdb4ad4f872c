namespace Game.App;

/// <summary>Plays a skeleton's animations one after another.</summary>
public static class SkeletonExtensions
{
    /// <summary>The callback comes at the end of the last animation that does not loop.</summary>
    public static void PlayAnimation(
        this Skeleton skeletonAnimation, int trackIndex, bool loopLastAnimation, Action? callback,
        params string[]? animationNames)
    {
        if (animationNames is not { Length: > 0 })
        {
            Log.Error("animationNames is null");
            return;
        }

        Playback? lastToEnd = null;
        foreach (var (index, name) in animationNames.Index())
        {
            var loops = loopLastAnimation && index == animationNames.Length - 1;
            var playback = index == 0
                ? skeletonAnimation.Play(name, loops, trackIndex)
                : skeletonAnimation.Queue(name, loops, track: trackIndex);
            lastToEnd = loops ? lastToEnd : playback;
        }
        lastToEnd?.Then(callback);
    }
}
