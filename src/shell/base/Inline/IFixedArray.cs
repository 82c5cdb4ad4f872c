using System.Diagnostics.CodeAnalysis;

namespace KORVEL.FixedArray;

/// <summary>An array of fixed capacity, from <see cref="Array16{T}"/> to <see cref="Array4096{T}"/>.</summary>
public interface IFixedArray<T> where T : unmanaged
{
    [UnscopedRef] ref T this[int index] { get; }

    /// <summary>Not checked when written; a view through a count outside the block fails.</summary>
    int Length { get; set; }
    int ByteSize { get; }

    [UnscopedRef] Span<T> ToSpan();

    T[] ToArray();
}
