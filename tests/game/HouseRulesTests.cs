using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>The rules of how the code is laid out that the compiler does not keep.</summary>
public sealed partial class HouseRulesTests
{
    [Fact]
    public void Each_file_of_the_sound_system_holds_one_type_of_its_own_name()
    {
        var misplaced =
            from file in Sources.In("src/shell/audio", "*.cs")
            let types = TopLevelType().Matches(File.ReadAllText(file.FullName)).Select(type => type.Groups["name"].Value).ToList()
            where types is not [var only] || !$"{Path.GetFileNameWithoutExtension(file.Name)}.".StartsWith($"{only}.")
            select $"{file.Name}: {string.Join(", ", types)}";
        Assert.Equal<string>([], misplaced);
    }

    [Fact]
    public void No_line_of_code_is_longer_than_the_editor_settings_declare()
    {
        var settings = File.ReadAllText(Path.Combine(Sources.Root.FullName, ".editorconfig"));
        var forCode = settings[settings.IndexOf("[*.cs]", StringComparison.Ordinal)..];
        var limit = int.Parse(MaxLineLength().Match(forCode).Groups["limit"].Value);
        var tooLong =
            from folder in (string[])["src", "tools", "tests"]
            from file in Sources.In(folder, "*.cs")
            from line in CodeLines(File.ReadAllLines(file.FullName))
            where line.Text.Length > limit
            select $"{file.Name}:{line.Number} has {line.Text.Length} characters";
        Assert.Equal<string>([], tooLong);
    }

    // The lines of a raw string are text for the program to read, which keeps its own lines.
    private static IEnumerable<(int Number, string Text)> CodeLines(string[] lines)
    {
        var inRawString = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var wasRaw = inRawString;
            inRawString ^= RawQuotes().Matches(lines[i]).Count % 2 == 1;
            if (!wasRaw)
                yield return (i + 1, lines[i]);
        }
    }

    [GeneratedRegex(@"^max_line_length\s*=\s*(?<limit>\d+)", RegexOptions.Multiline)]
    private static partial Regex MaxLineLength();

    [GeneratedRegex("\"\"\"")]
    private static partial Regex RawQuotes();

    // With file-scoped namespaces, a type that is not nested is declared at the start of a line.
    [GeneratedRegex("""
        ^(?:(?:public|internal|file|sealed|abstract|static|partial|readonly|ref)\s+)*
        (?:record(?:\s+(?:struct|class))?|class|struct|enum|interface|delegate\s+[\w<>\[\]?,.\ ]+?)\s+(?<name>[A-Za-z_]\w*)
        """, RegexOptions.Multiline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TopLevelType();
}
