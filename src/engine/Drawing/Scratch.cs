namespace Engine.Drawing;

/// <summary>Working space that is reused from one drawing call to the next.</summary>
public sealed class Scratch<T>
{
    private T[] _items = [];

    /// <summary>Room for so many items, holding whatever was left there.</summary>
    public Span<T> Take(int count)
    {
        if (_items.Length < count)
            _items = new T[Math.Max(count, _items.Length * 2)];
        return _items.AsSpan(0, count);
    }
}
