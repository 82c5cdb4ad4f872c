namespace ZRLibraryEngineSound;

/// <summary>A position in a play list.</summary>
public struct SequencePlayIndexInfo
{
    private int index;
    private bool isRevering;

    public readonly int Index => index;
    public readonly bool IsRevering => isRevering;

    /// <summary>Whether the position handed out last ended a cycle.</summary>
    public bool isPlayRound { get; private set; }

    public static SequencePlayIndexInfo At(int index, bool reversing = false) => new() { index = index, isRevering = reversing };

    /// <summary>Hands out the position and steps on; -1 for an empty list.</summary>
    public int Take(SequenceMode mode, int count)
    {
        if (count == 0)
            return -1;
        if (index < 0 || index >= count)
            index = 0;
        var taken = index;
        if (mode == SequenceMode.Reverse && count > 1)
            NextIndexReserveMode(count);
        else
            NextIndexRestartMode(count);
        return taken;
    }

    private void NextIndexRestartMode(int count)
    {
        index = (index + 1) % count;
        isPlayRound = index == 0;
    }

    // Both ends are played once for each turn. A single entry is a restart, so it settles at 0.
    private void NextIndexReserveMode(int count)
    {
        isPlayRound = isRevering && index == 0;
        isRevering = index == count - 1 || isRevering && index > 0;
        index += isRevering ? -1 : 1;
    }
}
