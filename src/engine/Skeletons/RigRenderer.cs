/*
 * Looks up the skeleton on its node at each use and hands it to a painter to measure or draw.
 */
namespace Engine.Skeletons;

/// <summary>Draws the skeleton on its node among the sprites.</summary>
public sealed class RigRenderer : Renderer
{
    [Transient] private readonly RigPainter _painter = new();

    public RigParts Parts { get; set; }

    /// <summary>
    /// Each read poses the skeleton anew, so the bounds follow the animation.
    /// </summary>
    public override Bounds? LocalBounds =>
        Node.Get<Skeleton>() is { } skeleton && _painter.Area(skeleton.Pose()) is var area
            ? new Bounds(area.Center, area.Size)
            : null;

    public override void Draw(DrawContext context)
    {
        if (Node.Get<Skeleton>() is { } skeleton)
            _painter.Draw(context, skeleton, Color, Material, Parts);
    }
}
