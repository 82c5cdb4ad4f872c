namespace Game.Data;

/// <summary>The locks of a list, by item.</summary>
[KorvelBinarySerialize]
public sealed class LockItemRepository
{
    public Dictionary<string, LockItemData> Entries = [];
}

/// <summary>The saved form of <see cref="LockItemRepository"/>.</summary>
public sealed class LockItemRepository_Wrapper : RecordWrapper<LockItemRepository>;
