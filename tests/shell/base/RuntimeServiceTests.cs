/*
 * Drives the shell's runtime services frame by frame on a headless host and checks the order and
 * timing of their callbacks. Note builds actions that append to the shared trace, and Frames
 * closes each frame with a bar, so a trace such as IB|AL|| shows what ran in each of three frames.
 * The input tests tap screen positions through the host instead.
 */
using static Shell.Base.RuntimeDebug.CommandPosEnum;

namespace Shell.Tests.Base;

public sealed class RuntimeServiceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private string trace = "";

    public void Dispose() => host.Dispose();

    [Fact]
    public void Named_queues_advance_by_one_a_frame_after_the_immediate_one_is_drained()
    {
        var hub = RoutineManager.Instance;
        hub.QueueAction("a", () => hub.QueueAction("late", Note("L")));
        hub.QueueAction("a", Note("A"));
        hub.QueueAction("b", Note("B"));
        hub.QueueAction("cleared", Note("C"));
        hub.ImmediateAction(() => hub.ImmediateAction(Note("I")));
        hub.ClearQueue("cleared");

        Assert.Equal("IB|AL||", Frames(3));
    }

    [Fact]
    public void Built_routines_keep_their_timing()
    {
        RoutineManager.Instance.DoAction([Note("1"), Note("2"), Note("3")]);
        Assert.Equal("12|3||", Frames(3));

        var calls = 0;
        // The function's result says whether to go on: the second call returns false, so the five
        // seconds below bring no third call.
        RoutineManager.Instance.DoAction(RoutineRunner.InfiniteDoOneAction(() => ++calls < 2, 1));
        host.Run(0.9f);
        Assert.Equal(0, calls);
        host.Run(5);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Lazy_requests_take_a_frame_each_and_withdrawn_ones_take_none()
    {
        var lazy = LazyLoadingManager.Instance;
        lazy.Init(4);
        // A repeated Init must not raise the pace of one request a frame.
        lazy.Init(4);
        var first = lazy.RegisterRequest(Note("1"));
        lazy.UnRegisterRequest(lazy.RegisterRequest(Note("x")));
        lazy.RegisterRequest(Note("2"));
        Assert.Equal("1|2|", Frames(2));

        lazy.RegisterRequest(() => throw new InvalidOperationException());
        lazy.RegisterRequest(Note("3"));
        // Withdrawing a request that has already run must not touch the ones waiting. The throwing
        // request still uses up its frame, hence the empty one between 2 and 3.
        lazy.UnRegisterRequest(first);
        Assert.Equal("1|2||3|", Frames(2));
    }

    [Fact]
    public void A_component_singleton_removes_rivals_and_is_not_made_again_while_quitting()
    {
        var only = Pantry.Instance!;
        var holder = new Node("Holder");
        holder.Child("Rival").Add<Pantry>();
        host.Step();

        // The rival's removal takes its parent along, so Holder is gone as well.
        Assert.Equal(("Boot/Pantry", World.Kept, false), (only.Node.Path, only.Node.Scene, holder.Exists()));
        Assert.Same(only, Pantry.Instance);
        FrameLoop.Quit();
        Assert.Null(Pantry.Instance);
    }

    [Fact]
    public void A_hidden_switch_flips_on_its_sequence_and_a_wrong_press_may_restart_it()
    {
        var states = new List<bool>();
        RuntimeDebug.CreateRuntimeCommand("Logs", [LeftTop, RightBottom], states.Add);
        Vec2 first = (200, 1900), missed = (300, 1900), second = (1000, 50);

        foreach (var press in new[] { missed, second, first, missed, second })
            host.Tap(press);
        Assert.Empty(states);
        // A second press on the first corner breaks the sequence but counts as a new start, so the
        // third press completes it. Each completion flips the switch: true, then false.
        foreach (var press in new[] { first, first, second, first, second })
            host.Tap(press);
        Assert.Equal([true, false], states);
    }

    [Fact]
    public void A_debug_button_hides_the_panel_and_calls_back()
    {
        var (button, _) = DebugButtons.instance.AddButton("Win", Color.Black, label => trace += label.Text);
        host.Step(2);
        host.Tap(UiRect.Of(button.Node).ToScreen(Vec2.Zero));

        Assert.Equal(("Win", false), (trace, button.Node.IsShown));
    }

    [Fact]
    public void A_press_clicks_once_the_node_has_sprung_back()
    {
        var node = new Node().ScreenCanvas().Block(Color.White, size: (200, 200)).Node;
        node.OnUpClick((_, _) => trace += "replaced");
        // A node keeps one click handler, so this call displaces the one above.
        node.OnUpClick((_, _) => trace += "click");
        host.Step();
        host.Tap(Display.Size / 2);
        host.Run(0.1f);
        Assert.Equal(("", true), (trace, node.Scale.X < 1));

        host.Run(0.3f);
        Assert.Equal(("click", 1), (trace, node.Scale.X));
    }

    [Theory]
    [InlineData(-10, 30, -10, 50, "up")]
    [InlineData(-95, 45, -100, 45, "left")]
    [InlineData(80, -5, 90, -5, "")]
    public void A_floating_widget_snaps_to_the_nearest_edge(float x, float y, float endX, float endY, string edge)
    {
        var rect = new Node().ScreenCanvas().Box("Area", size: (200, 100)).Box("Widget", (x, y), (10, 10));
        var widget = rect.Node.Add(new FloatingGraphic { offset = (0, 0, -10, 0) });
        widget.OnAdhereUp = _ => trace = "up";
        widget.OnAdhereLeft = _ => trace = "left";
        host.Step(3);

        // The area's edges lie at x -100 and 100 and y -50 and 50. From (-95, 45) two of them are
        // 5 away and left wins. The offset of -10 moves the right edge to 90, and no callback is
        // set for it.
        Assert.Equal((new Vec2(endX, endY), edge), (rect.AnchoredPosition, trace));
    }

    private Action Note(string text) => () => trace += text;

    /// <summary>
    /// Returns the whole trace so far, not only the frames stepped by this call.
    /// </summary>
    private string Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step();
            trace += "|";
        }
        return trace;
    }

    private sealed class Pantry : BehaviourSingleton<Pantry>;
}
