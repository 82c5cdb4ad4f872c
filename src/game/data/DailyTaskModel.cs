/*
 * Deals out the day's orders and follows each from dealt to finished to claimed. AllocationTask
 * replaces the list, SetFinished marks an order and raises needShowPopup, IsDeliverable reports
 * and lowers that flag, and SetClaimed closes the order. The date is only stored and compared
 * here; the caller decides when to deal anew.
 */
namespace Game.Data;

/// <summary>The day's customer orders.</summary>
public sealed class DailyTaskModel : AdvanceManagedModel<DailyTaskData>
{
    private const int OrdersPerDay = 3;
    private const string Greeting = "DailyTasks_Text001";

    /// <summary>
    /// Not part of TaskData, so it is not saved: after a restart IsDeliverable stays false until
    /// SetFinished marks an order again.
    /// </summary>
    private bool needShowPopup;

    public DailyTaskData TaskData { get => serializer!; set => serializer = value; }

    public bool CheckDate(int date) => TaskData.Date == date;

    /// <summary>Replaces the orders with new ones from different customers.</summary>
    public void AllocationTask(int date)
    {
        TaskData.Date = date;
        TaskData.Tasks.Clear();
        needShowPopup = false;
        // Sorting by a random number shuffles the customers, so the three taken are different
        // rows; a shorter table gives fewer orders.
        foreach (var customer in CustomerTemplateByte.Instance.Arr("").OrderBy(_ => Rng.Value).Take(OrdersPerDay))
        {
            var recipes = customer.Recipe.Split(',');
            TaskData.Tasks.Add(new(customer.key, Rng.Pick(recipes), Greeting));
        }
    }

    public void SetFinished(string customerKey, string recipeKey)
    {
        foreach (var task in Orders(customerKey, recipeKey))
            task.Finish = needShowPopup = true;
    }

    public void SetClaimed(string customerKey, string recipeKey)
    {
        // Claiming an unfinished order changes nothing.
        foreach (var task in Orders(customerKey, recipeKey).Where(task => task.Finish))
            task.ClaimedReward = true;
    }

    /// <summary>Whether a finished order waits for its reward. It says so only once for each order that is finished.</summary>
    public bool IsDeliverable()
    {
        if (!needShowPopup || !TaskData.Tasks.Exists(task => task.Finish && !task.ClaimedReward))
            return false;
        needShowPopup = false;
        return true;
    }

    public override byte[] ToBytes() => TaskData.SerializeFast();

    public override void FromBytes(byte[] bytes) => TaskData = bytes.DeserializeToDailyTaskData();

    protected override void OnInit()
    {
        base.OnInit();
        TaskData.Check(GetFileName());
    }

    private IEnumerable<DailyTask> Orders(string customerKey, string recipeKey) =>
        TaskData.Tasks.Where(task => task.Customer == customerKey && task.Recipe == recipeKey);
}
