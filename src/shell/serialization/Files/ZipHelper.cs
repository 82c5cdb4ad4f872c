/*
 * Packs folders, path lists or ready streams into a zip archive, and unpacks an archive to disk or
 * into memory. Packing ends in the CreateZipFiles overload that takes streams: the overload for
 * paths walks folders and passes it one opened file at a time. Unpacking runs through
 * ForEachEntry, which owns the archive and calls back for each entry, while Extract copies the
 * content and checks it. Names inside the archive use forward slashes, and the root that packing
 * strips from a path is the counterpart of the target folder that unpacking puts in front.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Shell.Serialization;

/// <summary>
/// Packs and unpacks zip archives. An entry's name is its path below the root. Every stream passed in is closed.
/// </summary>
public static partial class ZipHelper
{
    /// <summary>
    /// Extract takes this many bytes from the stack, so it has to stay small.
    /// </summary>
    private const int BufferSize = 2048;

    /// <summary>
    /// Matches names such as "/a", "\a" and "C:a". Joined to the root, "/a" would resolve to a path
    /// inside it and pass the prefix test, so such names need a test of their own.
    /// </summary>
    [GeneratedRegex(@"^([/\\]|[A-Za-z]:)")]
    private static partial Regex AbsoluteName { get; }

    public static void CreateZip(string sourceFolder, string archivePath) => CreateZip(sourceFolder, File.Create(archivePath));

    public static void CreateZip(string sourceFolder, Stream output)
    {
        // Disposing the archive writes its central directory and closes the output; without that
        // the zip could not be read.
        using var archive = new ZipArchive(output, ZipArchiveMode.Create);
        // With the root "/data/save/", the file "/data/save/a/b.txt" becomes the entry "a/b.txt".
        CreateZipFiles([sourceFolder], archive, WithSeparator(sourceFolder));
    }

    public static void CreateZip(string rootPath, IEnumerable<(string name, Stream stream)> entries, Stream output)
    {
        using var archive = new ZipArchive(output, ZipArchiveMode.Create);
        CreateZipFiles(entries, archive, rootPath);
    }

    public static void CreateZip(IEnumerable<string> paths, string parentPath, string archivePath)
    {
        using var archive = new ZipArchive(File.Create(archivePath), ZipArchiveMode.Create);
        CreateZipFiles(paths, archive, parentPath);
    }

    /// <summary>Adds files, and the whole trees of folders.</summary>
    public static void CreateZipFiles(IEnumerable<string> paths, ZipArchive archive, string rootPath)
    {
        // Ordinal sorting keeps the entry order independent of the file system. An empty folder
        // yields no paths and so leaves no entry, and a path that does not exist makes
        // File.OpenRead throw.
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
                CreateZipFiles(Directory.GetFileSystemEntries(path).Order(StringComparer.Ordinal), archive, rootPath);
            else
                CreateZipFiles([(path, File.OpenRead(path))], archive, rootPath);
        }
    }

    public static void CreateZipFiles(IEnumerable<(string name, Stream stream)> entries, ZipArchive archive, string rootPath)
    {
        foreach (var (path, stream) in entries)
        {
            // Copying starts at the stream's current position, so a caller who has just filled a
            // stream must rewind it first.
            using var source = stream;
            // A path that does not start with the root keeps its whole name, apart from leading
            // slashes.
            var name = path.CustomStartsWith(rootPath) ? path[rootPath.Length..] : path;
            // The library stamps the entry with the local time.
            using var target = archive.CreateEntry(name.Replace('\\', '/').TrimStart('/'), CompressionLevel.SmallestSize).Open();
            // An archive in create mode allows one open entry at a time; the target is disposed at
            // the end of each turn, before the next entry is created.
            source.CopyTo(target);
        }
    }

    public static void UnzipFile(string archivePath, string targetFolder) =>
        UnzipStream(File.OpenRead(archivePath), targetFolder);

    /// <summary>Fails at the first entry that would land outside the folder.</summary>
    public static void UnzipStream(Stream stream, string targetFolder)
    {
        // The closing separator keeps sibling folders out: for the target "/out", the entry
        // "../outer/x" resolves to "/outer/x", which starts with "/out" but not with "/out/".
        var root = WithSeparator(Directory.CreateDirectory(targetFolder).FullName);
        ForEachEntry(stream, entry =>
        {
            // GetFullPath resolves any ".." first, so the prefix test sees the real destination.
            // Both tests come before anything is created for the entry, but entries unpacked
            // earlier stay on disk.
            var path = Path.GetFullPath(root + entry.FullName.Replace('\\', '/'));
            if (AbsoluteName.IsMatch(entry.FullName) || !path.CustomStartsWith(root))
                throw new InvalidDataException($"The entry {entry.FullName} lies outside the target folder");
            // An archive need not list its folders, so the parent is made for every file. A folder
            // entry's path ends in a separator, so here its "parent" is the folder itself.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (IsFolder(entry))
                return;
            using var file = File.Create(path);
            Extract(entry, file);
        });
    }

    /// <summary>The files of the archive, each stream positioned at its end.</summary>
    public static List<(string name, MemoryStream stream)> UnzipStream(Stream stream)
    {
        var files = new List<(string, MemoryStream)>();
        ForEachEntry(stream, entry =>
        {
            if (IsFolder(entry))
                return;
            var content = new MemoryStream();
            Extract(entry, content);
            files.Add((entry.FullName, content));
        });
        return files;
    }

    private static string WithSeparator(string folder) =>
        Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;

    private static bool IsFolder(ZipArchiveEntry entry) => entry.FullName is [.., '/' or '\\'];

    // The library does not compare checksums, so damage would otherwise unpack as wrong content.
    private static void Extract(ZipArchiveEntry entry, Stream target)
    {
        using var source = entry.Open();
        var checksum = new System.IO.Hashing.Crc32();
        Span<byte> buffer = stackalloc byte[BufferSize];
        // A read may return fewer bytes than the buffer holds, so only the filled part is hashed
        // and written; zero means the end.
        while (source.Read(buffer) is > 0 and var count)
        {
            checksum.Append(buffer[..count]);
            target.Write(buffer[..count]);
        }
        if (checksum.GetCurrentHashAsUInt32() != entry.Crc32)
            throw new InvalidDataException($"The entry {entry.FullName} is damaged");
    }

    /// <summary>
    /// The try block covers opening the archive as well as the callback, so a malformed archive, a
    /// refused name and a damaged entry are all logged, then rethrown with their stack trace
    /// intact.
    /// </summary>
    private static void ForEachEntry(Stream stream, Action<ZipArchiveEntry> unpack)
    {
        try
        {
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
                unpack(entry);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }
}
