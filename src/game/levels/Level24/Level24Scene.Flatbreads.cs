namespace Game.Levels;

internal static partial class Level24Scene
{
    private static readonly Color CupWater = Color.Hex("#7FC6EA");

    // The rolling board is a darker wood than the worktop, so that the pale dough rolled out on it stands clear of it.
    private static readonly Color BoardWood = Color.Hex("#B98A5E");

    private const string FlourKey = "Flour", CupKey = "WaterCup", ClothKey = "Cloth", BallKey = "DoughSmall";
    private const string FlouredKey = "LV24_DoughSmallFlour", RolledKey = "LV24_DoughSmallRolled";
    private const string CookedKey = "LV24_DoughSmallCooked", BreadKey = "Flatbread";
    private const int Balls = 3;

    /// <summary>How far the tap's stream falls as drawn.</summary>
    private const float StreamLength = 3;

    /// <summary>How far the rolling hand goes up and down the board from its middle.</summary>
    private const float RollReach = 0.9f;

    private static void Flatbreads(Level24 level, Node stage)
    {
        var tracks = level.sequencerController;
        var bowl = stage.Child("DoughBowl", (-1.0f, -1.6f));
        bowl.Sprite("DoughBowl", order: 0);
        bowl.Sprite("DoughBowlFront", order: CookwareWords.FrontWall + 4);
        level.flourBowlCheckPoint = bowl.Child("Middle", (0, 0.3f));
        var contents = bowl.Child("Contents");
        level.flourInDoughBowl = contents.Sprite("FlourInBowl", at: (0, 0.3f), order: 2).Node.Hidden();
        var wet = contents.Sprite("WaterInFlour", at: (0.1f, 0.3f), order: 3).Node.Hidden();
        level.oilIcon = contents.Sprite("OilInFlour", at: (-0.3f, 0.4f), order: 4).Node.Hidden();
        level.woodenBowlContainer = bowl.DropZone("ForFlour", (0, 0.3f), (4.2f, 2.6f), FlourKey, order: 20)
            .Landing((0.6f, 1.0f), angle: 110).Sounding("SFX_Cooking_LV024_Flour");
        // The scoop tips its flour out and is put away.
        level.woodenBowlContainer.Bind += scoop => scoop.Node.Active = false;
        var flourFalling = bowl.Sprinkle(at: (0.2f, 2.0f), Color.Hex("#FFFFFF")).Node.Hidden();
        Shower(bowl, flourFalling, () => level.flourInDoughBowl.Active, seconds: 0.9f);
        level.waterBottleContainer = bowl.DropZone("ForWater", (0, 0.3f), (4.2f, 2.6f), CupKey, order: 20)
            .Landing((0.4f, 0.3f)).Sounding(null);
        level.mixFlourCtrl = bowl.Handle("Knead", (0, 0.4f), (3.8f, 2.2f)).TapOnly();
        level.mixFlourCtrl.Node.Add<SortGroup>().Ordered(TouchWords.UsualOrder + 8);
        var dough = level.doughBig = bowl.Tappable("DoughBig", at: (0, 0.45f), order: 6).States("DoughRested");
        level.doughAppearSkeleton = bowl.Skeleton("DoughAppears", new Rig()
            .Part("Puff", at: (0, 0.5f), sprite: "Fx_Puff", hidden: true, scale: 0.8f)
            .Animation("aniPlay", 0.8f).Show("Puff", 0, 0.6f).Scale("Puff", (0.6f, 1.8f)).Fade("Puff", (0.6f, 0)),
            order: 12);
        level.dishClothContainer = bowl.DropZone("ForCloth", (0, 0.3f), (4.2f, 2.6f), ClothKey, order: 22)
            .Landing((0, 0.5f)).Sounding("SFX_Cooking_LV024_Cloth");
        // The damp cloth is spread over the whole bowl while the dough rests under it.
        level.clothOverBowl = bowl.Sprite("ClothOverBowl", at: (0, 0.15f), order: CookwareWords.FrontWall + 6).Node.Hidden();

        var kneading = stage.Child("Kneading");
        FlourAndWater(level, kneading);
        TapAndCloth(level, kneading);
        var rollingArea = stage.Child("Rolling", (Offstage, 0));
        Rolling(level, stage, rollingArea);

        tracks.Add("PourWater").Sound("SFX_Cooking_Common_PourWater").Show(wet).Fade(wet, 1, 1.2f).Wait(0.4f)
            .Sound("SFX_Cooking_Common_PourWater_Stop");
        // The cup and the spoon were picked up, and so left their group: they are put away with it.
        var cup = kneading.Find("WaterCup")!;
        tracks.Add("Stage4Move").Wait(0.4f).Sound(SlideSound).Hide(cup).With.Hide(level.oilSpoon)
            .MoveX(kneading, -Offstage, SlideTime, Ease.InOutQuad)
            .With.MoveX(rollingArea, 0, SlideTime, Ease.InOutQuad).With.Move(bowl, (-3.7f, 2.2f), SlideTime, Ease.InOutQuad)
            .With.Scale(bowl, 0.62f, SlideTime, Ease.InOutQuad);

        // The finger works the dough round and round in its bowl: the hand presses on it and goes round, and the ring fills
        // as it does.
        var knead = level.mixFlourCtrl;
        level.kneading = knead.Rubs(null, Level24.KneadTravel, StrokeUnit.Distance, slowest: 2);
        bowl.Cue("SFX_Cooking_LV024_Knead", () => level.kneading.IsStroking ? level.kneading : null);
        stage.DragHint(knead, knead).RubbingThrough(bowl.Round((0, 0.45f), (1.1f, 0.45f), turns: 2))
            .Prompting(() => knead.Interactable, Hesitation);
        // One ball at a time: the next is made once the last is on its plate.
        Poke(stage, dough, () => dough.Interactable && dough.Node.IsShown && level.BallsMade < Balls
            && level.doughSmalls.Take(level.BallsMade).All(ball => ball.Container is { } on
                && level.cookedPanCakeContainers.Contains(on)));
    }

    private static void FlourAndWater(Level24 level, Node kneading)
    {
        kneading.Sprite("Place_Crock", at: (-4.4f, 1.6f), order: AtEdge, scale: 0.6f);
        kneading.Sprite("FlourCrock", at: (-3.9f, -6.2f), order: UnderThings);
        level.flourInWoodenBowl = kneading.Sprite("FlourHeap", at: (-3.9f, -5.6f), order: UnderThings + 1).Node;
        var flour = level.flourStep4 = kneading.Draggable("FlourScoop", (-3.6f, -5.7f), FlourKey, name: "Flour");
        level.flourStep4Icon = flour.Node.Sprite("FlourOnScoop", order: 1).Node.Hidden();
        // Deeper than the tap's water, so that the glass shows how much is left in it against the marble.
        var cup = Pourer(kneading, "WaterCup", (-1.4f, -6.6f), CupKey, CupWater, out level.waterBottleSkeleton,
            out level.waterBottleLiquid);
        level.oilBowl = kneading.Sprite("OilBowl", at: (1.2f, -6.9f), order: UnderThings).Node;
        level.oilBowlUsed = kneading.Sprite("OilBowlUsed", at: (1.2f, -6.9f), order: UnderThings).Node.Hidden();
        level.oilBowlCheckPoint = kneading.Child("OilBowl", (1.2f, -6.8f));
        // The spoon lies apart from the oil, its handle out, so that it reads as a thing to take and not as part of the dish.
        var oilSpoon = level.oilSpoon = kneading.Scoop("OilSpoon", at: (3.8f, -5.9f), tip: (-0.9f, 0.4f), reach: 0.8f)
            .HeldAnywhere();
        oilSpoon.States("OilSpoonFull");

        Nudge(kneading, flour, level.woodenBowlContainer, () => level.woodenBowlContainer.Interactable);
        Nudge(kneading, cup, level.waterBottleContainer, () => level.waterBottleContainer.Interactable, carrying: "WaterCup");
        Nudge(kneading, oilSpoon, level.oilBowlCheckPoint, () => oilSpoon.contactObjects.Contains(level.oilBowlCheckPoint));
        Nudge(kneading, oilSpoon, level.flourBowlCheckPoint, () => oilSpoon.contactObjects.Contains(level.flourBowlCheckPoint),
            taken: 1);
    }

    private static void TapAndCloth(Level24 level, Node kneading)
    {
        kneading.Sprite("Basin", at: (3.2f, 2.1f), order: UnderThings);
        kneading.Sprite("Kit_Tap", at: (3.2f, 4.4f), order: OnWall + 4);
        // The water runs from the spout over the worktop's edge down into the basin.
        var stream = kneading.Sprite("Kit_TapStream", at: (3.2f, 4.4f), order: UnderThings + 1).Tinted(Water).Node.Hidden();
        stream.Scale = (0.9f, (4.4f - 2.4f) / StreamLength, 1);
        var runningWater = kneading.Child("RunningWater", (3.2f, 2.6f));
        var tap = level.sinkButton = kneading.Tappable("TapHandleOff", at: (4.5f, 4.4f), order: TouchWords.UsualOrder)
            .TapOnly("").States("TapHandleOn");
        tap.OnSwitch += state => stream.Active = state == 1;

        var cloth = level.dishCloth = kneading.Scoop("Cloth", at: (3.6f, -3.4f), tip: (0, 0.2f), reach: 1.1f).HeldAnywhere();
        cloth.States("ClothWet", "ClothWrung");
        cloth.Key = ClothKey;
        cloth.AddContactObj(runningWater);
        var wring = level.clickToDryDishCloth = kneading.Handle("Wring", (3.6f, -3.4f), (2.4f, 2)).TapOnly();
        wring.Node.Add<SortGroup>().Ordered(TouchWords.UsualOrder + 8);
        Poke(kneading, tap, () => tap.Interactable && !level.SinkOn && cloth.StateIndex == 0);
        Nudge(kneading, cloth, runningWater, () => level.SinkOn && cloth.StateIndex == 0 && tap.Interactable);
        Poke(kneading, tap, () => level.SinkOn && cloth.StateIndex > 0);
        Poke(kneading, wring, () => wring.Interactable && !level.SinkOn);
        Nudge(kneading, cloth, level.dishClothContainer, () => level.dishClothContainer.Interactable
            && !level.dishClothContainer.IsDone && !level.SinkOn);
    }

    private static void Rolling(Level24 level, Node stage, Node area)
    {
        // The balls wait in a row at the back of the worktop, between the dough's bowl and the flour, above the board.
        for (var i = 0; i < Balls; i++)
            level.unCookPanCakePos.Add(area.Child($"BallSpot{i + 1}", (-1.1f + 1.45f * i, 2.1f)));
        area.Sprite("FlourPlate", at: (4.0f, 2.1f), order: UnderThings);
        var flourDust = area.Child("FlourDust", (4.0f, 2.2f));

        area.Sprite("FlourDusting", at: (-2.3f, -0.6f), order: UnderThings - 1);
        var board = level.doughBoardContainer = area.DropTarget("RollingBoard", at: (-2.3f, -0.6f), accepts: FlouredKey,
            order: UnderThings).Landing((0, 0.1f)).Sounding("SFX_Cooking_LV024_Dough");
        board.Node.Find("Look")!.Require<SpriteRenderer>().Tinted(BoardWood);
        // Its grain runs round the barrel as it rolls.
        var pin = level.rollingPin = area.Draggable("Kit_RollingPinPlain", at: (-2.3f, -4.2f)).HeldAnywhere()
            .RollingGrain("Kit_RollingPinGrain", radius: 0.5f);
        level.completeParticle3 = area.Sparkles(at: (-2.3f, -0.4f)).Node.Hidden();

        var hob = area.Stove(at: (2.5f, -2.6f));
        hob.Node.Scale = Vec3.All(0.55f);
        level.flatPanButton = hob.Switch;
        hob.Switch.OnSwitch += state => (hob.CloseStove.Active, hob.OpenStove.Active) = (state == 0, state == 1);
        var pan = area.Child("FlatPan", hob.Node.LocalXY + Hob.PanAt * 0.55f);
        pan.Sprite("FlatPan", order: 0);
        var panPlace = level.flatPanContainer = pan.DropZone("ForBread", default, (3.0f, 2), RolledKey, order: 6)
            .Sounding("SFX_Cooking_LV024_Sizzle");
        var flip = level.flatPanClickSlot = pan.Handle("Flip", default, (3.0f, 2)).TapOnly();
        flip.Node.Add<SortGroup>().Ordered(TouchWords.UsualOrder + 8);
        pan.Cue("SFX_Cooking_LV024_PanOn", () => hob.OpenStove.IsShown ? hob.OpenStove : null);

        for (var i = 0; i < Balls; i++)
        {
            var plate = area.DropTarget("BreadPlate", at: (-3.4f + 3.4f * i, -7.3f), accepts: CookedKey, order: UnderThings,
                name: $"Plate{i + 1}").Landing((0, 0.1f)).Bouncy().Sounding("SFX_Cooking_LV024_Dish");
            level.cookedPanCakeContainers.Add(plate);
        }

        // A bread let go on a full plate goes on to the next free one, which is also where its hand leads.
        var plates = level.cookedPanCakeContainers;
        InteractContainer? FreePlate() => plates.FirstOrDefault(plate => !plate.IsDone);
        foreach (var plate in plates)
            plate.PassingOn(FreePlate);

        for (var i = 0; i < Balls; i++)
        {
            var ball = area.Draggable<ContactToCatchObj>("DoughBall", key: BallKey, order: TouchWords.UsualOrder + i,
                name: $"Ball{i + 1}");
            (ball.checkPoint, ball.container, ball.checkDistance) = (ball.Node.Child("Tip"), ball.Node.Child("Load"), 1.1f);
            ball.States("DoughBallFloured", "FlatbreadRaw");
            ball.Node.Skeleton("Skeleton", RollingRig(), order: 2).Hidden();
            ball.Node.Sprite("FlatbreadCooked", order: 3, name: "CookedSide").Node.Hidden();
            ball.AddContactObj(flourDust);
            ball.Node.Active = false;
            level.doughSmalls.Add(ball);
        }

        level.rolling = pin.Rubs(null, goal: 3, StrokeUnit.Time, slowest: 2.5f);
        area.Cue("SFX_Cooking_LV024_Roll", () => level.rolling.IsStroking ? level.rolling : null);

        var balls = level.doughSmalls;
        foreach (var ball in balls)
        {
            Nudge(area, ball, flourDust, () => ball.Interactable && ball.StateIndex == 0 && ball.Node.IsShown && !board.IsDone
                && balls.FirstOrDefault(other => other.Interactable && other.StateIndex == 0) == ball, taken: 0);
            Nudge(area, ball, board, () => ball.Interactable && ball.StateIndex == 1 && !board.IsDone && board.Interactable,
                taken: 1);
            Nudge(area, ball, panPlace, () => ball.Interactable && ball.StateIndex == 2 && ball.Container == board
                && panPlace.Interactable && !hob.Switch.Interactable, taken: 2);
            // A bread let go astray comes back to the pan without it, and still wants a plate.
            foreach (var plate in plates)
                Nudge(area, ball, plate, () => ball.Interactable && ball.Key == CookedKey
                    && (ball.Container is not { } on || !plates.Contains(on)) && FreePlate() == plate,
                    carrying: "FlatbreadCooked");
        }

        // The pin lies across the board and rolls to and fro over the ball, away from the cook and back. The hand carries
        // it: a bare hand going to and fro reads as rubbing the ball with the finger.
        Node Roll(string name, float y) => board.Node.Child(name, (0, y));
        stage.DragHint(pin, board).Carrying(pin).RubbingThrough([Roll("RollAway", RollReach), Roll("RollBack", -RollReach),
                Roll("RollAwayAgain", RollReach), Roll("RollHome", -RollReach), board.Node])
            .Prompting(() => board.InteractObj is { StateIndex: 1 } && level.rolling.Enabled, Hesitation);
        Poke(area, hob.Switch, () => hob.Switch.Interactable && board.InteractObj is { StateIndex: 2 });
        Poke(area, flip, () => flip.Interactable);
    }

    /// <summary>
    /// The ball flattens out into a round under the pin, which shows round the pin's barrel from the first strokes on and
    /// grows with each.
    /// </summary>
    private static Rig RollingRig() =>
        new Rig().Part("Dough", sprite: "DoughBallFloured").Part("Sheet", sprite: "FlatbreadRaw", scale: 0.45f)
            .Animation("aniPlay", 3).Stretch("Dough", (2.4f, 0, 0)).Stretch("Sheet", (3, 2.22f, 2.22f));

    private static void Serving(Level24 level, Node stage)
    {
        stage.Sprite("Place_Cloth", at: (0, -1.2f), order: UnderThings - 10, scale: 1.4f);
        var plate = stage.Child("Plate", (0, -1.2f));
        plate.Sprite("ServingPlate", order: UnderThings);
        var curry = level.finalCurry = plate.Child("Curry", (1.1f, 0.2f));
        curry.Sprite("CurryOnPlate", order: UnderThings + 4);
        curry.Hidden();
        // The ladle pours wherever over the plate it is let go, and the curry goes to its side of the plate.
        level.plateForCurry = plate.Area("ForCurry", default, (5.6f, 3.6f)).Node;

        var pot = stage.Child("CurryPot", (-2.2f, 4.3f));
        pot.Sprite("Kit_Pot", order: 0, scale: 0.7f);
        pot.Sprite("CurryDone", at: (0, 0.35f), order: 2, scale: 0.78f);
        pot.Sprite("Kit_PotFront", order: 10, scale: 0.7f);
        pot.Steam(at: (0, 1), width: 2);

        // The ladle comes to the finger by its handle, all of it in view, so that the hand is seen to take it.
        var ladle = level.finalSpoon = stage.Scoop("Ladle", at: (3.3f, -5.9f), tip: (-0.9f, 1.0f), reach: 1.1f);
        level.spoonCurry = ladle.checkPoint.Sprite("LadleCurry", order: 2).Node.Hidden();
        ladle.AddContactObj(pot);

        var basket = stage.Child("Basket", (3.0f, 4.0f));
        basket.Sprite("BreadBasket", order: UnderThings);
        (string Sprite, string Key, Vec2 From, Vec2 To, float Angle)[] toppings =
        [
            ("FlatbreadCooked", BreadKey, (2.4f, 4.2f), (-1.6f, 0.5f), 20),
            ("FlatbreadCooked", BreadKey, (3.0f, 4.0f), (-1.1f, -0.4f), -10),
            ("FlatbreadCooked", BreadKey, (3.6f, 4.2f), (-1.9f, -0.6f), 40),
            ("LemonWedges", "Lemon", (-3.8f, -6.6f), (0.6f, -1.3f), 0),
            ("CorianderSprig", "Herb", (-1.6f, -7.0f), (1.8f, 0.9f), 0),
        ];
        List<(InteractObject Food, InteractContainer Place)> served = [];
        foreach (var (sprite, key, from, to, angle) in toppings)
        {
            // The breads lie on one another in the basket; the one served first lies on top, where its hand starts.
            var food = stage.Draggable(sprite, at: from, key: key, order: TouchWords.UsualOrder + toppings.Length - served.Count,
                name: $"{key}{level.finalContainers.Count}");
            var place = plate.DropZone($"For{food.Node.Name}", default, (5.6f, 3.6f), key, order: UnderThings + 6)
                .Landing(to, angle: angle).Sounding("SFX_Cooking_LV024_Serve");
            level.finalContainers.Add(place);
            served.Add((food, place));
        }

        // The curry first, then each food in turn, to the first free place for it.
        foreach (var (food, place) in served)
            Nudge(stage, food, place, () => curry.Active && food.Interactable && food.Container is null
                && served.First(next => next.Food.Interactable && next.Food.Container is null).Food == food);

        level.finalCompleteParticle = stage.Confetti(at: (0, 1)).Node.Hidden();
        stage.Sparkles(at: (0, -1)).Node.Hidden();
        var tracks = level.sequencerController;
        tracks.Add("Complete").Sound("SFX_Tips_LV024_Done").Squash(plate, 0.12f, 0.5f).Wait(0.6f);

        Nudge(stage, ladle, pot, () => ladle.Interactable && !level.spoonCurry.IsShown && !curry.Active);
        Nudge(stage, ladle, curry, () => ladle.Interactable && level.spoonCurry.IsShown);
    }
}
