namespace Engine.Tracks;

/// <summary>A node, or any component standing for its node.</summary>
public readonly record struct Actor(Node Node)
{
    public static implicit operator Actor(Node node) => new(node);

    public static implicit operator Actor(Component component) => new(component.Node);
}
