/*
 * Turns values into a binary form or JSON and back. The overloads for byte arrays, file streams
 * and paths narrow down to one method that takes a writer or reader. That method rents a context
 * from LookupCollectionsPool, gives it a source or target and a serializer, and passes it to the
 * descriptor that TypeDescriptorCreator supplies for the declared type. The context goes back to
 * the pool once the value is done. The FastGeneric methods work through a BinaryObject wrapper
 * instead of the bare value.
 */
using System.Globalization;
using KORVEL.CodeGen;
using KORVEL.Internal;

namespace Shell.Serialization;

/// <summary>The serializer's entry: a value becomes bytes or JSON and back, guided only by its declared type.</summary>
public static partial class SerializationExtensions
{
    private const int InitialCapacity = 4096;

    public static byte[] Serialize<T>(this T value, SerializeOptions options = default) =>
        BinaryExtensions.Collect(writer => Serialize(value, writer, options), InitialCapacity);

    /// <summary>The writer stays open; its stream must be seekable.</summary>
    public static void Serialize<T>(this T value, BinaryWriter writer, SerializeOptions options = default)
    {
        // The declared type picks the descriptor, so a string held in a variable of type object is
        // refused too. The test comes before Rent, so a refused call takes no context from the
        // pool.
        if (typeof(T) == typeof(object))
            throw new InvalidOperationException("[object] type serialization!");
        var context = LookupCollectionsPool.Rent();
        context.bw = writer;
        context.options = options;
        context.serializer = new BinarySerializeImp(context);
        Serialize(value, context);
        LookupCollectionsPool.Return(context);
    }

    /// <summary>Closes the stream.</summary>
    public static void Serialize<T>(this T value, FileStream stream, SerializeOptions options = default)
    {
        using var writer = new BinaryWriter(stream);
        Serialize(value, writer, options);
    }

    /// <summary>
    /// The whole value is serialized in memory before the file is touched, so a failure in the
    /// serializer leaves an existing file as it was.
    /// </summary>
    public static void Serialize<T>(this T value, string filePath, SerializeOptions options = default) =>
        File.WriteAllBytes(filePath, Serialize(value, options));

    public static T Deserialize<T>(this byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return Deserialize<T>(reader);
    }

    /// <summary>The reader stays open, just past the value. A value that was written as null comes back as null.</summary>
    public static T Deserialize<T>(this BinaryReader reader)
    {
        if (typeof(T) == typeof(object))
            throw new InvalidOperationException("[object] type deserialization!");
        var context = LookupCollectionsPool.Rent();
        context.br = reader;
        context.serializer = new BinarySerializeImp(context);
        return ReadAndReturn<T>(context);
    }

    /// <summary>Closes the stream.</summary>
    public static T Deserialize<T>(this FileStream stream)
    {
        using var reader = new BinaryReader(stream);
        return Deserialize<T>(reader);
    }

    /// <summary>
    /// OpenRead gives a FileStream, which selects the overload that closes it after the read.
    /// </summary>
    public static T Deserialize<T>(string filePath) => Deserialize<T>(File.OpenRead(filePath));

    /// <summary>The saved form of a record: a reference header, then what its wrapper writes.</summary>
    public static byte[] SerializeFastGeneric<T>(this T value) where T : new() => Serialize(Wrap(value));

    public static void SerializeFastGeneric<T>(this T value, BinaryWriter writer) where T : new() =>
        Serialize(Wrap(value), writer);

    public static T DeserializeFastGeneric<T>(this byte[] bytes) where T : new() =>
        Unwrap(WrapperTypeResolver.DeserializeToWrapper<T>(bytes));

    public static T DeserializeFastGeneric<T>(this BinaryReader reader) where T : new() =>
        Unwrap(WrapperTypeResolver.DeserializeToWrapper<T>(reader));

    public static string ToJson<T>(this T value, SerializeOptions options = default)
    {
        // Null becomes an empty text, which FromJson turns back into the default of its type.
        if (value is null)
            return "";
        // With the invariant culture, a number formatted by this writer comes out as 1.5 and not
        // as 1,5, whatever the machine's settings.
        var text = new StringWriter(new(InitialCapacity), CultureInfo.InvariantCulture);
        var context = LookupCollectionsPool.Rent();
        context.tw = text;
        context.options = options;
        context.serializer = new JsonSerializeImp(context);
        Serialize(value, context);
        LookupCollectionsPool.Return(context);
        return text.ToString();
    }

    public static T? FromJson<T>(this string? json)
    {
        // No parser or context is needed here: null or empty text gives null for a class and 0 for
        // an int.
        if (string.IsNullOrEmpty(json))
            return default;
        var context = LookupCollectionsPool.Rent();
        context.tr = new JsonParser(json);
        context.serializer = new JsonSerializeImp(context);
        return ReadAndReturn<T>(context);
    }

    public static void Write<T>(BinaryWriter writer, T value) => TypeResolver<T>.Write(value, writer);

    public static T Read<T>(BinaryReader reader) => TypeResolver<T>.Read(reader);

    public static void WriteObject(BinaryWriter writer, object value) => BinaryExtensions.Write(writer, value);

    private static void Serialize<T>(T value, SerializeContext context) =>
        TypeDescriptorCreator.Get<T>().WriteSelfStructureGeneric(value, context);

    private static T ReadAndReturn<T>(SerializeContext context)
    {
        // The value must be complete before the context is returned, because the pool may then
        // hand that context to another caller.
        var value = TypeDescriptorCreator.Get<T>().ReadSelfStructureGeneric(context);
        LookupCollectionsPool.Return(context);
        return value;
    }

    /// <summary>
    /// The declared return type makes Serialize look up the descriptor of the wrapper, not that of
    /// the record inside it.
    /// </summary>
    private static BinaryObject<T> Wrap<T>(T value) where T : new()
    {
        var wrapper = WrapperTypeResolver.CreateInstanceWrapper<T>();
        wrapper.Value = value;
        return wrapper;
    }

    /// <summary>
    /// A null wrapper means that the data held no record. That is an error here, whereas
    /// Deserialize hands a stored null back to its caller.
    /// </summary>
    private static T Unwrap<T>(BinaryObject<T>? wrapper) where T : new() =>
        wrapper is null ? throw new InvalidDataException($"The data holds no {typeof(T).Name}") : wrapper.Value;
}
