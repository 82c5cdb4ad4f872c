/*
 * Builds the washing stage: a sink, three muddy foods, and a plate for each clean one. Wash calls
 * Washed once per food, which links a sink spot, a plate and a muddy and clean pair through shared
 * keys. The wash steps are gathered only after those calls, so that the guide has all three to
 * look through. The guide then works out the next hint from the live state of sink, plug and
 * plates, and keeps no progress of its own.
 */
namespace Game.Levels;

internal static partial class Level11Scene
{
    private static void Wash(Level11 level, Node stage)
    {
        const float ChopScale = 0.74f;
        Room(stage, edge: 4.5f);
        stage.Sprite("NightWindow", at: (-3.3f, 6.4f), order: OnWall, scale: 0.85f);
        stage.Sprite("Herbs", at: (3.7f, 7), order: OnWall);
        stage.Sprite("Paper", at: (0, -3.4f), order: UnderThings);
        stage.Sprite("Linen", at: (0, -7.3f), order: UnderThings, scale: 1.06f);

        var sink = level.sinkController = stage.Sink(at: (0, 1.3f), accepts: "", spots: 3);
        level.plugContainer = sink.plugContainer!;
        level.porkChopWashStep = Washed(0, "Chop", "ChopUnwashed", x: -2.8f, inSink: (-1.5f, 0), ChopScale);
        Washed(1, "Broccoli", "BroccoliMuddy", x: 0.8f, inSink: (1.7f, 0.6f), scale: 1);
        Washed(2, "CherryTomatoes", "CherryTomatoesMuddy", x: 3.6f, inSink: (0.7f, -0.7f), scale: 1);
        level.porkChopWetSpriteRenderer =
            level.porkChopWashStep.CleanInteractObj.Node.Sprite("ChopSheen", order: 1, scale: ChopScale)
            .Faded();
        // Washed appends to the list, so index 0 is the chop's plate only while the chop is set up
        // first.
        level.plateContainerList[0].AddKey("ChopUnwashed");

        // Once everything is washed and laid out, the plug is the thing to pull.
        level.plugContainer.Node.ReadyRing("Halo",
            () => level.plugContainer.IsDone && level.plateContainerList.TrueForAll(it => it.IsDone), order: -3, scale: 1.1f);

        // Everything into the water, the plug in, the tap on and off; then each clean thing to its plate, and the plug out.
        var washing = stage.GetAllBelow<WashStep>(includeHidden: true);
        // Fixed where the stopper stands at build time, so the last hint still has a target once
        // the stopper has moved.
        var rim = stage.Child("Rim", sink.stopper!.Node.XY);
        stage.Guide(() =>
        {
            if (IntoTheSink() is { } soak)
                return soak;
            var soaking = washing.Exists(wash => !wash.IsClean);
            if (soaking && !level.plugContainer.IsDone)
                return (sink.stopper!.Node, level.plugContainer.Node);
            // While something is muddy, the tap is hinted when off over an unfilled sink, or when
            // running into a full one. Once all is clean, it is hinted only if still running.
            if (soaking ? !sink.IsFull && !sink.IsRunning || sink.IsFull && sink.IsRunning : sink.IsRunning)
                return (sink.sinkSwitch.Node, null);
            // The sink is filling, or full with the tap off: nothing to do but wait for the
            // washing.
            if (soaking)
                return null;
            if (OntoItsPlate() is { } serve)
                return serve;
            return level.plugContainer.IsDone ? (level.plugContainer.Node, rim) : null;
        }, Hesitation);

        // The hint asks these every step, so they walk the lists by hand rather than through closures.
        // The first muddy thing still out, and a free spot in the sink for it.
        (Node, Node?)? IntoTheSink()
        {
            foreach (var wash in washing)
            {
                if (wash.interactObj is not { Interactable: true, Container: null } muddy || !muddy.Node.IsShown)
                    continue;
                foreach (var spot in sink.Containers)
                {
                    if (spot.IsMatch(muddy) && spot.InteractObj is null)
                        return (muddy.Node, spot.Node);
                }

                // The first muddy thing has no free spot, so later ones are not tried and the
                // guide moves on to the plug and tap.
                return null;
            }

            return null;
        }

        // The first clean thing whose plate still waits for it.
        (Node, Node?)? OntoItsPlate()
        {
            foreach (var wash in washing)
            {
                var clean = wash.CleanInteractObj;
                if (clean.Node.IsShown && clean.Interactable && PlateFor(clean.Key) is { IsDone: false } plate)
                    return (clean.Node, plate.Node);
            }

            return null;
        }

        InteractContainer? PlateFor(string? key)
        {
            foreach (var plate in level.plateContainerList)
            {
                if (plate.ContainsKey(key))
                    return plate;
            }

            return null;
        }

        WashStep Washed(int index, string clean, string dirty, float x, Vec2 inSink, float scale)
        {
            // The index picks the sink spot, so it must stay below the sink's three spots.
            var spot = sink.Containers[index].Landing(inSink);
            spot.AddKey(dirty);
            spot.Node.Add<SortGroup>();
            var plate = stage.DropTarget("SidePlate", (x, -7.2f), clean, scale: index == 0 ? 1.25f : 0.8f, name: $"{clean}Plate");
            plate.Landing((0, 0.2f)).Bouncy().Ghost(clean, scale);
            level.plateContainerList.Add(plate);
            // The muddy thing starts slightly nearer the middle than its plate: for the chop, -2.8
            // * 0.94 gives about -2.63.
            return stage.Draggable(dirty, (x * 0.94f, -3.3f), dirty, scale: scale)
                .WashesInto(stage.Draggable(clean, key: clean, scale: scale));
        }
    }
}
