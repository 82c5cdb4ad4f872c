namespace Engine.Skeletons;

/// <summary>Keeps a child of a skeleton's node on one of its parts: a bowl in a paw.</summary>
public sealed class PartFollower : Component
{
    public Skeleton Skeleton { get; set; } = null!;
    public string Part { get; set; } = "";

    /// <summary>Whether the node turns with the part instead of staying level.</summary>
    public bool Turns { get; set; }

    internal void Follow()
    {
        if (!Skeleton.Exists())
            return;
        foreach (var slot in Skeleton.Pose())
        {
            if (slot.Name != Part)
                continue;
            var matrix = slot.Matrix;
            Node.LocalPosition = new Vec3(matrix.M31, matrix.M32, Node.LocalPosition.Z);
            if (Turns)
                Node.LocalEuler = new Vec3(0, 0, float.RadiansToDegrees(MathF.Atan2(-matrix.M21, matrix.M22)));
        }
    }

    protected internal override void OnLateUpdate() => Follow();
}
