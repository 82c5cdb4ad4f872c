namespace Game.Rules;

/// <summary>Turns frames into a tick every second and an event when a new local day begins.</summary>
public sealed class ScheduleSystem : AbstractSystem
{
    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>The hour at which a new day begins.</summary>
    public int DailyUpdateTime;

    private int _lastDailyUpdateTime;
    private float currentSeconds;

    /// <summary>The local time since the first day of 1970 began. Its whole days are the number of today.</summary>
    public TimeSpan GetTimeSpan() => Clock.LocalNow - System.DateTime.UnixEpoch.AddHours(DailyUpdateTime);

    public int GetNextRefreshDaySeconds() => SecondsPerDay - (int)((long)GetTimeSpan().TotalSeconds % SecondsPerDay);

    protected override void OnInit() => this.RegisterEvent<UpdateEvent>(OnUpdate);

    private void OnUpdate(UpdateEvent e)
    {
        Shader.SetGlobal("_UnScaleTime", Clock.UnscaledTime);
        currentSeconds += Clock.UnscaledDelta;
        if (currentSeconds < 1)
            return;
        currentSeconds--;

        var span = GetTimeSpan();
        if (span.Days > _lastDailyUpdateTime)
            this.SendEvent(new DailyRefreshEvent(_lastDailyUpdateTime = span.Days));
        this.SendEvent(new SecondRefreshEvent((int)span.TotalSeconds));
    }
}
