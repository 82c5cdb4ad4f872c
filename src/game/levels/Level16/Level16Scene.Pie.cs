/*
 * Builds the later work on the pie and the meal after it: the worktop where pastry is cut in two,
 * laid on and glazed, the board where the baked pie is sliced, and the table where the cat is fed.
 * The first two methods fill views of the oven stage, and the topping relies on that stage's dish
 * and glaze canvas; the table is a stage of its own. Each method stores its objects in the level
 * and ends with prompts whose conditions follow the order of the moves.
 */
namespace Game.Levels;

internal static partial class Level16Scene
{
    private const string PastryKey = "LV16_Pastry", HalvesKey = "LV16_PastryHalf", PieKey = "LV16_Pie", KnifeKey = "LV16_Knife";
    private static readonly Vec2 CutBoardAt = (-0.6f, -2.6f);

    /// <summary>
    /// Dish must have run before this, as the brush and its prompt use piePainter and pieDish. The
    /// moves are: sheet to the board, knife to the sheet, left half, right half, then the brush
    /// over the dish.
    /// </summary>
    private static void TopView(Level16 level, Node view)
    {
        // Hung on the view's parent, because the view itself starts 12 units to the right and
        // would carry the point along.
        level.refPos.Add(view.Parent!.Child("TopAt", TopAt));
        var board = view.ChoppingBoard(at: (-1.6f, -6.6f), PastryKey, knifeAt: (2.4f, -6.6f), scale: 0.75f);
        var sheet = view.Draggable("PastrySheet", (-3.4f, -2.4f), PastryKey, scale: 0.9f, name: "Pastry");
        // The cutting step supplies the left half as its CutFinishObj; the right half is made by
        // hand below and stays inactive until the cut.
        var step = level.otherPie = sheet.CutsAtOnce("PastryHalfLeft", HalvesKey, Color.Hex("#F6DDB0"));
        step.isShowHeart = false;
        level.knife = board.knifeController;
        level.halfPie1 = step.CutFinishObj;
        // Shares the sheet's parent, starting place and scale of 0.9, and lies one order below the
        // usual.
        var right = level.halfPie2 = sheet.Node.Parent!.Draggable("PastryHalfRight", sheet.Node.LocalXY, HalvesKey,
            TouchWords.UsualOrder - 1, 0.9f);
        right.Node.Active = false;
        level.pieContainer = view.DropZone("OnPie", TopAt, (4.2f, 3), HalvesKey, order: 40).Lending().Landing(default)
            .Sounding(null);
        level.interObject2.AddRange([sheet, level.knife]);

        var brush = level.pastry = view.Brush(at: (4.3f, -4.6f), Color.Hex("#F4C048"), level.piePainter);
        brush.autoInit = false;
        level.pastryObj = brush.interactObject;
        level.pastryObj.States("Kit_Brush");
        var dip = level.pastryObj.Node.Find("Kit_BrushDip")!;
        // Moving the dip under state 1 ties it to that state. Both states show the same brush, and
        // the dip is what tells them apart.
        dip.SetParent(level.pastryObj.StateObjs[1]);
        view.Sprite("EggWashBowl", at: (4.2f, -6.4f), order: UnderThings + 4);
        level.showHeartPos.Add(view.Child("Heart5", TopAt + (0, 2)));

        // The worktop is still part of stage 4, so CurrentStage is what sets this view apart from
        // the others of that stage.
        bool Playing() => level.StageIndex == 4 && level.CurrentStage == view && !Global.BlockInteract;
        var boardPlace = board.container;
        Nudge(view, sheet, boardPlace, () => Playing() && boardPlace.InteractObj is null && !level.HalvesCut && Free(sheet));
        Nudge(view, level.knife, boardPlace, () => Playing() && boardPlace.InteractObj == sheet && !level.HalvesCut);
        // The right half's condition also waits until the left is no longer free, so the two are
        // prompted one after the other.
        foreach (var half in (ReadOnlySpan<InteractObject>)[level.halfPie1, right])
        {
            var it = half;
            // A half's origin lies at its cut edge, beside the other half.
            Nudge(view, it.Look().Middle(), level.pieContainer, () => Playing() && level.HalvesCut && Free(it)
                && level.StepIndex < 10 && (it == level.halfPie1 || !Free(level.halfPie1)));
        }

        // Glazing is shown as a rubbing over the dish. The prompt needs an active canvas and ends
        // when Painted is set.
        view.DragHint(level.pastryObj, level.pieDish).RubbingThrough([level.pieDish.Node])
            .Prompting(() => Playing() && level.piePainter.Node.Active && !level.Painted, Hesitation);
    }

    /// <summary>
    /// The board carries the pie's ghost, shadow and sliced picture from the start, hidden, so they
    /// can be swapped in where the whole pie lands: both the landing and the pictures use (0, 0.2).
    /// </summary>
    private static void CutView(Level16 level, Node view)
    {
        var board = view.Child("CuttingBoard", CutBoardAt);
        board.Sprite("Kit_WoodenBoard", order: 2, scale: 1.1f);
        level.pitPlant = board.DropZone("ForPie", default, (4.6f, 3), PieKey, order: 10).Landing((0, 0.2f))
            .Sounding("SFX_Cooking_Common_PotCollision");
        level.pieBox = board.Sprite("PieGhost", at: (0, 0.2f), order: 4).Node.Hidden();
        level.pie003 = board.Sprite("Kit_Shadow", at: (0, -0.6f), order: 3, scale: 2.4f).Node.Hidden();
        level.pie004 = board.Sprite("PieSliced", at: (0, 0.2f), order: 12).Node.Hidden();
        // This zone overlaps the pie's, but the keys differ, so neither takes the other's object.
        // The cutting track is attached to it as its sequencer.
        var place = level.knifePlant = board.DropZone("ForKnife", (0, 0.2f), (4.6f, 3.4f), KnifeKey, order: 20)
            .Sounding(null);
        var tracks = place.sequencer = board.Tracks();
        var blade = board.Child("Blade", (0.3f, 1.9f)).Hidden();
        blade.Sprite("Kit_RedKnife", order: 30, angle: 10);
        var cuts = tracks.Add("Cut").Show(blade);
        // Makes four strokes, at 10, 55, 100 and 145 degrees. A stroke drops the blade from 1.9 to
        // 0.9 and lifts it again, so that it turns for the next one while raised.
        for (var i = 0; i < 4; i++)
            cuts = cuts.Sound("SFX_Cooking_LV016_CutPie").Rotate(blade, 45 * i + 10, 0.1f)
                .MoveY(blade, 0.9f, 0.2f).MoveY(blade, 1.9f, 0.2f);
        cuts.Hide(blade);

        // The three states share one picture, so a switch between them does not change how the pie
        // looks.
        var pie = level.pie001 = view.Draggable("PieBaked", (2.8f, -7.2f), PieKey, scale: 0.9f, name: "Pie")
            .States("PieBaked", "PieBaked");
        _ = pie;
        level.knife2 = view.Draggable("Kit_RedKnife", (-3.8f, -7.4f), KnifeKey, scale: 0.9f, name: "PieKnife")
            .States("Kit_RedKnife");
        view.Sprite("Place_Plant", at: (4.2f, 2.2f), order: AtEdge);

        bool Playing() => level.StageIndex == 4 && level.CurrentStage == view && !Global.BlockInteract;
        Nudge(view, pie, level.pitPlant, () => Playing() && level.pitPlant.InteractObj is null && Free(pie));
        Nudge(view, level.knife2, place, () => Playing() && level.pitPlant.InteractObj is not null && !level.PieCut
            && Free(level.knife2));
    }

    private static void Table(Level16 level, Node stage)
    {
        stage.Counter(1.8f, wall: "Place_Wallpaper", top: "Place_Tablecloth");
        stage.Sprite("Place_Window", at: (2.8f, 5.2f), order: OnWall, scale: 0.7f);
        stage.Sprite("Place_Curtains", at: (2.8f, 5.2f), order: OnWall + 1, scale: 0.7f);
        var cat = level.animCat = stage.CatAtCounter(Coat.Ginger, edge: (-0.8f, 1.8f), counterOrder: PlaceWords.CounterOrder,
            scale: 0.8f);
        // Lets a call for aniPlay run the cat's happy animation.
        cat.Alias("aniPlay", of: "aniHappy");
        cat.Play("aniIdle", loop: true);
        level.animSlot = cat.Follower("Mouth");
        level.eatP = stage.Hearts(at: (-0.8f, 5)).Hidden().Node;

        // Plate, slice and fork hang on one node placed 10 units low, so the plate at -3.6 starts
        // at -13.6. Raising this node brings them up together.
        var moving = level.moveTrs = stage.Child("Served", (0, -10));
        var plate = moving.Child("Plate", (-0.6f, -3.6f));
        plate.Sprite("Kit_DinnerPlate", order: 2);
        // The slice has to stay at index 0 and the crumbs at 1: the fork's contact and its prompt
        // both use piePictures[0].
        level.piePictures.Add(plate.Sprite("PieSlice", at: (0, 0.3f), order: 4).Node);
        level.piePictures.Add(plate.Sprite("PieCrumbs", at: (0, 0.2f), order: 4).Node.Hidden());
        var fork = level.fork = moving.Scoop("Fork", at: (3.4f, -5.2f), tip: (0, 0.3f), reach: 1.2f).States("ForkLoaded");
        fork.AddContactObj(level.piePictures[0]);
        level.showHeartPos.Add(stage.Child("Heart6", (-0.8f, 6)));

        bool Playing() => level.StageIndex == 5 && !Global.BlockInteract && fork.Interactable;
        Nudge(stage, fork, level.piePictures[0], () => Playing() && !level.ForkLoaded);
        Nudge(stage, fork, level.animSlot, () => Playing() && level.ForkLoaded && !level.Fed);
    }
}
