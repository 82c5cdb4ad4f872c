using System.Runtime.InteropServices;

namespace Desktop.Windowing;

/// <summary>
/// The C library's heap, which Skia and the OpenGL driver draw on for pixels. Left to itself the GNU one keeps what they
/// free: after the first large block is given back it serves blocks of that size from its heap, and a heap only shrinks
/// from its top. A level's pictures are freed when it ends, so that memory would stay with the game for good.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    // Blocks this large or larger get pages of their own, which go back to the system when they are freed.
    private const int OwnPagesFrom = 256 << 10;

    // Compiling a shader leaves holes of this much or more in the heap, which would stay in memory till the next trim.
    private const long WorthTrimming = 4 << 20;

    // Counting the free blocks walks the heap, so it is done on every so many frames only: about twice a second.
    private const int FramesBetweenCounts = 30;

    // Only the GNU library has these calls.
    private static bool _available = OperatingSystem.IsLinux();

    private static int _framesToCount;

    // The free bytes in the heap after its last trim: what trimming leaves free is no longer held in memory.
    private static long _freeWhenTrimmed;

    /// <summary>Has large blocks mapped on their own.</summary>
    public static void KeepLargeBlocksApart()
    {
        try
        {
            if (_available)
                mallopt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    /// <summary>Gives the free pages inside the heap back to the system.</summary>
    public static void GiveBackFreePages()
    {
        try
        {
            if (!_available)
                return;
            malloc_trim(0);
            _freeWhenTrimmed = FreeBytes();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    /// <summary>
    /// Called once a frame: gives the free pages back once the blocks freed since the last time add up to enough. Small
    /// blocks come back from the middle of the heap only by a trim, and the shaders that a new page or level compiles on
    /// its first frames free many.
    /// </summary>
    public static void GiveBackWhatWasFreed()
    {
        if (!_available || --_framesToCount > 0)
            return;
        _framesToCount = FramesBetweenCounts;
        try
        {
            var free = FreeBytes();
            // Blocks that were free at the trim and are taken again since are in memory again.
            _freeWhenTrimmed = Math.Min(_freeWhenTrimmed, free);
            if (free - _freeWhenTrimmed >= WorthTrimming)
                GiveBackFreePages();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    private static long FreeBytes() => (long)mallinfo2().FreeBytes;

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial HeapCounts mallinfo2();

    /// <summary>The GNU library's counts of its heaps, in bytes; only the free bytes are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapCounts
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, MappedBytes, MostUsed, FastFreeBytes, UsedBytes;
        public readonly nuint FreeBytes, Releasable;
    }
}
