/*
 * Checks how a panel opens and closes, and two small helpers beside it: the touch relay and the
 * sorting layer script. The panel events registered in the constructor, the overrides in Probe and
 * the callbacks given to Open and Close write to one Heard list, so a single comparison covers
 * their order.
 */
using System.Collections;

namespace Game.Tests.Ui;

public sealed class PanelTests : WidgetTest
{
    public PanelTests()
    {
        PackedContent.Open();
        var events = PanlorePatch.Interface;
        events.RegisterEvent<PanelShowEvent>(_ => Heard.Add("show"));
        events.RegisterEvent<PanelCloseEvent>(_ => Heard.Add("close"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_with_the_effect_ends_a_frame_later_and_hides_or_destroys(bool hide, bool gone)
    {
        var panel = Panel();
        panel.hideOnClose = hide;

        panel.Close(() => Heard.Add("callback"));
        // The effect starts inside the Close call, but its yield holds back the close event and
        // the callback until frames have passed.
        Assert.Equal(["effect"], Heard);
        Host.Step(2);

        Assert.Equal(["effect", "close", "callback"], Heard);
        Assert.Equal(gone, !panel.Node.Exists());
        // Exists is asked first, so Active is read only from a node that is still there.
        Assert.False(panel.Node.Exists() && panel.Node.Active);
    }

    [Fact]
    public void A_hidden_panel_opens_again_and_announces_it_each_time_and_closing_at_once_is_at_once()
    {
        var panel = Panel();
        panel.hideOnClose = true;

        panel.Open(() => Heard.Add("opened"));
        // No "effect" appears in the list below: closing at once skips ShowEffectsOnClose and
        // raises the close event within the call.
        panel.CloseImmediately();
        panel.Open();

        Assert.Equal(["resume", "show", "opened", "close", "resume", "show"], Heard);
        Assert.True(panel.Node.Active);
    }

    [Fact]
    public void The_sorting_order_is_the_canvas_s_and_none_without_one()
    {
        var panel = Panel();
        panel.SetSortingOrder(7);
        // Without a canvas the 7 is dropped and not kept for later, which is why it is set again
        // once there is one.
        Assert.Equal(0, panel.GetSortingOrder());

        var canvas = panel.Node.Add<UiCanvas>();
        panel.SetSortingOrder(7);
        Assert.Equal((7, 7), (panel.GetSortingOrder(), canvas.Order));
    }

    [Fact]
    public void The_relay_keeps_the_touch_s_pixels()
    {
        var relay = new Node("Relay").Add<UiEventDelegate>();
        relay.OnTouchEnd += _ => Heard.Add("end");
        Engine.Input.Pointer.MoveTo((100, 200));
        Host.Step();
        relay.OnPress(true);
        Engine.Input.Pointer.MoveTo((160, 180));
        // The relay gets no position with OnPress, so the pointer is moved and a frame passed
        // before each call. From (100, 200) to (160, 180) gives (60, -20), and with a single move
        // the total and the latest offset agree.
        Host.Step();
        relay.OnPress(false);

        Assert.Equal((new Vec2(60, -20), new Vec2(60, -20)), (relay.PixelTotalOffsetPos, relay.PixelOffsetPos));
        Assert.Equal(["end"], Heard);
    }

    [Fact]
    public void The_sorting_helper_leaves_renderers_alone_until_told_a_layer()
    {
        var root = new Node("Root");
        var sprite = new Node("Sprite", root).Add(new SpriteRenderer { Order = 4 });
        var helper = root.Add(new SortLayerHelperScript { layerValue = 9 });
        Host.Step();
        // The 9 given at creation has no effect yet; naming a layer applies both, and from then on
        // a new value reaches the renderer at once.
        Assert.Equal((SortingLayers.Default, 4), (sprite.LayerName, sprite.Order));

        helper.LayerName = "UI";
        Assert.Equal(("UI", 9), (sprite.LayerName, sprite.Order));
        helper.LayerValue = 2;
        Assert.Equal(2, sprite.Order);
    }

    private Probe Panel()
    {
        var panel = new Node("Panel").Add(new Probe(Heard));
        Host.Step();
        return panel;
    }

    private sealed class Probe(List<string> heard) : AbstractBasePanel
    {
        public Probe() : this([]) { }

        public override void OnResume() => heard.Add("resume");

        public override IEnumerator ShowEffectsOnClose()
        {
            heard.Add("effect");
            yield return null;
        }
    }
}
