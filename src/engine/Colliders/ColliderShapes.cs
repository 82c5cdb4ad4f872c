namespace Engine.Colliders;

/// <summary>A collider of any outline, which may be concave and may be replaced.</summary>
public sealed class PolygonCollider : Collider
{
    public Vec2[] Points
    {
        get => Outline;
        set => Outline = value;
    }
}

/// <summary>A rectangular collider.</summary>
public sealed class BoxCollider : Collider
{
    public BoxCollider() => Area = Rect.Around(Vec2.Zero, Vec2.One);

    public Rect Area
    {
        get;
        set => (field, Outline) = (value, value.Corners());
    }
}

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
