/*
 * Derives its outline from a rectangle in the node's space.
 */
namespace Engine.Colliders;

/// <summary>A rectangular collider.</summary>
public sealed class BoxCollider : Collider
{
    public BoxCollider() => Area = Rect.Around(Vec2.Zero, Vec2.One);

    public Rect Area
    {
        get;
        // Setting Outline also resets the cached world matrix.
        set => (field, Outline) = (value, value.Corners());
    }
}
