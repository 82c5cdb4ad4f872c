namespace Engine.Core;

/// <summary>How serious a log line is. <see cref="Exception"/> marks a piece of work that was ended by one.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An error that the player must hear of, such as a save that could not be read.</summary>
    Loss,
    Exception,
}

/// <summary>The program's log. It may be written from any thread.</summary>
public static class Log
{
    private static readonly Lock FileGate = new();
    private static StreamWriter? _file;

    /// <summary>Whether lines reach <see cref="Output"/>. Losses and exceptions always do.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where lines are printed; none keeps the log quiet.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    /// <summary>Raised for every line, also while the log is switched off, so that tools can watch for trouble.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Loss(string message) => Write(LogLevel.Loss, message);

    public static void Exception(Exception error, string? where = null) =>
        Write(LogLevel.Exception, where is null ? error.ToString() : $"{where}: {error}");

    /// <summary>
    /// Keeps every error in a file as well, whether the log is switched on or not, so that the cause of a
    /// failure outlives the program. The file's last run is kept beside it with ".old" before its name's extension.
    /// </summary>
    /// <returns>False when the file cannot be opened; the log then goes on without it.</returns>
    public static bool KeepIn(string path)
    {
        lock (FileGate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                if (File.Exists(path))
                    File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                _file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Output?.WriteLine($"Warning: the log cannot be kept in {path}: {error.Message}");
            }
            return _file is not null;
        }
    }

    /// <summary>Closes the file of <see cref="KeepIn"/>.</summary>
    public static void StopKeeping()
    {
        lock (FileGate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        if (Enabled || level >= LogLevel.Loss)
            Output?.WriteLine(level is LogLevel.Info or LogLevel.Loss ? message : $"{level}: {message}");
        if (level >= LogLevel.Error && _file is not null)
            KeepLine(level, message);
    }

    private static void KeepLine(LogLevel level, string message)
    {
        lock (FileGate)
        {
            try
            {
                _file?.WriteLine($"{Clock.LocalNow:yyyy-MM-dd HH:mm:ss} {level}: {message}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk is among the troubles that the file records; the lines are then lost, the game goes on.
            }
        }
    }
}
