/*
 * Checks GeometryUtility's polygon helpers: the outline two quadrilaterals share, the crossing of
 * segments and the test for a point in a polygon. The clipping tests take corners from Box or
 * Square, pass them through Clip and judge the returned state and outline. Where area matters,
 * Shoelace measures the outline as a ring and Fan as triangles, so points out of order show up as
 * a wrong area.
 */
namespace Game.Tests.UI;

public sealed class ClippingTests : GraphicsTest
{
    private static readonly Vec3[] Square = [(-100, -100), (-100, 100), (100, 100), (100, -100)];

    /// <summary>
    /// A null outline stays null instead of becoming an empty list, because the tests tell the two
    /// apart.
    /// </summary>
    private static (int State, List<Vec3>? Outline) Clip(Vec3[] a, Vec3[] b)
    {
        GeometryUtility.TryGetSquireIntersection(a[0], a[1], a[2], a[3], b[0], b[1], b[2], b[3], out var state, out var outline);
        return (state, outline is null ? null : [.. outline]);
    }

    private static Vec3[] Box(float left, float bottom, float right, float top) =>
        [(left, bottom), (left, top), (right, top), (right, bottom)];

    /// <summary>
    /// The modulo joins the last point to the first. The sign gives only the direction of travel
    /// and is dropped: (0,0), (0,1), (1,1), (1,0) sums to -2 and yields 1.
    /// </summary>
    private static float Shoelace(List<Vec3> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Count; i++)
            sum += outline[i].X * outline[(i + 1) % outline.Count].Y - outline[(i + 1) % outline.Count].X * outline[i].Y;
        return Math.Abs(sum) / 2;
    }

    /// <summary>
    /// Four points give triangles 0-1-2 and 0-2-3. Overlapping triangles add up, so a disordered
    /// outline measures too large. Math.Max is there because Range throws on a negative count.
    /// </summary>
    private static float Fan(List<Vec3> outline) =>
        TriangleArea([.. outline.Select(point => point.XY)],
            [.. Enumerable.Range(0, Math.Max(0, outline.Count - 2))
                .SelectMany(m => new[] { (ushort)0, (ushort)(m + 1), (ushort)(m + 2) })]);

    [Fact]
    public void The_outline_runs_once_round_the_overlap_in_order_even_where_corners_of_B_follow_one_crossing()
    {
        var (state, outline) = Clip(Box(-200, -200, 200, 50), Square);
        Assert.Equal(1, state);
        Near([(-100, 50), (100, 50), (100, -100), (-100, -100)], outline!.Select(point => point.XY));
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 1, 1, 1)]
    [InlineData(0, 0, 1, 1, 0.5f, 0, 1.5f, 1, 0.5f)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 1.5f, 1.5f, 0.25f)]
    [InlineData(0, 0, 2, 1, 1, 0, 3, 1, 1)]
    public void A_fan_of_the_outline_covers_the_overlap_once_also_where_edges_coincide(
        float al, float ab, float ar, float at, float bl, float bb, float br, float bt, float overlap)
    {
        var (state, outline) = Clip(Box(al, ab, ar, at), Box(bl, bb, br, bt));
        Assert.Equal(1, state);
        Assert.Equal(4, outline!.Count);
        Assert.Equal(overlap, Shoelace(outline), 4);
        Assert.Equal(overlap, Fan(outline), 4);
    }

    [Fact]
    public void A_turned_square_clipped_to_an_upright_one_is_their_octagon()
    {
        var turned = Square.Select(corner => new Vec3(corner.X - corner.Y, corner.X + corner.Y, 0) * MathF.Sqrt(0.5f)).ToArray();
        var (state, outline) = Clip(turned, Square);
        Assert.Equal(1, state);
        Assert.Equal(8, outline!.Count);
        // The upright square loses four right triangles with legs of 200 - 141.42 = 58.58, which
        // leaves about 33137 of its 40000.
        Assert.Equal(40000 * 2 * (MathF.Sqrt(2) - 1), Fan(outline), 0);
    }

    /// <summary>
    /// The codes speak of the first box: -2 lies inside Square, -1 surrounds it and -3 is apart
    /// from it. An identical box counts as an overlap, the one row with an outline.
    /// </summary>
    [Theory]
    [InlineData(-50, -50, 50, 50, -2)]
    [InlineData(-300, -300, 300, 300, -1)]
    [InlineData(-100, -100, 100, 100, 1)]
    [InlineData(200, 200, 300, 300, -3)]
    public void Without_a_crossing_the_state_says_which_box_holds_the_other(float l, float b, float r, float t, int expected)
    {
        var (state, outline) = Clip(Box(l, b, r, t), Square);
        Assert.Equal(expected, state);
        Assert.Equal(expected != 1, outline is null);
    }

    [Fact]
    public void Segments_cross_or_touch_in_one_plane_and_parallel_ones_never_do()
    {
        Assert.True(GeometryUtility.GetLineIntersection((0, 0), (2, 2), (0, 2), (2, 0), out var crossing));
        Assert.Equal(new Vec3(1, 1, 0), crossing);
        Assert.True(GeometryUtility.GetLineIntersection((0, 0), (1, 0), (1, 0), (1, 1), out var touch));
        Assert.Equal(new Vec3(1, 0, 0), touch);
        Assert.False(GeometryUtility.GetLineIntersection((0, 0), (2, 0), (1, 0), (3, 0), out _));
        Assert.False(GeometryUtility.GetLineIntersection((0, 0), (2, 0), (0, 1), (2, 1), out _));
        // Seen along Z these cross at (1, 1), but they lie one unit apart in depth.
        Assert.False(GeometryUtility.GetLineIntersection((0, 0, 0), (2, 2, 0), (0, 2, 1), (2, 0, 1), out _));

        // The ring is passed closed, with its first corner repeated; a point exactly on its right
        // edge counts as inside.
        Vec3[] closed = [.. Square, Square[0]];
        Assert.True(GeometryUtility.InPolygon(closed, (100, 0)));
        Assert.False(GeometryUtility.InPolygon(closed, (101, 0)));
        Assert.Equal((0, -1), (GeometryUtility.dcmp(5e-7), GeometryUtility.dcmp(-2e-6)));
    }
}
