using System.Buffers;

namespace VirtualTree;

/// <summary>One bundle group of a resource version: its file's CRC and size, when it is needed, and what it needs.</summary>
public sealed class GroupManifest
{
    private const byte EndByte = 43;

    private static readonly SearchValues<char> PathCharacters = SearchValues.Create("/\\:\0");

    public uint variant;
    public uint crc;
    public long size;
    public string name = "";
    public bool embedded;
    public bool beforeCode;
    public bool beforeGame;
    public bool isScene;

    /// <summary>Complete as stored: nobody follows a dependency's own dependencies.</summary>
    public List<string> dependencies = [];

    public List<string> assets = [];

    /// <summary>The name of this version's file in the package, on the device and on the server.</summary>
    public string FileName => $"{name}_{crc}";

    /// <summary>Whether the name stays inside the folder it is joined to. Manifests come from outside.</summary>
    public bool HasSafeName => !name.AsSpan().ContainsAny(PathCharacters) && !name.Contains("..");

    internal static GroupManifest Read(BinaryReader reader)
    {
        var group = new GroupManifest
        {
            variant = reader.ReadUInt32(),
            crc = reader.ReadUInt32(),
            size = reader.ReadInt64(),
            name = reader.ReadString(),
            embedded = reader.ReadBoolean(),
            beforeCode = reader.ReadBoolean(),
            beforeGame = reader.ReadBoolean(),
            isScene = reader.ReadBoolean(),
            dependencies = reader.ReadList(source => source.ReadString()),
        };
        if (reader.ReadByte() != EndByte)
            Log.Error("[Addressable]Error Format " + group.name);
        return group;
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(variant);
        writer.Write(crc);
        writer.Write(size);
        writer.Write(name);
        writer.Write(embedded);
        writer.Write(beforeCode);
        writer.Write(beforeGame);
        writer.Write(isScene);
        writer.Write(dependencies.Count);
        dependencies.ForEach(writer.Write);
        writer.Write(EndByte);
    }
}
