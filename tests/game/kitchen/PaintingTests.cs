/*
 * Drives a brush over a canvas through simulated presses and moves, and checks both the picture on
 * screen and the moment of completion. Canvas builds the pair and stores the brush in a field, so
 * it has to run before Stroke or any use of the brush. Completion arrives as "complete" in Heard.
 * Two further tests call CoverageGrid directly on small textures, where the covered share can be
 * worked out by hand.
 */
namespace Game.Tests.Kitchen;

public sealed class PaintingTests : KitchenTest
{
    private static readonly Vec2 Home = (0, -6);

    private PainterController _brush = null!;

    [Theory]
    [InlineData(PaintingType.Paint)]
    [InlineData(PaintingType.Erase)]
    [InlineData(PaintingType.Fluid)]
    public void A_stroke_changes_the_picture_under_the_brush_and_enough_of_them_finish_it(PaintingType type)
    {
        var canvas = Canvas(type);
        canvas.Node.XY = (1, 3);
        // Both points lie on the canvas, 1.4 units apart in height. The stroke at 3.6 must change
        // the first and leave the second as it was.
        Color[] before = [Seen((0, 3.6f)), Seen((0, 2.2f))];

        Stroke((-3, 3.6f), (0.5f, 3.6f));
        Assert.NotEqual(before[0], Seen((0, 3.6f)));
        Assert.Equal(before[1], Seen((0, 2.2f)));

        Player.Paint(_brush, canvas);
        Host.Run(1);
        Assert.Equal(["complete"], Heard);
        Assert.NotEqual(before[1], Seen((0, 2.2f)));
    }

    [Fact]
    public void Two_strokes_are_not_joined()
    {
        var canvas = Canvas(PaintingType.Paint);

        // The strokes stay at the far left and far right. A line drawn from -4 to 4 would cross
        // the middle and raise the progress above zero.
        Stroke((-4.5f, 0), (-4, 0));
        Stroke((4, 0), (4.5f, 0));

        Assert.Equal(0, canvas.GetCurrentProgress());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_completes_one_drag_step_late_or_else_at_the_release(bool whileDragging)
    {
        var canvas = Canvas(PaintingType.Paint);
        (canvas.completeProgress, _brush.checkWithDragging) = (0.1f, whileDragging);
        Press(Home);
        // Moving 0.1 at a time stops the drag on the very step that makes the canvas complete; the
        // limit of 3 ends the loop if that never happens.
        for (var y = Home.Y; !canvas.IsComplete() && y < 3; y += 0.1f)
            Move((0, y), steps: 1);

        Host.Run(1);
        // The canvas already counts as complete, yet the brush still lists it. The next move drops
        // it only if checkWithDragging is set.
        Assert.Contains(canvas, _brush.canvasPainters);
        Move((0, 4), steps: 1);
        Assert.Equal(whileDragging, _brush.canvasPainters.Count == 0);
        Release();
        Host.Run(1);
        Assert.Equal(["complete"], Heard);
    }

    // The step that makes the canvas enough is the last one of the stroke: nothing more is dragged before the release.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_made_enough_by_the_last_step_before_the_release_finishes_at_the_release(bool whileDragging)
    {
        var canvas = Canvas(PaintingType.Paint);
        (canvas.completeProgress, _brush.checkWithDragging) = (0.1f, whileDragging);
        Press(Home);
        for (var y = Home.Y; !canvas.IsComplete() && y < 3; y += 0.1f)
            Move((0, y), steps: 1);

        Release();
        Host.Run(1);
        Assert.Empty(_brush.canvasPainters);
        Assert.Equal(["complete"], Heard);
    }

    [Fact]
    public void Only_solid_pixels_count_and_each_only_once()
    {
        var picture = new Texture(20, 10);
        // The remainder by 20 is the column, so the left ten columns hold 100 solid pixels and the
        // right ten are nearly clear.
        picture.SetPixels([.. Enumerable.Range(0, 200).Select(pixel => Color.White.WithAlpha(pixel % 20 < 10 ? 1 : 0.05f))]);
        var grid = new CoverageGrid(picture);

        // This lands around column 18 and reaches back to about 13, so it touches faint pixels
        // only and adds nothing.
        grid.Cover((0.9f, 0.5f), radius: 5);
        grid.Cover((0.25f, 0.5f), radius: 1);
        grid.Cover((0.25f, 0.5f), radius: 1);
        // Three of the 100 solid pixels are covered; repeating the same dab did not make it six.
        Assert.Equal(0.03f, grid.Share);
        grid.Cover((0, 0), radius: 50);
        Assert.Equal(1, grid.Share);
    }

    [Fact]
    public void Over_a_picture_only_the_pixels_that_the_paint_changes_count()
    {
        var (glaze, under) = (new Texture(20, 10), new Texture(20, 10));
        glaze.SetPixels([.. Enumerable.Range(0, 200).Select(_ => Color.Hex("#C4532C"))]);
        // The left half of the picture underneath is already the glaze's colour, the right half is not.
        under.SetPixels([.. Enumerable.Range(0, 200).Select(pixel => pixel % 20 < 10 ? Color.Hex("#C4532C") : Color.White)]);
        var grid = new CoverageGrid(glaze, under);

        // Column 5 with a radius of 4 stays inside the left half, where paint and picture already
        // match.
        grid.Cover((0.25f, 0.5f), radius: 4);
        Assert.Equal(0, grid.Share);
        grid.Cover((0.75f, 0.5f), radius: 3);
        // A radius of 3 covers about 28 pixels of the 100 that differ, hence a range and not an
        // exact share.
        Assert.InRange(grid.Share, 0.2f, 0.5f);
        grid.Cover((1, 0.5f), radius: 20);
        Assert.Equal(1, grid.Share);
        Assert.Throws<ArgumentException>(() => new CoverageGrid(glaze, new Texture(10, 10)));
    }

    private static Color Seen(Vec2 at)
    {
        const float Scale = 0.25f;
        // The screen position shrinks by the same factor as the screenshot, so it still names the
        // same spot.
        var (x, y) = Camera.Main.WorldToScreen(at).XY * Scale;
        return FrameRenderer.Screenshot(Scale).GetPixel((int)x, (int)y);
    }

    private CanvasPainter Canvas(PaintingType type) => Build(stage =>
    {
        var canvas = stage.PaintCanvas("Kit_WoodenBoard", type: type);
        canvas.SetPaintCompleteEvent(() => Heard.Add("complete"));
        _brush = stage.Draggable("Kit_Brush", Home).Paints(default, canvas);
        return canvas;
    });

    /// <summary>Takes the brush round the canvas to the stroke's start.</summary>
    private void Stroke(Vec2 from, Vec2 to)
    {
        Press(Home);
        // For a stroke from (-3, 3.6) the brush first slides along Home's height to (-3, -6), and
        // only then goes up.
        foreach (var point in (Vec2[])[(from.X, Home.Y), from, to])
            Move(point, steps: 40);
        Release();
        Host.Run(1);
    }
}
