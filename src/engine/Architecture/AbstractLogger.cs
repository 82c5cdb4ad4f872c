namespace Engine.Architecture;

/// <summary>A base for services whose log lines start with their name: "[tag] message".</summary>
[Shared]
public abstract class AbstractLogger
{
    public virtual string logTag => GetType().Name;

    public virtual void Log(string message, object? context = null) => Core.Log.Info($"[{logTag}] {message}");
    public virtual void LogWarning(string message, object? context = null) => Core.Log.Warning($"[{logTag}] {message}");
    public virtual void LogError(string message, object? context = null) => Core.Log.Error($"[{logTag}] {message}");
}
