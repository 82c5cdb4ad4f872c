namespace Game.Data;

/// <summary>Whether one item of a list is locked.</summary>
[KorvelBinarySerialize]
public sealed class LockItemData
{
    public string ItemKey = "";
    public bool IsLocked;
}

/// <summary>The saved form of <see cref="LockItemData"/>.</summary>
public sealed class LockItemData_Wrapper : RecordWrapper<LockItemData>;
