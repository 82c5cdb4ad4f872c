namespace ZRLibraryEngineSound;

/// <summary>A node of one of the project's trees. They are stored as lists in pre-order and linked up by depth.</summary>
public abstract class TreeElement(string name, int depth)
{
    public string name { get; } = name;
    public int depth { get; } = depth;
    public TreeElement? parent { get; internal set; }
    public List<TreeElement> children { get; } = [];
    public bool hasChildren_MainTree => children.Count > 0;

    /// <summary>A number that tells this node from all others for as long as the process runs; 0 for a hidden root.</summary>
    public int TreeTempID => depth < 0 ? 0 : field > 0 ? field : field = IDHelper.TreeElementTempID();

    public override string ToString() => $"{name}  {depth}";
}

/// <summary>Hands out the temporary ids of tree nodes.</summary>
internal static class IDHelper
{
    private static int counter;

    public static int TreeElementTempID() => counter = counter == int.MaxValue - 1 ? 0 : counter + 1;
}

/// <summary>A node of the tree that holds both the mixer groups and the containers.</summary>
public class AudioTreeElement(string name, int depth) : TreeElement(name, depth);
