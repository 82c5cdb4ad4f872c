/*
 * Keeps the markdown pages under docs in line with the code. Code cuts out the text between
 * backticks, TypeAndMember finds names such as Tween.Later in it, FileType drops file names, and
 * Exists looks up the rest by reflection in the project's assemblies. A failure lists the page
 * with each name it could not find.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Game.Tests;

public sealed partial class DocumentationTests
{
    /// <summary>
    /// FlattenHierarchy adds inherited public and protected static members, which reflection
    /// otherwise leaves out.
    /// </summary>
    private const BindingFlags Every = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
        | BindingFlags.Instance | BindingFlags.FlattenHierarchy;

    // The project's own assemblies, as far as the tests load them.
    private static readonly Type[] Types = [.. ProjectAssemblies().SelectMany(assembly => assembly.GetTypes())];

    [Fact]
    public void Every_type_and_member_that_a_page_names_exists()
    {
        var named = (
            from page in Sources.In("docs", "*.md")
            from Match code in Code().Matches(File.ReadAllText(page.FullName))
            from Match name in TypeAndMember().Matches(code.Groups["code"].Value)
            where !FileType().IsMatch(name.Groups["member"].Value) && !FileType().IsMatch(name.Groups["then"].Value)
            select (Page: page.Name, Type: name.Groups["type"].Value, Member: name.Groups["member"].Value)).Distinct().ToList();

        // A search that found nothing would pass the next check, so one name known to be in the
        // pages must turn up.
        Assert.Contains(named, name => (name.Type, name.Member) == ("Tween", "Later"));
        Assert.Equal<string>([], named.Where(name => !Exists(name.Type, name.Member))
            .Select(name => $"{name.Page}: {name.Type}.{name.Member}"));
    }

    /// <summary>
    /// A dotted name may also be the start of a namespace. The added dots make whole parts match,
    /// so Engine.Text fits Engine.Text.Shaping but Engine.Tex does not.
    /// </summary>
    private static bool Exists(string type, string member) =>
        Types.Any(candidate => $"{candidate.Namespace}.".StartsWith($"{type}.{member}.", StringComparison.Ordinal))
        || Types.Where(candidate => NameOf(candidate) == type).Any(candidate =>
            candidate.GetMember(member, Every).Length > 0 || ExtensionsOf(candidate).Contains(member));

    /// <summary>
    /// Reflection writes a generic type as List`1; the pages use the bare name.
    /// </summary>
    private static string NameOf(Type type) => type.Name.Split('`')[0];

    /// <summary>
    /// Static classes are both abstract and sealed in metadata. Comparing the name of the first
    /// parameter's type, not the type itself, lets a generic type match its open definition.
    /// </summary>
    private static IEnumerable<string> ExtensionsOf(Type type) =>
        from holder in Types
        where holder.IsAbstract && holder.IsSealed
        from method in holder.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        where method.GetParameters() is [var first, ..] && first.ParameterType.Name == type.Name
        select method.Name;

    private static IEnumerable<Assembly> ProjectAssemblies()
    {
        // Loading by name brings in assemblies that no test has used yet, and throws if one is
        // missing.
        string[] ours = ["Panlore", "Panlore.Engine", "Panlore.Game", "Panlore.Shell", "playtest", "server"];
        return ours.Select(name => Assembly.Load(name));
    }

    [GeneratedRegex("`(?<code>[^`\n]+)`")]
    private static partial Regex Code();

    // File names, such as Recipe.csv or LevelNScene.cs, are not members.
    [GeneratedRegex("^(cs|csv|md|svg|png|json|sounds|props|slnx|rig|dyn|template|txt|sh|wav)$")]
    private static partial Regex FileType();

    // A name that begins with a capital and is not reached through something else: Tween.Later, not step.CutFinishObj.
    [GeneratedRegex(@"(?<![\w.])(?<type>[A-Z]\w*)(?:<[^>]*>)?\.(?<member>[A-Za-z_]\w*)(?:\.(?<then>\w+))?")]
    private static partial Regex TypeAndMember();
}
