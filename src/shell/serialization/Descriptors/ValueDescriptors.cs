namespace KORVEL;

/// <summary>Describes a primitive or an enumeration.</summary>
public sealed class SimpleTypeDescriptor<T> : BinaryTypeDescriptor<T>
{
    public override void WriteSelfStructureGeneric(T o, SerializeContext context) => context.serializer.SerializeSimple(o);

    public override T ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeSimple<T>();
}

/// <summary>Describes text.</summary>
public sealed class StringTypeDescriptor : BinaryTypeDescriptor<string?>
{
    public override void WriteSelfStructureGeneric(string? o, SerializeContext context) => context.serializer.SerializeString(o);

    public override string? ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeString();
}

/// <summary>Describes a type that writes and reads itself.</summary>
public sealed class StreamDataTypeDescriptor<T> : BinaryTypeDescriptor<T?> where T : IBinaryStreamData
{
    public override void WriteSelfStructureGeneric(T? o, SerializeContext context) => context.serializer.SerializeBinaryData(o);

    public override T? ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeBinaryData<T>();
}
