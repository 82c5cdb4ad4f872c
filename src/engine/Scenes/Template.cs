namespace Engine.Scenes;

/// <summary>A subtree that can be made again and again, by running the code that builds it.</summary>
public sealed class Template : Asset
{
    private readonly Action<Node> _build;

    public Template(string name, Action<Node> build) => (Name, _build) = (name, build);

    /// <summary>Builds a new copy, whose pose counts from the parent. Its create hooks have run when this returns.</summary>
    public Node Instantiate(Node? parent = null) => Node.Build(Name, parent, _build);
}
