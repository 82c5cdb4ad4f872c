namespace Game.Levels;

internal static partial class Level24Scene
{
    private const string TurmericKey = "Turmeric", GroundKey = "TurmericCutOff", BonedKey = "LV24_ChickenLegNoBone";
    private const string MarinatedKey = "MarinatedChicken", OilKey = "Oil";
    private const int Pieces = 7;

    /// <summary>The looks of the ground root, a paste on its dish, and of the boned leg.</summary>
    private const int GroundLook = 1, BonedLook = 1;
    private const float TrayAside = 8, GrindRadius = 0.9f, RimFlat = 0.6f, LongTrip = 1.8f;

    /// <summary>Across the worktop, the middle of the clear way between the chopping board and the mortar.</summary>
    private const float Gap = 0.45f;

    /// <summary>The height of the way along the worktop, between its edge and the tray of dishes.</summary>
    private const float Lane = 0.3f;
    private const int GrindPoints = 12;
    private static readonly Vec2 MortarAt = (2.8f, -2.9f), PestleAt = (0.5f, 1.2f);
    private const float PestleTurn = -20;

    private static readonly string[] TrayFoods = [GroundKey, "Garlic", "Chillies", BonedKey];
    private static readonly string[] TrayGhosts = ["TurmericPasteHeap", "GarlicCloves", "GreenChillies", "ChickenLegBoned"];

    private static void Preparing(Level24 level, Node stage)
    {
        // The tray of prepared foods stays up on the worktop while the frying comes in below it. It stands on a shelf
        // that reaches in from the right, so that its slide to the side once the chicken is in takes it clear away.
        var tray = stage.Child("TrayShelf", (TrayAside, 0)).Child("Tray", (-TrayAside, 1.3f));
        tray.Sprite("Kit_WoodenTray", order: UnderThings, scale: 1.45f).Node.Scale = (2.1f, 1.1f, 1);
        for (var i = 0; i < TrayFoods.Length; i++)
        {
            var dish = tray.DropTarget("Dish", at: (-3.75f + 2.5f * i, 0), accepts: TrayFoods[i], order: UnderThings + 2,
                name: $"Dish{i}").Landing((0, 0.1f), scale: 0.8f).Sounding("SFX_Cooking_LV024_Dish");
            // Each dish shows faintly what goes on it; the paste, being on a dish of its own, by its heap alone and a
            // little stronger, so that its orange shows on the white.
            var ghost = dish.Ghost(TrayGhosts[i], scale: i == 0 ? 0.6f : 1, order: UnderThings + 3);
            if (i == 0)
                ghost.Alpha = 0.45f;
            level.cutOffFoodContainers.Add(dish);
        }

        var bench = stage.Child("Bench");
        Mortar(level, bench);
        Chicken(level, bench);
        var garlic = bench.Draggable("GarlicCloves", at: (0.45f, -7.3f), key: "Garlic");
        var chillies = bench.Draggable("GreenChillies", at: (2.3f, -7.4f), key: "Chillies");
        level.sequencerController.Add("Stage1to2").Wait(0.6f).Sound(SlideSound)
            .MoveX(bench, Offstage, SlideTime, Ease.InOutQuad).With.MoveX(level.stage2, 0, SlideTime, Ease.InOutQuad);

        var dishes = level.cutOffFoodContainers;
        NotForGrinding(level, bench, dishes);
        // The garlic and the chillies go up between the board and the mortar, where a finger let go early drops nothing
        // on the chicken or into the mortar, and over the worktop's edge to their dishes.
        var (below, above) = (bench.Child("GapBelow", (Gap, -5.0f)), bench.Child("GapAbove", (Gap, -1.2f)));
        stage.DragHint(garlic, above).Carrying(garlic).RubbingThrough([dishes[1].Node])
            .Prompting(() => !dishes[1].IsDone && dishes[0].IsDone, Hesitation);
        stage.DragHint(chillies, below).Carrying(chillies).RubbingThrough([above, dishes[2].Node])
            .Prompting(() => !dishes[2].IsDone && dishes[1].IsDone, Hesitation);
    }

    /// <summary>
    /// Garlic or chillies let go over the mortar go home, and the dish that they belong on shakes and swells to show where
    /// they go.
    /// </summary>
    private static void NotForGrinding(Level24 level, Node bench, List<InteractContainer> dishes)
    {
        var refusing = bench.DropZone("NotForGrinding", MortarAt + (0, 0.4f), (3.2f, 2.6f), "Garlic Chillies").Closed();
        foreach (var dish in dishes.Where(dish => dish.receiveKey is ["Garlic"] or ["Chillies"]))
        {
            var show = $"Show{dish.Node.Name}";
            level.sequencerController.Add(show).Sound("SFX_Cooking_LV024_Dish").Wiggle(dish, 14, 0.35f).Repeated(2)
                .With.Scale(dish, 1.15f, 0.35f).Scale(dish, 1, 0.25f);
            refusing.BindingFailed += food =>
            {
                if (!dish.IsDone && dish.ContainsKey(food.Key))
                    level.sequencerController.PlayTrack(show);
            };
        }
    }

    private static void Mortar(Level24 level, Node bench)
    {
        var at = MortarAt;
        var mortar = bench.Child("Mortar", at);
        var place = level.turmericContainer = mortar.DropTarget("MortarBowl", accepts: TurmericKey).Landing((0, 0.4f))
            .Sounding("SFX_Cooking_LV024_Plop");
        var grinding = level.turmericSkeleton = bench.Skeleton("Grinding", GrindingRig(), at: at, order: 2).Hidden();
        // The whole mortar as drawn takes the press, from the foot of its bowl to the top of the pestle.
        var handle = level.turmericSkeletonCtrl = bench.Handle("Pestle", at + (0, 0.65f), (3.9f, 4.6f)).TapOnly();
        handle.Node.Add<SortGroup>().Ordered(TouchWords.UsualOrder + 5);
        level.completeParticle1 = bench.Sparkles(at: at + (0, 0.5f)).Node.Hidden();

        // Ground, it is a paste on a dish, and in the mixing bowl the paste alone.
        var root = level.turmeric = bench.Draggable("Turmeric", at: (3.8f, -6.4f), key: TurmericKey)
            .States("TurmericPaste", "TurmericPasteHeap");
        bench.Cue("SFX_Cooking_LV024_Grind", () => grinding.Node.IsShown && grinding.Speed > 0 ? grinding.Speed : null);
        Nudge(bench, root, place, () => root.Key == TurmericKey && root.Interactable);
        // The pestle grinds while it is held: the hand presses it, rests a moment, and works it round the whole bowl.
        var round = mortar.Child("Round", (0, 0.6f));
        // Round the bowl's rim as the eye sees it, flattened, from its top and back there.
        Vec2 OnRim(int point) =>
            (0, 0.5f) + Vec2.FromAngle(90 - 360f * point / GrindPoints) * GrindRadius * new Vec2(1, RimFlat);
        var rim = Enumerable.Range(0, GrindPoints + 1).Select(point => mortar.Child($"Rim{point}", OnRim(point)));
        // The hand carries the pestle as it stands in the bowl, where the hand takes it.
        bench.DragHint(handle, round).Carrying("Pestle", PestleAt - handle.Node.LocalXY + at, angle: PestleTurn)
            .RubbingThrough(rim)
            .Prompting(() => grinding.Node.IsShown && handle.Interactable, Hesitation);
        // Ground, the root is carried as the paste that it has become.
        Nudge(bench, root, level.cutOffFoodContainers[0], () => root.Key == GroundKey && root.Container == place,
            taken: GroundLook);
    }

    /// <summary>The pestle goes round in the mortar while the root breaks into a golden paste.</summary>
    private static Rig GrindingRig()
    {
        var rig = new Rig().Part("Bowl", sprite: "MortarBowl").Part("Root", at: (0, 0.45f), sprite: "TurmericPieces")
            .Part("Paste", at: (0, 0.45f), sprite: "TurmericPasteHeap", scale: 0.2f).Part("Front", sprite: "MortarFront")
            .Part("PestleTool", at: PestleAt, sprite: "Pestle", turn: PestleTurn);
        rig.Animation("aniPlay", 3).Stretch("Root", (3, 0.1f, 0.1f)).Stretch("Paste", (3, 4, 4))
            .Move("PestleTool", (0.5f, -0.7f, -0.1f), (1, 0, 0.15f), (1.5f, 0.7f, -0.1f), (2, 0, -0.3f), (2.5f, -0.7f, -0.1f),
                (3, 0, 0))
            .Sway("PestleTool", 10, times: 6);
        return rig;
    }

    private static void Chicken(Level24 level, Node bench)
    {
        bench.Sprite("ChoppingBoard", at: (-2.3f, -3.3f), order: UnderThings);
        var leg = level.chickenLeg = bench.Draggable("ChickenLeg", at: (-2.12f, -2.8f), key: "ChickenLeg")
            .States("ChickenLegBoned", "ChickenLegBoned", "ChickenLeg");
        level.chickenLegSkeleton = leg.Node.Skeleton("Deboning", DeboningRig(), order: 6);
        var place = level.scissorsContainer = leg.Node.DropZone("ForScissors", default, (3.2f, 2.2f), "Scissors")
            .Landing((0.2f, 0.1f), angle: -30).Sounding("SFX_Cooking_LV024_Snip");
        var scissors = bench.Draggable("Scissors", at: (-3.9f, -6.6f), key: "Scissors");
        place.Bind += tool => tool.Node.Active = false;
        Nudge(bench, scissors, place, () => !place.IsDone && level.cutOffFoodContainers[2].IsDone);
        // The boned leg goes up off the board, along above the worktop's edge and up onto its dish: carried straight
        // there, it would pass over the mortar, which then reads as where it goes.
        var dish = level.cutOffFoodContainers[3].Node;
        var up = bench.Child("ChickenUp", (leg.Node.Position.X, Lane));
        var along = bench.Child("ChickenAlong", (dish.Position.X, Lane));
        bench.DragHint(leg, up).Carrying(leg, BonedLook).Through(along, dish)
            .Prompting(() => leg.Key == BonedKey && leg.Interactable, Hesitation);
    }

    /// <summary>The scissors snip along the leg and lift the bone out.</summary>
    private static Rig DeboningRig()
    {
        var rig = new Rig().Part("Bone", at: (0.1f, 0.1f), sprite: "ChickenBone", hidden: true)
            .Part("Blades", at: (-1.1f, 0.4f), sprite: "ScissorsOpen", turn: -20, hidden: true);
        rig.Animation("aniStart", 3.4f).Show("Blades", 0, 2.4f).Show("Bone", 0, 3.4f)
            .Move("Blades", (0.6f, 0.6f, -0.2f), (1.2f, 1.2f, 0), (1.8f, 1.8f, -0.2f), (2.4f, 2.4f, 0))
            .Frames("Blades", ["ScissorsOpen", "ScissorsShut"], times: 8)
            .Move("Bone", (2.4f, 0, 0), (3.4f, 2.6f, 2.4f)).Turn("Bone", (2.4f, 0), (3.4f, 120))
            .Fade("Bone", (2.8f, 1), (3.4f, 0));
        return rig;
    }

    private static void Frying(Level24 level, Node stage)
    {
        var tracks = level.sequencerController;
        var bowl = stage.Child("MixingBowl", (-2.7f, -3.3f));
        bowl.Sprite("Kit_GlassBowl", order: 0);
        bowl.Sprite("Kit_GlassBowlFront", order: CookwareWords.FrontWall + 4);
        string[] mixKeys = [GroundKey, BonedKey];
        foreach (var key in mixKeys)
            level.foodMixContainers.Add(bowl.DropZone($"For{key}", default, (3.6f, 3), key, order: 5)
                .Landing(key == GroundKey ? (0.6f, 0.2f) : (-0.3f, 0.1f), scale: 0.8f).Sounding("SFX_Cooking_LV024_Plop"));
        var marinated = level.chickenLegCutOff = bowl.Draggable("MarinatedChicken", at: (0, 0.2f), key: MarinatedKey,
            order: 6).Locked();
        marinated.Node.Active = false;
        level.mixPar = bowl.Sparkles(at: (0, 0.5f)).Node.Hidden();

        var hob = stage.Stove(at: (2.1f, -5.2f));
        hob.Node.Scale = Vec3.All(0.62f);
        level.potButton = hob.Switch;
        level.potButton.OnSwitch += state => (hob.CloseStove.Active, hob.OpenStove.Active) = (state == 0, state == 1);
        // The pan stands a little back on the burner, so that the near flames show below it once the hob is lit.
        var pan = stage.Child("Pan", hob.Node.LocalXY + Hob.PanAt * 0.62f + (0, 0.45f));
        pan.Sprite("Kit_Pan", order: 0, scale: 0.75f);
        pan.Sprite("Kit_PanFront", order: CookwareWords.FrontWall, scale: 0.75f);
        var oilInPan = pan.Sprite("Kit_PanFill", order: 1, scale: 0.75f).Tinted(OilGold);
        oilInPan.Alpha = 0;
        var inPan = level.potChickenLegContainer = pan.DropZone("ForChicken", default, (3.6f, 2.4f), MarinatedKey, order: 5)
            .Sounding("SFX_Cooking_LV024_Sizzle");
        var fried = pan.Child("Fried").Hidden();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = fried.Child($"Piece{i + 1}", (-0.85f + 0.55f * (i % 4) + 0.25f * (i / 4), 0.25f - 0.45f * (i / 4)));
            piece.Sprite(i % 2 == 0 ? "ChickenPiece" : "ChickenPiece2", order: 3 + i, scale: 0.8f);
            level.cookedChicken.Add(piece);
        }

        var sizzle = pan.Sizzle(at: (0, 0.3f), width: 2.6f).Node.Hidden();
        var steam = pan.Steam(at: (0, 0.6f), width: 2).Node.Hidden();

        var oil = level.oilBottle = Pourer(stage, "OilBottle", (4.3f, -0.8f), OilKey, OilGold, out level.oilSkeleton,
            out level.oilLiquid);
        level.oilBottleCover = oil.Node.Find("Pouring")!.Require<Skeleton>().Follower("Body", turns: true)
            .Sprite("OilCap", at: (0, Sprites.Get("OilBottle").Rect.Top), order: 3).Node;
        level.oilBottleContainer = pan.DropZone("ForOil", default, (3.8f, 2.6f), OilKey, order: 30).Landing((0.5f, 0))
            .Sounding(null);

        var newBowl = level.newBowl = stage.Child("NewBowl", (-2.7f, 12));
        newBowl.Sprite("Kit_Bowl", order: 0, scale: 0.9f);
        newBowl.Sprite("Kit_BowlFront", order: CookwareWords.FrontWall + 8, scale: 0.9f);
        var slots = level.cookedChickenContainer = newBowl.Child("Slots", (0, 0.1f));
        for (var i = 0; i < Pieces; i++)
            slots.Child($"Piece{i + 1}", (-0.75f + 0.5f * (i % 4) + 0.25f * (i / 4), 0.15f - 0.35f * (i / 4)));

        // The tongs are held at their tips: a piece is taken where the finger points, and hangs at the finger.
        var tongs = level.foodTongs = stage.Scoop("Tongs", at: (3.4f, -7.3f), tip: (-1.0f, -0.65f), reach: 1.2f);
        tongs.HeldAt(tongs.checkPoint.LocalXY).reachesAhead = true;
        // A piece goes into the bowl wherever it is let go over the bowl.
        level.bowlDrops.Add(slots);
        Vec2[] spread = [(-0.8f, 0), (0.8f, 0), (0, 0.6f), (0, -0.5f)];
        foreach (var at in spread)
            level.bowlDrops.Add(slots.Parent!.Child($"Drop{level.bowlDrops.Count}", slots.LocalXY + at));

        // The oil is brought out once the chicken is in the bowl: standing by the tray before, it hid the chicken's dish.
        oil.Node.Hidden();
        tracks.Add("MixTurmeric").Sound("SFX_Cooking_LV024_Mix").Wiggle(bowl, 8, 0.5f).Repeated(2)
            .Hide(level.turmeric).With.Hide(level.chickenLeg).With.Show(marinated).With.Show(oil).Squash(marinated)
            .With.Squash(oil).Wait(0.3f);
        tracks.Add("PourOil").Sound("SFX_Cooking_Common_PourOil").Fade(oilInPan, 1, 1.2f).Wait(0.4f)
            .Sound("SFX_Cooking_Common_PourOil_Stop");
        // The oil is put away as the chicken goes in.
        tracks.Add("CookChicken").Sound("SFX_Cooking_LV024_Fry").Show(sizzle).With.Show(steam)
            .With.MoveX(oil, Offstage, SlideTime, Ease.InOutQuad)
            .Shake(marinated, 0.05f, 1.2f).Hide(marinated).With.Show(fried).Call(level, nameof(level.PiecesFried))
            .Squash(fried, 0.1f, 0.4f).Wait(1.4f)
            .Hide(sizzle).Sound("SFX_Cooking_LV024_Fry_Stop");

        // From the tray down to the bowl is a long way: the hand takes its time over it.
        Nudge(stage, level.turmeric, level.foodMixContainers[0],
            () => level.CurrentStage == stage && !level.foodMixContainers[0].IsDone, taken: GroundLook)
            .With(it => it.dragTime = LongTrip);
        Nudge(stage, level.chickenLeg, level.foodMixContainers[1],
            () => level.foodMixContainers[0].IsDone && !level.foodMixContainers[1].IsDone, taken: BonedLook)
            .With(it => it.dragTime = LongTrip);
        Poke(stage, level.potButton, () => level.potButton.Interactable);
        Nudge(stage, oil, level.oilBottleContainer, () => level.oilBottleContainer.Interactable, carrying: "OilBottle");
        Nudge(stage, marinated, inPan, () => inPan.Interactable && !inPan.IsDone);
        // The hands take the tongs by their handles and bring the tips onto the piece and into the bowl.
        var handles = tongs.Look().Middle();
        // An empty pair is shown the whole trip in one drag: onto a piece, where it rests a moment as the tongs close on it,
        // and on to the bowl at a carrying pace: a hand that dashed on would read as a drag to the bowl.
        foreach (var piece in level.cookedChicken.ToList())
            Tongs(piece, () => tongs.Interactable && tongs.container.Children.Count == 0
                && tongs.contactObjects.Count > 0 && level.cookedChicken.FirstOrDefault() == piece).Through(piece, slots)
                .PickingUp(piece.Children[0].Require<SpriteRenderer>());
        Tongs(slots, () => tongs.Interactable && tongs.container.Children.Count > 0);

        // The picture of the tongs is laid from where the hand takes them.
        FingerTip Tongs(Actor to, Func<bool> when)
        {
            var hint = stage.DragHint(tongs, to);
            hint.defStartPos = handles;
            return hint.Carrying(tongs).Prompting(when, Hesitation);
        }
    }
}
