namespace Shell.Serialization;

/// <summary>A base for hand-written binary forms that the serializer is not to pick up by itself.</summary>
public class CustomBinaryObject
{
    public virtual void FromBytes(BinaryReader reader) { }

    public virtual void ToBytes(BinaryWriter writer) { }

    public void SkipField(BinaryReader reader, int length) { }
}
