/*
 * Does componentwise arithmetic on four floats, with subtraction and blending built from the
 * addition and scaling operators.
 */
namespace Engine.Maths;

/// <summary>Four numbers that travel together: borders, limits, shader values.</summary>
public readonly record struct Vec4(float X, float Y, float Z, float W)
{
    public static Vec4 Zero => default;

    public float LengthSquared => X * X + Y * Y + Z * Z + W * W;

    /// <summary>
    /// Does not clamp t: from 0 to 10, a t of 1.5 gives 15.
    /// </summary>
    public static Vec4 Mix(Vec4 a, Vec4 b, float t) => a + (b - a) * t;

    public static implicit operator Vec4((float X, float Y, float Z, float W) v) => new(v.X, v.Y, v.Z, v.W);
    public static Vec4 operator +(Vec4 a, Vec4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    /// <summary>
    /// Multiplication binds first, so b is negated and then added.
    /// </summary>
    public static Vec4 operator -(Vec4 a, Vec4 b) => a + b * -1;
    public static Vec4 operator *(Vec4 a, float k) => new(a.X * k, a.Y * k, a.Z * k, a.W * k);
    public static Vec4 operator /(Vec4 a, float k) => new(a.X / k, a.Y / k, a.Z / k, a.W / k);
}
