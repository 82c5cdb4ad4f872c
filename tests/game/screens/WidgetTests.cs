/*
 * Checks single widgets on a bare canvas: the heart counter, the coin flight, the speech bubble
 * and the recycling list. The inherited fixture supplies the rules and the host, and the
 * constructor adds a screen canvas that each test builds on. Widgets animate over frames, so tests
 * run the host for a measured time and look at the state in between as well as at the end.
 */
using Game.Tests.App;

namespace Game.Tests.Screens;

public sealed class WidgetTests : RulesFixture
{
    private readonly UiCanvas canvas;

    public WidgetTests() => canvas = new Node().ScreenCanvas();

    [Fact]
    public void The_heart_counter_shows_one_of_full_the_next_heart_and_infinite_hearts()
    {
        var pill = canvas.HeartCounter(default).Node;
        Shows("^5 Full$");
        Rules.SendCommand(new ChangeHeartCommand(-1));
        Shows(@"^4 29:5\d$");
        // 3610 seconds are 60:10; after the 2.1 seconds in Shows the label reads about 60:08. The
        // infinite countdown takes the place of the one for the next heart.
        Rules.SendEvent(new ChangeInfiniteHeartNumEvent(3610));
        Shows(@"^60:0\d$");
        Rules.SendCommand(new ChangeHeartCommand(1));
        Shows(@"^60:0\d$");
        // Two hours outlast the 3610 seconds, so the counter must leave the infinite display by
        // itself.
        host.Time.Advance(TimeSpan.FromHours(2));
        Shows("^5 Full$");

        // Joins all labels below the counter, so the anchored pattern also fails if a second state
        // is showing.
        void Shows(string pattern)
        {
            host.Run(2.1f);
            Assert.Matches(pattern, string.Join(' ', pill.GetAllBelow<Label>().Select(label => label.Text)));
        }
    }

    [Fact]
    public void Coins_burst_from_their_source_and_all_land_in_the_counter()
    {
        var animator = canvas.Box("Flight").Node
            .Add(new CoinCollectAnimator { _fragmentPrefab = canvas.Icon("Ui_Coin").Hidden().Node });
        var flight = new CoinCollectAnimatorData(Place(-100, -500), Place(300, 800), canvas.Label("10"), 10, 60);
        var coins = animator.PlayAnimation(flight);
        host.Run(0.5f);
        // The number of coins may vary within this range, so only the range is checked, along with
        // a spread of about 300 units around the source.
        Assert.InRange(coins.Count, 5, 8);
        Assert.All(coins, coin => Assert.InRange(Vec2.Distance(coin.AnchoredPosition, (-100, -500)), 0, 301));

        animator.CollectFragments(flight, coins, canvas.Rect);
        host.Run(0.45f);
        // Caught in the middle of the landing, the icon is enlarged; half a second later it must
        // be back to exactly 1, with every coin removed and the label at 60.
        Assert.True(flight.TargetIcon.Node.Scale.X > 1);
        host.Run(0.5f);
        Assert.Equal(("60", 0, Vec3.One),
            (flight.CurrencyText!.Text, animator.Node.Children.Count, flight.TargetIcon.Node.Scale));

        UiRect Place(float x, float y) => canvas.Box("Icon", (x, y), (80, 80));
    }

    [Fact]
    public void A_speech_bubble_grows_with_its_text_and_goes_after_its_time()
    {
        var bubble = ResourceUtil.InstantiateDump(CommonDialogueController.TemplatePath, canvas.Node)!
            .Require<CommonDialogueController>();
        bubble.SetTipText(string.Join(' ', Enumerable.Repeat("pancake", 30)));
        Assert.True(bubble.frameRectTrans.Height > 300);
        // The short text shows that the bubble also shrinks again, down to a height of 150.
        bubble.SetTipText("Yum");
        Assert.Equal(150, bubble.frameRectTrans.Height);

        var ended = 0;
        bubble.PlayEffect(2, () => ended++);
        // At 2.1 seconds the bubble is still opaque and the callback has not run; the fade and the
        // single callback follow within the next 0.4.
        host.Run(2.1f);
        Assert.Equal((1, 0), (bubble.canvasGroup.Alpha, ended));
        host.Run(0.4f);
        Assert.Equal((0, 1), (bubble.canvasGroup.Alpha, ended));
    }

    [Fact]
    public void A_long_list_pops_in_once_and_scrolls_on_a_handful_of_views()
    {
        var view = canvas.Block(Color.Clear, size: (400, 450));
        var content = view.Box("Content", size: (400, 0)).Anchored(Anchor.Top).Pivoted(Anchor.Top);
        var list = view.Node.Add(new Numbers
        {
            Scroller = view.Node.Add(new Scroller { Content = content, Horizontal = false }),
            Pattern = canvas.Box("Row", size: (400, 100)).Hidden().Node.Add<ScrollListItemControllerBase>(),
        });
        list.Reload();
        list.PlayShowAni();
        host.Step(2);
        // Row 4 is still at scale zero and the list ignores the pointer while the rows pop in. A
        // second PlayShowAni must not hide them again.
        Assert.Equal((false, Vec3.Zero), (list.Group.CatchesPointer, list.Shown[4].Node.Scale));
        host.Run(0.4f);
        list.PlayShowAni();
        host.Step();
        Assert.Equal((true, Vec3.One), (list.Group.CatchesPointer, list.Shown[4].Node.Scale));

        // Rows are 100 high in a window of 450. An offset of 280 shows 280 to 730, which touches
        // rows 2 to 7; 99,550 is the very end, 1000 * 100 - 450.
        foreach (var (scrolled, rows) in new[] { (99_550, "995 996 997 998 999"), (280, "2 3 4 5 6 7"), (120, "1 2 3 4 5") })
        {
            content.AnchoredPosition = (0, scrolled);
            host.Step();
            Assert.Equal(rows, string.Join(' ', list.Shown.Select(row => row.Node.Name)));
        }

        // A window of 450 touches at most six rows, so six views serve all thousand.
        Assert.Equal(6, content.Node.Children.Count);
    }

    private sealed class Numbers : ScrollAdapterControllerBase
    {
        protected override int Count => 1000;

        /// <summary>
        /// Naming the view after its index lets the test read which rows are shown and in what
        /// order.
        /// </summary>
        protected override void Fill(RecycledItem view, int index) => view.Node.Name = $"{index}";
    }
}
