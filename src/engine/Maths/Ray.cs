/*
 * Finds where a ray meets a plane, box or sphere, as a distance that At turns into a point. The
 * box and sphere tests give 0 when the ray starts inside and null on a miss or when the shape lies
 * behind.
 */
using System.Numerics;

namespace Engine.Maths;

/// <summary>A half-line. Distances along it are in lengths of its direction.</summary>
public readonly record struct Ray(Vec3 Origin, Vec3 Direction)
{
    public Vec3 At(float distance) => Origin + Direction * distance;

    /// <summary>
    /// The direction is not normalised again, so a distance found on the transformed ray also holds
    /// on this one.
    /// </summary>
    public Ray Transformed(in Matrix4x4 matrix) =>
        new(Origin.Transformed(matrix), Vec3.From(Vector3.TransformNormal(Direction.Numerics, matrix)));

    /// <summary>Where the ray's line crosses the plane z = 0, or none when it runs along that plane.</summary>
    public float? ToPlane() => Direction.Z == 0 ? null : -Origin.Z / Direction.Z;

    public float? ToBox(Bounds box)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - Origin[axis], high = box.Max[axis] - Origin[axis], step = Direction[axis];
            if (step == 0 && (low > 0 || high < 0))
                return null;
            // Parallel to these faces and between them: this axis sets no limit, and dividing by 0
            // could give NaN.
            if (step == 0)
                continue;
            // From z = -5 with step 2, a box from -1 to 1 is entered at 2 and left at 3.
            enter = MathF.Max(enter, MathF.Min(low / step, high / step));
            leave = MathF.Min(leave, MathF.Max(low / step, high / step));
        }

        return enter <= leave ? enter : null;
    }

    public float? ToSphere(Vec3 center, float radius)
    {
        var closest = Vec3.Dot(center - Origin, Direction) / Direction.LengthSquared;
        // On a miss the root is of a negative number; the NaN fails the comparison below, which
        // gives null.
        var halfChord = MathF.Sqrt((radius * radius - (At(closest) - center).LengthSquared) / Direction.LengthSquared);
        return closest + halfChord >= 0 ? MathF.Max(0, closest - halfChord) : null;
    }
}
