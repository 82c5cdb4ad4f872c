/*
 * Drives the page view, the page dots and the toggle image through simulated presses and checks
 * where they end up. The constructor builds a view 600 wide over a strip of three pages, and both
 * view events write to the shared Heard list, so tests can compare the order of notifications as
 * well as positions. A test presses, moves and releases the pointer, then runs the host so that
 * the glide is over before it asserts.
 */
using KORVEL.Ui;

namespace Game.Tests.Ui;

public sealed class PageViewTests : WidgetTest
{
    private static readonly Vec2 Middle = (540, 960);
    private readonly PageView _view;
    private readonly UiRect _content;

    public PageViewTests()
    {
        var view = new Node("View", Canvas.Node);
        view.Add(new Picture { Sprite = Sprite.White, Color = Color.Clear }).Rect.Size = (600, 400);
        _content = UiRect.Of(new Node("Content", view));
        (_content.AnchorMin, _content.AnchorMax, _content.Pivot) = (Anchor.Left, Anchor.Left, Anchor.Left);
        // Three pages of 600 make 1800. With anchors and pivot on the left, the strip's X is minus
        // 600 times the page shown: 0, -600 or -1200, the numbers the tests compare.
        _content.Size = (1800, 400);
        _content.AnchoredPosition = Vec2.Zero;
        for (var i = 0; i < 3; i++)
        {
            var page = UiRect.Of(new Node($"Page{i}", _content.Node));
            (page.AnchorMin, page.AnchorMax, page.Pivot, page.Size) = (Anchor.Left, Anchor.Left, Anchor.Left, (600, 400));
            page.AnchoredPosition = (600 * i, 0);
        }

        _view = view.Add(new PageView { Content = _content, Vertical = false });
        // The page is read while the event is being raised, so "page1" also proves that
        // currentPage has changed before listeners are told.
        _view.onPageChange += () => Heard.Add($"page{_view.currentPage}");
        _view.onScrollOver += () => Heard.Add("over");
        Host.Step();
    }

    /// <summary>
    /// Both rows drag 80 to the left, well short of half the view (300), so distance alone turns
    /// nothing. In 5 steps that is 16 a step and the page turns; in 14 it is under 6 a step and the
    /// strip goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1, -600)]
    [InlineData(14, 0, 0)]
    public void A_quick_flick_turns_a_page_and_a_slow_short_drag_glides_back(int steps, int page, float x)
    {
        PressAt(Middle);
        MoveTo(Middle - (80, 0), steps);
        Release();
        Host.Run(1);

        Assert.Equal((page, x), (_view.currentPage, _content.AnchoredPosition.X));
        // The end of scrolling is reported in both cases, the page change only where the page
        // differs.
        Assert.Equal(page == 1 ? ["page1", "over"] : ["over"], Heard);
    }

    [Fact]
    public void A_drag_past_half_the_view_turns_but_not_beyond_the_last_page()
    {
        _view.GotoPage(2, false);
        Heard.Clear();

        PressAt(Middle);
        // 350 is more than half of 600, and 40 steps keep it under 9 a step, so here the distance
        // turns the page and not the speed.
        MoveTo(Middle + (350, 0), 40);
        Release();
        Host.Run(1);
        Assert.Equal((1, -600f), (_view.currentPage, _content.AnchoredPosition.X));

        _view.GotoPage(2, false);
        PressAt(Middle);
        // About 27 a step is a clear flick, yet page 2 is the last one and the strip has to return
        // to -1200.
        MoveTo(Middle - (80, 0), 3);
        Release();
        Host.Run(1);
        Assert.Equal((2, -1200f), (_view.currentPage, _content.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_a_page_button_that_becomes_a_drag_is_no_click_and_a_still_press_is_one(bool forwardsDrags)
    {
        var button = _content.Node.Children[0].Add(new Picture { Sprite = Sprite.White }).Node;
        // The button covers the whole first page, so Middle lies on it both before and after the
        // drag.
        UiRect.Of(button).Size = (600, 400);
        var clicks = 0;
        if (forwardsDrags)
        {
            // As a screen's buttons do, so that the view turns under them.
            var tappable = button.Add<UIObject>();
            tappable.SetClick(() => clicks++);
            tappable.SetDragEvent((_, pointer) => _view.OnDragBegin(pointer), (_, pointer) => _view.OnDrag(pointer),
                (_, pointer) => _view.OnDragEnd(pointer));
        }
        else
            button.Add<PushButton>().Clicked += () => clicks++;
        Host.Step();

        PressAt(Middle);
        MoveTo(Middle - (80, 0), 8);
        var dragged = _content.AnchoredPosition.X;
        // Coming back to the start puts the release on the pressed button again; only having been
        // dragged can then keep it from counting as a click.
        MoveTo(Middle, 8);
        Release();
        Host.Run(1);
        Assert.InRange(dragged, -80, -60);
        Assert.Equal(0, clicks);

        Host.Tap(Middle);
        Host.Run(1);
        Assert.Equal((0, 1), (_view.currentPage, clicks));
    }

    [Fact]
    public void The_glide_covers_a_share_of_the_way_each_frame_and_snaps_at_the_end()
    {
        _view.ShowPage(0);
        Assert.Empty(Heard);

        _view.ShowPage(1);
        Host.Step();
        // One frame covers a fifth of the way: 0.2 of -600 is -120.
        Assert.Equal(-120, _content.AnchoredPosition.X, 2);
        Host.Run(1);

        // Compared without a tolerance, because taking a share of the rest each frame would only
        // approach -600; the final snap makes it exact.
        Assert.Equal(-600, _content.AnchoredPosition.X);
        Assert.Equal(["page1", "over"], Heard);
    }

    [Fact]
    public void The_indicator_lays_out_its_dots_and_a_smaller_count_leaves_no_dot_without_a_page()
    {
        var dot = new Sprite(new Texture(20, 20));
        var indicator = new Node("Dots", Canvas.Node)
            .Add(new PageIndicator { defaultState = dot, selectedState = dot, space = 10 });
        var pages = new Pages();
        indicator.iPage = pages;
        Host.Step();

        indicator.Build(5);
        // A dot of 20 and a space of 10 put the dots 30 apart, and five of them centred on 0 start
        // at -(4 * 30) / 2 = -60.
        Assert.Equal([-60f, -30, 0, 30, 60], indicator.Node.Children.Select(child => UiRect.Of(child).AnchoredPosition.X));
        var first = indicator.Node.Children[0];
        indicator.Build(5);
        Assert.Same(first, indicator.Node.Children[0]);

        // Shrinking and growing within one frame is the hard case: dots dropped by the first call
        // must not be left over beside those the second one adds.
        indicator.Build(2);
        indicator.Build(3);
        Host.Step();
        Assert.Equal(3, indicator.Node.Children.Count);
        foreach (var child in indicator.Node.Children.ToList())
            Host.Tap(UiRect.Of(child).ToScreen(Vec2.Zero));
        // Tapping the dots from first to last has to ask for pages 0, 1 and 2, which ties a dot's
        // place to its page.
        Assert.Equal([0, 1, 2], pages.Shown);
    }

    [Fact]
    public void A_toggle_image_tells_its_new_state_before_it_shows_it()
    {
        var (off, on) = (new Sprite(new Texture(4, 4)), new Sprite(new Texture(4, 4)));
        var toggle = new Node("Toggle", Canvas.Node).Add(new ToggleImage { OffSprite = off, OnSprite = on });
        toggle.Rect.Size = (100, 100);
        // Notes the sprite at the moment of the event: "True off" means the new value is told
        // while the old picture still shows.
        toggle.OnValueChanged += value => Heard.Add($"{value} {(toggle.Sprite == on ? "on" : "off")}");
        Host.Step();
        Assert.Same(off, toggle.Sprite);

        Host.Tap(Middle);
        Host.Tap(Middle);

        Assert.Equal(["True off", "False on"], Heard);
        Assert.Same(off, toggle.Sprite);
    }

    private sealed class Pages : IPage
    {
        public List<int> Shown { get; } = [];

        public void ShowPage(int index) => Shown.Add(index);
    }
}
