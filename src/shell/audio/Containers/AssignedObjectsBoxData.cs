namespace ZRLibraryEngineSound;

/// <summary>The children that play for one state or switch, in order.</summary>
public sealed class AssignedObjectsBoxData
{
    public string switchOrStateGuid = "";
    public List<string> containerGuid = [];
    private bool _expand = true;

    public AssignedObjectsBoxData()
    {
    }

    public AssignedObjectsBoxData(string id, IEnumerable<string> children) =>
        (switchOrStateGuid, containerGuid) = (id, [.. children]);

    public bool Expand { get => _expand; set => _expand = value; }
    public bool HadContainer => containerGuid.Count > 0;
}
