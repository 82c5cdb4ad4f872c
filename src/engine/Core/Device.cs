using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>What kind of connection the device reports.</summary>
public enum NetworkKind
{
    None,
    Metered,
    Local,
}

/// <summary>What draws the picture.</summary>
public sealed record GraphicsInfo(string Name, int MemoryMegabytes, string Interface, string Version);

/// <summary>The machine the game runs on. The host fills this in before the first scene.</summary>
public static class Device
{
    private const string IdKey = "DeviceId";

    /// <summary>Where saves and downloads are kept.</summary>
    public static string DataFolder { get; set; } = "";

    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The read-only content that ships beside the program.</summary>
    public static string PackagedFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string AppVersion { get; set; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    /// <summary>Goes up when bundles packed for an earlier engine can no longer be read.</summary>
    public static string EngineVersion => "1";

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string Name => Environment.MachineName;
    public static string Processor => $"{RuntimeInformation.ProcessArchitecture} x {Environment.ProcessorCount}";
    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public static GraphicsInfo Graphics { get; set; } = new("None", 0, "Software", "");

    /// <summary>A random id, made at its first use and kept with the preferences.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.Has(IdKey))
                Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(IdKey);
        }
    }

    /// <summary>Shows a web page. Without one, pages end in the log.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>The user's language as a tag such as "en-US" or "zh-TW".</summary>
    public static string Language { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static NetworkKind Network { get; set; } = NetworkKind.Local;

    /// <summary>Stands in for the disk's answer, to rehearse a full one.</summary>
    public static long? PretendedFreeBytes { get; set; }

    public static long FreeBytes =>
        PretendedFreeBytes ?? new DriveInfo(Directory.CreateDirectory(DataFolder).FullName).AvailableFreeSpace;

    /// <summary>Opens an http or https address. Anything else is refused, since the system might run it.</summary>
    public static void OpenPage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web page, so not opened: {address}");
            return;
        }

        Log.Info($"Opening {page}");
        Browser?.Invoke(page);
    }
}
