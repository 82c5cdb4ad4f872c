/*
 * Checks how panels and corner anchors keep clear of the ends of a long screen. Tests set
 * Display.Size before the component's first frame, then compare the area in pixels, the anchors as
 * fractions of the screen, or the log lines written when an area is applied.
 */
using KORVEL.Ui;

namespace Game.Tests.Ui;

public sealed class SafeAreaTests : WidgetTest
{
    /// <summary>
    /// A height of 2340 loses 100 at either end, leaving 2340 - 200 = 2140, and on a screen lying
    /// on its side the width loses it instead. At 2000 to 1080, a ratio of about 1.85, the panel
    /// still keeps the full screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0, 100, 1080, 2140)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1080, 2000, 0, 0, 1080, 2000)]
    [InlineData(2340, 1080, 100, 0, 2140, 1080)]
    public void A_tall_screen_loses_a_fixed_inset_at_both_ends_of_its_long_side(
        float w, float h, float x, float y, float sw, float sh)
    {
        Display.Size = (w, h);
        var panel = SafePanel();

        Assert.Equal(new Rect(x, y, sw, sh), panel.LastSafeArea);
        Assert.Equal(new Vec2(x / w, y / h), panel.Panel!.AnchorMin);
        Assert.Equal(new Vec2((x + sw) / w, (y + sh) / h), panel.Panel.AnchorMax);
    }

    [Fact]
    public void The_anchor_insets_from_a_lower_ratio_and_moves_again_when_its_scale_changes()
    {
        // The same size leaves a panel untouched in the test above, but the corner anchor already
        // moves in by 100, or 0.05 of the height.
        Display.Size = (1080, 2000);
        var parent = new Node("Parent");
        var anchor = new Node("Corner", parent).Add(new GameViewAnchor { anchorPostion = GameViewAnchorPos.Bottom_Right });
        Host.Step();
        var camera = Camera.Main;
        Assert.Equal(new Vec2(1, 100 / 2000f) * camera.PixelSize, camera.WorldToScreen(anchor.Node.Position).XY, new Near());
        Assert.Equal(0, anchor.Node.LocalPosition.Z);

        // Counted before the quiet frames, so the total of 2 at the end allows just one more
        // placement across those frames, the reset position and the parent's new scale.
        var placed = Host.Lines.Count(line => line.Message.StartsWith("New safe area applied to Corner"));
        Host.Step(3);
        anchor.Node.LocalPosition = (0, 0, 0);
        parent.Scale = (2, 2, 1);
        Host.Step(3);
        Assert.Equal(1, placed);
        Assert.Equal(2, Host.Lines.Count(line => line.Message.StartsWith("New safe area applied to Corner")));
        Assert.Equal(new Vec2(1, 0.05f) * camera.PixelSize, camera.WorldToScreen(anchor.Node.Position).XY, new Near());
    }

    [Fact]
    public void The_inset_replaces_the_reported_offset_and_an_axis_that_does_not_conform_spans_the_screen()
    {
        Display.Size = (1080, 2340);
        ScreenSafeArea.Reported = () => new Rect(0, 80, 1080, 2180);
        try
        {
            var panel = SafePanel();
            // The reported bottom of 80 gives way to the fixed 100, while the height is the
            // reported one less both insets: 2180 - 200 = 1980.
            Assert.Equal(new Rect(0, 100, 1080, 1980), panel.LastSafeArea);

            panel.ConformY = false;
            panel.ApplySafeArea(panel.GetSafeArea());
            Assert.Equal((0, 1), (panel.Panel!.AnchorMin.Y, panel.Panel.AnchorMax.Y));
            const string Applied = "New safe area applied to Safe: x=0, y=0, w=1080, h=2340 on full extents w=1080, h=2340";
            Assert.Contains(Host.Lines, line => line.Message == Applied);
        }
        finally
        {
            // Reported is static, so a value left behind would reach later tests, even after a
            // failed assert.
            ScreenSafeArea.Reported = () => Display.SafeArea;
        }
    }

    [Fact]
    public void Without_a_rectangle_it_says_so_and_removes_its_object()
    {
        var node = new Node("Bare");
        node.Add<SafeAreaUi>();
        Host.Step();

        Assert.False(node.Exists());
        Assert.Contains(Host.Errors, error => error.Contains("Bare"));
    }

    private SafeAreaUi SafePanel()
    {
        var node = new Node("Safe", Canvas.Node);
        // Gives the node its rectangle before the component starts; without one the component
        // removes the node, as the test above shows.
        UiRect.Of(node);
        var panel = node.Add<SafeAreaUi>();
        Host.Step();
        return panel;
    }

    private sealed class Near : IEqualityComparer<Vec2>
    {
        public bool Equals(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Vectors that count as equal must share a hash, and rounding could part two close ones,
        /// so they get the same number.
        /// </summary>
        public int GetHashCode(Vec2 value) => 0;
    }
}
