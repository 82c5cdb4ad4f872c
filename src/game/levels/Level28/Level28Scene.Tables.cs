namespace Game.Levels;

internal static partial class Level28Scene
{
    private const float Edge = 3.6f;
    private static readonly Vec2 SteamerAt = (0.2f, 0.6f), PanAt = (0.6f, 0.9f), FloorOfPan = (2.3f, 1.15f);
    private static readonly Vec2 ArrivalSpot = (-3.3f, -4.4f), CarryMatAt = (4.1f, -4.4f);

    /// <summary>How far apart the bunches lie on their tray, each with the middle of its leaves clear of the others.
    /// </summary>
    private const float BunchSpacing = 1.45f;

    // The steamer on its brazier: three bunches in, the lid on, two seconds of steam; then into the basket under the fan.
    private static void Steamer(Level28 level, Node stage)
    {
        Room(stage, Edge);
        stage.Sprite("TeaShelf", at: (0.55f, 5.3f), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("SteamerStack", at: (-3.9f, Edge - 0.9f), order: AtEdge, scale: 0.8f);
        stage.Sprite("CharcoalBucket", at: (3.8f, -7.7f), order: UnderThings, scale: 0.8f);
        stage.Sprite("Brazier", at: SteamerAt + (0, -1.9f), order: -12);
        level.fireAnim = stage.Skeleton("Fire", FireRig(), at: SteamerAt + (0, -1.55f), order: -11, play: "aniPlay");
        level.fireAnim.Node.Active = false;
        var steamer = stage.Sprite("Steamer", at: SteamerAt, order: 0).Node;
        level.threeTeaCont = stage.DropZone("Steamer", SteamerAt + (0, 0.3f), (3.6f, 2.6f), BunchKey, order: 5)
            .Landing((0, 0.1f), scale: 0.8f).Sounding("SFX_Cooking_LV028_Bunch");
        level.threeTeaCont.Node.Sprite("SteamerFront", at: (0, -0.3f), order: 12);
        level.steamP = stage.Steam(at: SteamerAt + (0, 1.3f), width: 3).Node;
        level.steamP.Active = false;
        level.lidCont = stage.DropZone("LidPlace", SteamerAt + (0, 0.6f), (3.8f, 3), "Lid", order: 14)
            .Landing((0, 0.55f)).Sounding("SFX_Cooking_LV028_Lid");
        level.lidObj = stage.Draggable("SteamerLid", at: (3.3f, -1.4f), key: "Lid", order: 24);
        _ = steamer;

        var plate = stage.Sprite("Kit_WoodenTray", at: (-2.6f, -1.6f), order: UnderThings, scale: 0.8f);
        for (var i = 0; i < 3; i++)
        {
            var at = plate.Node.LocalXY + (BunchSpacing * (i - 1), 0.1f + 0.2f * (i % 2));
            var bunch = stage.Draggable("TeaBunch", at, key: BunchKey, name: $"Bunch{i + 1}")
                .States("TeaBunchLoose", "TeaBunchSteamed");
            level.threeTeas.Add(bunch);
        }

        level.timeCounter = TimerBar(stage, "SteamTimer", (2.5f + Gap / 2, 3), "SteamIcon");

        var basket = level.basketsDrag = stage.Draggable("DryingBasket", at: (-2, -4.5f), key: "Basket", order: 16);
        level.baskets = basket.Node;
        level.baskets.Child("Bunches");
        level.basketsCont = basket.Node.Area("BasketPlace", default, (3.6f, 2.4f))
            .AsDropZone<InteractContainer>(BunchKey, 6).Landing((0, 0.1f), scale: 0.8f).Sounding("SFX_Cooking_LV028_Bunch");
        level.windAnim = stage.Skeleton("Fan", FanRig(), at: (1.6f, -4.2f), order: 30);
        level.windAnim.Node.Active = false;
        // The basket is the widest thing carried on: it lands smaller, whole in view and clear of the tray beside it.
        var onward = CarryOn(stage, CarryMatAt, "Basket", ArrivalSpot + (0.1f, 0), scale: 0.8f);
        onward.Sounding("SFX_Cooking_LV028_Carry");

        foreach (var bunch in level.threeTeas)
            Nudge(stage, bunch, level.threeTeaCont, () => level.StageIndex == 2
                && level.threeTeaCont.Interactable && NextBunch(level, level.threeTeaCont.Node) == bunch, bunch.Look().Middle());
        Nudge(stage, level.lidObj, level.lidCont, () => level.lidCont.Interactable && level.lidCont.InteractObj is null);
        foreach (var bunch in level.threeTeas)
            Nudge(stage, bunch, level.basketsCont, () => level.basketsCont.Interactable
                && NextBunch(level, level.baskets.Children[1]) == bunch, bunch.Look().Middle());

        // The basket goes on with the steamed bunches in it, where they lie in it.
        var carried = CarryOnHint(stage, basket, onward,
            () => level.StageIndex == 2 && basket.Interactable && basket.Container is null);
        foreach (var spot in BunchSpots)
            carried.Carrying("TeaBunchSteamed", spot + (0, 0.1f), scale: 0.8f);
    }

    /// <summary>The first bunch, in their order, that can be taken and is not yet under <paramref name="there"/>.</summary>
    public static InteractObject? NextBunch(Level28 level, Node there) => level.threeTeas.FirstOrDefault(bunch =>
        bunch.Interactable && bunch.Container is null && bunch.Node.Parent != there && !bunch.IsSpringingBack);

    /// <summary>Charcoal glowing in the brazier, its flames licking up.</summary>
    private static Rig FireRig() => new Rig().Part("Embers").Part("FlameLeft", at: (-0.55f, 0.2f), sprite: "Flame")
        .Part("FlameRight", at: (0.55f, 0.2f), sprite: "Flame", scale: 0.85f).Part("FlameMiddle", at: (0, 0.3f), sprite: "Flame")
        .Animation("aniPlay", 0.8f).Pulse("Embers", (0.06f, 0.06f))
        .Sway("FlameLeft", 8, times: 2).Sway("FlameRight", 10, times: 3)
        .Sway("FlameMiddle", 6, times: 2).Bob("FlameMiddle", (0.02f, 0.12f), times: 2);

    /// <summary>A little table fan whose blades whirl while the wind blows over the basket.</summary>
    private static Rig FanRig() => new Rig().Part("FanStand").Part("FanBlades", at: (0, 0.85f))
        .Part("WindLines", at: (-1.9f, 0.8f))
        .Animation("aniPlay", 0.5f).Spin("FanBlades").Drift("WindLines", (-0.8f, 0), grow: 1.2f);

    // The hot iron pan: the bunches go in, the paddle rubs them until they are dark and curled, and they air on the tray.
    private static void Pan(Level28 level, Node stage)
    {
        Room(stage, Edge);
        stage.Sprite("Place_Clock", at: (0.6f, 6.3f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("TeaTins", at: (3.8f, Edge - 0.8f), order: AtEdge, scale: 0.7f);
        stage.Sprite("CharcoalBucket", at: (3.8f, -7.7f), order: UnderThings, scale: 0.8f);
        stage.Sprite("Hearth", at: PanAt + (0, -1.4f), order: -14);
        stage.Sprite("IronPan", at: PanAt, order: -6);
        level.teaPanCont = stage.DropZone("InPan", PanAt, (4.4f, 2.6f), BunchKey, order: 6).Landing((0, 0.1f))
            .Sounding("SFX_Cooking_LV028_Sizzle");
        level.teaP = stage.Steam(at: PanAt + (0, 0.8f), width: 3.4f).Node;
        level.teaP.Active = false;

        level.potCollider2d = stage.Area("PanFloor", PanAt, default)
            .With(floor => floor.Points = Polygon.Ellipse(default, FloorOfPan));
        level.beansCookedMat = new Material();
        var fresh = new Material();
        var tea = level.tea28 = stage.Child("TeaInPan", PanAt);
        tea.Active = false;
        // The paddle is taken by its blade, which comes under the finger and rubs whatever it is drawn over.
        level.shovel = stage.Scoop("Paddle", at: (-3.4f, 0.5f), reach: 1, order: 40, angle: 0).Held(1, angle: -30);
        // The paddle keeps close to the finger, or a quick rub turns back before the paddle has crossed the pan.
        level.shovel.dragSmoothStep = 0.6f;
        for (var i = 0; i < 24; i++)
        {
            var at = Vec2.FromAngle(i * 137.5f) * MathF.Sqrt((i + 0.5f) / 24) * FloorOfPan * 0.85f;
            var piece = tea.Group($"Piece{i + 1}", at, order: 4 + i).Node;
            piece.LocalAngle = i * 53;
            piece.Sprite("RolledLeafFresh").Material = fresh;
            piece.Sprite("RolledLeafDone", order: 1).Material = level.beansCookedMat;
            level.shovel.AddContactObj(piece);
        }

        // The meter slides in from the right to stand over the pan.
        var overPan = stage.Child("OverPan", (PanAt.X - Level28.RubMeterX, 4.8f));
        level.timeCounter2 = TimerBar(overPan, "RubMeter", (Level28.RubMeterX + 4, 0), "RubIcon");

        var tray = level.teaPlantDrag = stage.Handle("Tray", (0.4f, -5), (3.8f, 2.4f), key: "Tray", order: 14);
        level.teaPlantTrs = tray.Node.Sprite("DryingTray", order: 0).Node;
        level.teaPlantCont = tray.Node.Area("TrayPlace", (0, 0.1f), (3.4f, 2))
            .AsDropZone<InteractContainer>("RubbedTea", 6).Landing((0, 0.15f)).Closed();
        // Left of the tray, blowing to the right, clear of the sign that carries the tray on.
        level.windAnim2 = stage.Skeleton("Fan", FanRig(), at: (-2.6f, -4.7f), order: 30);
        level.windAnim2.Node.Scale = (-1, 1, 1);
        level.windAnim2.Node.Active = false;
        var done = level.teaPotFinObj = stage.Draggable("RubbedTea", at: PanAt + (0, 0.15f), key: "RubbedTea", order: 22);
        done.stateObjs.Add(done.Look().Node);
        done.Node.Active = false;
        var onward = CarryOn(stage, CarryMatAt + (0, -0.6f), "Tray", ArrivalSpot + (0, -0.4f));
        onward.Sounding("SFX_Cooking_LV028_Carry");

        foreach (var bunch in level.threeTeas)
            Nudge(stage, bunch, level.teaPanCont, () => level.StageIndex == 3
                && level.teaPanCont.Node.IsShown && NextBunch(level, level.teaPanCont.AdsorbTrans) == bunch,
                bunch.Look().Middle());

        // The hand takes the paddle by its blade on its stand and rubs it to and fro over the tea.
        stage.DragHint(level.shovel, stage.Child("RubAt", PanAt)).Carrying(level.shovel)
            .Prompting(() => level.IsRubbing, Hesitation)
            .RubbingThrough([stage.Child("RubLeft", PanAt + (-1.6f, 0)), stage.Child("RubRight", PanAt + (1.6f, 0.3f))]);
        Nudge(stage, done, level.teaPlantCont, () => level.teaPlantCont.Interactable && done.Container is null);
        // The tray goes on with the rubbed tea on it.
        CarryOnHint(stage, tray, onward, () => level.StageIndex == 3 && tray.Interactable && tray.Container is null)
            .Carrying("RubbedTea", (0, 0.25f));
    }
}
