namespace ZRLibraryEngineSound;

/// <summary>The project's states, switches and game parameters: the values that events set and containers follow.</summary>
public sealed class GameSyncsAsset : Asset
{
    private static GameSyncsAsset? loaded;

    public readonly List<SwitchElement> switchElements = [];
    public readonly List<StateElement> stateElements = [];
    public readonly List<GameParameterElement> gameParameterElements = [];

    public static GameSyncsAsset? Instance => loaded.Exists() || SoundFileUtil.Root == ""
        ? loaded
        : loaded = SoundManager.LoadAsset<GameSyncsAsset>(SoundFileUtil.Root + SoundFileUtil.GameSyncsFile);

    public static T? GetElementByName<T>(List<T>? list, string? name) where T : TreeElement =>
        string.IsNullOrEmpty(name) ? null : list?.Find(element => element.name == name);

    public StateElement? GetStateElementByGuid(string? id) => stateElements.Find(element => element.UniqueID == id);

    public GameParameterElement? GetGameParameterElementByGuid(string id) =>
        gameParameterElements.Find(element => element.UniqueID == id);

    internal static void Forget() => loaded = null;

    internal void Link()
    {
        foreach (var list in (IReadOnlyList<GameSyncsTreeElement>[])[switchElements, stateElements, gameParameterElements])
            if (list.Count > 0)
                TreeElementUtility.ListToSubTree(list);
    }
}
