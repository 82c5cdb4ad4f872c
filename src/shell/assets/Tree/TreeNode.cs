/*
 * Holds what the kinds of node share: links to parent, children and root, variant data, searching
 * and writing. AddChild sets the links and then registers the child with the root, which indexes
 * it by the full path built from those links. ToBytes writes a node and recurses into its
 * children, in the layout that BundleFileTree.ReadNode expects.
 */
namespace VirtualTree;

/// <summary>What a node of the file tree stands for.</summary>
public enum NodeType : byte
{
    /// <summary>
    /// These values are stored as the type byte, so changing their order changes how existing files
    /// are read.
    /// </summary>
    Default,
    Directory,
    File,
    Scene,
}

/// <summary>A node of the virtual file tree: one component of an asset path.</summary>
public class TreeNode
{
    public const long NodeDataStart = 0x2FED2AB6B47B28F7;
    public const long NullDataCheck = 0x01B95545A558DFBD;
    public const long NodeChildrenStart = 0x095F4F44327DE39B;
    public const long NullChildrenCheck = 0x000000003BAA116B;

    /// <summary>None only in a node that was stored without a list.</summary>
    public List<TreeNode>? childrenNodes = [];

    public NodeData? data;
    public TreeNode? parentNode;

    /// <summary>
    /// Kept from the first GetFullPath call on; a later change of name or parent does not reach it.
    /// </summary>
    private string? _fullPath;

    public virtual NodeType NodeType => NodeType.Default;

    public string NodeName { get; set; } = "";

    public virtual BundleFileTree? Root { get; set; }

    public int Count => (childrenNodes ??= []).Count;

    public TreeNode? this[int index] => childrenNodes?.ElementAtOrDefault(index);

    public virtual void AddChild(TreeNode child)
    {
        // The links come first, since Index asks the child for its full path.
        child.Root = Root;
        child.parentNode = this;
        Root?.Index(child);
        (childrenNodes ??= []).Add(child);
    }

    public TreeNode? GetChild(string name) => childrenNodes?.Find(child => child.NodeName == name);

    public TreeNode? FindNodeByName(string name)
    {
        TreeNode? found = null;
        WalkNodes(node => node.NodeName == name && (found = node) is not null);
        return found;
    }

    /// <summary>Visits this node and those below it, last child first, until the action answers true.</summary>
    public void WalkNodes(Func<TreeNode, bool>? action)
    {
        if (action is null || childrenNodes is null)
            return;
        // An explicit stack keeps deep trees off the call stack. Children a and b are visited as
        // b, everything below b, then a.
        var pending = new Stack<TreeNode>([this]);
        while (pending.TryPop(out var node) && !action(node))
            node.childrenNodes?.ForEach(pending.Push);
    }

    public string GetFullPath() => _fullPath ??= parentNode is null ? NodeName : $"{parentNode.GetFullPath()}/{NodeName}";

    public VariantValue? TryGetVariantResult(uint variantKey) => data?.TryGetVariantResult(variantKey);

    /// <summary>
    /// The child list is shared, not copied, and the children's parentNode still points to the
    /// source.
    /// </summary>
    public void CopyFrom(TreeNode node) =>
        (NodeName, data, childrenNodes, parentNode, Root) =
            (node.NodeName, node.data, node.childrenNodes, node.parentNode, node.Root);

    public virtual void ToBytes(BinaryWriter writer)
    {
        writer.Write(NodeName);
        writer.Write((byte)NodeType);
        writer.Write(data is null ? NullDataCheck : NodeDataStart);
        data?.Write(writer);
        writer.Write(childrenNodes is null ? NullChildrenCheck : NodeChildrenStart);
        if (childrenNodes is null)
            return;
        writer.Write(childrenNodes.Count);
        childrenNodes.ForEach(child => child.ToBytes(writer));
    }
}
