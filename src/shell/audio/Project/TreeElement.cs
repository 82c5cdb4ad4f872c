namespace ZRLibraryEngineSound;

/// <summary>A node of one of the project's trees. They are stored as lists in pre-order and linked up by depth.</summary>
public abstract class TreeElement(string name, int depth)
{
    private int _tempTreeTreeTempID;

    public string name { get; set; } = name;
    public int depth { get; set; } = depth;
    public TreeElement? parent { get; set; }

    /// <summary>Empty for a leaf.</summary>
    public List<TreeElement> children { get; set; } = [];

    public virtual IReadOnlyList<TreeElement> logicChildren => children;
    public bool hasChildren_MainTree => children.Count > 0;
    public virtual bool hasChildren_SequencePlayList => hasChildren_MainTree;

    /// <summary>Whether a player of this node has children to start.</summary>
    public virtual bool hasChildren_Logic => hasChildren_MainTree;

    /// <summary>Whether an editor should mark the node as broken.</summary>
    public virtual bool IsShowRed => false;

    /// <summary>A number that tells this node from all others for as long as the process runs; 0 for a hidden root.</summary>
    public int TreeTempID =>
        depth < 0 ? 0 : _tempTreeTreeTempID > 0 ? _tempTreeTreeTempID : _tempTreeTreeTempID = IDHelper.TreeElementTempID();

    public override string ToString() => $"{name}  {depth}";

    public virtual void OnChildRemove(TreeElement child)
    {
    }

    /// <summary>A copy without links; kinds that cannot be copied give none.</summary>
    public virtual TreeElement? Clone() => null;

    public void AddChild(TreeElement child, bool orderByName = false)
    {
        children.Add(child);
        if (orderByName)
            ChildrenOrderByName();
    }

    /// <summary>Sorts the children by name; children of equal names keep their order.</summary>
    public void ChildrenOrderByName() => children = [.. children.OrderBy(child => child.name, StringComparer.Ordinal)];

    public bool TryGetChildIndex(TreeElement child, out int index)
    {
        index = children.FindIndex(entry => entry._tempTreeTreeTempID == child._tempTreeTreeTempID);
        return index >= 0;
    }

    /// <summary>A copy of the name and depth that keeps the temporary id of the original.</summary>
    protected T CloneAs<T>(T copy) where T : TreeElement
    {
        copy._tempTreeTreeTempID = TreeTempID;
        return copy;
    }
}
