namespace Playtest.Playing;

/// <summary>Looks after every step for what play passes over: logged errors, missing things and numbers that are none.</summary>
internal sealed class Watchdog : IDisposable
{
    // The launcher announces at error level that it switches the log off.
    private readonly List<string> _excused = ["SettingAsset中日志"];
    private volatile string? _trouble;

    public Watchdog()
    {
        Log.Written += OnLogged;
        Diagnostics.Missed += OnMissed;
    }

    /// <summary>Lets troubles that contain this text pass.</summary>
    public void Excuse(string text) => _excused.Add(text);

    public void Check()
    {
        foreach (var scene in World.Scenes)
            CheckPoses(scene.Roots);
        if (Interlocked.Exchange(ref _trouble, null) is { } trouble)
            throw new PlayFailedException(trouble);
    }

    public void Dispose()
    {
        Log.Written -= OnLogged;
        Diagnostics.Missed -= OnMissed;
    }

    private void CheckPoses(IReadOnlyList<Node> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is not { Active: true } node)
                continue;
            if (!(node.LocalPosition + node.Scale + node.LocalEuler).IsFinite)
                Note($"the pose of {node.Path} is not a number");
            CheckPoses(node.Children);
        }
    }

    private void OnLogged(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
            Note(message);
    }

    private void OnMissed(string kind, string name) => Note($"there is no {kind} \"{name}\"");

    private void Note(string trouble)
    {
        if (!_excused.Exists(trouble.Contains))
            _trouble ??= trouble;
    }
}
