using System.Reflection;
using System.Reflection.Emit;

namespace KORVEL;

/// <summary>Reads from an owner that is passed by reference.</summary>
public delegate TValue FuncByRef<TOwner, out TValue>(ref TOwner owner);

/// <summary>Writes to an owner that is passed by reference.</summary>
public delegate void ActionByRef<TOwner, in TValue>(ref TOwner owner, TValue value);

/// <summary>
/// Moves field values between their owner and the stream. The owner goes by reference, since it may be a struct.
/// </summary>
public abstract class BaseTypeFiledOperation<T>
{
    public abstract void SetField(ref T instance, object? v, FieldInfo fieldInfo);
    public abstract object? GetField(ref T instance, FieldInfo fieldInfo);
    public abstract void ReadField(ref T instance, FieldDesc fieldDesc, SerializeContext context);
    public abstract void WriteField(ref T instance, FieldDesc fieldDesc, SerializeContext context);

    /// <summary>Builds a function that reads one field without reflection or boxing.</summary>
    public static FuncByRef<T, TValue> CreateGetter<TValue>(FieldInfo field) =>
        Accessor<TValue>(field, sets: false).CreateDelegate<FuncByRef<T, TValue>>();

    /// <summary>Builds a function that writes one field without reflection or boxing.</summary>
    public static ActionByRef<T, TValue> CreateSetter<TValue>(FieldInfo field) =>
        Accessor<TValue>(field, sets: true).CreateDelegate<ActionByRef<T, TValue>>();

    private static DynamicMethod Accessor<TValue>(FieldInfo field, bool sets)
    {
        // Emitted code is not verified: a field of another type or owner would corrupt memory.
        if (field.IsStatic || field.FieldType != typeof(TValue) || !typeof(T).IsAssignableTo(field.DeclaringType))
            throw new ArgumentException($"{field.Name} is no {typeof(TValue).Name} field of {typeof(T).Name}", nameof(field));
        var owner = typeof(T).MakeByRefType();
        var method = sets
            ? new DynamicMethod("Set_" + field.Name, null, [owner, typeof(TValue)], restrictedSkipVisibility: true)
            : new DynamicMethod("Get_" + field.Name, typeof(TValue), [owner], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        if (!typeof(T).IsValueType)
            code.Emit(OpCodes.Ldind_Ref);
        if (sets)
            code.Emit(OpCodes.Ldarg_1);
        code.Emit(sets ? OpCodes.Stfld : OpCodes.Ldfld, field);
        code.Emit(OpCodes.Ret);
        return method;
    }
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
