namespace ZRLibraryEngineSound;

/// <summary>The picks made so far, which narrow the next one.</summary>
public sealed class RandomHistory
{
    internal List<int> Undealt { get; } = [];
    internal List<int> Recent { get; } = [];
    internal int LastIndex { get; private set; } = -1;

    // What the next pick may be, refilled for each pick.
    private readonly List<int> _allowed = [];

    public int Pick(RandomContainer rules, int childCount)
    {
        var shuffle = rules.mRandomMode == RandomMode.Shuffle;
        if (Undealt.Count == 0)
            for (var child = 0; child < childCount; child++)
                Undealt.Add(child);
        var avoided = Math.Min(Math.Max(rules.avoidRepeatingLast ? rules.lastCount : 0, shuffle ? 1 : 0), childCount - 1);
        if (Recent.Count > avoided)
            Recent.RemoveRange(0, Recent.Count - avoided);

        // What is left to deal, in its order, less what was picked lately.
        _allowed.Clear();
        foreach (var child in Undealt)
            if (!Recent.Contains(child))
                _allowed.Add(child);
        var pick = _allowed[Rng.Range(0, _allowed.Count)];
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
