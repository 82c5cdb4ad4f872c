namespace ZRLibraryEngineSound;

/// <summary>The middleware's comparison of floats.</summary>
public static class FloatExtension
{
    public const float Tolerance = 0.001f;

    /// <summary>Whether two values lie within a thousandth of each other, both ends included.</summary>
    public static bool CustomEquals(this float a, float b) => a - b is >= -Tolerance and <= Tolerance;
}
