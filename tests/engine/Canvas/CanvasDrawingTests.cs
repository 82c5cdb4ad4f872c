/*
 * Draws canvases headless and judges them by single pixels of a screenshot. Seen takes a place
 * relative to the middle of the 1080 by 1920 screen and reads it from a quarter-size picture. Two
 * tests go further: one compares counters around repeated frames, the other averages the inked
 * pixels of a text.
 */
using Engine.Canvas;
using Engine.Text;

namespace Engine.Tests.Canvas;

public sealed class CanvasDrawingTests : CanvasTest
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// The window reaches 100 from the middle, so (90, 90) shows red at half strength over black
    /// while (120, 0) is cut off, although the block is far larger and layered.
    /// </summary>
    [Fact]
    public void Groups_fade_and_clips_cut_what_is_below_them_also_on_an_inner_canvas()
    {
        var window = canvas.Box("Window", size: (200, 200)).Clipped();
        window.UiGroup().Alpha = 0.5f;
        window.Block(Red, size: (800, 800)).Layered(1);
        Assert.Equal(0.5, Seen((90, 90)).R, 0.02);
        Assert.Equal(0, Seen((120, 0)).R);
    }

    [Fact]
    public void A_sprite_in_a_diorama_is_drawn_once_in_its_place_among_the_graphics()
    {
        var camera = new Node { Position = (0, 0, -20) }.Add<Camera>();
        var sheet = new Node().CameraCanvas(camera);
        Sprites.Add("Tile", new Sprite(Texture.Filled(Red, 200, 200)));
        sheet.Diorama((100, 0)).Sprite("Tile", order: 50);
        sheet.Block(Color.White, (200, 0), (100, 100));
        // The block covers the sprite at 180 despite the sprite's order of 50, so that order does
        // not lift it above later graphics.
        Assert.Equal((Red, Color.White, Color.Black), (Seen((20, 0)), Seen((180, 0)), Seen((-20, 0))));

        sheet.UiGroup().Alpha = 0.5f;
        // Being drawn twice at half alpha would give 0.75 instead of 0.5.
        Assert.Equal(0.5, Seen((20, 0)).R, 0.02);
    }

    /// <summary>
    /// A share of 0.3 is 60 of the 200 units, or 108 degrees of a turn. Measured clockwise from the
    /// top, (90, 80) lies at about 48 degrees and (20, -90) at about 167.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, -90, 90, 90, 90)]
    [InlineData(FillDirection.Downwards, 90, 90, 90, -90)]
    [InlineData(FillDirection.Clockwise, 90, 80, 20, -90)]
    [InlineData(FillDirection.Anticlockwise, -90, 80, 90, 80)]
    public void A_partly_filled_picture_shows_its_share(FillDirection direction, float inX, float inY, float outX, float outY)
    {
        var picture = canvas.Block(Red, size: (200, 200));
        (picture.FillDirection, picture.FillAmount) = (direction, 0.3f);
        Assert.Equal((1, 0), (Seen((inX, inY)).R, Seen((outX, outY)).R));
    }

    [Fact]
    public void A_border_keeps_its_width_when_the_picture_is_stretched()
    {
        // Columns 18 to 41 are white and the border is 20 wide. At 35 from the left edge an
        // unstretched border is already passed, so white shows; stretching the whole picture to
        // 800 would put column 2 there, which is red.
        var texture = Texture.Filled(Red, 60, 60);
        texture.SetPixels([.. Enumerable.Range(0, 3600).Select(i => i % 60 is >= 18 and < 42 ? Color.White : Red)]);
        Sprites.Add("Frame", new Sprite(texture, border: new Vec4(20, 20, 20, 20)));
        canvas.Picture("Frame", size: (800, 200));
        Assert.Equal((Red, Color.White), (Seen((-390, 0)), Seen((-365, 0))));
    }

    [Fact]
    public void An_unchanged_canvas_rebuilds_no_mesh_shapes_no_text_and_allocates_nothing()
    {
        var row = canvas.Row().Clipped();
        row.Block(Red, size: (100, 100)).Layered(1);
        row.Label("Paused").Outlined().Node.Add<FitToContent>().Width = true;
        var surface = new Texture(108, 192).Edit();
        void Frames()
        {
            for (var i = 0; i < 5; i++)
            {
                row.Node.LocalXY += (1, 0);
                row.UiGroup().Alpha -= 0.01f;
                host.Step();
                FrameRenderer.Draw(surface, 108, 192);
            }
        }

        // The first round lets meshes, text and caches be built; only the second is measured.
        // Position and alpha change in both, so neither may cause a rebuild.
        Frames();
        var before = (UiGraphic.RebuildCount, ShapedText.ShapeCount, GC.GetAllocatedBytesForCurrentThread());
        Frames();
        Assert.Equal(before, (UiGraphic.RebuildCount, ShapedText.ShapeCount, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void A_four_cornered_gradient_shades_each_line_from_left_to_right()
    {
        var blue = new Color(0, 0, 1);
        var label = canvas.Label("MMMM\nMMMM", size: 150, width: 800, lines: 2);
        (label.Color, label.Gradient) = (Color.White, new TextGradient(Red, blue, Red, blue));
        var shot = FrameRenderer.Screenshot(0.25f);
        Color Inked(int fromX, int toX)
        {
            // Only bright pixels count, so the black background does not dilute the average. With
            // no ink at all, Average throws and the test fails.
            var inked = (from x in Enumerable.Range(fromX, toX - fromX)
                         from y in Enumerable.Range(0, shot.Height)
                         let pixel = shot.GetPixel(x, y)
                         where pixel.R + pixel.B > 0.5f
                         select pixel).ToList();
            return new Color(inked.Average(pixel => pixel.R), 0, inked.Average(pixel => pixel.B));
        }

        var (left, right) = (Inked(shot.Width / 2 - 90, shot.Width / 2 - 40), Inked(shot.Width / 2 + 40, shot.Width / 2 + 90));
        Assert.True(left.R > left.B && right.B > right.R, $"left {left}, right {right}");
    }

    /// <summary>
    /// The cast comes before the division, so (90, 90) becomes 630 / 4 and 1050 / 4, pixel (157,
    /// 262).
    /// </summary>
    private static Color Seen(Vec2 fromMiddle) =>
        FrameRenderer.Screenshot(0.25f).GetPixel((int)(540 + fromMiddle.X) / 4, (int)(960 + fromMiddle.Y) / 4);
}
