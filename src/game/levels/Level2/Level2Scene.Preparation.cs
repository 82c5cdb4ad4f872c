/*
 * Builds the sink, where the sandy catch is washed, and the board, where the vegetables are
 * chopped. In both, a thing is paired with the bowl for its finished form, through Batch and
 * BowlFor, which share LabelledBowl. The prompted hints test the live state, so they follow the
 * player's progress. Board has to run before the stove is built, since BowlFor fills the first
 * places of foodInteract, which the stove reads by index.
 */
namespace Game.Levels;

internal static partial class Level2Scene
{
    private const string Bowl = "Kit_BlueBowl";

    private static void Sink(Level2 level, Node stage)
    {
        // This must be the stage's first child, because Level2 slides stage.Children[0]; the hints
        // hang from the stage itself.
        var content = stage.Child("Content");
        stage.Child("PulledPlug");
        var sink = level.sinkController = content.Sink(at: (0, 0.4f), accepts: "Sandy", spots: 2);
        level.sinkPlug = sink.stopper!.Returning();
        level.needHideAnimations = [sink.waterFlowAnim, sink.surfaceAnim];
        content.Sprite("Geranium", at: (-4.1f, 5.2f), order: -40);
        content.Sprite("Runner", at: (0, -4.1f), order: -10, scale: 0.84f);
        (level.shrimps, level.shrimpsBowl) = Batch(content, "Shrimps", "ShrimpRaw", x: -2.3f);
        (level.clams, level.clamsBowl) = Batch(content, "Clams", "Clam", x: 2.3f);

        var drain = sink.plugContainer!;
        sink.Containers.ForEach(spot => spot.receiveTrans.Scaled(0.88f));
        // Level2 numbers the hints by position: this one is PlugHint (0) and the next DrainHint
        // (1), so the two Add calls must keep their order.
        level.fingerTips.Add(stage.DragHint(from: level.sinkPlug, to: drain, guideID: 5));
        // The plug can be pulled only once the tap is off, which the switch's own hand asks for first.
        level.fingerTips.Add(stage.DragHint(from: drain, to: content.Child("PlugRest", level.sinkPlug.Node.XY), guideID: 6)
            .Prompting(() => level.shrimpsBowl.IsDone && level.clamsBowl.IsDone && sink is { IsFull: true, IsRunning: false },
                after: 0.5f));
        // Until both bowls are filled, the switch is asked for when the plug is in and the sink
        // not yet full, to start the water. Once they are filled, it is asked for while the water
        // runs, to stop it.
        stage.TapHint(sink.sinkSwitch).Prompting(() => level.shrimpsBowl.IsDone && level.clamsBowl.IsDone
            ? sink.IsRunning
            : drain.IsDone && !sink.IsFull, after: 0.5f);
        // Activated when the sink has filled, so the washing hints wait for the water. They lead
        // each sandy batch to each sink spot, and each clean batch to its own bowl.
        var washing = stage.Child("Washing").Hidden();
        sink.AfterFillWater += () => washing.Active = true;
        InteractObject[] batches = [level.shrimps, level.clams];
        Guide(washing, [
            .. from batch in batches from spot in sink.Containers select (batch, (InteractContainer)spot),
            .. batches.Select(batch => batch.Node.Require<WashStep>().CleanInteractObj).Zip([level.shrimpsBowl, level.clamsBowl]),
        ]);
    }

    /// <summary>
    /// Returns the sandy batch, not the clean one, which is hidden and reached through the sandy
    /// node's WashStep. The clean batch's key is the name that its bowl accepts, while the sandy
    /// one's key fits the sink.
    /// </summary>
    private static (InteractObject, InteractContainer) Batch(Node content, string name, string label, float x)
    {
        content.Sprite("SandLeft", at: (x, -4.1f));
        var sandy = content.Draggable($"{name}Sandy", at: (x, -3.9f), key: "Sandy");
        var clean = content.Draggable(name, key: name).Hidden();
        sandy.WashesInto(clean);
        var bowl = LabelledBowl(content, (x, -7.2f), name, scale: 0.9f, label, labelScale: 0.47f).Landing((0, 0.1f)).Bouncy();
        return (sandy, bowl);
    }

    private static InteractContainer LabelledBowl(Node parent, Vec2 at, string accepts, float scale,
        string label, float labelScale)
    {
        var bowl = parent.Vessel(Bowl, at, accepts, scale: scale, name: $"{label}Bowl");
        // BowlFor finds this node by the name Label to shake it.
        bowl.Node.Sprite("Label", (0, -1.6f * scale), order: 11).Node.Sprite(label, order: 12, scale: labelScale);
        return bowl;
    }

    /// <summary>Has a thing go back under its own parent when it springs home, so that it leaves with its screen.</summary>
    private static InteractObject Returning(this InteractObject thing) => thing.With(it => it.resetParent = true);

    private static void Board(Level2 level, Node stage)
    {
        const float Row = -3.7f;
        var content = stage.Child("Content");
        var board = content.ChoppingBoard(at: (-0.85f, 0.9f), accepts: "Vegetable", knifeAt: (4.1f, 0.8f), scale: 1.08f);
        (level.knifeObj, level.knife) = (board.knifeController, board.knifeController.Node);
        content.Sprite("Runner", at: (0, Row), order: -10).Node.Scale = (1.04f, 0.88f, 1);

        level.pepperObj = content.Draggable("Pepper", at: (-3.4f, Row), key: "Vegetable");
        level.onionObj = content.Draggable("Onion", at: (0, Row), key: "Vegetable");
        level.garlicObj = content.Draggable("Garlic", at: (3.4f, Row), key: "Vegetable");
        var pepper = level.pepperObj.Chops("PepperDiced", Level2.PepperKey, Color.Hex("#F0604C"));
        var onion = level.onionObj.Chops("OnionDiced", Level2.OnionKey, Color.Hex("#E3B4D4"));
        var garlic = level.garlicObj.Crushes("GarlicMinced", Level2.GarlicKey, Fx.Flour, "GarlicCloves", "GarlicCrushed");
        // These calls append to foodInteract, so their order makes pepper 0, onion 1 and garlic 2.
        level.pepperBowl = BowlFor(level, content, pepper);
        level.onionBowl = BowlFor(level, content, onion);
        level.garlicBowl = BowlFor(level, content, garlic);

        // Read afresh at each prompt, and null while the board is empty. The hints go from pepper
        // to board, then to the knife at CutIndex 0, then to tapping above 0 until the cutting is
        // complete.
        CutStep? OnBoard() => board.container.InteractObj?.Node.Get<CutStep>();
        stage.DragHint(from: level.pepperObj, to: board).Prompting(() => OnBoard() is null && pepper.CutIndex == 0);
        stage.DragHint(from: level.knife, to: board).Prompting(() => OnBoard() is { CutIndex: 0 });
        stage.TapHint(board).Prompting(() => OnBoard() is { CutIndex: > 0 } food && !food.IsComplete(), after: 1);
        Guide(stage, [.. level.foodInteract.Zip([level.pepperBowl, level.onionBowl, level.garlicBowl])]);
    }

    // Any bowl takes any vegetable; its label shakes its head at the wrong one.
    private static InteractContainer BowlFor(Level2 level, Node content, CutStep cut)
    {
        var (name, chopped) = (cut.Node.Name, cut.cutFinishObj);
        var bowl = LabelledBowl(content, (cut.Node.LocalXY.X, -7.2f), $"{Level2.PepperKey} {Level2.OnionKey} {Level2.GarlicKey}",
            scale: 0.68f, name, labelScale: 0.29f).Landing((0, 0.1f), scale: 0.9f).Lending();
        var tracks = bowl.Node.Tracks();
        tracks.Add("Wrong").Wiggle(bowl.Node.Find("Label")!, 30, 0.7f);
        tracks.Add("Right").Show(bowl.Node.Sparkles().Hidden());
        // The bowl accepts the three keys alike, so a wrong vegetable binds too; comparing it with
        // this bowl's own chopped result picks the track.
        bowl.Bind += food => tracks.PlayTrack(food == chopped ? "Right" : "Wrong");
        level.foodInteract.Add(chopped.States($"{name}Frying"));
        return bowl;
    }
}
