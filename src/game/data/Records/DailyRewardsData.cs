namespace Game.Data;

/// <summary>The rewards claimed on one day.</summary>
[KorvelBinarySerialize]
public sealed class DailyRewardsData
{
    public int Date;
    public Dictionary<string, bool> RewardsDict = [];
}

/// <summary>The saved form of <see cref="DailyRewardsData"/>.</summary>
public sealed class DailyRewardsData_Wrapper : RecordWrapper<DailyRewardsData>;
