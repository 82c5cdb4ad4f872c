namespace ZRLibraryEngineSound;

/// <summary>Whether every pick is free, or the children are dealt like cards.</summary>
public enum RandomMode { Standard, Shuffle }

/// <summary>Plays its children in a random order.</summary>
public sealed class RandomContainer : ContainerBase
{
    public RandomMode mRandomMode;
    public PlayModeType mPlayModeType;
    public bool avoidRepeatingLast;
    public int lastCount = 1;
    public readonly LoopModeBox mLoopModeBox = new();

    /// <summary>What step mode remembers from one play to the next.</summary>
    public RandomHistory History { get; } = new();
}

/// <summary>The picks made so far, which narrow the next one.</summary>
public sealed class RandomHistory
{
    private readonly List<int> undealt = [], recent = [];

    public int Pick(RandomContainer rules, int childCount)
    {
        var shuffle = rules.mRandomMode == RandomMode.Shuffle;
        if (undealt.Count == 0)
            undealt.AddRange(Enumerable.Range(0, childCount));
        var avoided = Math.Min(Math.Max(rules.avoidRepeatingLast ? rules.lastCount : 0, shuffle ? 1 : 0), childCount - 1);
        if (recent.Count > avoided)
            recent.RemoveRange(0, recent.Count - avoided);

        var allowed = undealt.Except(recent).ToList();
        var pick = allowed[Rng.Range(0, allowed.Count)];
        recent.Add(pick);
        if (shuffle)
            undealt.Remove(pick);
        return pick;
    }
}
