namespace KORVEL;

/// <summary>A table whose rows are built into a data asset instead of being read from a file.</summary>
public class EngineTableCollection<T> : Asset where T : class, IRawData, IKey
{
    private static EngineTableCollection<T>? _instance;

    public T[] data = [];
    private Dictionary<string, T>? _dataDic;

    public Dictionary<string, Dictionary<string, T>> Dic => new() { ["english"] = msData };

    protected virtual Dictionary<string, T> msData => _dataDic ??= IndexRows();

    /// <summary>The first live asset stays the table; with a key, its lookup is rebuilt from the rows of this one.</summary>
    public static EngineTableCollection<T>? ReloadByEngineData(EngineTableCollection<T>? data, string? key)
    {
        if (data is null)
            return Refuse("data is null!");
        _instance = _instance.OrNull() ?? data.OrNull();
        if (_instance is null)
            return Refuse("null instance " + data.GetType().Name);
        if (key.IsNotEmpty())
            _instance._dataDic = data.IndexRows();
        return _instance;
    }

    public static EngineTableCollection<T>? Reload(string? path, string? key)
    {
        if (path.IsEmpty())
            return Refuse("Error Empty Path");
        return Content.LoadBuiltIn<Asset>(path) is { } asset
            ? ReloadByEngineData(asset as EngineTableCollection<T>, key)
            : Refuse(path + " format not RIGHT or not EXIST!");
    }

    public T? Tem(params string[] keys) => QueryMethods.Tem(keys, msData);

    public List<T> Lis(params string[] keys) => QueryMethods.Lis(keys, msData);

    public T[] Arr(params string[] keys) => QueryMethods.Arr(keys, data);

    private static EngineTableCollection<T>? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }

    private Dictionary<string, T> IndexRows() => data.ToDictionary(row => row.GetKey());
}
