namespace Game.Data;

/// <summary>A table of fixed game data. There is one of each kind, which the start-up loads.</summary>
public abstract class ConfigTable<TTable, TRow> : TableCollection<TTable, TRow>
    where TTable : ConfigTable<TTable, TRow>, new()
    where TRow : ConfigRow, new()
{
    /// <summary>The table; null only if the start-up could not load it and the app has no built-in copy.</summary>
    public static TTable Instance
    {
        get
        {
            LoadDefault();
            return _instance!;
        }
    }

    public static void LoadDefault()
    {
        if (_instance is null)
            Reload("Config/" + typeof(TTable).Name);
    }
}
