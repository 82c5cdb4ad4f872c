/*
 * Builds the shop where the ice cream is made and served, and stores its parts in the fields and
 * lists of Level22 for the level to drive. Customers, plate, bottles and bowl are built first; the
 * hints follow because they look up the finished ingredients, bottles, scraper and bowl. Several
 * lists are matched by index, so the order of adding is part of the contract: chunks before
 * toppings, and one cat, drop zone and order per customer. Two timelines, IceCreamScoop and
 * CutIceCream, are also recorded here and call back into the level by method name.
 */
namespace Game.Levels;

internal static partial class Level22Scene
{
    /// <summary>
    /// CatHeight is how far a cat's origin stands above the counter edge: a holder at 2.4 + 2.6 = 5
    /// has the edge 2.6 below it.
    /// </summary>
    private const float StallEdge = 2.4f, CatHeight = 2.6f, StripTop = 0.6f, StripBottom = -2.2f;
    private static readonly Vec2 PlateAt = (-0.9f, -0.4f), PlateSize = (5.2f, 4.4f);
    /// <summary>
    /// Strip centres are 0.9 apart and average -0.9, the x of PlateAt; moving the plate means
    /// moving these too.
    /// </summary>
    private static readonly float[] StripX = [-2.25f, -1.35f, -0.45f, 0.45f];
    /// <summary>
    /// Fruit numbers in an order count from 1, so fruit 1 is entry 0. The same order must hold in
    /// Level22.ChunkKeys, which is read by the same index.
    /// </summary>
    private static readonly string[] ChunkNames = ["Blueberry", "Avocado", "Mango", "Watermelon"];
    /// <summary>
    /// Indexed by the kinds that ToppingsOf returns, and in step with Level22.ToppingKeys.
    /// </summary>
    private static readonly string[] ToppingNames = ["Sprinkles", "Nuts", "Candy"];

    private static readonly Color Milk = Color.Hex("#FFF8EA"), Chocolate = Color.Hex("#5E3421"), Cheese = Color.Hex("#FFD75E");

    /// <summary>Each cat's order: the first has no sauce or cheese, whose bottles come with the second.</summary>
    private static readonly IceCreamConfig[] Orders =
    [
        new(IceCreamConfig.Mix(1, 3), 0, 0, 1),
        new(IceCreamConfig.Mix(4, 0), 0, 1, 4),
        new(IceCreamConfig.Mix(2, 3), 1, 0, 4 + 9),
    ];

    private static void Stall(Level22 level, Node stage)
    {
        stage.Counter(StallEdge, wall: "Place_Wallpaper", top: "Place_Marble");
        stage.Sprite("Place_Window", at: (-2.9f, 5.3f), order: OnWall);
        stage.Sprite("Place_Curtains", at: (-2.9f, 5.3f), order: OnWall + 1);
        stage.Sprite("StallAwning", at: (0, 8.9f), order: OnWall + 6);
        stage.Sprite("MenuBoard", at: (3.6f, 5.9f), order: OnWall + 2);
        Customers(level, stage);
        Plate(level, stage);
        Pourers(level, stage);
        Bowl(level, stage);
        StallHints(level, stage);

        // Begins with no height at the top edge, so Step2End can lower it by growing the size to
        // 14.
        var curtain = level.bg004 = stage.Sprite("Curtain", at: (0, Camera.StandardHalfHeight), order: 9999)
            .Sliced(9.6f, 0);
        // Stretches the full size of 9.6 by 14 to 10.8 by 19.2, the size of the whole view.
        curtain.Node.Scale = (10.8f / 9.6f, 19.2f / 14, 1);
        curtain.Node.Active = false;
    }

    private static void Customers(Level22 level, Node stage)
    {
        // Keep the same order as in Finale, or the cats would change places after the curtain.
        Coat[] coats = [Coat.Mochi, Coat.Ginger, Coat.Smokey];
        for (var i = 0; i < Level22.Customers; i++)
        {
            // Each cat starts at x = 10, out of a view that is 10.8 wide, and has to be brought
            // in.
            var holder = stage.Child($"Customer{i}", at: (10, StallEdge + CatHeight));
            level.customerAni.Add(holder.CatAtCounter(coats[i], edge: (0, -CatHeight), PlaceWords.CounterOrder, scale: 0.8f));
            OrderBubble(holder, Orders[i]);
            // Takes only the key of the finished bowl, and starts closed so that nothing can be
            // served before the level opens it.
            var paws = holder.DropZone("Paws", at: (0, -1.4f), (3.2f, 3.4f), "LV22_Bowl", order: 6)
                .Landing((0, -1.1f), scale: 0.7f).Closed().Scolding().Sounding("SFX_Cooking_LV022_Serve");
            // Container, config and animation are each added once per pass, so one customerIndex
            // addresses all three.
            level.customerContainer.Add(paws);
            level.customerConfig.Add(Orders[i]);
        }
    }

    /// <summary>What the cat wants, drawn as the bowl of rolls with its fruit, sauce and toppings beside it.</summary>
    private static void OrderBubble(Node holder, IceCreamConfig order)
    {
        // Hangs on the holder, so the bubble moves along with its cat.
        var bubble = holder.Child("Order", at: (-2.85f, 0.9f));
        bubble.Sprite("OrderBubble", order: 40, scale: 1.1f);
        bubble.Sprite("RollBowl", at: (-0.85f, -0.15f), order: 41, scale: 0.5f);
        bubble.Sprite($"LV22_RollInBowl{order.FruitIndex:D3}", at: (-0.85f, 0.05f), order: 42, scale: 0.55f);
        bubble.Sprite("RollBowlFront", at: (-0.85f, -0.15f), order: 43, scale: 0.5f);
        // A mix of one fruit gives 0 as its second, which is why only the second is tested before
        // the lookup; the first must be at least 1.
        var (first, second) = Level22.FruitsOf(order.FruitIndex);
        var icons = new List<string> { $"{ChunkNames[first - 1]}Icon" };
        if (second > 0)
            icons.Add($"{ChunkNames[second - 1]}Icon");
        if (order.SauceIndex > 0)
            icons.Add("SauceIcon");
        if (order.CheeseIndex > 0)
            icons.Add("CheeseIcon");
        icons.AddRange(Level22.ToppingsOf(order.DecoIndex).Select(kind => $"{ToppingNames[kind]}Icon"));
        // Fills two columns row by row: icon 0 is at (0.45, 0.5), icon 1 at (1.23, 0.5) and icon 2
        // at (0.45, -0.22).
        for (var i = 0; i < icons.Count; i++)
            bubble.Sprite(icons[i], at: (0.45f + 0.78f * (i % 2), 0.5f - 0.72f * (i / 2)), order: 44, scale: 0.62f);
        // Shrunk to nothing until the order is to be shown.
        bubble.Scale = Vec3.Zero;
    }

    private static void Plate(Level22 level, Node stage)
    {
        stage.Sprite("ColdPlate", at: PlateAt, order: UnderThings);
        stage.Sprite("Frost", at: PlateAt, order: UnderThings + 1);
        stage.Twinkle(at: PlateAt, width: 4.4f, order: UnderThings + 3);
        // The plate is so cold that it breathes a faint mist.
        stage.Steam(at: PlateAt + (0, -1.6f), width: 4.6f, order: UnderThings + 9).Styled(mist => mist with { Rate = 3 });

        var area = stage.Area("Plate", PlateAt, PlateSize);
        for (var kind = 0; kind < ChunkNames.Length; kind++)
        {
            // A two by two grid: kinds 0 and 1 on the upper row, 2 and 3 on the lower, with even
            // kinds on the left.
            Vec2 at = ((kind % 2 == 0 ? -0.9f : 0.9f), kind < 2 ? 0.6f : -0.7f);
            var chunks = area.Node.Sprite($"{ChunkNames[kind]}OnPlate", at, order: 6);
            chunks.Material = level.fadeMat;
            chunks.Node.Active = false;
        }

        // The keys are joined with spaces so that this one zone accepts the bowl of any fruit.
        level.fruitContainer = area.AsDropZone<InteractContainer>(string.Join(' ', Level22.ChunkKeys), order: 8)
            .Sounding("SFX_Cooking_LV022_Chunks");
        // Closed to drops until the level asks for fruit.
        level.fruitContainer.interactable = false;

        // Its active state is also a signal: PlateShows reads it to decide on the strips and
        // dashed lines.
        var milk = level.milkMask = stage.Child("Milk", PlateAt);
        milk.Sprite("MilkPool", order: UnderThings + 2).Node.Add<MixTint>().level = level;
        milk.Active = false;
        level.sauceRenderer = stage.Sprite("SauceDrizzle", at: PlateAt + (0, 0.3f), order: UnderThings + 5).Faded();
        level.cheeseRenderer = stage.Sprite("CheeseDrizzle", at: PlateAt + (0, -0.3f), order: UnderThings + 6).Faded();
        // Both drizzles share the fade material with the fruit chunks, and begin faded out.
        level.sauceRenderer.Material = level.cheeseRenderer.Material = level.fadeMat;

        Vec2[] scoopsAt = [(-1.2f, 0.5f), (0.15f, 0.9f), (1.1f, 0.2f)];
        // The track first hides every scoop and only then shows them one by one, hence two loops;
        // hiding and showing in one loop would leave later scoops visible from the round before.
        var scoopTrack = level.sequencer.Add("IceCreamScoop");
        foreach (var (i, at) in scoopsAt.Index())
        {
            var scoop = stage.Skeleton($"Scoop{i}", ScoopRig(), at: PlateAt + at, order: UnderThings + 4);
            level.iceCream.Add(scoop);
            scoopTrack = scoopTrack.Hide(scoop.Node);
        }

        // Each scoop appears, has its drop animation started by the level and gets 0.35 seconds
        // before the next, about 1.05 seconds for the three.
        foreach (var scoop in level.iceCream)
            scoopTrack = scoopTrack.Show(scoop.Node).Call(level, nameof(level.PlayIceCreamAni))
                .Sound("SFX_Cooking_LV022_Scoop").Wait(0.35f);

        var strips = stage.Child("Strips");
        for (var i = 0; i < 4; i++)
        {
            // The holders let the level swap the strip's sprite; PlateShows toggles the parent,
            // not the single strips.
            var strip = strips.Sprite("LV22_CutIceCream001", at: (StripX[i], StripTop), order: UnderThings + 7).Holder();
            level.cutIceCreamHolder.Add(strip);
        }

        var lines = stage.Child("DashLines");
        // Five lines bound four strips: x = -2.7, -1.8, -0.9, 0 and 0.9, half a strip before the
        // first centre and then one strip apart. Their height is midway between top and bottom,
        // -0.8.
        for (var i = 0; i < 5; i++)
            level.dashLines.Add(lines.Sprite("DashLine", at: (StripX[0] - 0.45f + 0.9f * i, (StripTop + StripBottom) / 2),
                order: UnderThings + 8).Node.Hidden());
        stage.Add(new PlateShows { level = level, strips = strips });

        Rolls(level, stage);
        Scraper(level, stage);
        Chunks(level, stage);
    }

    /// <summary>
    /// Called once per scoop, so each has its own rig. The scoop falls 3 units in 0.25 seconds, is
    /// squashed to 1.2 by 0.75 on landing and is back in shape at 0.45.
    /// </summary>
    private static Rig ScoopRig() => new Rig()
        .Part("Scoop", sprite: "IceCreamScoop")
        .Animation("aniPlay", 0.45f).Move("Scoop", (0, 0, 3), (0.25f, 0, 0)).Stretch("Scoop", (0.25f, 1, 1), (0.32f, 1.2f, 0.75f),
            (0.45f, 1, 1));

    private static void Rolls(Level22 level, Node stage)
    {
        for (var i = 0; i < 4; i++)
        {
            // A single roll lies at the lower end of its strip. It is locked and cannot be
            // dragged, since the player carries the four together as Rolls.
            var roll = stage.Draggable<IceCreamRoll>("LV22_IceCreamRoll001", at: (StripX[i], StripBottom), order: 24,
                name: $"Roll{i}").States("LV22_IceCreamRoll001").Locked();
            roll.canDrag = false;
            // One holder for each state, so a change of flavour can reach the roll in whichever
            // state it is shown.
            roll.holder001.AddRange(roll.stateObjs.Select(state => state.Require<SpriteRenderer>().Holder()));
            roll.stateObjs[0].Require<SpriteRenderer>().Alpha = 0.85f;
            roll.stateObjs[1].Sprite("RollShine", at: (0.12f, 0.3f), order: 2);
            roll.Node.Active = false;
            level.iceCreamRoll.Add(roll);
        }

        // The whole row as one draggable, at x = -0.9 and 0.1 above the single rolls. It starts
        // locked, and RowStandsIn decides when it takes their place.
        var all = stage.Child("Rolls", (PlateAt.X, StripBottom + 0.1f))
            .AsDraggable<IceCreamRoll>(Box((4, 1.6f)), key: "LV22_Rolls", order: 26).Locked();
        var row = all.Node.Child("Row");
        var heap = all.Node.Child("Held");
        for (var i = 0; i < 4; i++)
        {
            // Subtracting the plate's x turns stage positions into local ones: -1.35, -0.45, 0.45
            // and 1.35, right over the single rolls, so the swap causes no sideways jump.
            all.holder001.Add(row.Sprite("LV22_IceCreamRoll001", at: (StripX[i] - PlateAt.X, 0), order: i).Holder());
            // The carried heap is tighter: 0.5 apart, with the odd rolls raised by 0.3 and drawn
            // behind the even ones, tilted from -12 to 12 degrees.
            all.holder001.Add(heap.Sprite("LV22_IceCreamRoll001", at: (-0.75f + 0.5f * i, i % 2 * 0.3f), order: 4 - i % 2,
                angle: -12 + 8 * i).Holder());
        }

        var inBowl = all.Node.Child("InBowl");
        // Kept apart from holder001 because the bowl view is one picture of all the rolls, not a
        // picture of a single roll.
        all.holder002.Add(inBowl.Sprite("LV22_RollInBowl001", order: 0).Holder());
        // The order gives the state numbers: 0 the row, 1 the heap in the hand, 2 in the bowl. The
        // bowl's RollSpot asks for state 2, so the two must change together.
        all.stateObjs.AddRange([row, heap, inBowl]);
        all.SwitchState(0);
        level.iceCreamRollAll = all;
        stage.Add(new RowStandsIn { level = level });
    }

    private static void Scraper(Level22 level, Node stage)
    {
        var shovel = level.shovel = stage.Draggable<Shovel>("Scraper", at: (3.1f, -2.6f), order: 30);
        // The blade is 0.75 above the scraper's origin, and the cutting track below allows for
        // that distance.
        var blade = shovel.Node.Child("Blade", (0, 0.75f));
        shovel.triggerCollider = blade.Add(new PolygonCollider { Points = Box((1.3f, 0.4f)) });
        level.trail = stage.Trail(Color.Hex("#FFFFFFCC"), width: 0.18f, lifetime: 0.3f, order: 40, name: "CutTrail").Node;
        // Off until a cut, so carrying the scraper leaves no streak.
        level.trail.Active = false;

        // The scraper cuts down each inner line in turn, and is given back.
        var cut = level.sequencer.Add("CutIceCream").Sound("SFX_Cooking_LV022_Cut");
        // Runs over the three inner lines, x = -1.8, -0.9 and 0, leaving out the two outer ones.
        // The scraper goes from y = 0 to -3.1, so its blade, 0.75 higher, passes from 0.75 to
        // -2.35 and crosses the whole strip, which spans 0.6 to -2.2. The moves take 3 * 0.55 =
        // 1.65 seconds.
        for (var i = 1; i < 4; i++)
        {
            var x = StripX[0] - 0.45f + 0.9f * i;
            cut = cut.Move(shovel, (x, StripTop - 0.6f), 0.2f).Move(shovel, (x, StripBottom - 0.9f), 0.35f, Ease.InOutSine)
                .Sound("SFX_Cooking_LV022_Cut");
        }

        // Must remain the last step, so the level learns of the cut only after all three passes.
        cut.Call(level, nameof(level.CutIceCreamFinish));
    }

    private static void Chunks(Level22 level, Node stage)
    {
        // The fruit bowls have to come first in ingredients: entries 0 to 3 are chunks, and the
        // hints find a topping at ChunkNames.Length + kind.
        for (var kind = 0; kind < ChunkNames.Length; kind++)
        {
            var name = ChunkNames[kind];
            var bowl = stage.Draggable($"{name}Bowl", at: (-4.15f + 1.85f * kind, -4.95f), key: Level22.ChunkKeys[kind],
                scale: 1.0f).States($"{name}Handful");
            bowl.Node.Sprite("Kit_Shadow", at: (0, -0.55f), order: -1, scale: 0.55f);
            level.ingredients.Add(bowl);
        }

        // Adds entries 4 to 6, in the order of ToppingNames.
        for (var kind = 0; kind < ToppingNames.Length; kind++)
        {
            var name = ToppingNames[kind];
            var jar = stage.Draggable($"{name}Jar", at: (-4.15f + 1.7f * kind, -7.6f), key: Level22.ToppingKeys[kind])
                .States($"{name}JarTipped");
            jar.Node.Sprite("Kit_Shadow", at: (0, -0.75f), order: -1, scale: 0.5f);
            level.ingredients.Add(jar);
        }
    }

    private static void Pourers(Level22 level, Node stage)
    {
        var milk = stage.Bottle((2.85f, 0.7f), "LV22_Milk", Milk, sprite: "MilkBottle", seconds: 1.4f,
            sound: "SFX_Cooking_Common_PourWater");
        milk.unBind = true;
        level.milkBottle = milk.Obj;
        // Has no sound of its own, because the milk bottle already brings its pouring sound.
        level.milkContainer = PourSpot(stage, "MilkSpot", "LV22_Milk", null);

        (level.sauceBottle, level.sauceAni) = Squeezer(stage, "SauceBottle", (4.45f, 0.7f), "LV22_Sauce", Chocolate);
        level.sauceContainer = PourSpot(stage, "SauceSpot", "LV22_Sauce", "SFX_Cooking_LV022_Squeeze");
        (level.cheeseBottle, level.cheeseAni) = Squeezer(stage, "CheeseBottle", (4.45f, -1.55f), "LV22_Cheese", Cheese);
        level.cheeseContainer = PourSpot(stage, "CheeseSpot", "LV22_Cheese", "SFX_Cooking_LV022_Squeeze");
        // Both bottles are absent at first and must be activated before an order with sauce or
        // cheese can be filled.
        level.sauceBottle.Node.Active = level.cheeseBottle.Node.Active = false;
    }

    /// <summary>
    /// Each spot covers the whole plate, so the three overlap; the key tells which bottle it takes,
    /// and all start closed until the level opens the one that is due.
    /// </summary>
    private static InteractContainer PourSpot(Node stage, string name, string key, string? sound) =>
        stage.DropZone(name, PlateAt, PlateSize, key, order: 30).Landing((0.2f, 0.6f)).Closed().Sounding(sound);

    /// <summary>A squeeze bottle that the script tips over the plate itself.</summary>
    private static (InteractObject, Skeleton) Squeezer(Node stage, string sprite, Vec2 at, string key, Color sauce)
    {
        var bottle = stage.Draggable(sprite, at, key, name: key);
        // The skeleton draws the bottle instead, so the plain sprite is hidden to avoid showing it
        // twice.
        bottle.Look().Hidden();
        var pouring = bottle.Node.Skeleton("Pouring", PourWords.Pouring(sprite, sauce, seconds: 1.4f, tilt: 150));
        return (bottle, pouring);
    }

    private static void Bowl(Level22 level, Node stage)
    {
        stage.Sprite("Place_Mat", at: (2.6f, -7.5f), order: UnderThings, scale: 0.6f);
        var bowl = level.rollBowl = stage.Draggable("RollBowl", at: (1.9f, -7.1f), key: "LV22_Bowl", order: 28).Locked();
        bowl.Node.Sprite("Kit_Shadow", at: (0, -0.8f), order: -1, scale: 0.75f);
        // Drawn above the rolls (5) and toppings (8), so that they seem to lie inside the bowl.
        bowl.Node.Sprite("RollBowlFront", order: 10);
        // Accepts the row of rolls and switches it to state 2, the view made for the bowl.
        var rolls = bowl.Node.DropZone("RollSpot", at: (0, 0.3f), (2.6f, 2.2f), "LV22_Rolls", order: 5)
            .Landing((0, 0.35f), order: 5).Showing(2).Sounding("SFX_Cooking_LV022_Plop");
        level.rollContainers.Add(rolls);

        var toppings = bowl.Node.Area("ToppingSpot", at: (0, 0.6f), size: (2.6f, 2.6f));
        foreach (var name in ToppingNames)
            toppings.Node.Sprite($"{name}OnTop", at: (0, 0.55f), order: 8).Node.Hidden();
        // One zone takes any of the topping jars; it is shut until toppings are due.
        level.matContainer = toppings.AsDropZone<InteractContainer>(string.Join(' ', Level22.ToppingKeys), order: 9)
            .Sounding("SFX_Cooking_LV022_Sprinkle");
        level.matContainer.interactable = false;
        // The topping sprites were added first, so the first three children are those. They are
        // still hidden, so the pop plays when a topping is activated. Change the 3 if ToppingNames
        // grows.
        foreach (var shown in toppings.Node.Children.Take(3))
            shown.Add<PopsWhenShown>();

        var bin = stage.Child("Bin");
        // Waits at y = -12.68, below the view's lower edge at -9.6, and locked, until it is
        // needed.
        var can = level.trashCan = bin.Tappable("Kit_Bin", at: (4.2f, -12.68f), order: 34).Locked();
        can.Node.Child("Into", (0, 0.4f));
        can.Node.Sprite("Kit_BinFront", order: 12);
        can.QConfig.Mode = 2;
    }

    /// <summary>
    /// Corners of a rectangle centred on the origin, counter-clockwise from the lower left: (4,
    /// 1.6) gives (-2, -0.8), (2, -0.8), (2, 0.8), (-2, 0.8).
    /// </summary>
    private static Vec2[] Box(Vec2 size)
    {
        var (x, y) = size / 2;
        return [(-x, -y), (x, -y), (x, y), (-x, y)];
    }
}
