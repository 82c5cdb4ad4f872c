/*
 * Checks how pointer reports become events on nodes: presses, drags, clicks, hand-overs and lost
 * focus. Probes write what they hear as "name.event" into one shared list. The constructor puts a
 * camera at z -10, a box "a" before it and the pointer at the middle of the display. The tests
 * then report moves and presses, step the host so that they are dealt out, and compare the list.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];
    private readonly Probe _thing;

    public PointerTests()
    {
        new Node { Position = (0, 0, -10) }.Add(new Camera { IsMain = true });
        _thing = Touchable("a", z: 0);
        // Scaled time stands still in these tests, so pointer events must not depend on it.
        Clock.Scale = 0;
        _host.Step();
        // Drops whatever the first step caused, so that a test sees only its own events.
        _heard.Clear();
        Pointer.MoveTo(Middle);
    }

    private static Vec2 Middle => Display.Size / 2;

    public void Dispose() => _host.Dispose();

    // A slow window reads the host's reports once for several steps, so a whole tap or flick can arrive at once. The
    // release still comes a step after the press, and after a step with the pointer where it let go.
    [Theory]
    [InlineData(0, "a.press | a.release a.click | ")]
    [InlineData(60, "a.press | a.begin a.drag60 | a.release a.end")]
    public void What_arrives_in_one_read_is_dealt_out_over_the_steps_that_follow(float flick, string steps)
    {
        // All three reports are made before the first step, as if read at once.
        Pointer.Press();
        Pointer.MoveTo(Middle + Vec2.Right * flick);
        Pointer.Release();
        var heard = new List<string>();
        for (var step = 0; step < 3; step++)
        {
            _host.Step();
            heard.Add(string.Join(' ', _heard));
            _heard.Clear();
        }

        Assert.Equal(steps, string.Join(" | ", heard));
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_sends_one_event_for_each_step_that_moved()
    {
        Press();
        MoveThrough(4);
        // Two moves in one step give one drag, measured from the last step: 30 - 4 = 26. The move
        // to 4 was below the threshold and sent nothing.
        MoveThrough(20, 30);
        _host.Step(5);
        // The node can no longer be hit, yet the drag under way stays with it: 300 - 30 = 270.
        _thing.Node.Layer = Layers.IgnoreRaycast;
        MoveThrough(300);
        Release();

        Assert.Equal(["a.press", "a.begin", "a.drag26", "a.drag270", "a.release", "a.end"], _heard);
    }

    [Theory]
    [InlineData("press", 1)]
    [InlineData("begin", 2)]
    public void Switching_off_and_on_inside_a_handler_drops_the_press(string when, int heard)
    {
        // The tuple assigns from left to right: at the chosen event Enabled turns false and at
        // once true again. Nothing after that event may be heard.
        _thing.Then = what => (Pointer.Enabled, Pointer.Enabled) = (what != when, true);

        Press();
        MoveThrough(40);
        Release();

        Assert.Equal(heard, _heard.Count);
    }

    [Fact]
    public void The_nearest_unlocked_collider_wins_and_its_hit_bubbles_to_a_handler()
    {
        // This and the hidden one are nearer to the camera than the part, so they would win if
        // they were not passed over.
        Touchable("locked", z: -3).Node.Layer = Layers.IgnoreRaycast;
        Touchable("hidden", z: -4).Hidden();
        var holder = new Node("holder").Add(new Probe { Heard = _heard });
        // It has no probe itself, so the press climbs to its parent.
        new Node("part", holder.Node) { Position = (0, 0, -1) }.Add<CircleCollider>();

        Press();

        Assert.Equal("holder.press", _heard[^1]);
    }

    [Theory]
    [InlineData(4, "b.press b.begin b.drag56 b.release b.end")]
    [InlineData(40, "b.press b.begin b.drag20 b.release b.end")]
    public void A_press_handed_over_goes_on_at_the_new_node_and_the_old_one_hears_no_more(float before, string after)
    {
        // It lies behind "a", so only the hand-over can bring it the press.
        var other = Touchable("b", z: 5);
        Press();
        MoveThrough(before);
        _heard.Clear();
        // The new node gets a press and a begin of its own, even if the old one was already being
        // dragged. Drags go on from the current place: 60 - 4 = 56, or 60 - 40 = 20.
        Pointer.HandOver(other.Node);
        MoveThrough(60);
        Release();

        Assert.Equal(after, string.Join(' ', _heard));
    }

    [Fact]
    public void Losing_the_focus_lets_go()
    {
        Press();
        // Release is not called; losing the focus alone must end the press.
        FrameLoop.Focus(false);
        _host.Step();

        Assert.Contains("a.release", _heard);
        Assert.False(Pointer.IsHeld);
    }

    private Probe Touchable(string name, float z) =>
        new Node(name) { Position = (0, 0, z) }.Add<BoxCollider>().Node.Add(new Probe { Heard = _heard });

    private void Press()
    {
        Pointer.Press();
        _host.Step();
    }

    private void Release()
    {
        Pointer.Release();
        _host.Step();
    }

    /// <summary>
    /// Offsets are measured from the middle, not from the last place, and all of them arrive within
    /// one step.
    /// </summary>
    private void MoveThrough(params float[] offsets)
    {
        foreach (var offset in offsets)
            Pointer.MoveTo(Middle + Vec2.Right * offset);
        _host.Step();
    }
}
