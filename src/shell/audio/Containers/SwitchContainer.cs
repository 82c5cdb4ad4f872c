namespace ZRLibraryEngineSound;

/// <summary>Plays the children that are assigned to the current value of a state group or a switch group.</summary>
public sealed class SwitchContainer : ContainerBase
{
    public const string FollowsState = "State", FollowsSwitch = "Switch";

    public PlayModeType mPlayModeType;
    public string selectGroupGuid = "", selectMinUnitGuid = "", selectElementType = "";
    public SwitchAssignedObjectsBox assignedObjectsBox = new();
    public SwitchContainerChildStateBox switchContainerChildStateBox = new();

    /// <summary>The value that the container chose by last; never saved.</summary>
    public string? PreStateOrSwitchUid;

    public SwitchAssignedObjectsBox AssignedObjectsBox => assignedObjectsBox;
    public SwitchContainerChildStateBox ChildStateBox => switchContainerChildStateBox;

    public override void Init(ContainerType type)
    {
        base.Init(type);
        assignedObjectsBox = new SwitchAssignedObjectsBox();
    }

    public override PlayModeType GetPlayMode() => mPlayModeType;
}
