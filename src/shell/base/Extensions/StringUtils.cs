using System.Globalization;

namespace KORVEL;

/// <summary>Parsing and comparing that give the same answer whatever the device's language.</summary>
public static class StringUtils
{
    public static bool TryParseFloat(this string? text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool TryParseDouble(this string? text, out double value) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool TryParseInt(this string? text, out int value) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool CustomStartsWith(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool CustomEndsWith(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);
}
