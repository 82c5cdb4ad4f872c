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

    // With file-scoped namespaces, a type that is not nested is declared at the start of a line.
    [GeneratedRegex("""
        ^(?:(?:public|internal|file|sealed|abstract|static|partial|readonly|ref)\s+)*
        (?:record(?:\s+(?:struct|class))?|class|struct|enum|interface|delegate\s+[\w<>\[\]?,.\ ]+?)\s+(?<name>[A-Za-z_]\w*)
        """, RegexOptions.Multiline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex TopLevelType();
}
