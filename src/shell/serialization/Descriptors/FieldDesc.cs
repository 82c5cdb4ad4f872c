using System.Reflection;

namespace KORVEL;

/// <summary>One serialized field and the descriptor of its declared type.</summary>
public readonly record struct FieldDesc(FieldInfo field, IBaseTypeDescriptor desc)
{
    public void WriteValue(object? value, SerializeContext context) => desc.WriteSelfStructure(value, context);

    public object? ReadValue(SerializeContext context) => desc.ReadSelfStructure(context);
}
