/*
 * Brings arrays and raw bytes into fixed-capacity values and shows such values as bytes.
 * ToFixedArray picks a type by total size, while the ReadArrayData overloads and ReadFromBytes
 * write into storage the caller already has. Both overloads go through RequireRoom before they
 * copy, so an array over the capacity throws with the target untouched.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KORVEL.FixedArray;

/// <summary>Views on the block of a fixed-capacity array, and ways to fill it. Nothing is ever cut short to fit.</summary>
public static class FixedArrayUtils
{
    /// <summary>
    /// Bytes of a block that hold no elements. Three ints need 3 * 4 + 4 = 16 bytes and still fit
    /// Array16; a fourth moves on to Array32.
    /// </summary>
    private const int Header = sizeof(int);

    /// <summary>The array in the smallest type that holds it.</summary>
    public static IFixedArray<T> ToFixedArray<T>(this T[] array) where T : unmanaged =>
        ((long)array.Length * Unsafe.SizeOf<T>() + Header) switch
        {
            <= 16 => new Array16<T>(array),
            <= 32 => new Array32<T>(array),
            <= 64 => new Array64<T>(array),
            <= 128 => new Array128<T>(array),
            <= 256 => new Array256<T>(array),
            <= 512 => new Array512<T>(array),
            <= 1024 => new Array1024<T>(array),
            <= 2048 => new Array2048<T>(array),
            <= 4096 => new Array4096<T>(array),
            _ => throw new InvalidOperationException(
                $"Array size is too large! Max length for type {typeof(T).Name}[] is {Capacity<T>(4096)}"),
        };

    public static void ReadArrayData<T>(T[] array, Span<T> destination, Type arrayType)
    {
        RequireRoom(array.Length, destination.Length, arrayType);
        array.CopyTo(destination);
    }

    /// <summary>Copies over the value's current elements; their count does not change.</summary>
    public static void ReadArrayData<FA, T>(ref FA value, T[] array) where FA : unmanaged, IFixedArray<T> where T : unmanaged
    {
        RequireRoom(array.Length, GetMaxArrayLength<FA, T>(ref value), typeof(FA));
        // An array within the capacity but longer than this span makes CopyTo throw
        // ArgumentException.
        array.CopyTo(value.ToSpan());
    }

    public static Span<byte> AsByteSpan<FA>(ref FA value) where FA : unmanaged => MemoryMarshal.AsBytes(new Span<FA>(ref value));

    /// <summary>
    /// Null counts as empty and changes nothing. Fewer bytes than the block leave its tail as it
    /// was; more make CopyTo throw.
    /// </summary>
    public static void ReadFromBytes<FA>(ref FA value, byte[]? bytes) where FA : unmanaged =>
        bytes.AsSpan().CopyTo(AsByteSpan(ref value));

    public static int GetMaxArrayLength<FA, T>(ref FA value) where FA : IFixedArray<T> where T : unmanaged =>
        Capacity<T>(value.ByteSize);

    /// <summary>
    /// Rounds down to whole elements: 16 bytes hold (16 - 4) / 8 = 1 long.
    /// </summary>
    private static int Capacity<T>(int byteSize) => (byteSize - Header) / Unsafe.SizeOf<T>();

    private static void RequireRoom(int length, int capacity, Type arrayType)
    {
        if (length > capacity)
            throw new InvalidOperationException($"Length of array is out of the capacity of type {arrayType.Name}!");
    }
}
