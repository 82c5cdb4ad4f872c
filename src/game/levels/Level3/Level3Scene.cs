/*
 * Builds the node tree of the beach stall and wires it into the fields of Level3. Build stores the
 * three stage nodes and hands each to its own building method; Fridge lays out the second, with
 * its scenery, window, fridge, plate and the clock that AlarmClock describes. The hints at the end
 * of Fridge read the level's state through delegates, so they follow play long after the building
 * is done.
 */
namespace Game.Levels;

/// <summary>What stands where at the beach stall. Its three stages stand side by side.</summary>
internal static partial class Level3Scene
{
    private const float StageGap = 30, Hesitation = 2;
    /// <summary>
    /// Draw orders, the larger in front. Offsets build on them: the window's views take -60 to -58,
    /// its frame -57 and the shelf -56, while the rug, at -30, lies over what stands at AtEdge.
    /// </summary>
    private const int OnWall = -60, AtEdge = -40, UnderThings = -10;

    /// <summary>In the order of their numbers, from 1.</summary>
    private static readonly (string Name, Color Flesh)[] Fruits =
    [
        ("Banana", Color.Hex("#FFE58F")), ("Berry", Color.Hex("#FF8FA3")), ("Orange", Color.Hex("#FFB04A")),
        ("Pitaya", Color.Hex("#DE6BC4")),
    ];

    [Scene("Level3")]
    private static void Build(Node root)
    {
        var level = root.Level<Level3>();
        level.cameraObj = root.Find("MainCamera")!;
        Cutting(level, level.stage1 = level.Stage("Fruit"));
        Fridge(level, level.stage2 = level.Stage("Fridge", at: (StageGap, 0)));
        Stall(level, level.stage3 = level.Stage("Stall", at: (2 * StageGap, 0)));
    }

    private static void Fridge(Level3 level, Node stage)
    {
        const float Edge = -2.6f;
        stage.Counter(Edge, wall: "Bamboo", top: "Place_Tablecloth");
        stage.Sprite("Palm", at: (-4.2f, Edge - 0.3f), order: AtEdge);
        stage.Sprite("FlipFlops", at: (4.1f, -4.7f), order: AtEdge).Node.Scaled(0.85f);
        stage.Sprite("FruitCrate", at: (4.1f, -8.8f), order: AtEdge).Node.Scaled(0.8f);
        stage.Sprite("BeachBall", at: (-4.4f, -5.4f), order: AtEdge).Node.Scaled(0.8f);
        stage.Sprite("Rug", at: (-1, -7.4f), order: UnderThings - 20);
        stage.Sprite("WallShelf", at: (-1.9f, 0.9f), order: OnWall + 4);
        var window = stage.Child("Window", at: (-3, 4.4f));
        // Day starts opaque, the other two transparent, and a later view covers the earlier ones
        // as it fades in. Dusk and night are picked by index below, so the array's order must be
        // kept.
        level.windowBackgroundList = [.. new[] { "ViewDay", "ViewDusk", "ViewNight" }.Select((view, i) =>
            window.Sprite(view, order: OnWall + i).Faded(i == 0 ? 1 : 0).Node)];
        window.Sprite("WindowFrame", order: OnWall + 3);
        var (dusk, night) = (level.windowBackgroundList[1], level.windowBackgroundList[2]);
        level.stage2SequencerController = stage.Tracks();
        // After the wait dusk drops out in no time, unseen behind the opaque night, so that the
        // last 0.6 seconds fade from night straight back to day.
        level.stage2SequencerController.Add("Night").Fade(dusk, 1, 0.5f).Fade(night, 1, 0.5f)
            .Wait(0.5f).Fade(dusk, 0, 0).Fade(night, 0, 0.6f);

        var fridge = level.refrigerator = stage.Handle("Fridge", at: (2.3f, 1.7f), size: (5.2f, 9.6f), order: 0)
            .TapOnly().Held(1);
        fridge.QConfig.ScaleRatio = (1.03f, 0.97f);
        var sides = fridge.Node.Child("Sides");
        level.refrigeratorSpriteRenderer = sides.Sprite("FridgeShut");
        var inside = sides.Sprite("FridgeOpen").Hidden().Node;
        inside.Steam(at: (0, 0.4f), width: 3.4f);
        // The plate is taken because the name accepted here equals the key of its handle below;
        // the two must change together.
        level.refrigeratorContainer = inside.DropZone("Shelf", at: (0, 1.6f), (4.4f, 4.4f), accepts: "Plate", order: 5)
            .Landing((-0.1f, -0.1f), scale: 0.58f);
        (level.refrigeratorMat, level.refrigeratorMat2) = (new Material("Plain"), new Material("Plain"));
        level.refrigeratorMat2.TintTo(Color.Hex("#FFF0B8"), 0.6f).Yoyo().For(stage);
        level.pointHeartRefrigerator = stage.Child("Heart", at: (2.3f, 3.5f));

        var plate = level.plaidPlate = stage.Handle("Plate", at: (-0.6f, -6.5f), size: (6.4f, 4.6f), key: "Plate").Held(0.7f);
        plate.QConfig.ScaleRatio = (1.05f, 0.95f);
        var looks = plate.Node.Child("Sides");
        looks.Sprite("FullPlate");
        looks.Sprite("FrozenPlate").Node.Twinkle(width: 5);
        level.plaidPlateLidSpriteRenderer = plate.Node.Sprite("PlateLid", at: (0, 2.2f), order: 2);
        (level.plaidPlateLid, level.pointPlaidPlateLid) = (level.plaidPlateLidSpriteRenderer.Node, plate.Node.Child("LidPlace"));

        level.clockAnimation = stage.Skeleton("Clock", AlarmClock(), at: (-9, -5.4f), order: 30);
        (level.clockTrans, level.pointClockTrans) = (level.clockAnimation.Node, stage.Child("ClockPlace", at: (-0.8f, -5.4f)));
        // Two states ask for a tap on the fridge, and the open fridge asks for the plate to be
        // dragged in, so the two hints take turns.
        stage.TapHint(fridge)
            .Prompting(() => level.stage2state.Value is Level3.stage2_plate_close or Level3.stage2_refrigerator_put, Hesitation);
        stage.DragHint(plate, level.refrigeratorContainer)
            .Prompting(() => level.stage2state.Value == Level3.stage2_refrigerator_open, Hesitation);
    }

    /// <summary>
    /// Both hands sit on the clock's body, so its sway and hop carry them along. In aniRotate the
    /// minute hand turns six times as much as the hour hand, the same way.
    /// </summary>
    private static Rig AlarmClock() =>
        new Rig().Part("AlarmClock").Part("HourHand", on: "AlarmClock", turn: 60).Part("MinuteHand", on: "AlarmClock")
        .Animation("aniRotate", 2).Spin("MinuteHand", -6).Spin("HourHand", -1)
        .Animation("aniLeave", 0.3f).Sway("AlarmClock", 9, times: 2).Hop("AlarmClock", 0.25f);
}
