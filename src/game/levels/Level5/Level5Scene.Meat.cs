namespace Game.Levels;

internal static partial class Level5Scene
{
    private static readonly Vec2 BoxSpot = (-1.9f, -7), BowlSpot = (0, -6.1f);
    private static readonly Color Pork = Color.Hex("#EE8087");

    private static void Meat(Level5 level, Node stage)
    {
        var sink = level.sinkController = stage.Sink(at: (0, 2.6f), accepts: "Dirty");
        (level.plug, level.plugContainer) = (sink.stopper!, sink.plugContainer!);
        var board = stage.ChoppingBoard(at: (-2.2f, -2.4f), accepts: "Meat", knifeAt: (1.6f, -2.8f), scale: 0.8f)
            .ScrapsTo(at: (3.9f, -4.1f));
        level.choppingBoardContainer = board.container;

        var box = stage.Sprite("MeatBox", BoxSpot).Node;
        level.meatDirty = stage.Draggable("MeatDirty", BoxSpot, key: "Dirty");
        level.meatBoxFilm = stage.Film(BoxSpot, size: (5.2f, 3.2f), order: 22);
        var (wet, dry) = (stage.Draggable("Meat", key: "Meat", name: "WetMeat"), stage.Draggable("Meat", key: "Meat"));
        level.washStep = level.meatDirty.WashesInto(wet);
        level.dryStep = wet.DriesInto(dry);
        level.cutStep = dry.Chops("MeatTrimmed", key: "Trimmed", Pork, taps: 2)
            .Leaves("Gristle", key: "Scrap", selfCounting: true);
        level.cutStep.cutPercent = 0.42f;
        level.cutStep.CutFinish += _ => box.MoveLocalBy((0, -5), 0.3f);
        level.meatCutoff = level.cutStep.CutFinishObj.States("MeatChunks");

        level.tissue = stage.TissueBox(at: (3.9f, -1.8f), level.dryStep, soaks: 3.2f);
        level.trashCan = stage.Bin(at: (3.9f, -7.1f), accepts: $"Scrap {WipeWords.UsedTissue}");
        level.trashCan.Node.Scaled(0.85f);
        level.trashSmoke = level.trashCan.Node.Dust().Hidden().Node;

        Node left = stage.Child("Left", BoxSpot - (2, 0)), right = stage.Child("Right", BoxSpot + (2, 0));
        level.fingerTips.Add(stage.DragHint(from: left, to: right, guideID: 0).With(hint => hint.Node.Active = true));
        level.fingerTips.Add(stage.DragHint(from: level.tissue, to: board, guideID: 1));
        level.fingerTips.Add(
            stage.DragHint(from: board.Node.Child("Left", (-1.2f, 0)), to: board.Node.Child("Right", (1.2f, 0))));
        WashingPrompts(level, stage, sink);
        // The spent tissue goes in the bin before the knife comes out.
        stage.ChoppingHints(board, Hesitation, knifeWhen: () => level.SpentTissue is null);
        stage.Guide(() => !level.dryStep.Node.Active && level.SpentTissue is { } spent
            ? (spent.Node, level.trashCan.Node) : null, Hesitation);
        stage.DragHint(level.plugContainer, stage.Child("Rim", level.plug.Node.XY))
            .Prompting(() => level is { MixComplete: true, tissueUsedCount: < 1 }
                && sink is { IsFull: true, IsRunning: false }, Hesitation);
        stage.TapHint(sink.sinkSwitch).Prompting(() => level.MixComplete && sink.IsRunning, Hesitation);
        stage.TapHint(level.trashCan).Prompting(() => level is { MixComplete: true, tissueUsedCount: > 0 }, Hesitation);
    }

    // The meat goes into the basin, the plug into the drain and the tap on; the washed meat goes onto the board. The tap
    // may run on until the litter is binned: it is turned off before the water is let out.
    private static void WashingPrompts(Level5 level, Node stage, SinkController sink)
    {
        var (meat, drain) = (level.meatDirty, level.plugContainer);
        stage.DragHint(meat, sink.Containers[0]).Carrying(meat).LeavingIt()
            .Prompting(() => meat is { Interactable: true, Container: null } && !level.washStep.IsClean, Hesitation);
        stage.DragHint(level.plug, drain).LeavingIt().Prompting(() => Soaking() && !drain.IsDone, Hesitation);
        stage.TapHint(sink.sinkSwitch)
            .Prompting(() => Soaking() && drain.IsDone && sink is { IsFull: false, IsRunning: false }, Hesitation);
        var washed = level.washStep.CleanInteractObj;
        stage.DragHint(washed, level.choppingBoardContainer).Carrying(washed).LeavingIt()
            .Prompting(() => washed is { Interactable: true, Node.IsShown: true }
                && washed.Container != level.choppingBoardContainer, Hesitation);

        bool Soaking() => meat.Container is WashContainer && !level.washStep.IsClean;
    }

    /// <summary>
    /// How far above the bowl a shaker let go still shakes into it: the grains fall from there into the bowl, so that is
    /// where a player lets go of it.
    /// </summary>
    private const float AboveRim = 2.5f;

    // The bowl and the shakers wait ten units to the side of their places.
    private static void Seasoning(Level5 level, Node stage)
    {
        var bowl = stage.Vessel("Kit_BlueBowl", BowlSpot + (10, 0), accepts: "Trimmed").Showing(1).Bouncy();
        level.meatBowl = bowl.Node;
        var tilted = bowl.Node.Child("Tilted", at: (0, 0.1f)).With(node => node.Scale = (1, 0.48f, 1)).Hidden();
        level.mincedMeat = tilted.Sprite("Mince", order: 6).Node;
        level.completeParticle = bowl.Node.Sparkles().Hidden().Node;

        (level.blackPepperBottle, level.blackPepperContainer) = Shaker(stage, "Kit_Pepper", x: -4.6f, Color.Hex("#3E2A22"));
        (level.saltBottle, level.saltContainer) = Shaker(stage, "Kit_Salt", x: -3.2f, Color.White);
        var chunks = level.meatCutoff;
        stage.DragHint(chunks, bowl).Carrying(chunks)
            .Prompting(() => chunks is { Interactable: true, Node.IsShown: true } && chunks.Container != bowl, Hesitation);
        // Pepper first, then salt.
        stage.DragHint(level.blackPepperBottle, level.blackPepperContainer).Carrying(level.blackPepperBottle)
            .Prompting(() => Due(level.blackPepperContainer), Hesitation);
        stage.DragHint(level.saltBottle, level.saltContainer).Carrying(level.saltBottle)
            .Prompting(() => Due(level.saltContainer) && !Due(level.blackPepperContainer), Hesitation);
        level.foodMixer = stage.Draggable("Kit_Whisk", BowlSpot + (0.7f, 0.3f), order: 8, angle: -14).Stirs(bowl.Node).Hidden();
        level.foodMixer.posLimitY = (BowlSpot.Y - 0.15f, BowlSpot.Y + 0.55f);
        level.foodMixer.Node.Tracks(AutoplayType.AtCreation).Add("Mince").Show(tilted).Hide(bowl.AdsorbTrans);
        // The hand takes the whisk where it stands in the bowl and stirs from side to side with it.
        Node left = bowl.Node.Child("Left", (-1.3f, 0.4f)), right = bowl.Node.Child("Right", (1.3f, -0.2f));
        stage.DragHint(level.foodMixer, left).RubbingThrough([right, left, right])
            .Prompting(() => level.foodMixer.Node.Active, Hesitation);
    }

    // A shaker's place stays open while the shaker shakes over it, and closes once it has gone back: the hand is due only
    // until the shaker is there.
    private static bool Due(InteractContainer shakerPlace) =>
        shakerPlace is { Interactable: true, Node.Active: true, IsDone: false };

    private static (InteractObject, InteractContainer) Shaker(Node stage, string sprite, float x, Color grains) =>
        (stage.Shaker(sprite, (x - 10, -7.2f), key: sprite, grains).Obj,
            stage.DropZone($"For {sprite}", BowlSpot + (0, AboveRim / 2), (4, 3 + AboveRim), accepts: sprite, order: 30)
                .Landing((0, -AboveRim / 2)));
}
