namespace ZRLibraryEngineSound;

/// <summary>How the children of a switch container take a change of value.</summary>
public sealed class SwitchContainerChildStateBox
{
    public List<SwitchContainerChildState> childStateBox = [];

    public SwitchContainerChildState? GetTargetChildState(string? id) =>
        childStateBox.Find(entry => entry.childContainerUid == id);
}
