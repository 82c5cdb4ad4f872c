using System.Runtime.InteropServices;

namespace Engine.Drawing;

/// <summary>A ribbon through given points: a cord, a string, a stream.</summary>
public sealed class Line : Ribbon
{
    public List<Vec2> Points { get; set; } = [];

    /// <summary>Whether the points are world positions rather than the node's own.</summary>
    public bool InWorld { get; set; }

    public override void Draw(DrawContext context)
    {
        if (InWorld)
            context.PlaceInWorld();
        DrawAlong(context, CollectionsMarshal.AsSpan(Points));
    }
}
