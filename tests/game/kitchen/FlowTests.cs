/*
 * Plays a small two-stage level from start to end, to check that a flow's coroutine stops at each
 * yielded wait until the player has made the move. Sample writes a line to Heard after each wait,
 * so the list shows how far the flow has come. The test drags, taps and lets time pass in between.
 */
using System.Collections;

namespace Game.Tests.Kitchen;

public sealed class FlowTests : KitchenTest
{
    [Fact]
    public void A_flow_waits_for_each_move_in_turn_and_slides_to_the_next_stage()
    {
        Sample flow = null!;
        // This level takes the place of the empty one that the base class loaded, so the test goes
        // through flow and not through Level.
        World.Load(new Template("Level1", root => flow = Sample.Build(root)));
        Host.RunUntil(() => flow.Heard.Count > 0);
        Assert.Equal(["first stage"], flow.Heard);

        Player.Drag(flow.tomato, onto: flow.bowl);
        // Long enough for the tomato to land and for the slide that follows to finish.
        Host.Run(1.5f);
        Assert.Equal(["first stage", "bowl full", "second stage"], flow.Heard);
        AssertNear((1, 2), flow.knife.SavePos.XY);

        Player.Tap(flow.knife);
        Host.Run(0.5f);
        Assert.Equal(["first stage", "bowl full", "second stage", "tapped"], flow.Heard);
    }

    private sealed class Sample : FlowLevel
    {
        public InteractObject tomato = null!, knife = null!;
        public InteractContainer bowl = null!;
        private Node _second = null!;

        public List<string> Heard { get; } = [];

        public static Sample Build(Node root)
        {
            var level = root.Level<Sample>();
            var first = level.Stage("First");
            level.tomato = first.Draggable("Food_Tomato", at: (0, -5), key: "Tomato");
            level.bowl = first.DropZone("Bowl", at: (0, 0), size: (3, 3), accepts: "Tomato");
            level._second = level.Stage("Second").Hidden();
            level.knife = level._second.Tappable("Food_Tomato", at: (1, 2)).Locked();
            return level;
        }

        protected override IEnumerator Play()
        {
            Heard.Add("first stage");
            yield return bowl;
            Heard.Add("bowl full");
            yield return SlideTo(_second);
            Heard.Add("second stage");
            yield return Tapped(knife);
            Heard.Add("tapped");
        }
    }
}
