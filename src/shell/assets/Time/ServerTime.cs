using System.Collections;
using System.Globalization;
using Moment = System.DateTime;

namespace KORVEL.Time;

/// <summary>The server's time, fetched once and carried on by real time. Until it has come, the device's.</summary>
public static class ServerTime
{
    /// <summary>The fetch failed over a certificate, which usually means that the device's clock is wrong.</summary>
    public static bool isCACertificateError;

    private static bool _isURL1 = true;
    private static Moment gameStartUtcTime;

    static ServerTime() =>
        FrameLoop.Resetting += () => (IsFetchedServerTime, isCACertificateError, _isURL1) = (false, false, true);

    public static string URL1 => Constants.Setting.timeUrl1;

    public static string URL2 => Constants.Setting.timeUrl2;

    public static bool IsFetchedServerTime { get; private set; }

    public static Moment Now => IsFetchedServerTime ? ToLocal(UtcNow) : Clock.LocalNow;

    public static Moment UtcNow => IsFetchedServerTime ? gameStartUtcTime.AddSeconds(Clock.RealTime) : Clock.UtcNow;

    public static Moment ParseToUtcTime(double seconds) => DateTime.StandardUtcTime.AddSeconds(seconds);

    public static Moment ParseToLocalTime(double seconds) => ToLocal(ParseToUtcTime(seconds));

    /// <summary>Asks the two endpoints by turns, one each time.</summary>
    public static IEnumerator FetchNow()
    {
        IsFetchedServerTime = false;
        var (askedAt, url) = (Clock.RealTime, _isURL1 ? URL2 : URL1);
        _isURL1 = !_isURL1;
        // A build without a time server has nothing to fail at.
        if (url.Length == 0)
            yield break;

        Log.Info("url:" + url);
        using var request = WebRequest.Get(url).Send();
        yield return request;
        if (request.Succeeded && double.TryParse(request.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && IsUsable(seconds))
            Accept(seconds, askedAt);
        else
            Reject(request.Error);
    }

    private static Moment ToLocal(Moment utc) =>
        Moment.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Provider.LocalTimeZone), DateTimeKind.Local);

    // A year's room at both ends of the calendar, since the clock runs on from there.
    private static bool IsUsable(double seconds) =>
        seconds > (Moment.MinValue.AddYears(1) - Moment.UnixEpoch).TotalSeconds
        && seconds < (Moment.MaxValue.AddYears(-1) - Moment.UnixEpoch).TotalSeconds;

    // The answer is taken as the time at which it was asked for.
    private static void Accept(double seconds, double askedAt)
    {
        (gameStartUtcTime, IsFetchedServerTime, isCACertificateError) = (ParseToUtcTime(seconds - askedAt), true, false);
        Log.Info($"[Time]获取到服务器本地区时间：{Now:yyyy-MM-dd HH:mm:ss}");
        Log.Info($"[Time]获取到服务器UTC时间：{UtcNow:yyyy-MM-dd HH:mm:ss}");
    }

    private static void Reject(string? error)
    {
        Log.Error("[Time]TIME_SYNC_FAILED");
        if (string.IsNullOrEmpty(error))
            return;
        Log.Error("[Time]Error: " + error);
        if (!error.Contains("certificate"))
            return;
        Log.Error("[Time]检测到证书错误");
        isCACertificateError = true;
    }
}
