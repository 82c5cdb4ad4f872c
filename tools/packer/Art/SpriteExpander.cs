/*
 * Copies a sprite into a self-contained SVG document. Expand rebuilds the tree recursively: it
 * merges classes into attributes, rewrites references and colours, puts the target of a use in its
 * place and nests the children of a shape inside it. Anything reached through url() or another
 * href goes to Define, which puts an expanded copy into the document's defs under a new id. The
 * source tree is left unchanged. Definitions stay with the instance, so those of an earlier
 * Document call appear in later documents too.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Packer.Art;

/// <summary>Turns one sprite of a sheet, with its classes, references and shorthands, into a plain SVG document.</summary>
internal sealed partial class SpriteExpander(SheetLibrary library)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly HashSet<string> Shapes = ["path", "rect", "circle", "ellipse", "polygon", "polyline", "line"];
    private static readonly HashSet<string> Others =
        ["g", "use", "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "filter"];

    private static readonly HashSet<string> WholeShapeAttributes = ["transform", "opacity", "filter", "mask", "clip-path"];

    private readonly XElement _definitions = new(Svg + "defs");
    /// <summary>
    /// The recolouring is part of the key because a gradient used under two different tints needs
    /// two copies.
    /// </summary>
    private readonly Dictionary<(XElement, Recolouring?), string> _definitionIds = [];
    /// <summary>
    /// The elements being expanded at the moment, from the sprite down to the current one.
    /// </summary>
    private readonly HashSet<XElement> _open = [];
    private int _nextId;

    public string Document(XElement sprite, SKRect view)
    {
        var (x, y, width, height) = (view.Left, view.Top, view.Width, view.Height);
        // The arguments are evaluated before the svg element is built, so Expand has filled the
        // definitions by the time they are added. The viewBox is formatted invariantly because a
        // decimal comma would break it.
        return new XElement(Svg + "svg",
            new XAttribute("width", width), new XAttribute("height", height),
            new XAttribute("viewBox", FormattableString.Invariant($"{x} {y} {width} {height}")),
            _definitions,
            new XElement(Svg + "g", new XAttribute("stroke-linejoin", "round"), new XAttribute("stroke-linecap", "round"),
                Expand(sprite, null))).ToString(SaveOptions.DisableFormatting);
    }

    private XElement Expand(XElement source, Recolouring? colours)
    {
        var tag = source.Name.LocalName;
        if (!Shapes.Contains(tag) && !Others.Contains(tag) && !tag.StartsWith("fe", StringComparison.Ordinal))
            throw SheetSource.Error(source, $"<{tag}> is not supported here.");
        // Catches loops, such as a use that points at a group round it. The entry is removed at
        // the end, so using an element twice side by side is allowed.
        if (!_open.Add(source))
            throw SheetSource.Error(source, "This element is used inside itself.");

        colours = Recolouring.Within(source, colours);
        var result = new XElement(Svg + (tag == "use" ? "g" : tag));
        // Setting an attribute again replaces it, which is what makes later entries win.
        foreach (var (name, value) in AttributesOf(source))
            result.SetAttributeValue(name, Rewrite(source, name, value, colours));
        // The list is built at once, so the children are expanded while their parent still counts
        // as open.
        var children = source.Elements().Where(child => child.Name.LocalName is not ("defs" or "style" or "title" or "desc"))
            .Select(child => Expand(child, colours)).ToList();

        if (tag == "use")
            Inline(source, result, colours);
        else if (Shapes.Contains(tag) && children.Count > 0)
            result = WithDetailsInside(result, children);
        else
            result.Add(children);
        _open.Remove(source);
        return result;
    }

    // Later entries win, so an attribute on the element overrides its classes (the reverse of CSS, and far more useful).
    private static IEnumerable<(string Name, string Value)> AttributesOf(XElement source)
    {
        var classes = (source.Attribute("class")?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Classes come in the order written, then attributes, then the style attribute, which
        // beats both. Ids are dropped because definitions get new ones, and data- attributes
        // because Recolouring reads them from the source. Local names make xlink:href the same as
        // href.
        return classes
            .SelectMany(name => SheetSource.Of(source).Style.Find(name)
                ?? throw SheetSource.Error(source, $"There is no class \"{name}\"."))
            .Concat(source.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration)
                .Select(attribute => (Name: attribute.Name.LocalName, attribute.Value)))
            .Concat(StyleRules.Declarations(source.Attribute("style")?.Value ?? ""))
            .Where(entry => entry.Name is not ("id" or "class" or "style"))
            .Where(entry => !entry.Name.StartsWith("data-", StringComparison.Ordinal));
    }

    private string Rewrite(XElement source, string name, string value, Recolouring? colours)
    {
        // Inline still needs the reference of a use as written. Other elements, such as a gradient
        // that builds on another, point to a definition instead.
        if (name == "href")
            return source.Name.LocalName == "use" ? value : '#' + Define(source, value, colours);
        if (Url().Match(value) is { Success: true } url)
            return $"url(#{Define(source, url.Groups[1].Value, colours)})";
        if (name == "d")
        {
            // Parsed only to reject bad data here, with its line; the text itself is passed on.
            using var path = SKPath.ParseSvgPathData(value);
            return path is null ? throw SheetSource.Error(source, $"Malformed path data \"{value}\".") : value;
        }
        if (name is not ("fill" or "stroke" or "stop-color" or "color" or "flood-color"))
            return value;
        // Words such as "none" count as colours, while "#12345" fails because hex needs 3, 4, 6 or
        // 8 digits.
        return Colour().IsMatch(value)
            ? colours?.Apply(value) ?? value
            : throw SheetSource.Error(source, $"\"{value}\" is not a colour.");
    }

    private string Define(XElement from, string reference, Recolouring? colours)
    {
        var target = library.Resolve(from, reference);
        // The target is expanded with the colours of the place that refers to it, so a shared
        // gradient takes the tint of the shape it fills. Its id is stored after that, so a
        // definition that refers to itself is caught by the check for open elements.
        if (!_definitionIds.TryGetValue((target, colours), out var id))
            _definitionIds[(target, colours)] = id = Define(Expand(target, colours));
        return id;
    }

    private string Define(XElement definition)
    {
        // Numbered ids keep equal names from different sheets apart.
        var id = $"d{_nextId++}";
        definition.SetAttributeValue("id", id);
        _definitions.Add(definition);
        return id;
    }

    private void Inline(XElement use, XElement group, Recolouring? colours)
    {
        var reference = Take("href") ?? throw SheetSource.Error(use, "<use> needs an href.");
        var shift = $"translate({Take("x") ?? "0"} {Take("y") ?? "0"})";
        // The shift comes after the transform and so is applied inside it, as SVG prescribes for x
        // and y: "scale(2)" with x=5 gives "scale(2) translate(5 0)", a move of 10.
        group.SetAttributeValue("transform", $"{Take("transform")} {shift}".Trim());
        var content = Expand(library.Resolve(use, reference), colours);

        // A clip path holds shapes only, so there the group is folded into the shape.
        if (use.Parent!.Name.LocalName == "clipPath")
        {
            // The outer transform goes first, then the shape's own. The group then takes over the
            // name and attributes of the shape, so the transform must be merged before they are
            // replaced.
            content.SetAttributeValue("transform", $"{Take("transform")} {content.Attribute("transform")?.Value}".Trim());
            group.Name = content.Name;
            group.ReplaceAttributes(content.Attributes());
        }
        else
        {
            group.Add(content);
        }

        // Reads an attribute and removes it, so that x, y and href do not stay on the group. Gives
        // null if it is absent.
        string? Take(string name)
        {
            var value = group.Attribute(name)?.Value;
            group.SetAttributeValue(name, null);
            return value;
        }
    }

    // What is written inside a shape is clipped to it and lies between its fill and its outline.
    private XElement WithDetailsInside(XElement shape, List<XElement> details)
    {
        // These move to the surrounding group so that they act once on the result. Left on the
        // shape, an opacity would apply to fill and outline separately, and a transform would not
        // reach the details.
        var whole = shape.Attributes().Where(attribute => WholeShapeAttributes.Contains(attribute.Name.LocalName)).ToList();
        whole.Remove();
        // Made after the removal, so the clip has no transform of its own and lies in the same
        // coordinates as the details. The shape is copied because it is needed twice more.
        var clip = Define(new XElement(Svg + "clipPath", new XElement(shape)));
        // Later children are painted on top: fill, clipped details, outline. The "none" stops
        // details from inheriting a stroke from further out; one that sets its own keeps it.
        return new XElement(Svg + "g", whole,
            Without("stroke"),
            new XElement(Svg + "g", new XAttribute("clip-path", $"url(#{clip})"), new XAttribute("stroke", "none"), details),
            Without("fill"));

        XElement Without(string paint)
        {
            var copy = new XElement(shape);
            copy.SetAttributeValue(paint, "none");
            return copy;
        }
    }

    /// <summary>
    /// The group leaves out the quotes: both url(#glow) and url('#glow') give "#glow".
    /// </summary>
    [GeneratedRegex(@"^url\(\s*'?([^')]+)'?\s*\)")]
    private static partial Regex Url();

    [GeneratedRegex(@"^(#([0-9a-fA-F]{3,4}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})|[a-zA-Z]+|(rgb|hsl)a?\(.*\))$")]
    private static partial Regex Colour();
}
