/// <summary>
/// Keeps a camera's horizontal view on screens narrower than a target shape, so that what was framed for that shape is not
/// cut at the sides. Our cameras are orthographic, so the angle is carried over as the height that it would show at any
/// distance.
/// </summary>
public sealed class PerfectFOV : Component
{
    public Camera? Camera;

    /// <summary>Width over height.</summary>
    public float targetAspectRatio = 0.5625f;

    public float targetVerticalFieldOfView = 30;
    public float targetHorizontalFieldOfView;

    [Transient] private float? _halfHeightAtTarget;

    /// <summary>The vertical angle that the camera now has, in degrees.</summary>
    [field: Transient]
    public float FieldOfView { get; private set; }

    public static float VerticalFOVtoHorizontalFOV(float vertical, float aspect) =>
        2 * MathF.Atan(MathF.Tan(vertical * MathF.PI / 360) * aspect) * 180 / MathF.PI;

    public static float HorizontalFOVtoVerticalFOV(float horizontal, float aspect) =>
        2 * MathF.Atan(MathF.Tan(horizontal * MathF.PI / 360) / aspect) * 180 / MathF.PI;

    public void UpdateFOV()
    {
        var aspect = Display.Size.X / Display.Size.Y;
        if (aspect < targetAspectRatio)
        {
            targetHorizontalFieldOfView = VerticalFOVtoHorizontalFOV(targetVerticalFieldOfView, targetAspectRatio);
            FieldOfView = HorizontalFOVtoVerticalFOV(targetHorizontalFieldOfView, aspect);
        }
        else
            FieldOfView = targetVerticalFieldOfView;

        if (!Camera.Exists())
            return;
        _halfHeightAtTarget ??= Camera.HalfHeight;
        Camera.HalfHeight = _halfHeightAtTarget.Value * MathF.Tan(FieldOfView * MathF.PI / 360)
            / MathF.Tan(targetVerticalFieldOfView * MathF.PI / 360);
    }

    protected override void OnStart()
    {
        Camera ??= Node.Get<Camera>();
        UpdateFOV();
    }
}

/// <summary>Shows one of two objects by the switch on its own object.</summary>
public sealed class SwitchPanels : Component
{
    public Node? Menu, Panel;

    public void OnToggleClick(bool on)
    {
        Menu?.Active = on;
        Panel?.Active = !on;
    }

    protected override void OnCreate()
    {
        if (Node.Get<Switch>() is { } toggle)
            toggle.Changed += OnToggleClick;
    }
}

/// <summary>A graphic that draws nothing but still takes the pointer: an invisible touch area.</summary>
public sealed class RaycastTarget : UiGraphic
{
    protected override void Fill(UiMesh mesh)
    {
    }

    protected override void Paint(DrawContext context, Color tint)
    {
    }
}
