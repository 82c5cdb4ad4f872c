namespace Engine.Scenes;

/// <summary>An orthographic view along its node's +z.</summary>
public sealed partial class Camera : Component
{
    public const float StandardHalfHeight = 9.6f;

    private static readonly List<Camera> Live = [];

    /// <summary>The live cameras, in no particular order.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The camera through which the player sees and touches the world. Scenes that have none must not ask.</summary>
    public static Camera Main => MainOrNull ?? throw new InvalidOperationException("The scene has no main camera.");

    public static Camera? MainOrNull => Live.FindLast(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = StandardHalfHeight;

    /// <summary>Higher orders draw later.</summary>
    public int Order { get; set; }

    /// <summary>A bit for each layer that the camera sees.</summary>
    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>Of the layers it sees, those whose colliders the pointer can hit.</summary>
    public int PointerMask { get; set; } = Layers.Everything;

    /// <summary>The size of the picture in pixels, when it is not the screen's.</summary>
    public Vec2? TargetSize { get; set; }

    public Vec2 PixelSize => TargetSize ?? Display.Size;
    public float PixelsPerUnit => PixelSize.Y / (2 * HalfHeight);

    /// <summary>The world point under a pixel, at a depth in front of the camera.</summary>
    public Vec3 ScreenToWorld(Vec2 pixel, float depth = 0) =>
        Node.Position + ((pixel - PixelSize / 2) / PixelsPerUnit).WithZ(depth).Rotated(Node.Rotation);

    /// <summary>The pixel of a world point, with its depth in front of the camera as z.</summary>
    public Vec3 WorldToScreen(Vec3 world)
    {
        var seen = (world - Node.Position).Rotated(System.Numerics.Quaternion.Inverse(Node.Rotation));
        return (seen.XY * PixelsPerUnit + PixelSize / 2).WithZ(seen.Z);
    }

    public Ray RayThrough(Vec2 pixel) => new(ScreenToWorld(pixel), Vec3.Forward.Rotated(Node.Rotation));

    // Create hooks of the same scene already ask for the main camera, before any enable hook has run.
    protected internal override int CreateOrder => int.MinValue;

    protected internal override void OnCreate() => Enlist();
    protected internal override void OnEnable() => Enlist();
    protected internal override void OnDisable() => Live.Remove(this);
    protected internal override void OnDestroy() => Live.Remove(this);

    private void Enlist()
    {
        if (Enabled && !Live.Contains(this))
            Live.Add(this);
    }
}
