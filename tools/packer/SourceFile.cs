using System.Text;
using Packer.Frame;

namespace Packer;

/// <summary>A file of the content folder, as a step sees it.</summary>
public sealed class SourceFile
{
    private readonly ContentListing _listing;
    private readonly List<SourceFile> _included = [];
    private readonly List<Probe> _probes = [];

    public SourceFile(string contentFolder, string path)
        : this(contentFolder, path, new ContentListing(contentFolder))
    {
    }

    internal SourceFile(string contentFolder, string path, ContentListing listing)
    {
        (ContentFolder, Path, this._listing) = (contentFolder, path, listing);
        Bytes = File.ReadAllBytes(System.IO.Path.Combine(contentFolder, path));
    }

    /// <summary>The path below the content folder, with forward slashes: "Contents/Common/Food.svg".</summary>
    public string Path { get; }

    /// <summary>For finding other files: read them with <see cref="Include"/>, look for them with <see cref="Has"/>.</summary>
    public string ContentFolder { get; }

    public byte[] Bytes { get; }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal IEnumerable<SourceFile> Included => Snapshot(_included).SelectMany(file => file.Included.Prepend(file));

    internal IEnumerable<Probe> Probes =>
        Snapshot(_probes).Concat(Snapshot(_included).SelectMany(file => file.Probes)).DistinctBy(probe => probe.Question);

    /// <summary>
    /// Reads another file of the content folder; this one is packed again when that one changes. A file whose name
    /// starts with "_" is there only to be included.
    /// </summary>
    public SourceFile Include(string otherPath, int line = 1)
    {
        if (!File.Exists(System.IO.Path.Combine(ContentFolder, otherPath)))
            throw Error(line, $"There is no file {otherPath}.");
        var other = new SourceFile(ContentFolder, otherPath, _listing);
        lock (_included)
            _included.Add(other);
        return other;
    }

    /// <summary>Whether the content folder has this file; this one is packed again when that changes.</summary>
    public bool Has(string otherPath) => Ask(ContentListing.Has(otherPath)).Count > 0;

    /// <summary>
    /// The files of the content folder whose path ends with this one, such as "Food.svg" or "Texture/Grill.svg"; this
    /// one is packed again when that list changes.
    /// </summary>
    public IReadOnlyList<string> Ending(string tail) => Ask(ContentListing.Ending(tail));

    /// <summary>The exception to throw for a fault in this file. Lines count from 1.</summary>
    public PackException Error(int line, string message) => new(Path, line, message);

    private IReadOnlyList<string> Ask(string question)
    {
        var answer = _listing.Answer(question);
        lock (_probes)
            _probes.Add(new Probe(question, answer));
        return answer;
    }

    private static List<T> Snapshot<T>(List<T> list)
    {
        lock (list)
            return [.. list];
    }
}
