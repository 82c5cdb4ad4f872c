/*
 * Writes and reads values through type descriptors, each Deserialize method consuming what its
 * Serialize twin produced. Classes, arrays, lists and dictionaries pass through WriteHeader and
 * ReadHeader, which deal with null and repeated objects, so a body follows only at the first
 * occurrence. Field records carry lengths, which lets ReadRecords step over names it does not
 * know. The context supplies the reader, the writer and the options, and refKeeper links ids to
 * objects during reading. Markers are tested by reading and stepping back, so the input stream
 * must be able to seek.
 */
using System.Runtime.CompilerServices;

namespace Shell.Serialization;

/// <summary>The binary format: objects behind a reference header, fields as (name, length, value) records.</summary>
public sealed class BinarySerializeImp(SerializeContext context) : BaseSerializerImplementations(context)
{
    /// <summary>A null value, and the end of an object's records.</summary>
    public const uint OBJ_END = 0xFFFFFFFF;

    /// <summary>Heads an object at its first occurrence; its id follows.</summary>
    public const uint FER_FLAG = 0xEFEFEFEF;

    /// <summary>Stands for an object written earlier; only its id follows.</summary>
    public const uint REF_FLAG = 0xFEFEFEFE;

    /// <summary>Reserved.</summary>
    public const uint OBJ_START = 0x10101010;

    private BinaryReader br => _context.br;
    private BinaryWriter bw => _context.bw;

    public static bool CheckIsObjectEnd(BinaryReader reader) => TakeMarker(reader, OBJ_END);

    public override bool CheckIsObjectEnd() => CheckIsObjectEnd(br);

    public void WriteEnd() => bw.Write(OBJ_END);

    public override bool CheckAndWriteRef(object value, out int id)
    {
        var repeated = WasWritten(value, out id);
        // With references disabled neither flag nor id is written; ReadAndCheckRef then finds no
        // marker, consumes nothing and gives NoId.
        if (!_context.options.disableSerializeRef)
        {
            bw.Write(repeated ? REF_FLAG : FER_FLAG);
            bw.Write(id);
        }
        return repeated;
    }

    public override bool ReadAndCheckRef(out int id)
    {
        var repeated = TakeMarker(br, REF_FLAG);
        // The second flag is tested only if the first is absent. Either flag is followed by an id;
        // without one the position stays where it was.
        id = repeated || TakeMarker(br, FER_FLAG) ? br.ReadInt32() : NoId;
        return repeated;
    }

    public override void SerializeSimple<T>(T value) => TypeResolver<T>.Write(value, bw);

    public override void SerializeString(string? text)
    {
        if (text is null)
            WriteEnd();
        else
            bw.Write(text);
    }

    public override void SerializeClass<T>(T? value, HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default
    {
        if (WriteHeader(value))
            SerializeHaveFieldsType(value!, descriptor, descriptor._fields);
    }

    /// <summary>
    /// A struct has no identity to refer back to, so its records start at once, without a header.
    /// </summary>
    public override void SerializeStruct<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor) =>
        SerializeHaveFieldsType(value, descriptor, descriptor._fields);

    public override void SerializeHaveFieldsType<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor, List<FieldDesc> fields)
    {
        foreach (var entry in fields)
        {
            bw.Write(entry.field.Name);
            // For a field named hp with a four-byte value, the record is 02 68 70 for the name, 04
            // 00 00 00 for the length, then the value.
            bw.WriteMeasured(() => descriptor._fieldOps.WriteField(ref value, entry, _context));
        }
        WriteEnd();
    }

    public override void SerializeArray<E>(E[]? value, ITypeDescriptor<E> element) => WriteItems(value, element);

    public override void SerializeList<T, E>(T? value, ITypeDescriptor<E> element) where T : class => WriteItems(value, element);

    public override void SerializeDictionary<T, K, V>(T? value, ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : class
    {
        if (!WriteHeader(value))
            return;
        bw.Write(value!.Count);
        foreach (var pair in value)
        {
            keys.WriteSelfStructureGeneric(pair.Key, _context);
            values.WriteSelfStructureGeneric(pair.Value, _context);
        }
    }

    public override void SerializeBinaryData<T>(T? value) where T : default
    {
        // Values nested too deeply end in an InsufficientExecutionStackException, which can be
        // caught, rather than in a stack overflow, which ends the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (value is null)
            WriteEnd();
        else if (!typeof(T).IsClass || WriteHeader(value))
            value.ToBytes(bw);
    }

    public override T DeserializeSimple<T>() => TypeResolver<T>.Read(br);

    /// <summary>
    /// A string starts with its length in groups of seven bits, so four FF bytes could begin only a
    /// text of at least 268,435,455 bytes. Shorter texts cannot be mistaken for null.
    /// </summary>
    public override string? DeserializeString() => CheckIsObjectEnd() ? null : br.ReadString();

    public override T? DeserializeClass<T>(HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default =>
        ReadHeader(out T? known, out var id) ? ReadRecords(Create<T>(id), descriptor, descriptor._fieldDict) : known;

    /// <summary>
    /// An end marker at the very start means that there are no records, and gives the default
    /// value.
    /// </summary>
    public override T? DeserializeStruct<T>(HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default =>
        CheckIsObjectEnd() ? default : DeserializeHaveFieldsType(descriptor, descriptor._fieldDict);

    /// <summary>
    /// Reads no header and registers nothing, so later data cannot refer back to the instance made
    /// here.
    /// </summary>
    public override T DeserializeHaveFieldsType<T>(
        HaveFieldsTypeBaseDescriptor<T> descriptor, Dictionary<string, FieldDesc> fields) =>
        ReadRecords(Activator.CreateInstance<T>(), descriptor, fields);

    public override E[]? DeserializeArray<E>(ITypeDescriptor<E> element)
    {
        if (!ReadHeader(out E[]? known, out var id))
            return known;
        // A negative count throws here, whereas lists and dictionaries treat it as zero.
        var array = new E[br.ReadCount()];
        // An array needs its length first and so cannot go through Create, but it too is
        // registered before its items are read, as they may refer back to it.
        refKeeper.RegisterObj(id, array);
        for (var i = 0; i < array.Length; i++)
            array[i] = element.ReadSelfStructureGeneric(_context);
        return array;
    }

    public override T? DeserializeList<T, E>(ITypeDescriptor<E> element) where T : class
    {
        if (!ReadHeader(out T? known, out var id))
            return known;
        var list = Create<T>(id);
        for (var left = ReadCountOrZero(); left > 0; left--)
            list.Add(element.ReadSelfStructureGeneric(_context));
        return list;
    }

    public override T? DeserializeDictionary<T, K, V>(ITypeDescriptor<K> keys, ITypeDescriptor<V> values) where T : class
    {
        if (!ReadHeader(out T? known, out var id))
            return known;
        var dictionary = Create<T>(id);
        // The key is read before the value because arguments are evaluated from left to right,
        // matching the order in SerializeDictionary.
        for (var left = ReadCountOrZero(); left > 0; left--)
            dictionary.Add(keys.ReadSelfStructureGeneric(_context), values.ReadSelfStructureGeneric(_context));
        return dictionary;
    }

    public override T? DeserializeBinaryData<T>() where T : default
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        T? value = default;
        var id = NoId;
        // A struct leaves id at NoId, so Create does not register it.
        if (typeof(T).IsClass ? !ReadHeader(out value, out id) : CheckIsObjectEnd())
            return value;
        value = Create<T>(id);
        value.FromBytes(br);
        return value;
    }

    /// <summary>
    /// Consumes the marker only on a match; otherwise the position is restored and the same bytes
    /// can be tested for another marker or read as content. With fewer than four bytes left, as
    /// with an empty string at the very end, no marker can follow.
    /// </summary>
    private static bool TakeMarker(BinaryReader reader, uint marker)
    {
        if (reader.Remaining() < sizeof(uint))
            return false;
        if (reader.ReadUInt32() == marker)
            return true;
        reader.BaseStream.Position -= sizeof(uint);
        return false;
    }

    /// <summary>True when the object's body must follow: it is neither null nor a repeat.</summary>
    private bool WriteHeader(object? value)
    {
        if (value is not null)
            return !CheckAndWriteRef(value, out _);
        WriteEnd();
        return false;
    }

    /// <summary>True when a body follows; otherwise the value is <paramref name="known"/>, null or a repeat.</summary>
    private bool ReadHeader<T>(out T? known, out int id)
    {
        (known, id) = (default, NoId);
        // Null is tested before the reference flags, since WriteHeader writes the end marker alone
        // for it, without an id.
        if (CheckIsObjectEnd())
            return false;
        if (!ReadAndCheckRef(out id))
            return true;
        known = Recall<T>(id);
        return false;
    }

    // Registered before its content is read, so that the content can refer back to it.
    private T Create<T>(int id)
    {
        var instance = Activator.CreateInstance<T>();
        if (id != NoId)
            refKeeper.RegisterObj(id, instance!);
        return instance;
    }

    /// <summary>
    /// A negative count becomes 0, and a positive one must still fit the bytes left.
    /// </summary>
    private int ReadCountOrZero() => br.CheckCount(Math.Max(br.ReadInt32(), 0));

    private void WriteItems<E>(IReadOnlyCollection<E>? items, ITypeDescriptor<E> element)
    {
        // The lambda ignores the writer it is given because the descriptor writes through the
        // context, whose writer is the same one.
        if (WriteHeader(items))
            items.WriteTo(bw, (item, _) => element.WriteSelfStructureGeneric(item, _context));
    }

    // Data that stops short of the end marker is truncated, and fails on the next name.
    private T ReadRecords<T>(T instance, HaveFieldsTypeBaseDescriptor<T> descriptor, Dictionary<string, FieldDesc> fields)
    {
        while (!CheckIsObjectEnd())
        {
            var name = br.ReadString();
            var length = br.ReadInt32();
            // An unknown name or an empty value is stepped over by its length, and the field keeps
            // what the constructor gave it: 12 bytes under a name that is not in fields move the
            // position by 12. For a known field the length is not enforced, so ReadField must
            // consume exactly what WriteField wrote.
            if (length != 0 && fields.TryGetValue(name, out var entry))
                descriptor._fieldOps.ReadField(ref instance, entry, _context);
            else
                br.BaseStream.Position += br.CheckCount(length);
        }
        return instance;
    }
}
