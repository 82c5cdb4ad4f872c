namespace ZRLibraryEngineSound;

/// <summary>A player that returns to the pool of its own kind.</summary>
public abstract class PoolableContainerPlayer<T> : ContainerPlayerBase, IObjectPoolable
    where T : PoolableContainerPlayer<T>, new()
{
    private static readonly ObjectPool<T> Pool = new(static () => new T());

    public bool IsValid => true;

    /// <summary>A player from the pool, made ready for a play.</summary>
    public static T Take(PlayerContainerCreateArgs args)
    {
        var player = Pool.Get();
        player.Initialize(args);
        return player;
    }

    public override void OnPlayCompleted()
    {
        if (!IsIdle)
            Pool.Recycle((T)this);
    }

    public void Dispose()
    {
    }
}
