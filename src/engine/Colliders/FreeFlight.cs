namespace Engine.Colliders;

/// <summary>Lets its node fly and spin under gravity, through everything.</summary>
public sealed class FreeFlight : Component
{
    public const float Gravity = 9.81f;

    public Vec2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin { get; set; }

    public float GravityScale { get; set; } = 1;

    protected internal override void OnUpdate()
    {
        Velocity -= Vec2.Up * (Gravity * GravityScale * Clock.Delta);
        Node.XY += Velocity * Clock.Delta;
        Node.LocalAngle += Spin * Clock.Delta;
    }
}
