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
