/*
 * Checks where rectangles end up, with expected numbers that follow from the 1080 by 1920 design
 * and its middle at (540, 960). Anchors, stretching and new parents are read back directly, while
 * the scaler and layouts need a host step first.
 */
using Engine.Canvas;

namespace Engine.Tests.Canvas;

public sealed class UiRectTests : CanvasTest
{
    [Fact]
    public void Anchored_and_stretched_children_follow_their_parent_and_either_position_can_be_written()
    {
        var card = canvas.Box("Card", size: (400, 200));
        var corner = card.Box("Corner", (-10, -20), (50, 50)).Anchored(Anchor.TopRight);
        var lining = card.Box("Lining").Stretched(10);
        var dot = lining.Box("Dot", size: (4, 4)).Anchored(Anchor.Left);

        card.Size = (600, 400);
        // The card's top right corner is (300, 200) from its middle; adding (-10, -20) gives (290,
        // 180). The lining loses 10 on each side, and its left edge lies at 540 - 290 = 250.
        Assert.Equal(new Vec2(290, 180), corner.Node.LocalXY);
        Assert.Equal(new Vec2(580, 380), lining.Size);
        Assert.Equal(new Vec2(250, 960), dot.Node.XY);

        corner.Node.LocalXY = (0, 0);
        Assert.Equal(new Vec2(-300, -200), corner.AnchoredPosition);
    }

    [Fact]
    public void A_clone_or_a_moved_rectangle_fits_its_new_parent_unless_it_keeps_its_place()
    {
        var small = canvas.Box("Small", size: (200, 100));
        var sheet = canvas.Box("Sheet");
        // Sheet has no size of its own and fills its parent, so the clone takes the size of its
        // new one.
        Assert.Equal(small.Size, sheet.Node.Clone(small.Node).Require<UiRect>().Size);

        var flag = canvas.Box("Flag", (30, 40), (10, 10)).Anchored(Anchor.BottomLeft);
        flag.Node.SetParent(small.Node, keepWorld: true);
        sheet.Node.SetParent(small.Node, keepWorld: false);
        Assert.Equal(new Vec2(30, 40), flag.Node.XY);
        Assert.Equal(small.Size, sheet.Size);
    }

    /// <summary>
    /// Matching the width gives a scale of 540 / 1080 = 0.5 and a height of 1200 / 0.5 = 2400.
    /// Matching the height gives 1200 / 1920 = 0.625 and a width of 864.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 2400)]
    [InlineData(1, 864, 1920)]
    public void The_scaler_keeps_the_matched_side_of_the_design(float match, float width, float height)
    {
        Display.Size = (540, 1200);
        canvas.Node.Require<UiScaler>().Match = match;
        host.Step();
        Assert.Equal(width, canvas.Rect.Width, 0.01);
        Assert.Equal(height, canvas.Rect.Height, 0.01);
    }

    [Fact]
    public void Nested_layouts_settle_in_one_step_and_close_up_round_a_hidden_child()
    {
        var column = canvas.Column(gap: 10);
        var head = column.Box("Head", size: (300, 50));
        var grid = column.Grid(columns: 2, cell: (100, 100), gap: 20);
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Box("Cell", size: (1, 1))).ToList();

        host.Step();
        // Three cells in two columns make two rows, 220 high with the gap; with the head and
        // column gap that is 50 + 10 + 220 = 280. The head's middle is then at 140 - 25 = 115.
        Assert.Equal(new Vec2(300, 280), column.Rect.Size);
        Assert.Equal(new Vec2(0, 115), head.Node.LocalXY);
        Assert.Equal([(-60, 60), (60, 60), (-60, -60)], cells.Select(cell => cell.Node.LocalXY));

        cells[0].Hidden();
        host.Step();
        // Two visible cells need one row: 50 + 10 + 100 = 160, and the third cell moves up to the
        // second place.
        Assert.Equal(160, column.Rect.Height);
        Assert.Equal(new Vec2(60, 0), cells[2].Node.LocalXY);
    }

    [Fact]
    public void A_rectangle_gives_its_world_corners_from_the_bottom_left_round_clockwise()
    {
        var box = canvas.Box("Box", (100, 0), (40, 20));
        box.Node.LocalAngle = 90;
        var corners = box.WorldCorners().Select(corner => corner.XY - box.Node.XY).ToArray();
        // A quarter turn takes (x, y) to (-y, x), so the bottom left corner (-20, -10) lands at
        // (10, -20). The order still starts from the box's own bottom left.
        Vec2[] expected = [(10, -20), (-10, -20), (-10, 20), (10, 20)];
        foreach (var (corner, wanted) in corners.Zip(expected))
            Assert.True(Vec2.Distance(corner, wanted) < 1e-3f, $"{corner} is not {wanted}");
    }
}
