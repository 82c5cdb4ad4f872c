using System.Collections.Concurrent;

namespace Shell.Serialization;

/// <summary>Idle serializer contexts, kept so that a call makes no new maps.</summary>
public static class LookupCollectionsPool
{
    [KeptAcrossRuns]
    private static readonly ConcurrentBag<SerializeContext> Pool = [];

    public static SerializeContext Rent() => Pool.TryTake(out var context) ? context : new();

    public static void Return(SerializeContext context)
    {
        context.refKeeper.Clear();
        Pool.Add(context);
    }
}
