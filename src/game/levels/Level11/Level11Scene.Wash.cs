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
        level.plateContainerList[0].AddKey("ChopUnwashed");

        // Once everything is washed and laid out, the plug is the thing to pull.
        level.plugContainer.Node.ReadyRing("Halo",
            () => level.plugContainer.IsDone && level.plateContainerList.TrueForAll(it => it.IsDone), order: -3, scale: 1.1f);

        // Everything into the water, the plug in, the tap on and off; then each clean thing to its plate, and the plug out.
        var washing = stage.GetAllBelow<WashStep>(includeHidden: true);
        var rim = stage.Child("Rim", sink.stopper!.Node.XY);
        stage.Guide(() =>
        {
            if (washing.Find(wash => wash.interactObj is { Interactable: true, Container: null } dirty && dirty.Node.IsShown)
                is { } muddy && sink.Containers.Find(spot => spot.IsMatch(muddy.interactObj) && spot.InteractObj is null) is
                { } free)
                return (muddy.interactObj.Node, free.Node);
            var soaking = washing.Exists(wash => !wash.IsClean);
            if (soaking && !level.plugContainer.IsDone)
                return (sink.stopper!.Node, level.plugContainer.Node);
            if (soaking ? !sink.IsFull && !sink.IsRunning || sink.IsFull && sink.IsRunning : sink.IsRunning)
                return (sink.sinkSwitch.Node, null);
            if (soaking)
                return null;
            if (washing.Select(wash => wash.CleanInteractObj).FirstOrDefault(clean => clean.Node.IsShown && clean.Interactable
                && level.plateContainerList.Find(plate => plate.ContainsKey(clean.Key)) is { IsDone: false }) is { } washed)
                return (washed.Node, level.plateContainerList.First(plate => plate.ContainsKey(washed.Key)).Node);
            return level.plugContainer.IsDone ? (level.plugContainer.Node, rim) : null;
        }, Hesitation);

        WashStep Washed(int index, string clean, string dirty, float x, Vec2 inSink, float scale)
        {
            var spot = sink.Containers[index].Landing(inSink);
            spot.AddKey(dirty);
            spot.Node.Add<SortGroup>();
            var plate = stage.DropTarget("SidePlate", (x, -7.2f), clean, scale: index == 0 ? 1.25f : 0.8f, name: $"{clean}Plate");
            plate.Landing((0, 0.2f)).Bouncy().Ghost(clean, scale);
            level.plateContainerList.Add(plate);
            return stage.Draggable(dirty, (x * 0.94f, -3.3f), dirty, scale: scale)
                .WashesInto(stage.Draggable(clean, key: clean, scale: scale));
        }
    }
}
