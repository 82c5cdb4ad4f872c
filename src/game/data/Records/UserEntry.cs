namespace Game.Data;

/// <summary>What the player owns.</summary>
[KorvelBinarySerialize]
public sealed class UserEntry
{
    public int Hearts;
    public int Coins;
    public int Stars;
    public int HintProps;
    public int ExtraTimeProps;
    public int StepProps;
    public bool UnlockHint;
    public bool UnlockExtra;
    public bool UnlockStep;
    public int InfiniteHeartTime;

    /// <summary>Minus the seconds of infinite hearts that are left.</summary>
    public int InfiniteHeartNum;

    /// <summary>When the wait for the next heart began; 0 for a new player.</summary>
    public int HeartsDataTime;

    /// <summary>When infinite hearts were last counted down.</summary>
    public int HeartsPropDataTime;

    /// <summary>The star total that the star boxes last showed.</summary>
    public int StarBoxLastNum;

    /// <summary>The star boxes that were reached, and whether each has been claimed.</summary>
    public Dictionary<string, bool> StarBoxAward = [];

    public Dictionary<string, IapPackageData> PackageData = [];
    public bool IsAdsRemoved;
    public bool IsVipPurchased;
    public bool HasGetVipRewards;

    /// <summary>Whether the one free revive is still to be had.</summary>
    public bool FirstFreeRebirth = true;
}

/// <summary>The saved form of <see cref="UserEntry"/>.</summary>
public sealed class UserEntry_Wrapper : RecordWrapper<UserEntry>;
