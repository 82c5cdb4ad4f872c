namespace Game.Data;

/// <summary>The orders of one day.</summary>
[KorvelBinarySerialize]
public sealed class DailyTaskData
{
    public int Date;
    public List<DailyTask> Tasks = [];
}

/// <summary>The saved form of <see cref="DailyTaskData"/>.</summary>
public sealed class DailyTaskData_Wrapper : RecordWrapper<DailyTaskData>;
