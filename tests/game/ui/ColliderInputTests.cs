/*
 * Plays presses, drags and releases into a small scene and checks who hears of them, by two
 * routes: ColliderEventTriggerListener and GameViewInputManager. Listened and Boxed place the
 * objects for the one and the other, and their handlers append to Heard, so the assertions compare
 * both the receivers and the order of the messages. The tests step the host once after building
 * the scene and before the first press.
 */
using KORVEL.Ui;

namespace Game.Tests.Ui;

public sealed class ColliderInputTests : WidgetTest
{
    [Fact]
    public void The_nearest_listener_on_the_ray_hears_click_and_down_at_the_press_and_up_wherever_it_ends()
    {
        Listened("near", z: 1);
        Listened("far", z: 3);
        Panel((540, 1700), (400, 200));
        Host.Step();

        Press((0, 0));
        Move(Vec2.Zero, 1);
        MoveTo((540, 1700), 5);
        Release();
        // Click comes before down because both are sent at the press. The up still reaches "near"
        // although the pointer has ended over the panel.
        Assert.Equal(["near.click", "near.down", "near.up"], Heard);
        Assert.Null(ColliderEventTriggerListener.mChecker!.mListener);

        Heard.Clear();
        // This touch begins on the panel, so no listener may hear it, not even at its release.
        PressAt((540, 1700));
        Release();
        Assert.Empty(Heard);
        Assert.Single(World.FindAll<ColliderEventChecker>());
    }

    [Fact]
    public void A_receiver_hears_every_message_and_a_quick_tap_on_nothing_is_a_click_on_none()
    {
        var receiver = new Node("Receiver").Add(new Ear(Heard));
        new Node("Input").Add(new GameViewInputManager { messageReceiver = receiver.Node });
        Host.Step();

        Press((3, 3));
        Release();
        Host.Run(0.2f);
        // The second press is held for 0.6, too long for a click, so the expected list has only
        // one OnClickNone.
        Press((3, 3));
        Host.Run(0.6f);
        Release();

        Assert.Equal(["OnMove", "OnClickNone", "OnUp", "OnMove", "OnUp"], Collapsed(Heard));
    }

    [Fact]
    public void A_drag_from_one_object_onto_another_tells_both_and_the_release_tests_the_press_point()
    {
        Boxed("A", (-2, 0));
        Boxed("B", (2, 0));
        new Node("Input").Add<GameViewInputManager>();
        Host.Step();

        Press((-2, 0));
        Move((2, 0), 3);
        Release();

        // The release returns to the press point: after B's move, A gets a move, the click and the
        // up, while B hears nothing but moves.
        Assert.Equal("A.OnDown A.OnMove B.OnMove A.OnMove A.OnClick A.OnUp", string.Join(' ', Collapsed(Heard)));
    }

    [Fact]
    public void A_release_over_the_ui_still_ends_the_touch_with_up_and_no_click()
    {
        Boxed("A", (0, 0));
        new Node("Input").Add<GameViewInputManager>();
        Panel((540, 1700), (400, 200));
        Host.Step();

        Press((0, 0));
        MoveTo((540, 1700));
        Release();
        Heard.RemoveAll(h => h.EndsWith("OnMove"));
        Assert.Equal(["A.OnDown", "A.OnUp"], Heard);

        // The next touch is a touch of its own, and a late release over the UI is not a click either.
        Heard.Clear();
        Press((0, 0));
        Release();
        Heard.RemoveAll(h => h.EndsWith("OnMove"));
        Assert.Equal(["A.OnDown", "A.OnClick", "A.OnUp"], Heard);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void Only_a_release_sooner_than_the_click_time_is_a_click(int steps, bool clicks)
    {
        Boxed("A", (0, 0));
        new Node("Input").Add<GameViewInputManager>();
        Host.Step();

        Press((0, 0));
        // 28 waiting steps still make a click and 29 do not, which pins the limit to a single
        // step.
        Host.Step(steps - 1);
        Release();

        Assert.Equal(clicks, Heard.Contains("A.OnClick"));
    }

    /// <summary>
    /// The handlers log the name of the node they are handed, not the name parameter, so an event
    /// sent with the wrong node would show in Heard.
    /// </summary>
    private ColliderEventTriggerListener Listened(string name, float z)
    {
        var node = new Node(name) { Position = (0, 0, z) };
        node.Add<BoxSolid>();
        var listener = ColliderEventTriggerListener.Get(node);
        listener.OnClick += n => Heard.Add($"{n.Name}.click");
        listener.OnDown += n => Heard.Add($"{n.Name}.down");
        listener.OnUp += n => Heard.Add($"{n.Name}.up");
        return listener;
    }

    private void Boxed(string name, Vec2 at)
    {
        var node = new Node(name) { Position = at.WithZ(0) };
        node.Add<BoxCollider>();
        node.Add(new Ear(Heard, name + "."));
    }

    /// <summary>
    /// The message methods override nothing and implement no interface, so the manager can find
    /// them only by name; renaming one would silence it. The prefix tells several ears apart in one
    /// shared list.
    /// </summary>
    private sealed class Ear(List<string> heard, string prefix = "") : Component
    {
        public Ear() : this([]) { }

        public void OnDown(GameViewInputManager.TouchEvent touch) => heard.Add(prefix + "OnDown");
        public void OnMove(GameViewInputManager.TouchEvent touch) => heard.Add(prefix + "OnMove");
        public void OnUp(GameViewInputManager.TouchEvent touch) => heard.Add(prefix + "OnUp");
        public void OnClick(GameViewInputManager.TouchEvent touch) => heard.Add(prefix + "OnClick");
        public void OnClickNone(GameViewInputManager.TouchEvent touch) => heard.Add(prefix + "OnClickNone");
    }
}
