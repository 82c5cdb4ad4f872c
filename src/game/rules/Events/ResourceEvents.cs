namespace Game.Rules;

/// <summary>The player's hearts after a change.</summary>
public readonly record struct ChangeHeartEvent(int HeartNum);

/// <summary>The player's coins after a change.</summary>
public readonly record struct ChangeCoinEvent(int CoinNum);

/// <summary>The player's hint props after a change.</summary>
public readonly record struct ChangeHintPropEvent(int HintPropNum);

/// <summary>The player's extra-time props after a change.</summary>
public readonly record struct ChangeExtraTimePropEvent(int ExtraTimePropNum);

/// <summary>Seconds of infinite hearts were granted.</summary>
public readonly record struct ChangeInfiniteHeartNumEvent(int InfiniteTime);

/// <summary>Hearts are regenerating, or have stopped.</summary>
public readonly record struct StartHeartTimeCountdownEvent(bool IsStarted);

/// <summary>Infinite hearts are counting down, or have run out.</summary>
public readonly record struct StartHeartPropCountEvent(bool IsStarted);

/// <summary>The seconds until the next heart.</summary>
public readonly record struct ShowTimeCountdownHeartValueEvent(int TimeValue);

/// <summary>The seconds of infinite hearts that are left.</summary>
public readonly record struct ShowTimeHeartPropValueEvent(int TimeValue);

/// <summary>A kind of prop has just been introduced to the player.</summary>
public readonly record struct UnlockPropEvent(PropsType Type);

/// <summary>The item with this key was paid for with coins.</summary>
public readonly record struct PurchaseWithCoinFinishEvent(string configKey);

/// <summary>A coin price was pressed with too few coins.</summary>
public readonly record struct NotEnoughCoinsEvent(int Source);

/// <summary>Raises or lowers the input mask of the popups that lead to the store.</summary>
public readonly record struct SetStoreMaskEvent
{
    public readonly bool maskState;

    public SetStoreMaskEvent(bool state)
    {
        maskState = state;
        Log.Info($"set store mask{state}");
    }
}

/// <summary>Asks for the player's data to be saved. A request that follows a save too closely is dropped.</summary>
public readonly record struct NeedSaveModelsEvent;
