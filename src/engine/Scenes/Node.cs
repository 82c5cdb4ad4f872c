namespace Engine.Scenes;

/// <summary>A thing in a scene: a name, a pose, ordered children and the components that give it looks and behaviour.</summary>
public sealed partial class Node : EngineObject, IHasNode
{
    // A hook that a change of showing calls may show or hide another node, so each depth of that nesting has a list of
    // its own. There are never more than the deepest nesting, and each is as long as the largest subtree it held.
    [KeptAcrossRuns]
    private static readonly Stack<List<Component>> SpareLists = new();

    private readonly List<Node> _children = [];

    /// <summary>Makes an active node at its parent's origin; without a parent, at the root of the current scene.</summary>
    public Node(string name = "Node", Node? parent = null)
    {
        (Name, Layer, IsShown) = (name, parent?.Layer == Layers.UI ? Layers.UI : Layers.Default, parent?.IsShown ?? true);
        Attach(parent, World.Current);
    }

    /// <summary>Raised when the node is destroyed, also if it was never shown.</summary>
    public event Action? Destroyed;

    public string Name { get; set; }
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public Node Root => Parent?.Root ?? this;
    public Scene Scene => Root.Home!;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own switch. See <see cref="IsShown"/> for its effect together with the ancestors'.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value || IsDestroyed)
                return;
            field = value;
            RefreshShown();
            Parent?.Notify(static component => component.OnChildrenChanged());
        }
    } = true;

    /// <summary>Whether this node and all of its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The place among its siblings; a value past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.Notify(static component => component.OnChildrenChanged());
        }
    }

    Node IHasNode.Node => this;

    internal bool IsDying { get; private set; }

    /// <summary>Whether the last change of parent kept the pose in the world.</summary>
    internal bool KeptWorldPose { get; private set; }

    /// <summary>The scene of a root node.</summary>
    private Scene? Home { get; set; }

    private List<Node> Siblings => Parent?._children ?? Home!.RootList;

    /// <summary>Makes a node and runs code that fills it; the create hooks of what it adds wait until it has finished.</summary>
    public static Node Build(string name, Node? parent, Action<Node> build)
    {
        var root = new Node(name, parent);
        try
        {
            Lifecycle.Hold(() => build(root));
            return root;
        }
        catch
        {
            root.DestroyNow();
            throw;
        }
    }

    /// <summary>Moves the node to the end of another's children, or to the root of its scene.</summary>
    /// <param name="parent">The new parent. The present one changes nothing.</param>
    /// <param name="keepWorld">Whether it stays where it is in the world, or keeps its local pose.</param>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot go under {parent.Path}, which it contains.");

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Scene);
        Detach();
        Attach(parent, scene);
        KeptWorldPose = keepWorld;
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        NotifySubtree(static component => component.OnParentChanged());
        RefreshShown();
    }

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or lies somewhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes this a root that scene changes leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Detach();
        Attach(null, World.Kept);
    }

    /// <summary>The descendant at a path of names such as "Pan/Lid", active or not.</summary>
    public Node? Find(string path)
    {
        // Walked name by name in place: a hint looks things up at each of its rounds, and must not allocate as it does.
        var (node, start) = ((Node?)this, 0);
        while (node is not null)
        {
            var end = path.IndexOf('/', start);
            var name = end < 0 ? path.AsSpan(start) : path.AsSpan(start, end - start);
            node = ChildNamed(node._children, name);
            if (end < 0)
                break;
            start = end + 1;
        }

        return node;
    }

    private static Node? ChildNamed(List<Node> children, ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    /// <summary>The first descendant of a name at any depth, active or not.</summary>
    public Node? FindDeep(string name) => Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and its descendants, each before its children.</summary>
    public List<Node> Subtree(bool includeHidden = true)
    {
        var nodes = new List<Node>();
        Collect(nodes, includeHidden);
        return nodes;
    }

    /// <summary>
    /// A copy of the subtree as it is now, with the same local pose under the given parent. Handlers are not copied.
    /// </summary>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent);

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (IsDying)
            return;
        var nodes = Subtree();
        nodes.ForEach(node => node.IsDying = true);
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            Lifecycle.End(component);
        Detach();
        nodes.ForEach(node => node.MarkDestroyed());
    }

    public override string ToString() => Path;

    private void MarkDestroyed()
    {
        (IsDestroyed, IsShown) = (true, false);
        _components.ForEach(component => component.MarkDestroyed());
        Destroyed?.Invoke();
        Destroyed = null;
    }

    private void Attach(Node? parent, Scene scene)
    {
        (Parent, Home) = (parent, parent is null ? scene : null);
        Siblings.Add(this);
        PoseChanged();
        parent?.Notify(static component => component.OnChildrenChanged());
    }

    private void Detach()
    {
        Siblings.Remove(this);
        Parent?.Notify(static component => component.OnChildrenChanged());
    }

    private void Collect(List<Node> nodes, bool includeHidden)
    {
        if (!includeHidden && !IsShown)
            return;
        nodes.Add(this);
        foreach (var child in _children)
            child.Collect(nodes, includeHidden);
    }

    private void RefreshShown()
    {
        if (IsShown == (Active && Parent?.IsShown != false))
            return;
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        try
        {
            SetShown(!IsShown, affected);
            Lifecycle.Refresh(affected);
        }
        finally
        {
            affected.Clear();
            SpareLists.Push(affected);
        }
    }

    private void SetShown(bool shown, List<Component> affected)
    {
        IsShown = shown;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child.Active)
                child.SetShown(shown, affected);
        }
    }
}
