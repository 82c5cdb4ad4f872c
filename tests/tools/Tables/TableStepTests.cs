/*
 * Writes small CSV tables into a scratch folder, packs them with TableStep and checks the error or
 * the bytes that come out. The Pack helper writes the whole set of files before it packs them in
 * one call, because tables can depend on each other and texts can be spread over several files.
 * Constants hold valid beginnings of tables, to which the cases append the rows under test.
 */
using Game.Data;
using Packer;
using Packer.Tables;

namespace Tools.Tests.Tables;

public sealed class TableStepTests : IDisposable
{
    private const string Recipes =
        "key,Sort,Name,Icon,StateIcon,Time,Main,Hint,Dialog\nRecipe:1,1,Level1,Burger,,90,Title,5,Wish\n";
    private const string Customers = "key,Path,Pos,Scale,Recipe\n";

    private static readonly string Texts = $"key,{string.Join(',', StringTemplate.Languages)}\n";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Recipe", Recipes + "# note\n\nRecipe:2,2,Level2,,,soon,,5,", 5, "Column Time")]
    [InlineData("Recipe", Recipes + "Recipe:2,2,Level31,,,90,,5,", 3, "Column Name")]
    [InlineData("Recipe", Recipes + "Recipe:1,2,Level2,,,90,,5,", 3, "Column key")]
    [InlineData("Recipe", Recipes + "Recipe:2,2,Level2,\"two\nlines\",,90,,5,\nRecipe:3,3", 5, "2 columns, not 9")]
    [InlineData("Recipe", Recipes + "Recipe:2,2,\"Level2", 3, "Column 3")]
    [InlineData("Recipe", "key,Sort\n", 1, "Name the columns")]
    [InlineData("Customer", Customers + "Mochi,,0;0,big,1", 2, "Column Scale")]
    [InlineData("Customer", Customers + "Mochi,,0;0,1,\"1,2\"", 2, "Column Recipe")]
    [InlineData("Dishes", Customers, 1, "name")]
    public void A_bad_cell_fails_the_pack_with_its_file_row_and_column(string table, string csv, int line, string message)
    {
        // The indexer lets a Recipe case replace the valid table, while a Customer case is packed
        // beside it and finds Recipe:1 but no Recipe:2.
        var fault = Assert.Throws<PackException>(() => Pack(new() { ["Recipe"] = Recipes, [table] = csv }));

        Assert.Equal(($"TableDatas/{table}.csv", line), (fault.Path, fault.Line));
        Assert.Contains(message, fault.Message);
    }

    [Theory]
    [InlineData("Russian", "Привет")]
    [InlineData("French", "Say \"hi\",\ncat")]
    [InlineData("Malay", "Say \"hi\",\ncat")]
    public void Texts_from_several_files_load_in_one_language_and_fall_back_on_English(string language, string expected)
    {
        // The text holds a backslash and an n, which must come out as a real line break. Malay and
        // French are empty here, so they show the English text.
        var tables = Pack(new()
        {
            ["StringA"] = Texts + "Hello,,,\"Say \"\"hi\"\",\\ncat\",Привет,,,,,,,,,,,",
            ["StringB"] = Texts + "Bye,,,Bye,,,,,,,,,,,,",
        });

        var table = StringTemplateByte.ReloadByBytes(tables["TableDatas/StringTemplateByte.rtb"], language)!;

        Assert.Equal([expected, "Bye"], table.Arr("").Select(row => row.current));
    }

    /// <summary>
    /// Numbers are little-endian, and the key is a length byte and its text: 01 31 is "1". The
    /// order of the bytes is not that of the CSV header: totalStars comes first there but its 5 is
    /// written last.
    /// </summary>
    [Fact]
    public void A_table_is_a_count_and_then_its_rows_column_by_column() => Assert.Equal(
        Convert.FromHexString("01000000" + "0131" + "1E000000" + "01000000" + "02000000" + "00000000" + "05000000"),
        Pack(new() { ["StarBox"] = "totalStars,key,coin,lightBulb,moreTime,cookingStep\n5,1,30,1,2,0" })
            ["TableDatas/StarBoxTemplateByte.rtb"]);

    private Dictionary<string, byte[]> Pack(Dictionary<string, string> files)
    {
        foreach (var (name, csv) in files)
            folder.Write($"TableDatas/{name}.csv", csv);
        // Reading the entries into a dictionary runs the step to its end, so a lazily raised error
        // still surfaces inside this call.
        return new TableStep().Pack([.. files.Keys.Select(name => new SourceFile(folder.Root, $"TableDatas/{name}.csv"))])
            .ToDictionary(entry => entry.Path, entry => entry.Read());
    }
}
