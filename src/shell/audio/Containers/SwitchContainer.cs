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

/// <summary>The children of a switch container, by the id of the state or switch they belong to.</summary>
public sealed class SwitchAssignedObjectsBox
{
    public List<AssignedObjectsBoxData> assignedObjectsBoxData = [];

    public AssignedObjectsBoxData? GetBoxData(string? id) => assignedObjectsBoxData.Find(entry => entry.switchOrStateGuid == id);
}

/// <summary>The children that play for one state or switch, in order.</summary>
public sealed class AssignedObjectsBoxData
{
    public string switchOrStateGuid = "";
    public List<string> containerGuid = [];
    private bool expand = true;

    public AssignedObjectsBoxData()
    {
    }

    public AssignedObjectsBoxData(string id, IEnumerable<string> children) => (switchOrStateGuid, containerGuid) = (id, [.. children]);

    public bool Expand { get => expand; set => expand = value; }
    public bool HadContainer => containerGuid.Count > 0;
}

/// <summary>How the children of a switch container take a change of value.</summary>
public sealed class SwitchContainerChildStateBox
{
    public List<SwitchContainerChildState> childStateBox = [];

    public SwitchContainerChildState? GetTargetChildState(string? id) => childStateBox.Find(entry => entry.childContainerUid == id);
}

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
