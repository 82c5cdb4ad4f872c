namespace ZRLibraryEngineSound.Storage;

/// <summary>A fault in a sound source file.</summary>
public sealed class SourceException(SourceLine line, string message) : Exception(message)
{
    public SourceLine Line => line;
}
