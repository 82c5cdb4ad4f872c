namespace ZRLibraryEngineSound;

/// <summary>What a node of a game-sync tree is.</summary>
public enum GameSyncsElementType { Root, VirtualFolder, Group, MinUnit }

/// <summary>A folder, a group, one of its values, or a game parameter.</summary>
public abstract class GameSyncsTreeElement(string name, int depth, GameSyncsElementType type, string uniqueID)
    : TreeElement(name, depth)
{
    private string _uniqueID = uniqueID;

    public GameSyncsElementType ElementType { get; } = type;
    public string UniqueID => _uniqueID;
    public bool IsFolder => ElementType is GameSyncsElementType.VirtualFolder or GameSyncsElementType.Root;

    /// <summary>The id of a value: the project's text names it by its group and its own name.</summary>
    public static string IdOf(string group, string unit) => $"{group}.{unit}";

    public void SetUniqueID(string id) => _uniqueID = id;

    public GameSyncsTreeElement? Unit(string unitName) => (GameSyncsTreeElement?)children.Find(child => child.name == unitName);

    /// <summary>A copy under a new id.</summary>
    public override TreeElement? Clone()
    {
        _ = TreeTempID;
        var copy = (GameSyncsTreeElement)MemberwiseClone();
        (copy.parent, copy.children, copy._uniqueID) = (null, [], IDHelper.NewGuid());
        return copy;
    }
}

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

/// <summary>The seconds over which one state blends into another.</summary>
public sealed record TransitionData(string fromName, float time, string toName, bool bidirectional);

/// <summary>A switch group, a switch, or a folder of groups.</summary>
public sealed class SwitchElement(string name, int depth, GameSyncsElementType type, string uniqueID)
    : GameSyncsTreeElement(name, depth, type, uniqueID)
{
    /// <summary>The game parameter that picks the group's switch, if any.</summary>
    public string? selectGameParameter;

    public List<SwitchUseGameParameterData> useGameParameterData = [];

    public SwitchElement(string name, string? group = null)
        : this(name, group is null ? 0 : 1, group is null ? GameSyncsElementType.Group : GameSyncsElementType.MinUnit,
            group is null ? name : IdOf(group, name))
    {
    }

    public bool useGameParameter => selectGameParameter is not null;
    public List<SwitchUseGameParameterData> UseGameParameterData => useGameParameterData;
}

/// <summary>The values of a game parameter that pick one switch; each range holds its start but not its end.</summary>
public sealed record SwitchUseGameParameterData(string switchGuid, List<(float From, float To)> valueArea);

/// <summary>A game parameter, or a folder of them.</summary>
public sealed class GameParameterElement(string name, int depth, GameSyncsElementType type, string uniqueID, RTPCXAxis xAxis)
    : GameSyncsTreeElement(name, depth, type, uniqueID)
{
    public GameParameterElement(string name, RTPCXAxis xAxis) : this(name, 0, GameSyncsElementType.Group, name, xAxis)
    {
    }

    public RTPCXAxis xAxis { get; } = xAxis;
    public string Name => name;

    public bool IsSame(string id) => UniqueID == id;
}
