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

    private static void Write(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        if (Enabled || level >= LogLevel.Loss)
            Output?.WriteLine(level is LogLevel.Info or LogLevel.Loss ? message : $"{level}: {message}");
    }
}
