/*
 * Writes a batch of events to bytes and reads it back. The layout is the user properties, the
 * number of events, each event as a length and a block, and last the priority flag. Nothing in it
 * names its fields, so ToBytes and FromBytes, and likewise ConvertEventToBytes and
 * RevertEventFromBytes, must keep the same order. WriteMap and ReadMap handle the maps at both
 * levels.
 */
namespace KORVEL.Brasslog.Runtime;

public sealed partial class BrasslogMessage
{
    /// <summary>The batch file. An event with a value that cannot be written is logged and left out.</summary>
    public byte[] ToBytes() => Written(writer =>
    {
        WriteMap(writer, _userProperties, WriteText);
        // All events are converted before the count is written, so the count covers only the
        // survivors: of ten events with one dropped, it says nine.
        var blocks = Events.Select(ConvertEventToBytes).OfType<byte[]>().ToList();
        writer.Write(blocks.Count);
        foreach (var block in blocks)
        {
            writer.Write(block.Length);
            writer.Write(block);
        }

        writer.Write(IsHighPriority);
    });

    /// <summary>Fills a new message from a batch file; throws if the file is damaged.</summary>
    public void FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        ReadMap(reader, _userProperties, ReadText);
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var length = reader.ReadInt32();
            // ReadBytes returns a shorter array at the end of the data instead of failing. With
            // 100 bytes, position 90 and a length of 20, only 10 are left, so this throws.
            if (length > bytes.Length - reader.BaseStream.Position) throw new EndOfStreamException("An event runs past the end.");
            Events.Add(RevertEventFromBytes(new BrasslogEvent(), reader.ReadBytes(length)));
        }

        IsHighPriority = reader.ReadBoolean();
    }

    private static byte[]? ConvertEventToBytes(BrasslogEvent e)
    {
        try
        {
            // The event gets a buffer of its own, so one that fails halfway leaves no partial
            // bytes in the batch.
            return Written(writer =>
            {
                WriteMap(writer, e.Properties, WriteValue);
                WriteMap(writer, e.Parameters, WriteText);
                WriteMap(writer, e.Props, WriteValue);
                WriteMap(writer, e.ExtraProperties, WriteValue);
                writer.Write((int)e.Priority);
            });
        }
        catch (ArgumentException error)
        {
            Log.Error($"[BrasslogMessage] Dropped the event {e.ActionName} {e.Seq}: {error.Message}");
            return null;
        }
    }

    private static BrasslogEvent RevertEventFromBytes(BrasslogEvent e, byte[] block)
    {
        // Reading from the block alone keeps an event from running into the next one.
        using var reader = new BinaryReader(new MemoryStream(block));
        ReadMap(reader, e.Properties, SimpleSerialize.ReadObject);
        ReadMap(reader, e.Parameters, ReadText);
        ReadMap(reader, e.Props, SimpleSerialize.ReadObject);
        ReadMap(reader, e.ExtraProperties, SimpleSerialize.ReadObject);
        e.Priority = (BrasslogEvent.EnumEventPriority)reader.ReadInt32();
        return e;
    }

    private static byte[] Written(Action<BinaryWriter> write)
    {
        var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer)) write(writer);
        // ToArray still works on the closed stream, and by then disposing the writer has flushed
        // everything into it.
        return buffer.ToArray();
    }

    private static void WriteMap<T>(BinaryWriter writer, IDictionary<string, T> map, Action<BinaryWriter, T> write)
    {
        writer.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            write(writer, value);
        }
    }

    private static void ReadMap<T>(BinaryReader reader, IDictionary<string, T> map, Func<BinaryReader, T> read)
    {
        // The index is evaluated before the right-hand side, so the key is read before its value,
        // as WriteMap wrote them. A repeated key keeps the last value.
        for (var left = reader.ReadInt32(); left > 0; left--) map[reader.ReadString()] = read(reader);
    }

    /// <summary>
    /// ArgumentNullException is an ArgumentException, so a null value makes ConvertEventToBytes
    /// drop that event and keep the rest.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, object? value) =>
        SimpleSerialize.WriteObject(writer, value ?? throw new ArgumentNullException(nameof(value)));

    private static void WriteText(BinaryWriter writer, string text) => writer.Write(text);

    private static string ReadText(BinaryReader reader) => reader.ReadString();
}
