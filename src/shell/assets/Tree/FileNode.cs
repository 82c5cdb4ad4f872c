namespace VirtualTree;

/// <summary>A folder of the file tree.</summary>
public sealed class DirectoryNode : TreeNode
{
    public override NodeType NodeType => NodeType.Directory;
}

/// <summary>An asset of the file tree.</summary>
public class FileNode : TreeNode
{
    public override NodeType NodeType => NodeType.File;

    /// <summary>What follows the last dot; the whole name when there is none.</summary>
    public string fileExtension => NodeName[(NodeName.LastIndexOf('.') + 1)..];

    public string fileNameWithOutExtension => NodeName.Replace("." + fileExtension, "");

    public bool IsMatchFileName(string name) => name == NodeName || $"{name}.{fileExtension}" == NodeName;

    public override void AddChild(TreeNode child) =>
        throw new InvalidOperationException($"{NodeName}(FileNode) Adding {child.NodeName} is Invalid");
}

/// <summary>A scene of the file tree.</summary>
public sealed class SceneNode : FileNode
{
    public override NodeType NodeType => NodeType.Scene;

    public string SceneName => fileNameWithOutExtension;
}
