/*
 * Gathers the declarations of each class over any number of Add calls and looks them up by class
 * name. A class met again gets its new declarations appended, and Find puts those of the inherited
 * sheet before its own. Find gives null for a class that neither knows.
 */
using System.Text.RegularExpressions;

namespace Packer.Art;

/// <summary>The class rules of a style sheet: each class stands for a list of attributes.</summary>
public sealed partial class StyleRules(StyleRules? inherited = null)
{
    private readonly Dictionary<string, List<(string Name, string Value)>> _classes = [];

    public IEnumerable<(string Name, string Value)>? Find(string className) =>
        (inherited?.Find(className), _classes.GetValueOrDefault(className)) switch
        {
            ({ } shared, { } own) => shared.Concat(own),
            var (shared, own) => shared ?? own,
        };

    public void Add(string css, string file, int firstLine)
    {
        // Each comment leaves its line breaks behind, so the line counted for a fault below stays
        // right.
        css = Comment().Replace(css, comment => new string('\n', comment.Value.Count('\n')));
        var end = 0;
        foreach (Match rule in Rule().Matches(css))
        {
            foreach (Capture selector in rule.Groups["class"].Captures)
            {
                _classes.TryAdd(selector.Value, []);
                _classes[selector.Value].AddRange(Declarations(rule.Groups["body"].Value));
            }
            end = rule.Index + rule.Length;
        }

        var rest = css.AsSpan(end).TrimStart();
        if (!rest.IsEmpty)
            throw new PackException(file, firstLine + css.AsSpan(..^rest.Length).Count('\n'),
                "A style rule has the form \".name { property: value }\".");
    }

    public static IEnumerable<(string Name, string Value)> Declarations(string body) =>
        Declaration().Matches(body).Select(match => (match.Groups[1].Value, match.Groups[2].Value.Trim()));

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// \G makes each rule begin where the last ended, so matching stops at the first text that is
    /// no rule and Add reports it. The comma is optional: ".a .b { }" gives both classes the body.
    /// </summary>
    [GeneratedRegex(@"\G(?:\s*\.(?<class>[\w-]+)\s*,?)+\{(?<body>[^{}]*)\}")]
    private static partial Regex Rule();

    [GeneratedRegex(@"([\w-]+)\s*:([^;]+)")]
    private static partial Regex Declaration();
}
