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

/// <summary>The machine the game runs on. The host fills this in before the first scene.</summary>
public static class Device
{
    /// <summary>Where saves and downloads are kept.</summary>
    public static string DataFolder { get; set; } = "";

    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The read-only content that ships beside the program.</summary>
    public static string PackagedFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string AppVersion { get; set; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The user's language as a tag such as "en-US" or "zh-TW".</summary>
    public static string Language { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static NetworkKind Network { get; set; } = NetworkKind.Local;

    /// <summary>Stands in for the disk's answer, to rehearse a full one.</summary>
    public static long? PretendedFreeBytes { get; set; }

    public static long FreeBytes => PretendedFreeBytes ?? new DriveInfo(Directory.CreateDirectory(DataFolder).FullName).AvailableFreeSpace;
}
