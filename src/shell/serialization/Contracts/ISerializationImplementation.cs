namespace Shell.Serialization;

/// <summary>The writing half of a format: one operation for each kind of value.</summary>
public interface ISerializer
{
    void SerializeHaveFieldsType<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor, List<FieldDesc> fields);
    void SerializeArray<E>(E[]? value, ITypeDescriptor<E> element);
    void SerializeList<T, E>(T? value, ITypeDescriptor<E> element) where T : List<E>;
    void SerializeDictionary<T, K, V>(T? value, ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : Dictionary<K, V> where K : notnull;
    void SerializeString(string? text);
    void SerializeBinaryData<T>(T? value) where T : IBinaryStreamData;
    void SerializeClass<T>(T? value, HaveFieldsTypeBaseDescriptor<T> descriptor);
    void SerializeStruct<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor);
    void SerializeSimple<T>(T value);
}

/// <summary>The reading half of a format.</summary>
public interface IDeserializer
{
    T DeserializeHaveFieldsType<T>(HaveFieldsTypeBaseDescriptor<T> descriptor, Dictionary<string, FieldDesc> fields);
    E[]? DeserializeArray<E>(ITypeDescriptor<E> element);
    T? DeserializeList<T, E>(ITypeDescriptor<E> element) where T : List<E>;
    T? DeserializeDictionary<T, K, V>(ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : Dictionary<K, V> where K : notnull;
    string? DeserializeString();
    T? DeserializeBinaryData<T>() where T : IBinaryStreamData;
    T? DeserializeClass<T>(HaveFieldsTypeBaseDescriptor<T> descriptor);
    T? DeserializeStruct<T>(HaveFieldsTypeBaseDescriptor<T> descriptor);
    T DeserializeSimple<T>();
}

/// <summary>A format (binary or JSON) as the type descriptors see it.</summary>
public interface ISerializationImplementation : ISerializer, IDeserializer
{
    bool CheckIsObjectEnd();

    /// <summary>True when the object was written earlier in this call, and so only a back reference was written now.</summary>
    bool CheckAndWriteRef(object value, out int id);

    /// <summary>True when a back reference was read.</summary>
    bool ReadAndCheckRef(out int id);
}
