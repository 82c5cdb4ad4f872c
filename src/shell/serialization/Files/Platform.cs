namespace Shell.Serialization;

/// <summary>The two folders that files are kept in: the one that ships with the game and the player's own.</summary>
public static class Platform
{
    public static string STREAMING_ASSETS_PATH => Device.PackagedFolder;
    public static string PERSISTENT_DATA_PATH => Device.DataFolder;
}
