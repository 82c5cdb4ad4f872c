namespace ZRLibraryEngineSound;

/// <summary>The project's states, switches and game parameters: the values that events set and containers follow.</summary>
public sealed class GameSyncsAsset : Asset
{
    private static GameSyncsAsset? _loaded;

    public List<SwitchElement> switchElements = [];
    public List<StateElement> stateElements = [];
    public List<GameParameterElement> gameParameterElements = [];
    private bool _linked;

    /// <summary>Loaded on first use and linked into trees; none, without complaint, when the project has none.</summary>
    public static GameSyncsAsset? Instance
    {
        get
        {
            if (!_loaded.Exists() && GetAssetPath() is { Length: > 0 } path)
                _loaded = SoundManager.LoadAsset<GameSyncsAsset>(path);
            if (_loaded.Exists() && !_loaded._linked)
                _loaded.Link();
            return _loaded.OrNull();
        }
    }

    /// <summary>Where the asset lies; empty when there is no project root.</summary>
    public static string GetAssetPath() => SoundFileUtil.Root is { Length: > 0 } root ? root + SoundFileUtil.GameSyncsFile : "";

    public static T? GetElementByName<T>(List<T>? list, string? name) where T : TreeElement =>
        string.IsNullOrEmpty(name) ? null : list?.Find(element => element.name == name);

    public StateElement? GetStateElementByGuid(string? id) => stateElements.Find(element => element.UniqueID == id);

    public GameParameterElement? GetGameParameterElementByGuid(string? id) =>
        gameParameterElements.Find(element => element.UniqueID == id);

    public SwitchElement? GetSwitchElementByGuid(string? id) => switchElements.Find(element => element.UniqueID == id);

    public bool TryGetXAxisByUniqueID(string? id, out RTPCXAxis? axis) =>
        (axis = GetGameParameterElementByGuid(id)?.xAxis) is not null;

    public bool TryGetAxisNameByUniqueID(string? id, out string name)
    {
        var parameter = GetGameParameterElementByGuid(id);
        name = parameter?.name ?? "";
        return parameter is not null;
    }

    public bool TryGetXAxisByName(string? name, out RTPCXAxis? axis) =>
        (axis = GetElementByName(gameParameterElements, name)?.xAxis) is not null;

    internal static void Forget() => _loaded = null;

    /// <summary>Links each list that has elements into a tree: a group's children are its values.</summary>
    internal void Link()
    {
        _linked = true;
        foreach (var list in (IReadOnlyList<GameSyncsTreeElement>[])[switchElements, stateElements, gameParameterElements])
            if (list.Count > 0)
                TreeElementUtility.ListToSubTree(list);
    }
}
