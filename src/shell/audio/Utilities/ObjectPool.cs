namespace ZRLibraryEngineSound;

/// <summary>Idle objects, handed out again in the order they came back.</summary>
public sealed class ObjectPool<T>(Func<T> creator) : IDisposable where T : class, IObjectPoolable
{
    private readonly Queue<T> pool = [];

    public T Get() => pool.TryDequeue(out var idle) && idle.IsValid ? idle : creator();

    public void Recycle(T item)
    {
        item.OnRecycle();
        pool.Enqueue(item);
    }

    public void Dispose()
    {
        while (pool.TryDequeue(out var idle))
            idle.Dispose();
    }
}
