namespace Engine.Drawing;

/// <summary>Working space that is reused from one drawing call to the next.</summary>
public sealed class Scratch<T>
{
    private T[] items = [];

    /// <summary>Room for so many items, holding whatever was left there.</summary>
    public Span<T> Take(int count)
    {
        if (items.Length < count)
            items = new T[Math.Max(count, items.Length * 2)];
        return items.AsSpan(0, count);
    }
}
