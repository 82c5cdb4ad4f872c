namespace Shell.Base;

/// <summary>Remembers which component singletons are being torn down, so that a late access does not make them anew.</summary>
public static class Initializer
{
    private static readonly HashSet<Type> singletonStatus = [];

    static Initializer()
    {
        World.AfterFirstScene += InitLoader;
        // The reset of the world forgets its listeners, so the next run's first scene is listened for anew.
        FrameLoop.Resetting += () =>
        {
            InitLoader();
            World.AfterFirstScene += InitLoader;
        };
    }

    public static bool GetSingletonStatus<T>() => singletonStatus.Contains(typeof(T));

    public static void SetToIsDestroying<T>() => singletonStatus.Add(typeof(T));

    public static void InitLoader() => singletonStatus.Clear();
}
