/*
 * Meets rays with a ball measured in the node's own space.
 */
namespace Engine.Colliders;

/// <summary>A solid ball.</summary>
public sealed class SphereSolid : Solid
{
    public float Radius { get; set; } = 0.5f;

    protected override float? Meet(Ray localRay) => localRay.ToSphere(Center, Radius);
}
