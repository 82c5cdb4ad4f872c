using Shell.Data;

namespace Shell.App;

/// <summary>Stores whole objects in files, by way of a temporary file and with an optional backup.</summary>
public interface IPersistentFile
{
    /// <summary>The stored object; the default when there is none or it cannot be read.</summary>
    T? Read<T>(string fileName, Action<Exception>? onError = null);

    bool Save<T>(string fileName, T value);

    bool SaveTemp<T>(string fileName, T value);

    /// <summary>Puts the temporary file in place and keeps the file it replaces as the backup.</summary>
    bool MoveTempAsRegular(string fileName);

    bool RecoverFromBackup(string fileName);

    bool DeleteBackup(string fileName);

    string GetFileFullPath(string fileName);

    string GetWorkingDir();

    void Delete(string fileName);

    void SetPathProvider(IPathProvider provider);
}
