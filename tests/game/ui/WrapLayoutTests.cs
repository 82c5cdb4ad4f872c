/*
 * Checks where WrapLayout puts children of given sizes and what size it gives itself. Each test
 * builds a layout with the Layout helper, sets its fields, calls RebuildLayout and reads the rects
 * back. Positions are compared as one string of rounded corners, so a failure shows the whole
 * arrangement.
 */
using KORVEL.Ui;

namespace Game.Tests.Ui;

public sealed class WrapLayoutTests : WidgetTest
{
    [Theory]
    [InlineData(300, "0,0 110,0 0,110 110,110 0,220", 210)]
    [InlineData(320, "0,0 110,0 220,0 0,110 110,110", 320)]
    public void Rows_close_when_the_next_child_or_the_spacing_after_it_would_pass_the_width(
        float width, string places, float widest)
    {
        // A third child in a row would end at 3 * 100 + 2 * 10 = 320, so it wraps at 300 but still
        // fits at exactly 320.
        var layout = Layout(width, Enumerable.Repeat(new Vec2(100, 100), 5));
        layout.spacing = (10, 10);

        layout.RebuildLayout();

        Assert.Equal(places, Places(layout));
        Assert.Equal(widest, layout.Node.Children.Max(child => TopLeft(child).X + UiRect.Of(child).Width));
    }

    [Fact]
    public void A_child_wider_than_the_layout_lies_alone_and_the_next_one_starts_a_new_row()
    {
        var layout = Layout(300, [(50, 20), (400, 30), (50, 20)]);

        layout.RebuildLayout();

        Assert.Equal("0,0 0,20 0,50", Places(layout));
        Assert.Equal(new Vec2(300, 70), UiRect.Of(layout.Node).Size);
    }

    [Fact]
    public void Children_are_aligned_inside_their_row_and_padding_and_spacing_make_the_height()
    {
        var layout = Layout(300, [(50, 50), (50, 60), (50, 40), (250, 40)]);
        (layout.childAlignment, layout.spacing, layout.padding) = (4, (0, 5), (0, 0, 10, 20));

        layout.RebuildLayout();

        // The first row is 150 wide, so it starts at (300 - 150) / 2 = 75; its 50 high child sits
        // 5 down in a row 60 high, below a padding of 10. The second row starts at 10 + 60 + 5 =
        // 75.
        Assert.Equal("75,15 125,10 175,20 25,75", Places(layout));
        Assert.Equal(135, UiRect.Of(layout.Node).Height);
    }

    [Fact]
    public void Columns_fill_from_the_top_within_the_height()
    {
        var layout = Layout(100, [(30, 60), (20, 60), (40, 60)]);
        (layout.constraint, layout.spacing) = (WrapLayout.Constraint.FixedHeight, (5, 0));
        // The helper's height of 500 would take all three in one column; 130 holds only two of 60.
        UiRect.Of(layout.Node).Height = 130;

        layout.RebuildLayout();

        Assert.Equal("0,0 0,60 35,0", Places(layout));
        Assert.Equal(75, UiRect.Of(layout.Node).Width);
    }

    [Fact]
    public void Hidden_and_ignored_children_take_no_place_and_an_empty_layout_is_its_padding()
    {
        var layout = Layout(300, [(100, 100), (100, 100), (100, 100)]);
        layout.Node.Children[0].Active = false;
        layout.ignoreList.Add(UiRect.Of(layout.Node.Children[1]));
        layout.padding = (1, 2, 3, 4);

        layout.RebuildLayout();
        Assert.Equal(new Vec2(1, -3), TopLeft(layout.Node.Children[2]));

        // With no child left, the height is the top and bottom padding, 3 + 4, and the width
        // stays.
        layout.Node.Children[2].Active = false;
        layout.RebuildLayout();
        Assert.Equal(new Vec2(300, 7), UiRect.Of(layout.Node).Size);
    }

    private WrapLayout Layout(float width, IEnumerable<Vec2> sizes)
    {
        var node = new Node("Layout", Canvas.Node);
        UiRect.Of(node).Size = (width, 500);
        foreach (var size in sizes)
            UiRect.Of(new Node("Child", node)).Size = size;
        var layout = node.Add<WrapLayout>();
        Host.Step();
        return layout;
    }

    // Each child's top left corner, measured right and down from the layout's own top left corner.
    private static string Places(WrapLayout layout) =>
        string.Join(' ', layout.Node.Children.Where(child => child.Active).Select(child => TopLeft(child))
            .Select(at => $"{at.X:0},{(at.Y == 0 ? 0 : -at.Y):0}"));

    /// <summary>
    /// Takes the pivot out of the position: a child of 100 by 100 with a centred pivot at (50, -50)
    /// gives (0, 0). Y falls going down.
    /// </summary>
    private static Vec2 TopLeft(Node child)
    {
        var rect = UiRect.Of(child);
        return rect.AnchoredPosition - rect.Size * (rect.Pivot.X, rect.Pivot.Y - 1);
    }
}
