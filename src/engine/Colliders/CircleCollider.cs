namespace Engine.Colliders;

/// <summary>A round collider about its node.</summary>
public sealed class CircleCollider : Collider
{
    public CircleCollider() => Radius = 0.5f;

    public float Radius
    {
        get;
        set => (field, Outline) = (value, Polygon.Ellipse(Vec2.Zero, Vec2.All(value)));
    }
}
