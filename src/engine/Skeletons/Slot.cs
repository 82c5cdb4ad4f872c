using System.Numerics;

namespace Engine.Skeletons;

/// <summary>One part of a living skeleton, as of its last <see cref="Skeleton.Pose"/>.</summary>
public sealed class Slot : ITinted
{
    private float _opacity;

    internal Slot(RigPart part) => Part = part;

    public string Name => Part.Name;

    /// <summary>A script's own tint for this slot, on top of the animation's.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>From the part's sprite to the skeleton's node, in world units.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public Color ShownColor { get; private set; }
    public string? Picture { get; private set; }
    public bool IsFront => Part.IsFront;

    internal RigPart Part { get; }

    // Opacity passes down to the parts that hang on this one; hue does not.
    internal void Take(in PartPose pose, Slot? parent)
    {
        _opacity = (pose.Visible ? pose.Tint.W : 0) * (parent?._opacity ?? 1);
        Matrix = parent is null ? pose.Matrix : pose.Matrix * parent.Matrix;
        Picture = pose.Picture;
        ShownColor = new Color(pose.Tint.X, pose.Tint.Y, pose.Tint.Z, _opacity) * Color;
    }
}
