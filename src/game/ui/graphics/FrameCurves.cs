namespace KORVEL;

/// <summary>The layouts that ship for the sliced and the rounded images.</summary>
internal static class FrameCurves
{
    private const float Inner = 1 / 6f, Corner = 0.25f;
    private const int ArcSteps = 4;

    /// <summary>
    /// A four-by-four grid: the inner corners first, bottom left round clockwise, then the twelve around them, whose uvs of -1
    /// and 2 put them on the outer edges and 0 and 1 on the inner ones.
    /// </summary>
    public static VertexFrameAsset SlicedRect()
    {
        float[] places = [-0.5f, -Inner, Inner, 0.5f], uvs = [-1, 0, 1, 2];
        var number = new int[4, 4];
        (number[1, 1], number[1, 2], number[2, 2], number[2, 1]) = (0, 1, 2, 3);
        var vertices = new List<FrameVertex>
        {
            FrameVertex.From(-Inner, -Inner, 0, 0), FrameVertex.From(-Inner, Inner, 0, 1),
            FrameVertex.From(Inner, Inner, 1, 1), FrameVertex.From(Inner, -Inner, 1, 0),
        };
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                if (i is 0 or 3 || j is 0 or 3)
                {
                    number[i, j] = vertices.Count;
                    vertices.Add(FrameVertex.From(places[i], places[j], uvs[i], uvs[j]));
                }
        var indices = new List<ushort>();
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Quad(indices, number[i, j], number[i, j + 1], number[i + 1, j + 1], number[i + 1, j]);
        return Asset("SlicedRect", vertices, indices);
    }

    /// <summary>
    /// The inner rectangle's corners, top left round anticlockwise, then a quarter circle round each of them. A coordinate
    /// that would fall inside the inner rectangle sits on its edge instead, so that the rim keeps to its corner.
    /// </summary>
    public static VertexFrameAsset RoundedRect()
    {
        Vec2[] corners = [(-Corner, Corner), (-Corner, -Corner), (Corner, -Corner), (Corner, Corner)];
        float[] firstAngles = [90, 180, 270, 0];
        var vertices = new List<FrameVertex>();
        foreach (var corner in corners) vertices.Add(FrameVertex.From(corner.X, corner.Y, 0, 0));
        var indices = new List<ushort>();
        for (var k = 0; k < 4; k++)
        {
            var first = vertices.Count;
            for (var step = 0; step <= ArcSteps; step++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(firstAngles[k] + 90f * step / ArcSteps));
                var x = Math.Abs(cos) > Corner ? cos : corners[k].X;
                var y = Math.Abs(sin) > Corner ? sin : corners[k].Y;
                vertices.Add(FrameVertex.From(x, y, 0, 0));
                if (step > 0) indices.AddRange([(ushort)k, (ushort)(vertices.Count - 2), (ushort)(vertices.Count - 1)]);
            }
            // The side from this corner's arc to the next one's.
            var (next, nextFirst) = ((k + 1) % 4, 4 + (k + 1) % 4 * (ArcSteps + 1));
            Quad(indices, k, first + ArcSteps, nextFirst, next);
        }
        Quad(indices, 0, 1, 2, 3);
        return Asset("RoundedRect", vertices, indices);
    }

    private static void Quad(List<ushort> indices, int a, int b, int c, int d) =>
        indices.AddRange([(ushort)a, (ushort)b, (ushort)c, (ushort)a, (ushort)c, (ushort)d]);

    private static VertexFrameAsset Asset(string name, List<FrameVertex> vertices, List<ushort> indices) => new()
    {
        Name = name,
        frameObjects =
        [
            new VertexFrameObject
            {
                name = name,
                tags = [],
                frame = new VertexFrame
                {
                    vertices = [.. vertices],
                    indices = [.. indices],
                    easeType = Ease.OutQuad,
                    tweenType = TweenType.Position | TweenType.UV | TweenType.Color,
                },
            },
        ],
    };
}
