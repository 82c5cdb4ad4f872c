namespace Game.Rules;

/// <summary>Hands out each day's orders and ticks off the one whose level is won.</summary>
public sealed class DailyTaskSystem : AbstractSystem
{
    private DailyTaskModel model = null!;

    /// <summary>The customer of the order being played.</summary>
    public string CustomerKey { get; private set; } = "";

    /// <summary>The recipe id of the order being played.</summary>
    public string RecipeName { get; private set; } = "";

    public void TryAllocationTask(int date)
    {
        if (!model.CheckDate(date))
            model.AllocationTask(date);
    }

    public void SetTask(string customer, string recipeName) => (CustomerKey, RecipeName) = (customer, recipeName);

    public void CompleteTask() => model.SetFinished(CustomerKey, RecipeName);

    protected override void OnInit()
    {
        model = this.GetModel<DailyTaskModel>();
        this.RegisterEvent<DailyRefreshEvent>(e => TryAllocationTask(e.Date));
        TryAllocationTask(this.GetSystem<ScheduleSystem>().GetTimeSpan().Days);
    }
}
