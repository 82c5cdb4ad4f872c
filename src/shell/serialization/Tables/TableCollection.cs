namespace KORVEL;

/// <summary>
/// A config table <typeparamref name="K"/>, of which there is one object, with its rows in file order and by key.
/// </summary>
public class TableCollection<K, T> : IRawData where K : TableCollection<K, T>, new() where T : class, IRawData, IKey, new()
{
    protected static K? _instance;

    protected T[]? data;
    private T[] _readonlyData = [];
    private Dictionary<string, T>? _dataDic;

    /// <summary>The rows of the last successful load.</summary>
    public ReadOnlySpan<T> Data => _readonlyData;

    public Dictionary<string, Dictionary<string, T>> Dic => new() { ["english"] = msData };

    protected virtual Dictionary<string, T> msData => _dataDic ??= Rows.ToDictionary(row => row.GetKey());

    private T[] Rows => data ?? throw new InvalidOperationException($"{typeof(K).Name} is not loaded");

    /// <summary>Replaces the rows. With a language, per-language columns of other languages stay null.</summary>
    public static K? ReloadByBytes(byte[]? bytes, string? language = null)
    {
        if (bytes.IsEmpty())
            return Refuse("Error bytes data!");
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var rows = new T[reader.ReadCount()];
        var table = _instance ??= new();
        table.data = rows;
        table._dataDic = new(rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = new T();
            if (string.IsNullOrEmpty(language))
                row.UpdateFromStream(reader);
            else
                row.UpdateFromStreamUseLanguage(reader, language);
            table._dataDic[row.GetKey()] = rows[i] = row;
        }
        table._readonlyData = rows;
        return table;
    }

    /// <summary>Loads from the built-in resources.</summary>
    public static K? Reload(string? path, string? language = null)
    {
        if (path.IsEmpty())
            return Refuse("Error Empty Path");
        var bytes = Content.LoadBuiltIn<RawAsset>(path)?.Bytes ?? Content.LoadBuiltIn<RawTemplateBinaryAsset>(path)?.DataBytes;
        return bytes is null ? Refuse(path + " not be FOUND!") : ReloadByBytes(bytes, language);
    }

    /// <summary>The row with exactly this key.</summary>
    public T? Tem(string key) => QueryMethods.Tem(key, msData);

    public T? Tem(params string[] keys) => QueryMethods.Tem(keys, msData);

    /// <summary>One row for each distinct key that starts like this.</summary>
    public List<T> Lis(string? key) => QueryMethods.Lis(key, msData);

    public List<T> Lis(params string[] keys) => QueryMethods.Lis(keys, msData);

    /// <summary>Every row whose key starts like this, in file order.</summary>
    public T[] Arr(string? key) => QueryMethods.Arr(key, Rows);

    public T[] Arr(params string[] keys) => QueryMethods.Arr(keys, Rows);

    public void Unload() => data = null;

    public void WriteToStream(BinaryWriter writer) => writer.Write(TableWriter.ToBytes(Rows));

    public void UpdateFromStream(BinaryReader reader) { }

    public void UpdateFromStreamUseLanguage(BinaryReader reader, string language) { }

    private static K? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }
}
