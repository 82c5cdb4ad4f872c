/*
 * Checks that daily rewards and daily orders roll over when the host's clock passes local
 * midnight. One test runs frames across midnight, the other closes and reopens the game with time
 * passing in between. The models are properties that ask Rules again on every access, so reads
 * after Reopen do not use an old reference.
 */
using Game.Tests.App;

namespace Game.Tests.Rules;

public sealed class DailyTests : RulesFixture
{
    private static DailyTaskModel Orders => Rules.GetModel<DailyTaskModel>();

    private static DailyRewardsModel Rewards => Rules.GetModel<DailyRewardsModel>();

    [Fact]
    public void The_day_turns_once_at_local_midnight()
    {
        var offset = TimeSpan.FromHours(8);
        host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", offset, "East", "East");
        host.Time.Now = new(2025, 6, 2, 23, 59, 57, offset);
        // In UTC it is only 15:59:57 here, so 3 proves that the local zone is used. Running 2.5
        // seconds stays before midnight; 5 more cross it.
        Assert.Equal(3, Rules.GetSystem<ScheduleSystem>().GetNextRefreshDaySeconds());
        var (resets, today) = (Watch<ResetDailyRewardsEvent>(), Orders.TaskData.Date);
        Rewards.SetObtained("first");

        host.Run(2.5f);
        Assert.True(Rewards.IsObtained("first"));
        host.Run(5);

        Assert.Single(resets);
        Assert.False(Rewards.IsObtained("first"));
        Assert.Equal(today + 1, Orders.TaskData.Date);
    }

    [Fact]
    public void A_finished_order_is_announced_once_and_lasts_until_the_next_day()
    {
        Assert.Equal(3, Orders.TaskData.Tasks.DistinctBy(task => task.Customer).Count());
        var order = Orders.TaskData.Tasks[1];
        var system = Rules.GetSystem<DailyTaskSystem>();
        Orders.SetClaimed(order.Customer, order.Recipe);
        system.SetTask(order.Customer, order.Recipe);
        system.CompleteTask();
        // The tuple evaluates left to right: the first call reports the finished order and uses up
        // the announcement, so the second returns false.
        Assert.Equal((true, false), (Orders.IsDeliverable(), Orders.IsDeliverable()));

        Reopen(after: TimeSpan.FromHours(1));
        Assert.Equal([false, true, false], Orders.TaskData.Tasks.Select(task => task.Finish));
        Reopen(after: TimeSpan.FromDays(1));
        Assert.DoesNotContain(Orders.TaskData.Tasks, task => task.Finish);
    }
}
