namespace Playtest.Playing;

/// <summary>Somewhere in the world to go: a fixed point, or a thing, wherever that is at the time.</summary>
public readonly record struct Spot(Node? Node, Vec2 Offset)
{
    public Vec2 Point => Offset + (Node?.XY ?? Vec2.Zero);

    public static implicit operator Spot(Node node) => new(node, Vec2.Zero);
    public static implicit operator Spot(Vec2 point) => new(null, point);
    public static implicit operator Spot((float X, float Y) point) => new(null, point);

    /// <summary>The middle of a container's or collider's shape; the origin of anything else.</summary>
    public static implicit operator Spot(Component thing) =>
        ((thing as InteractContainer)?.collider ?? thing as Collider) is { } shape
        ? new Spot(shape.Node, shape.Bounds.Center.XY - shape.Node.XY)
        : thing.Node;

    public Spot Plus(float x, float y) => this with { Offset = Offset + new Vec2(x, y) };

    public override string ToString() => Node?.Name ?? Offset.ToString();
}
