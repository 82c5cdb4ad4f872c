/*
 * Checks how position, angle and scale convert between local and world space in small node trees,
 * with mirrored, uneven and zero parent scales among the cases. Results that pass through several
 * conversions are compared with a small tolerance, because float arithmetic does not return them
 * exactly.
 */
namespace Engine.Tests.Scenes;

public sealed class PoseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(2, 2, 30)]
    [InlineData(-1, 1, 0)]
    [InlineData(-0.5f, 0.5f, 200)]
    public void Changing_parent_can_keep_every_point_where_it_is(float scaleX, float scaleY, float angle)
    {
        var parent = new Node { Position = (3, -1), Scale = (scaleX, scaleY, 1), LocalAngle = angle };
        var node = new Node { Position = (1, 2), LocalAngle = 40 };
        // The point lies off the node's origin, so a wrong angle or scale shows up as well as a
        // wrong position.
        var before = node.ToWorld((1, 0.5f));

        node.SetParent(parent);

        Assert.Equal(0, Vec3.Distance(before, node.ToWorld((1, 0.5f))), 1e-4);
        Assert.Equal(40, node.Angle, 1e-2);
    }

    [Fact]
    public void Angles_read_back_between_0_and_360_also_through_a_turned_parent()
    {
        var child = new Node { LocalAngle = 20 }.Child("child").Turned(-50);

        // A turn of -50 reads back as 310, and 20 + 310 gives the world angle 330.
        Assert.Equal(310, child.LocalAngle);
        Assert.Equal(330, child.Angle, 1e-3);
    }

    [Fact]
    public void A_parent_of_scale_zero_spoils_nothing()
    {
        var parent = new Node().Scaled(0);
        var child = parent.Child("child", at: (1, 2));

        // Under a parent scale of zero a world X or Y cannot be divided back into a local one. The
        // local (1, 2) has to survive this write and reappear when the scale returns to 1.
        child.Position = child.Position with { Z = -0.5f };
        child.WorldScale = Vec3.One;
        parent.Scaled(1);

        Assert.Equal((new Vec3(1, 2, -0.5f), Vec3.One), (child.Position, child.WorldScale));
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 1, 25)]
    public void Rotating_about_a_world_point_keeps_the_pin_still_and_swings_the_rest(float parentScaleX, float parentScaleY,
        float parentAngle)
    {
        var parent = new Node { Position = (2, 1), Scale = (parentScaleX, parentScaleY, 1), LocalAngle = parentAngle };
        var node = parent.Child("swatter", at: (1, 0)).Turned(10);
        var tip = node.Child("tip", at: (0, 2));
        var pin = tip.Position;
        var handle = node.Position;
        var angle = node.Angle;

        node.RotateAround(pin, -90);

        Assert.Equal(0, Vec3.Distance(pin, tip.Position), 1e-4);
        var (before, after) = (handle - pin, node.Position - pin);
        // A turn of -90 takes an offset (x, y) to (y, -x), for example (0, -2) to (-2, 0).
        Assert.Equal(0, Vec3.Distance(new Vec3(before.Y, -before.X, 0), after), 1e-4);
        Assert.Equal(Mathx.WrapAngle(angle - 90), node.Angle, 1e-2);
    }
}
