namespace ZRLibraryEngineSound;

/// <summary>Something that stores names of clips.</summary>
public interface INeedFixAudioClipName
{
    void FixAudioClipName();
}
