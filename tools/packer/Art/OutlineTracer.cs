/*
 * Turns the alpha of a bitmap into a short list of corners. Trace lays a coarse grid over the
 * picture, marks the solid cells and grows them, then walks round the filled cells or takes their
 * convex hull, and finally drops corners that hardly matter. Points are grid corners, counted in
 * cells and including the margin, until the last line of Trace turns them into pixels.
 */
using SkiaSharp;

namespace Packer.Art;

/// <summary>Finds a simple polygon round the solid part of a picture, a little larger than it.</summary>
internal static class OutlineTracer
{
    // Contact shadows are fainter than this, so they cannot be grabbed.
    private const byte SolidAlpha = 80;
    private const float CellPixels = 4;
    private const int Growth = 2;
    /// <summary>
    /// One cell more than the growth keeps the outermost ring of the grid empty, so FollowEdge can
    /// look at neighbouring cells without checking bounds.
    /// </summary>
    private const int Margin = Growth + 1;
    /// <summary>
    /// Smaller than Growth, so that what simplifying cuts away comes out of the added border.
    /// </summary>
    private const float ToleranceCells = 1.2f;

    /// <summary>The polygon in pixels, y down. Separate pieces get one convex polygon round them all.</summary>
    public static Vec2[] Trace(SKBitmap bitmap, float scale, bool convex)
    {
        // A scale of 0.5 gives cells of 2 pixels. Below 0.25 the product truncates to 0, hence the
        // minimum of 1.
        var cell = Math.Max(1, (int)(CellPixels * scale));
        // A faint picture falls back on any visible pixel, and a fully transparent one on its
        // whole rectangle, since every alpha is at least 0. The bitmap must have at least one
        // pixel.
        var grid = Cells(bitmap, cell, SolidAlpha) ?? Cells(bitmap, cell, 1) ?? Cells(bitmap, cell, 0)!;
        var rims = RowEnds(grid);
        var edge = FollowEdge(grid, rims[0]);
        // The walk goes round one piece only. A row end that is not on its path belongs to another
        // piece, and then the hull of all row ends is used.
        if (convex || !rims.TrueForAll(edge.ToHashSet().Contains))
            edge = Hull(rims);

        List<Vec2> corners = [];
        // Repeating the start closes the loop, so the stretch back to it is simplified too.
        edge.Add(edge[0]);
        Simplify(edge, 0, edge.Count - 1, corners);
        // Coordinates can be negative: a solid pixel at 0 lies in column 3 and grows to column 1,
        // which is -8 pixels with cells of 4.
        return [.. corners.Select(corner => (corner - new Vec2(Margin, Margin)) * cell)];
    }

    private static bool[,]? Cells(SKBitmap bitmap, int cell, byte leastAlpha)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        // The extra 1 makes room for a partly covered last cell: 10 pixels in cells of 4 need 3
        // columns.
        var (columns, rows) = (width / cell + 1 + 2 * Margin, height / cell + 1 + 2 * Margin);
        var solid = new bool[columns, rows];
        bool[,]? grown = null;
        var bytes = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (column, row) = (x / cell + Margin, y / cell + Margin);
                // Expects four bytes a pixel with alpha last and no padding between rows. A cell
                // that is already solid has been grown and is skipped.
                if (bytes[(y * width + x) * 4 + 3] < leastAlpha || solid[column, row])
                    continue;
                solid[column, row] = true;
                grown ??= new bool[columns, rows];
                // Stamps a disc: with Growth 2 the limit is 5, which leaves out just the four
                // corners of the 5 by 5 square.
                for (var dx = -Growth; dx <= Growth; dx++)
                    for (var dy = -Growth; dy <= Growth; dy++)
                        grown[column + dx, row + dy] |= dx * dx + dy * dy <= Growth * Growth + 1;
            }
        return grown;
    }

    /// <summary>The outer corners of the first and last cell of each row, starting with the top left one.</summary>
    private static List<Vec2> RowEnds(bool[,] grid)
    {
        List<Vec2> ends = [];
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            var filled = Enumerable.Range(0, grid.GetLength(0)).Where(x => grid[x, y]).ToList();
            // The pattern needs two filled cells, which growth guarantees, as even the top row of
            // a disc has three.
            if (filled is [var first, .., var last])
                ends.AddRange((first, y), (first, y + 1), (last + 1, y), (last + 1, y + 1));
        }
        return ends;
    }

    // Walks along cell borders with the filled cells on its right hand.
    private static List<Vec2> FollowEdge(bool[,] grid, Vec2 start)
    {
        List<Vec2> edge = [];
        var (at, heading) = (start, new Vec2(1, 0));
        do
        {
            edge.Add(at);
            at += heading;
            var right = new Vec2(-heading.Y, heading.X);
            // Looks at the cell ahead on the left, then the one ahead on the right. Trying left
            // first treats cells that touch only at a corner as joined.
            heading = Filled(at + (heading - right) / 2) ? -right : Filled(at + (heading + right) / 2) ? heading : right;
        } while (at != start);
        return edge;

        bool Filled(Vec2 centre) => grid[(int)centre.X, (int)centre.Y];
    }

    private static List<Vec2> Hull(List<Vec2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        return [.. Half(sorted), .. Half(Enumerable.Reverse(sorted))];

        static IEnumerable<Vec2> Half(IEnumerable<Vec2> ordered)
        {
            List<Vec2> chain = [];
            foreach (var point in ordered)
            {
                // Drops the middle point unless the chain makes a strict turn there, so points on
                // a straight line go as well.
                while (chain is [.., var a, var b] && Vec2.Cross(b - a, point - a) <= 0)
                    chain.RemoveAt(chain.Count - 1);
                chain.Add(point);
            }
            // The last point of each half is the first of the other.
            return chain.SkipLast(1);
        }
    }

    private static void Simplify(List<Vec2> edge, int first, int last, List<Vec2> kept)
    {
        var chord = edge[last] - edge[first];
        var (farthest, distance) = (-1, ToleranceCells);
        for (var i = first + 1; i < last; i++)
        {
            var offset = edge[i] - edge[first];
            // The closed loop starts and ends at the same point, where a chord has no direction,
            // so plain distance from that point is used.
            var away = chord == default ? offset.Length : Math.Abs(Vec2.Cross(chord, offset)) / chord.Length;
            if (away > distance)
                (farthest, distance) = (i, away);
        }
        if (farthest < 0)
        {
            // Only the start is kept, because the end is the start of the next stretch. This also
            // keeps the repeated closing point out of the result.
            kept.Add(edge[first]);
            return;
        }
        Simplify(edge, first, farthest, kept);
        Simplify(edge, farthest, last, kept);
    }
}
