/*
 * Sorts types into the kinds by which values are serialized, and caches each answer because the
 * tests rely on reflection.
 */
using System.Collections.Concurrent;

namespace Shell.Serialization;

public static partial class SerializationExtensions
{
    [KeptAcrossRuns]
    private static readonly ConcurrentDictionary<Type, TypeEnum> Kinds = [];

    public static TypeEnum GetTypeEnum(this Type type) => Kinds.GetOrAdd(type, Classify);

    public static bool IsSimpleType(this Type type) => type.IsPrimitive || type == typeof(string);

    public static bool IsBinaryStreamData(this Type type) => type.IsAssignableTo(typeof(IBinaryStreamData));

    public static bool IsList(this Type type) => type.IsOrExtends(typeof(List<>));

    public static bool IsDictionary(this Type type) => type.IsOrExtends(typeof(Dictionary<,>));

    /// <summary>
    /// Types such as decimal and DateTime count as structs here, as they are not primitive.
    /// </summary>
    public static bool IsStruct(this Type type) => type is { IsValueType: true, IsPrimitive: false, IsEnum: false };

    /// <summary>
    /// Accepts null because BaseType is null for interfaces and for object.
    /// </summary>
    internal static bool Is(this Type? type, Type definition) =>
        type is { IsGenericType: true } && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Looks one level up, and only for generic types: Bag&lt;T&gt; : List&lt;T&gt; counts as a
    /// list, Names : List&lt;string&gt; does not.
    /// </summary>
    private static bool IsOrExtends(this Type type, Type definition) =>
        type.IsGenericType && (type.Is(definition) || type.BaseType.Is(definition));

    /// <summary>
    /// The order matters: strings, arrays and collections are classes too, and enums are value
    /// types, so the last case would claim them. Only that case adds the BinaryData flag.
    /// </summary>
    private static TypeEnum Classify(Type type) => type switch
    {
        { IsPrimitive: true } => TypeEnum.Primitive,
        _ when type == typeof(string) => TypeEnum.String,
        { IsArray: true } => TypeEnum.Array,
        _ when type.IsList() => TypeEnum.List,
        _ when type.IsDictionary() => TypeEnum.Dictionary,
        { IsEnum: true } => TypeEnum.Enum,
        _ => (type.IsClass ? TypeEnum.Class : TypeEnum.Struct) | (type.IsBinaryStreamData() ? TypeEnum.BinaryData : 0),
    };
}
