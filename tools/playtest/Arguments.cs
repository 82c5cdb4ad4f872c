/*
 * Looks words up afresh on every call, without parsing them beforehand, so a missing or malformed
 * argument surfaces as a UsageException only when a verb asks for it.
 */
namespace Playtest;

/// <summary>The words after the verb: an optional subject, then options.</summary>
internal sealed class Arguments(string[] words)
{
    public string Subject => words is [var first, ..] && !first.StartsWith("--", StringComparison.Ordinal)
        ? first
        : throw new UsageException("The first argument is missing.");

    public bool Has(string flag) => words.Contains(flag);

    /// <summary>
    /// The word after the first occurrence of the option, or null if the option is absent or comes
    /// last.
    /// </summary>
    public string? Value(string option) => words.SkipWhile(word => word != option).Skip(1).FirstOrDefault();

    public string Required(string option) => Value(option) ?? throw new UsageException($"{option} is missing.");

    /// <summary>
    /// The fallback also applies when the option is the last word.
    /// </summary>
    public int Number(string option, int fallback) => Value(option) switch
    {
        null => fallback,
        var text when int.TryParse(text, out var number) => number,
        _ => throw new UsageException($"{option} takes a whole number."),
    };
}

/// <summary>The command line does not fit the verb.</summary>
internal sealed class UsageException(string message) : Exception(message);
