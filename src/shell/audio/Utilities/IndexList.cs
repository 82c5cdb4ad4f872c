/*
 * Keeps keys and values in two parallel lists, where an entry has the same position in both.
 * Lookups by key scan the key list, so their cost grows with the count, while access by position
 * goes straight to the values. Both lists are exposed, so a caller that changes the length or
 * order of just one breaks the pairing.
 */
namespace ZRLibraryEngineSound;

/// <summary>A small map that keeps the order of insertion and can be walked by position.</summary>
public sealed class IndexList<TKey, TValue>(int capacity = 0)
{
    public List<TKey> Keys { get; } = new(capacity);
    public List<TValue> Values { get; } = new(capacity);
    public int Count => Values.Count;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"{key} not found");
        set
        {
            // An existing key keeps its position and only its value changes; a new key goes to the
            // end.
            if (Keys.IndexOf(key) is >= 0 and var index)
                Values[index] = value;
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
            throw new ArgumentException($"{key} already exists");
        Keys.Add(key);
        Values.Add(value);
    }

    public void Remove(TKey key)
    {
        if (Keys.IndexOf(key) is >= 0 and var index)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        // Later entries move down by one, so positions taken before a removal may no longer fit.
        Keys.RemoveAt(index);
        Values.RemoveAt(index);
    }

    public bool ContainsKey(TKey key) => Keys.Contains(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = Keys.IndexOf(key);
        value = index >= 0 ? Values[index] : default!;
        return index >= 0;
    }

    public TValue? GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    public TValue GetValueByIndex(int index) => Values[Checked(index, "get")];

    public void SetValueByIndex(int index, TValue value) => Values[Checked(index, "set")] = value;

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
    }

    public void Reverse()
    {
        Keys.Reverse();
        Values.Reverse();
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, -1 into 4294967295, so one comparison
    /// rejects both ends.
    /// </summary>
    private int Checked(int index, string access) =>
        (uint)index < (uint)Count ? index : throw new IndexOutOfRangeException($"{access} at {index} out of range");
}
