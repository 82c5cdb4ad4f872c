namespace Game.Data;

/// <summary>How often the player has had a store package.</summary>
[KorvelBinarySerialize]
public sealed class IapPackageData
{
    public string ItemKey = "";
    public bool FirstBuy;
    public int PurchaseCount;
    public int LimitedTimePackageStartTime;
    public int LimitedTimePackageEndTime;
}

/// <summary>The saved form of <see cref="IapPackageData"/>.</summary>
public sealed class IapPackageData_Wrapper : RecordWrapper<IapPackageData>;
