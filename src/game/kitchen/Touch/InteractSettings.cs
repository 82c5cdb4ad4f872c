namespace Game.Kitchen;

/// <summary>How a dragged object answers the finger.</summary>
public enum DragType
{
    FollowFinger,

    /// <summary>It circles a fixed point, as a spoon does in a bowl.</summary>
    AroundPoint,

    /// <summary>It turns about its own origin, as a crank does.</summary>
    AroundPointAndRotate,

    FollowFingerXAxis,
    FollowFingerYAxis,
}

/// <summary>The local scale and world angles that an object takes while it is pressed.</summary>
public sealed class TouchEffect
{
    public Vec3 Scale = Vec3.One;
    public Vec3 Rotation;
    public float duration = 0.2f;
}

/// <summary>An object's squash-and-stretch. Mode 0 is none; see <see cref="InteractUtil.QBounce"/> for 1 and 2.</summary>
public sealed class QBounceConfig
{
    public int Mode;
    public Vec2 ScaleRatio = (1.15f, 0.85f);
    public float Duration = 0.4f;
}
