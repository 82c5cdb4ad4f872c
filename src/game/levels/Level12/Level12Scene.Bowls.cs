namespace Game.Levels;

internal static partial class Level12Scene
{
    private const float DishRow = 3.2f, ScoopReach = 1.1f, StirLength = 3;

    /// <summary>How near a heap a strainer on its way elsewhere must pass to dip into it: over the heap, not beside it.</summary>
    private const float PassingOver = 0.5f;
    private static readonly Vec2 PlateSize = (3.2f, 2.2f);
    private static readonly Color ChickenPink = Color.Hex("#F4B6A6");

    /// <summary>How far above a bowl's middle what is mixed in it lies: down in the bowl, not on its far rim.</summary>
    private const float MixAbove = 0.1f;

    private static readonly (string Heap, string InSpoon)[] Aromatics =
        [("GingerInBowl", "StrainerGinger"), ("ScallionInBowl", "StrainerScallion"), ("ChilliInBowl", "StrainerChilli")];

    private static readonly (string Heap, string InSpoon)[] Spices =
    [
        ("PeppercornsInBowl", "StrainerPeppercorn"), ("DriedChilliInBowl", "StrainerDriedChilli"),
        ("ScallionWhiteInBowl", "StrainerScallion"), ("GingerMincedInBowl", "StrainerGinger"),
    ];

    private static readonly (string Key, Color Liquid)[] Marinade =
        [("Soy", Color.Hex("#6B3620")), ("Wine", Color.Hex("#F2D49B")), ("Starch", Color.Hex("#FFF8EA"))];

    private static readonly (string Key, Color Liquid)[] Sauce =
    [
        ("SauceSoy", Color.Hex("#6B3620")), ("Vinegar", Color.Hex("#8A3B24")), ("Sugar", Color.Hex("#FFFFFF")),
        ("StarchWater", Color.Hex("#FFF8EA")),
    ];

    // The prep counter: cut the chicken, marinate it, set out garlic, and mix the sauce.
    private static void Bowls(Level12 level, Node stage)
    {
        Kitchen(stage, edge: 5, wall: "Place_Tiles", top: "Place_Wood");
        stage.Sprite("Place_Mat", at: (0, -6.6f), order: UnderThings - 1, scale: 1.35f);
        stage.Sprite("Place_Crock", at: (-4.5f, 5.3f), order: AtEdge, scale: 0.75f);
        stage.Sprite("Place_Plant", at: (4.4f, 5.2f), order: AtEdge, scale: 0.6f);
        stage.Sprite("Place_Clock", at: (0.2f, 6.6f), order: OnWall, scale: 0.6f);
        level.progressUI = stage.WorldCanvas("Progress", at: (0, 5.9f), size: (720, 100), order: 60).Hidden().Node;
        level.progressBar = level.progressUI.Bar(default, (700, 84));
        level.progressBar.FillAmount = 0;

        Node[] views = [stage.Child("Cutting"), stage.Child("Marinade"), stage.Child("Garlic"), stage.Child("Sauce")];
        level.stage3Step = [.. views];
        foreach (var view in views[1..])
            view.Active = false;
        Cutting(level, views[0]);
        Marinating(level, views[1]);
        Garlic(level, views[2]);
        MixingSauce(level, views[3]);
    }

    private static void Cutting(Level12 level, Node view)
    {
        var board = view.ChoppingBoard(at: (-0.5f, 1.2f), accepts: "Chicken", knifeAt: (3.8f, -2.6f));
        level.knife = board.knifeController;
        var chicken = view.Draggable("ChickenBreast", at: (-2.6f, -3.2f), key: "Chicken");
        level.cutChicken = chicken.Chops("ChickenDiced", key: "CutChicken", ChickenPink, taps: 4);
        level.plate001 = view.DropTarget("Kit_Plate", at: (2.6f, -6.4f), accepts: "CutChicken", scale: 0.8f).Closed()
            .Scolding();
        level.bowl002 = view.Vessel("Kit_GlassBowl", at: (-2.4f, -6.4f), accepts: "CutChicken", scale: 0.75f)
            .Landing((0, 0.1f), scale: 0.7f).Bouncy().Closed().Scolding();

        Nudge(view, chicken, board.container,
            () => chicken.Node.IsShown && chicken.Container is null && !level.cutChicken.IsComplete());
        Nudge(view, level.knife, board.container,
            () => board.container.InteractObj is not null && level.cutChicken.CutIndex == 0 && level.knife.Interactable);
        view.TapHint(board.clickObj).Prompting(
            () => level.cutChicken.CutIndex > 0 && !level.cutChicken.IsComplete(), after: 1);
        var cut = level.cutChicken.CutFinishObj;
        Nudge(view, cut, level.bowl002, () => level.bowl002.Interactable && cut.Interactable && cut.Node.IsShown);
    }

    private static void Marinating(Level12 level, Node view)
    {
        // The chicken's bowl arrives with the view, at the front.
        var aromaticsInBowl = level.bowl002.AdsorbTrans.Child("Aromatics");
        string[] scooped = ["GingerInBowl", "ScallionInBowl", "ChilliInBowl"];
        Vec2[] scoopedAt = [(-0.8f, 0.5f), (0.6f, 0.6f), (0.1f, 0.9f)];

        var bowl = level.bowl003 = view.Vessel("Kit_BlueBowlEmpty", at: (-2.4f, -1.4f), accepts: "Soy Wine Starch", scale: 0.8f)
            .Landing((0, 0.2f), scale: 0.6f).Sounding(null);
        var seasoned = bowl.Node.Child("Seasoned", at: (0, 0.1f));
        level.cookingPictures = [];
        for (var i = 0; i < Marinade.Length; i++)
            level.cookingPictures.Add(seasoned.Sprite("Pool", at: (0.5f * i - 0.5f, 0.15f * (i % 2)), order: 2 + i, scale: 0.55f)
                .Tinted(Marinade[i].Liquid).Node.Scaled(0));
        for (var i = 0; i < scooped.Length; i++)
            level.cookingPictures.Add(aromaticsInBowl.Sprite(scooped[i], at: scoopedAt[i], order: 8 + i).Node.Scaled(0));

        level.finPicture = bowl.Node.Sprite("MarinatedChicken", at: (0, MixAbove), order: 6, scale: 0.8f).Node.Hidden();
        level.spoonAnim = view.Skeleton("FirstStir", StirRig("Kit_BlueBowlEmpty", "Kit_Spoon", "MarinatedChicken"),
            at: bowl.Node.LocalXY, order: 8,
            play: "aniPlay").Hidden();
        level.spoonAnim.Speed = 0;
        // Nothing heats the bowl: the stir throws up drops of the marinade, not steam.
        level.stirVegetables2002 = bowl.Node.Splash(at: (0, 0.6f), Marinade[0].Liquid).Hidden().Node;
        level.stage3HeartPos2 = bowl.Node.Child("Heart", at: (0, 2));
        level.animEventObj = view.Handle("HoldToStir", at: bowl.Node.LocalXY + (0, 0.3f), size: (3.8f, 3.2f), order: 45)
            .TapOnly().Hidden();

        level.dryDishes = [];
        for (var i = 0; i < Aromatics.Length; i++)
            level.dryDishes.Add(DishOf(view, Aromatics[i].Heap, at: (-3.3f + 3.3f * i, DishRow)));
        // Far enough in that its handle ends inside the view.
        level.spoon1 = Strainer(view, at: (3.1f, -1.2f), Aromatics.Select(item => item.InSpoon));
        level.spoon1.AddContactObj(level.dryDishes);

        level.cookingDishes = [];
        for (var i = 0; i < Marinade.Length; i++)
        {
            // Under the bowl that they pour into, clear of the strainer's way to the chicken.
            var dish = Holding(view, "SauceDish", "SauceInDish", at: (-4.1f + 1.6f * i, -3.6f - 0.2f * (i % 2)),
                Marinade[i].Key, scale: 0.85f);
            dish.Node.Find("Contents")!.Require<SpriteRenderer>().Tinted(Marinade[i].Liquid);
            level.cookingDishes.Add(dish);
        }

        // Beside the bowl on the side away from the dishes and the strainer, so that its way in crosses nothing, and stood
        // up enough that its handle is whole inside the view.
        level.spoon2 = view.Draggable("Kit_Spoon", at: (-4.2f, 0.6f), key: "Spoon", angle: 10);

        var spoon = level.spoon1;
        foreach (var dish in level.dryDishes)
            Nudge(view, spoon, dish, () => spoon.Interactable && !level.SpoonIsLoaded && spoon.contactObjects.Contains(dish)
                && spoon.contactObjects[0] == dish && spoon.contactObjects.Count > 0 && level.StepIndex < 2);
        Nudge(view, spoon, level.bowl002, () => level.SpoonIsLoaded && spoon.Interactable && level.StepIndex < 2);
        foreach (var dish in level.cookingDishes)
            Nudge(view, dish, bowl, () => level.StepIndex is >= 2 and < 5 && dish.Interactable && dish.Container is null
                && level.cookingDishes.Find(next => next.Interactable && next.Container is null) == dish);
        Nudge(view, level.spoon2, bowl, () => bowl.ContainsKey("Spoon") && bowl.InteractObj is null);
        StirHint(view, level.animEventObj);
    }

    private static void Garlic(Level12 level, Node view)
    {
        var board = view.ChoppingBoard(at: (0, 1.6f), accepts: "", knifeAt: (3.9f, 1.6f));
        level.knife2 = board.knifeController;
        // The cloves go onto the plate whole, so the board's knife stays in the drawer rather than lie there as a tool
        // that nothing asks for.
        level.knife2.Interactable = false;
        level.knife2.Node.Active = false;
        var plate = view.Sprite("Kit_Plate", at: (0, -3.6f), order: 2, scale: 1.1f).Node;
        level.stage3HeartPos = plate.Child("Heart", at: (0, 0.4f));
        level.garlicSparkles = plate.Sparkles(at: (0, 0.2f)).Hidden().Node;
        Vec2[] spots = [(-1.1f, 0.3f), (0.3f, 0.55f), (-0.4f, -0.45f), (1.0f, -0.35f)];
        Vec2[] cloves = [(-2.2f, 1.9f), (-0.8f, 1.4f), (0.6f, 2.0f), (1.9f, 1.3f)];
        level.garlicsPlate = [];
        level.garlics = [];
        for (var i = 0; i < spots.Length; i++)
        {
            // Each place takes a clove dropped anywhere on the plate, and the clove goes to the nearest one still free.
            level.garlicsPlate.Add(plate.DropZone($"Spot{i}", default, PlateSize, accepts: "Garlic", order: 10 + i)
                .Landing(spots[i]).Sounding("SFX_Cooking_LV012_Garlic"));
            level.garlics.Add(view.Draggable("Food_GarlicPeeled", at: cloves[i], key: "Garlic", name: $"Garlic{i}"));
        }

        foreach (var clove in level.garlics)
            Nudge(view, clove, plate, () => clove.Interactable && clove.Container is null
                && level.garlics.Find(next => next.Interactable && next.Container is null) == clove
                && level.StageIndex == 3 && level.stage3Step[2].IsShown);
    }

    private static void MixingSauce(Level12 level, Node view)
    {
        // The glass bowl stands on the strainer's side and the blue one across from it, so that the strainer's way into
        // the glass bowl passes over nothing else.
        var bowl = level.bowl004 = view.Vessel("Kit_GlassBowl", at: (2.4f, -1.8f), accepts: "Chopsticks", scale: 0.8f)
            .Landing((0.5f, 0.6f), angle: 20).Sounding(null);
        var spicesInBowl = bowl.Node.Child("Spices", at: (0, 0.1f));
        string[] inBowl = ["PeppercornsInBowl", "DriedChilliInBowl", "ScallionWhiteInBowl", "GingerMincedInBowl"];
        Vec2[] inBowlAt = [(-0.7f, 0.3f), (0.6f, 0.5f), (0, 0.8f), (0.2f, 0.1f)];
        level.cookingPictures2 = [.. inBowl.Select((sprite, i) => spicesInBowl.Sprite(sprite, inBowlAt[i], order: 3 + i)
            .Node.Scaled(0))];
        level.sauceOverSpices = spicesInBowl.Sprite("Pool", at: (0, 0.2f), order: 2, scale: 0.75f).Tinted(Sauce[0].Liquid)
            .Node.Scaled(0);
        level.finPicture2 = bowl.Node.Sprite("SauceMixed", at: (0, MixAbove), order: 6, scale: 0.8f).Node.Hidden();
        level.spoonAnim2 = view.Skeleton("SecondStir", StirRig("Kit_GlassBowl", "Chopsticks", "SauceMixed", upright: true),
            at: bowl.Node.LocalXY, order: 8,
            play: "aniPlay").Hidden();
        level.spoonAnim2.Speed = 0;
        level.stirVegetables002 = bowl.Node.Splash(at: (0, 0.6f), Sauce[0].Liquid).Hidden().Node;
        // On the side away from the strainer's rest, so that the heart rises over bare table.
        level.stage3HeartPos3 = bowl.Node.Child("Heart", at: (-1.4f, 1.6f));
        level.animEventObj2 = view.Handle("HoldToStir", at: bowl.Node.LocalXY + (0, 0.3f), size: (3.8f, 3.2f), order: 45)
            .TapOnly().Hidden();

        var saucer = level.bowl005 = view.Vessel("Kit_BlueBowlEmpty", at: (-2.4f, -1.8f),
            accepts: string.Join(' ', Sauce.Select(item => item.Key)), scale: 0.8f).Landing((0, 0.2f), scale: 0.6f)
            .Sounding(null);
        var poured = saucer.Node.Child("Poured", at: (0, 0.1f));
        level.cookingPictures3 = [.. Sauce.Select((item, i) => poured.Sprite("Pool", at: (0.45f * i - 0.7f, 0.12f * (i % 2)),
            order: 2 + i, scale: 0.5f).Tinted(item.Liquid).Node.Scaled(0))];

        // The first dish to scoop from lies next to the strainer, and each next one beyond it, so that the way to a dish
        // passes only over dishes already emptied.
        level.dryDishes2 = [];
        for (var i = 0; i < Spices.Length; i++)
            level.dryDishes2.Add(DishOf(view, Spices[i].Heap, at: (3.3f - 2.2f * i, DishRow), scale: 0.9f));
        // Beside the dishes that it scoops from and above the bowl that it tips into, its handle clear of the screen's edge.
        level.spoon3 = Strainer(view, at: (3.0f, 0.9f), Spices.Take(3).Select(item => item.InSpoon));
        level.spoon3.AddContactObj(level.dryDishes2);

        level.cookingDishes2 = [];
        for (var i = 0; i < Sauce.Length; i++)
        {
            var dish = Holding(view, "SauceDish", "SauceInDish", at: (-3.6f + 2.2f * i, -6.4f + 0.25f * (i % 2)), Sauce[i].Key,
                scale: 0.85f);
            dish.Node.Find("Contents")!.Require<SpriteRenderer>().Tinted(Sauce[i].Liquid);
            level.cookingDishes2.Add(dish);
        }

        // Standing clear of the window's lower edge, the whole pair in sight and easy to take.
        level.chopsticks = view.Draggable("Chopsticks", at: (4.3f, -7.3f), key: "Chopsticks", angle: 70);

        var spoon = level.spoon3;
        foreach (var dish in level.dryDishes2)
            Nudge(view, spoon, dish, () => spoon.Interactable && !level.SpoonIsLoaded && spoon.contactObjects.Count > 0
                && spoon.contactObjects[0] == dish && level.StepIndex is >= 10 and < 11);
        Nudge(view, spoon, bowl, () => level.SpoonIsLoaded && spoon.Interactable && level.StepIndex is >= 10 and < 11);
        // The sauce follows the last scoop at once: the player has just let the strainer go and waits to be told what next.
        foreach (var dish in level.cookingDishes2)
            Nudge(view, dish, saucer, () => level.StepIndex is >= 11 and < 15 && dish.Interactable && dish.Container is null
                && level.cookingDishes2.Find(next => next.Interactable && next.Container is null) == dish, after: 0.8f);
        Nudge(view, level.chopsticks, bowl, () => level.StepIndex == 15 && bowl.Interactable && bowl.InteractObj is null);
        StirHint(view, level.animEventObj2);
    }

    /// <summary>
    /// The hand for a held stir: it presses the bowl and keeps still there for the whole stir, while the dots round its
    /// finger light in turn, as the stir's bar fills; the stir goes round by itself under a finger that only holds.
    /// </summary>
    private static void StirHint(Node view, InteractObject area)
    {
        view.DragHint(area, area).HoldingThere(StirLength).With(hand => hand.dragTime = HoldSettle)
            .Prompting(() => area.Node.IsShown && area.Interactable, after: 0.6f);
    }

    /// <summary>The seconds that a held stir's hand rests pressed before its dots begin to light.</summary>
    private const float HoldSettle = 0.2f;

    /// <summary>A saucer with a heap on it, which is gone once the spoon has taken it.</summary>
    private static Node DishOf(Node view, string heap, Vec2 at, float scale = 1)
    {
        var dish = view.Child(heap.Replace("InBowl", "Dish"), at);
        dish.Sprite("Saucer", order: 3, scale: scale);
        dish.Sprite(heap, at: (0, 0.08f), order: 4, scale: scale, name: "Contents");
        return dish;
    }

    /// <summary>A strainer spoon whose basket is its origin, with a look for each thing it can carry.</summary>
    private static ContactToCatchObj Strainer(Node view, Vec2 at, IEnumerable<string> loads)
    {
        var spoon = view.Scoop("Strainer", at, tip: default, reach: ScoopReach, order: 30);
        spoon.passingDistance = PassingOver;
        spoon.States([.. loads]);
        return spoon;
    }

    /// <summary>
    /// A utensil going round a bowl of what is being mixed, three times in its length: the spoon tilted, its bowl in the
    /// mix, sweeping wide, the chunks turning round with it; the chopsticks upright as a hand holds them, their tips going
    /// round in a sauce that lies flat, as a liquid does, rather than turning as a disc.
    /// </summary>
    private static Rig StirRig(string bowl, string utensil, string mix, bool upright = false)
    {
        var (at, turn, reach) = upright
            ? (new Vec2(-0.5f, 1.7f), -70f, new Vec2(0.5f, 0.1f))
            : (new Vec2(0.5f, 0.9f), -20f, new Vec2(0.9f, 0.25f));
        var keys = new List<PairKey>();
        for (var quarter = 0; quarter <= 12; quarter++)
        {
            var (x, y) = (quarter % 4) switch { 0 => (0f, 0f), 1 => (-1f, 1f), 2 => (0f, 2f), _ => (1f, 1f) };
            keys.Add(new PairKey(quarter * 0.25f, x * reach.X, y * reach.Y));
        }

        return new Rig()
            .Part("Bowl", sprite: bowl, scale: 0.8f)
            .Part("Mix", at: (0, MixAbove), sprite: mix, scale: 0.8f)
            .Part("Utensil", at: at, sprite: utensil, turn: turn)
            .Part("BowlFront", sprite: $"{bowl}Front", scale: 0.8f)
            .Animation("aniPlay", StirLength)
            .Move("Utensil", [.. keys])
            .Spin("Mix", upright ? 0 : 1);
    }
}
