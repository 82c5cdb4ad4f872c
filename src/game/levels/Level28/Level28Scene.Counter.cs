namespace Game.Levels;

internal static partial class Level28Scene
{
    private const float CounterEdge = 1.4f, CatX = -1.8f, CatScale = 0.6f, CatsGap = 13;
    private static readonly Vec2 ChawanAt = (-2.1f, -0.9f), CupAt = (1.9f, -1.2f);
    private static readonly string[] Liquids = ["Milk", "CoconutMilk", "Cocoa", "Coffee"];
    private static readonly string[] LiquidLooks = ["MilkBottle", "CoconutCarton", "CocoaJug", "CoffeePot"];
    private static readonly string[] Solids = ["Strawberries", "RedBeans", "Mochi"];
    private static readonly string[] SolidLooks = ["StrawberryDish", "RedBeanDish", "MochiDish"];

    // The tea-house counter: two cats behind it, the bowl, kettle and whisk on the left, the cup and its fillings on the right.
    private static void Counter(Level28 level, Node stage)
    {
        stage.Counter(CounterEdge, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Noren", at: (0, 6.9f), order: OnWall + 4);
        stage.Sprite("Lantern", at: (-4.4f, 5.6f), order: OnWall + 3);
        stage.Sprite("Lantern", at: (4.4f, 5.4f), order: OnWall + 3, scale: 0.9f);
        stage.Sprite("TeaScroll", at: (3.4f, 3.4f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Cloth", at: (2.6f, -6.6f), order: UnderThings - 4, scale: 1.1f);
        Cats(level, stage);
        Matcha(level, stage);
        Cup(level, stage);
        Pantry(level, stage);
        DrinkHints(level, stage);
    }

    private static void Cats(Level28 level, Node stage)
    {
        var cats = level.twoCatsMove = stage.Child("Cats", (-CatsGap, 0));
        Coat[] coats = [Coat.Mochi, Coat.Smokey];
        for (var k = 0; k < coats.Length; k++)
        {
            var spot = cats.Child($"Cat{k + 1}", (CatX - CatsGap * k, 0));
            var cat = spot.CatAtCounter(coats[k], edge: (0, CounterEdge), counterOrder: PlaceWords.CounterOrder, scale: CatScale)
                .Alias("aniPlay002", of: "aniWalk").Alias("aniIdle002", of: "aniIdle").Alias("aniPlay003", of: "aniHappy");
            level.twoCatsAnims.Add(cat);
            level.followAnims.Add(spot.Child("Drink", (1.3f, CounterEdge + 0.2f)).Scaled(0.75f));
        }

        var bubble = stage.Child("Order", (2.7f, 5.2f));
        bubble.Sprite("OrderBubble", order: OnWall + 8);
        level.cupIconPos = bubble.Child("Picture", (0.1f, 0.05f));
        level.cupIconPos.Scale = Vec3.All(0.55f);
        level.catCupCont = stage.DropZone("ForCat", (CatX, CounterEdge + 1.6f), (3.8f, 3.8f), "Cup")
            .Landing((1.3f, -1.2f)).Sounding("SFX_Cooking_LV028_Served").Closed();
    }

    private static void Matcha(Level28 level, Node stage)
    {
        var chawan = stage.Child("Chawan", ChawanAt);
        chawan.Sprite("Kit_Shadow", at: (0, -0.7f), order: UnderThings, scale: 1.1f);
        chawan.Sprite("Chawan", order: 0);
        string[] layers = ["BowlPowder", "BowlWater", "BowlMatcha", "BowlFoam"];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = chawan.Sprite(layers[i], at: (0, 0.32f), order: 1 + i);
            if (i < 2)
                layer.Node.Scale = Vec3.Zero;
            else
                layer.Alpha = 0;
            level.matChaBowl.Add(layer);
        }

        chawan.Sprite("ChawanRim", at: (0, 0.32f), order: 8);
        level.kettleCont = stage.DropZone("ForKettle", ChawanAt + (0, 0.6f), (3, 2.6f), "Kettle", order: 30)
            .Landing((-0.9f, 1.9f)).Sounding("SFX_Cooking_LV028_Kettle");
        level.whiskCont = stage.DropZone("ForWhisk", ChawanAt + (0, 0.6f), (3, 2.6f), "Whisk", order: 30)
            .Landing((0, 0.9f)).Lending().Sounding("SFX_Cooking_LV028_Whisk");

        level.teaPlate = stage.Sprite("PowderPlate", at: (-4.2f, -5.7f), order: UnderThings + 2).Node;
        // The long scoop is held where it is taken, so its bowl, which does the scooping, stays where the player sees it.
        level.teaspoon = stage.Scoop("Chashaku", at: (-2.2f, -6.6f), tip: (-0.95f, 0.05f), reach: 0.9f, order: 30, angle: 0)
            .States("ChashakuFull").HeldAnywhere();
        level.teaspoon.AddContactObj(level.teaPlate);
        stage.Draggable("Kettle", at: (-4.3f, -3.6f), key: "Kettle", order: 26, scale: 0.85f).States("KettlePouring");
        var whisk = level.whiskObj = stage.Draggable("Chasen", at: (-1.3f, -4.3f), key: "Whisk", order: 28).States("ChasenWet");
        whisk.aroundPoint = chawan.Child("Middle", (0, 0.3f));
        whisk.aroundSmoothStep = 0.2f;
        level.shortSpoon = stage.Scoop("ShortSpoon", at: (0.1f, -2.0f), tip: (0, 0.8f), reach: 0.9f, order: 32, angle: 0)
            .States("ShortSpoonFull");
    }

    private static void Cup(Level28 level, Node stage)
    {
        level.cupHome = CupAt;
        var cup = level.cup = stage.Draggable("GlassCup", at: CupAt, key: "Cup", order: 20);
        cup.Look().Order = 0;
        var node = cup.Node;
        // The layers are drawn where they lie in the glass, from the matcha at the bottom to the topping on the cream.
        level.matChaLiquid = node.Sprite("CupMatcha", order: 1);
        level.cupLiquid = node.Sprite(Liquids[0], order: 2).Holder();
        level.cream = node.Sprite("CupCream", order: 3);
        level.cupSolid = node.Sprite(Solids[0], order: 4).Holder();
        node.Sprite("GlassCupFront", order: 6);
        level.finP = stage.Sparkles(at: CupAt + (0, 0.8f)).Node.Hidden();

        var places = CupAt + (0, 0.3f);
        level.liquidCont = stage.DropZone("ForLiquid", places, (2.6f, 3), string.Join(' ', Liquids), order: 30)
            .Landing((1.25f, 1.9f)).Scolding().Sounding("SFX_Cooking_LV028_Pour");
        level.creamCont = stage.DropZone("ForCream", places, (2.6f, 3), "Cream", order: 30).Landing((-0.6f, 2.3f))
            .Scolding().Sounding("SFX_Cooking_LV028_Cream");
        level.solidCont = stage.DropZone("ForTopping", places, (2.6f, 3), string.Join(' ', Solids), order: 30)
            .Landing((0, 1.6f), scale: 0.6f).Scolding();
        level.cocoaSlot = stage.Child("CocoaSlot", CupAt + (1.2f, 1.5f));
        level.coffeeSlot = stage.Child("CoffeeSlot", CupAt + (1.3f, 1.9f));
    }

    private static void Pantry(Level28 level, Node stage)
    {
        for (var i = 0; i < Liquids.Length; i++)
        {
            var liquid = stage.Draggable(LiquidLooks[i], at: (0.7f + 1.25f * i, -5.4f), key: Liquids[i], order: 24)
                .States($"{LiquidLooks[i]}Pouring");
            level.liquids.Add(liquid);
        }

        stage.Draggable("CreamCan", at: (4.5f, -2.0f), key: "Cream", order: 24).States("CreamCanPouring");
        for (var i = 0; i < Solids.Length; i++)
            level.solids.Add(stage.Draggable(SolidLooks[i], at: (1.0f + 1.6f * i, -7.9f), key: Solids[i], order: 24));
    }

    private static void DrinkHints(Level28 level, Node stage)
    {
        var cupPlaces = level.liquidCont;
        // The hand takes the scoop by its bowl, which is what must reach the powder and the tea bowl: it scoops in the
        // powder, a little stroke there, and goes on to the tea bowl in the same drag, since a scoop let go over the powder
        // only goes home.
        var scoopBowl = level.teaspoon.checkPoint;
        stage.DragHint(scoopBowl, level.teaPlate).Carrying(level.teaspoon)
            .RubbingThrough([level.teaPlate.Child("Scoop", (-0.5f, 0.2f)), level.teaPlate, level.whiskCont.Node])
            .Prompting(() => level.InDrinks && level.StepIndex == 0 && level.teaspoon.Interactable, Hesitation);
        stage.DragHint(scoopBowl, level.whiskCont).Carrying(level.teaspoon, taken: 1)
            .Prompting(() => level.InDrinks && level.StepIndex == 1, Hesitation);
        var kettle = stage.Find("Kettle")!.Require<InteractObject>();
        Nudge(stage, kettle, level.kettleCont, () => level.InDrinks && level.kettleCont.Interactable);
        Nudge(stage, level.whiskObj, level.whiskCont,
            () => level.InDrinks && level.whiskCont.Interactable && level.whiskCont.InteractObj is null
                && level.whiskObj.dragType == DragType.FollowFinger);
        // In the bowl, the hand takes the whisk up and whisks with it: the whisk is seen in the hand, not left standing.
        stage.DragHint(level.whiskObj, level.matChaBowl[2].Node).TakingUp(level.whiskObj)
            .Prompting(() => level.InDrinks && level.whiskObj.dragType == DragType.AroundPoint, Hesitation)
            .RubbingThrough(WhiskStrokes(stage));
        // The same for the bar spoon: a spoon of matcha let go over the tea bowl goes home empty.
        stage.DragHint(level.shortSpoon, level.matChaBowl[2].Node).Carrying(level.shortSpoon).RubbingThrough([cupPlaces.Node])
            .Prompting(() => level.InDrinks && level.StepIndex is 4 or 10 && level.shortSpoon.Interactable, Hesitation);
        stage.DragHint(level.shortSpoon, cupPlaces).Carrying(level.shortSpoon, taken: 1)
            .Prompting(() => level.InDrinks && level.StepIndex is 5 or 11, Hesitation);
        foreach (var liquid in level.liquids)
            Nudge(stage, liquid, level.liquidCont,
                () => level.InDrinks && level.StepIndex is 6 or 12 && level.CurrentLiquid == liquid && liquid.Interactable);
        var creamer = stage.Find("CreamCan")!.Require<InteractObject>();
        Nudge(stage, creamer, level.creamCont, () => level.InDrinks && level.creamCont.Interactable && creamer.Interactable);
        foreach (var solid in level.solids)
            Nudge(stage, solid, level.solidCont,
                () => level.InDrinks && level.StepIndex is 8 or 14 && level.CurrentSolid == solid && solid.Interactable);
        // The cup is carried as the glass: what is in it differs from drink to drink.
        stage.DragHint(level.cup, level.catCupCont).Carrying("GlassCup").Carrying("GlassCupFront")
            .Prompting(() => level.InDrinks && level.catCupCont.Interactable && level.cup.Interactable, Hesitation);
    }

    // To and fro inside the tea bowl, several times, so that the hand reads as whisking and not as a carry elsewhere.
    private static Node[] WhiskStrokes(Node stage)
    {
        var left = stage.Child("WhiskLeft", ChawanAt + (-0.7f, 0.3f));
        var right = stage.Child("WhiskRight", ChawanAt + (0.7f, 0.3f));
        return [left, right, left, right, left];
    }
}
