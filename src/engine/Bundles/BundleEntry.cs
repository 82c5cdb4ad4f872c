using System.IO.Hashing;

namespace Engine.Bundles;

/// <summary>One undecoded asset of a bundle: where it belongs, which decoder reads it, and its bytes.</summary>
public sealed class BundleEntry
{
    private readonly Func<byte[]> _read;

    public BundleEntry(string path, string kind, byte[] bytes, params IReadOnlyList<string> names)
        : this(path, kind, names, bytes.Length, XxHash3.HashToUInt64(bytes), () => bytes)
    {
    }

    internal BundleEntry(string path, string kind, IReadOnlyList<string> names, int length, ulong hash, Func<byte[]> read) =>
        (Path, Kind, Names, Length, Hash, this._read) = (path, kind, names, length, hash, read);

    /// <summary>The asset path, such as "Contents/Common/Food.svg". Paths are compared without regard to case.</summary>
    public string Path { get; }

    /// <summary>The <see cref="IAssetDecoder.Kind"/> of the decoder that reads the bytes.</summary>
    public string Kind { get; }

    /// <summary>The assets in it that are found by bare name (a sheet's sprites). Known without decoding.</summary>
    public IReadOnlyList<string> Names { get; }

    public int Length { get; }

    public ulong Hash { get; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Fetches the bytes; an entry of a bundle file goes to the disk each time.</summary>
    public byte[] Read() => _read();

    public bool HoldsTheSameAs(BundleEntry other) =>
        Path == other.Path && Kind == other.Kind && Hash == other.Hash && Names.SequenceEqual(other.Names);
}
