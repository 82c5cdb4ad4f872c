/*
 * Builds the curry stage: one pot on a lit hob, and two sets of ingredients that take turns beside
 * it. Curry makes the pot and the first set (whole spices, onion, wooden spatula), then has
 * Seasonings make the second set (powders, spoon, wet foods, steel spatula), which the track
 * "ExchangeSpices" slides in as the first slides out. What is made is stored in the level's fields
 * and lists, where position matters: the same index joins a food to its place in the pot. The
 * hints are conditions over that shared state, read again during play, so they follow the level's
 * progress without being told of it.
 */
namespace Game.Levels;

internal static partial class Level24Scene
{
    private const string OnionKey = "Onion", WaterBowlKey = "WaterBowl";
    private const float PotScale = 0.9f;
    /// <summary>
    /// Draw orders inside the pot. The pot's back is at 0 and its front wall at 16, and the
    /// contents run from 2 up to 12 (InPot + 10), so the wall covers their lower edge. A new layer
    /// in the pot has to stay below PotRim.
    /// </summary>
    private const int InPot = 2, PotRim = 16;

    /// <summary>How far the stirring hand goes from the pot's middle, across and up and down.</summary>
    private static readonly Vec2 StirRound = (1.2f, 0.5f);

    /// <summary>
    /// The order counts: entry i takes place i on the board and spot i in the pot, and the hints
    /// offer the spices in this order. A seventh name would need a seventh spot.
    /// </summary>
    private static readonly string[] WholeSpices = ["CinnamonStick", "StarAnise", "Cardamom", "Cloves", "BayLeaf", "DriedChilli"];
    /// <summary>
    /// Each name is also the stem of four pictures, for example CuminDish, CuminDishEmpty,
    /// CuminInPot and SpiceSpoonCumin. PowderColours runs in step with this list.
    /// </summary>
    private static readonly string[] Powders = ["Cumin", "Coriander", "Chilli", "GaramMasala"];
    private static readonly Color[] PowderColours =
        [Color.Hex("#A0782E"), Color.Hex("#D9B26A"), Color.Hex("#E0321C"), Color.Hex("#7A4426")];

    /// <summary>
    /// From back to front: each layer is drawn one order above the one before, so CurryOil is at 2
    /// and CurryDone at 6, under the swirls and the gloss.
    /// </summary>
    private static readonly string[] CurryLayers = ["CurryOil", "CurryOnion", "CurryPaste", "CurrySauce", "CurryDone"];

    /// <summary>What a food that goes into the pot looks like there, from when it goes in to the end.</summary>
    private static readonly Dictionary<string, string> InPotLooks = new()
    {
        ["GingerGarlicPaste"] = "GarlicInPot",
        ["FriedChickenBowl"] = "ChickenInPot",
        ["PotatoBowl"] = "PotatoInPot",
        ["ChilliBowl"] = "GreenChilliInPot",
        ["CorianderBowl"] = "CorianderLeavesInPot",
    };

    /// <summary>The cook-state foods by index: the picture, and the name of the place in the pot that takes it.</summary>
    private static readonly (string Sprite, string Place)[] PotFoods =
    [
        ("GingerGarlicPaste", "PasteContainer"), ("FriedChickenBowl", "ChickenContainer"),
        ("TomatoSauce", "TomatoSauceContainer"), ("WaterBowl", "WaterBowlContainer1"), ("PotatoBowl", "PotatoContainer"),
        ("Yogurt", "YogurtContainer"), ("ChilliBowl", "ChilliContainer"), ("WaterBowl", "WaterBowlContainer2"),
        ("CorianderBowl", "CorianderContainer"),
    ];

    private static void Curry(Level24 level, Node stage)
    {
        var tracks = level.sequencerController;
        var hob = stage.Stove(at: (0, -5.0f));
        hob.Node.Scale = Vec3.All(0.85f);
        // The fire already burns when the stage opens, so there is no switch to tap here.
        hob.Switch.Node.Active = false;
        (hob.CloseStove.Active, hob.OpenStove.Active) = (false, true);
        // The pot is a child of the stage and not of the hob, so the hob's scale of 0.85 does not
        // reach it and has to be applied to the offset by hand.
        var pot = stage.Child("Pot", hob.Node.LocalXY + Hob.PotAt * 0.85f);
        pot.Sprite("Kit_Pot", order: 0, scale: PotScale);
        pot.Sprite("Kit_PotFront", order: PotRim, scale: PotScale);
        var curry = level.curryParent = pot.Child("Curry", (0, -0.1f));
        for (var i = 0; i < CurryLayers.Length; i++)
            curry.Skeleton(CurryLayers[i], Simmering(CurryLayers[i]), order: InPot + i, play: "aniPlay");
        // The gloss and the two swirls start active but fully transparent, so raising Alpha is
        // enough to bring them in. Tomato is at 8, yogurt at 9 and the gloss at 10.
        level.curryMask = pot.Sprite("CurryGloss", at: (0, -0.1f), order: InPot + 8);
        level.curryMask.Alpha = 0;
        level.tomatoSauceIcon = pot.Sprite("TomatoSwirl", at: (0, -0.1f), order: InPot + 6);
        level.tomatoSauceIcon.Alpha = 0;
        level.yogurtIcon = pot.Sprite("YogurtSwirl", at: (0, -0.1f), order: InPot + 7);
        level.yogurtIcon.Alpha = 0;
        pot.Steam(at: (0, 1.0f), width: 2.0f);

        // The pot's middle as one shared point: the spice hints lead to it, the stirring path is
        // worked out from it, and Seasonings reads it through the level, so it must be set before
        // that call.
        var centre = level.potCheckPoint = pot.Child("Centre", (0, -0.1f));
        var inPot = centre.Child("Spices");
        Vec2[] spots = [(-0.9f, 0.1f), (0.5f, 0.3f), (1.0f, -0.2f), (-0.3f, -0.3f), (0.1f, 0.45f), (-1.2f, -0.25f)];
        for (var i = 0; i < WholeSpices.Length; i++)
            inPot.Sprite(WholeSpices[i], at: spots[i], order: InPot + 9, scale: 0.55f, name: WholeSpices[i]).Node.Hidden();
        level.potCheckArea = pot.Area("StirArea", (0, -0.1f), (3.8f, 1.7f));
        level.completeParticle2 = pot.Sparkles(at: (0, 0.8f)).Node.Hidden();

        var first = stage.Child("Spices");
        first.Sprite("SpiceBoard", at: (0, 1.5f), order: UnderThings);
        for (var i = 0; i < WholeSpices.Length; i++)
        {
            var spice = first.Draggable(WholeSpices[i], at: (-4.0f + 1.6f * i, 1.5f), name: WholeSpices[i]);
            var held = spice.Node.Sprite("Fx_Sparkle", at: (0.3f, 0.4f), order: 3, name: "Held").Node.Hidden();
            // Puts the marker ahead of the spice's other children, so that a lookup by position
            // finds it at index 0.
            held.SiblingIndex = 0;
            level.spices.Add(spice);
        }

        var onion = level.onion = first.Draggable("OnionBowl", at: (-3.6f, -1.6f), key: OnionKey);
        var onionPlace = level.onionContainer = pot.DropZone("ForOnion", (0, -0.1f), (3.8f, 2), OnionKey, order: PotRim + 4)
            .Landing((0.6f, 0.8f), angle: 60).Sounding("SFX_Cooking_LV024_Sizzle");
        // The track is added a few lines further down; that is soon enough, because it is looked
        // up by name only when the onion lands.
        onionPlace.Bind += _ => tracks.PlayTrack("OnionIn");
        var spatula = level.spatula = first.Draggable("WoodenSpatula", at: (4.2f, -1.6f), angle: 0).HeldAnywhere();
        level.spatulaCheckPoint = spatula.Node.Child("Tip", (0, -1.3f));
        var rawOnion = pot.Sprite("OnionInPot", at: (0, 0.5f), order: InPot).Node.Hidden();
        tracks.Add("OnionIn").Wait(0.3f).Hide(onion).With.Show(rawOnion).Squash(rawOnion, 0.1f, 0.3f);

        // The children are placed where they stand once this node is at x = 0. The level's OnStart
        // puts it off to the side, and "ExchangeSpices" brings it to 0.
        var later = level.stage3MoveIn = stage.Child("MoveIn");
        Seasonings(level, later, pot);
        var spatula2 = level.spatula2 = later.Draggable("SteelSpatula", at: (4.3f, -1.5f)).HeldAnywhere();
        level.spatulaCheckPoint2 = spatula2.Node.Child("Tip", (0, -1.3f));

        var exchange = tracks.Add("ExchangeSpices").Wait(0.4f).Sound(SlideSound).MoveX(first, Offstage, SlideTime, Ease.InOutQuad)
            .With.MoveX(later, 0, SlideTime, Ease.InOutQuad);
        // Whatever was picked up has left the board: it goes with it.
        foreach (var spice in level.spices)
            exchange = exchange.With.Hide(spice);
        exchange.With.Hide(spatula).With.Hide(onion);

        // Spice hints stop as soon as the onion can be taken. The test of IsDone keeps them from
        // coming back if the onion is no longer interactable after it has gone in.
        Func<bool> spicing = () => level.CurrentStage == stage && !onion.Interactable && !onionPlace.IsDone;
        // One spice is hinted at a time, the first in the list still waiting. If the player takes
        // StarAnise first, the hint stays on CinnamonStick and then goes on to Cardamom.
        foreach (var spice in level.spices)
            Nudge(stage, spice, centre, () => spicing() && spice.Interactable
                && level.spices.FirstOrDefault(next => next.Interactable) == spice);
        Nudge(stage, onion, onionPlace, () => onionPlace.Interactable);
        // A spatula is held by its handle, its blade below the finger: the hand circles above the pot's middle, so that the
        // blade goes round inside the pot.
        var hold = pot.Child("StirHold", centre.LocalXY - level.spatulaCheckPoint.LocalXY);
        // With the middle at (0, -0.1) and the blade's tip 1.3 below the handle, the hand circles
        // (0, 1.2), which keeps the blade around (0, -0.1). Both spatulas use this one path, so
        // their tips must have the same offset.
        var round = pot.Round(hold.LocalXY, StirRound, turns: 2);
        // Cook state 0 is stirred with the wooden spatula and the later ones with the steel one,
        // so the two stirring hints cannot show together.
        stage.DragHint(spatula, round[^1]).Carrying(spatula).RubbingThrough(round)
            .Prompting(() => level.CanStir && level.CookState == 0, Hesitation);
        stage.DragHint(spatula2, round[^1]).Carrying(spatula2).RubbingThrough(round)
            .Prompting(() => level.CanStir && level.CookState > 0, Hesitation);
        StirGauge(level, pot);
    }

    /// <summary>A gauge over the pot that fills as the stir goes round.</summary>
    private static void StirGauge(Level24 level, Node pot)
    {
        // Over the steam that rises from the pot, so that the steam never hides it.
        var canvas = pot.WorldCanvas("StirGauge", at: (0, 3.0f), size: (440, 70), order: EffectWords.Above + 10);
        level.stirGauge = canvas.Node.Hidden();
        level.stirBar = canvas.Bar(default, (420, 56));
        level.stirBar.FillAmount = 0;
    }

    /// <summary>
    /// Fills dragFoods and dragFoodContainers in the order of PotFoods, one entry to each list per
    /// turn. Needs level.potCheckPoint to be set already.
    /// </summary>
    private static void Seasonings(Level24 level, Node later, Node pot)
    {
        var tracks = level.sequencerController;
        later.Sprite("SpiceRack", at: (-2.4f, 1.5f), order: UnderThings);
        for (var i = 0; i < Powders.Length; i++)
        {
            // The dish is named by its index, the same number that picks its colour and its heap
            // in the pot.
            var dish = later.Child($"{i}", (-4.3f + 1.25f * i, 1.5f));
            dish.Sprite($"{Powders[i]}Dish", order: 1, scale: 0.9f);
            dish.Sprite($"{Powders[i]}DishEmpty", order: 1, scale: 0.9f).Node.Hidden();
            level.spicePowders.Add(dish);
            var inPot = pot.Sprite($"{Powders[i]}InPot", at: (-0.7f + 0.45f * i, 0.5f + 0.1f * (i % 2)), order: InPot + 9)
                .Node.Hidden();
            level.spicePowdersInPot.Add(inPot);
            var falling = pot.Sprinkle(at: inPot.LocalXY + (0, 1.6f), PowderColours[i]).Node.Hidden();
            // The falling powder is tied to the heap in the pot: making the heap active is what
            // sets it off.
            Shower(later, falling, () => inPot.Active);
        }

        // The spoon stands by itself beside the pot, clear of the dishes of food, so that its hand points at it alone.
        var spoon = level.spiceSpoon = later.Scoop("SpiceSpoon", at: (-4.3f, -3.4f), tip: (0, 0.8f), reach: Level24.DishReach)
            .HeldAnywhere();
        // State 0 is the empty spoon, so powder i is state i + 1: Cumin is 1 and GaramMasala is 4.
        spoon.States([.. Powders.Select(powder => $"SpiceSpoon{powder}")]);
        level.emptySpoon = spoon.StateObjs[0];

        // Home i belongs to PotFoods[i]. Entries 3 and 7 are equal because both stand for the one
        // water bowl.
        Vec2[] homes =
        [
            (0.6f, 1.5f), (2.1f, 1.5f), (-4.1f, 5.2f), (3.6f, 1.5f), (-2.6f, -7.6f), (-2.5f, 5.3f), (4.2f, -4.6f),
            (3.6f, 1.5f), (4.2f, -7.4f),
        ];
        // Made before the loop because two entries share it. Its states are 0 full, 1 half and 2
        // empty.
        var water = later.Draggable("WaterBowl", at: homes[3], key: WaterBowlKey).States("WaterBowlHalf", "WaterBowlEmpty");
        for (var i = 0; i < PotFoods.Length; i++)
        {
            var (sprite, placeName) = PotFoods[i];
            InteractObject food;
            // Food and place share a key, such as "PotPotatoBowl". The water bowl starts with the
            // key of its first place; the second place asks for another, so the bowl's key has to
            // change before it is accepted there.
            var key = $"Pot{sprite}";
            if (sprite == "WaterBowl")
                (food, key) = (water, i == 3 ? WaterBowlKey : "LV24_WaterBowlStep2");
            else if (sprite is "TomatoSauce" or "Yogurt")
            {
                var pouring = later.Bottle(homes[i], key, sprite == "Yogurt" ? Color.Hex("#FFF8EA") : Color.Hex("#D8341F"),
                    sprite, seconds: 1.333f, sound: "SFX_Cooking_LV024_Sauce");
                level.bottles.Add(pouring);
                food = pouring.Obj;
                // Once poured, the bottle and the pot show that they were used: they come back with less in them.
                var used = pouring.Ani.Follower("Body", turns: true).Sprite($"{sprite}Used", order: 2).Node.Hidden();
                pouring.PlayEnd += () => used.Active = true;
                if (sprite == "TomatoSauce")
                {
                    // Despite their names, these two fields hold the tomato sauce bottle and its
                    // cap. The yogurt has no cap.
                    level.potatoBottle = food;
                    level.potatoBottleCover = pouring.Ani.Follower("Body", turns: true)
                        .Sprite("SauceCap", at: (0, Sprites.Get(sprite).Rect.Top), order: 3).Node;
                }
            }
            else
                food = later.Draggable(sprite, at: homes[i], key: key);

            var place = pot.DropZone(placeName, (0, -0.1f), (3.8f, 2.2f), key, order: PotRim + 4)
                .Landing(sprite is "WaterBowl" ? (1.2f, 1.6f) : (0.3f, 0.5f), scale: 0.7f,
                    angle: sprite == "WaterBowl" ? 80 : 0).Sounding("SFX_Cooking_LV024_Plop");
            // The sauces land nearer the middle and without the plop, since the bottle brings its
            // own pouring sound.
            if (sprite is "TomatoSauce" or "Yogurt")
                place.Landing((0, 0.2f)).Sounding(null);
            level.dragFoodContainers.Add(place);
            level.dragFoods.Add(food);
            // The water bowl and the bottles stay in sight after landing, as they still have to
            // pour and come back.
            if (sprite is not ("WaterBowl" or "TomatoSauce" or "Yogurt"))
                place.Bind += added => added.Node.Active = false;
            // Tomato sauce, yogurt and water have no entry and so get no picture here; they show
            // as swirls and as the stream.
            if (InPotLooks.TryGetValue(sprite, out var look))
            {
                // Over the curry as it changes, and over the sauces that are swirled in later: it stays in sight.
                var inPot = pot.Sprite(look, at: (0, -0.1f), order: InPot + 10, name: look).Node.Hidden();
                place.Bind += _ => tracks.PlayTrack($"{look}In");
                tracks.Add($"{look}In").Wait(0.2f).Show(inPot).Squash(inPot, 0.08f, 0.3f);
            }
        }

        level.waterSkeleton = pot.Skeleton("WaterStream", new Rig()
            .Part("Stream", at: (0.3f, 1.5f), sprite: "Kit_Stream", color: Water, hidden: true)
            .Animation("aniStart", 0.5f).Show("Stream").Pulse("Stream", (0.1f, 0), times: 2), order: PotRim + 2);

        var foods = level.dragFoods;
        // Runs once both lists are full. At i = 7 the foods before it already hold the water bowl,
        // at 3, so taken is 1, its half-full state; for the others nothing matches and taken is
        // null.
        for (var i = 0; i < foods.Count; i++)
        {
            var (food, place) = (foods[i], level.dragFoodContainers[i]);
            // The hint's condition outlives the loop, and a for loop has one i for all its turns.
            // Without this copy each condition would compare with the final value, 9, and no food
            // would be hinted.
            var index = i;
            // The water bowl comes back the second time half full.
            Nudge(later, food, place, () => place.Interactable && food.Interactable && SpoonIdle(level)
                && level.dragFoodContainers.FindIndex(open => open.Interactable && !open.IsDone) == index,
                taken: food == foods[..i].FirstOrDefault(earlier => earlier == food) ? 1 : null);
        }

        // The spoon scoops as it passes through its dish: the hand dips in the dish and carries the spoonful on to the pot
        // in the same drag.
        foreach (var dish in level.spicePowders)
            later.DragHint(spoon, dish).Carrying(spoon)
                .RubbingThrough([dish.Child("Scoop", (-0.3f, 0.15f)), dish, level.potCheckPoint])
                .Prompting(() => spoon.Interactable && level.emptySpoon.IsShown && spoon.contactObjects.Contains(dish)
                    && spoon.contactObjects[0] == dish && !FoodWaiting(level), Hesitation);
        // The counterpart of the dish hints: they need the empty spoon, this one a loaded spoon,
        // so only one side can prompt.
        Nudge(later, spoon, level.potCheckPoint, () => !level.emptySpoon.IsShown && spoon.contactObjects.Count > 0);
    }

    /// <summary>
    /// Food hints wait for this, so that a spoonful on its way to the pot is not interrupted by a
    /// second hand.
    /// </summary>
    private static bool SpoonIdle(Level24 level) => level.emptySpoon.IsShown;

    /// <summary>
    /// True while some place in the pot is open and unfilled. Food then goes before the next
    /// powder, and the dish hints keep quiet.
    /// </summary>
    private static bool FoodWaiting(Level24 level) =>
        level.dragFoodContainers.Exists(place => place.Interactable && !place.IsDone);
}
