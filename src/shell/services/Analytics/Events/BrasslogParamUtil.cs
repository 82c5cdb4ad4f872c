namespace KORVEL.Brasslog.Runtime;

/// <summary>The values that events are stamped with.</summary>
public static class BrasslogParamUtil
{
    private const string SeqKey = "BrasslogSeq";
    private const int SeqLimit = 1_000_000;

    /// <summary>Seconds since 1970 by the device's clock, to the nearest one.</summary>
    public static long GetTime() => (long)Math.Round(SecondsSinceEpoch);

    /// <summary>The next sequence number: 1 to 999999 and round again, across restarts.</summary>
    public static int GetSeq()
    {
        var seq = Preferences.GetInt(SeqKey, 1);
        if (seq >= SeqLimit) seq = 1;
        Preferences.Set(SeqKey, seq + 1);
        Preferences.Save();
        return seq;
    }

    public static string GetNetworkType() => ZRNative.Instance.IsWifiNetworkAvailable() ? "WIFI" : "4G";

    public static string GetDefaultConfVersion() => Device.AppVersion.Replace(".", "").PadRight(4, '0');

    internal static double SecondsSinceEpoch => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
