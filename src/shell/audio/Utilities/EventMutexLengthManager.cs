namespace ZRLibraryEngineSound;

/// <summary>The lengths that mutex entries had by container name; the game keeps none.</summary>
public static class EventMutexLengthManager
{
    private static readonly Dictionary<string, List<MutexContainerElement>> ByContainer = [];

    public static IReadOnlyDictionary<string, List<MutexContainerElement>> Mutexes => ByContainer;

    public static void Add(string container, MutexContainerElement mutex)
    {
    }

    public static void Remove(string container, MutexContainerElement mutex)
    {
    }

    public static void Change(string container, float length)
    {
    }
}
