using System.Globalization;

namespace ZRLibraryEngineSound.Storage;

/// <summary>
/// One line of the audio project's text: plain words and <c>name=value</c> options, apart by blanks. Each is taken
/// once, so what is left at the end was misspelt. Faults are reported as <see cref="FormatException"/>.
/// </summary>
public sealed class Words(string text)
{
    private readonly List<string> _left = [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)];

    public static float ToNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");

    public static (float From, float To) ToRange(string text) => text.Split("..") is [var from, var to]
        ? (ToNumber(from), ToNumber(to))
        : throw new FormatException($"\"{text}\" is not a range such as -1..1.");

    public static T ToEnum<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"\"{text}\" is none of: {string.Join(' ', Enum.GetNames<T>())}.");

    /// <summary>The next plain word.</summary>
    public string Next(string expected) =>
        Take(word => !word.Contains('=')) ?? throw new FormatException($"Expected {expected}.");

    /// <summary>All the plain words that are left.</summary>
    public List<string> Rest() => TakeAll(word => !word.Contains('='));

    public bool Flag(string name) => _left.Remove(name);

    public string? Text(string name) => Take(word => word.StartsWith(name + '=', StringComparison.Ordinal))?[(name.Length + 1)..];

    public float Number(string name, float usual = 0) => Text(name) is { } text ? ToNumber(text) : usual;

    public (float From, float To)? Range(string name) => Text(name) is { } text ? ToRange(text) : null;

    public string[] List(string name) => Text(name)?.Split(',') ?? [];

    /// <summary>The options of the form <c>family.key=a,b,c</c>.</summary>
    public IEnumerable<(string Key, string[] Values)> Family(string family) =>
        from word in TakeAll(word => word.StartsWith(family + '.', StringComparison.Ordinal) && word.Contains('='))
        let halves = word[(family.Length + 1)..].Split('=', 2)
        select (halves[0], halves[1].Split(','));

    public void EnsureAllRead()
    {
        if (_left.Count > 0)
            throw new FormatException($"\"{_left[0]}\" means nothing here.");
    }

    /// <summary>What has not been taken yet.</summary>
    public override string ToString() => string.Join(' ', _left);

    private string? Take(Predicate<string> wanted) => _left.Find(wanted) is { } word && _left.Remove(word) ? word : null;

    private List<string> TakeAll(Predicate<string> wanted)
    {
        var taken = _left.FindAll(wanted);
        _left.RemoveAll(wanted);
        return taken;
    }
}
