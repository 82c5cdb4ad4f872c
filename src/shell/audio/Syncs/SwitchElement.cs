namespace ZRLibraryEngineSound;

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
