using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KORVEL;

/// <summary>A list that writes itself: a count, then each item in a serializer call of its own or by its own writer.</summary>
public class BinaryList<T> : IBinaryStreamData
{
    public List<T>? value;

    public void ToBytes(BinaryWriter writer) => value.WriteTo(writer, WriteItem);

    public void FromBytes(BinaryReader reader) => (value ??= []).AddRange(reader.ReadList(ReadItem));

    private static void WriteItem(T item, BinaryWriter writer)
    {
        if (typeof(T).IsBinaryStreamData())
            ((IBinaryStreamData)item!).ToBytes(writer);
        else
            item.Serialize(writer);
    }

    private static T ReadItem(BinaryReader reader)
    {
        if (!typeof(T).IsBinaryStreamData())
            return reader.Deserialize<T>();
        var item = (IBinaryStreamData)Activator.CreateInstance<T>()!;
        item.FromBytes(reader);
        return (T)item;
    }
}

/// <summary>Lends any serializable value the self-writing interface.</summary>
public class BinarySimple<T> : IBinaryStreamData
{
    public T? value;

    public void ToBytes(BinaryWriter writer) => value.Serialize(writer);

    public void FromBytes(BinaryReader reader) => value = reader.Deserialize<T>();

    public override string ToString() => $"{value}";
}

/// <summary>An array of plain values, written as its size in bytes and its raw memory.</summary>
public class BinaryNativeArray<T> : IBinaryStreamData where T : unmanaged
{
    public T[] value = [];

    public void ToBytes(BinaryWriter writer)
    {
        var bytes = MemoryMarshal.AsBytes(value.AsSpan());
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    public void FromBytes(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count > reader.BaseStream.Length - sizeof(int))
            throw new InvalidDataException("BinaryNativeArray: count > br.BaseStream.Length - 4");
        var bytes = reader.ReadBytes(reader.CheckCount(count));
        value = MemoryMarshal.Cast<byte, T>(bytes.AsSpan(0, count - count % Unsafe.SizeOf<T>())).ToArray();
    }
}
