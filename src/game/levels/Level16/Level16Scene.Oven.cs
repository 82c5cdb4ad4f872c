/*
 * Builds the oven stage of the pie level: the kitchen wall, the oven, the pie dish, six views that
 * follow one another, and the prompts for a player who hesitates. The oven and the dish hang on
 * the stage itself and so stay through a change of view, while the stove and the things on the
 * worktop belong to a view. The methods hand their nodes over through fields and lists of the
 * level, which are read by index. So the order of the build matters: the dish before the filling,
 * the filling before the pour, and the hints last.
 */
namespace Game.Levels;

internal static partial class Level16Scene
{
    /// <summary>
    /// OvenEdge is a height, where the wall meets the worktop; the other four are scales. HobSize
    /// scales the hob's whole node, so it multiplies into whatever hangs below that node.
    /// </summary>
    private const float OvenEdge = 1.1f, OvenSize = 0.6f, HobSize = 0.75f, PotSize = 0.56f, InPot = 0.5f;
    private const string DishKey = "LV16_PieDish", PotKey = "LV16_Pot", SpatulaKey = "LV16_Spatula";
    private static readonly Vec2 OvenAt = (-2.65f, 3.9f), DishAt = (2.4f, -2.6f), StoveAt = (1.1f, -5.4f);
    /// <summary>
    /// Drop zones are laid around two of these points, so the dish has to stand there when the view
    /// is played: the pot is poured over OutOfOven, and the pastry is laid on TopAt.
    /// </summary>
    private static readonly Vec2 OutOfOven = (-2.7f, -3.4f), TopAt = (2.3f, -1.6f), BakeAt = (2.6f, -1.2f);
    private static readonly Vec2 OutAgain = (1.6f, -4.4f);
    private static readonly Color Apple = Color.Hex("#F2C14E");

    /// <summary>
    /// Runs after the press stage, because OvenHints reads smallBallContainer, which that stage
    /// fills in. The calls also fix the order of refPos: the plate, OutOfOven, TopAt, BakeAt,
    /// OutAgain. A call moved, or a new entry put in between, shifts the indexes of those that
    /// follow.
    /// </summary>
    private static void Oven(Level16 level, Node stage)
    {
        var back = stage.Child("Kitchen");
        Kitchen(back, OvenEdge, window: false);
        back.Sprite("Place_Clock", at: (0.8f, 6.4f), order: OnWall, scale: 0.55f);
        back.Sprite("Place_Picture", at: (4.45f, 6.3f), order: OnWall, scale: 0.5f);
        back.Sprite("Place_Plant", at: (0.5f, OvenEdge - 0.1f), order: AtEdge, scale: 0.6f);
        back.Sprite("Place_Crock", at: (4.6f, OvenEdge - 0.1f), order: AtEdge, scale: 0.65f);
        // View 0 starts active and in place. Views 1 to 5 wait inactive 12 units to the right, so
        // positions given inside them match the stage's own once the view stands at x 0.
        for (var i = 0; i < 6; i++)
            level.stage4Steps.Add(stage.Child($"View{i}", (i == 0 ? 0 : 12, 0)).With(view => view.Active = i == 0));
        OvenItself(level, stage);
        Dish(level, stage);
        CrustView(level, level.stage4Steps[0]);
        FillingView(level, level.stage4Steps[1]);
        PourView(level, level.stage4Steps[2]);
        TopView(level, level.stage4Steps[3]);
        // This place and the next hang on the stage and not on view 4, so that view's offset of 12
        // does not touch them.
        level.refPos.Add(stage.Child("BakeAt", BakeAt));
        level.refPos.Add(stage.Child("OutAgain", OutAgain));
        BakeView(level.stage4Steps[4]);
        level.refScale.AddRange([1, 1.15f, 1.3f]);
        level.complete02Slot = stage.Child("Done", (1.6f, -3.6f));
        CutView(level, level.stage4Steps[5]);
        OvenHints(level, stage);
    }

    /// <summary>
    /// The sprite orders give the oven its depth: the dish's zone at 5, the glow at 26 and 27, the
    /// open door at 28, the shut door at 30, the knobs and the button at 32. The glow thus lies
    /// over the dish but behind the door in either state.
    /// </summary>
    private static void OvenItself(Level16 level, Node stage)
    {
        var oven = level.oven = stage.Child("Oven", OvenAt);
        oven.Sprite("Kit_Oven", order: -10, scale: OvenSize);
        level.ovenLight = oven.Child("Light").Hidden();
        level.ovenLight.Sprite("Kit_OvenGlow", order: 26, scale: OvenSize);
        level.ovenLight.Twinkle(at: (0, -0.3f), width: 3, order: 27);
        level.ovenContainer = oven.DropZone("Inside", (0, -0.4f), (4.4f, 2.8f), DishKey, order: 5)
            .Landing((0, -0.55f), scale: 0.62f).Sounding("SFX_Cooking_Common_PotCollision");
        var door = level.ovenDoor = oven.Tappable("Kit_OvenDoor", order: 30, scale: OvenSize).States("Kit_OvenDoorOpen")
            .TapOnly();
        door.StateObjs[1].Require<SpriteRenderer>().Order = 28;
        // The oven's picture is scaled but its node is not, so places measured on the picture are
        // multiplied by OvenSize: (-2.3, 2.9) becomes (-1.38, 1.74).
        level.ovenKnob1 = oven.Tappable("Kit_KnobOff", new Vec2(-2.3f, 2.9f) * OvenSize, order: 32, scale: OvenSize)
            .TapOnly();
        // Shares its picture with the first knob, so it takes a name of its own to tell the two
        // nodes apart.
        level.ovenKnob2 = oven.Tappable("Kit_KnobOff", new Vec2(2.55f, 2.9f) * OvenSize, order: 32, scale: OvenSize,
            name: "Kit_KnobOff2").TapOnly();
        level.ovenButton = oven.Tappable("OvenButton", new Vec2(1.15f, 2.9f) * OvenSize, order: 32).States("OvenButtonOn")
            .TapOnly("SFX_Cooking_LV016_Button");
        level.smokeP3 = oven.Steam(at: (0, 2.6f), width: 2.2f).Hidden().Node;
        level.showHeartPos.Add(oven.Child("Heart3", (0, 2.8f)));
    }

    /// <summary>
    /// The empty dish is state 0 and the listed pictures are states 1 to 5: the crust, the baked
    /// dish three times, then the baked pie. The filling, the pastry top and the glaze are children
    /// of the dish, so they travel with it wherever it is dragged.
    /// </summary>
    private static void Dish(Level16 level, Node stage)
    {
        var dish = level.pieDish = stage.Draggable("PieDish", DishAt, DishKey, order: 18)
            .States("PieDishCrust", "PieDishBaked", "PieDishBaked", "PieDishBaked", "PieBaked");
        // The baked crust, and the baked pie below, start fully transparent, so browning can be
        // faded in through the alpha instead of coming as a sudden change of picture.
        dish.StateObjs[2].Require<SpriteRenderer>().Color = Color.White with { A = 0 };
        var baked = dish.StateObjs[5].Require<SpriteRenderer>();
        baked.Color = Color.White with { A = 0 };
        // At 20 the baked pie covers the filling, top, edge, seam and glaze, which lie at 8 to 14.
        baked.Order = 20;
        string[] pictures = ["PotSugar", "PotFlour", "PotCinnamon", "PotButter", "PotLemon", "PotApples", "PotFilling"];
        // Reserves places 0 to 6 for the pot's pictures, which FillingView writes by index later.
        // The dish's own layers follow: filling at 7, top at 8, edge at 9, an empty node that
        // keeps 10 taken, and the seam at 11.
        level.potPictures.AddRange(new Node[pictures.Length]);
        level.potPictures.Add(dish.Node.Sprite("DishFilling", order: 8).Faded().Node.Hidden());
        level.potPictures.Add(dish.Node.Sprite("PieTop", order: 10).Node.Hidden());
        level.potPictures.Add(dish.Node.Sprite("PieTopEdge", order: 11).Faded().Node.Hidden());
        level.potPictures.Add(dish.Node.Child("Unused").Hidden());
        level.potPictures.Add(dish.Node.Sprite("PieTopSeam", order: 12).Node.Hidden());
        var glaze = level.piePainter = dish.Node.PaintCanvas("PieGlaze", order: 14, brush: 1.1f, completeAt: 0.75f);
        // The brush's prompt in TopView takes an active canvas as the sign that glazing can begin,
        // so it has to start inactive.
        glaze.Node.Active = false;
        level.smokeP1 = dish.Node.Steam(at: (0, 0.3f), width: 2.2f).Hidden().Node;
        // Both fields name one node, so showing or hiding the steam through either does it for
        // both.
        level.smokeP2 = level.smokeP1;
    }

    /// <summary>
    /// The dish is already on the stage, so this view adds the mats beneath it and a zone lying
    /// over it at DishAt, which takes the pressed crust by its key.
    /// </summary>
    private static void CrustView(Level16 level, Node view)
    {
        view.Sprite("Place_Mat", at: PlateAt + (0, -0.2f), order: UnderThings, scale: 0.6f);
        view.Sprite("Place_RoundMat", at: DishAt + (0, -0.3f), order: UnderThings, scale: 0.55f);
        // Reuses the press stage's PlateAt, so the plate can stand here where it stood there.
        level.refPos.Add(view.Child("PlateAt", PlateAt));
        level.pieDishContainer = view.DropZone("IntoDish", DishAt, (3.8f, 2.6f), Level16.CrustKey, order: 30)
            .Landing(default).Sounding("SFX_Cooking_LV016_Pastry");
    }

    /// <summary>The worktop beside the oven for the second bake: a trivet for the pie, a cloth, tools and a plant.</summary>
    private static void BakeView(Node view)
    {
        view.Sprite("Place_RoundMat", at: OutAgain + (0, -0.3f), order: UnderThings, scale: 0.6f);
        view.Sprite("Place_Mat", at: (-2.3f, -7.4f), order: UnderThings, scale: 0.55f);
        view.Sprite("Place_Crock", at: (-3.3f, -8.2f), order: UnderThings + 2, scale: 0.7f);
        view.Sprite("Place_Plant", at: (-1.2f, -8.3f), order: UnderThings + 2, scale: 0.6f);
    }

    /// <summary>
    /// Writes into potPictures by index, so Dish must have reserved the seven places before this
    /// runs. The stove it stores in the level is built upon by PourView.
    /// </summary>
    private static void FillingView(Level16 level, Node view)
    {
        var hob = view.Stove(at: StoveAt);
        hob.Node.Scale = Vec3.All(HobSize);
        level.stove = hob.Node;
        level.stoveSwitch = hob.Switch;
        level.smokeP4 = hob.OpenStove;
        // The pot is a child of the view and not of the scaled hob, so the hob's place for it has
        // to be multiplied by HobSize before it is added to StoveAt.
        var potAt = StoveAt + Hob.PotAt * HobSize;
        var pot = level.potObject = view.Draggable("Kit_Pot", potAt, PotKey, scale: PotSize, name: "Pot");
        // The pot is drawn in two layers, its back at 0 and its front at 20. The contents lie
        // between them at 2 to 8, which makes them appear to be inside.
        pot.Look().Order = 0;
        pot.Node.Sprite("Kit_PotFront", order: 20, scale: PotSize);
        pot.GoBack = false;
        string[] pictures = ["PotSugar", "PotFlour", "PotCinnamon", "PotButter", "PotLemon", "PotApples", "PotFilling"];
        var inside = pot.Node.Child("Inside", (0, -0.2f));
        for (var i = 0; i < pictures.Length; i++)
        {
            // Each picture is drawn to fit the pot's opening, in a holder that the script grows from nothing.
            var picture = inside.Child(pictures[i]);
            picture.Sprite(pictures[i], order: 2 + i, scale: InPot);
            picture.Active = false;
            // Holders 0 to 4 start at scale zero and must be grown as well as made active. The
            // apples (5) and the finished filling (6) keep full scale, so making them active is
            // enough.
            if (i != 5 && i != 6)
                picture.Scale = Vec3.Zero;
            level.potPictures[i] = picture;
        }

        level.flourSlot = pot.Node.Child("FlourAt", (0, 0.6f));
        // The key string names two keys with a space between, so apples and lemon land in the same
        // zone. As a child of the hob it takes Hob.PotAt unscaled, unlike the pot above.
        level.stoveContainer = hob.Node.DropZone("Pot", Hob.PotAt, (6, 4), $"LV16_Apples {Level16.LemonKey}", order: 40)
            .Landing((-0.2f, 1.2f)).Scolding();

        string[] bowls = ["BowlSugar", "BowlFlour", "BowlCinnamon", "BowlButter"];
        string[] heaps = ["HeapSugar", "HeapFlour", "HeapCinnamon", "HeapButter"];
        // The bowls stand 1.75 apart, at x -4.4, -2.65, -0.9 and 0.85. The list receives the
        // heaps, not the bowls, in the same order as the spoon's loaded pictures, so the two
        // orders have to be changed together.
        for (var i = 0; i < bowls.Length; i++)
        {
            var bowl = view.Child(bowls[i], (-4.4f + 1.75f * i, -8.5f));
            bowl.Sprite("SmallBowl", order: 2);
            level.spoon3Inter.Add(bowl.Sprite(heaps[i], at: (0, 0.1f), order: 3).Node);
        }

        level.spoon3 = Spoon(view, "Kit_Spoon", (4.6f, -8.9f)).States("SpoonSugar", "SpoonFlour", "SpoonCinnamon",
            "SpoonButter");
        level.interStoveObject.Add(view.Draggable("AppleSlices", (-3.9f, -1.8f), "LV16_Apples", name: "Apples"));
        // The glass shows state 1 while it is full, and 0 once it has been poured.
        level.interStoveObject.Add(view.Draggable("LemonGlassEmpty", (-4.3f, 0.2f), Level16.LemonKey, name: "Lemon")
            .States("LemonGlass"));
        level.interStoveObject[1].SwitchState(1);

        level.spatula = view.Draggable("Kit_Spatula", (4.5f, 1.6f), SpatulaKey, scale: 0.8f, name: "Spatula");
        // The spatula is laid out with the filling but locked; its prompt belongs to the next view
        // and waits until it can be dragged.
        level.spatula.Interactable = false;
    }

    /// <summary>
    /// Hangs the stirring on the stove that FillingView made, so it fails if called earlier. In
    /// play the spatula goes into the pot, a hold on the pot stirs it, and the pot is then tipped
    /// over the dish.
    /// </summary>
    private static void PourView(Level16 level, Node view)
    {
        level.refPos.Add(view.Child("OutOfOven", OutOfOven));
        var stir = level.stove.Child("Stir", Hob.PotAt);
        level.spatulaContainer = level.stove.DropZone("ForSpatula", Hob.PotAt, (6, 4), SpatulaKey, order: 40)
            .Landing((0.6f, 1.4f), angle: -20).Sounding("SFX_Cooking_LV016_Plop");
        // Draws pot, filling and spatula as one animated figure, inactive until it is needed. It
        // hangs on the stove, whose scale is 0.75, so each size is divided by HobSize: 0.56 / 0.75
        // is about 0.747, which the stove brings back to 0.56, the size of the real pot.
        level.potAnim = stir.Skeleton("Stirring", new Rig()
                .Part("Kit_Pot", scale: PotSize / HobSize).Part("PotFilling", at: (0, -0.3f), scale: InPot / HobSize)
                .Part("Kit_Spatula", at: (0.4f, 1.6f), turn: -20, scale: 0.8f / HobSize)
                .Part("Kit_PotFront", scale: PotSize / HobSize)
                .Animation("aniPlay", 3).Bob("Kit_Spatula", (0.9f, 0.3f), times: 3).Sway("Kit_Spatula", 14, times: 3)
                .Pulse("PotFilling", (0.03f, 0.03f), times: 6), order: 40)
            .With(it => it.Node.Active = false);
        var area = level.potAnimEvent = level.stove.Handle("HoldToStir", Hob.PotAt, (6, 4.4f), order: 50);
        area.TapOnly();
        // The prompt for stirring goes by whether this node is shown, so activating it also lets
        // that prompt begin.
        area.Node.Active = false;
        level.progressUI = view.WorldCanvas("Progress", at: (1.4f, 0.2f), size: (600, 90), order: 60).Hidden().Node;
        level.progressBar = level.progressUI.Bar(default, (580, 72));
        level.progressBar.FillAmount = 0;
        level.tiltP = view.Child("Pouring", OutOfOven + (0.4f, 0.8f)).Hidden();
        level.tiltP.Emitter("Filling", default, 60, Fx.Drips.Colored(Apple));
        // The landing offset sets the pot above and to the right of the dish, so that its contents
        // can fall into it.
        level.appleContainer = view.DropZone("OverDish", OutOfOven, (4, 3.4f), PotKey, order: 50)
            .Landing((1.6f, 1.9f), scale: 0.9f).Closed().Sounding(null);
        level.showHeartPos.Add(view.Child("Heart4", OutOfOven + (0, 2)));
    }

    /// <summary>
    /// The conditions are evaluated during play, but the objects in the calls are read now, so the
    /// views must be built already. The conditions spell out the order of the moves, and a change
    /// to that order in the level has to be repeated here.
    /// </summary>
    private static void OvenHints(Level16 level, Node stage)
    {
        var (door, dish, oven) = (level.ovenDoor, level.pieDish, level.ovenContainer);
        var flap = door.StateObjs[1].Require<SpriteRenderer>().Middle();
        // StageIndex counts from one, so the oven stage is 4, while view is an index from zero
        // into stage4Steps.
        bool In(int view) => level.StageIndex == 4 && level.CurrentStage == level.stage4Steps[view] && !Global.BlockInteract;
        bool Baking(int view) => In(view) && !level.Baking;
        var crust = level.smallBallContainer;
        Nudge(stage, level.smallBall2, level.pieDishContainer, () => In(0) && !level.pieDishContainer.IsDone
            && crust.InteractObj is { Interactable: true });
        bool DishReady(int view, int state) => Baking(view) && dish.StateIndex == state && level.pieDish.Interactable;
        // One set of prompts serves both bakes: view 0 with the dish in state 1, and view 4 with
        // it in state 2. They lead through the same moves: open the door, put the dish in, shut
        // the door, turn the first knob, then the second, press the button.
        foreach (var (view, state) in new[] { (0, 1), (4, 2) })
        {
            Point(stage, door, () => DishReady(view, state) && !level.DoorOpen && !level.InOven(dish));
            Nudge(stage, dish, oven, () => DishReady(view, state) && level.DoorOpen && !level.InOven(dish));
            // An open door is shut by its flap, pressed in its middle: its origin lies at the hinge.
            Point(stage, flap, () => Baking(view) && level.DoorOpen && level.InOven(dish));
            // In view 0 FirstBakeDone silences the knobs and the button once that bake is over.
            // View 4 skips this test, because the first bake lies behind it, and goes by
            // SecondBakeDone.
            Point(stage, level.ovenKnob1, () => Baking(view) && !level.DoorOpen && level.InOven(dish) && !level.Knob1On
                && !level.SecondBakeDone && (view == 4 || !level.FirstBakeDone));
            Point(stage, level.ovenKnob2, () => Baking(view) && !level.DoorOpen && level.InOven(dish) && level.Knob1On
                && !level.Knob2On && !level.SecondBakeDone && (view == 4 || !level.FirstBakeDone));
            Point(stage, level.ovenButton, () => Baking(view) && !level.DoorOpen && level.InOven(dish) && level.Knob1On
                && level.Knob2On && !level.SecondBakeDone && (view == 4 || !level.FirstBakeDone));
        }

        Point(stage, door, () => In(4) && level.SecondBakeDone && !level.DoorOpen && !level.PieOut);

        // The filling: the stove on, four spoonfuls, the apples and the lemon juice.
        var spoon = level.spoon3;
        Point(stage, level.stoveSwitch, () => In(1) && !level.StoveOn && !level.Stirred);
        Nudge(stage, spoon, level.spoon3Inter[0], () => In(1) && level.StoveOn && !level.Spoon3Loaded
            && level.ScoopsLeft.Count > 0 && spoon.Interactable);
        Nudge(stage, spoon, level.stoveContainer, () => In(1) && level.StoveOn && level.Spoon3Loaded);
        var (apples, lemon) = (level.interStoveObject[0], level.interStoveObject[1]);
        Nudge(stage, apples, level.stoveContainer, () => In(1) && level.StoveOn && level.ScoopsLeft.Count == 0
            && !level.Spoon3Loaded && Free(apples));
        // The lemon waits for the apples, which count as used once they are no longer free. The
        // test of Container keeps the prompt away while the glass is held by a zone.
        Nudge(stage, lemon, level.stoveContainer, () => In(1) && level.StoveOn && level.ScoopsLeft.Count == 0
            && !level.Spoon3Loaded && !Free(apples) && Free(lemon) && lemon.Container is null);

        // The stir, then the dish out and the filling in.
        Nudge(stage, level.spatula, level.spatulaContainer, () => In(2) && level.spatulaContainer.Interactable
            && Free(level.spatula));
        // Prompts after 1 instead of the usual 2, since a hold is harder to guess than a drag.
        Point(stage, level.potAnimEvent, () => In(2) && level.potAnimEvent.Node.IsShown, after: 1);
        Point(stage, level.stoveSwitch, () => In(2) && level.Stirred && level.StoveOn);
        // The filling can be ready before the crust. With the stove off and the first bake still
        // running, this prompt stays silent until FirstBakeDone is set.
        Point(stage, door, () => In(2) && level.Stirred && !level.StoveOn && !level.DishOut && level.FirstBakeDone);
        Nudge(stage, level.potObject, level.appleContainer, () => In(2) && level.Stirred && !level.StoveOn && level.DishOut
            && Free(level.potObject));
    }
}
