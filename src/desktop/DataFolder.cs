namespace Desktop;

/// <summary>
/// The folder of the player's saves, held for this process alone: the save code relies on being the only writer.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="CannotStartException">Another copy holds the folder, or it cannot be written.</exception>
    public DataFolder(string path)
    {
        var lockPath = Path.Combine(path, "in-use");
        try
        {
            Directory.CreateDirectory(path);
            File.Create(Path.Combine(path, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"Panlore cannot write to its data folder {path}: {error.Message}");
        }

        try
        {
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"Panlore is already running with the data folder {path}.");
        }

        Device.DataFolder = path;
    }

    /// <summary>Under XDG_DATA_HOME on Linux, and the user's application data elsewhere.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "panlore");

    public void Dispose() => _lock.Dispose();
}
