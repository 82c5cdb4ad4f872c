/*
 * Plans local reminders for the coming week and hands each one to AddLocalNotification, which a
 * derived class implements. The moments are worked out in local time and passed on as whole
 * seconds from now.
 */
using static KORVEL.ZRNativeAction;

namespace KORVEL;

public abstract partial class ZRNative
{
    private const int FirstWakingHour = 6, LastWakingHour = 22, LunchHour = 12, DinnerHour = 18;

    public virtual void RegisterNotification() => Send(ACTION_VOID_REGISTER_NOFITIFCATION);
    public virtual void ClearAllLocalNotifications() => Send(_ACTION_VOID_LOCAL_NOTIFI_CLEARALL);
    public abstract void AddLocalNotification(string notifiText, float waitSecond, bool clearAllNotifi, string soundFileName);

    /// <summary>Schedules a week of reminders. Each text is a list of alternatives joined by "|||".</summary>
    public void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg)
    {
        var now = Clock.LocalNow;
        // The small hours still belong to the day before.
        var today = now.Hour < FirstWakingHour ? now.Date.AddDays(-1) : now.Date;
        // Hour 22 counts in full, so at 22:59 the first reminder comes 24 hours later. At 23:30 on
        // Tuesday it moves to Wednesday 22:00, and at 02:00 on Wednesday, still Tuesday here, to
        // the same moment.
        var awake = now.Hour is >= FirstWakingHour and <= LastWakingHour;

        Remind(morrowMsg, awake ? now.AddDays(1) : today.AddDays(1).AddHours(LastWakingHour));
        foreach (var day in (int[])[2, 4, 6]) Remind(day357Msg, today.AddDays(day).AddHours(LunchHour));
        foreach (var day in (int[])[3, 5, 7]) Remind(day468Msg, today.AddDays(day).AddHours(DinnerHour));

        void Remind(string texts, DateTime at) =>
            AddLocalNotification(getRandomString(texts), (int)(at - now).TotalSeconds, false, "notifi.mp3");
    }

    public string getRandomString(string str)
    {
        // A text without the separator gives one piece, the whole text.
        var pieces = str.Split("|||");
        return pieces[ZREngineHelper.RandomInt(pieces.Length)];
    }
}
