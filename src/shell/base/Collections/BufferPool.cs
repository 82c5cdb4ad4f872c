namespace KORVEL;

/// <summary>Spare arrays by length, not cleared. Those of unusual lengths are dropped after a long time without use.</summary>
internal static class BufferPool<T>
{
    private const int IdleFramesBeforeDrop = 12000;

    private static readonly SortedList<int, BufferPoolNode> BufferMap = [];
    private static int _collectIndex;
    private static int _lastCleanFrame;

    /// <summary>The shortest spare array that is long enough, else a new one of the desired length.</summary>
    public static T[] TakeAtLeast(int minLength, int desiredLength)
    {
        CleanOldBuffer();
        for (var i = 0; i < BufferMap.Count; i++)
            if (BufferMap.GetKeyAtIndex(i) >= minLength && BufferMap.GetValueAtIndex(i).bufferPool.Count > 0)
                return TakeExactly(BufferMap.GetKeyAtIndex(i));
        return TakeExactly(desiredLength);
    }

    public static T[] TakeExactly(int length) => Use(length).TryDequeue(out var array) ? array : new T[length];

    public static void Recycle(T[] array) => Use(array.Length).Enqueue(array);

    private static Queue<T[]> Use(int length)
    {
        CleanOldBuffer();
        if (!BufferMap.TryGetValue(length, out var node))
            BufferMap[length] = node = new();
        node.lastUsedFrame = Clock.Frame;
        return node.bufferPool;
    }

    // Looks at one length a frame at most.
    private static void CleanOldBuffer()
    {
        if (BufferMap.Count == 0 || _lastCleanFrame == Clock.Frame)
            return;
        _lastCleanFrame = Clock.Frame;
        _collectIndex %= BufferMap.Count;
        var node = BufferMap.GetValueAtIndex(_collectIndex);
        if (!int.IsPow2(BufferMap.GetKeyAtIndex(_collectIndex)) && Clock.Frame - node.lastUsedFrame >= IdleFramesBeforeDrop)
            node.bufferPool.Clear();
        _collectIndex++;
    }

    private sealed class BufferPoolNode
    {
        public readonly Queue<T[]> bufferPool = [];
        public int lastUsedFrame;
    }
}
