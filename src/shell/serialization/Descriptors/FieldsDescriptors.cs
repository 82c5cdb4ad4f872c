namespace KORVEL;

/// <summary>Describes a type that is written field by field.</summary>
public abstract class HaveFieldsTypeBaseDescriptor<T> : BinaryTypeDescriptor<T>
{
    // Fetched on use, not on construction, so that a type may hold fields of its own type.
    public List<FieldDesc> _fields => TypeResolver<T>.FieldDescArray;
    public Dictionary<string, FieldDesc> _fieldDict => TypeResolver<T>.FieldDescDict;

    public BaseTypeFiledOperation<T> _fieldOps { get; } = new ReflectionFieldOps<T>();
}

/// <summary>Describes a class.</summary>
public sealed class ClassTypeDescriptor<T> : HaveFieldsTypeBaseDescriptor<T>
{
    public override void WriteSelfStructureGeneric(T o, SerializeContext context) => context.serializer.SerializeClass(o, this);

    public override T ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeClass(this)!;
}

/// <summary>Describes a struct.</summary>
public sealed class StructTypeDescriptor<T> : HaveFieldsTypeBaseDescriptor<T>
{
    public override void WriteSelfStructureGeneric(T o, SerializeContext context) => context.serializer.SerializeStruct(o, this);

    public override T ReadSelfStructureGeneric(SerializeContext context) => context.serializer.DeserializeStruct(this)!;
}
