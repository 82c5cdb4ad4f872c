namespace ZRLibraryEngineSound;

/// <summary>Something that can wait in an <see cref="ObjectPool{T}"/>.</summary>
public interface IObjectPoolable : IDisposable
{
    bool IsValid { get; }

    void OnRecycle();
}
