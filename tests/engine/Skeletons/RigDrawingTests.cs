/*
 * Checks the drawing order and fading of skeleton parts by reading single pixels of a rendered
 * frame. The camera shows 4 units over 400 pixels, so 100 pixels make one unit, and At counts from
 * the centre with Y upwards.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class RigDrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly HeadlessHost host = new();
    private readonly Node stage = new("Stage");
    private readonly Skeleton figure;

    public RigDrawingTests()
    {
        Display.Size = (400, 400);
        stage.Add<Camera>().HalfHeight = 2;
        Sprites.Add("Square", new Sprite(Texture.Filled(Color.White, 100, 100)));
        figure = stage.Skeleton("Figure", new Rig()
            .Part("Body", sprite: "Square", scale: 3, color: Red)
            .Part("Paw", (0, 1), sprite: "Square", color: Green, front: true));
    }

    public void Dispose() => host.Dispose();

    private static Color At(int x, int y) => FrameRenderer.Screenshot().GetPixel(200 + x, 200 + y);

    [Fact]
    public void Scenery_comes_between_the_back_and_the_front_parts()
    {
        stage.Fill(Blue, (1, 4), order: 1);
        figure.FrontAt(2);
        // The scenery reaches half a unit to each side, so the body still shows at (100, 0).
        Assert.Equal((Green, Blue, Red), (At(0, 100), At(0, -100), At(100, 0)));
    }

    [Fact]
    public void A_faded_skeleton_does_not_show_its_parts_through_each_other()
    {
        stage.Fill(Color.Black, (4, 4), order: -1);
        figure.Alpha = 0.5f;
        // Parts faded one by one would leave 0.25 of the body's red under the half-transparent
        // paw.
        Assert.Equal(0, At(0, 100).R);
        Assert.Equal(0.5f, At(0, 100).G, 0.01f);
    }
}
