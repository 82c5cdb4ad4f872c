using System.Collections.Concurrent;

namespace KORVEL;

/// <summary>Searches a list, on all cores when it is long enough. The predicate must be safe to call from any thread.</summary>
public static class SearchUtils
{
    /// <summary>A matching item (the first, in a short list), or the default value.</summary>
    public static T? SearchOne<T>(IList<T> items, Func<T, bool> predicate)
    {
        if (!IsWorthSharing(items, predicate))
            return items.FirstOrDefault(predicate);

        var found = -1;
        Parallel.For(0, items.Count, (index, loop) =>
        {
            if (predicate(items[index]) && Interlocked.CompareExchange(ref found, index, -1) == -1)
                loop.Stop();
        });
        return found < 0 ? default : items[found];
    }

    /// <summary>Every matching item; only a short list keeps its order.</summary>
    public static List<T> SearchMany<T>(IList<T> items, Func<T, bool> predicate)
    {
        if (!IsWorthSharing(items, predicate))
            return [.. items.Where(predicate)];

        var matches = new ConcurrentBag<T>();
        Parallel.ForEach(items, item =>
        {
            if (predicate(item))
                matches.Add(item);
        });
        return [.. matches];
    }

    private static bool IsWorthSharing<T>(IList<T> items, Func<T, bool>? predicate) =>
        predicate is null ? throw new NullReferenceException("predicate is null") : items.Count >= 2 * Environment.ProcessorCount;
}
