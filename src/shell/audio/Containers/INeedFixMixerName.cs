namespace ZRLibraryEngineSound;

/// <summary>Something that stores the name of a mixer group.</summary>
public interface INeedFixMixerName
{
    void FixMixerName();
}
