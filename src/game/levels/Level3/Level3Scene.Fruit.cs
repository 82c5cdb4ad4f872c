/*
 * Builds the first stage, where fruit is peeled and sliced on a board, and stores its nodes in the
 * fields of the level. Cutting lays out the fruit, the hidden scraps with their spots, and the
 * plate, then gives the bare fruits their slicing steps and adds the hints. Sliced hangs its drop
 * zones on the plate and needs the bare fruits, so both are made before it runs. The lists it
 * fills share one index: banana 0, strawberry 1, orange 2, pitaya 3.
 */
namespace Game.Levels;

internal static partial class Level3Scene
{
    private const string Whole = "Fruit", Peel = "Peel";
    private const float FruitRow = 5.2f, ScrapRow = -2.3f;

    private static void Cutting(Level3 level, Node stage)
    {
        stage.Counter(edge: 6.7f, wall: "Bamboo", top: "Place_Birch");
        stage.Sprite("PalmLeaf", at: (0, FruitRow - 0.35f), order: UnderThings);
        var board = level.choppingBoardController = stage.ChoppingBoard(at: (-1.1f, 1.2f), accepts: Whole, knifeAt: (4.1f, 1.1f));
        level.choppingBoardContainer = board.container;

        level.banana = stage.Draggable("Banana", at: (-3.6f, FruitRow), Whole);
        level.peeledBanana = stage.Draggable("BananaBare", at: (-9, 0), Whole);
        (level.bananaPeel, level.pointGarbageBanana) = Scrap(stage, "BananaPeel", x: -4.1f);
        Berries(level, stage);
        (level.orange, level.orangeCutStep) = ThickSkinned(stage, 2, x: 1.6f);
        (level.pitaya, level.pitayaCutStep) = ThickSkinned(stage, 3, x: 3.9f);
        (level.peeledOrange, level.peeledPitaya) = (level.orangeCutStep.CutFinishObj, level.pitayaCutStep.CutFinishObj);
        (level.orangePeel, level.pointGarbageOrange) = Scrap(stage, "OrangePeel", x: 2.1f);
        (level.pitayaPeel, level.pointGarbagePitaya) = Scrap(stage, "PitayaPeel", x: 4.1f);

        level.fruitPlate = stage.Sprite("EmptyPlate", at: (-1.8f, -6.4f)).Node;
        level.pointHeartFruitPlate = level.fruitPlate.Child("Heart", at: (0, 1.5f));
        // The place in this array is used as the fruit's number in Fruits, so it must keep the
        // order of that table.
        foreach (var (i, bare) in new[] { level.peeledBanana, level.strawberry, level.peeledOrange, level.peeledPitaya }.Index())
            Sliced(level, stage, bare, i);
        level.fruitContainerList = level.pieceContainers;

        level.garbageContainer = stage.Bin(at: (3.7f, -6.2f), accepts: Peel);
        level.garbage = level.garbageContainer.Node.AsDraggable<InteractObject>(level.garbageContainer.collider.Outline, order: 0)
            .TapOnly().Locked();
        CuttingHints(level, stage, board);
    }

    private static (InteractObject, Node) Scrap(Node stage, string sprite, float x) =>
        (stage.Draggable(sprite, key: Peel, order: 22).Hidden(), stage.Child($"{sprite}Spot", at: (x, ScrapRow)));

    /// <summary>
    /// The bare fruit that the cut leaves gets the key Whole as well, so the board takes it again
    /// for slicing.
    /// </summary>
    private static (InteractObject, CutStep) ThickSkinned(Node stage, int fruit, float x)
    {
        var whole = stage.Draggable(Fruits[fruit].Name, at: (x, FruitRow), Whole);
        return (whole, whole.CutsAtOnce($"{Fruits[fruit].Name}Bare", Whole, Fruits[fruit].Flesh)
            .With(step => step.isShowHeart = false));
    }

    /// <summary>A punnet which, on the board, becomes three berries to tap.</summary>
    private static void Berries(Level3 level, Node stage)
    {
        var punnet = level.strawberry = stage.Draggable("Punnet", at: (-0.8f, FruitRow), Whole);
        var loose = punnet.Node.Child("Berries").Hidden();
        loose.Add(new PolygonCollider { Points = Rect.Around(default, (5, 2)).Corners(), Enabled = false });
        // State 0 is the punnet and state 1 the loose berries, which start hidden with their
        // collider off.
        punnet.stateObjs = [punnet.Look().Node, loose];
        level.strawberryPeel = stage.Draggable("Hull", key: Peel, order: 22).Hidden();
        // The berries lie at x -1.65, 0 and 1.65, and their hull spots at -2.2, -0.9 and 0.4,
        // between those of the banana and the orange.
        foreach (var i in new[] { -1, 0, 1 })
        {
            level.strawberryList.Add(loose.Tappable("Berry", at: (1.65f * i, 0), order: 21).States("BerryBare").Held(1));
            level.pointGarbageStrawberryList.Add(stage.Child("HullSpot", at: (-0.9f + 1.3f * i, ScrapRow)));
        }
    }

    /// <summary>A peeled fruit's slicing step, the slices that show while it is cut, and its quarter of the plate.</summary>
    private static void Sliced(Level3 level, Node stage, InteractObject bare, int fruit)
    {
        var (name, flesh) = Fruits[fruit];
        level.cutStepList.Add(bare.Chops($"{name}Slices", key: name, flesh, taps: 3));
        // The strawberry's look is a punnet, so 5, the width of the loose berries' collider, is
        // used instead of a sprite's width. With 5 the slices lie at x -2.125, -0.875 and 0.375.
        var (pieces, width) = (stage.Child($"{name}Pieces"), bare == level.strawberry ? 5 : bare.Look().Sprite!.Size.X);
        for (var i = 0; i < 3; i++)
            pieces.Sprite($"{name}Slice", at: (width * (i - 1.7f) / 4, 0), order: 21 + i, angle: 10 - 10 * i).Hidden();
        level.pieceList.Add(pieces);
        // The zone takes its own fruit's slices by name. Whole-number division puts fruits 0 and 1
        // at y 1.05 and 2 and 3 at -0.95; even numbers go to x -1.5 and odd ones to 1.5.
        level.pieceContainers.Add(level.fruitPlate.DropZone($"For{name}", default, (6, 4.2f), accepts: name, order: 5)
            .Landing((fruit % 2 * 3 - 1.5f, 1.05f - fruit / 2 * 2), scale: 0.92f).Bouncy());
    }

    private static void CuttingHints(Level3 level, Node stage, ChoppingBoardController board)
    {
        // The order of these calls gives the hints their numbers: BoardHint is 0, TrashHint 3, and
        // the board tap takes 4. The stall adds its own from 5, so it must be built afterwards.
        level.fingerTips.Add(stage.DragHint(from: level.banana.Look().Middle(), to: board, guideID: 0));
        level.fingerTips.Add(stage.DragHint(from: board.knifeController, to: board, guideID: 1));
        level.fingerTips.Add(stage.DragHint(from: board.container, to: stage.Child("EndPos"), guideID: 2));
        // It starts at each scrap in turn, as the script gives it.
        level.fingerTips.Add(stage.DragHint(from: level.garbageContainer, to: level.garbageContainer, guideID: 3));
        level.fingerTips.Add(stage.TapHint(board));
        // The hand taps on what a tap takes: the banana to peel, the next berry to hull, else the board to cut on.
        var taps = stage.TapHint(board);
        var banana = level.banana.Look().Middle();
        var berries = level.strawberryList.ConvertAll(berry => berry.Look().Middle());
        taps.Prompting(() => Aimed(TapAt()), Hesitation);

        bool Aimed(Node? at)
        {
            // Both ends go to the same node, so the hand taps in place instead of dragging.
            if (at is not null)
                (taps.defStartPos, taps.defEndPos) = (at, at);
            return at is not null;
        }

        Node? TapAt()
        {
            if (board.container.InteractObj is not { } fruit)
                return null;
            if (fruit == level.banana)
                return banana;
            // FindIndex gives -1 when no berry is left to hull, and the punnet then falls through
            // to the test for slicing.
            if (fruit == level.strawberry && level.strawberryList.FindIndex(berry => berry.Interactable) is var next and >= 0)
                return berries[next];
            return fruit.Node.Get<CutStep>() is { CutType: CutType.Click, CutIndex: > 0 and < 4 } ? board.Node : null;
        }
    }
}
