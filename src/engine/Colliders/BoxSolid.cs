/*
 * Tests rays, already brought into the node's space, against a box at Center.
 */
namespace Engine.Colliders;

/// <summary>A solid box.</summary>
public sealed class BoxSolid : Solid
{
    public Vec3 Size { get; set; } = Vec3.One;

    protected override float? Meet(Ray localRay) => localRay.ToBox(new Bounds(Center, Size));
}
