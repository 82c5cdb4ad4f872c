namespace Engine.Architecture;

/// <summary>A handler's registration, by which it can be ended.</summary>
public interface IUnRegister
{
    void UnRegister();

    /// <summary>Ends the registration when the node is destroyed.</summary>
    IUnRegister EndWith(Node node)
    {
        node.Destroyed += UnRegister;
        return this;
    }
}
