using System.Collections.Concurrent;

namespace Packer.Frame;

/// <summary>
/// Questions that a step asks about the content folder as a whole. A cached result keeps each question with the answer it
/// got and is used again only while every answer still holds, so a file added elsewhere cannot leave a stale result.
/// </summary>
internal sealed class ContentListing(string contentFolder)
{
    private const string HasQuestion = "has:", EndingQuestion = "ending:";

    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> _answers = [];

    private IReadOnlyList<string> Files => field ??=
    [
        .. Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public static string Has(string path) => HasQuestion + path;

    public static string Ending(string tail) => EndingQuestion + tail;

    /// <summary>The answer is a list of paths: the one asked for if it exists, or those that end with "/" and the tail.</summary>
    public IReadOnlyList<string> Answer(string question) => _answers.GetOrAdd(question, _ => question switch
    {
        _ when question.StartsWith(HasQuestion, StringComparison.Ordinal) => HasFile(question[HasQuestion.Length..]),
        _ when question.StartsWith(EndingQuestion, StringComparison.Ordinal) => FilesEnding(question[EndingQuestion.Length..]),
        _ => throw new ArgumentException($"\"{question}\" is no question about the content folder.", nameof(question)),
    });

    private List<string> HasFile(string path) => File.Exists(Path.Combine(contentFolder, path)) ? [path] : [];

    private List<string> FilesEnding(string tail) =>
        [.. Files.Where(path => $"/{path}".EndsWith($"/{tail}", StringComparison.Ordinal))];
}

/// <summary>A question a job asked about the content folder, and what it was told.</summary>
internal sealed record Probe(string Question, IReadOnlyList<string> Answer);
