namespace VirtualTree;

internal static class CountedLists
{
    /// <summary>Reads a count and that many items. The list grows as they come, so a false count costs no memory.</summary>
    public static List<T> ReadList<T>(this BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        var count = reader.ReadInt32();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var items = new List<T>();
        while (items.Count < count)
            items.Add(readItem(reader));
        return items;
    }
}
