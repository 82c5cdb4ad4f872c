using System.Text;

namespace Packer;

/// <summary>A file of the content folder, as a step sees it.</summary>
public sealed class SourceFile(string contentFolder, string path)
{
    private readonly List<SourceFile> included = [];

    /// <summary>The path below the content folder, with forward slashes: "Contents/Common/Food.svg".</summary>
    public string Path => path;

    /// <summary>For finding other files; read them with <see cref="Include"/>.</summary>
    public string ContentFolder => contentFolder;

    public byte[] Bytes { get; } = File.ReadAllBytes(System.IO.Path.Combine(contentFolder, path));

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal IEnumerable<SourceFile> Included => included.SelectMany(file => file.Included.Prepend(file));

    /// <summary>
    /// Reads another file of the content folder; this one is packed again when that one changes. A file whose name
    /// starts with "_" is there only to be included.
    /// </summary>
    public SourceFile Include(string otherPath, int line = 1)
    {
        if (!File.Exists(System.IO.Path.Combine(contentFolder, otherPath)))
            throw Error(line, $"There is no file {otherPath}.");
        var other = new SourceFile(contentFolder, otherPath);
        lock (included)
            included.Add(other);
        return other;
    }

    /// <summary>The exception to throw for a fault in this file. Lines count from 1.</summary>
    public PackException Error(int line, string message) => new(path, line, message);
}
