namespace Game.Levels;

internal static partial class Level12Scene
{
    private const int Peanuts = 14;
    private static readonly Vec2 PlantAt = (-1, -1.6f);

    /// <summary>How far the plant rises out of the soil.</summary>
    private const float PlantRise = 3.2f;

    /// <summary>The plant's size, the middle of its peanuts below its stem, and how far above its foot it is taken.</summary>
    private const float PlantScale = 1.3f, HandleAbove = 1.2f;

    /// <summary>Seconds after a flick before the hand shows the next one.</summary>
    private const float FlickPatience = 0.5f;

    // The peanut patch: pull the plant up, then flick its peanuts one by one into the sack.
    private static void Field(Level12 level, Node stage)
    {
        stage.Sprite("FieldSky", order: -100);
        stage.Sprite("FieldGround", at: (0, -3.4f), order: -90);
        stage.Sprite("Shed", at: (2.5f, 3.9f), order: -85, scale: 0.75f);
        // Put away by the shed, behind the fence: the patch is not watered, so nothing in reach reads as a can to take.
        stage.Sprite("WateringCan", at: (0.6f, 3.3f), order: -84, scale: 0.45f);
        stage.Sprite("Fence", at: (0, 2.9f), order: -80);
        stage.Sprite("FlowerBed", at: (0, 1.7f), order: -75);
        stage.Sprite("PlantNeighbour", at: (-3.9f, 1.9f), order: -70, scale: 0.7f);
        stage.Sprite("PlantNeighbour", at: (3.9f, 2.3f), order: -70, scale: 0.6f);
        stage.Sprite("Kit_WoodenTray", at: (3.2f, -7.9f), order: UnderThings, scale: 0.7f).Tinted(Color.Hex("#E9D3B0"));
        stage.Sprite("Stones", at: (-4.2f, -4.2f), order: UnderThings, scale: 0.8f);
        stage.Sprite("Stones", at: (3.9f, -2.6f), order: UnderThings, scale: 0.6f);

        var plant = level.peanutAnim =
            stage.Skeleton("Plant", PlantRig(), at: PlantAt, order: 10, scale: PlantScale, play: "aniIdle");
        stage.Sprite("SoilMound", at: PlantAt + (0, -1.9f), order: 30, scale: 1.35f);
        var pods = plant.Follower("Plant");
        for (var i = 0; i < Peanuts; i++)
        {
            var angle = 205 + 130f * i / (Peanuts - 1);
            var at = Vec2.FromAngle(angle) * new Vec2(0.95f, 0.45f) + (0, -1.35f + 0.15f * (i % 3));
            level.peanuts.Add(pods.Sprite("Peanut", at, order: 20, angle: angle + 90).Node);
        }

        level.peanutObj = stage.Handle("PlantHandle", at: PlantAt + (0, HandleAbove), size: (3.4f, 4.4f), order: 40);
        level.peanutObj.SetLimitX((PlantAt.X, PlantAt.X));
        level.peanutObj.SetLimitY((PlantAt.Y + HandleAbove, PlantAt.Y + HandleAbove));
        level.peanutObj.beginDragSound = null;
        level.flick = level.peanutObj.Flicks(threshold: 5);
        // A slow drag towards the sack sends a peanut as surely as a quick flick does.
        level.flick.reach = 80;
        level.soilParticle = stage.Dust(at: PlantAt + (0, -0.4f), Soil).Hidden().Node;

        level.uiTrs = stage.WorldCanvas("PullBar", at: (0, 5.6f), size: (720, 100), order: 60).Hidden().Node;
        level.uiBg = level.uiTrs.Bar(default, (700, 84));
        level.uiBg.FillAmount = 0;

        var bag = level.bag002 = stage.Child("Bag", at: (3.2f, -6.6f));
        bag.Sprite("Sack", order: 14);
        bag.Sprite("SackFront", order: 40);
        for (var i = 0; i < Peanuts; i++)
        {
            var marker = bag.Child($"Landing{i}", at: (-0.9f + 0.36f * (i % 6), 0.55f + 0.22f * (i / 6)));
            marker.LocalAngle = 40 * i;
            level.peanutsEndTrs.Add(marker);
        }

        level.heartPos = bag.Child("Heart", at: (0, 2.2f));

        // The hand pulls as far as the plant needs, a virtual pixel being a hundredth of a unit, and a little more.
        var grip = level.peanutObj.Node.LocalXY;
        var above = stage.Child("PullTo", at: grip + (0, level.endPosY / 100 + 0.4f));
        Nudge(stage, level.peanutObj, above, () => !level.PlantIsOut && level.StageIndex == 1);
        // Once the plant is up, the hand takes the next peanut still hanging from the roots to the sack, and comes
        // back for the one after it as soon as the last has gone: one drag sends one peanut, and all of them must go.
        // Its start belongs to the plant, which is what the press takes.
        var hanging = level.peanutObj.Node.Child("Hanging");
        Nudge(stage, hanging, bag, () => level.PlantIsOut && level.PeanutsFlicked < Peanuts && level.flick.Enabled
            && OnNextPeanut(hanging, level), after: FlickPatience, carrying: "Peanut");
    }

    /// <summary>Puts the flick's start on a peanut still hanging; the hand reads it afresh at every cycle.</summary>
    private static bool OnNextPeanut(Node start, Level12 level)
    {
        start.Position = level.NextPeanut.Position;
        return true;
    }

    /// <summary>The plant with its roots; it sways, shudders while pulled, and rises out with the peanuts hanging.</summary>
    private static Rig PlantRig() => new Rig()
        .Bone("Plant")
        .Part("PlantRoots", at: (0, -0.9f), on: "Plant")
        .Part("PlantLeaves", at: (0, 1.3f), on: "Plant")
        .Animation("aniIdle", 2).Sway("PlantLeaves", 3)
        .Animation("aniPlay", 0.4f).Sway("PlantLeaves", 6, times: 2).Bob("Plant", (0.03f, 0.12f), times: 2)
        .Animation("aniEnter", 0.6f).Move("Plant", (0, 0, 0), (0.6f, 0, PlantRise, Ease.OutBack))
        .Animation("aniStop", 2).Move("Plant", (0, 0, PlantRise)).Sway("PlantLeaves", 4).Sway("Plant", 2);

    // The sink by the back door: wash the peanuts in the basin, then tip them into the basket.
    private static void Washing(Level12 level, Node stage)
    {
        Kitchen(stage, edge: 3.4f, wall: "Place_BlueTiles", top: "Place_Birch");
        stage.Sprite("Place_Towel", at: (4.3f, 5.1f), order: OnWall);
        stage.Sprite("Place_Crock", at: (0.9f, 3.7f), order: AtEdge, scale: 0.75f);
        stage.Sprite("Place_Plant", at: (-4.5f, 3.7f), order: AtEdge, scale: 0.65f);
        stage.Sprite("DishRack", at: (3.6f, 0.6f), order: UnderThings, scale: 0.9f);
        stage.Sprite("SoapDish", at: (3.9f, -1.6f), order: UnderThings, scale: 0.8f);
        stage.Sprite("Place_Mat", at: (-2.4f, -6.5f), order: UnderThings - 1, scale: 0.6f);
        var basin = level.washingBasin = stage.DropTarget("Basin", at: (-1.3f, 0.4f), accepts: "Peanuts")
            .Landing((0, 0.25f)).Sounding("SFX_Cooking_LV012_Splash");
        basin.Node.Sprite("BasinWater", order: 1);
        basin.Node.Sprite("BasinFront", order: 30);
        basin.Node.Bubbles(at: (0, 0.3f), width: 3).Hidden().With(bubbles => basin.Bind += _ => bubbles.Node.Active = true);

        level.basket = stage.DropTarget("Basket", at: (2.4f, -4.6f), accepts: "Peanuts").Landing((0, 0.3f)).Scolding()
            .Closed();
        level.basket.Node.Sprite("BasketFront", order: 30);
        level.heartPos2 = level.basket.Node.Child("Heart", at: (0, 1.6f));

        var pile = level.peanutPile = stage.Draggable("PeanutsMuddy", at: (-2.6f, -6.2f), key: "Peanuts");
        level.peanut016 = pile.Look();
        level.peanut017 = pile.Node.Sprite("PeanutsClean", order: 1).Faded();

        Nudge(stage, pile, basin, () => basin.Interactable && pile.Container is null);
        Nudge(stage, pile, level.basket, () => level.basket.Interactable && pile.Interactable && pile.Container == basin);
    }
}
