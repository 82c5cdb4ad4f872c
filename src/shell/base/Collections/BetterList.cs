namespace KORVEL;

/// <summary>Positive when <paramref name="left"/> sorts after <paramref name="right"/>.</summary>
public delegate int CompareFunc<in T>(T left, T right);

/// <summary>A list whose outgrown arrays go to a pool that all lists of the same element type share. Main thread only.</summary>
public class BetterList<T>
{
    private const int LeastCapacity = 32;
    private const int CapacityStep = 64;

    public T[]? buffer;
    public int size;

    /// <summary>Bounded by the array, not by <see cref="size"/>.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    /// <summary>Shows changes that are made while it runs.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < size; i++)
            yield return this[i];
    }

    public void Reserve(int capacity)
    {
        if (buffer is not null && buffer.Length >= capacity)
            return;
        var length = buffer?.Length ?? 0;
        var desired = Math.Max(2 * length, LeastCapacity);
        if (desired < capacity)
            desired = 2 * capacity / CapacityStep * CapacityStep;
        MoveTo(BufferPool<T>.TakeAtLeast(Math.Max(capacity, LeastCapacity), desired));
    }

    public void Clear() => size = 0;

    public void Release()
    {
        size = 0;
        MoveTo(null);
    }

    public void Add(T item) => Insert(size, item);

    public void AddRange(T[]? collection, int rangeCount) => InsertRange(size, 0, collection, rangeCount);

    /// <summary>An index outside the list appends.</summary>
    public void Insert(int index, T item) => OpenGap(IsInside(index) ? index : size, 1)[0] = item;

    public void InsertRange(int index, T[]? collection, int rangeCount) => InsertRange(index, 0, collection, rangeCount);

    public void InsertRange(int index, int collectionStartIndex, T[]? collection, int rangeCount)
    {
        if (collection is null)
            return;
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)size);
        var items = collection.AsSpan(collectionStartIndex, Math.Clamp(rangeCount, 0, collection.Length));
        if (collection == buffer)
            items = items.ToArray();
        if (!items.IsEmpty)
            items.CopyTo(OpenGap(index, items.Length));
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (!IsInside(index))
            return;
        size--;
        Array.Copy(buffer!, index + 1, buffer!, index, size - index);
        this[size] = default!;
    }

    public T? Pop()
    {
        var last = size > 0 ? this[size - 1] : default;
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>The list's own array, trimmed, or null when empty. Copy it to keep it: it goes back to the pool.</summary>
    public T[]? ToArray()
    {
        if (size == 0)
            Release();
        else if (size < buffer!.Length)
            MoveTo(BufferPool<T>.TakeExactly(size));
        return buffer;
    }

    /// <summary>Stable, in place, and quick on a list that is nearly in order.</summary>
    public void Sort(CompareFunc<T> comparer)
    {
        for (var next = 1; next < size; next++)
            for (var i = next; i > 0 && comparer(this[i - 1], this[i]) > 0; i--)
                (this[i - 1], this[i]) = (this[i], this[i - 1]);
    }

    private bool IsInside(int index) => index >= 0 && index < size;

    private Span<T> OpenGap(int index, int length)
    {
        Reserve(size + length);
        Array.Copy(buffer!, index, buffer!, index + length, size - index);
        size += length;
        return buffer.AsSpan(index, length);
    }

    private void MoveTo(T[]? next)
    {
        if (buffer is not null)
        {
            buffer.AsSpan(0, size).CopyTo(next);
            BufferPool<T>.Recycle(buffer);
        }
        buffer = next;
    }
}
