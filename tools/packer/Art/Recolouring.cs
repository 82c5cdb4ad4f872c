/*
 * Carries colour changes down an SVG tree as a chain from the innermost marked element outwards.
 * Within adds a link only for an element that has one of the two attributes, and Apply sends a
 * colour through the links, each swapping before it tints. Being a record, a chain equals another
 * with the same elements, which lets it serve as part of a dictionary key.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Packer.Art;

/// <summary>The data-swap and data-tint of an element, followed by those of the elements round it.</summary>
internal sealed record Recolouring(XElement Element, Recolouring? Outer)
{
    public static Recolouring? Within(XElement element, Recolouring? outer) =>
        (element.Attribute("data-swap") ?? element.Attribute("data-tint")) is null ? outer : new(element, outer);

    public string Apply(string value)
    {
        // Values that Parse does not know, such as "none", pass through unchanged.
        if (Parse(value) is not { } colour)
            return value;
        colour = Tint(Swap(colour));
        value = $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}{(colour.Alpha < byte.MaxValue ? $"{colour.Alpha:X2}" : "")}";
        // The outer link sees the colour as already changed by this one.
        return Outer?.Apply(value) ?? value;
    }

    private SKColor Swap(SKColor colour)
    {
        foreach (var pair in Words("data-swap"))
        {
            if (pair.Split(':').Select(Parse).ToArray() is not [{ } from, { } to])
                throw SheetSource.Error(Element, "data-swap takes pairs such as \"#E8594A:#8A4B2D\".");
            // The first match ends the search, so "#AAA:#BBB #BBB:#CCC" turns #AAA into #BBB, not
            // #CCC. Alpha must match too.
            if (from == colour)
                return to;
        }
        return colour;
    }

    /// <summary>
    /// The tint's own alpha is ignored and that of the colour kept.
    /// </summary>
    private SKColor Tint(SKColor colour) => Words("data-tint") switch
    {
        [] => colour,
        [var name, var share] when Parse(name) is { } tint && SheetSource.Numbers(Element, share) is [var amount] =>
            Color.Lerp(colour.ToColor(), tint.ToColor(), amount).ToSkia().WithAlpha(colour.Alpha),
        _ => throw SheetSource.Error(Element, "data-tint takes a colour and an amount, such as \"#8A4B2D .4\"."),
    };

    private string[] Words(string attribute) =>
        Element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Short forms are doubled digit by digit and parsed again: "#F80C" becomes "#FF8800CC".
    /// </summary>
    private static SKColor? Parse(string text) => text switch
    {
        "white" => SKColors.White,
        "black" => SKColors.Black,
        ['#', _, _, _] or ['#', _, _, _, _] => Parse('#' + string.Concat(text[1..].Select(digit => $"{digit}{digit}"))),
        ['#', ..] when Color.TryHex(text, out var colour) => colour.ToSkia(),
        _ => null,
    };
}
