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

    // Only the GNU library has these calls.
    private static bool _available = OperatingSystem.IsLinux();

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
            if (_available)
                malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
