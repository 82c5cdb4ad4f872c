namespace Playtest.Gallery;

/// <summary>The canvas graphics that draw frames, tiles, masks, particles and mirrored images.</summary>
internal static class GraphicsPages
{
    [GalleryPage("graphics-warp", "A warped frame")]
    private static void Warp(GalleryPage page)
    {
        // The same picture as it is drawn, and hung on the wall as if seen from its left.
        var flat = page.Card((-270, 420), (400, 460), "as drawn");
        Shape(flat.Node, (320, 320), warp: null);

        var control = new VertexFrame(4) { indices = [] };
        Vec2[] corners = [(-0.5f, -0.36f), (-0.5f, 0.5f), (0.5f, 0.34f), (0.5f, -0.22f)];
        for (var k = 0; k < 4; k++) control[k] = FrameVertex.From(corners[k].X, corners[k].Y, 0, 0);
        var hung = page.Card((270, 420), (400, 460), "through its control quad");
        var shape = Shape(hung.Node, (320, 320), control);
        foreach (var corner in corners)
            shape.Icon("Fx_Dot", corner * 320, size: 40);

        var board = page.Card((0, -460), (860, 560), "a grid of 10 x 10 cells keeps the perspective");
        Shape(board.Node, (700, 420), control, sprite: "Place_Window");
    }

    private static UniversalShapeImage Shape(Node parent, Vec2 size, VertexFrame? warp, string sprite = "Place_Picture")
    {
        var shape = parent.Box("Shape", size: size).Node.Add<UniversalShapeImage>();
        (shape.sprite, shape.startFrame) = (Sprites.Get(sprite), Grid(10));
        if (warp is { } control)
        {
            shape.useControl = true;
            shape.SetControlFrame(control);
        }
        return shape;
    }

    /// <summary>A layout of n x n cells over the whole rectangle, for warps that should stay straight.</summary>
    private static VertexFrame Grid(int cells)
    {
        var frame = new VertexFrame((cells + 1) * (cells + 1));
        var indices = new List<ushort>();
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                var (u, v) = ((float)i / cells, (float)j / cells);
                frame[i * (cells + 1) + j] = FrameVertex.From(u - 0.5f, v - 0.5f, u, v);
                if (i < cells && j < cells)
                {
                    var e = (ushort)(i * (cells + 1) + j);
                    indices.AddRange(
                        [e, (ushort)(e + 1), (ushort)(e + cells + 2), e, (ushort)(e + cells + 2), (ushort)(e + cells + 1)]);
                }
            }
        frame.indices = [.. indices];
        return frame;
    }
}
