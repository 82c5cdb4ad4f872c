namespace Engine.Scenes;

/// <summary>A node or a component, for words that can follow either.</summary>
public interface IHasNode
{
    Node Node { get; }
}
