using System.Diagnostics;

namespace Desktop.Phone;

/// <summary>How the stand-in for the phone behaves. The defaults show no ads and keep every reward available offline.</summary>
public sealed record PhoneSettings
{
    public string Channel { get; init; } = "DESKTOP";

    /// <summary>The connection that the game is told of, whatever the machine has. Videos are refused without one.</summary>
    public NetworkKind Network { get; init; } = NetworkKind.Local;

    /// <summary>Shows stand-ins for banners and interstitials, so that their rules can be tried.</summary>
    public bool PlaceholderAds { get; init; }

    /// <summary>What shows web pages; without it they end in the log.</summary>
    public Action<Uri>? Browser { get; init; }

    /// <summary>A player's settings: the system's browser, and PANLORE_CHANNEL, PANLORE_NETWORK and PANLORE_ADS.</summary>
    public static PhoneSettings FromEnvironment()
    {
        var defaults = new PhoneSettings();
        return new()
        {
            Channel = Environment.GetEnvironmentVariable("PANLORE_CHANNEL") ?? defaults.Channel,
            Network = Enum.TryParse(Environment.GetEnvironmentVariable("PANLORE_NETWORK"), true, out NetworkKind network)
                ? network
                : defaults.Network,
            PlaceholderAds = Environment.GetEnvironmentVariable("PANLORE_ADS") == "1",
            Browser = OpenInSystemBrowser,
        };
    }

    private static void OpenInSystemBrowser(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Warning($"No browser opened {page}: {error.Message}");
        }
    }
}
