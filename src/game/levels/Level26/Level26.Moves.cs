namespace Game.Levels;

// What the cat at the counter still wants, for the hint hand.
public sealed partial class Level26
{
    public const string PlugMove = "Plug", SwitchMove = "Switch", JugMove = "Jug", CupMove = "Cup";

    /// <summary>The cup holds a juice that the cat did not ask for: into the dustbin with it.</summary>
    public const string BinMove = "Bin";

    public InteractContainer socket = null!;

    /// <summary>
    /// The key of what the order wants next, or the move that comes next: the plug, the switch, the jug or the cup.
    /// Null while nothing is to be done, or while the juicer holds what the order does not want.
    /// </summary>
    public string? NextMove
    {
        get
        {
            if (_stageIndex > Cats || _isStartAnim || Global.BlockInteract || !cupObj.Node.Active || !_isCupReady)
                return null;
            if (!_isCupExist)
            {
                if (Missing(_needJuicer, _currentObjList) is { } wanted)
                    return wanted;
                if (!SameKeys(_currentObjList, _needJuicer))
                    return null;
                return _isPower ? SwitchMove : PlugMove;
            }

            if (cupCont.Interactable)
                return JugMove;
            if (!cupObj.Interactable)
                return null;
            if (!SameKeys(_currentObjList, _needJuicer))
                return BinMove;
            if (Missing(_needToppings, _otherObjList) is { } topping)
                return topping;
            return SameKeys(_otherObjList, _needToppings) ? CupMove : BinMove;
        }
    }

    /// <summary>The first key that <paramref name="wanted"/> holds more often than <paramref name="have"/>.</summary>
    // Asked every step by the hint, so it counts in place rather than copying the list.
    private static string? Missing(List<string> wanted, List<string> have)
    {
        for (var i = 0; i < wanted.Count; i++)
        {
            var key = wanted[i];
            if (Count(wanted, key, i + 1) > Count(have, key, have.Count))
                return key;
        }

        return null;
    }

    private static int Count(List<string> keys, string key, int end)
    {
        var count = 0;
        for (var i = 0; i < end; i++)
            count += keys[i] == key ? 1 : 0;
        return count;
    }
}
