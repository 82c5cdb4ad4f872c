/*
 * Finds the class that stores a record type, creates instances of it and fills them from bytes or
 * a reader. The match is made at run time by name and base class, and the result is cached for
 * each record type. Since the wrapper type is unknown at compile time, both DeserializeToWrapper
 * overloads use ReadAsWrapper to call a generic method closed over it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace KORVEL.CodeGen;

/// <summary>Finds the wrapper of a record type by its name.</summary>
public static class WrapperTypeResolver
{
    public const string WRAPPER_NAMESPACE = "KORVEL.BinaryCode";

    [KeptAcrossRuns]
    private static readonly ConcurrentDictionary<Type, Type> _wrapperTypes = [];

    /// <summary>
    /// A failed search throws and is not cached, so the next call searches again.
    /// </summary>
    public static Type GetWrapperType<T>() => _wrapperTypes.GetOrAdd(typeof(T), Find);

    public static BinaryObject<T> CreateInstanceWrapper<T>() where T : new() =>
        (BinaryObject<T>)Activator.CreateInstance(GetWrapperType<T>())!;

    public static BinaryObject<T>? DeserializeToWrapper<T>(byte[] bytes) where T : new() =>
        ReadAsWrapper<T>(nameof(DeserializeFromBytesToWrapper), bytes);

    public static BinaryObject<T>? DeserializeToWrapper<T>(BinaryReader br) where T : new() =>
        ReadAsWrapper<T>(nameof(DeserializeFromBinaryReaderToWrapper), br);

    public static BinaryObject<T>? DeserializeFromBytesToWrapper<TWrapper, T>(byte[] bytes) where T : new() =>
        bytes.Deserialize<TWrapper>() as BinaryObject<T>;

    public static BinaryObject<T>? DeserializeFromBinaryReaderToWrapper<TWrapper, T>(BinaryReader br) where T : new() =>
        br.Deserialize<TWrapper>() as BinaryObject<T>;

    /// <summary>
    /// GetMethod looks up by name alone, so the two target methods must stay public and have
    /// distinct names. DoNotWrapExceptions lets a reader's own exception reach the caller instead
    /// of a TargetInvocationException.
    /// </summary>
    private static BinaryObject<T>? ReadAsWrapper<T>(string method, object source) where T : new() =>
        (BinaryObject<T>?)typeof(WrapperTypeResolver).GetMethod(method)!.MakeGenericMethod(GetWrapperType<T>(), typeof(T))
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [source], null);

    // Beside its record a wrapper may sit in any namespace; in another assembly it must have none.
    private static Type Find(Type record)
    {
        var name = record.Name + "_Wrapper";
        // Two records named Item in different namespaces both look for Item_Wrapper; the base
        // class tells which wrapper belongs to which.
        var wrapperBase = typeof(BinaryObject<>).MakeGenericType(record);
        return record.Assembly.GetTypes()
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name)))
            .FirstOrDefault(type => type?.Name == name && type.IsAssignableTo(wrapperBase))
            ?? throw new InvalidOperationException($"{name} not found for {record.FullName}!");
    }
}
