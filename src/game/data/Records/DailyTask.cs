namespace Game.Data;

/// <summary>One customer's order.</summary>
[KorvelBinarySerialize]
public sealed class DailyTask
{
    public string Customer = "";

    /// <summary>The recipe's id: its key without "Recipe:".</summary>
    public string Recipe = "";

    public string Dialog = "";
    public bool Finish;
    public bool ClaimedReward;

    public DailyTask() { }

    public DailyTask(string customer, string recipe, string dialog) => (Customer, Recipe, Dialog) = (customer, recipe, dialog);
}

/// <summary>The saved form of <see cref="DailyTask"/>.</summary>
public sealed class DailyTask_Wrapper : RecordWrapper<DailyTask>;
