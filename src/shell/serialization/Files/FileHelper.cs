using System.Text;

namespace Shell.Serialization;

/// <summary>A toolbox of whole-file writes, folder copies, paths, and reads from files or addresses.</summary>
public static partial class FileHelper
{
    private const int Kilobyte = 1024;

    public static void ConfirmDirectory(string folder) => Directory.CreateDirectory(folder);

    public static void ConfirmFolderOf(string path) => ConfirmDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    public static void WriteTextToFile(string path, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteBytesToFile(path, bytes, bytes.Length);
    }

    public static void WriteBytesToFile(string path, byte[]? bytes, int length)
    {
        ConfirmFolderOf(path);
        CreateAssetbundleFile(path, bytes, length);
    }

    /// <summary>Like <see cref="WriteBytesToFile"/>, into a folder that must exist.</summary>
    public static void CreateAssetbundleFile(string path, byte[]? bytes, int length) =>
        File.WriteAllBytes(path, bytes is null || length <= 0 ? [] : bytes.AsSpan(0, length));

    public static bool CopyFile(string source, string target, bool overwrite)
    {
        if (!File.Exists(source))
            return false;
        ConfirmFolderOf(target);
        File.Copy(source, target, overwrite);
        return true;
    }

    /// <summary>Extensions are given with their dot.</summary>
    public static bool IsIgnoreFile(string fileName, IEnumerable<string>? extensions) =>
        extensions?.Contains(Path.GetExtension(fileName)) == true;

    public static bool IsIgnoreFolder(string folder, IEnumerable<string>? names) =>
        names?.Contains(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder))) == true;

    /// <summary>Copies a tree. A failure ends the copy of its own folder, is logged, and makes the result false.</summary>
    public static bool CopyDirectoryAllChildren(
        string source, string target, string[]? ignoredExtensions = null, string[]? ignoredFolders = null, bool overwrite = false,
        Action<string>? onCopied = null)
    {
        if (IsIgnoreFolder(source, ignoredFolders))
            return true;
        try
        {
            foreach (var file in Directory.GetFiles(source))
            {
                var copy = Path.Combine(target, Path.GetFileName(file));
                if (IsIgnoreFile(file, ignoredExtensions) || (!overwrite && File.Exists(copy)))
                    continue;
                if (!Directory.Exists(target))
                    Directory.CreateDirectory(target).Attributes = File.GetAttributes(source);
                File.Copy(file, copy, overwrite: true);
                onCopied?.Invoke(copy);
            }
            var succeeded = true;
            foreach (var folder in Directory.GetDirectories(source))
                succeeded &= CopyDirectoryAllChildren(
                    folder, Path.Combine(target, Path.GetFileName(folder)), ignoredExtensions, ignoredFolders, overwrite,
                    onCopied);
            return succeeded;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Replaces the target's files with those of a whole tree, a/b.txt becoming a_b.txt.</summary>
    public static bool CopyDirectoryToFlatFolder(string source, string target, string[]? ignoredExtensions = null)
    {
        try
        {
            source = source.Replace('\\', '/');
            var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories);
            if (Directory.CreateDirectory(target).GetFiles().IsNotEmpty())
                DeleteAllChild(target);
            foreach (var file in files.Where(file => !IsIgnoreFile(file, ignoredExtensions)))
            {
                var copy = Path.Combine(target, Path.GetRelativePath(source, file).FormatPath().Replace('/', '_'));
                Log.Info($"{file}\n=>\n{copy}");
                File.Copy(file, copy, overwrite: true);
            }
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return false;
        }
    }

    /// <summary>The two are joined as they are, without a separator.</summary>
    public static void DeleteFile(string folder, string name) => File.Delete(folder + name);

    /// <summary>True when there was such a file and it is gone now.</summary>
    public static bool DeleteFiles(string folder, string fileName)
    {
        var path = Path.Join(folder, fileName);
        if (!File.Exists(path))
            return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Empties a folder, sparing the entries that have one of the filter's attributes.</summary>
    public static void DeleteAllChild(string folder, FileAttributes filter = FileAttributes.None)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos().Where(entry => (entry.Attributes & filter) == 0))
        {
            if (entry is DirectoryInfo subfolder)
                subfolder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    /// <summary>In kilobytes, each file rounded down.</summary>
    public static int GetAllFileSize(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => (int)(GetFileSize(file) / Kilobyte))
        : 0;

    public static long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    public static uint GetFileCrc(string path) => File.Exists(path) ? CryptUtils.CRC32FromFile(path) : 0;

    /// <summary>What follows the last occurrence of the root, with forward slashes.</summary>
    public static string AbsoluteToRelativePath(string root, string absolutePath)
    {
        var path = absolutePath.Replace('\\', '/');
        var at = path.LastIndexOf(root, StringComparison.Ordinal);
        if (at < 0)
            return path;
        var rest = path[(at + root.Length)..];
        return rest.StartsWith('/') ? rest[1..] : rest;
    }

    public static string GetPathWithoutExtension(string path) =>
        path.LastIndexOf('.') is var dot && dot > path.LastIndexOfAny(['/', '\\']) ? path[..dot] : path;

    public static string CreateFileName(string prefix, int number, string suffix, int minimumDigits) =>
        prefix + number.ToString($"D{minimumDigits}") + suffix;

    public static string GetWritableFolderPath(string folder)
    {
        var path = $"{Platform.PERSISTENT_DATA_PATH}/{folder}";
        ConfirmDirectory(path);
        return path;
    }

    public static string GetCachesFolderPath(string folder) => GetWritableFolderPath(folder);

    public static string GetTemporaryFolderPath() => Device.CacheFolder + "/";
}
