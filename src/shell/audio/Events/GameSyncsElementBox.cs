namespace ZRLibraryEngineSound;

/// <summary>Names a game parameter, or a group and one of its states or switches.</summary>
public readonly record struct GameSyncsElementBox(string GroupName, string MinUnitName)
{
    public bool IsNull => string.IsNullOrEmpty(GroupName);

    public override string ToString() => $"{GroupName} {MinUnitName}";
}
