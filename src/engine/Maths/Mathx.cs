using System.Numerics;

namespace Engine.Maths;

/// <summary>The arithmetic of blending and angles that the base library lacks. Angles are in degrees.</summary>
public static class Mathx
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;
    public const float Tiny = 1e-6f;

    /// <summary>Unlike the base library's, this accepts bounds in the wrong order: the least wins.</summary>
    public static float Clamp(float value, float least, float greatest) =>
        value < least ? least : value > greatest ? greatest : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends from a to b; <paramref name="t"/> is held between 0 and 1.</summary>
    public static float Lerp(float a, float b, float t) => Mix(a, b, Clamp01(t));

    /// <summary>Blends from a to b, and beyond them when <paramref name="t"/> is.</summary>
    public static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <summary>How far a value has come on the way from a to b, from 0 to 1.</summary>
    public static float Progress(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static bool Near(float a, float b, float tolerance = 1e-5f) => MathF.Abs(a - b) <= tolerance;

    /// <summary>Wraps a value into 0 up to, but not including, the length.</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < 0 || wrapped >= length ? 0 : wrapped;
    }

    public static float WrapAngle(float degrees) => Wrap(degrees, 360);

    /// <summary>The shortest signed turn from one angle to another: above -180, at most 180.</summary>
    public static float Turn(float from, float to) => WrapAngle(to - from) is var turn && turn > 180 ? turn - 360 : turn;

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vec3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Vec3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var x = MathF.Asin(Clamp(-m.M32, -1, 1));
        // Looking straight up or down, y and z turn about the same axis, so y takes all of it.
        var (y, z) = MathF.Abs(m.M32) > 0.99999f
            ? (MathF.Atan2(-m.M13, m.M11), 0)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return WrapAngles(new Vec3(x, y, z) * ToDegrees);
    }

    public static Vec3 WrapAngles(Vec3 degrees) => new(WrapAngle(degrees.X), WrapAngle(degrees.Y), WrapAngle(degrees.Z));
}
