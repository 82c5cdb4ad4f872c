namespace Game.Levels;

internal static partial class Level12Scene
{
    private const int InPan = 2, PanRim = 12, Onscreen = 0;
    private const float Offscreen = 12, PanRise = 1.8f, CircleRadius = 1.3f;
    private static readonly Vec2 StoveAt = (0, 0.6f), BowlRow = (0, -6.3f), PanSize = (4.6f, 2.8f);
    // Raw peanuts are pale, as their bowl shows them; fried, they are the golden brown of the plate and the wok.
    private static readonly Color RawPeanut = Color.Hex("#FBEBD0"), Golden = Color.Hex("#E8AA73");
    /// <summary>
    /// The chicken goes into the pan as the marinade left it, a soy brown with nothing pink left, and fries deeper.
    /// </summary>
    private static readonly Color ChickenMarinated = Color.Hex("#E0A97C"), ChickenGolden = Color.Hex("#D9924F");

    // A row of stoves: the peanuts and the chicken fried in turn, then the sauce and the wok.
    private static void Stoves(Level12 level, Node stage)
    {
        Kitchen(stage, edge: 4.6f, wall: "Place_Bricks", top: "Place_Walnut", window: false);
        stage.Sprite("Place_Window", at: (-2.7f, 7.3f), order: OnWall, scale: 0.8f);
        stage.Sprite("Place_Mat", at: (0, -6.7f), order: UnderThings - 1, scale: 1.35f);
        // High enough that what hangs from it stays clear of the wall above the wok, where the toss is pulled.
        stage.Sprite("Place_Rail", at: (0.9f, 7.3f), order: OnWall, scale: 0.75f);
        stage.Sprite("Place_Crock", at: (-4.4f, 4.9f), order: AtEdge, scale: 0.75f);
        stage.Sprite("Place_Plant", at: (4.5f, 4.8f), order: AtEdge, scale: 0.6f);
        var hob = stage.Stove(StoveAt);
        level.fireSwitch = hob.Switch;
        level.openFireGo = [hob.OpenStove];
        level.coldStove = hob.CloseStove;

        var spatula = level.spatula = stage.Scoop("Kit_Spatula", at: (4.3f, -3), reach: 1, order: 30, angle: 20)
            .LandsWhileHeld();
        spatula.Key = "Spatula";
        // It circles close behind the finger, as a stirring tool does.
        spatula.aroundSmoothStep = 0.2f;
        level.stir = stage.Sizzle(at: StoveAt + Hob.PanAt, width: 3.4f).Hidden().Node;

        Node[] views = [stage.Child("PeanutPan"), stage.Child("ChickenPan"), stage.Child("SaucePan"), stage.Child("Wok")];
        level.stage4Step = [.. views];
        foreach (var view in views[1..])
            view.Active = false;
        PeanutPan(level, views[0], hob);
        ChickenPan(level, views[1]);
        SaucePan(level, views[2]);
        Wok(level, views[3]);
    }

    /// <summary>A pan standing on the stove, with a place for the spatula whose child 1 is the middle of the stir.</summary>
    private static (Node Pan, InteractContainer Slot) Pan(Node view, Vec2 at, string sprite = "CastIron")
    {
        var pan = view.Child("Pan", at);
        pan.Sprite(sprite, order: 0);
        pan.Sprite($"{sprite}Front", order: PanRim);
        var slot = pan.DropZone("ForSpatula", default, PanSize, accepts: "Spatula", order: InPan + 8).Landing((0.9f, 0.2f))
            .Lending().Sounding("SFX_Cooking_Common_PotCollision").Closed();
        slot.Node.Child("Middle", at: (0, 0.1f));
        return (pan, slot);
    }

    /// <summary>A track that drops food into a pan, and one that browns it as the stir goes on.</summary>
    private static MotionSequencerController Frying(Node food, Color raw, Color golden, string dropTrack, bool dropFirst)
    {
        var tracks = food.Tracks(kept: true);
        var look = food.Require<SpriteRenderer>();
        look.Color = raw;
        void Drop() => tracks.Add(dropTrack).Show(food).Scale(food, 1, 0.2f).With.MoveBy(food, (0, -0.2f), 0.4f, Ease.OutBounce)
            .Sound("SFX_Cooking_LV012_IntoPan");
        void Fry() => tracks.Add("fry").Tint(look, golden, 1, Ease.Linear).With.RotateBy(food, 25, 1, Ease.Linear);
        if (dropFirst)
        {
            Drop();
            Fry();
        }
        else
        {
            Fry();
            Drop();
        }

        return tracks;
    }

    /// <summary>Four points round the middle of a pan, for the hand to circle through.</summary>
    private static IEnumerable<Node> Circle(Node middle)
    {
        for (var i = 0; i < 4; i++)
            yield return middle.Child($"Round{i}", at: Vec2.FromAngle(90 * i) * new Vec2(CircleRadius, CircleRadius * 0.6f));
    }

    private static void PeanutPan(Level12 level, Node view, Hob hob)
    {
        var (pan, slot) = Pan(view, StoveAt + Hob.PanAt);
        level.spatulaContainer1 = slot;
        level.spatula.SetAroundPoint(slot.Node.Children[1]);
        level.oilAnim = pan.Skeleton("Oil", OilRig(Oil), order: InPan, play: "aniPlay");
        level.oilAnim.Node.Sprite("OilShimmer", order: InPan + 1, name: "Heat").Node.Scaled(0);
        level.oilAnim.Speed = 0;
        level.cstIron1 = pan.DropZone("ForOil", default, PanSize, accepts: "Oil", order: PourOrder)
            .Landing((-1.6f, 1.6f), angle: -95).Sounding("SFX_Cooking_Common_PourOil");
        level.cstIron2 = pan.DropZone("ForPeanuts", default, PanSize, accepts: "Peanuts", order: PourOrder)
            .Landing((-1.5f, 1.7f), angle: -90).Sounding("SFX_Cooking_LV012_Pour");
        level.peanut2 = pan.Child("Frying");
        var sizzle = level.peanut2.Sizzle(at: (0, 0.1f), width: 3).Hidden().Node;
        hob.Switch.OnSwitch += state => sizzle.Active = state == 1;
        var peanuts = level.peanut2.Sprite("PeanutsInPan", at: (0, 0.1f), order: InPan + 3).Node.Hidden().Scaled(0);
        level.peanutSequencers = [Frying(peanuts, RawPeanut, Golden, "down", dropFirst: false)];
        level.peanut5 = pan.Sprite("PeanutsInPan", at: (0, 0.1f), order: InPan + 3).Tinted(Golden).Hidden();
        level.peanut3 = Served(view, "PeanutsOnSpatula", "PeanutsOnPlate");

        level.oilMove = Holding(view, "OilBowl", "OilInBowl", BowlRow + (-2.4f, 0), "Oil");
        level.peanutMove = Holding(view, "Kit_BlueBowlEmpty", "PeanutKernels", BowlRow + (2.4f, 0), "Peanuts", scale: 0.75f,
            contentsAt: (0, 0.45f));
        level.peanutMove.Node.Find("Contents")!.Require<SpriteRenderer>().Color = RawPeanut;
        level.peanutPlant = view.DropTarget("Kit_Plate", at: BowlRow + (Offscreen, 0), accepts: "", scale: 0.85f);
        level.stage4HeartPos = pan.Child("Heart", at: (0, 2.2f));

        var helper = view.Child("CatHelper", at: (-3.9f, -1.6f)).Child("Rising", at: (0, -10));
        level.catFireAnim = helper.Cat(Coat.Ginger, order: 25, scale: 0.45f);
        level.catFireAnim.Rig!.Animation("aniPlay", 1.6f).Include("aniHappy");

        Nudge(view, level.oilMove, level.cstIron1, () => level.cstIron1.Interactable && level.cstIron1.TakenCount == 0);
        Nudge(view, level.peanutMove, level.cstIron2, () => level.cstIron2.Interactable && level.cstIron2.TakenCount == 0
            && level.oilMove.Container is null && !level.oilMove.IsSpringingBack);
        view.TapHint(hob.Switch).Prompting(() => hob.Switch.Interactable && level.StageIndex == 4 && level.StepIndex == 2);
        Stirring(view, level, slot, () => view.IsShown);
        Carrying(view, level, level.peanut5.Node, level.peanut3, level.peanutPlant.Node);
    }

    /// <summary>A fry as the spatula carries it, and, as its second look, all of it heaped on the plate.</summary>
    private static InteractObject Served(Node view, string onSpatula, string onPlate)
    {
        var served = view.Draggable(onSpatula, key: "Served").States(onPlate).Hidden();
        served.StateObjs[1].Require<SpriteRenderer>().Order = served.Look().Order;
        return served;
    }

    /// <summary>
    /// The hands for a stir: the spatula carried into its place and on round the pan in one stroke; or, once it lies
    /// there, a finger pressed in the pan going round it, which is all that a stir takes.
    /// </summary>
    private static void Stirring(Node view, Level12 level, InteractContainer slot, Func<bool> here)
    {
        var (spatula, middle) = (level.spatula, slot.Node.Children[1]);
        var pad = StirPad(level, slot);
        view.DragHint(spatula, middle).Carrying(spatula).RubbingThrough(Circle(middle))
            .Prompting(() => here() && slot.Interactable && spatula.Interactable && slot.InteractObj is null, after: 1);
        view.DragHint(pad, middle).RubbingThrough(Circle(middle).Concat(Circle(middle)))
            .Prompting(() => here() && pad.Interactable && slot.InteractObj == spatula, after: 1);
    }

    /// <summary>
    /// The inside of a pan, below the spatula: a press there hands the finger to the spatula lying in the pan, so that a
    /// stroke anywhere in it stirs. It takes presses only while a stir is on.
    /// </summary>
    private static InteractObject StirPad(Level12 level, InteractContainer slot)
    {
        if (level.stirPads.Find(pad => pad.Node.Parent == slot.Node) is { } made)
            return made;
        var pad = slot.Node.Handle("StirPad", default, PanSize * 0.8f, order: InPan + 7).TapOnly();
        pad.hasEffect = false;
        pad.Interactable = false;
        pad.SetTouchEvent(() => pad.PassPressTo(level.spatula));
        level.stirPads.Add(pad);
        return pad;
    }

    /// <summary>The hand for a carry: the spatula to the food in the pan, then on to the plate.</summary>
    private static void Carrying(Node view, Level12 level, Node food, InteractObject carried, Node plate)
    {
        var spatula = level.spatula;
        Nudge(view, spatula, food, () => food.IsShown && spatula.Interactable && spatula.Container is null);
        Nudge(view, spatula, plate, () => carried.Node.IsShown && carried.Node.Parent == spatula.container
            && spatula.Interactable);
    }

    private static void ChickenPan(Level12 level, Node view)
    {
        var burner = view.Child("Burner", StoveAt);
        level.castIronFirePicture = burner.Sprite("Flames", at: (0, 0.75f), order: -2).Faded().Node;
        var (pan, slot) = Pan(view, StoveAt + Hob.PanAt + (0, PanRise));
        level.castIronTrs = pan;
        level.castIronDownY = StoveAt.Y + Hob.PanAt.Y;
        level.spatulaContainer2 = slot;
        level.timeCPos = view.Child("Count", at: StoveAt + (3.2f, 2.6f));
        level.oilAnim2 = pan.Skeleton("Oil", OilRig(Oil), order: InPan, play: "aniPlay");
        level.cstIron3 = pan.DropZone("ForOil", default, PanSize, accepts: "Oil", order: PourOrder)
            .Landing((-1.6f, 1.6f), angle: -95).Sounding("SFX_Cooking_Common_PourOil");
        level.cstIron4 = pan.DropZone("ForChicken", default, PanSize, accepts: "ChickenRaw", order: PourOrder)
            .Landing((-1.5f, 1.7f), angle: -90).Sounding("SFX_Cooking_LV012_Pour");
        level.chicken003 = pan.Child("Frying");
        var sizzle = level.chicken003.Sizzle(at: (0, 0.1f), width: 3).Hidden().Node;
        level.cstIron3.Bind += _ => sizzle.Active = true;
        var chicken = level.chicken003.Sprite("ChickenInPan", at: (0, 0.1f), order: InPan + 3).Node.Hidden().Scaled(0);
        level.chickenSequencers = [Frying(chicken, ChickenMarinated, ChickenGolden, "in", dropFirst: true)];
        level.chicken005 = pan.Sprite("ChickenInPan", at: (0, 0.1f), order: InPan + 3).Tinted(ChickenGolden).Hidden();
        level.stage4HeartPos3 = pan.Child("Heart", at: (0, 2.2f));

        level.oilBowl = Holding(view, "OilBowl", "OilInBowl", BowlRow + (-2.4f, 0), "Oil");
        level.chickenBowl = Holding(view, "Kit_BlueBowlEmpty", "MarinatedChicken", BowlRow + (2.4f, 0), "ChickenRaw",
            scale: 0.75f, contentsAt: (0, 0.45f));
        var plate = level.chickenPlant = view.Draggable("Kit_Plate", at: BowlRow + (Offscreen, 0), key: "ChickenPlate",
            scale: 0.85f);
        level.chicken004 = Served(view, "ChickenOnSpatula", "ChickenOnPlate");

        Nudge(view, level.oilBowl, level.cstIron3, () => level.cstIron3.Interactable && level.cstIron3.TakenCount == 0);
        Nudge(view, level.chickenBowl, level.cstIron4, () => level.cstIron4.Interactable && level.cstIron4.TakenCount == 0
            && level.oilBowl.Container is null && !level.oilBowl.IsSpringingBack);
        Stirring(view, level, slot, () => view.IsShown);
        Carrying(view, level, level.chicken005.Node, level.chicken004, plate.Node);
    }

    private const int PourOrder = InPan + 20;

    /// <summary>Oil or sauce that shimmers in its pan.</summary>
    private static Rig OilRig(Color color, string sprite = "PanOil") => new Rig()
        .Part("Pool", sprite: sprite, color: color)
        .Part("Glint", at: (-0.6f, 0.2f), sprite: "OilGlint")
        .Animation("aniPlay", 1.2f).Pulse("Pool", (0.02f, 0.03f), times: 2).Drift("Glint", (1.2f, 0.1f), grow: 1.2f);
}
