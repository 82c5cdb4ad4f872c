/*
 * Writes a boxed value as a string tag followed by its payload, and reads it back by that tag. One
 * table of codecs serves both directions: writing searches it by run-time type, reading by tag. A
 * tag is therefore part of the stored data, and renaming one makes older data unreadable. With a
 * UTF-8 writer the int 5 takes eight bytes: the length 3, the letters "int", then 05 00 00 00.
 */
namespace Shell.Serialization;

/// <summary>Single values behind a tag that names their type, for data whose types are known only at run time.</summary>
public static class SimpleSerialize
{
    private sealed record Codec(string Tag, Type Type, Action<BinaryWriter, object> Write, Func<BinaryReader, object> Read);

    private static readonly Codec[] Codecs =
    [
        Of("bool", reader => reader.ReadBoolean(), (writer, value) => writer.Write(value)),
        Of("byte", reader => reader.ReadByte(), (writer, value) => writer.Write(value)),
        Of("sbyte", reader => reader.ReadSByte(), (writer, value) => writer.Write(value)),
        Of("char", reader => reader.ReadChar(), (writer, value) => writer.Write(value)),
        Of("short", reader => reader.ReadInt16(), (writer, value) => writer.Write(value)),
        Of("ushort", reader => reader.ReadUInt16(), (writer, value) => writer.Write(value)),
        Of("int", reader => reader.ReadInt32(), (writer, value) => writer.Write(value)),
        Of("uint", reader => reader.ReadUInt32(), (writer, value) => writer.Write(value)),
        Of("long", reader => reader.ReadInt64(), (writer, value) => writer.Write(value)),
        Of("ulong", reader => reader.ReadUInt64(), (writer, value) => writer.Write(value)),
        Of("float", reader => reader.ReadSingle(), (writer, value) => writer.Write(value)),
        Of("double", reader => reader.ReadDouble(), (writer, value) => writer.Write(value)),
        Of("decimal", reader => reader.ReadDecimal(), (writer, value) => writer.Write(value)),
        Of("string", reader => reader.ReadString(), (writer, value) => writer.Write(value)),
        Of("byte[]", reader => reader.ReadBytes(reader.ReadCount()), (writer, value) => value.WriteTo(writer)),
        Of("char[]", ReadChars, WriteChars),
    ];

    /// <summary>
    /// The type must match exactly, so an enum or a type outside the table is refused. The search
    /// comes before the first write, which leaves the stream untouched on that error.
    /// </summary>
    public static void WriteObject(BinaryWriter writer, object value)
    {
        var type = value.GetType();
        var codec = Array.Find(Codecs, codec => codec.Type == type)
            ?? throw new ArgumentException($"Cannot use BinaryWriter with {type} object");
        writer.Write(codec.Tag);
        codec.Write(writer, value);
    }

    /// <summary>Null for an unknown tag, with only the tag consumed.</summary>
    public static object? ReadObject(BinaryReader reader)
    {
        var tag = reader.ReadString();
        return Array.Find(Codecs, codec => codec.Tag == tag)?.Read(reader);
    }

    /// <summary>
    /// T is inferred from what the read lambda returns, and that in turn picks the Write overload,
    /// so both sides agree on the width.
    /// </summary>
    private static Codec Of<T>(string tag, Func<BinaryReader, T> read, Action<BinaryWriter, T> write) where T : notnull =>
        new(tag, typeof(T), (writer, value) => write(writer, (T)value), reader => read(reader));

    private static char[] ReadChars(BinaryReader reader)
    {
        // The count is in UTF-16 units, not bytes: "aé" stores 2, then three bytes in UTF-8.
        // ReadChars returns a shorter array when the stream ends early, hence the length check.
        var count = reader.ReadCount();
        var units = reader.ReadChars(count);
        return units.Length == count ? units : throw new EndOfStreamException();
    }

    private static void WriteChars(BinaryWriter writer, char[] units)
    {
        writer.Write(units.Length);
        writer.Write(units);
    }
}
