namespace Shell.Base;

/// <summary>Remembers which component singletons are being torn down, so that a late access does not make them anew.</summary>
public static class Initializer
{
    private static readonly HashSet<Type> SingletonStatus = [];

    static Initializer()
    {
        World.AfterFirstScene += InitLoader;
        FrameLoop.Resetting += InitLoader;
    }

    public static bool GetSingletonStatus<T>() => SingletonStatus.Contains(typeof(T));

    public static void SetToIsDestroying<T>() => SingletonStatus.Add(typeof(T));

    public static void InitLoader() => SingletonStatus.Clear();
}
