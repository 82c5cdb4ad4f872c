namespace ZRLibraryEngineSound.Storage;

/// <summary>A line of a sound source file, with the place to blame for it.</summary>
public sealed record SourceLine(string Path, int Number, int Indent, string Text)
{
    /// <summary>The lines that say something. A comment starts at a # that begins a word.</summary>
    public static IEnumerable<SourceLine> Split(string path, string text) => text.Split('\n')
        .Select(line => $" {line}".Split(" #")[0].TrimEnd())
        .Select((line, index) => new SourceLine(path, index + 1, line.Length - line.TrimStart().Length - 1, line.Trim()))
        .Where(line => line.Text != "");

    /// <summary>Runs a reader and blames this line for what it refuses.</summary>
    public void Read(Action reader)
    {
        try
        {
            reader();
        }
        catch (FormatException error)
        {
            throw new SourceException(this, error.Message);
        }
    }
}
