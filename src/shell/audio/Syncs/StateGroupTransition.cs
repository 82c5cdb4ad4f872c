namespace ZRLibraryEngineSound;

/// <summary>How long a state group takes to go from one state to another.</summary>
public sealed class StateGroupTransition
{
    /// <summary>Seconds; stored, but a change without an entry of its own is made at once.</summary>
    public float defaultTransitionTime = 1;

    public List<TransitionData> transitionList = [];
    internal StateElement? _stateElement;
    internal GameSyncsAsset? _gameSyncsAsset;

    /// <summary>The first entry for the change, or for the change the other way round when the entry allows it.</summary>
    public TransitionData? GetTargetTransitionData(string from, string to) => transitionList.Count == 0
        ? null
        : transitionList.Find(entry => (entry.fromName, entry.toName) == (from, to)
            || entry.bidirectional && (entry.toName, entry.fromName) == (from, to));
}
