namespace Game.App;

/// <summary>Time stamps and countdown texts.</summary>
public static class TimeUtil
{
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>
    /// Whole seconds since 1970 on the device's local clock, whatever the flag says: saved stamps count from there.
    /// </summary>
    public static int GetTimeStamp(bool isServerTime = true) => (int)(Clock.LocalNow - System.DateTime.UnixEpoch).TotalSeconds;

    /// <summary>"01:02:05", or with <paramref name="part"/> "1h2m5s" without the parts that are zero.</summary>
    public static string ConvertSecondsToHMS(int sec, bool part = false)
    {
        var (hours, minutes, seconds) = (sec / Hour, sec % Hour / Minute, sec % Minute);
        return part ? Part(hours, 'h') + Part(minutes, 'm') + Part(seconds, 's') : $"{hours:D2}:{minutes:D2}:{seconds:D2}";

        static string Part(int count, char unit) => count > 0 ? $"{count}{unit}" : "";
    }
}
