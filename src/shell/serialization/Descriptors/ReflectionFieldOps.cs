using System.Reflection;

namespace KORVEL;

/// <summary>
/// Moves field values between their owner and the stream. The owner goes by reference, since it may be a struct.
/// </summary>
public abstract class BaseTypeFiledOperation<T>
{
    public abstract void SetField(ref T instance, object? v, FieldInfo fieldInfo);
    public abstract object? GetField(ref T instance, FieldInfo fieldInfo);
    public abstract void ReadField(ref T instance, FieldDesc fieldDesc, SerializeContext context);
    public abstract void WriteField(ref T instance, FieldDesc fieldDesc, SerializeContext context);
}

/// <summary>Field operations by reflection.</summary>
public sealed class ReflectionFieldOps<T> : BaseTypeFiledOperation<T>
{
    public override void SetField(ref T instance, object? v, FieldInfo fieldInfo) =>
        UnsafeTool.SetValue(ref instance, v, fieldInfo);

    public override object? GetField(ref T instance, FieldInfo fieldInfo) => UnsafeTool.GetValue(instance, fieldInfo);

    public override void ReadField(ref T instance, FieldDesc fieldDesc, SerializeContext context) =>
        UnsafeTool.SetValue(ref instance, fieldDesc.ReadValue(context), fieldDesc);

    public override void WriteField(ref T instance, FieldDesc fieldDesc, SerializeContext context) =>
        fieldDesc.WriteValue(UnsafeTool.GetValue(instance, fieldDesc), context);
}
