namespace Engine.Maths;

/// <summary>An upright box in space.</summary>
public readonly record struct Bounds(Vec3 Center, Vec3 Size)
{
    public Vec3 Extents => Size / 2;
    public Vec3 Min => Center - Extents;
    public Vec3 Max => Center + Extents;
    public Rect Flat => Rect.Around(Center.XY, Size.XY);

    public static Bounds Between(Vec3 min, Vec3 max) => new((min + max) / 2, max - min);

    public Bounds Including(Vec3 point) => Between(Vec3.Min(Min, point), Vec3.Max(Max, point));
    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);
    public bool Contains(Vec3 point) => Vec3.Min(Vec3.Max(point, Min), Max) == point;
}
