/*
 * Connects list, array and dictionary types to the matching operations of whichever format the
 * context carries. Each descriptor holds only the descriptors of its elements, and everything that
 * belongs to a call arrives in the context. Null collections are passed on, which leaves their
 * form to the format.
 */
namespace KORVEL;

/// <summary>Describes a sequence of elements of one type.</summary>
public abstract class CollectionTypeBaseDescriptor<T, E> : BinaryTypeDescriptor<T>
{
    /// <summary>
    /// Fetched on construction, unlike the fields of a class. A class that holds a list of itself
    /// still works, because the class descriptor looks up its fields only on use.
    /// </summary>
    protected readonly ITypeDescriptor<E> _btd = TypeDescriptorCreator.Get<E>();
}

/// <summary>Describes a list.</summary>
public sealed class ListTypeDescriptor<T, E> : CollectionTypeBaseDescriptor<T?, E> where T : List<E>
{
    public override void WriteSelfStructureGeneric(T? o, SerializeContext context) => context.serializer.SerializeList(o, _btd);

    /// <summary>
    /// T is named explicitly so that a subclass of List&lt;E&gt; comes back as itself.
    /// </summary>
    public override T? ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeList<T, E>(_btd);
}

/// <summary>Describes a one-dimensional array.</summary>
public sealed class ArrayTypeDescriptor<E> : CollectionTypeBaseDescriptor<E[]?, E>
{
    public override void WriteSelfStructureGeneric(E[]? o, SerializeContext context) =>
        context.serializer.SerializeArray(o, _btd);

    public override E[]? ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeArray(_btd);
}

/// <summary>Describes a dictionary.</summary>
public sealed class DictionaryTypeDescriptor<T, K, V> : BinaryTypeDescriptor<T?> where T : Dictionary<K, V> where K : notnull
{
    /// <summary>
    /// Keys have a descriptor of their own, so they are not limited to strings here.
    /// </summary>
    private readonly ITypeDescriptor<K> _keyBtd = TypeDescriptorCreator.Get<K>();
    private readonly ITypeDescriptor<V> _valueBtd = TypeDescriptorCreator.Get<V>();

    public override void WriteSelfStructureGeneric(T? o, SerializeContext context) =>
        context.serializer.SerializeDictionary(o, _keyBtd, _valueBtd);

    public override T? ReadSelfStructureGeneric(SerializeContext context) =>
        context.serializer.DeserializeDictionary<T, K, V>(_keyBtd, _valueBtd);
}
