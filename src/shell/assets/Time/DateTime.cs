using System.Globalization;
using Moment = System.DateTime;

namespace KORVEL.Time;

/// <summary>The clock that does not trust the device: the server's time, with an offset for debugging.</summary>
public static class DateTime
{
    private const string _TIME_OFFSET_KEY = "ZRTimeOffset";
    private const string _ENABLE_CHEAT_TIME_KEY = "ZREnableCheatTime";

    public static long TimeTickOffset
    {
        get => long.TryParse(Preferences.GetString(_TIME_OFFSET_KEY), CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
        set => Preferences.Set(_TIME_OFFSET_KEY, value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool EnableCheatTime
    {
        get => Preferences.GetInt(_ENABLE_CHEAT_TIME_KEY) == 1;
        set => Preferences.Set(_ENABLE_CHEAT_TIME_KEY, value ? 1 : 0);
    }

    public static Moment StandardUtcTime => Moment.UnixEpoch;

    public static Moment Now => ServerTime.Now.AddTicks(ActiveOffset);

    public static Moment UtcNow => ServerTime.UtcNow.AddTicks(ActiveOffset);

    public static double NowTotalSeconds => (UtcNow - StandardUtcTime).TotalSeconds;

    public static double NowTotalMilliseconds => (UtcNow - StandardUtcTime).TotalMilliseconds;

    private static long ActiveOffset => EnableCheatTime ? TimeTickOffset : 0;

    /// <summary>The start hook, run after the first scene has loaded.</summary>
    public static void InitLoader()
    {
        EnableCheatTime = false;
        Log.Info($"[Time]是否启用作弊时间：{EnableCheatTime}");
        RoutineManager.Instance.DoAction(ServerTime.FetchNow());
    }
}
