namespace Engine.Maths;

/// <summary>A point or direction in the plane. A pair such as <c>(0, 4.5f)</c> converts to one.</summary>
public readonly record struct Vec2(float X, float Y)
{
    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Right => new(1, 0);

    public float Length => MathF.Sqrt(LengthSquared);
    public float LengthSquared => X * X + Y * Y;

    /// <summary>The same direction with length 1, or zero when there is no direction.</summary>
    public Vec2 Normalized => Length > Mathx.Tiny ? this / Length : Zero;

    /// <summary>Degrees counter-clockwise from the x axis, from -180 to 180.</summary>
    public float Angle => MathF.Atan2(Y, X) * Mathx.ToDegrees;

    public static Vec2 All(float value) => new(value, value);
    public static Vec2 FromAngle(float degrees) =>
        new(MathF.Cos(degrees * Mathx.ToRadians), MathF.Sin(degrees * Mathx.ToRadians));
    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static Vec2 Min(Vec2 a, Vec2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vec2 Max(Vec2 a, Vec2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>Blends from a to b; <paramref name="t"/> is held between 0 and 1.</summary>
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => Mix(a, b, Mathx.Clamp01(t));

    /// <summary>Blends from a to b, and beyond them when <paramref name="t"/> is.</summary>
    public static Vec2 Mix(Vec2 a, Vec2 b, float t) => a + (b - a) * t;

    public Vec2 Rotated(float degrees)
    {
        var (cos, sin) = FromAngle(degrees);
        return new(X * cos - Y * sin, X * sin + Y * cos);
    }

    public Vec3 WithZ(float z) => new(X, Y, z);

    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###})");

    public static implicit operator Vec2((float X, float Y) pair) => new(pair.X, pair.Y);
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
    public static Vec2 operator *(float k, Vec2 a) => a * k;
    public static Vec2 operator /(Vec2 a, Vec2 b) => new(a.X / b.X, a.Y / b.Y);
    public static Vec2 operator /(Vec2 a, float k) => new(a.X / k, a.Y / k);
}
