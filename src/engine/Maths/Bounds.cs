/*
 * Keeps a box as centre and size and derives its corners from them. Growing goes through the
 * corners: Including widens them and Between turns them back into centre and size.
 */
namespace Engine.Maths;

/// <summary>An upright box in space.</summary>
public readonly record struct Bounds(Vec3 Center, Vec3 Size)
{
    public Vec3 Extents => Size / 2;
    public Vec3 Min => Center - Extents;
    public Vec3 Max => Center + Extents;
    public Rect Flat => Rect.Around(Center.XY, Size.XY);

    /// <summary>
    /// Does not sort its corners: a min above the max gives a negative size, and such a box
    /// contains no point.
    /// </summary>
    public static Bounds Between(Vec3 min, Vec3 max) => new((min + max) / 2, max - min);

    public Bounds Including(Vec3 point) => Between(Vec3.Min(Min, point), Vec3.Max(Max, point));
    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);
    /// <summary>The box round this one after a transformation.</summary>
    public Bounds Transformed(in System.Numerics.Matrix4x4 m) => new(Center.Transformed(m), new Vec3(
        MathF.Abs(m.M11 * Size.X) + MathF.Abs(m.M21 * Size.Y) + MathF.Abs(m.M31 * Size.Z),
        MathF.Abs(m.M12 * Size.X) + MathF.Abs(m.M22 * Size.Y) + MathF.Abs(m.M32 * Size.Z),
        MathF.Abs(m.M13 * Size.X) + MathF.Abs(m.M23 * Size.Y) + MathF.Abs(m.M33 * Size.Z)));

    /// <summary>
    /// Clamping leaves only a point already inside unchanged; the faces count as inside.
    /// </summary>
    public bool Contains(Vec3 point) => Vec3.Min(Vec3.Max(point, Min), Max) == point;
}
