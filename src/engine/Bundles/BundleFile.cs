using System.IO.Hashing;

namespace Engine.Bundles;

/// <summary>
/// The bundle file format, little-endian: a magic number, the bundle's name, the entry count, each entry's path, kind,
/// names, length and hash, and then the entries' bytes in the same order.
/// </summary>
public sealed record BundleFile(string Name, IReadOnlyList<BundleEntry> Entries)
{
    private const uint Magic = 0x31424C50; // "PLB1"

    /// <summary>The CRC-32 of a whole file: the one a bundle is opened with.</summary>
    public static uint CrcOf(string path)
    {
        using var stream = File.OpenRead(path);
        var crc = new Crc32();
        crc.Append(stream);
        return crc.GetCurrentHashAsUInt32();
    }

    /// <summary>Reads the index; the bytes stay on disk. None for a missing or damaged file, or one with another CRC.</summary>
    public static BundleFile? Read(string path, uint? expectedCrc = null)
    {
        try
        {
            if (!File.Exists(path) || (expectedCrc is { } crc && CrcOf(path) != crc))
                return null;
            using var reader = new BinaryReader(File.OpenRead(path));
            return reader.ReadUInt32() == Magic ? ReadIndex(reader, path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Magic);
        writer.Write(Name);
        writer.Write(Entries.Count);
        foreach (var entry in Entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Kind);
            writer.Write(entry.Names.Count);
            foreach (var name in entry.Names)
                writer.Write(name);
            writer.Write(entry.Length);
            writer.Write(entry.Hash);
        }

        foreach (var entry in Entries)
            writer.Write(entry.Read());
    }

    public bool HoldsTheSameAs(BundleFile other) =>
        Name == other.Name && Entries.Count == other.Entries.Count
        && Entries.Zip(other.Entries).All(pair => pair.First.HoldsTheSameAs(pair.Second));

    private static BundleFile? ReadIndex(BinaryReader reader, string file)
    {
        var name = reader.ReadString();
        var entries = new List<BundleEntry>();
        long dataStart = 0, dataLength = 0;
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, kind, names) = (reader.ReadString(), reader.ReadString(), new List<string>());
            for (var namesLeft = reader.ReadInt32(); namesLeft > 0; namesLeft--)
                names.Add(reader.ReadString());
            var (length, hash, offset) = (reader.ReadInt32(), reader.ReadUInt64(), dataLength);
            if (length < 0)
                return null;
            entries.Add(new BundleEntry(path, kind, names, length, hash, () => ReadBytes(file, dataStart + offset, length)));
            dataLength += length;
        }

        dataStart = reader.BaseStream.Position;
        return dataStart + dataLength == reader.BaseStream.Length ? new BundleFile(name, entries) : null;
    }

    private static byte[] ReadBytes(string file, long offset, int length)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        stream.Position = offset;
        var bytes = GC.AllocateUninitializedArray<byte>(length);
        stream.ReadExactly(bytes);
        return bytes;
    }
}
