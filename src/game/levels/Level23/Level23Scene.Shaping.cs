namespace Game.Levels;

internal static partial class Level23Scene
{
    private const float Edge2 = 5.2f;
    private const int OnBoard = 2;
    private static readonly Vec2 BoardAt = (0, 1.7f);

    /// <summary>How far the rolling hand goes up and down the board from the middle of the dough.</summary>
    private const float RollReach = 1.1f;

    /// <summary>How big a cut donut is before its second rise.</summary>
    private const float Unrisen = 0.76f, FilmWhileRising = 0.45f;

    /// <summary>Where the six donuts lie on the board, three cutters of two.</summary>
    private static readonly Vec2[] CutSpots = [(-2, 0.75f), (-2, -0.75f), (0, 0.75f), (0, -0.75f), (2, 0.75f), (2, -0.75f)];

    private static void Shaping(Level23 level, Node stage)
    {
        Room(stage, Edge2, window: false);
        stage.Sprite("Place_Shelf", at: (-2.4f, Edge2 + 1.9f), order: OnWall);
        stage.Sprite("Place_Jars", at: (-2.4f, Edge2 + 2.15f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Cloth", at: (0, -6.4f), order: UnderThings, scale: 1.5f);

        // The board and all that is made on it go on to the stove.
        var board = stage.Child("Board", BoardAt);
        board.Sprite("Kit_WoodenBoard", scale: 1.25f);
        level.choppingBoardFlourIcon = board.Sprite("FlourDusting", order: 1).Faded();
        level.choppingBoardFlourContainer = board.DropZone("ForFlour", default, (7, 4.4f), "BoardFlour")
            .Landing((-1.2f, 2.1f), angle: -125).Sounding(null);
        level.flourSkeleton2 = Grains(board, "FlourFall", from: (-0.2f, 1.6f), to: (0, -0.3f), FlourWhite);
        level.doughContainer = board.DropZone("ForDough", default, (7, 4.4f), "Dough").Landing(default)
            .Sounding("SFX_Cooking_LV023_Plop");
        level.moldContainer = board.Area("CutArea", default, (6.2f, 3.4f));
        level.countTimePos2 = board.Child("Timer", (3.2f, 2.6f));
        level.rollParticle = board.Dust(at: (0, 0.2f), color: FlourWhite).Hidden().Node;
        level.pressParticle = board.Sparkles(at: (0, 0.6f)).Hidden().Node;

        level.flourIcon = FlourBowl(stage, (-3.4f, -3.4f), "BoardFlour", out _);
        DoughOnBoard(level, stage, board);
        Cutters(level, stage, board);

        var lattice = level.abandonedDough = stage.Peelable("DoughLattice", "DoughLatticeBack", at: BoardAt, order: 8);
        _ = lattice;
        var film = level.singleWrapStep2 = stage.Draggable("FilmRoll", at: (3.4f, -8.4f), key: "BoardFilm")
            .States("FilmOverBoard");
        level.singleWrapIconStep2 = board.Sprite("FilmBoardOutline", order: 12);
        level.singleWrapIconStep2.Color = Color.Clear;
        level.singleWrapContainerStep2 = board.DropZone("ForFilm", default, (7, 4.4f), "BoardFilm").Landing(default)
            .Showing(1).Sounding("SFX_Cooking_LV023_Film");
        level.singleWrapStep2Click = board.Tappable("FilmOverBoard", order: 14, name: "FilmToLift").TapOnly();
        level.singleWrapStep2Click.Node.Hidden();

        // The film is thin enough to see the rings puff up under it, a little past their size before they settle.
        var rise = level.sequencerController.Add("ferment").Hide(film).Show(level.singleWrapStep2Click)
            .Fade(level.singleWrapStep2Click.Look(), FilmWhileRising, level.delayTime2);
        foreach (var donut in level.donuts)
            rise.With.Scale(donut, 1, level.delayTime2, Ease.OutBack);
        ShapingHints(level, stage, board);
    }

    /// <summary>A bowl of flour to tip out; gives the flour inside, which pours away.</summary>
    private static SpriteRenderer FlourBowl(Node stage, Vec2 at, string key, out InteractObject bowl)
    {
        bowl = stage.Draggable("FlourBowl", at, key: key, name: "FlourBowl");
        var flour = bowl.Node.Sprite("FlourInBowl", at: (0, 0.25f), order: 1);
        bowl.Node.Sprite("FlourBowlFront", order: 2);
        return flour;
    }

    private static void DoughOnBoard(Level23 level, Node stage, Node board)
    {
        var dough = level.dough = stage.Draggable("RisenDough", at: (2.9f, -3.4f), key: "Dough", scale: 0.8f);
        stage.Sprite("Kit_Bowl", at: (2.9f, -3.1f), order: TouchWords.UsualOrder - 2, scale: 0.62f);
        stage.Sprite("Kit_BowlFront", at: (2.9f, -3.1f), order: TouchWords.UsualOrder + 1, scale: 0.62f);

        // Rolling spreads the lump into a sheet, as far as the pin has rolled.
        var rig = new Rig().Part("Sheet", sprite: "DoughSheet").Part("Lump", sprite: "DoughLump");
        rig.Animation("aniRoll", Level23.RollGoal).Stretch("Sheet", (0, 0.35f, 0.4f), (Level23.RollGoal, 1, 1))
            .Stretch("Lump", (0, 1, 1), (Level23.RollGoal * 0.7f, 1.6f, 0.5f)).Fade("Lump", (0, 1), (Level23.RollGoal * 0.7f, 0));
        var rolling = level.doughSkeleton = dough.Node.Skeleton("Rolling", rig, order: OnBoard, play: "aniRoll");
        (rolling.StartsLooping, rolling.Speed) = (false, 0);
        rolling.Node.Hidden();
        rolling.Node.Layer = Layers.IgnoreRaycast;
        rolling.Node.Add(new PolygonCollider { Points = Polygon.Ellipse(default, (2.6f, 1.6f)) });

        var rolled = dough.Node.Child("Rolled").Hidden();
        rolled.Layer = Layers.IgnoreRaycast;
        rolled.Add(new PolygonCollider { Points = Polygon.Ellipse(default, (3.2f, 1.9f)) });
        // Each donut lies where its ring is cut, and rises there.
        var donuts = rolled.Child("Donuts");
        for (var i = 0; i < Level23.Donuts; i++)
        {
            var donut = donuts.Sprite("RawDonut", CutSpots[i], order: OnBoard + 1, name: $"Donut{i + 1}", scale: Unrisen).Node;
            donut.Sprite("DonutFrying", order: OnBoard + 2).Faded();
            donut.Sprite("DonutGolden", order: OnBoard + 3).Faded();
            level.donuts.Add(donut);
        }

        level.originDough = rolled.Sprite("DoughSheet", order: OnBoard + 4).Node;
        level.doughImprintsDough = rolled.Child("Imprints");
        for (var i = 0; i < Level23.Donuts; i++)
            level.doughImprintsDough.Sprite("DoughImprint", CutSpots[i], order: OnBoard + 5, name: $"Imprint{i + 1}").Hidden();
        dough.stateObjs = [dough.Look().Node, rolling.Node, rolled];
        var pin = level.rollingPin = stage.Draggable("Kit_RollingPin", at: (-0.3f, -8.4f)).HeldAnywhere();
        pin.beginDragSound = "SFX_Cooking_LV023_Roll";
        level.rolling = pin.Rubs(dough.Node, Level23.RollGoal, StrokeUnit.Time, Level23.SlowestRoll);
    }

    private static void Cutters(Level23 level, Node stage, Node board)
    {
        for (var i = 0; i < 3; i++)
        {
            var cutter = stage.Draggable("DonutCutter", at: (-3.4f + 3.4f * i, -5.9f), key: "Cutter", name: $"Cutter{i + 1}",
                order: TouchWords.UsualOrder + 6);
            cutter.goBack = false;
            cutter.beginDragSound = "SFX_Tips_Common_Supplies";
            cutter.Node.Child("CheckPoint");
            level.models.Add(cutter);
            var spot = CutterSpot(i);
            var imprints = level.doughImprintsDough;
            level.sequencerController.Add(cutter.Node.Name).Move(cutter, spot, 0.25f)
                .Squash(cutter, 0.2f, 0.3f).Sound("SFX_Cooking_LV023_Cut")
                .Show(imprints.Children[2 * i]).With.Show(imprints.Children[2 * i + 1]).Wait(0.2f);
        }
    }

    /// <summary>Where cutter <paramref name="i"/> is pressed: between the two rings it cuts.</summary>
    private static Vec2 CutterSpot(int i) => BoardAt + (CutSpots[2 * i] + CutSpots[2 * i + 1]) / 2;

    private static void ShapingHints(Level23 level, Node stage, Node board)
    {
        bool InStage() => level.StageIndex == 2;
        var flour = stage.Find("FlourBowl")!.Require<InteractObject>();
        Carry(stage, flour, level.choppingBoardFlourContainer, "FlourBowl",
            () => InStage() && level.choppingBoardFlourContainer.Interactable);
        Carry(stage, level.dough, level.doughContainer, "RisenDough",
            () => InStage() && level.doughContainer is { Interactable: true, InteractObj: null });
        // The hand carries the pin, which lies across the board, and rolls it to and fro over the dough, away from the cook
        // and back.
        Node Roll(string name, float y) => board.Child(name, (0, y));
        stage.DragHint(level.rollingPin, level.dough).RubbingThrough([Roll("RollAway", RollReach), Roll("RollBack", -RollReach),
                Roll("RollAwayAgain", RollReach), Roll("RollHome", -RollReach), Roll("RollMiddle", 0)])
            .Carrying("Kit_RollingPin")
            .Prompting(() => InStage() && level.doughContainer.InteractObj is not null && !level.rolling.IsDone, Hesitation);
        // Each cutter is pressed where its own pair of rings is cut, and that is where the hand takes it: the middle of the
        // sheet is cut already when the last cutter comes.
        foreach (var (cutter, i) in level.models.Select((cutter, i) => (cutter, i)))
            Carry(stage, cutter, stage.Child($"{cutter.Node.Name}Press", CutterSpot(i)), "DonutCutter", () => InStage()
                && level.CanPress && level.models.Find(next => !next.Key!.Contains("Pressed")) == cutter);
        stage.DragHint(stage.Child("PeelFrom", BoardAt + (-2.6f, 0)), stage.Child("PeelTo", BoardAt + (2.6f, -0.4f))).Prompting(
            () => InStage() && level.abandonedDough.Node.Active && level.abandonedDough.StartDrag, Hesitation);
        LayingFilm(stage, level.singleWrapStep2, level.singleWrapContainerStep2.Node, (-2.9f, 0),
            () => InStage() && level.singleWrapStep2.Interactable);
    }
}
