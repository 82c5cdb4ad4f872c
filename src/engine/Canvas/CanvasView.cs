namespace Engine.Canvas;

/// <summary>How a canvas is seen: through a camera, or with its world lying on the screen's pixels.</summary>
public readonly record struct CanvasView(Camera? Camera)
{
    public Vec2 ToScreen(Node node, Vec2 local) => (Camera?.WorldToScreen(node.ToWorld(local)) ?? node.ToWorld(local)).XY;

    /// <summary>The point of the node's plane that is seen at a point of the screen; none if the plane is edge-on.</summary>
    public Vec2? FromScreen(Node node, Vec2 screen)
    {
        // Long arms keep the rounding of far-off positions out of the result.
        const float Arm = 1000;
        var origin = ToScreen(node, Vec2.Zero);
        Vec2 right = ToScreen(node, (Arm, 0)) - origin, up = ToScreen(node, (0, Arm)) - origin, offset = screen - origin;
        var area = Vec2.Cross(right, up);
        return Math.Abs(area) < 1 ? null : new Vec2(Vec2.Cross(offset, up), Vec2.Cross(right, offset)) * (Arm / area);
    }
}
