namespace Shell.Serialization;

/// <summary>Makes a private field take part in serialization.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;

/// <summary>The name under which older data holds a field that has since been renamed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FormerNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a record that is saved through a wrapper.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class KorvelBinarySerializeAttribute : Attribute;
