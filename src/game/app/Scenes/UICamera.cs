namespace Game.App;

/// <summary>Marks the camera that draws a scene's UI.</summary>
public sealed class UICamera : Component
{
    public int eventMask = Layers.Everything;

    public static UICamera? Instance { get; private set; }

    public Camera Camera => Node.Require<Camera>();

    /// <summary>The layers whose colliders the pointer reaches through this camera.</summary>
    public int EventMask => eventMask;

    protected override void OnCreate()
    {
        Instance = this;
        Camera.PointerMask = eventMask;
    }
}
