namespace Game.Levels;

internal static partial class Level27Scene
{
    private const int PanOrder = 1, OilOrder = 2, SizzleOrder = 3, CakeOrder = 4, WarningOrder = 8;
    private const float PanScale = 0.85f;

    /// <summary>The ring of flames under the pan, before it is drawn to the pan's size: tucked in under its walls.</summary>
    private static readonly Vec2 FlameRing = (1.8f, 1.1f);

    /// <summary>How far up the spatula's handle the hand takes it, from the middle of its blade.</summary>
    private const float SpatulaGrip = 2.5f;

    /// <summary>
    /// The seconds that a hand takes over and above a rubbing stroke for the longer way on: from the pan to the plate or
    /// the bin, or from the honey jar to the stack.
    /// </summary>
    private const float OnwardTime = 0.8f;

    private static void Stove(Leve27 level, Node stage)
    {
        const float Edge = 4.4f;
        Room(stage, Edge, "Place_Bricks", "Place_Walnut", windowX: 2.7f);
        stage.Sprite("Place_Rail", at: (-2.2f, Edge + 2.2f), order: OnWall);
        stage.Sprite("Place_Towel", at: (-2.6f, Edge + 1.4f), order: OnWall + 1);

        var hob = stage.Stove(at: (0, 0.9f), ring: FlameRing);
        level.stoveSwitch = hob.Switch;
        // The pan goes on only once the fire is lit: until then, and again when the plate is full, the knob is ringed.
        hob.RingedWhile(() => level.flowState.Value == Leve27.stage2_start
            && level.stage2State.Value is Leve27.stage2_ready or Leve27.stage2_cake_finish);
        // The pan here is smaller than the burner's ring of flames: the flames are drawn to its size, on a ring narrower
        // still, so that they lick up under it and do not stand out past its sides.
        hob.OpenStove.Find("Flames")!.Scale = Vec3.All(PanScale);
        var stove = level.stove = hob.Node.Handle("Burners", default, (0.5f, 0.5f)).Locked();
        stove.stateObjs = [hob.CloseStove, hob.OpenStove];

        var panAt = hob.Node.LocalXY + Hob.PanAt;
        level.potContainer = stage.DropZone("ForPan", panAt, (6.4f, 4), "Pan", order: PanOrder).Landing(default, PanScale)
            .Sounding("SFX_Cooking_LV027_PanDown");
        var pan = stage.Draggable("Kit_Pan", at: (0.9f, -7.9f), "Pan", scale: PanScale);
        pan.Held(1.05f);

        level.pourOilContainer = stage.DropZone("ForOil", panAt, (5.4f, 3.4f), "Oil", order: 30).Landing((0, 0.2f))
            .Sounding(null);
        level.oilContainer = stage.DropZone("OilInPan", panAt, (5.4f, 3.4f), "PanOil", order: OilOrder);
        var oil = level.oilPlayAnimationOnceOnBind = stage.Bottle((4.3f, 4.9f), "Oil", Oil, "Kit_OilBottle");
        level.oilBottle = oil.Obj;
        level.pouredOil = stage.Handle("PouredOil", panAt, (0.5f, 0.5f), "PanOil").Locked();
        level.oilSkeletonAnimation = stage.Skeleton("Oil", OilRig(), at: panAt, order: OilOrder);

        // Two pancakes side by side, each whole inside the pan and clear of its rim.
        Vec2[] spots = [(-1.02f, -0.05f), (1.02f, -0.05f)];
        var containers = spots.Select((at, i) => stage.DropZone($"Spot{i + 1}", panAt + at, (2.04f, 2.2f), "Pancake",
            order: CakeOrder).Sounding(null)).ToList();
        (level.cakeContainer1, level.cakeContainer2) = (containers[0], containers[1]);
        // The oil spits round the pancakes, not over them, so that a done face's bubbles read clearly.
        stage.Sizzle(at: panAt, width: 4, order: SizzleOrder).Node.ShownWhile(level.stage2State,
            state => state is Leve27.stage2_oil_put or Leve27.stage2_cake_finish);
        stage.Steam(at: panAt + spots[0] + (0, 0.6f), width: 1.4f).Node.ShownWhile(level.cakeState1, Cooking);
        stage.Steam(at: panAt + spots[1] + (0, 0.6f), width: 1.4f).Node.ShownWhile(level.cakeState2, Cooking);
        level.overcookHint1 = Warning(stage, panAt + spots[0], level.cakeState1);
        level.overcookHint2 = Warning(stage, panAt + spots[1], level.cakeState2);
        level.cakeOriginal = Pancake(stage, at: (0, -14));
        stage.Add(new PancakeBrowning { level = level });

        var batter = level.mixingBowl = stage.Draggable("Kit_GlassBowl", at: (3.1f, -5.5f), scale: 0.55f).Locked();
        batter.Node.Sprite("BatterSmooth", at: (0, -0.1f), order: 1, scale: 0.44f);
        batter.Node.Sprite("Kit_GlassBowlFront", order: 3, scale: 0.55f);
        var spoon = level.spoon = stage.Draggable("Kit_Spoon", at: (1.5f, -5.2f), angle: 15).States("SpoonBatter", "SpoonDrip");
        level.pointSpoon = spoon.Node.Child("Tip", (0, 0));
        // The spatula stays in the hand where it is taken, by its blade as by its handle, and its blade does the work where
        // it is. The hand takes it by its handle, as a cook does, and leads the blade ahead of it.
        var spatula = level.spatula = stage.Draggable("Kit_Spatula", at: (-4.2f, -2.6f), angle: -15)
            .HeldAnywhere(shownAt: Vec2.FromAngle(90 - 15) * SpatulaGrip);
        level.pointSpatula = spatula.Node.Child("Blade", (0, 0.05f));

        var plate = stage.Sprite("Kit_DinnerPlate", at: (-3, -7.3f), order: UnderThings + 2, scale: 0.8f);
        for (var k = 0; k < 3; k++)
            level.finishedCakeContainerList.Add(stage.DropZone($"Stack{k + 1}", plate.Node.LocalXY + (0, 0.2f + 0.28f * k),
                (2.8f, 2), "Pancake", order: CakeOrder + k).Sounding("SFX_Cooking_LV027_Stack"));
        level.trashCanContainer = stage.Bin(at: (4.1f, -1.9f), accepts: "Burnt");

        FryingHints(level, stage, pan);
    }

    /// <summary>
    /// A pancake as the spoon pours it: raw, then golden, then burnt, with the looks between them laid over; it hops over
    /// when flipped.
    /// </summary>
    private static InteractObject Pancake(Node stage, Vec2 at)
    {
        var cake = stage.Handle("Pancake", at, (2.2f, 1.3f), "Pancake").Hidden();
        var body = cake.Node.Child("Body");
        var flip = body.Skeleton("Flip", new Rig().Part("PancakeShadow").Bone("Cake")
            .Animation("aniPlay", 0.5f).Hop("Cake", 1.1f).Scale("PancakeShadow", (0.25f, 0.6f), (0.5f, 1)), order: 0);
        var riding = flip.Follower("Cake");
        cake.stateObjs = [
            riding.Sprite("PancakeRaw", order: 1).Node,
            riding.Sprite("PancakeCooked", order: 1).Hidden().Node,
            riding.Sprite("PancakeBurnt", order: 1).Hidden().Node,
        ];
        cake.StateIndex = 0;
        riding.Sprite("PancakeCooked", order: 2, name: PancakeBrowning.Golden).Node.Hidden();
        riding.Sprite("PancakeRaw", order: 2, name: PancakeBrowning.Pale).Node.Hidden();
        riding.Sprite("PancakeBurnt", order: 3, name: PancakeBrowning.Scorch).Node.Hidden();
        riding.Sprite("PancakeBubbles", order: 4, name: PancakeBrowning.Bubbles).Node.Hidden();
        return cake;
    }

    private static bool Cooking(int spot) => spot is >= Leve27.cake_face1_start and <= Leve27.cake_face2_overcooked;

    /// <summary>
    /// The ring round a pancake whose face is done, with its sign: a turning arrow while the first face is done, the plate
    /// once both are.
    /// </summary>
    private static SpriteRenderer Warning(Node stage, Vec2 at, BindableProperty<int> state)
    {
        var ring = stage.Sprite("DoneRing", at, order: WarningOrder);
        ring.Node.Sprite("FlipMark", at: (0.95f, 0.8f), order: WarningOrder + 1).Node.ShownWhile(state,
            now => now == Leve27.cake_face1_cooked);
        ring.Node.Sprite("ServeMark", at: (0.95f, 0.8f), order: WarningOrder + 1).Node.ShownWhile(state,
            now => now == Leve27.cake_face2_cooked);
        return ring;
    }

    /// <summary>The oil in the pan: it spreads in the pan's shape, and sizzles.</summary>
    private static Rig OilRig()
    {
        var rig = new Rig().Part("PanOil");
        Vec2[] bubbles = [(-1.6f, 0.3f), (-0.4f, -0.6f), (0.9f, 0.5f), (1.8f, -0.3f), (0.2f, 0.9f)];
        for (var i = 0; i < bubbles.Length; i++)
            rig.Part($"Bubble{i}", at: bubbles[i], sprite: "OilBubble");
        var sizzle = rig.Animation("aniPlay", 0.8f).Pulse("PanOil", (0.01f, 0.02f), times: 2);
        for (var i = 0; i < bubbles.Length; i++)
            sizzle.Pulse($"Bubble{i}", (-0.6f, -0.6f), times: 1 + i % 2, phase: i * 0.23f);
        return rig;
    }

    private static void FryingHints(Leve27 level, Node stage, InteractObject pan)
    {
        // The fire comes first, before the pan that stands in full view: its hand shows as the stove comes into sight.
        Urge(stage.TapHint(level.stoveSwitch), () => level.flowState.Value == Leve27.stage2_start && !Global.BlockInteract
            && level.stage2State.Value == Leve27.stage2_ready);
        stage.TapHint(level.stoveSwitch).Prompting(() => level.stage2State.Value == Leve27.stage2_cake_finish, Hesitation);
        Nudge(stage, pan, level.potContainer, () => level.stage2State.Value == Leve27.stage2_fire_on);
        Nudge(stage, level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer,
            () => level.stage2State.Value == Leve27.stage2_pot_put && level.pourOilContainer.InteractObj is null);
        // The hand pours one pancake at a time: while one cooks, the next hand it needs is the spatula's, and a hand
        // that asked for another pour meanwhile would lead a new player away from it as it burns.
        // The spoon's way up to the pan passes the stove's knob: the hand carries a faint spoon, so that it reads as taking
        // the spoon and not as a press on the knob.
        foreach (var (spot, pour) in new[] { (level.cakeContainer1, 0), (level.cakeContainer2, 1) })
            stage.DragHint(level.spoon, spot).Carrying(level.spoon)
                .Prompting(() => level.NextPour == pour && level.PanEmpty, Hesitation);
        var spots = new[] { (level.cakeContainer1, level.cakeState1), (level.cakeContainer2, level.cakeState2) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (spot, state) = spots[i];
            var turn = i;
            // A done face is good for a while before it burns: the hand comes with its ring, and shows a pancake done on
            // both faces the whole way, from the pan to the plate.
            Urge(SpatulaHint(level, stage, spot), () => level.NextTurn == turn
                && state.Value == Leve27.cake_face1_cooked);
            foreach (var slot in level.finishedCakeContainerList)
                Urge(SpatulaHint(level, stage, spot).Through(slot), () => level.NextTurn == turn
                    && state.Value == Leve27.cake_face2_cooked && NextSlot(level) == slot);
            Urge(SpatulaHint(level, stage, spot).Through(level.trashCanContainer), () => level.NextTurn == turn
                && state.Value is Leve27.cake_face1_overcooked or Leve27.cake_face2_overcooked);
        }

        foreach (var slot in level.finishedCakeContainerList)
            Urge(SpatulaHint(level, stage, slot), () => level.Carrying == Leve27.cake_cooked_move
                && NextSlot(level) == slot);
        Urge(SpatulaHint(level, stage, level.trashCanContainer),
            () => level.Carrying == Leve27.cake_overcooked_move);
    }

    /// <summary>
    /// A hand that takes the spatula by its handle and brings its blade to a place; it carries a faint spatula, so that a
    /// finger held above the pan is seen to hold the blade over it.
    /// </summary>
    private static FingerTip SpatulaHint(Leve27 level, Node stage, Actor to) =>
        stage.DragHint(level.spatula, to).LeadingTip(level.spatula, level.pointSpatula, onward: true).Carrying(level.spatula);

    private static InteractContainer? NextSlot(Leve27 level) =>
        level.finishedCakeContainerList.Find(slot => slot.Interactable && slot.InteractObj is null);

    /// <summary>Shows a move that cannot wait as soon as it is due.</summary>
    private static void Urge(FingerTip hint, Func<bool> when) => hint.Prompting(when, after: 0);

    /// <summary>
    /// Has a drag hint go on from its end to a further place, in the same drag; the way on is the longer, and takes the
    /// longer time, so that the hand is seen going there and not only dashing off at the end.
    /// </summary>
    private static FingerTip Through(this FingerTip hint, Component next) =>
        hint.RubbingThrough([next.Node]).With(it =>
        {
            it.strokeTime += OnwardTime;
            it.dragTime += OnwardTime;
        });
}
