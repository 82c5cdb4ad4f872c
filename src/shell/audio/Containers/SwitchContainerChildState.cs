namespace ZRLibraryEngineSound;

/// <summary>How one child of a switch container takes a change.</summary>
public sealed class SwitchContainerChildState
{
    public string childContainerUid = "";

    /// <summary>It plays only if the value differs from the one at the container's last choice.</summary>
    public bool playFirstOnly;

    /// <summary>In continuous mode it plays on when the new value has it too.</summary>
    public bool continuePlay;

    public SwitchContainerChildState()
    {
    }

    public SwitchContainerChildState(string child) => childContainerUid = child;
}
