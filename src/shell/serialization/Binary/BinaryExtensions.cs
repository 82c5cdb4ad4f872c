/*
 * Supplies the low-level reading and writing on which BinarySerializeImp builds. A sequence is a
 * 32-bit count followed by its items, and the list and array readers check that count against the
 * bytes left before they allocate. Boxed values carry no type, so Read must be given the type that
 * was written. Measuring a value and finding the remaining bytes both need a stream that can seek.
 */
namespace Shell.Serialization;

/// <summary>Boxed primitives, engine values and counted sequences over the binary writer and reader.</summary>
public static partial class BinaryExtensions
{
    /// <summary>Everything that <paramref name="write"/> writes.</summary>
    public static byte[] Collect(Action<BinaryWriter> write, int capacity = 0)
    {
        var stream = new MemoryStream(capacity);
        // Disposing the writer flushes it and closes the stream; a closed MemoryStream still
        // allows ToArray.
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }

    public static long Remaining(this BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    /// <summary>Reads a count of items or bytes, refusing one that the data cannot hold before anything is allocated.</summary>
    public static int ReadCount(this BinaryReader reader) => reader.CheckCount(reader.ReadInt32());

    /// <summary>Writes a value behind its 32-bit length, which is patched in afterwards.</summary>
    public static void WriteMeasured(this BinaryWriter writer, Action writeValue)
    {
        var stream = writer.BaseStream;
        writer.Write(0);
        var start = stream.Position;
        writeValue();
        var end = stream.Position;
        // If the placeholder sits at 10, the value starts at 14; with an end at 20, the length 6
        // is written at 10. The length does not count its own four bytes.
        stream.Position = start - sizeof(int);
        writer.Write((int)(end - start));
        // Without this step the next write would overwrite the value.
        stream.Position = end;
    }

    /// <summary>Not an extension method: a mistyped argument of the writer's own overloads would silently end up here.</summary>
    public static void Write(BinaryWriter writer, object value)
    {
        if (!TryWrite(writer, value))
            throw NotSupported(value.GetType().FullName);
    }

    /// <summary>
    /// Enums are tested first because GetTypeCode reports their underlying type: a byte enum would
    /// be read as one byte, although TryWrite stores four.
    /// </summary>
    public static object Read(this BinaryReader reader, Type type) => type.IsEnum
        ? Enum.ToObject(type, reader.ReadInt32())
        : Type.GetTypeCode(type) switch
        {
            TypeCode.Int16 => reader.ReadInt16(),
            TypeCode.Int32 => reader.ReadInt32(),
            TypeCode.Single => reader.ReadSingle(),
            TypeCode.String => reader.ReadString(),
            TypeCode.Boolean => reader.ReadBoolean(),
            TypeCode.Byte => reader.ReadByte(),
            TypeCode.Double => reader.ReadDouble(),
            TypeCode.Int64 => reader.ReadInt64(),
            _ => throw NotSupported(type.Name),
        };

    /// <summary>
    /// Null and empty both become a count of 0, so the difference is lost: ReadBytes gives null for
    /// either.
    /// </summary>
    public static void WriteTo(this byte[]? bytes, BinaryWriter writer)
    {
        writer.Write(bytes?.Length ?? 0);
        writer.Write(bytes ?? []);
    }

    /// <summary>Null for an empty array; fewer bytes than counted when the data ends first.</summary>
    public static byte[]? ReadBytes(this BinaryReader reader) =>
        reader.ReadInt32() is > 0 and var count ? reader.ReadBytes((int)Math.Min(count, reader.Remaining())) : null;

    public static void WriteTo<T>(this IReadOnlyCollection<T>? items, BinaryWriter writer) where T : IBinaryStreamData =>
        items.WriteTo(writer, (item, to) => item.ToBytes(to));

    public static void WriteTo<T>(this IReadOnlyCollection<T>? items, BinaryWriter writer, Action<T, BinaryWriter>? action)
    {
        // A null collection or action is stored as a count of 0, which ReadList turns into an
        // empty list.
        if (items is null || action is null)
        {
            writer.Write(0);
            return;
        }
        writer.Write(items.Count);
        foreach (var item in items)
            action(item, writer);
    }

    public static T[] ReadArray<T>(this BinaryReader reader) where T : IBinaryStreamData, new() => [.. reader.ReadList<T>()];

    public static T[] ReadArray<T>(this BinaryReader reader, Func<BinaryReader, T> read) => [.. reader.ReadList(read)];

    /// <summary>
    /// FromBytes must consume exactly what ToBytes wrote; the items have no lengths of their own,
    /// so a mismatch shifts the ones that follow.
    /// </summary>
    public static List<T> ReadList<T>(this BinaryReader reader) where T : IBinaryStreamData, new() => reader.ReadList(from =>
    {
        var item = new T();
        item.FromBytes(from);
        return item;
    });

    public static List<T> ReadList<T>(this BinaryReader reader, Func<BinaryReader, T> read)
    {
        var count = reader.ReadCount();
        var items = new List<T>(count);
        while (items.Count < count)
            items.Add(read(reader));
        return items;
    }

    /// <summary>
    /// Assumes at least one byte per item. With 40 bytes left, 41 is refused but 40 passes even for
    /// four-byte items, whose reading then fails at the end of the data. A stream that cannot seek
    /// gets only the check for negative counts.
    /// </summary>
    internal static int CheckCount(this BinaryReader reader, int count)
    {
        if (count < 0)
            throw new InvalidDataException($"Negative count {count}");
        return reader.BaseStream.CanSeek && count > reader.Remaining()
            ? throw new EndOfStreamException($"A count of {count} with only {reader.Remaining()} bytes left")
            : count;
    }

    internal static NotSupportedException NotSupported(string? typeName) => new($"Not supported type: {typeName}");

    /// <summary>
    /// Returns false with nothing written for null or an unsupported type, so that the caller
    /// decides how to fail. A type added here needs its counterpart in Read.
    /// </summary>
    internal static bool TryWrite<T>(BinaryWriter writer, T value)
    {
        switch (value)
        {
            case short number: writer.Write(number); break;
            case int number: writer.Write(number); break;
            case float number: writer.Write(number); break;
            case string text: writer.Write(text); break;
            case bool flag: writer.Write(flag); break;
            case byte number: writer.Write(number); break;
            case double number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            // Stored as 32 bits whatever the underlying type, to match Read; a member outside the
            // range of int throws an OverflowException.
            case Enum member: writer.Write(Convert.ToInt32(member)); break;
            default: return false;
        }
        return true;
    }
}
