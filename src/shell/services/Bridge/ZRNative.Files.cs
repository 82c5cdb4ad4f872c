/*
 * Reads, writes and deletes files below the device's data folder. InDataFolder resolves the paths,
 * so callers may pass one relative to that folder or one that already contains it. Writes go
 * through Writable, which makes the parent folder first, and reads go through Read, which turns a
 * missing file into null.
 */
namespace KORVEL;

public abstract partial class ZRNative
{
    public virtual string GetCachesFolderPath(string? folder) => GetWritableFolderPath(folder, false);

    public virtual string GetWritableFolderPath(string? folder, bool useDefault = false)
    {
        var path = $"{Device.DataFolder}/{folder}";
        // Null or empty gives the data folder itself with its slash, and nothing is created.
        if (string.IsNullOrEmpty(folder)) return path;
        CreatePath(path);
        return path.EndsWith('/') ? path : path + "/";
    }

    public virtual bool CreatePath(string path, bool useDefault = false)
    {
        if (!IsPathExist(path)) Directory.CreateDirectory(InDataFolder(path));
        return true;
    }

    public virtual bool IsPathExist(string path, bool useDefault = false) => Path.Exists(InDataFolder(path.Replace("//", "/")));

    public virtual bool WriteFile(string path, byte[] bytes, bool useDefault = false)
    {
        File.WriteAllBytes(Writable(path), bytes);
        return true;
    }

    public virtual bool WriteFileString(string path, string content)
    {
        File.WriteAllText(Writable(path), content);
        return true;
    }

    public virtual byte[]? ReadFile(string path, long length = 0, bool useDefault = false) => Read(path, File.ReadAllBytes);

    public virtual string? ReadFileString(string path) => Read(path, File.ReadAllText);

    public virtual void DeleteFile(string path)
    {
        // A missing file is no error here; File.Delete alone would throw if the parent folder were
        // missing.
        if (File.Exists(InDataFolder(path))) File.Delete(InDataFolder(path));
    }

    /// <summary>
    /// Applying this twice changes nothing, which Writable relies on: its resolved path comes
    /// through here again in CreatePath and IsPathExist.
    /// </summary>
    private static string InDataFolder(string path) => path.Contains(Device.DataFolder) ? path : $"{Device.DataFolder}/{path}";

    private string Writable(string path)
    {
        path = InDataFolder(path);
        CreatePath(Path.GetDirectoryName(path)!);
        return path;
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        path = InDataFolder(path);
        if (File.Exists(path)) return read(path);
        Log.Error("FILE NOT EXIST:" + path);
        return null;
    }
}
