namespace KORVEL;

/// <summary>The queries of a table. Several keys are joined with colons; a single key is a raw prefix, so 1 finds 10:1.</summary>
public static class QueryMethods
{
    private const string Separator = ":";

    public static T? Tem<T>(string key, Dictionary<string, T> rows) => rows.GetValueOrDefault(key);

    public static T? Tem<T>(string[] keys, Dictionary<string, T> rows) => Tem(string.Join(Separator, keys), rows);

    public static List<T> Lis<T>(string? key, Dictionary<string, T> rows) =>
        [.. rows.Where(row => CustomStartsWith(row.Key, key ?? "")).Select(row => row.Value)];

    public static List<T> Lis<T>(string[] keys, Dictionary<string, T> rows) => Lis(Prefix(keys), rows);

    /// <summary>Without a key this is the table's own array, not a copy.</summary>
    public static T[] Arr<T>(string? key, T[] rows) where T : IKey =>
        string.IsNullOrEmpty(key) ? rows : Array.FindAll(rows, row => CustomStartsWith(row.GetKey(), key));

    public static T[] Arr<T>(string[] keys, T[] rows) where T : IKey => Arr(Prefix(keys), rows);

    public static bool CustomStartsWith(string a, string b) => a.CustomStartsWith(b);

    public static bool CustomEndsWith(string a, string b) => a.CustomEndsWith(b);

    private static string Prefix(string[] keys) => string.Join(Separator, keys) + (keys.Length > 1 ? Separator : "");
}
