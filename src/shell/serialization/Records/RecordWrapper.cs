using System.Reflection;
using System.Text;

namespace KORVEL;

/// <summary>
/// The wrapper of a saved record: a field count, then each public field as (hash of its name, length, value). Unknown entries
/// are skipped and missing ones keep their defaults, so fields may come and go between versions, but not be renamed. Bytes
/// in which no field is known are another record's.
/// </summary>
public abstract class RecordWrapper<T> : BinaryObject<T> where T : class, new()
{
    private sealed record Entry(int Id, FieldInfo Field, FieldCodec Codec);

    private static readonly Entry[] Entries =
    [
        .. typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(member => !member.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(member => member.MetadataToken)
            .Select(member => new Entry(IdOf(member.Name), member, FieldCodec.For(member.FieldType))),
    ];

    public override void ToBytes(BinaryWriter writer)
    {
        writer.Write(Entries.Length);
        foreach (var (id, member, codec) in Entries)
        {
            if (member.GetValue(instance) is null && codec.CreateEmpty is { } createEmpty)
                member.SetValue(instance, createEmpty());
            writer.Write(id);
            writer.WriteMeasured(() => codec.Write(writer, member.GetValue(instance)));
        }
    }

    /// <exception cref="InvalidDataException">The entries are all unknown: the bytes are of another record.</exception>
    public override void FromBytes(BinaryReader reader)
    {
        var (count, known) = (reader.ReadCount(), 0);
        for (var left = count; left > 0; left--)
        {
            var id = reader.ReadInt32();
            var length = reader.ReadInt32();
            if (Array.Find(Entries, entry => entry.Id == id) is { } entry)
            {
                entry.Field.SetValue(instance, entry.Codec.Read(reader));
                known++;
            }
            else
            {
                SkipField(reader, length);
            }
        }

        if (known == 0 && count > 0 && Entries.Length > 0)
            throw new InvalidDataException($"None of the {count} fields is one of {typeof(T).Name}'s");
    }

    /// <summary>32-bit FNV-1a.</summary>
    private static int IdOf(string name) =>
        (int)Encoding.UTF8.GetBytes(name).Aggregate(2166136261u, (hash, next) => (hash ^ next) * 16777619u);
}
