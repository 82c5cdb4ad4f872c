/*
 * Keeps three floats as an immutable value, so operators and helpers return a new one. Sums,
 * products and lengths are worked out here, while cross products, componentwise extremes and
 * transforms pass through System.Numerics: Numerics converts on the way in and From on the way
 * out. Implicit conversions let a Vec2 or a tuple stand where a Vec3 is wanted.
 */
using System.Numerics;

namespace Engine.Maths;

/// <summary>A point, direction, scale or set of Euler angles in space. The camera looks along +z.</summary>
public readonly record struct Vec3(float X, float Y, float Z)
{
    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);
    public static Vec3 Up => new(0, 1, 0);
    public static Vec3 Right => new(1, 0, 0);
    public static Vec3 Forward => new(0, 0, 1);

    public Vec2 XY => new(X, Y);
    public float Length => MathF.Sqrt(LengthSquared);
    public float LengthSquared => Dot(this, this);
    /// <summary>
    /// One sum tests all three components, since a NaN or an infinity in any of them carries
    /// through; opposite infinities add up to NaN.
    /// </summary>
    public bool IsFinite => float.IsFinite(X + Y + Z);

    /// <summary>The same direction with length 1, or zero when there is no direction.</summary>
    public Vec3 Normalized => Length > Mathx.Tiny ? this / Length : Zero;

    /// <summary>
    /// An index other than 0 or 1 gives Z and does not throw.
    /// </summary>
    public float this[int axis] => axis switch { 0 => X, 1 => Y, _ => Z };

    public static Vec3 All(float value) => new(value, value, value);
    public static float Dot(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static Vec3 Cross(Vec3 a, Vec3 b) => From(Vector3.Cross(a.Numerics, b.Numerics));
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    public static Vec3 Min(Vec3 a, Vec3 b) => From(Vector3.Min(a.Numerics, b.Numerics));
    public static Vec3 Max(Vec3 a, Vec3 b) => From(Vector3.Max(a.Numerics, b.Numerics));

    /// <summary>Blends from a to b; <paramref name="t"/> is held between 0 and 1.</summary>
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => Mix(a, b, Mathx.Clamp01(t));

    /// <summary>Blends from a to b, and beyond them when <paramref name="t"/> is.</summary>
    public static Vec3 Mix(Vec3 a, Vec3 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Testing the distance first makes the last step land exactly on the target. From 0 to 10
    /// along x with step 4 it passes 4 and 8; then the remaining 2 is within the step and the
    /// result is 10.
    /// </summary>
    public static Vec3 MoveTowards(Vec3 from, Vec3 to, float step) =>
        Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    public Vector3 Numerics => new(X, Y, Z);
    public static Vec3 From(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
    /// <summary>
    /// The matrix's translation applies too, so a direction passed through here is shifted as a
    /// point would be.
    /// </summary>
    public Vec3 Transformed(in Matrix4x4 matrix) => From(Vector3.Transform(Numerics, matrix));
    public Vec3 Rotated(Quaternion rotation) => From(Vector3.Transform(Numerics, rotation));

    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Z:0.###})");

    public static implicit operator Vec3(Vec2 flat) => new(flat.X, flat.Y, 0);
    public static implicit operator Vec3((float X, float Y) pair) => new(pair.X, pair.Y, 0);
    public static implicit operator Vec3((float X, float Y, float Z) triple) => new(triple.X, triple.Y, triple.Z);
    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator -(Vec3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vec3 operator *(float k, Vec3 a) => a * k;
    public static Vec3 operator /(Vec3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);
}
