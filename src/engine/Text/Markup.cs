/*
 * Splits a marked source into plain text and a parallel list with one style per char, which
 * ShapedText then cuts by the same ranges. Read walks the matches in order: Take copies the text
 * before a tag under the style so far, then the tag changes one field of that style.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Text;

/// <summary>What the tags round a character ask for.</summary>
internal readonly record struct CharacterStyle(Color? Color, string? Link, bool Underlined);

/// <summary>
/// Reads the tags a text may hold: <c>color=#RRGGBB</c>, <c>link="address"</c> and <c>u</c>. Anything else is text.
/// </summary>
internal static partial class Markup
{
    public static (string Text, List<CharacterStyle> Styles) Read(string source, bool tags)
    {
        source = source.Replace("\r", "").Replace('\t', ' ');
        var text = new StringBuilder();
        var styles = new List<CharacterStyle>();
        var style = default(CharacterStyle);
        var next = 0;
        if (tags && source.Contains('<'))
            foreach (Match tag in Tag().Matches(source))
            {
                Take(tag.Index);
                next += tag.Length;
                var value = tag.Groups["value"].Success ? tag.Groups["value"].Value : null;
                // Tags are not stacked: a closing color or link tag has no value and so resets its
                // field to null, even inside another of its kind.
                style = tag.Groups["name"].Value switch
                {
                    "color" => style with { Color = value is null ? null : Color.Hex(value) },
                    "link" => style with { Link = value },
                    _ => style with { Underlined = tag.Value[1] != '/' },
                };
            }
        Take(source.Length);
        return (text.ToString(), styles);

        void Take(int end)
        {
            text.Append(source, next, end - next);
            for (; next < end; next++) styles.Add(style);
        }
    }

    /// <summary>
    /// The # is escaped because this option would otherwise read it as the start of a comment.
    /// </summary>
    [GeneratedRegex("""
        </(?<name>color|link|u)>|<(?<name>u)>
        |<(?<name>color)=(?<value>\#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?)>
        |<(?<name>link)="?(?<value>[^">]*)"?>
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();
}
