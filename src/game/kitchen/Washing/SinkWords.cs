/*
 * Builds a sink out of sprites, a fill track, two rigs and drop zones, and hands them to a
 * SinkController, which does the running. The parts are placed relative to the sink's own node.
 * WashesInto is called separately, on a dirty thing: it adds the WashStep that a wash spot looks
 * for when the thing is bound there.
 */
namespace Game.Kitchen;

/// <summary>The scene's words for the sink and what is washed in it.</summary>
public static class SinkWords
{
    public const string PlugKey = "Plug";

    /// <summary>
    /// From back to front: basin -4, plug -3, water -2, ripples -1, soaking things 5 or 6, stream
    /// 11, tap 12. The ripples and the stream take their orders from WaterOrder + 1 and TapOrder -
    /// 1, so keep those gaps free.
    /// </summary>
    private const int BasinOrder = -4, PlugOrder = -3, WaterOrder = -2, SoakingOrder = 5, TapOrder = 12;
    private const float FillTime = 1.2f;
    private const float FirstSpot = -2.1f, LastSpot = 0.8f;

    private static readonly Vec2 Drain = (2.65f, -1.15f);
    private static readonly Vec2 Spout = (-0.2f, 3.75f);
    private static readonly Vec2 Impact = (-0.2f, 0.75f);

    /// <summary>
    /// A whole sink, 8.6 wide, from 2.7 below <paramref name="at"/> to 5.4 above. Its wash spots take the keys in
    /// <paramref name="accepts"/>. The handle has a state 2, which beckons.
    /// </summary>
    public static SinkController Sink(this Node parent, Vec2 at, string accepts, int spots = 1, bool hasPlug = true)
    {
        var node = parent.Child("Sink", at);
        node.Sprite("Kit_Sink", order: BasinOrder);
        node.Sprite("Kit_Tap", Spout, TapOrder);
        // Starts low, small and clear. The track scales it to 1 and lifts it to -0.3 in 1.2
        // seconds, with full alpha after 0.6. SinkController notes this start and returns to it
        // after draining.
        var water = node.Sprite("Kit_SinkWater", (0, -0.55f), WaterOrder, scale: 0.55f).Faded();
        var tracks = node.Tracks();
        tracks.Add(SinkController.FillTrack).Fade(water, 1, FillTime / 2).With.Scale(water, 1, FillTime)
            .With.Move(water, new Vec2(0, -0.3f), FillTime);
        // The handle's looks must keep this order, since SinkController switches to state 0 for
        // closed and 1 for open.
        var sink = node.Add(new SinkController
        {
            containers = [.. Enumerable.Range(0, spots).Select(i => WashSpot(node, i, spots, accepts))],
            sinkSwitch = node.Tappable("Kit_TapClosed", (1.5f, 2.85f), TapOrder).States("Kit_TapOpen", "Kit_TapReady"),
            waterFlowAnim = node.Skeleton("Flow", Flow(), Spout, TapOrder - 1),
            surfaceAnim = node.Skeleton("Ripples", Ripples(), Impact, WaterOrder + 1),
            waterSurface = water,
            sequencerController = tracks,
        });
        // With plugContainer left null, the tap opens without a plug and the first filling lasts.
        if (!hasPlug)
            return sink;
        sink.plugContainer = node.DropZone("Drain", Drain, (2, 1.8f), PlugKey, PlugOrder).Lending();
        sink.stopper = node.Draggable("Kit_Plug", (3.35f, 2.4f), PlugKey);
        return sink;
    }

    /// <summary>Has a thing turn into <paramref name="clean"/> when it has lain under water.</summary>
    public static WashStep WashesInto(this InteractObject dirty, InteractObject clean, float seconds = 2) =>
        dirty.Node.Add(new WashStep
        {
            interactObj = dirty,
            cleanInteractObj = clean,
            washTime = seconds,
            particle = "Particles/NonUI/Complete01.template",
            saveData = true,
        });

    // Each spot answers for the whole basin: a drop goes to the nearest one that is free.
    private static WashContainer WashSpot(Node sink, int index, int count, string accepts)
    {
        // Spreads the spots evenly: three lie at -2.1, -0.65 and 0.8. A single one takes the
        // middle, -0.65, which also avoids dividing zero by zero.
        var x = Mathx.Lerp(FirstSpot, LastSpot, count == 1 ? 0.5f : index / (count - 1f));
        // One or two spots share a row; from three on they alternate between 0.2 and -0.7 to gain
        // room.
        var y = count < 3 ? -0.2f : index % 2 == 0 ? 0.2f : -0.7f;
        // The areas coincide, and only the landing points differ. Adding 0.2 to y cancels the
        // area's own offset of -0.2. Odd spots get the higher order, so in a staggered row the
        // lower things overlap the upper ones.
        return sink.Area($"Spot{index}", (0, -0.2f), (6.4f, 3.2f)).AsDropZone<WashContainer>(accepts, SoakingOrder + index % 2)
            .Landing((x, y + 0.2f)).With(spot => (spot.containerType, spot.range) = (ContainerType.Wash, 0.16f));
    }

    /// <summary>
    /// The rig hangs at the spout, so the foam sits at Impact - Spout, which is (0, -3). Half a
    /// phase keeps the two glints from falling together.
    /// </summary>
    private static Rig Flow() => new Rig()
        .Part("Stream", sprite: "Kit_TapStream", hidden: true)
        .Part("Glint", at: (-0.05f, -0.3f), sprite: "Kit_TapGlint", hidden: true)
        .Part("Gleam", at: (0.07f, -0.3f), sprite: "Kit_TapGlint", hidden: true)
        .Part("Foam", at: Impact - Spout, sprite: "Kit_Foam", hidden: true)
        .Animation(SinkController.RunningAnimation, 0.5f).Show("Stream").Show("Glint").Show("Gleam").Show("Foam")
        .Pulse("Stream", (0.1f, 0), times: 2).Pulse("Foam", (0.1f, -0.14f), times: 2)
        .Drift("Glint", (0, -2.4f)).Drift("Gleam", (0, -2.4f), phase: 0.5f);

    private static Rig Ripples() => new Rig()
        .Part("Inner", sprite: "Kit_Ripple", hidden: true).Part("Outer", sprite: "Kit_Ripple", hidden: true)
        .Animation(SinkController.RunningAnimation, 1.2f).Show("Inner").Show("Outer")
        .Drift("Inner", (0, -0.4f), grow: 3.2f).Drift("Outer", (0, -0.4f), phase: 0.5f, grow: 3.2f);
}
