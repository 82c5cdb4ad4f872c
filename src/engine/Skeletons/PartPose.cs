using System.Numerics;

namespace Engine.Skeletons;

/// <summary>How one part stands in its parent and what it shows.</summary>
internal record struct PartPose(Vector2 Position, float Angle, Vector2 Scale, Vector4 Tint, string? Picture, bool Visible)
{
    public readonly Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle)) * Matrix3x2.CreateTranslation(Position);

    /// <summary>Takes back a share of the way from an earlier pose. Pictures change at once.</summary>
    public void BlendFrom(in PartPose earlier, float share)
    {
        Position = Vector2.Lerp(Position, earlier.Position, share);
        Angle += MathF.IEEERemainder(earlier.Angle - Angle, 360) * share;
        Scale = Vector2.Lerp(Scale, earlier.Scale, share);
        if (earlier.Visible)
            Tint = Vector4.Lerp(Tint, earlier.Tint, share);
    }
}
