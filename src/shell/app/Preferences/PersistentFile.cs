/*
 * Stores each object in a file of its own and reports failure by return value instead of
 * exceptions, except in Delete. Save writes a temporary file and moves it over the regular one.
 * For a backup, call SaveTemp and then MoveTempAsRegular; afterwards RecoverFromBackup brings the
 * old file back or DeleteBackup drops it.
 */
using Shell.Data;

namespace Shell.App;

/// <summary>Keeps objects in ".dat" files of a provider's folder.</summary>
public sealed class PersistentFile(IPathProvider pathProvider) : IPersistentFile
{
    private const string FILE_SUFFIX = ".dat";

    public string GetWorkingDir() => pathProvider.GetLoadPath();

    /// <summary>
    /// The temporary and backup paths extend this one, so the moves stay within one folder.
    /// </summary>
    public string GetFileFullPath(string fileName) => Path.Combine(GetWorkingDir(), fileName + FILE_SUFFIX);

    public void SetPathProvider(IPathProvider provider) => pathProvider = provider;

    public void Delete(string fileName) => File.Delete(Path.Combine(pathProvider.GetSavePath(), fileName + FILE_SUFFIX));

    public T? Read<T>(string fileName, Action<Exception>? onError = null)
    {
        try
        {
            // A missing file is created empty, and an empty file gives the default without calling
            // onError.
            using var file = File.Open(GetFileFullPath(fileName), FileMode.OpenOrCreate);
            using var reader = new BinaryReader(file);
            return file.Length > 0 ? reader.Deserialize<T>() : default;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            onError?.Invoke(error);
            return default;
        }
    }

    /// <summary>
    /// The move is tried only if the temporary file was written, so a failed write leaves the
    /// stored file as it was.
    /// </summary>
    public bool Save<T>(string fileName, T value) =>
        SaveTemp(fileName, value) && Attempt(() => File.Move(TempPath(fileName), GetFileFullPath(fileName), overwrite: true));

    public bool SaveTemp<T>(string fileName, T value) => Attempt(() => File.WriteAllBytes(TempPath(fileName), value.Serialize()));

    public bool MoveTempAsRegular(string fileName) => Attempt(() =>
    {
        // This must come first, because the next move does not overwrite. It replaces an earlier
        // backup; if the next move then fails, the old contents are still in the backup.
        MoveIfPresent(GetFileFullPath(fileName), BackupPath(fileName));
        File.Move(TempPath(fileName), GetFileFullPath(fileName));
    });

    /// <summary>
    /// Having no backup also counts as success, and the regular file is then left alone.
    /// </summary>
    public bool RecoverFromBackup(string fileName) =>
        Attempt(() => MoveIfPresent(BackupPath(fileName), GetFileFullPath(fileName)));

    public bool DeleteBackup(string fileName) => Attempt(() => File.Delete(BackupPath(fileName)));

    private string TempPath(string fileName) => GetFileFullPath(fileName) + ArchiveManager.TempSuffix;

    private string BackupPath(string fileName) => GetFileFullPath(fileName) + ArchiveManager.BackupSuffix;

    private static void MoveIfPresent(string source, string target)
    {
        if (File.Exists(source))
            File.Move(source, target, overwrite: true);
    }

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return false;
        }
    }
}
