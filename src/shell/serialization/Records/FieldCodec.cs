/*
 * Builds matching pairs of binary writer and reader for a field's type, following its structure.
 * For picks the pair by the kind of type and calls itself for the type arguments of lists and
 * dictionaries, whose shared layout of a count and then the items comes from ForCollection. The
 * codecs here write no type names into the bytes, so a value must be read with the codec of the
 * type it was written with.
 */
using System.Collections;
using System.Reflection;

namespace KORVEL;

/// <summary>How a value of one type is stored inside a saved record. Collections also say how to stand in for null.</summary>
internal sealed record FieldCodec(
    Action<BinaryWriter, object?> Write, Func<BinaryReader, object?> Read, Func<object>? CreateEmpty = null)
{
    /// <summary>
    /// A Dictionary&lt;string, List&lt;int&gt;&gt; leads to codecs for string, List&lt;int&gt; and
    /// int. Arrays and structs are refused while the codec is built, before any byte is written. A
    /// null string is stored as empty text.
    /// </summary>
    public static FieldCodec For(Type type) => type.GetTypeEnum() switch
    {
        TypeEnum.Primitive or TypeEnum.Enum or TypeEnum.String =>
            new((writer, value) => BinaryExtensions.Write(writer, value ?? ""), reader => reader.Read(type)),
        TypeEnum.List => ForList(type, For(type.GenericTypeArguments[0])),
        TypeEnum.Dictionary => ForDictionary(type, For(type.GenericTypeArguments[0]), For(type.GenericTypeArguments[1])),
        TypeEnum.Class => (FieldCodec)typeof(FieldCodec)
            .GetMethod(nameof(ForRecord), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type)
            .Invoke(null, null)!,
        _ => throw BinaryExtensions.NotSupported(type.Name),
    };

    /// <summary>
    /// Null is stored as a fresh record, so it comes back with default values and not as null. For
    /// calls this through reflection, which fails for a class without a public parameterless
    /// constructor.
    /// </summary>
    private static FieldCodec ForRecord<T>() where T : class, new() => new(
        (writer, value) => (value as T ?? new T()).SerializeFastGeneric(writer), reader => reader.DeserializeFastGeneric<T>());

    private static FieldCodec ForList(Type type, FieldCodec item) => ForCollection<IList>(
        type, item.Write, (reader, list) => list.Add(item.Read(reader)));

    /// <summary>
    /// The indexer's key is evaluated before the assigned value, so reading follows the order of
    /// writing. A repeated key keeps its last value.
    /// </summary>
    private static FieldCodec ForDictionary(Type type, FieldCodec key, FieldCodec value) => ForCollection<IDictionary>(
        type,
        (writer, boxed) =>
        {
            var entry = (DictionaryEntry)boxed!;
            key.Write(writer, entry.Key);
            value.Write(writer, entry.Value);
        },
        (reader, dictionary) => dictionary[key.Read(reader)!] = value.Read(reader));

    private static FieldCodec ForCollection<T>(Type type, Action<BinaryWriter, object?> write, Action<BinaryReader, T> readInto)
        where T : ICollection
    {
        return new(WriteAll, ReadAll, Create);

        object Create() => Activator.CreateInstance(type)!;

        void WriteAll(BinaryWriter writer, object? value)
        {
            // Null is written like an empty collection, with a count of zero, and so is read back
            // as an empty one.
            var items = (T)(value ?? Create());
            writer.Write(items.Count);
            // Only through IDictionary does a dictionary give untyped entries.
            var cursor = items is IDictionary dictionary ? dictionary.GetEnumerator() : items.GetEnumerator();
            while (cursor.MoveNext())
                write(writer, cursor.Current);
        }

        object ReadAll(BinaryReader reader)
        {
            var items = (T)Create();
            // The count is read once, when the loop starts.
            for (var left = reader.ReadCount(); left > 0; left--)
                readInto(reader, items);
            return items;
        }
    }
}
