namespace ZRLibraryEngineSound;

/// <summary>The children of a switch container, by the id of the state or switch they belong to.</summary>
public sealed class SwitchAssignedObjectsBox
{
    public List<AssignedObjectsBoxData> assignedObjectsBoxData = [];

    public AssignedObjectsBoxData? GetBoxData(string? id) => assignedObjectsBoxData.Find(entry => entry.switchOrStateGuid == id);
}
