namespace Shell.Serialization;

/// <summary>The kind of a type, which decides how its values are written.</summary>
[Flags]
public enum TypeEnum : short
{
    None = 0,
    Primitive = 1,
    String = 2,
    Array = 4,
    List = 8,
    Dictionary = 16,
    Class = 32,
    Enum = 64,
    BinaryData = 128,
    Struct = 256,
    Simple = Primitive | Enum,
    Reference = Array | List | Dictionary | Class,
}
