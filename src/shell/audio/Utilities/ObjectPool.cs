namespace ZRLibraryEngineSound;

/// <summary>Idle objects, handed out again in the order they came back.</summary>
public sealed class ObjectPool<T>(Func<T> creator) : IDisposable where T : class, IObjectPoolable
{
    private readonly Queue<T> _pool = [];

    public T Get() => _pool.TryDequeue(out var idle) && idle.IsValid ? idle : creator();

    public void Recycle(T item)
    {
        item.OnRecycle();
        _pool.Enqueue(item);
    }

    public void Dispose()
    {
        while (_pool.TryDequeue(out var idle))
            idle.Dispose();
    }
}
