namespace Packer.Frame;

/// <summary>
/// Lets one packer at a time write an output folder; another waits its turn. The lock is a file beside the folder, so
/// that it never ships, and the system frees it when its holder ends, however that happens.
/// </summary>
internal sealed class OutputLock : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10), Pause = TimeSpan.FromMilliseconds(100);

    private readonly FileStream _file;

    private OutputLock(FileStream file) => this._file = file;

    public static OutputLock Take(string outputFolder, Action<string> notice)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder));
        var path = folder + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var told = false; ; told = true)
        {
            try
            {
                return new OutputLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < Patience)
            {
                if (!told)
                    notice($"Another pack is writing {folder}; waiting for it to finish.");
                Thread.Sleep(Pause);
            }
            catch (IOException error)
            {
                throw new IOException(
                    $"Another pack has held {folder} for {Patience.TotalMinutes} minutes: {error.Message}", error);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
