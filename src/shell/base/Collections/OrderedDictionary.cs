using System.Collections;
using System.Diagnostics.CodeAnalysis;

// Kept out of the everyday namespace, where it would clash with the base library's type of the same name.
namespace KORVEL.Collections;

/// <summary>A map that enumerates in the order of writing or, with access order, from least to most recently used.</summary>
public class OrderedDictionary<TKey, TValue>(bool accessOrder) : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly LinkedList<KeyValuePair<TKey, TValue>> _chain = [];
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> _dict = [];

    public bool AccessOrder { get; } = accessOrder;
    public int Count => _dict.Count;
    public bool IsReadOnly => false;
    public ICollection<TKey> Keys => _dict.Keys;
    public ICollection<TValue> Values => _dict.Values.Select(entry => entry.Value.Value).ToArray();

    public KeyValuePair<TKey, TValue> Eldest => _chain.First?.Value ?? throw new InvalidOperationException("The map is empty");

    /// <summary>Writing makes the key the youngest; writing null removes it.</summary>
    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"No entry for {key}");
        set
        {
            if (value is null)
                Remove(key);
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        Remove(key);
        _dict[key] = _chain.AddLast(KeyValuePair.Create(key, value));
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (!_dict.TryGetValue(key, out var entry))
            return false;
        if (AccessOrder)
        {
            _chain.Remove(entry);
            _chain.AddLast(entry);
        }
        value = entry.Value.Value;
        return true;
    }

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool Remove(TKey key)
    {
        if (!_dict.Remove(key, out var entry))
            return false;
        _chain.Remove(entry);
        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        _dict.Clear();
        _chain.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        _dict.Values.Select(entry => entry.Value).ToArray().CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _chain.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
