namespace Engine.Colliders;

/// <summary>Where a ray met a solid.</summary>
public readonly record struct RayHit(Solid Solid, Vec3 Point, float Distance);

/// <summary>A body in space that only rays find.</summary>
public abstract class Solid : Component
{
    public Vec3 Center { get; set; }

    /// <summary>The solids that a ray meets, nearest first.</summary>
    public static List<RayHit> Along(Ray ray, float reach = float.PositiveInfinity, int mask = Layers.Everything) =>
    [
        .. from solid in World.FindAll<Solid>()
           where solid.Enabled && Layers.InMask(solid.Node.Layer, mask)
           let distance = solid.Node.TryInverse(out var toLocal) ? solid.Meet(ray.Transformed(toLocal)) : null
           where distance <= reach
           orderby distance
           select new RayHit(solid, ray.At(distance.Value), distance.Value),
    ];

    protected abstract float? Meet(Ray localRay);
}
