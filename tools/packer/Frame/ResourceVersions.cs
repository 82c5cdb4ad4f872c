using System.Globalization;

namespace Packer.Frame;

/// <summary>Resource versions sort as text, so they are moments of one width: a later pack wins even on a fresh clone.</summary>
internal static class ResourceVersions
{
    private const string Format = "yyyyMMddHHmmssfff";

    public static string After(string? previous)
    {
        var now = DateTime.UtcNow;
        if (DateTime.TryParseExact(previous, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && now < last.AddMilliseconds(1))
            now = last.AddMilliseconds(1);
        return now.ToString(Format, CultureInfo.InvariantCulture);
    }
}
