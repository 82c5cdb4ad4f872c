/*
 * Creates collections through their public constructor with one int parameter, looked up by
 * reflection once and then cached for each type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace KORVEL;

/// <summary>Makes collections of a given capacity from their run-time type.</summary>
public static class CollectionInstanceFactoryCache
{
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> ConstructorCache = [];

    public static object CreateInstance(Type type, int capacity) => ConstructorCache.GetOrAdd(type, Find).Invoke([capacity]);

    /// <summary>
    /// A failed lookup throws and caches nothing, so the next call searches again.
    /// </summary>
    private static ConstructorInfo Find(Type type) => type.GetConstructor([typeof(int)])
        ?? throw new InvalidOperationException($"Type {type.FullName} does not have a constructor with a single int parameter.");
}
