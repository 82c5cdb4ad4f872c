namespace KORVEL;

/// <summary>
/// Holds a record while it is written or read. A subclass named after the record plus "_Wrapper" gives the format.
/// </summary>
public class BinaryObject<T> : IBinarySerializable where T : new()
{
    public T instance = new();

    public virtual T Value
    {
        get => instance;
        set => instance = value;
    }

    /// <summary>A new record filled by its own <see cref="IBinaryData"/> reader.</summary>
    public static T FromRawBytes(byte[] bytes)
    {
        var record = (IBinaryData)new T();
        record.FromBytes(bytes);
        return (T)record;
    }

    public static void SkipField(BinaryReader reader, int contentLength) =>
        reader.BaseStream.Position += reader.CheckCount(contentLength);

    public virtual byte[] ToBytes() => BinaryExtensions.Collect(ToBytes);

    public virtual void ToBytes(BinaryWriter writer) { }

    public virtual void FromBytes(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        FromBytes(reader);
    }

    public virtual void FromBytes(BinaryReader reader) { }
}
