/*
 * Parses the text of an SVG sheet, indexes its elements by id and collects its style rules and
 * sprites. The constructor does all the checking and throws a PackException at the first problem.
 * It also attaches the object to the root element as an annotation, so the static helpers can get
 * from any element of the sheet back to its source and report an error with path and line.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Packer.Art;

/// <summary>One parsed SVG file: its sprites, everything it names, and its style rules.</summary>
public sealed class SheetSource
{
    /// <summary>
    /// Elements directly under the root with these names are not sprites and need no id.
    /// </summary>
    private static readonly HashSet<string> Definitions =
        ["defs", "style", "title", "desc", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter"];

    private readonly Dictionary<string, XElement> _byId = [];

    public SheetSource(string path, string text, StyleRules sharedStyle)
    {
        Path = path;
        Style = new StyleRules(sharedStyle);
        var root = Parse(path, text);
        // Must come before the loop, because Error finds the path through this annotation.
        root.AddAnnotation(this);
        foreach (var element in root.Descendants())
        {
            if (element.Name.LocalName == "style")
                Style.Add(element.Value, path, LineOf(element));
            // Ids are unique within a sheet at any depth. The root itself is not among its
            // descendants, so its id is not indexed.
            if (element.Attribute("id") is { Value: var id } && !_byId.TryAdd(id, element))
                throw Error(element, $"The name \"{id}\" is already used on line {LineOf(_byId[id])}.");
        }

        Sprites = [.. root.Elements().Where(element => !Definitions.Contains(element.Name.LocalName))];
        if (Sprites.FirstOrDefault(sprite => sprite.Attribute("id") is null) is { } nameless)
            throw Error(nameless, "A top-level element is a sprite and needs an id.");
    }

    public string Path { get; }
    public StyleRules Style { get; }
    public IReadOnlyList<XElement> Sprites { get; }

    public XElement? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>
    /// Works for elements of a parsed sheet only. Elements built in code have no such annotation,
    /// so errors must be raised on the source element.
    /// </summary>
    public static SheetSource Of(XElement element) => element.Document!.Root!.Annotation<SheetSource>()!;

    /// <summary>
    /// Depends on the document having been loaded with SetLineInfo.
    /// </summary>
    public static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

    public static PackException Error(XElement element, string message) => new(Of(element).Path, LineOf(element), message);

    /// <summary>Reads a list of numbers separated by spaces or commas.</summary>
    public static float[] Numbers(XElement element, string text) =>
    [
        .. text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : throw Error(element, $"\"{word}\" is not a number.")),
    ];

    private static XElement Parse(string path, string text)
    {
        try
        {
            return XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new PackException(path, Math.Max(1, error.LineNumber), error.Message);
        }
    }
}
