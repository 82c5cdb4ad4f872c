namespace ZRLibraryEngineSound;

/// <summary>Plays the children that are assigned to the current value of a state group or a switch group.</summary>
public sealed class SwitchContainer : ContainerBase
{
    public const string FollowsState = "State", FollowsSwitch = "Switch";

    public PlayModeType mPlayModeType;
    public string selectGroupGuid = "", selectMinUnitGuid = "", selectElementType = "";

    /// <summary>The ids of the children, by the id of the state or switch.</summary>
    public readonly Dictionary<string, string[]> assignedObjectsBox = [];
    public readonly Dictionary<string, SwitchContainerChildState> switchContainerChildStateBox = [];
    public string? PreStateOrSwitchUid;
}

/// <summary>How one child of a switch container takes a change.</summary>
/// <param name="playFirstOnly">It plays only if the value differs from the one at the container's last choice.</param>
/// <param name="continuePlay">It plays on when the new value has it too.</param>
public readonly record struct SwitchContainerChildState(bool playFirstOnly, bool continuePlay);
