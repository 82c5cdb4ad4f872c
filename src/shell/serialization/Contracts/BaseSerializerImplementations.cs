/*
 * Declares the operations that a format must supply and gives it shared handling of object ids.
 * Descriptors call these operations through the context and pass along the descriptors of elements
 * or fields, through which a format handles nested values. Reference state lives in the context's
 * keeper, not here.
 */
namespace Shell.Serialization;

/// <summary>What the formats share: the call's context and its bookkeeping of references.</summary>
public abstract class BaseSerializerImplementations(SerializeContext context) : ISerializationImplementation
{
    /// <summary>
    /// Real ids count up from 1, so this value cannot clash with one.
    /// </summary>
    protected const int NoId = -1;

    private const string RepeatedObject =
        "出现了已经序列化过的引用对象，可能会导致循环引用，请检查 or（可以通过SerializeOptions中关闭disableSerializeRef自动化处理该情况）";

    protected readonly SerializeContext _context = context;
    /// <summary>
    /// The same instance as in the context. Returning the context to the pool clears it, so no ids
    /// may be used after that.
    /// </summary>
    protected readonly ReferenceKeeper refKeeper = context.refKeeper;

    public abstract bool CheckIsObjectEnd();
    public abstract bool CheckAndWriteRef(object value, out int id);
    public abstract bool ReadAndCheckRef(out int id);

    public abstract void SerializeHaveFieldsType<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor, List<FieldDesc> fields);
    public abstract void SerializeArray<E>(E[]? value, ITypeDescriptor<E> element);
    public abstract void SerializeList<T, E>(T? value, ITypeDescriptor<E> element) where T : List<E>;
    public abstract void SerializeDictionary<T, K, V>(T? value, ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : Dictionary<K, V> where K : notnull;
    public abstract void SerializeString(string? text);
    public abstract void SerializeBinaryData<T>(T? value) where T : IBinaryStreamData;
    public abstract void SerializeClass<T>(T? value, HaveFieldsTypeBaseDescriptor<T> descriptor);
    public abstract void SerializeStruct<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor);
    public abstract void SerializeSimple<T>(T value);

    public abstract T DeserializeHaveFieldsType<T>(
        HaveFieldsTypeBaseDescriptor<T> descriptor, Dictionary<string, FieldDesc> fields);
    public abstract E[]? DeserializeArray<E>(ITypeDescriptor<E> element);
    public abstract T? DeserializeList<T, E>(ITypeDescriptor<E> element) where T : List<E>;
    public abstract T? DeserializeDictionary<T, K, V>(ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : Dictionary<K, V> where K : notnull;
    public abstract string? DeserializeString();
    public abstract T? DeserializeBinaryData<T>() where T : IBinaryStreamData;
    public abstract T? DeserializeClass<T>(HaveFieldsTypeBaseDescriptor<T> descriptor);
    public abstract T? DeserializeStruct<T>(HaveFieldsTypeBaseDescriptor<T> descriptor);
    public abstract T DeserializeSimple<T>();

    /// <summary>
    /// The first meeting assigns an id and gives false; the second gives true with the same id, say
    /// 1. With references disabled the second meeting throws, even if the object is merely shared
    /// and not part of a cycle.
    /// </summary>
    protected bool WasWritten(object value, out int id)
    {
        var repeated = refKeeper.TryGetRef(value, out id);
        return repeated && _context.options.disableSerializeRef ? throw new InvalidOperationException(RepeatedObject) : repeated;
    }

    /// <summary>
    /// Finds only what was passed to RegisterObj, so an object in a cycle must be registered before
    /// its contents are read. An object of another type fails in the cast.
    /// </summary>
    protected T Recall<T>(int id) =>
        refKeeper.TryGetObj(id, out var known) ? (T)known : throw new InvalidDataException($"Reference to unknown object {id}");
}
