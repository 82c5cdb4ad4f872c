/*
 * Packs and unpacks whole files in the LZMA layout and recognises packed files by their first
 * bytes.
 */
using SharpCompress.Compressors.LZMA;

namespace Shell.Serialization;

public static partial class CryptUtils
{
    private const int LzmaDictionarySize = 1 << 22;
    /// <summary>
    /// An upper bound of 64 MiB on the dictionary size that a header may ask for, checked before
    /// the decoder is created.
    /// </summary>
    private const int LargestLzmaDictionary = 1 << 26;
    private const int LzmaPropertiesSize = 5;

    /// <summary>
    /// The last three bytes are the low bytes of LzmaDictionarySize, 0x00400000, in little-endian
    /// order. Changing that size means changing these, or new files are no longer recognised.
    /// </summary>
    private static ReadOnlySpan<byte> LzmaSignature => [0x5D, 0x00, 0x00, 0x40];

    /// <summary>Writes the classic layout: five bytes of properties, the 64-bit length, the coded stream.</summary>
    public static void CompressFileLZMA(string inputPath, string outputPath)
    {
        using var input = File.OpenRead(inputPath);
        using var output = new BinaryWriter(File.Create(outputPath));
        var coded = new MemoryStream();
        // The coder must be disposed before the buffer is read, since its last bytes are written
        // only then.
        using (var coder = LzmaStream.Create(new LzmaEncoderProperties(false, LzmaDictionarySize), false, coded))
        {
            output.Write(coder.Properties);
            input.CopyTo(coder);
        }
        output.Write(input.Length);
        output.Write(coded.ToArray());
    }

    public static void DecompressFileLZMA(string inputPath, string outputPath)
    {
        using var input = new BinaryReader(File.OpenRead(inputPath));
        var properties = input.ReadBytes(LzmaPropertiesSize);
        // Minus one means that the stream ends with a marker instead.
        var length = input.ReadInt64();
        // Checked before the output is created, so a damaged header leaves an existing output file
        // as it was. The dictionary size sits in bytes 1 to 4 of the properties.
        if (length < -1 || BitConverter.ToUInt32(properties, 1) > LargestLzmaDictionary)
            throw new InvalidDataException($"{inputPath} has a damaged LZMA header");

        using var output = File.Create(outputPath);
        if (length == 0)
            return;
        using var decoder = LzmaStream.Create(properties, input.BaseStream, input.Remaining(), length);
        decoder.CopyTo(output);
        if (length >= 0 && output.Length != length)
            throw new EndOfStreamException($"{inputPath} is cut short");
    }

    /// <summary>
    /// A file shorter than the signature gives false, because ReadBytes then returns fewer bytes.
    /// </summary>
    public static bool IsLZMACompressFile(string path)
    {
        using var input = new BinaryReader(File.OpenRead(path));
        return LzmaSignature.SequenceEqual(input.ReadBytes(LzmaSignature.Length));
    }
}
