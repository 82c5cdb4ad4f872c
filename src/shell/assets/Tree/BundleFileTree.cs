/*
 * Keeps asset and scene paths as a tree of nodes, with dictionaries beside it for direct lookup. A
 * tree comes either from FromBytes, which reads a header and then recurses through ReadNode, or
 * from repeated AddTreeNode calls; ToBytes writes the layout that FromBytes reads. Both ways
 * attach nodes with AddChild, which calls Index to fill allNodeDict and allFileNodeDict, so a node
 * put straight into a child list would be missing from them. TryGetNode tries the dictionaries
 * before it walks the tree, and TryGetFile and TryGetScene then choose the variant.
 */
using System.Diagnostics.CodeAnalysis;

namespace VirtualTree;

/// <summary>The index of every loadable asset and scene, with the list of bundle groups. It is its own root node.</summary>
public sealed class BundleFileTree : TreeNode
{
    // Nodes are read by recursion, and a stack overflow cannot be caught.
    private const int MaxDepth = 256;
    private const string DamagedText = "Error Bytes Parsing";

    public string treeName = "VirtualFileTree";
    public uint activeVariant;
    public List<GroupManifest> manifests = [];

    public readonly Dictionary<string, TreeNode> allNodeDict = [];
    public readonly Dictionary<string, FileNode> allFileNodeDict = [];
    /// <summary>
    /// Filled by TryGetNode with what Search found, keyed by the normalised path that was asked
    /// for; a failed search leaves no entry.
    /// </summary>
    public readonly Dictionary<string, FileNode> cachedFileNodeDict = [];

    /// <summary>Filled while a tree is read, not while one is built.</summary>
    public readonly Dictionary<string, SceneNode> sceneNodeDict = [];

    public override BundleFileTree? Root => this;

    public static BundleFileTree FromBytes(BinaryReader reader)
    {
        // The initialiser runs in its written order, which has to stay the order in which ToBytes
        // writes these fields.
        var tree = new BundleFileTree
        {
            treeName = reader.ReadString(),
            activeVariant = reader.ReadUInt32(),
            manifests = reader.ReadList(GroupManifest.Read),
        };
        // The root is read as a separate node, whose name, data and child list are then taken
        // over. The first-level children keep that node as their parent, and their paths still
        // come out right because it has the same name.
        tree.CopyFrom(tree.ReadNode(reader, parent: null, depth: 0));
        return tree;
    }

    public static BundleFileTree FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return FromBytes(reader);
    }

    public static BundleFileTree? FromPath(string path) => File.Exists(path) ? FromBytes(File.ReadAllBytes(path)) : null;

    public override void ToBytes(BinaryWriter writer)
    {
        writer.Write(treeName);
        writer.Write(activeVariant);
        writer.Write(manifests.Count);
        manifests.ForEach(group => group.Write(writer));
        base.ToBytes(writer);
    }

    public void SaveToPath(string path)
    {
        try
        {
            using var writer = new BinaryWriter(File.Create(path));
            ToBytes(writer);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    /// <summary>Finds a file or scene by its path, in any case and with or without its extension.</summary>
    public bool TryGetNode(string path, [NotNullWhen(true)] out FileNode? node)
    {
        path = Normalise(path);
        if (cachedFileNodeDict.TryGetValue(path, out node) || allFileNodeDict.TryGetValue(path, out node))
            return true;
        // Reached for a path without its extension: assets/ui/icon finds icon.png. Among several
        // files that match, the first in child order wins.
        node = Search(this, path.Split('/'));
        // TryAdd succeeds here because the lookup above has just missed this key.
        return node is not null && cachedFileNodeDict.TryAdd(path, node);
    }

    /// <summary>True when the file is known, even if it has no value for the variant.</summary>
    public bool TryGetFile(string path, out VariantValue? value, uint variantKey)
    {
        var found = TryGetNode(path, out var node);
        value = node?.TryGetVariantResult(variantKey);
        return found;
    }

    /// <summary>True when the scene is known; its name must be in lower case.</summary>
    public bool TryGetScene(string sceneName, out VariantValue? value, uint variantKey)
    {
        var found = sceneNodeDict.TryGetValue(sceneName, out var node);
        value = node?.TryGetVariantResult(variantKey);
        return found;
    }

    public void AddTreeNode(string assetPath, NodeData? nodeData, NodeType nodeType)
    {
        if (assetPath.StartsWith("Packages", StringComparison.OrdinalIgnoreCase))
            return;
        var path = Normalise(assetPath);
        var components = path.Split('/');
        // The first path names the root before any child exists, because children cache full paths
        // that begin with this name.
        if (NodeName.Length == 0)
            NodeName = components[0];
        if (NodeName != components[0])
        {
            Log.Error("Error Add Node:" + path);
            return;
        }

        TreeNode node = this;
        // Component 0 is the root, so the walk starts at 1. Assets/UI/Icon.png gives directory ui
        // and file icon.png below assets; a node that already exists keeps its type.
        for (var i = 1; i < components.Length; i++)
        {
            var name = components[i].Trim();
            var child = node.GetChild(name);
            if (child is null)
                node.AddChild(child = Create(i == components.Length - 1 ? nodeType : NodeType.Directory, name));
            node = child;
        }

        // A path of the root's name alone sets no data. Adding a known path again replaces its
        // data, even with null.
        if (node != this)
            node.data = nodeData;
    }

    internal void Index(TreeNode node)
    {
        allNodeDict[node.GetFullPath()] = node;
        if (node is FileNode file)
            allFileNodeDict[node.GetFullPath()] = file;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').ToLowerInvariant();

    private static FileNode? Search(TreeNode node, ReadOnlySpan<string> components)
    {
        // Each level uses up one component, so the last one has to name a file; a directory there
        // gives null.
        if (components.Length == 1)
            return node is FileNode file && file.IsMatchFileName(components[0]) ? file : null;
        if (node.NodeName != components[0])
            return null;
        foreach (var child in node.childrenNodes ?? [])
            if (Search(child, components[1..]) is { } found)
                return found;
        return null;
    }

    private static TreeNode Create(NodeType type, string name) => type switch
    {
        NodeType.Default or NodeType.Directory => new DirectoryNode { NodeName = name },
        NodeType.File => new FileNode { NodeName = name },
        NodeType.Scene => new SceneNode { NodeName = name },
        _ => throw new FormatException(DamagedText),
    };

    private static bool ReadMark(BinaryReader reader, long present, long absent)
    {
        var mark = reader.ReadInt64();
        return mark == present || mark == absent ? mark == present : throw new FormatException(DamagedText);
    }

    /// <summary>
    /// Root and parent are set before the children are read, because nodes further down are indexed
    /// first and build their full paths through these links.
    /// </summary>
    private TreeNode ReadNode(BinaryReader reader, TreeNode? parent, int depth)
    {
        if (depth > MaxDepth)
            throw new FormatException(DamagedText);
        var name = reader.ReadString();
        // Default, the type that the tree itself is written with, comes back as a directory; an
        // unknown value throws.
        var node = Create((NodeType)reader.ReadByte(), name);
        (node.Root, node.parentNode) = (this, parent);
        if (node is SceneNode scene)
            sceneNodeDict[scene.SceneName] = scene;
        if (ReadMark(reader, NodeDataStart, NullDataCheck))
            node.data = NodeData.Read(reader);
        // A missing list stays null, so that saving writes the same mark again.
        if (!ReadMark(reader, NodeChildrenStart, NullChildrenCheck))
            node.childrenNodes = null;
        else
            for (var left = reader.ReadInt32(); left > 0; left--)
                node.AddChild(ReadNode(reader, node, depth + 1));
        return node;
    }
}
