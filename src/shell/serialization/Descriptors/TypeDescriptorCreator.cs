using System.Collections.Concurrent;

namespace KORVEL;

/// <summary>Makes the descriptor of each type once and keeps it.</summary>
public static class TypeDescriptorCreator
{
    [KeptAcrossRuns]
    private static readonly ConcurrentDictionary<Type, IBaseTypeDescriptor> _typeDescriptors = [];
    private static readonly ConcurrentDictionary<Type, IBaseTypeDescriptor> _typeFallbackDescriptors = [];

    public static ITypeDescriptor<T> Get<T>() => (ITypeDescriptor<T>)Get(typeof(T));

    public static IBaseTypeDescriptor Get(Type type) => _typeDescriptors.GetOrAdd(type, Create);

    public static ITypeDescriptor<T>? GetNonGenericTpe<T>() =>
        typeof(T).GetTypeEnum() is TypeEnum.Array or TypeEnum.List or TypeEnum.Dictionary ? null : Get<T>();

    public static ITypeDescriptor<T>? Get<T, E>() where T : IList<E> =>
        typeof(T).GetTypeEnum() is TypeEnum.Array or TypeEnum.List ? Get<T>() : null;

    public static ITypeDescriptor<T>? Get<T, K, V>() where T : IDictionary<K, V> => typeof(T).IsDictionary() ? Get<T>() : null;

    public static ITypeDescriptor<string?> GetStringTypeDescriptor() => Get<string?>();

    /// <summary>Describes a self-writing type by its fields, for formats that have no use for its bytes.</summary>
    public static IBaseTypeDescriptor GetFallback(Type type) => _typeFallbackDescriptors.GetOrAdd(type, CreateByFields);

    private static IBaseTypeDescriptor Create(Type type) => type.GetTypeEnum() switch
    {
        TypeEnum.Primitive or TypeEnum.Enum => Make(typeof(SimpleTypeDescriptor<>), type),
        TypeEnum.String => new StringTypeDescriptor(),
        TypeEnum.Array when type.IsSZArray => Make(typeof(ArrayTypeDescriptor<>), type.GetElementType()!),
        TypeEnum.List => Make(typeof(ListTypeDescriptor<,>), [type, .. ArgumentsAs(typeof(List<>), type)]),
        TypeEnum.Dictionary => Make(typeof(DictionaryTypeDescriptor<,,>), [type, .. ArgumentsAs(typeof(Dictionary<,>), type)]),
        TypeEnum.Class or TypeEnum.Struct => CreateByFields(type),
        var kind when kind.HasFlag(TypeEnum.BinaryData) => Make(typeof(StreamDataTypeDescriptor<>), type),
        _ => throw BinaryExtensions.NotSupported(type.Name),
    };

    private static IBaseTypeDescriptor CreateByFields(Type type) =>
        Make(type.IsClass ? typeof(ClassTypeDescriptor<>) : typeof(StructTypeDescriptor<>), type);

    private static Type[] ArgumentsAs(Type collection, Type type) =>
        (type.Is(collection) ? type : type.BaseType!).GetGenericArguments();

    private static IBaseTypeDescriptor Make(Type descriptor, params Type[] arguments) =>
        (IBaseTypeDescriptor)Activator.CreateInstance(descriptor.MakeGenericType(arguments))!;
}
