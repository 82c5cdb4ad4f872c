using System.Diagnostics.CodeAnalysis;

namespace KORVEL.Collections;

/// <summary>Maps many keys to one value: each value owns a group of keys, any of which finds it.</summary>
public class MultipleKeysDictionary<T1, T2> where T1 : notnull where T2 : notnull
{
    private readonly Dictionary<T1, List<T1>> _keys;
    private readonly Dictionary<T2, List<T1>> _values;

    public MultipleKeysDictionary(int capacity = 64)
    {
        if (typeof(T1) == typeof(T2))
            throw new InvalidOperationException("MultipleKeysDictionary不支持泛型相同");
        Entry = new(capacity);
        _keys = new(capacity);
        _values = new(capacity);
    }

    public Dictionary<List<T1>, T2> Entry { get; }

    public T2 this[T1 k]
    {
        set
        {
            if (!_values.TryGetValue(value, out var group))
            {
                LeaveGroup(k);
                group = [];
                Entry[group] = value;
                _values[value] = group;
            }
            _keys[k] = group;
            group.Add(k);
        }
    }

    public virtual bool TryGetValue(T1? key, [MaybeNullWhen(false)] out T2 value)
    {
        value = default;
        return key is not null && _keys.TryGetValue(key, out var group) && Entry.TryGetValue(group, out value);
    }

    public void Clear()
    {
        Entry.Clear();
        _keys.Clear();
        _values.Clear();
    }

    private void LeaveGroup(T1 key)
    {
        if (_keys.TryGetValue(key, out var group) && group.Remove(key) && group.Count == 0 && Entry.Remove(group, out var value))
            _values.Remove(value);
    }
}
