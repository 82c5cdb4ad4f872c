namespace ZRLibraryEngineSound;

/// <summary>What a container adds to its properties in each state of some state groups.</summary>
public sealed class StatesBox
{
    public List<ContainerStateGroup> groupData = [];

    public ContainerStateGroup? GetGroupData(string groupId) => groupData.Find(group => group.stateGroupGuid == groupId);

    public ContainerStateData? GetContainerStateData(string groupId, string stateId) =>
        GetGroupData(groupId)?.GetStateData(stateId);
}

/// <summary>Whether an editor shows a group open or folded.</summary>
public enum ExpandType { Expand, Hide }

/// <summary>The offsets for the states of one group.</summary>
public sealed class ContainerStateGroup
{
    public string stateGroupGuid = "";
    public List<ContainerStateData> statesData = [];
    private ExpandType _expandType;

    public ContainerStateGroup()
    {
    }

    public ContainerStateGroup(string group, IEnumerable<ContainerStateData> states) => (stateGroupGuid, statesData) = (group, [.. states]);

    public bool IsExpand { get => _expandType == ExpandType.Expand; set => _expandType = value ? ExpandType.Expand : ExpandType.Hide; }

    public ContainerStateData? GetStateData(string stateId) => statesData.Find(state => state.stateElementGuid == stateId);
}

/// <summary>The offsets that apply while one state is current.</summary>
public sealed class ContainerStateData
{
    public string stateElementGuid = "";
    public float volume, pitch, lpf, hpf;

    public ContainerStateData()
    {
    }

    public ContainerStateData(string state, float volume, float pitch, float lpf, float hpf) =>
        (stateElementGuid, this.volume, this.pitch, this.lpf, this.hpf) = (state, volume, pitch, lpf, hpf);

    public float this[SoundProperty property] => property switch
    {
        SoundProperty.Volume => volume,
        SoundProperty.Pitch => pitch,
        SoundProperty.Lpf => lpf,
        _ => hpf,
    };

    public void PasteValue(ContainerStateData other) => (volume, pitch, lpf, hpf) = (other.volume, other.pitch, other.lpf, other.hpf);
}

/// <summary>The properties that states offset and events set and reset.</summary>
public enum SoundProperty { Volume, Pitch, Lpf, Hpf }
