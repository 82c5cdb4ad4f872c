namespace ZRLibraryEngineSound;

/// <summary>A position in a play list.</summary>
public struct SequencePlayIndexInfo
{
    private int _index;
    private bool _isRevering;

    public readonly int Index => _index;
    public readonly bool IsRevering => _isRevering;

    /// <summary>Whether the position handed out last ended a cycle.</summary>
    public bool isPlayRound { get; private set; }

    public static SequencePlayIndexInfo At(int index, bool reversing = false) =>
        new() { _index = index, _isRevering = reversing };

    /// <summary>Hands out the position and steps on; -1 for an empty list.</summary>
    public int Take(SequenceMode mode, int count)
    {
        if (count == 0)
            return -1;
        if (_index < 0 || _index >= count)
            _index = 0;
        var taken = _index;
        if (mode == SequenceMode.Reverse && count > 1)
            NextIndexReserveMode(count);
        else
            NextIndexRestartMode(count);
        return taken;
    }

    private void NextIndexRestartMode(int count)
    {
        _index = (_index + 1) % count;
        isPlayRound = _index == 0;
    }

    // Both ends are played once for each turn. A single entry is a restart, so it settles at 0.
    private void NextIndexReserveMode(int count)
    {
        isPlayRound = _isRevering && _index == 0;
        _isRevering = _index == count - 1 || _isRevering && _index > 0;
        _index += _isRevering ? -1 : 1;
    }
}
