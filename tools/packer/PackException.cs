namespace Packer;

/// <summary>A fault in the content, with the file and line to look at.</summary>
public sealed class PackException(string path, int line, string message) : Exception(message)
{
    public string Path => path;

    public int Line => line;
}
