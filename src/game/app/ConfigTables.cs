/*
 * Each table is read as bytes from a path built from its type name and handed to that type's own
 * static reload. PanlorePatch runs the list before it registers any model.
 */
namespace Game.App;

/// <summary>Loads the config tables from the bundles.</summary>
public static class ConfigTables
{
    /// <summary>One action for each table, so that the loading can be spread over frames.</summary>
    public static List<Action> GetLoadActionList() =>
    [
        () => StringTemplateByte.ReloadByBytes(Read<StringTemplateByte>(), StringTemplateByte.DefaultLanguage),
        () => RecipeTemplateByte.ReloadByBytes(Read<RecipeTemplateByte>()),
        () => CustomerTemplateByte.ReloadByBytes(Read<CustomerTemplateByte>()),
        () => IapConfigTemplateByte.ReloadByBytes(Read<IapConfigTemplateByte>()),
        () => StarBoxTemplateByte.ReloadByBytes(Read<StarBoxTemplateByte>()),
        () => ItemConfigTemplateByte.ReloadByBytes(Read<ItemConfigTemplateByte>()),
    ];

    /// <summary>
    /// RecipeTemplateByte, for example, is read from TableDatas/RecipeTemplateByte.rtb, so renaming
    /// a table type means renaming its asset too.
    /// </summary>
    public static string PathOf<TTable>() => $"TableDatas/{typeof(TTable).Name}.rtb";

    public static byte[]? ReloadConfig(string configPath)
    {
        if (ResourceUtil.LoadAsset<RawTemplateBinaryAsset>(configPath) is { } asset)
            return asset.DataBytes;
        // A missing asset does not stop the loading here: it is logged, and the null goes on to
        // the table's reload.
        Log.Error(configPath + " not be FOUND!");
        return null;
    }

    private static byte[]? Read<TTable>() => ReloadConfig(PathOf<TTable>());
}
