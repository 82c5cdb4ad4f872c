namespace ZRLibraryEngineSound;

/// <summary>A state group, a state, or a folder of groups.</summary>
public sealed class StateElement(string name, int depth, GameSyncsElementType type, string uniqueID)
    : GameSyncsTreeElement(name, depth, type, uniqueID)
{
    /// <summary>The name of having no state.</summary>
    public const string NoState = "None";

    public StateGroupTransition stateGroupTransition = new();

    public StateElement(string name, string? group = null)
        : this(name, group is null ? 0 : 1, group is null ? GameSyncsElementType.Group : GameSyncsElementType.MinUnit,
            group is null ? name : IdOf(group, name))
    {
    }

    /// <summary>The group's transitions, which from now on know their group.</summary>
    public StateGroupTransition TransitionData
    {
        get
        {
            stateGroupTransition._stateElement = this;
            stateGroupTransition._gameSyncsAsset ??= GameSyncsAsset.Instance;
            return stateGroupTransition;
        }
    }

    public List<TransitionData> transitionList => stateGroupTransition.transitionList;

    public TransitionData? GetTargetTransitionData(string from, string to) => TransitionData.GetTargetTransitionData(from, to);
}
