using System.Globalization;

namespace ZRLibraryEngineSound;

/// <summary>The text helpers of paths and searches.</summary>
public static class StringExtension
{
    public static bool IsDirectory(this string path) => path.EndsWith('/') || Path.GetExtension(path) == "";

    /// <summary>The part of a path from its "Assets" folder on, with forward slashes.</summary>
    public static string ToAssetsPath(this string path)
    {
        var forward = path.Replace('\\', '/');
        var at = forward.IndexOf("Assets/", StringComparison.Ordinal);
        return at >= 0 ? forward[at..] : forward;
    }

    public static string Format(this string text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>A search text without blanks at its ends, in lower case.</summary>
    public static string FormatSearchStr(this string text) => text.Trim().ToLowerInvariant();

    public static bool ContainsStr(this string text, string search) =>
        text.Contains(search.FormatSearchStr(), StringComparison.OrdinalIgnoreCase);
}
