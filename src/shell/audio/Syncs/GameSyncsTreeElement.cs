namespace ZRLibraryEngineSound;

/// <summary>A folder, a group, one of its values, or a game parameter.</summary>
public abstract class GameSyncsTreeElement(string name, int depth, GameSyncsElementType type, string uniqueID)
    : TreeElement(name, depth)
{
    private string _uniqueID = uniqueID;

    public GameSyncsElementType ElementType { get; } = type;
    public string UniqueID => _uniqueID;
    public bool IsFolder => ElementType is GameSyncsElementType.VirtualFolder or GameSyncsElementType.Root;

    /// <summary>The id of a value: the project's text names it by its group and its own name.</summary>
    public static string IdOf(string group, string unit) => $"{group}.{unit}";

    public void SetUniqueID(string id) => _uniqueID = id;

    public GameSyncsTreeElement? Unit(string unitName) => (GameSyncsTreeElement?)children.Find(child => child.name == unitName);

    /// <summary>A copy under a new id.</summary>
    public override TreeElement? Clone()
    {
        _ = TreeTempID;
        var copy = (GameSyncsTreeElement)MemberwiseClone();
        (copy.parent, copy.children, copy._uniqueID) = (null, [], IDHelper.NewGuid());
        return copy;
    }
}
