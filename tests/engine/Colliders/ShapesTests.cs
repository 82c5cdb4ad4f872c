/*
 * Checks the spatial queries: overlaps, hits at a point, in a box, along a segment and along a
 * ray. A test places nodes, asks one query without stepping the host, and compares what comes back
 * and in which order. xUnit builds a new instance for each case, so a case starts with its own
 * HeadlessHost and Dispose ends it.
 */
namespace Engine.Tests.Colliders;

public sealed class ShapesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 1.5f, false)]
    [InlineData(0.8f, 1.5f, true)]
    [InlineData(0, -1.2f, true)]
    [InlineData(9, 0, false)]
    public void A_query_sees_a_concave_shape_where_it_was_put_in_the_same_call(float x, float y, bool overlaps)
    {
        // The walls fill x -2 to -1 and 1 to 2, the base y -2 to 0, which leaves a hollow at x -1
        // to 1. A ball at (0, 1.5) hangs free in it, and at (0.8, 1.5) it is 0.2 from a wall and
        // overlaps.
        var cup = new Node { Layer = Layers.IgnoreRaycast }
            .Add(new PolygonCollider { Points = [(-2, 2), (-1, 2), (-1, 0), (1, 0), (1, 2), (2, 2), (2, -2), (-2, -2)] });
        var ball = new Node { Position = (20, 0) }.Add<CircleCollider>();
        // This query runs while the ball is far off. No step follows the move, so the second one
        // must notice the new position by itself.
        Assert.Empty(Shapes.Overlapping(ball));

        ball.Node.XY = (x, y);

        Assert.Equal(overlaps, Shapes.Overlapping(ball).Contains(cup));
    }

    [Fact]
    public void The_innermost_point_of_a_cup_is_deep_in_its_base_not_in_its_empty_middle()
    {
        Vec2[] cup = [(-2, 2), (-1, 2), (-1, 0), (1, 0), (1, 2), (2, 2), (2, -2), (-2, -2)];

        // The mean of the corners is (0, 0.5), which lies in the hollow. The base is 2 high, so no
        // inner point is more than 1 from the edge.
        var inner = Polygon.Innermost(cup);

        Assert.True(Polygon.Contains(cup, inner), $"{inner} is outside the cup");
        Assert.True(Vec2.Distance(Polygon.NearestOnEdge(cup, inner), inner) > 0.9f, $"{inner} is near the cup's edge");
    }

    [Fact]
    public void Results_are_front_first_and_leave_out_what_is_off_or_has_no_size()
    {
        Box("back", 0, z: 1);
        Box("front", 0, z: -1);
        Box("middle", 0);
        Box("disabled", 0).Enabled = false;
        Box("hidden", 0).Hidden();
        Box("shrunk", 0).Node.Scaled(0);

        // A smaller z is nearer the front: -1, 0, 1.
        Assert.Equal(["front", "middle", "back"], Shapes.AtPoint(Vec2.Zero).Select(hit => hit.Node.Name));
    }

    [Theory]
    [InlineData(-1, 1, 1, -1)]
    [InlineData(1, -1, -1, 1)]
    public void A_box_from_two_corners_takes_them_in_either_order_and_keeps_to_its_depths(float ax, float ay, float bx, float by)
    {
        // A box is 1 wide, so this one spans 0.7 to 1.7 and counts although its centre is outside
        // the area. "beyond" starts at 2.5.
        Box("inside", 1.2f);
        Box("too deep", 0, z: 150);
        Box("beyond", 3);

        Assert.Equal(["inside"], Shapes.InCorners((ax, ay), (bx, by), -100, 100).Select(hit => hit.Node.Name));
    }

    [Fact]
    public void A_segment_meets_colliders_in_its_own_order()
    {
        // Its z would put it first in a front-first list; along the segment it comes second, at 4
        // - 0.5 = 3.5.
        Box("far", 4, z: -1);
        Box("near", 2);
        Box("beyond", 9);

        Assert.Equal([("near", 1.5f), ("far", 3.5f)],
            Shapes.AlongSegment((0, 0), (8, 0)).Select(hit => (hit.Collider.Node.Name, hit.Point.X)));
    }

    [Fact]
    public void A_ray_meets_solids_nearest_first()
    {
        // Scaled to radius 1, it is met at 8 - 1 = 7. It is made first, so creation order would
        // give the wrong answer.
        new Node { Position = (0, 0, 8) }.Scaled(2).Add<SphereSolid>();
        new Node { Position = (0, 0, 3) }.Add<BoxSolid>();
        new Node { Position = (0, 0, -3) }.Add<SphereSolid>();

        Assert.Equal([2.5f, 7], Solid.Along(new Ray(Vec3.Zero, Vec3.Forward)).Select(hit => hit.Distance));
    }

    private static BoxCollider Box(string name, float x, float z = 0) =>
        new Node(name) { Position = (x, 0, z) }.Add<BoxCollider>();
}
