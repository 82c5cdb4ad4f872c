using System.Reflection;

namespace KORVEL;

/// <summary>Reads and writes any field, whatever its access and also when it is read-only.</summary>
public static class UnsafeTool
{
    public static void SetValue<T>(ref T owner, object? value, FieldDesc fieldDesc) =>
        SetValue(ref owner, value, fieldDesc.field);

    public static void SetValue<T>(ref T owner, object? value, FieldInfo field)
    {
        // A struct is changed in its box and copied back.
        object boxed = owner!;
        field.SetValue(boxed, value);
        owner = (T)boxed;
    }

    public static object? GetValue(object? owner, FieldDesc fieldDesc) => GetValue(owner, fieldDesc.field);

    public static object? GetValue(object? owner, FieldInfo field) => field.GetValue(owner);

    public static nint GetTypeHead(Type type) => type.TypeHandle.Value;
}
