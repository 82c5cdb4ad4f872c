namespace Shell.Serialization;

/// <summary>Whether the volume of the data folder has room. Sizes are whole megabytes.</summary>
public static class DiskUtility
{
    private const long _MB = 1 << 20;

    public static float MinimumSpace { get; set; } = 300;
    public static int SimulationAvailableSpace { get; set; } = 524288;

    public static string GetCheckPath() => Device.DataFolder;

    public static int Check() => int.CreateSaturating(Device.FreeBytes / _MB);

    public static int CheckAvailableSpace() => Check();

    public static int GetAvailableSpace() => Check();

    public static bool IsDiskEnough() => IsDiskEnough(0);

    /// <summary>The free space must exceed both the request and the minimum; the two are not added.</summary>
    public static bool IsDiskEnough(long byteCount) => Math.Max((float)byteCount / _MB, MinimumSpace) < Check();
}
