using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>Anything that can be destroyed while references to it remain: a node, a component or an asset.</summary>
public abstract class EngineObject
{
    // Ids stay unique over the process, as objects may outlive a run.
    [KeptAcrossRuns]
    private static int _lastId;

    /// <summary>Unique within the process and stable for the object's life.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public bool IsDestroyed { get; private protected set; }

    public sealed override int GetHashCode() => Id;
}

/// <summary>
/// The one way to ask whether something is there: <c>is null</c> and <c>?.</c> cannot see that it was destroyed.
/// </summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
