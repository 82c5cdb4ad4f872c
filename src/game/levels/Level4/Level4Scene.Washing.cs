/*
 * Builds the first stage, where rubbish goes in the bin and two plates of fruit are washed in the
 * sink and set on a rack. Washing places the things, Plate links a dirty plate to its clean one,
 * and WashingPrompts adds hints that read the state of plates, plug, tap and rack. Keys steer what
 * goes where: Dirty to the sink, Rubbish to the bin, and a fruit's name to the rack.
 */
namespace Game.Levels;

internal static partial class Level4Scene
{
    private const string Dirty = "Dirty", Rubbish = "Rubbish";
    private static readonly string[] Fruits = ["Mango", "Tomato"];

    private static void Washing(Level4 level, Node stage)
    {
        stage.Counter(edge: 5.3f, wall: "Boards", top: "Place_Birch");
        stage.Sprite("Place_Plant", at: (-4.2f, 5), order: AtEdge, scale: 0.8f);
        var sink = level.sink = stage.Sink(at: (0, 2.1f), accepts: Dirty, spots: 2);
        (level.sinkSwitch, level.plugContainer) = (sink.sinkSwitch, sink.plugContainer!);

        stage.Sprite("Place_Mat", at: (-3.1f, -3.4f), order: UnderThings, angle: 90).Node.Scale = (0.56f, 0.95f, 1);
        (level.mangoPlate, var mango) = Plate(stage, "Mango", at: (-3.1f, -2.3f));
        (level.tomatoPlate, var tomato) = Plate(stage, "Tomato", at: (-3.1f, -4.4f));
        stage.Sprite("Rack", at: (2.6f, -3.3f), order: -5);
        // Either place takes either plate, since both accept "Mango Tomato". The nearer place has
        // the higher order and is drawn over the other.
        level.plateContainers = [RackPlace(stage, at: (2.6f, -2.3f), order: 6), RackPlace(stage, at: (2.6f, -4.3f), order: 7)];

        // The accepted keys are separated by a space, so used tissues can be binned here as well
        // as rubbish.
        level.trashCan = stage.Bin(at: (3.7f, -7.2f), accepts: $"{Rubbish} {WipeWords.UsedTissue}");
        level.trashCan.Node.Scaled(0.82f);
        level.garbage =
        [
            stage.Draggable("MangoPeel", at: (-3.7f, -7.6f), Rubbish),
            stage.Draggable("FishBones", at: (-0.7f, -8.3f), Rubbish, angle: 10),
            stage.Draggable("TomatoTop", at: (0.4f, -6.7f), Rubbish),
        ];

        // These two hints go in the order of TrashHint and PlateHint in Level4, and Bowl later
        // adds the one for ToppingHint. Position in the list counts there, not guideID.
        level.fingerTips.Add(stage.DragHint(from: level.garbage[0], to: level.trashCan, guideID: 2));
        level.fingerTips.Add(stage.DragHint(from: level.mangoPlate, to: sink, guideID: 0));
        WashingPrompts(level, stage, mango, tomato);
    }

    /// <summary>A grubby plate of fruit, and the step that makes it a clean one.</summary>
    private static (InteractObject, WashStep) Plate(Node stage, string fruit, Vec2 at)
    {
        var dirty = stage.Draggable($"{fruit}Dirty", at, Dirty);
        // The clean plate lies at the same spot and has the fruit's name as its key, which is what
        // the rack accepts.
        return (dirty, dirty.WashesInto(stage.Draggable($"{fruit}Plate", at, fruit)));
    }

    // Each place has a holder of its own, in which it travels to the last stage with its plate.
    private static InteractContainer RackPlace(Node stage, Vec2 at, int order) =>
        stage.Child("RackPlace", at).DropZone("Place", default, (3.6f, 2.2f), accepts: string.Join(' ', Fruits), order)
            .Bouncy().Scolding();

    private static void WashingPrompts(Level4 level, Node stage, params WashStep[] plates)
    {
        const float Hesitation = 2.5f;
        var (sink, plug, drain) = (level.sink, level.sink.stopper!, level.plugContainer);
        // First the plug: both plates are in, and the drain is still open.
        stage.DragHint(plug, drain).Prompting(() => Soaking() && !drain.IsDone, Hesitation);
        // The tap is hinted at twice: to fill the sink once the drain is plugged, and to stop the
        // water if it still runs when both plates are racked.
        stage.TapHint(sink.sinkSwitch)
            .Prompting(() => Soaking() ? drain.IsDone && !sink.IsFull : Racked() && sink.IsRunning, Hesitation);
        // Last comes pulling the plug, hinted at only with the tap off and the sink still full.
        stage.DragHint(drain, stage.Child("Rim", plug.Node.XY))
            .Prompting(() => Racked() && sink is { IsFull: true, IsRunning: false }, Hesitation);

        // One plate in the sink is not enough: both must be in some container, with at least one
        // still unclean.
        bool Soaking() => plates.All(plate => plate.interactObj.Container is not null) && plates.Any(plate => !plate.IsClean);
        bool Racked() => level.plateContainers.TrueForAll(place => place.IsDone);
    }
}
