/*
 * Builds the last two stages and the closing scene. Plates fills the fridge and lays two sets of
 * plates on one tray, Pot sets the plated dishes before the hot pot, and Finale prepares a hidden
 * cat and the track "Complete". The list Dishes drives both stages, so an index means the same
 * dish in the fridge and on the plates.
 */
namespace Game.Levels;

internal static partial class Level17Scene
{
    /// <summary>
    /// The length must equal Level17's own Dishes constant, 8, and each half fills one set of
    /// plates. With one more or one fewer, the stages would end at the wrong count.
    /// </summary>
    private static readonly string[] Dishes =
        ["BeefRolls", "Food_Shrimp", "Tofu", "LotusRoot", "Food_Mushroom", "FishBalls", "BokChoy", "Corn"];

    private static void Plates(Level17 level, Node stage)
    {
        Room(stage, edge: -1.6f, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Place_Picture", at: (2.7f, 5.4f), order: OnWall);
        stage.Sprite("Place_Clock", at: (2.7f, 2.4f), order: OnWall);
        stage.Sprite("ChilliString", at: (4.5f, 3.8f), order: OnWall + 1, scale: 0.7f);
        stage.Sprite("Place_Plant", at: (4.4f, -1.3f), order: OnCounter);

        var fridge = stage.Child("Fridge", at: (-2.85f, -1.1f)).Scaled(0.92f);
        fridge.Sprite("FridgeInside", order: 0);
        var door = level.bridgeDoor = fridge.Tappable("FridgeDoor", order: 40).TapOnly("SFX_Cooking_LV017_Fridge")
            .States("FridgeDoorOpen");
        door.Ringed("Ring", () => door.StateIndex == 0, at: (1.6f, 0), scale: 0.8f);
        var items = new List<InteractObject>();
        for (var i = 0; i < Dishes.Length; i++)
        {
            // Two columns and four rows: i = 5 gives (1.15, -1.35).
            Vec2 at = (-1.15f + 2.3f * (i % 2), 4.15f - 2.75f * (i / 2));
            var item = fridge.Draggable(Dishes[i], at, key: Dishes[i], order: TouchWords.UsualOrder + i % 2);
            // OnPlated brings out the garnish by child index, so a child added before this one
            // would be scaled in its place.
            item.Node.Sprite("Garnish", at: (0.55f, -0.35f), order: -1).Node.Scaled(0);
            items.Add(item);
        }

        level.tray = stage.Child("Tray", at: (3.05f, -5.4f));
        level.tray.Sprite("Kit_WoodenTray", order: 0, scale: 0.72f);
        level.trayContainers = level.tray.Child("Plates");
        for (var set = 0; set < 2; set++)
        {
            var plates = level.trayContainers.Child(set == 0 ? "First" : "Second");
            // Only the first set shows at the start. OnPlated swaps the sets by index after four
            // dishes, so First must stay ahead of Second.
            plates.Active = set == 0;
            for (var i = 0; i < 4; i++)
            {
                // For set 1 and i = 2 this is Dishes[6], "BokChoy", the one key that plate
                // accepts.
                var dish = Dishes[4 * set + i];
                var plate = plates.DropTarget("Kit_Plate", at: (-1.15f + 2.3f * (i % 2), 0.8f - 1.7f * (i / 2)), dish, order: 2,
                    scale: 0.64f).Landing((0, 0.12f), scale: 0.8f).Bouncy();
                plate.Ghost(dish, order: 4);
                level.plateContainers.Add(plate);
            }
        }

        stage.TapHint(door).Prompting(() => door.Interactable, Hesitation);
        for (var i = 0; i < Dishes.Length; i++)
        {
            var (item, plate) = (items[i], level.plateContainers[i]);
            // IsShown holds back hints for the second set until the plates have been changed.
            // Plated dishes are no longer interactable, so Find gives the next one left in the
            // fridge.
            stage.DragHint(item, plate).Prompting(() => door.StateIndex == 1 && plate.Node.IsShown && !plate.IsDone
                && items.Find(next => next.Interactable && next.Container is null) == item, Hesitation);
        }
    }

    private static void Pot(Level17 level, Node stage)
    {
        Room(stage, edge: PotCounter, wall: "Place_Bricks", top: "Place_Walnut");
        stage.Sprite("Place_Bunting", at: (0, 6.9f), order: OnWall + 3);
        stage.Sprite("Place_Window", at: (-2.4f, 4.6f), order: OnWall, scale: 0.8f);
        stage.Sprite("Place_Shelf", at: (2.5f, 4.4f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.5f, 4.65f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("ChilliString", at: (4.5f, 5), order: OnWall + 1, scale: 0.7f);

        // The stove and the pot hang from this one node, so the finale moves both through bowl.
        level.bowl = stage.Child("Table");
        var (pot, knob) = OnStove(level.bowl, at: (0, -1.9f), lit: true, on: false, vessel: "HotPot", drop: 0.7f);
        level.potButtonStep6 = knob;
        pot.Skeleton("Broth", OilRig("OilBubbleRed"), order: InWok, play: "aniPlay");
        var steam = pot.Steam(at: (0, 0.8f), width: 4).Hidden().Node;
        // State 0 is the burning one here, because the stove is built with lit true.
        knob.OnSwitch += state => steam.Active = state == 0;
        for (var i = 0; i < Dishes.Length; i++)
        {
            var place = Vec2.FromAngle(200 + 360f * i / Dishes.Length) * new Vec2(1.75f, 0.7f);
            // The zones lie on top of each other and accept the same key, so a dish can be dropped
            // anywhere on the pot. Only the landing points differ, eight places 45 degrees apart
            // on a flattened ring.
            var spot = pot.DropZone($"Spot{i}", default, (6, 3.4f), "Dish", order: InWok + 3)
                .Landing(place + (0, 0.15f), scale: 0.8f).Sounding("SFX_Cooking_LV017_Plop");
            // Hides the plate only: the food is a separate child of the dish and stays in view.
            spot.Bind += dish => dish.Look().Node.Active = false;
            level.potContainers.Add(spot);
        }

        var dishes = new List<InteractObject>();
        stage.Sprite("Place_Mat", at: (0, -7.4f), order: UnderThings, scale: 1.3f);
        for (var i = 0; i < Dishes.Length; i++)
        {
            var dish = stage.Draggable("Kit_Plate", at: (-4 + 2.65f * (i % 4), -6.35f - 2 * (i / 4)), key: "Dish", scale: 0.6f,
                name: $"Plated{Dishes[i]}");
            dish.Node.Sprite(Dishes[i], at: (0, 0.12f), order: 1, scale: 0.72f);
            dishes.Add(dish);
        }

        Finale(level, stage, pot);
        stage.TapHint(knob).Prompting(() => knob.Interactable, Hesitation);
        // Pressing the knob makes it no longer interactable, so these hints begin once the stove
        // is lit.
        foreach (var dish in dishes)
            stage.DragHint(dish, pot).Prompting(() => !knob.Interactable
                && dishes.Find(next => next.Interactable && next.Container is null) == dish, Hesitation);
    }

    /// <summary>The far edge of the pot's counter, low enough for the cat to show in the close-up.</summary>
    private const float PotCounter = 2.3f;

    private static void Finale(Level17 level, Node stage, Node pot)
    {
        // Stays hidden until the end of OnInPot's sequence, so the cat, sparkles and confetti
        // appear together.
        level.complete = stage.Child("Complete").Hidden();
        level.complete.CatAtCounter(Coat.Ginger, edge: (0, PotCounter), counterOrder: PlaceWords.CounterOrder, scale: 0.6f)
            .Play("aniHappy", loop: true);
        level.complete.Sparkles(at: (0, -1.5f));
        level.complete.Confetti(at: (0, 3));
        var burst = pot.Sparkles(at: (0, 0.4f)).Hidden().Node;
        level.controller.Add("Complete").Sound("SFX_Cooking_LV017_Boil").Show(burst).Squash(pot, 0.06f, 0.6f)
            .Wait(0.6f).Sound("SFX_Tips_LV017_Done");
    }
}
