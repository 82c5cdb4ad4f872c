namespace ZRLibraryEngineSound;

/// <summary>Hands out the temporary ids of tree nodes, and tells the empty id.</summary>
public static class IDHelper
{
    public const string EmptyGuid = "00000000-0000-0000-0000-000000000000";

    private static int _counter;

    static IDHelper() => FrameLoop.Resetting += () => _counter = 0;

    /// <summary>The next id; after the highest one it starts again from 0, which counts as none.</summary>
    public static int TreeElementTempID() => _counter = _counter == int.MaxValue - 1 ? 0 : _counter + 1;

    public static void Clean() => _counter = -1;

    public static bool IsEmptyGuid(string? id) => id == EmptyGuid;

    /// <summary>A new id in its 36-character form.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString("D");
}
