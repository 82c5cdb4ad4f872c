namespace ZRLibraryEngineSound;

/// <summary>What a container adds to its properties in each state of some state groups.</summary>
public sealed class StatesBox
{
    public List<ContainerStateGroup> groupData = [];

    public ContainerStateGroup? GetGroupData(string groupId) => groupData.Find(group => group.stateGroupGuid == groupId);

    public ContainerStateData? GetContainerStateData(string groupId, string stateId) =>
        GetGroupData(groupId)?.GetStateData(stateId);
}
