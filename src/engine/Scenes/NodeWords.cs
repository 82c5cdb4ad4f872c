namespace Engine.Scenes;

/// <summary>The plainest words of the scene vocabulary. Those that change a node return it, so that they chain.</summary>
public static class NodeWords
{
    /// <summary>An empty child: a holder for other things, or a mark for a place.</summary>
    public static Node Child(this Node parent, string name, Vec2 at = default) => new(name, parent) { LocalPosition = at };

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Node.Active = false;
        return component;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.Scale = Vec3.All(scale);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.LocalAngle = degrees;
        return node;
    }

    /// <summary>Flips the node left to right.</summary>
    public static Node Mirrored(this Node node)
    {
        node.Scale *= new Vec3(-1, 1, 1);
        return node;
    }

    /// <summary>Runs some more set-up on a thing in the middle of an expression.</summary>
    public static T With<T>(this T thing, Action<T> setUp) where T : EngineObject
    {
        setUp(thing);
        return thing;
    }
}
