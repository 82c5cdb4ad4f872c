/*
 * Moves text between managed strings, raw bytes and the fixed-capacity string types. A block
 * begins with a 4-byte length field and its UTF-16 characters follow; AsByteSpan shows all of it,
 * AsCharSpan only the text in use. The methods that fill a value check the room first, then set
 * the length, then copy, so input that is too long leaves the value unchanged. Hash picks one of
 * two functions by block size.
 */
using System.Runtime.InteropServices;

namespace KORVEL.StringTypes;

/// <summary>Views on the block of a fixed-capacity string, and ways to fill it. Nothing is ever cut short to fit.</summary>
public static class StringTypeUtils
{
    private const int Header = sizeof(int);
    private const int LargestWordHashed = 32;

    /// <summary>The text in the smallest type that holds it.</summary>
    public static ISpanStringType ToSpanString(this string text) => text.Length switch
    {
        <= 6 => new String16(text),
        <= 14 => new String32(text),
        <= 30 => new String64(text),
        <= 62 => new String128(text),
        <= 126 => new String256(text),
        <= 254 => new String512(text),
        <= 510 => new String1024(text),
        <= 1022 => new String2048(text),
        <= 2046 => new String4096(text),
        _ => throw new InvalidOperationException($"{text.Length} > 2046  too long!\n{text} "),
    };

    public static Span<byte> AsByteSpan<T>(this ref T value) where T : unmanaged, ISpanStringType =>
        MemoryMarshal.AsBytes(new Span<T>(ref value));

    public static Span<char> AsCharSpan<T>(this ref T value) where T : unmanaged, ISpanStringType =>
        MemoryMarshal.Cast<byte, char>(value.AsByteSpan()[Header..])[..value.CharLength];

    /// <summary>Loads an image, length field included. Bytes of the block past it keep their contents.</summary>
    public static void LoadFromBytes<T>(this ref T value, byte[] bytes) where T : unmanaged, ISpanStringType
    {
        RequireRoom(value, bytes.Length);
        // An image shorter than the length field would otherwise leave old bytes in the rest of
        // that field.
        value.ByteLength = 0;
        bytes.CopyTo(value.AsByteSpan());
    }

    public static void LoadFromContentBytes<T>(this ref T value, byte[] bytes) where T : unmanaged, ISpanStringType
    {
        // MaxByteLength counts the length field too, so the content has 4 bytes less.
        RequireRoom(value, bytes.Length + Header);
        value.ByteLength = bytes.Length;
        bytes.CopyTo(value.AsByteSpan()[Header..]);
    }

    /// <summary>
    /// Overlong text throws; T only supplies the name in the message. The limit is in bytes, 2 for
    /// each char, and the destination keeps its contents past the text.
    /// </summary>
    public static void TryMemoryCopy<T>(string text, char[] destination, int maxByteCount)
    {
        var byteCount = text.Length * sizeof(char);
        if (byteCount > maxByteCount)
            throw new InvalidOperationException($"{typeof(T).Name}: {text} {byteCount} > {maxByteCount}  too long!");
        text.CopyTo(0, destination, 0, text.Length);
    }

    internal static void CharsFromString<T>(ref T value, string text) where T : unmanaged, ISpanStringType
    {
        var units = value.MaxByteLength / sizeof(char);
        // Both sides count chars, and the length field takes the room of two: a 16-byte block has
        // 8 units and holds 6 chars.
        if (text.Length > units - Header / sizeof(char))
            throw new InvalidOperationException($"{typeof(T).Name}: {text.Length} > {units}  too long! \n{text}");
        // Must come before the copy, because AsCharSpan is cut to the current length.
        value.ByteLength = text.Length * sizeof(char);
        text.CopyTo(value.AsCharSpan());
    }

    internal static int Hash(ReadOnlySpan<byte> block) => block.Length <= LargestWordHashed ? WordHash(block) : ByteHash(block);

    // FNV-1 over the low half of each 64-bit word.
    private static int WordHash(ReadOnlySpan<byte> block)
    {
        var hash = 2166136261u;
        // Cast leaves out a tail of under 8 bytes, so 12 bytes count as one word.
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(block))
            hash = (hash * 16777619u) ^ (uint)word;
        return (int)hash;
    }

    /// <summary>
    /// Multiplies before it mixes in each byte: the single byte 1 gives 5381 * 33 = 177573, then
    /// 177573 ^ 1 = 177572.
    /// </summary>
    private static int ByteHash(ReadOnlySpan<byte> block)
    {
        var hash = 5381;
        foreach (var next in block)
            hash = (hash * 33) ^ next;
        return hash;
    }

    private static void RequireRoom<T>(T value, int byteCount) where T : ISpanStringType
    {
        if (byteCount > value.MaxByteLength)
            throw new InvalidOperationException($"{typeof(T).Name}: {value.MaxByteLength} < {byteCount}");
    }
}
