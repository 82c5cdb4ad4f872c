using System.Text.RegularExpressions;

namespace Play.Tests.Levels;

/// <summary>
/// The names that a level's code gives to things that must exist when it runs: tracks, animations, skins, sprites, pictures
/// by path and effect templates. They are read from the code, so that a name is checked whether or not any play reaches it.
/// </summary>
internal static partial class NamedContent
{
    /// <summary>The kinds of name, as the failures give them.</summary>
    public static class Kinds
    {
        public const string Track = "track", Animation = "animation", Skin = "skin", Sprite = "sprite", Picture = "picture",
            Template = "template";
    }

    /// <summary>A name as the code writes it. One completed at run time stands for every name that it can become.</summary>
    public sealed record Use(string Kind, string Name, string File)
    {
        public bool IsCompleted => Name.Contains('{');

        public bool Fits(string candidate) =>
            new Regex($"^{string.Join(".+", Hole().Split(Name).Select(Regex.Escape))}$").IsMatch(candidate);

        public override string ToString() => $"{Kind} \"{Name}\" ({File})";
    }

    /// <summary>What a running level has, for the uses to be checked against.</summary>
    public interface IKnown
    {
        bool Has(string kind, string name);

        /// <summary>The names of a kind that a completed name may become.</summary>
        IEnumerable<string> Candidates(string kind);
    }

    /// <summary>Every use in the level's files, which are given by name and text.</summary>
    public static IEnumerable<Use> In(IReadOnlyList<(string File, string Text)> files)
    {
        var constants = (
            from file in files
            from Match declaration in Constants().Matches(file.Text)
            from Match constant in Assignment().Matches(declaration.Value)
            select constant).ToLookup(constant => constant.Groups["name"].Value, constant => constant.Groups["value"].Value);
        foreach (var (file, text) in files)
        {
            foreach (var (kind, pattern) in Patterns)
                foreach (Match match in pattern.Matches(text))
                    yield return new(kind, match.Groups["name"].Value, file);
            foreach (Match call in TrackCall().Matches(text))
                foreach (var name in TrackNames(text, call.Index + call.Length, constants))
                    yield return new(Kinds.Track, name, file);
        }
    }

    /// <summary>What does not resolve, one line for each name.</summary>
    public static IEnumerable<string> Missing(IEnumerable<Use> uses, IKnown known) =>
        uses.Distinct().Where(use => use.IsCompleted
                ? !known.Candidates(use.Kind).Any(name => use.Fits(name) && known.Has(use.Kind, name))
                : !known.Has(use.Kind, use.Name))
            .Select(use => $"no {use}");

    private static readonly (string Kind, Regex Pattern)[] Patterns =
    [
        (Kinds.Animation, AnimationName()),
        (Kinds.Template, TemplatePath()),
        (Kinds.Skin, SkinName()),
        (Kinds.Sprite, SpriteName()),
        (Kinds.Picture, PicturePath()),
    ];

    // The first two arguments of a call that plays a track: a sequencer may come first. A literal, a choice between
    // literals, or a constant of the level's own names a track; anything else is the caller's to check.
    private static IEnumerable<string> TrackNames(string text, int start, ILookup<string, string> constants)
    {
        foreach (var argument in Arguments(text, start).Take(2))
        {
            var literals = Literal().Matches(argument)
                .SelectMany(match => match.Groups["name"].Captures.Select(capture => capture.Value)).ToList();
            if (literals.Count > 0)
            {
                foreach (var literal in literals)
                    yield return literal;
                yield break;
            }
            if (Identifier().IsMatch(argument) && constants[argument].ToList() is [var value, ..])
            {
                yield return value;
                yield break;
            }
        }
    }

    private static IEnumerable<string> Arguments(string text, int start)
    {
        var (depth, from) = (0, start);
        for (var i = start; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when depth == 0:
                    yield return text[from..i].Trim();
                    yield break;
                case ')' or ']' or '}':
                    depth--;
                    break;
                case ',' when depth == 0:
                    yield return text[from..i].Trim();
                    from = i + 1;
                    break;
            }
        }
    }

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"\bconst\s+string\s+[^;]+;")]
    private static partial Regex Constants();

    [GeneratedRegex("""(?<name>\w+)\s*=\s*"(?<value>[^"]*)(?=")""")]
    private static partial Regex Assignment();

    [GeneratedRegex(@"\bPlayTrack\(")]
    private static partial Regex TrackCall();

    [GeneratedRegex("""^\$?"(?<name>[^"]+)"$|\?\s*\$?"(?<name>[^"]+)"\s*:\s*\$?"(?<name>[^"]+)"$""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^[A-Za-z_]\w*$")]
    private static partial Regex Identifier();

    [GeneratedRegex("""\$?"(?<name>ani[A-Z0-9][^"\s]*)(?=")""")]
    private static partial Regex AnimationName();

    [GeneratedRegex("""\$?"(?<name>[^"\s]+\.template)(?=")""")]
    private static partial Regex TemplatePath();

    [GeneratedRegex("""(?:\bSkin\s*=|\bskin:)\s*\$?"(?<name>[^"]+)(?=")""")]
    private static partial Regex SkinName();

    [GeneratedRegex("""
        (?:\bspriteName\s*=|\bsprite:|\bSprites\.(?:Get|Find)\(|\.(?:Sprite|Draggable|Tappable|DropTarget|Scoop|Eating)\()
        \s*\$?"(?<name>[^"]+)"
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SpriteName();

    [GeneratedRegex("""LoadAsset<Sprite>\(\$?"(?<name>[^"]+)"\)""")]
    private static partial Regex PicturePath();
}
