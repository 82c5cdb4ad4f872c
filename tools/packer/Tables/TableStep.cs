/*
 * Claims the CSV files of the table folder and joins them into one bundle entry for each table.
 * Pack hands every table the files with its name prefix, reads them through a TableSource carrying
 * that table's rules, and serialises the rows. Recipes are read before customers, whose rule looks
 * recipe ids up among them. Files that no table has claimed make the whole step fail.
 */
using Game.App;
using Game.Data;
using Shell.Data;

namespace Packer.Tables;

/// <summary>
/// Packs the config tables from the CSV files in TableDatas. A table is made of all the files whose names begin with its
/// own, so texts can be kept in one file for each area: StringMenus.csv, StringRecipes.csv.
/// </summary>
public sealed class TableStep : IJoinStep
{
    private const string Folder = "TableDatas/";
    private const string RecipePrefix = "Recipe:";

    public bool Takes(string path) => path.StartsWith(Folder) && path.EndsWith(".csv");

    public IEnumerable<BundleEntry> Pack(IReadOnlyList<SourceFile> sources)
    {
        // A working copy, which Take shrinks; whatever is left at the end belongs to no table.
        var unread = sources.ToList();
        var recipes = Recipes().Read(Take("Recipe"));
        BundleEntry[] tables =
        [
            Entry<RecipeTemplateByte>(recipes),
            Entry<CustomerTemplateByte>(Customers(recipes).Read(Take("Customer"))),
            Entry<IapConfigTemplateByte>(Packages().Read(Take("IapConfig"))),
            Entry<ItemConfigTemplateByte>(new TableSource<ItemConfigTemplate>().Read(Take("ItemConfig"))),
            Entry<StarBoxTemplateByte>(Numbered<StarBoxTemplate>().Read(Take("StarBox"))),
            Entry<StringTemplateByte>([.. Texts().Read(Take("String")).Select(FillGapsWithEnglish)]),
        ];
        // Checked after the tables are read, so a fault inside a claimed file is reported before a
        // misnamed file.
        return unread.Count == 0 ? tables : throw unread[0].Error(1, "The file's name does not begin with that of a table.");

        // Removes what it returns, so a file goes to one table only. The comparison is by prefix:
        // "TableDatas/StringMenus.csv" goes to "String".
        List<SourceFile> Take(string table)
        {
            var files = unread.FindAll(file => file.Path.StartsWith(Folder + table));
            unread.RemoveAll(files.Contains);
            return files;
        }
    }

    /// <summary>
    /// This key rule adds to the one for empty keys that the TableSource constructor has already
    /// set.
    /// </summary>
    private static TableSource<RecipeTemplate> Recipes() => new TableSource<RecipeTemplate>()
        .Expect(nameof(RecipeTemplate.key), key => key.StartsWith(RecipePrefix), $"\"{RecipePrefix}\" and an id")
        .Expect(nameof(RecipeTemplate.Name), Cells.IsLevel, "the name of a level");

    /// <summary>
    /// The rule captures the recipes already read. A cell "3,7" passes only if rows with the keys
    /// "Recipe:3" and "Recipe:7" both exist.
    /// </summary>
    private static TableSource<CustomerTemplate> Customers(List<RecipeTemplate> recipes) => new TableSource<CustomerTemplate>()
        .Expect(nameof(CustomerTemplate.Pos), Cells.IsPoint, "a point, x;y")
        .Expect(
            nameof(CustomerTemplate.Recipe),
            ids => ids.Split(',').All(id => recipes.Exists(recipe => recipe.key == RecipePrefix + id)),
            "a list of recipe ids");

    private static TableSource<IapConfigTemplate> Packages() => Numbered<IapConfigTemplate>()
        .Expect(nameof(IapConfigTemplate.reward), Cells.IsRewardList, "a list of rewards, type,count;type,count")
        .Expect(nameof(IapConfigTemplate.bgColor), Cells.IsColor, "a colour, red,green,blue,alpha");

    private static TableSource<TRow> Numbered<TRow>() where TRow : ConfigRow, new() =>
        new TableSource<TRow>().Expect(nameof(ConfigRow.key), Cells.IsWhole, "a whole number");

    /// <summary>
    /// Aggregate threads the one source through the languages, adding an escape rule for each. The
    /// column current is taken out because FillGapsWithEnglish sets it.
    /// </summary>
    private static TableSource<StringTemplate> Texts() => StringTemplate.Languages.Aggregate(
        new TableSource<StringTemplate>()
            .Without(nameof(StringTemplate.current))
            .Expect(nameof(StringTemplate.English), text => text != "", "a text"),
        (table, language) => table.Expect(language, Cells.HasSoundEscapes, "a text with known escapes"));

    /// <summary>
    /// English can stand in for any gap because the rules of Texts refuse a row where it is empty.
    /// </summary>
    private static StringTemplate FillGapsWithEnglish(StringTemplate row)
    {
        foreach (var column in StringTemplate.Languages.Select(language => typeof(StringTemplateBase).GetProperty(language)!))
            if (column.GetValue(row) is "")
                column.SetValue(row, row.English);
        // Only current is unescaped here, so a written \n becomes a real line break in it; the
        // language columns keep their escapes.
        row.current = System.Text.RegularExpressions.Regex.Unescape(row.English!);
        return row;
    }

    /// <summary>
    /// TTable only selects the path in the bundle; the bytes come from the rows alone.
    /// </summary>
    private static BundleEntry Entry<TTable>(IReadOnlyList<ConfigRow> rows) =>
        new(ConfigTables.PathOf<TTable>(), TableDecoder.TableKind, TableWriter.ToBytes(rows));
}
