namespace Packer;

/// <summary>
/// Turns one kind of source file into bundle entries. Every class that implements this is used, from several threads at
/// once. Results are cached until a source, a file it includes, or the code in the step's own folder changes.
/// </summary>
public interface IStep
{
    /// <summary>Raise this when code outside the step's folder (a writer in the engine, say) changes what it packs.</summary>
    int Version => 1;

    /// <summary>Whether the step packs the file at this path, which is relative to the content folder.</summary>
    bool Takes(string path);
}

/// <summary>A step that packs each of its files alone.</summary>
public interface IPackStep : IStep
{
    /// <summary>Each entry's own path decides its group. Throw <see cref="SourceFile.Error"/> to refuse the file.</summary>
    IEnumerable<BundleEntry> Pack(SourceFile source);
}

/// <summary>A step that needs all its files at once, to join them into one table, say.</summary>
public interface IJoinStep : IStep
{
    /// <summary>The sources are sorted by path.</summary>
    IEnumerable<BundleEntry> Pack(IReadOnlyList<SourceFile> sources);
}
