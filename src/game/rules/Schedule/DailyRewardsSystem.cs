/*
 * Keeps the date in DailyRewardsModel in step with the schedule's day number, through TurnTo, at
 * start and at each DailyRefreshEvent.
 */
namespace Game.Rules;

/// <summary>Makes the daily rewards claimable again when a new day begins.</summary>
public sealed class DailyRewardsSystem : AbstractSystem
{
    private DailyRewardsModel _model = null!;

    protected override void OnInit()
    {
        _model = this.GetModel<DailyRewardsModel>();
        // The result is ignored: a reset at start sends no ResetDailyRewardsEvent.
        TurnTo(this.GetSystem<ScheduleSystem>().GetTimeSpan().Days);
        this.RegisterEvent<DailyRefreshEvent>(OnDayBegun);
    }

    private void OnDayBegun(DailyRefreshEvent e)
    {
        if (TurnTo(e.Date))
            this.SendEvent(new ResetDailyRewardsEvent());
    }

    private bool TurnTo(int date)
    {
        // The same day again changes nothing, so rewards are reset once per date.
        if (_model.CheckDate(date))
            return false;
        _model.ResetRewardsData(date);
        return true;
    }
}
