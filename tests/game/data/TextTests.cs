using System.Text.RegularExpressions;
using Microsoft.VisualBasic.FileIO;

namespace Game.Tests.Data;

public partial class TextTests
{
    private static readonly List<Dictionary<string, string>> Texts = Rows("String*.csv");
    private static readonly HashSet<string> Keys = [.. Texts.Select(row => row["key"])];

    // The packer fills an empty cell with English, so a missing translation shows only in the sources.
    [Fact]
    public void Every_text_is_written_in_every_language() =>
        Assert.Equal([],
            from row in Texts
            from language in StringTemplateBase.Languages
            where string.IsNullOrWhiteSpace(row.GetValueOrDefault(language))
            select $"{row["key"]}: {language}");

    [Fact]
    public void Every_key_that_the_tables_name_has_a_text()
    {
        string[] named =
        [
            .. Rows("Recipe.csv").SelectMany(row => new[] { row["Main"], row["Main"] + "_Details" }),
            .. Rows("Recipe.csv").SelectMany(row => new[] { row["Dialog"], row["Dialog"] + "_Dialog" }),
            .. Rows("Customer.csv").Select(row => row["key"]),
            .. Rows("IapConfig.csv").Select(row => row["name"]),
        ];

        Assert.Equal([], named.Except(Keys));
    }

    [Fact]
    public void Every_key_that_the_code_names_has_a_text()
    {
        using var host = new HeadlessHost();
        PackedContent.Open();

        // A literal counts when it is shown as a text, or when it begins like the known keys and names no sprite, also
        // with its blanks left out (a sprite chosen at run time, such as a chest's tier).
        var areas = Keys.Select(key => key.Split('_')[0]).ToHashSet();
        var named = (
            from file in Sources.In("src/game", "*.cs")
            from match in KeyLiteral().Matches(File.ReadAllText(file.FullName))
            let key = match.Groups["key"].Value
            where match.Groups["shown"].Success || (areas.Contains(match.Groups["area"].Value) && Sprites.Find(key) is null
                && Sprites.Find(Blank().Replace(key, "")) is null)
            select key).ToList();

        // A key that is completed at run time must fit at least one text.
        Assert.Contains("Pause_Title", named);
        Assert.Equal([], named.Where(key => !Keys.Any(new Regex($"^{Blank().Replace(key, ".+")}$").IsMatch)));
    }

    [Fact]
    public void Every_recipe_has_its_picture_and_its_locked_picture()
    {
        using var host = new HeadlessHost();
        PackedContent.Open();

        var icons = Rows("Recipe.csv").SelectMany(row => new[] { row["Icon"], row["Icon"] + "_s" });
        Assert.Equal([], icons.Where(icon => Sprites.Find(icon) is null));
    }

    private static List<Dictionary<string, string>> Rows(string pattern)
    {
        List<Dictionary<string, string>> rows = [];
        foreach (var file in Sources.In("content/TableDatas", pattern))
        {
            using var csv = new TextFieldParser(file.FullName) { Delimiters = [","], CommentTokens = ["#"] };
            var columns = csv.ReadFields()!;
            while (csv.ReadFields() is { } cells)
                rows.Add(columns.Zip(cells).ToDictionary());
        }
        return rows;
    }

    [GeneratedRegex("""(?<shown>(\.Text\(|\.TextButton\(|\.Localised\(|LocaleKey = )\$?)?"(?<key>(?<area>\w+?)_[\w{}.]+)["]""")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex(@"\{.*?\}")]
    private static partial Regex Blank();
}
