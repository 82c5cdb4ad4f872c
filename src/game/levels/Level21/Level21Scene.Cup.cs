/*
 * Builds two steps of the level: the pot where milk becomes milk tea, and the cup that is filled,
 * topped and covered. Each builder lays out the nodes on its stage, hands those the level works
 * with to fields of Level21, and then registers hints. The hints keep no progress of their own:
 * their conditions look at the scene again, at switch states, visibility and the name of the
 * drink's picture. RisingTea links stream and cup by copying the stream's progress to the liquid
 * in the cup.
 */
namespace Game.Levels;

internal static partial class Level21Scene
{
    private const float BrewEdge = 4.6f, CupEdge = 3.4f;

    /// <summary>The toppings in the order they go in, then the straw.</summary>
    private static readonly (string Sprite, Vec2 At, float Angle)[] Toppings =
    [
        ("RedBeans", (-1.1f, -3.9f), 0), ("TaroBalls", (1.3f, -3.9f), 0), ("Pudding", (3.6f, -3.9f), 0),
        ("GrassJelly", (-1, -7.1f), 0), ("IceCubes", (1.5f, -7.1f), 0), ("Straw", (3.9f, -6.7f), 30),
    ];

    private static void MilkTea(Level21 level, Node stage)
    {
        var room = Kitchen(stage, BrewEdge);

        var (pot, heaterSwitch, heater) = Heater(stage, at: (0, 0.4f));
        (level.switchObj003, level.heaterHolder003) = (heaterSwitch, heater);
        // The contents use orders 2 to 6, below PotFront at 12, so that they lie behind the pot's
        // near wall; another layer has to stay under 12 as well.
        level.milkAni = pot.Skeleton("Milk", Boil("PotMilk", "MilkBubble"), order: InPot, play: "aniIdle");
        level.milkTeaAni = pot.Skeleton("MilkTea", Boil("PotMilkTea", "MilkBubble"), order: InPot + 1, play: "aniStart");
        level.milkTeaAni.Node.Active = false;
        level.strainer = pot.Sprite("StrainerInPot", at: (0, 0.2f), order: InPot + 3).Node.Hidden();
        level.teaTrans002 = pot.Child("Leaves", (0, 0.25f));
        level.tea = level.teaTrans002.Sprite("TeaLeaves", order: InPot + 4).Hidden();
        // The pot is scaled by 0.72, so the landing scale of 1 / 0.72, about 1.39, cancels it and
        // the bottle keeps its size over the pot.
        level.milkContainer = pot.DropZone("PotMouth", at: (0, 0.2f), size: (5.6f, 3.4f), accepts: "LV21_Milk", order: 30)
            .Landing((-1.9f, 3.1f), scale: 1 / PotScale).Showing(1).Sounding("SFX_Cooking_Common_PourWater");
        var steam = pot.Steam(at: (0, 0.6f), width: 3).Hidden().Node;
        // Heater has already put its glow and sound on this event, so the steam is added beside
        // them and shows only in state 1.
        heaterSwitch.OnSwitch += state => steam.Active = state == 1;

        var milk = stage.Draggable("MilkBottle", at: (-3.7f, -3.2f), key: "LV21_Milk", order: 26).States("MilkPouring");
        var strainer = level.strainer001 = stage.Draggable("Strainer", at: (3.8f, -2.6f), order: 26, angle: -15);
        level.teaTrans001 = stage.Child("TeaBox", (-3.3f, -6.8f));
        level.teaTrans001.Sprite("TeaBox");
        var scoop = level.spatula = stage.Draggable("Scoop", at: (-0.9f, -7.4f), order: 28, angle: 20).States("ScoopTea");
        var spoon = level.longSpoon = stage.Draggable("LongSpoon", at: (3.8f, -5.8f), order: 28, angle: -30);
        level.milk003 = spoon.Node.Sprite("LongSpoonTea", order: 1).Node.Hidden();
        var teapot = stage.Child("Teapot", (1.5f, -6.6f));
        teapot.Sprite("Teapot", order: 1);
        level.milkTea002 = teapot.Sprite("TeaInPot", order: 2).Node.Hidden();
        teapot.Sprite("TeapotFront", order: 3);
        level.milkTea002.Steam(at: (0, 0.9f), width: 1.2f);
        var mouth = teapot.Child("Mouth", (0, 1.3f));
        level.heartPos004 = stage.Child("Heart", (0, 2.4f));

        Nudge(stage, milk, level.milkContainer, () => level.milkContainer.Interactable && milk.Container is null);
        Poke(stage, heaterSwitch, () => heaterSwitch.Interactable);
        // Two strainers are in play: the local one is dragged, level.strainer is the picture
        // inside the pot. The hint ends once that picture is active.
        Nudge(stage, strainer, level.strainer,
            () => heaterSwitch.StateIndex == 1 && strainer.Node.Active && strainer.Interactable && !level.strainer.Active);
        stage.DragHint(scoop, level.teaTrans001).RubbingThrough([level.teaTrans002])
            .Prompting(() => level.strainer.Active && !level.tea.Node.Active, Hesitation);
        // Needs the milk tea fully opaque and the milk gone, so the hint waits until the change
        // from one to the other is over, and ends when the teapot shows tea.
        stage.DragHint(spoon, level.teaTrans002).RubbingThrough([mouth])
            .Prompting(() => level.milkTeaAni.Alpha >= 1 && !level.milkAni.Node.Active && !level.milkTea002.Active, Hesitation);
    }

    private static void Cup(Level21 level, Node stage)
    {
        var room = Kitchen(stage, CupEdge);
        room.Sprite("Place_Plant", at: (-4.4f, CupEdge + 0.9f), order: AtEdge, scale: 0.8f);

        var cup = level.drinkObj = stage.Draggable("Cup", at: (0, 0.2f), order: 10).Locked();
        cup.canDrag = false;
        level.drinkHolder = cup.Node.Sprite("LV21_Drink001", order: 2).Holder();
        level.drinkHolder.Node.Active = false;
        // Has the same picture as the drink but lies one order below it and starts at progress 0,
        // so the full drink can take over from it in place.
        var rising = cup.Node.Sprite("LV21_Drink001", order: 1, name: "Rising").Shaded("Liquid", ("_Progress", 0)).Hidden();
        cup.Node.Sprite("CupFront", order: 8);
        var inCup = stage.Child("Sparkle", (0, 0.6f)).Sparkles().Hidden().Node;
        // The accepted keys come as one string parted by spaces, and they have to match the keys
        // given to the toppings further down.
        level.objContainer = stage.DropZone("CupMouth", at: (0, 1.4f), size: (3.2f, 3.4f),
                accepts: string.Join(' ', level.ToppingKeys()), order: 30)
            .Landing((0, 1.2f), scale: 0.8f).Closed().Sounding("SFX_Cooking_LV021_Plop");
        level.objContainer.Bind += _ => inCup.Active = true;
        level.lidContainer = stage.DropZone("CupTop", at: (0, 2), size: (3.2f, 2.4f), accepts: "LV21_Lid", order: 30)
            .Landing((0, 2.2f)).Closed().Sounding("SFX_Cooking_LV021_Lid");

        var pouring = stage.Child("PourPlace", (-1.7f, 3.4f));
        level.teaPotContainer = pouring.DropZone("ForTeapot", default, (3, 2.6f), accepts: "", order: 40)
            .Landing((0, 0.3f), angle: -62).Sounding("SFX_Cooking_Common_PourWater");
        level.teaSp = stage.Sprite("TeaStream", at: (-1, 1.95f), order: 15).Shaded("Wipe", ("_Progress", 0)).Hidden();
        // Placed on the cup's node rather than on the rising sprite, which the component itself
        // switches on and off.
        cup.Node.Add(new RisingTea { stream = level.teaSp, rising = rising, drink = level.drinkHolder.Node });

        var teapot = level.teaPotObj = stage.Draggable("Teapot", at: (-3.6f, 1.2f), order: 26);
        level.teaPotSp = teapot.Node.Sprite("TeapotTeaFull", order: 1).Shaded("Liquid", ("_Progress", 0.68f));
        teapot.Node.Sprite("TeapotFront", order: 2);

        var bowl = level.pearlsBowl = stage.Child("PearlsBowl", (-3.5f, -3.9f));
        bowl.Sprite("PearlBowlFull");
        var spoon = level.spoon = stage.Draggable("Kit_Spoon", at: (-3.8f, -7.2f), order: 28, angle: -35, scale: 0.8f)
            .States("SpoonPearls");
        // Red beans get the key LV21_RedBeans002, while the straw gets plain LV21_Straw. The order
        // of this list matters, as the hints below work out the wanted drink from the index.
        foreach (var (sprite, at, angle) in Toppings)
            level.objs.Add(stage.Draggable(sprite, at, key: sprite == "Straw" ? "LV21_Straw" : $"LV21_{sprite}002",
                angle: angle).States($"{sprite}Held"));
        var lid = stage.Draggable("Lid", at: (3.9f, 2.6f), key: "LV21_Lid", order: 24);

        string Drink() => level.drinkHolder.spriteName ?? "";
        Nudge(stage, teapot, level.teaPotContainer,
            () => pouring.Active && !level.teaSp.Node.Active && teapot.Interactable && teapot.Container is null);
        stage.DragHint(spoon, bowl).RubbingThrough([level.objContainer.Node])
            .Prompting(() => level.drinkHolder.Node.Active && Drink() == "LV21_Drink001" && spoon.Interactable, Hesitation);
        for (var i = 0; i < level.objs.Count; i++)
        {
            // The picture in the cup tells which topping is next: index 0 waits for LV21_Drink002,
            // index 4 for LV21_Drink006, and the straw at index 5 for LV21_Drink008, skipping 007.
            // Both variables are declared inside the loop, so each hint's condition keeps its own
            // pair.
            var (topping, wanted) = (level.objs[i], $"LV21_Drink00{(i < 5 ? i + 2 : 8)}");
            Nudge(stage, topping, level.objContainer,
                () => level.drinkHolder.Node.Active && Drink() == wanted && topping.Interactable && topping.Container is null);
        }

        Nudge(stage, lid, level.lidContainer, () => level.lidContainer.Interactable && lid.Node.Active && lid.Container is null);
    }

    /// <summary>The tea rises in the cup as the stream runs in, until the drink itself is shown.</summary>
    private sealed class RisingTea : Component
    {
        public SpriteRenderer stream = null!, rising = null!;
        public Node drink = null!;

        protected override void OnUpdate()
        {
            // Once the drink is active this turns false, so the copy vanishes and the progress is
            // no longer passed on.
            rising.Node.Active = stream.Node.Active && !drink.Active;
            if (rising.Node.Active)
                rising.Material!.Set("_Progress", stream.Material!.GetVector("_Progress").X);
        }
    }
}
