namespace KORVEL;

/// <summary>Spare arrays by length, not cleared. Those of unusual lengths are dropped after a long time without use.</summary>
internal static class BufferPool<T>
{
    private const int IdleFramesBeforeDrop = 12000;

    private static readonly SortedList<int, BufferPoolNode> _bufferMap = [];
    private static int _collectIndex;
    private static int lastCleanFrame;

    /// <summary>The shortest spare array that is long enough, else a new one of the desired length.</summary>
    public static T[] TakeAtLeast(int minLength, int desiredLength)
    {
        CleanOldBuffer();
        for (var i = 0; i < _bufferMap.Count; i++)
            if (_bufferMap.GetKeyAtIndex(i) >= minLength && _bufferMap.GetValueAtIndex(i).bufferPool.Count > 0)
                return TakeExactly(_bufferMap.GetKeyAtIndex(i));
        return TakeExactly(desiredLength);
    }

    public static T[] TakeExactly(int length) => Use(length).TryDequeue(out var array) ? array : new T[length];

    public static void Recycle(T[] array) => Use(array.Length).Enqueue(array);

    private static Queue<T[]> Use(int length)
    {
        CleanOldBuffer();
        if (!_bufferMap.TryGetValue(length, out var node))
            _bufferMap[length] = node = new();
        node.lastUsedFrame = Clock.Frame;
        return node.bufferPool;
    }

    // Looks at one length a frame at most.
    private static void CleanOldBuffer()
    {
        if (_bufferMap.Count == 0 || lastCleanFrame == Clock.Frame)
            return;
        lastCleanFrame = Clock.Frame;
        _collectIndex %= _bufferMap.Count;
        var node = _bufferMap.GetValueAtIndex(_collectIndex);
        if (!int.IsPow2(_bufferMap.GetKeyAtIndex(_collectIndex)) && Clock.Frame - node.lastUsedFrame >= IdleFramesBeforeDrop)
            node.bufferPool.Clear();
        _collectIndex++;
    }

    private sealed class BufferPoolNode
    {
        public readonly Queue<T[]> bufferPool = [];
        public int lastUsedFrame;
    }
}
