namespace ZRLibraryEngineSound;

/// <summary>A group, one of its values, or a game parameter.</summary>
/// <param name="group">The name of the group, for one of its values.</param>
public abstract class GameSyncsTreeElement(string name, string? group) : TreeElement(name, group is null ? 0 : 1)
{
    public string UniqueID { get; } = group is null ? name : IdOf(group, name);

    public static string IdOf(string group, string unit) => $"{group}.{unit}";

    public GameSyncsTreeElement? Unit(string unitName) => (GameSyncsTreeElement?)children.Find(child => child.name == unitName);
}

/// <summary>A state group or a state.</summary>
public sealed class StateElement(string name, string? group = null) : GameSyncsTreeElement(name, group)
{
    /// <summary>The name of having no state.</summary>
    public const string NoState = "None";

    public readonly List<TransitionData> transitionList = [];

    public TransitionData? GetTargetTransitionData(string from, string to) => transitionList.Find(entry =>
        (entry.fromName, entry.toName) == (from, to) || entry.bidirectional && (entry.toName, entry.fromName) == (from, to));
}

/// <summary>The seconds over which one state blends into another.</summary>
public sealed record TransitionData(string fromName, float time, string toName, bool bidirectional);

/// <summary>A switch group or a switch.</summary>
public sealed class SwitchElement(string name, string? group = null) : GameSyncsTreeElement(name, group)
{
    /// <summary>The game parameter that picks the group's switch, if any.</summary>
    public string? selectGameParameter;
    public readonly List<SwitchUseGameParameterData> useGameParameterData = [];

    public bool useGameParameter => selectGameParameter is not null;
}

/// <summary>The values of a game parameter that pick one switch; each range holds its start but not its end.</summary>
public sealed record SwitchUseGameParameterData(string switchGuid, List<(float From, float To)> valueArea);

/// <summary>A game parameter.</summary>
public sealed class GameParameterElement(string name, RTPCXAxis xAxis) : GameSyncsTreeElement(name, null)
{
    public RTPCXAxis xAxis { get; } = xAxis;
}
