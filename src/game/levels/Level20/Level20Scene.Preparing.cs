/*
 * Builds the preparing stage: the tray with its nine dishes, the basin, grater, clam board and
 * mortars, and the foods themselves. The Foods table drives it all, and its order is shared by the
 * dishes, the raw foods and the hints, so Tray must have filled foodPlaceContainers before
 * Preparing runs. Keys decide what fits where: a food starts with a key for its tool and gets the
 * key of its dish once it is ready. Hints comes last, because it needs every place and food
 * already made.
 */
namespace Game.Levels;

internal static partial class Level20Scene
{
    /// <summary>
    /// One key is shared by all dirty foods and one by all foods to grate, so any washing spot
    /// takes any dirty food.
    /// </summary>
    private const string DirtyKey = "Lv20_Dirty", ToGrateKey = "Lv20_ToGrate", ChilliKey = "Lv20_Chilli";
    /// <summary>
    /// Food in the water is drawn at 4, between the basin's back at -6 and its front at 14, so it
    /// looks sunk in the tub.
    /// </summary>
    private const int BasinOrder = -6, InBasin = 4, BasinRim = 14;
    private const float GrateTime = 1.4f, OnDish = 0.72f;

    /// <summary>The nine foods in the order they lie on the tray, and how each is made ready.</summary>
    private static readonly (string Name, Prep Prep, string Key)[] Foods =
    [
        ("ShrimpHeads", Prep.Wash, "Lv20_ShrimpHead"),
        ("Clam", Prep.Wash, Level20.ClamCutKey),
        ("Tomato", Prep.Wash, "Lv20_Tomato"),
        ("Mushroom", Prep.Wash, "Lv20_Mushroom"),
        ("Lemongrass", Prep.Wash, "Lv20_Lemongrass"),
        ("Garlic", Prep.Grate, "Lv20_GarlicPaste"),
        ("Ginger", Prep.Grate, "Lv20_GingerPaste"),
        ("Shallot", Prep.Grate, "Lv20_ShallotPaste"),
        ("Chilli", Prep.Pound, Level20.ChiliCutKey),
    ];

    /// <summary>
    /// Washing swaps the dirty food for a separate clean object, while grating and pounding change
    /// the look and key of the same object.
    /// </summary>
    private enum Prep
    {
        Wash,
        Grate,
        Pound,
    }

    /// <summary>The long tray along the bottom, a dish for each food; it stays while the first three stages slide by.</summary>
    private static Node Tray(Level20 level)
    {
        var tray = level.Node.Child("Tray", (0, -7.75f));
        tray.Sprite("Tray", order: TrayOrder);
        for (var i = 0; i < Foods.Length; i++)
        {
            // Five dishes fill the upper row and four the lower. Index 6 gives row 1, column 1,
            // which is x = -3.15 + 2.1 = -1.05 and y = -0.95.
            var (row, column) = i < 5 ? (0, i) : (1, i - 5);
            Vec2 at = row == 0 ? (-4.2f + 2.1f * column, 0.8f) : (-3.15f + 2.1f * column, -0.95f);
            // A dish accepts the finished key only, so a food that is still raw does not match it.
            var dish = tray.DropTarget("Kit_Plate", at, Foods[i].Key, order: TrayOrder + 2, scale: 0.52f,
                name: $"DishFor{Foods[i].Name}").Landing((0, 0.12f), scale: OnDish).Bouncy().Sounding("SFX_Cooking_LV020_Dish");
            level.foodPlaceContainers.Add(dish);
        }

        return tray;
    }

    private static void Preparing(Level20 level, Node stage, Node tray)
    {
        const float Edge = 2.6f;
        Room(stage, Edge);
        stage.Sprite("Place_Shelf", at: (2.9f, 5.4f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.9f, 5.65f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Plant", at: (4.5f, Edge + 0.8f), order: AtEdge, scale: 0.7f);

        var basin = Basin(level, stage, at: (-2.55f, 0.75f));
        var grater = level.grindStone = stage.DropTarget("Grater", at: (2.85f, 1.1f), ToGrateKey)
            .Landing((0, 0.25f), scale: 0.9f).Sounding("SFX_Cooking_LV020_Grate");
        var board = level.choppingBoardContainer = stage.DropTarget("ClamBoard", at: (2.75f, -1.75f), Level20.ClamCleanKey)
            .Landing((0, 0.15f), scale: 1.1f).Lending().Sounding("SFX_Cooking_LV020_Board");
        var mortar = Mortar(level, stage, at: (-3.3f, -3.1f));
        // It has the same key as the real mortar but is closed; WirePreparing answers a failed
        // binding here with a broken heart.
        level.wrongMortar = stage.DropTarget("MortarFull", at: (-0.35f, -3.3f), ChilliKey, order: 2).Closed();
        stage.Sprite("MortarFullFront", at: (-0.35f, -3.3f), order: BasinRim);
        stage.Sprite("Place_RoundMat", at: (2.75f, -4.3f), order: UnderThings, scale: 0.6f);
        stage.Sprite("Limes", at: (2.75f, -4.2f), order: UnderThings + 1);

        // rawFoods has an entry for each row of Foods, but washes only for the washed ones, so the
        // two lists cannot share an index.
        var (washes, rawFoods) = (new List<WashStep>(), new List<InteractObject>());
        InteractObject? clam = null;
        for (var i = 0; i < Foods.Length; i++)
        {
            var (name, prep, key) = Foods[i];
            var dish = level.foodPlaceContainers[i];
            InteractObject raw;
            switch (prep)
            {
                case Prep.Wash:
                    raw = OnTray(dish, $"{name}Dirty", DirtyKey, name: $"{name}Dirty");
                    // The clean clam does not get its dish's key yet. OnBoard gives it ClamCutKey
                    // after the third tap, and until then it fits the board and not the dish.
                    var clean = stage.Draggable(name, default, name == "Clam" ? Level20.ClamCleanKey : key, name: name);
                    // States are numbered from 1 after the first look: frying switches to 1, and
                    // the strained look must stay fourth to match HeadsInStrainer.
                    if (name == "ShrimpHeads")
                        clean.States("ShrimpHeadsFried", "ShrimpHeadsFried", "ShrimpHeadsFried", "ShrimpHeadsStrained");
                    if (name == "Clam")
                    {
                        (clam = clean).States("ClamOpen").clickSound = "SFX_Cooking_LV020_ClamTap";
                        clean.OnSwitch += state =>
                        {
                            // OnBoard also switches the clam to state 0 when it is laid down,
                            // which should make no opening sound.
                            if (state == 1)
                                InteractUtil.PlaySound("SFX_Cooking_LV020_ClamOpen");
                        };
                    }

                    Homeward(clean);
                    washes.Add(raw.WashesInto(clean));
                    break;
                case Prep.Grate:
                    raw = OnTray(dish, name, ToGrateKey, name: name).States($"{name}Paste");
                    break;
                default:
                    // The whole chilli is repeated as state 1 so that the pounded look is state 2,
                    // the value of ChilliPounded.
                    raw = OnTray(dish, name, ChilliKey, name: name).States(name, "ChilliPounded");
                    break;
            }

            rawFoods.Add(raw);
        }

        GrateOnBind(grater, stage);
        // The clam is surely set by now, as Foods has a row of that name with Prep.Wash.
        Hints(level, stage, (basin, grater, board, mortar), rawFoods, washes, clam!);
    }

    /// <summary>A food that starts on its dish on the tray, and goes back there whenever it is let go.</summary>
    private static InteractObject OnTray(InteractContainer dish, string sprite, string key, string name)
    {
        // Placed at the dish's landing point and at its landing scale, so a raw food lies just as
        // a finished one will.
        var food = dish.AdsorbTrans.Parent!.Draggable(sprite, dish.AdsorbTrans.LocalXY, key, name: name);
        food.Node.Scale = Vec3.All(OnDish);
        food.resetParent = true;
        return food;
    }

    /// <summary>A food that, once on a dish, returns to that dish and not to where it was made ready.</summary>
    private static void Homeward(InteractObject food) => food.resetParent = true;

    /// <summary>A tub of water under a running tap, with a place in it for each food to wash.</summary>
    private static Node Basin(Level20 level, Node stage, Vec2 at)
    {
        var basin = stage.Child("Basin", at);
        basin.Sprite("Basin", order: BasinOrder);
        basin.Sprite("BasinWater", at: (0, 0.1f), order: BasinOrder + 1);
        basin.Sprite("BasinFront", order: BasinRim);
        basin.Sprite("Kit_Tap", at: (-0.2f, 3.1f), order: BasinOrder - 1);
        var stream = basin.Sprite("Kit_TapStream", at: (-0.2f, 3.1f), order: BasinOrder).Tinted(Water);
        stream.Node.Scale = (1, 0.95f, 1);
        basin.Bubbles(at: (-0.2f, 0.4f), width: 0.8f, order: BasinOrder + 2);
        // Created stopped; WirePreparing plays it at each wash.
        level.washParticle = basin.Splash(at: (0, 0.3f), color: Water, order: BasinRim + 1).Stopped().Node;
        Vec2[] spots = [(-1.5f, 0.35f), (0.45f, 0.45f), (1.6f, 0.05f), (-0.55f, -0.25f), (1.0f, -0.55f)];
        foreach (var spot in spots)
        {
            // The five areas cover the same 5.2 by 2.8 of water, so a food may be dropped anywhere
            // in it, while each keeps its own landing point. The area sits at (0, 0.1), which is
            // subtracted to make the point local: (1.6, 0.05) becomes (1.6, -0.05).
            var place = basin.Area($"Spot{level.washContainers.Count}", (0, 0.1f), (5.2f, 2.8f))
                .AsDropZone<WashContainer>(DirtyKey, InBasin).Landing(spot - (0, 0.1f));
            (place.containerType, place.range, place.soundKey) = (ContainerType.Wash, 0.12f, "SFX_Cooking_LV020_Splash");
            level.washContainers.Add(place);
        }

        return basin;
    }

    /// <summary>A stone mortar whose pestle rests in it, and a rig of the pestle pounding.</summary>
    private static InteractContainer Mortar(Level20 level, Node stage, Vec2 at)
    {
        var node = stage.Child("MortarPlace", at);
        var mortar = level.mortar = node.DropTarget("Mortar", default, ChilliKey, order: 2).Landing((0, 0.35f), scale: 0.9f)
            .Sounding("SFX_Cooking_LV020_Pound");
        node.Sprite("MortarFront", order: BasinRim);
        level.mortarHammer = node.Sprite("Pestle", at: (0.75f, 0.9f), order: BasinRim + 1, angle: -25).Node;
        // Pound shows this rig and hides the resting pestle, then swaps them back, so that only
        // one pestle is seen at a time.
        level.mortarSkeleton = node.Skeleton("Pounding", PoundingRig(), at: (0, 0.35f), order: BasinRim + 1).Hidden();
        return mortar;
    }

    /// <summary>
    /// The length of 1.8 equals PoundTime, the length of the vibration in Pound. The pestle strikes
    /// six times, 0.3 apart from 0.15 to 1.65, and the bits appear after the first blow and pulse
    /// six times.
    /// </summary>
    private static Rig PoundingRig() => new Rig()
        .Part("Bits", at: (0, 0.05f), sprite: "ChilliBits", hidden: true)
        .Part("Pestle", at: (0.1f, 1.1f), sprite: "Pestle", turn: -10)
        .Animation("aniPlay", 1.8f).Show("Bits", 0.3f, 1.8f).Pulse("Bits", (0.1f, 0.1f), times: 6)
            .Move("Pestle", (0.15f, 0, -0.55f), (0.3f, 0, 0), (0.45f, 0, -0.55f), (0.6f, 0, 0), (0.75f, 0, -0.55f), (0.9f, 0, 0),
                (1.05f, 0, -0.55f), (1.2f, 0, 0), (1.35f, 0, -0.55f), (1.5f, 0, 0), (1.65f, 0, -0.55f), (1.8f, 0, 0))
            .Sway("Pestle", 6, times: 3);

    /// <summary>A food on the grater is rubbed to and fro until it is a paste, which can then be taken to its dish.</summary>
    private static void GrateOnBind(InteractContainer grater, Node stage)
    {
        var shreds = grater.Node.Crumbs(at: (0, 0.2f), color: Color.Hex("#F3E2B3"), order: BasinRim).Stopped();
        grater.Bind += food =>
        {
            // Found by node name, so the name given in OnTray must equal the name in Foods;
            // without a match the key would be null.
            var paste = Array.Find(Foods, each => each.Name == food.Node.Name).Key;
            var look = food.Look().Node;
            shreds.Play();
            InteractUtil.PlaySound("SFX_Cooking_LV020_Grate");
            // Only the look is moved, not the food's own node. Eight strokes of 1.4 / 8 = 0.175
            // fill GrateTime, and an even number brings the look back to where it began.
            look.MoveLocalXTo(look.LocalXY.X + 0.35f, GrateTime / 8).Eased(Ease.InOutSine).Yoyo(8).Then(() =>
            {
                food.SwitchState(1);
                // The key changes only after the rubbing, so the food does not match its dish
                // before it is paste.
                food.Key = paste;
                food.Interactable = true;
                InteractUtil.QBounce(food);
            });
        };
    }

    // Each food in its turn: the hand shows its next move, and the tray's next dish only when that food is ready.
    private static void Hints(Level20 level, Node stage,
        (Node Basin, InteractContainer Grater, InteractContainer Board, InteractContainer Mortar) places,
        List<InteractObject> rawFoods, List<WashStep> washes, InteractObject clam)
    {
        var (basin, grater, board, mortar) = places;
        var dishes = level.foodPlaceContainers;
        // The first dish still unfilled decides whose turn it is. When all are filled this gives
        // -1, which matches no food, and the hints stop.
        int Turn() => dishes.FindIndex(dish => !dish.IsDone);
        InteractContainer? FreeSpot() => level.washContainers.Find(spot => !spot.IsDone);
        var washIndex = 0;
        for (var i = 0; i < Foods.Length; i++)
        {
            // The conditions below run long after the loop, and a for loop has a single i for all
            // its rounds, so each round needs its own copy.
            var (index, raw, dish) = (i, rawFoods[i], dishes[i]);
            bool Mine() => Turn() == index && !Global.BlockInteract;
            switch (Foods[i].Prep)
            {
                case Prep.Wash:
                    var wash = washes[washIndex++];
                    var clean = wash.CleanInteractObj;
                    // Also needs a free spot, since the hand should not point at a basin that is
                    // full.
                    Nudge(stage, raw, basin, () => Mine() && raw.Container is null && !wash.IsClean && FreeSpot() is not null);
                    if (clean == clam)
                    {
                        // The clam has two extra moves before its dish, to the board and then the
                        // taps. Both end when its key changes from ClamCleanKey to ClamCutKey.
                        Nudge(stage, clam, board, () => Mine() && wash.IsClean && clam.Key == Level20.ClamCleanKey
                            && clam.Container is null && clam.Interactable);
                        stage.TapHint(clam).Prompting(() => Mine() && clam.Container == board
                            && clam.Key == Level20.ClamCleanKey, Hesitation);
                    }

                    // The key test holds the clam back until it is open; the other washed foods
                    // carry their final key from the start.
                    Nudge(stage, clean, dish, () => Mine() && wash.IsClean && clean.Key == Foods[index].Key
                        && clean.Container != dish && clean.Interactable);
                    break;
                case Prep.Grate:
                    // The key tells the two hints apart: ToGrateKey points to the grater, and the
                    // paste key, set when the rubbing ends, points to the dish.
                    Nudge(stage, raw, grater, () => Mine() && raw.Key == ToGrateKey && !grater.IsDone);
                    Nudge(stage, raw, dish, () => Mine() && raw.Key == Foods[index].Key && raw.Interactable);
                    break;
                default:
                    Nudge(stage, raw, mortar, () => Mine() && raw.Key == ChilliKey && !mortar.IsDone);
                    // Pound sets the new key after its animation, so the hand does not point to
                    // the dish while the pestle is still at work.
                    Nudge(stage, raw, dish, () => Mine() && raw.Key == Foods[index].Key && raw.Interactable);
                    break;
            }
        }
    }
}
