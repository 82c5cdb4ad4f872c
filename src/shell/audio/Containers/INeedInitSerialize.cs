namespace ZRLibraryEngineSound;

/// <summary>Something whose blocks are made by an initialisation rather than by its constructor.</summary>
public interface INeedInitSerialize
{
    void Init();
}
