namespace Engine.Core;

/// <summary>What went wrong with one of the player's files.</summary>
public enum SaveTroubleKind
{
    /// <summary>A file could not be read; it was kept beside itself as "*.damaged" and its data started afresh.</summary>
    Unreadable,

    /// <summary>Something could not be saved. What was saved before is still there.</summary>
    NotSaved,
}

/// <summary>
/// Collects the troubles with the player's files until the game can tell the player of them. Each store that saves reports
/// a failure only once until it has saved again, so that a folder that stays broken is not told of at every save.
/// </summary>
public static class SaveTrouble
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Failing = [];
    private static readonly List<(SaveTroubleKind Kind, Exception Cause)> Waiting = [];
    private static int _waitingCount;

    static SaveTrouble() => FrameLoop.Resetting += Forget;

    /// <summary>Logs the trouble with its cause, and keeps it for <see cref="Take"/>.</summary>
    /// <param name="store">Names what failed, such as a file, so that it is told of once until it works again.</param>
    /// <returns>False when the store was failing already, and nothing was logged.</returns>
    public static bool Report(SaveTroubleKind kind, string store, Exception cause, string what)
    {
        lock (Gate)
        {
            if (kind == SaveTroubleKind.NotSaved && !Failing.Add(store))
                return false;
            Waiting.Add((kind, cause));
            _waitingCount = Waiting.Count;
        }
        Log.Loss($"{what}: {cause}");
        return true;
    }

    /// <summary>
    /// Keeps an unreadable file or folder beside itself as "*.damaged" (or "*.damaged2" and on), before a fresh one is
    /// written over what a human may yet recover. A failure to keep it is logged and otherwise ignored.
    /// </summary>
    /// <param name="move">Whether a file is moved aside; else it is copied, which works even where it cannot move.</param>
    public static void SetAside(string path, bool move)
    {
        var kept = path + ".damaged";
        for (var copy = 2; File.Exists(kept) || Directory.Exists(kept); copy++)
            kept = $"{path}.damaged{copy}";
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, kept);
            else if (move)
                File.Move(path, kept);
            else
                File.Copy(path, kept);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be kept as {kept}: {error.Message}");
        }
    }

    /// <summary>A store saved again, so its next failure is news.</summary>
    public static void Recovered(string store)
    {
        lock (Gate)
            Failing.Remove(store);
    }

    /// <summary>Whether a store is failing now.</summary>
    public static bool IsFailing(string store)
    {
        lock (Gate)
            return Failing.Contains(store);
    }

    /// <summary>Whether anything waits for <see cref="Take"/>. It costs nothing, so it may be asked every frame.</summary>
    public static bool HasWaiting => Volatile.Read(ref _waitingCount) > 0;

    /// <summary>The troubles reported since the last call, oldest first.</summary>
    public static List<(SaveTroubleKind Kind, Exception Cause)> Take()
    {
        lock (Gate)
        {
            List<(SaveTroubleKind, Exception)> taken = [.. Waiting];
            Waiting.Clear();
            _waitingCount = 0;
            return taken;
        }
    }

    private static void Forget()
    {
        lock (Gate)
        {
            Failing.Clear();
            Waiting.Clear();
            _waitingCount = 0;
        }
    }
}
