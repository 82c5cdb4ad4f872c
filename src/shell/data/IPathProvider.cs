namespace Shell.Data;

/// <summary>Says which folders a store writes to and reads from. Both paths end with a slash.</summary>
public interface IPathProvider
{
    string GetSavePath();

    string GetLoadPath();
}

/// <summary>Points a store at the folder of the player's archive.</summary>
public sealed class ArchivePathProvider : IPathProvider
{
    public string GetSavePath() => ArchiveManager.RootPath;

    public string GetLoadPath() => ArchiveManager.RootPath;
}
