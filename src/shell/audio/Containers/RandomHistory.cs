namespace ZRLibraryEngineSound;

/// <summary>The picks made so far, which narrow the next one.</summary>
public sealed class RandomHistory
{
    internal List<int> Undealt { get; } = [];
    internal List<int> Recent { get; } = [];
    internal int LastIndex { get; private set; } = -1;

    public int Pick(RandomContainer rules, int childCount)
    {
        var shuffle = rules.mRandomMode == RandomMode.Shuffle;
        if (Undealt.Count == 0)
            Undealt.AddRange(Enumerable.Range(0, childCount));
        var avoided = Math.Min(Math.Max(rules.avoidRepeatingLast ? rules.lastCount : 0, shuffle ? 1 : 0), childCount - 1);
        if (Recent.Count > avoided)
            Recent.RemoveRange(0, Recent.Count - avoided);

        var allowed = Undealt.Except(Recent).ToList();
        var pick = allowed[Rng.Range(0, allowed.Count)];
        Recent.Add(pick);
        if (shuffle)
            Undealt.Remove(pick);
        return LastIndex = pick;
    }

    internal void Reset()
    {
        Undealt.Clear();
        Recent.Clear();
        LastIndex = -1;
    }
}
