namespace Engine.Scenes;

/// <summary>Root nodes that are loaded and unloaded together.</summary>
[Shared]
public sealed class Scene(string name)
{
    public string Name => name;
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    internal void DestroyAll()
    {
        // Destroy hooks may add nodes or take some away.
        while (RootList.Find(root => !root.IsDying) is { } next)
            next.DestroyNow();
    }
}
