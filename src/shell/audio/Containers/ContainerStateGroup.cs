/*
 * Collects the offsets of one state group and finds those of a given state by its id.
 */
namespace ZRLibraryEngineSound;

/// <summary>The offsets for the states of one group.</summary>
public sealed class ContainerStateGroup
{
    public string stateGroupGuid = "";
    public List<ContainerStateData> statesData = [];
    /// <summary>
    /// Starts as Expand, the enum's first value.
    /// </summary>
    private ExpandType _expandType;

    public ContainerStateGroup()
    {
    }

    public ContainerStateGroup(string group, IEnumerable<ContainerStateData> states) =>
        (stateGroupGuid, statesData) = (group, [.. states]);

    public bool IsExpand
    {
        get => _expandType == ExpandType.Expand;
        set => _expandType = value ? ExpandType.Expand : ExpandType.Hide;
    }

    /// <summary>
    /// Null when the group has no entry for the state; among duplicates the first wins.
    /// </summary>
    public ContainerStateData? GetStateData(string stateId) => statesData.Find(state => state.stateElementGuid == stateId);
}
