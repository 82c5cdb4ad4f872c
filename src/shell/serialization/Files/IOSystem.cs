using System.Diagnostics.CodeAnalysis;

namespace Shell.Serialization;

/// <summary>The events of the <see cref="IOSystem"/>.</summary>
public static class IOEvents
{
    /// <summary>A disk test found too little room. Sent once a frame at most.</summary>
    public readonly record struct DiskFull;
}

/// <summary>Whole-file reads and writes that respect a full disk. The forms with an error to give back never throw.</summary>
public class IOSystem : AbstractSystem
{
    private const string _TEMP = ".temp";
    private const string _LOCK = ".lock";
    private const string _BACKUP = ".bak";
    private const string _SUCCEED = ".succeed";
    private const string DiskFullText = "磁盘已满";

    private int _preFrameCount = -1;
    private bool _isDiskEnough;

    /// <summary>Asks the disk once a frame.</summary>
    public bool IsDiskEnough()
    {
        if (_preFrameCount == Clock.Frame)
            return _isDiskEnough;
        _preFrameCount = Clock.Frame;
        _isDiskEnough = DiskUtility.IsDiskEnough();
        if (!_isDiskEnough)
        {
            LogError(DiskFullText);
            this.SendEvent<IOEvents.DiskFull>();
        }
        return _isDiskEnough;
    }

    public bool IsFileAccessible(string filePath) =>
        Try(() => File.Open(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose(), out _);

    public Task<bool> IsFileAccessibleAsync(string filePath) => Task.Run(() => IsFileAccessible(filePath));

    /// <summary>One rename, so a move that fails leaves the target as it was.</summary>
    public void MoveFile(string srcFilePath, string dstFilePath, bool overwrite = false)
    {
        if (!File.Exists(srcFilePath))
            throw new IOException("路径不存在：" + srcFilePath);
        if (!overwrite && File.Exists(dstFilePath))
            throw new IOException("文件已存在：" + dstFilePath);
        File.Move(srcFilePath, dstFilePath, overwrite);
    }

    public bool SafeMoveFile(
        string srcFilePath, string dstFilePath, [NotNullWhen(false)] out Exception? error, bool overwrite = false) =>
        Try(() => MoveFile(srcFilePath, dstFilePath, overwrite), out error);

    public bool SafeDeleteFile(string filePath, [NotNullWhen(false)] out Exception? error) =>
        Try(() => Delete(filePath), out error);

    public byte[]? ReadAllBytes(string filePath, out Exception? error)
    {
        byte[]? bytes = null;
        Try(() => bytes = File.ReadAllBytes(filePath), out error);
        return bytes;
    }

    /// <summary>Writes in place: a crash may leave part of the file.</summary>
    public void WriteAllBytes(string filePath, byte[] bytes)
    {
        RequireRoomFor(filePath);
        File.WriteAllBytes(filePath, bytes);
    }

    public bool WriteAllBytes(string filePath, byte[] bytes, [NotNullWhen(false)] out Exception? error) =>
        Try(() => WriteAllBytes(filePath, bytes), out error);

    /// <summary>Wherever this is cut short, <see cref="SafeReadAllBytes"/> finds the old content or the new.</summary>
    public bool SafeWriteAllBytes(string filePath, byte[] bytes, [NotNullWhen(false)] out Exception? error) => Try(
        () =>
        {
            RequireRoomFor(filePath);
            // Markers that an earlier crash left would be taken for this write's.
            Recover(filePath);
            foreach (var step in SafeWriteSteps(filePath, bytes))
                step();
        },
        out error);

    public byte[]? SafeReadAllBytes(string filePath, out Exception? error) =>
        Try(() => Recover(filePath), out error) ? ReadAllBytes(filePath, out error) : null;

    /// <summary>While only the lock exists the old content counts; from the success marker on, the new.</summary>
    protected virtual IEnumerable<Action> SafeWriteSteps(string file, byte[] bytes) =>
    [
        () => WriteThrough(file + _TEMP, bytes),
        () => File.WriteAllBytes(file + _LOCK, []),
        () => MoveIfPresent(file, file + _BACKUP),
        () => MoveFile(file + _TEMP, file, overwrite: true),
        () => File.WriteAllBytes(file + _SUCCEED, []),
        () => Delete(file + _LOCK),
        () => Delete(file + _BACKUP),
        () => Delete(file + _SUCCEED),
    ];

    private static void Recover(string file)
    {
        if (File.Exists(file + _SUCCEED))
        {
            Delete(file + _LOCK);
            Delete(file + _BACKUP);
            Delete(file + _SUCCEED);
        }
        else if (File.Exists(file + _LOCK))
        {
            MoveIfPresent(file + _BACKUP, file);
            Delete(file + _LOCK);
        }
    }

    private static void WriteThrough(string path, byte[] bytes)
    {
        using var stream = File.Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void MoveIfPresent(string source, string target)
    {
        if (File.Exists(source))
            File.Move(source, target, overwrite: true);
    }

    private static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private static bool Try(Action work, [NotNullWhen(false)] out Exception? error)
    {
        try
        {
            work();
            error = null;
        }
        catch (Exception failure)
        {
            error = failure;
        }
        return error is null;
    }

    private void RequireRoomFor(string filePath)
    {
        if (!IsDiskEnough())
            throw new IOException($"{DiskFullText}: {filePath}");
    }
}
