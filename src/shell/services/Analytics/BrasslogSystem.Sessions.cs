/*
 * Reports login, background and session events and keeps the session number in the preferences.
 * OnApplicationPause closes a stretch of play when the app goes to the background and opens one
 * when it returns, while UpdateBySecond, called about once a second, splits play at midnight. Both
 * rely on _sessionStartTime, which OpenSession resets and SessionSeconds measures from.
 */
using System.Globalization;

namespace KORVEL.Brasslog.Runtime;

public sealed partial class BrasslogSystem
{
    public const string SessionIndexKey = "SessionIndex";
    public const string SessionOverKey = "SessionOver";

    /// <summary>Seconds in the background after which a return counts as a new session.</summary>
    public const int SessionInterruptionThreshold = 60;

    private static readonly TimeSpan StartupEcho = TimeSpan.FromSeconds(2);

    private int _onApplicationPauseCount = 1;
    private DateTime _firstOnApplicationPauseTime = Clock.LocalNow;
    private DateTime _sessionStartTime = Clock.LocalNow;

    private void OnApplicationPause(ApplicationPauseEvent e)
    {
        if (e.pauseStatus) EnterBackground();
        else Resume();
    }

    private void EnterBackground()
    {
        Log("<color=#00FF00>游戏进入后台</color>");
        Preferences.Set(SessionOverKey, UnixNow.ToString(CultureInfo.InvariantCulture));
        var seconds = SessionSeconds();
        // A stay of 0.6 seconds would be floored to a session of 0, so under one second only the
        // background event is sent.
        TrackEventsImmediately(seconds >= 1 ? [BackgroundEvent(seconds), SessionEvent(seconds)] : [BackgroundEvent(seconds)]);
    }

    private void Resume()
    {
        // The resume sent by Run is number 1; a second one 0.5 seconds later is ignored, but one 5
        // seconds later opens a session.
        var count = _onApplicationPauseCount++;
        if (count == 1) _firstOnApplicationPauseTime = Clock.LocalNow;
        // The engine may report a resume of its own right after the one that Run sends.
        if (count == 2 && Clock.LocalNow - _firstOnApplicationPauseTime < StartupEcho) return;

        OpenSession();
        UpdateSessionIndex();
    }

    // A session never spans two days.
    private void UpdateBySecond()
    {
        switch (Clock.LocalNow)
        {
            case { Hour: 0, Minute: 0, Second: 0 }:
                OpenSession();
                CountSession();
                break;
            case { Hour: 23, Minute: 59, Second: 59 }:
                // The length is reported under the old session number; the midnight case then
                // restarts the clock and raises the number.
                var seconds = SessionSeconds();
                Track(BackgroundEvent(seconds));
                Track(SessionEvent(seconds));
                break;
        }
    }

    private void OpenSession()
    {
        Track(_brasslogCustomModel?.GetCustomLoginEvent() ?? new BrasslogLoginEvent());
        _sessionStartTime = Clock.LocalNow;
    }

    private void UpdateSessionIndex()
    {
        long.TryParse(Preferences.GetString(SessionOverKey), CultureInfo.InvariantCulture, out var pausedAt);
        // A return after 60 seconds is still the same session, after 61 a new one. With no stored
        // time pausedAt is 0, so the gap is huge and a session is counted; a clock set back gives
        // a negative gap and counts too.
        if (UnixNow - pausedAt is < 0 or > SessionInterruptionThreshold) CountSession();
    }

    private static void CountSession()
    {
        Preferences.Set(SessionIndexKey, Preferences.GetInt(SessionIndexKey) + 1);
        Preferences.Save();
    }

    private double SessionSeconds() => (Clock.LocalNow - _sessionStartTime).TotalSeconds;

    private BrasslogEvent BackgroundEvent(double seconds) =>
        _brasslogCustomModel?.GetCustomBackgroundEvent(seconds) ?? new BrasslogBackgroundEvent(seconds);

    private static BrasslogSessionEvent SessionEvent(double seconds) =>
        new((long)Math.Floor(seconds), Preferences.GetInt(SessionIndexKey));

    private static long UnixNow => (long)Math.Floor(BrasslogParamUtil.SecondsSinceEpoch);
}
