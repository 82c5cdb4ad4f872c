/*
 * Builds the table where the pancake stack is dressed and hands its objects to the level's fields.
 * Table sets the plate and stack, then the drop zones over the stack, then the things to drag
 * there, and calls ToppingHints last, since that reads the filled lists and looks up draggables by
 * name. The hints follow the level's food state: butter at 0, honey at 1, cream at 2, then fruit
 * and mint.
 */
namespace Game.Levels;

internal static partial class Level27Scene
{
    /// <summary>
    /// Above the stack the zones are layered honey 29, butter 30, cream 32, fruit 34 and mint 38,
    /// so the butter lies on the honey though it is placed first.
    /// </summary>
    private const int PlateOrder = 2, OnStack = 30;

    /// <summary>How far above the honey jar's middle the dipper's tip is held before it dips, and after.</summary>
    private const float DipHeight = 1.8f;

    private static void Table(Leve27 level, Node stage)
    {
        const float Edge = 3.6f;
        Room(stage, Edge, "Place_Wallpaper", "Place_Tablecloth", windowX: 0);
        stage.Sprite("Place_Plant", at: (4.3f, Edge + 1.1f), order: AtEdge, scale: 0.8f);
        stage.Sprite("Place_Crock", at: (-4.2f, Edge + 0.4f), order: AtEdge, scale: 0.8f);

        Vec2 plateAt = (0, 0.6f);
        var plate = level.plate = stage.Draggable("Kit_DinnerPlate", plateAt, order: PlateOrder, scale: 1.35f).Locked();
        plate.Look().Order = 0;
        level.stack = plate.Node.Sprite("PancakeStack", at: (0, 0.9f), order: 2);
        // The zones belong to the stage and not to the plate, so they are all placed from this
        // point, (0, 1.9). The plate is locked and cannot slide out from under them.
        var top = plateAt + (0, 1.3f);

        var butterPlace = stage.DropZone("ForButter", top, (3.6f, 2.2f), "Butter", order: OnStack).Landing((0, 0.05f))
            .Showing(1).Sounding("SFX_Cooking_LV027_Butter");
        level.honeyContainer = stage.DropZone("ForHoney", top, (3.6f, 2.2f), "PouredHoney", order: OnStack - 1)
            .Sounding(null);
        level.creamContainer = stage.DropZone("ForCream", top + (0.3f, 0.3f), (3.2f, 2), "PouredCream", order: OnStack + 2)
            .Sounding(null);
        // The order matches the food state's numbers, and the list's length, 3, is the state at
        // which the toppings' hints begin.
        level.foodContainerList = [butterPlace, level.honeyContainer, level.creamContainer];
        level.pouredHoney = stage.Draggable("HoneyDrizzle", top, "PouredHoney").Hidden();
        level.pouredCream = stage.Draggable("CreamSwirl", top, "PouredCream").Hidden();

        (string Name, string Key, Vec2 At, Vec2 Place)[] fruit =
        [
            ("Food_Strawberry", "Strawberry", (-4.2f, -4.3f), (-1, 0.15f)),
            ("Blueberries", "Blueberries", (-2.4f, -4.6f), (1.2f, -0.05f)),
            ("Banana", "Banana", (-0.4f, -4.4f), (-0.1f, -0.45f)),
        ];
        foreach (var (name, key, at, place) in fruit)
        {
            // The three fruit zones cover the same area, so a fruit may be dropped anywhere over
            // the stack. Its key picks the zone, and the landing offset its own spot: the
            // strawberry comes to rest at (-1, 2.05).
            level.fruitContainerList.Add(stage.DropZone($"For{key}", top, (5, 3), key, order: OnStack + 4)
                .Landing(place).Showing(1).Sounding("SFX_Cooking_LV027_Topping"));
            // The node is named after its key because ToppingHints finds the draggable by its
            // zone's first key.
            stage.Draggable(name, at, key, name: key).States($"OnStack{key}");
        }

        level.otherContainerList.Add(stage.DropZone("ForMint", top, (5, 3), "Mint", order: OnStack + 8)
            .Landing((0.35f, 0.95f)).Showing(1).Sounding("SFX_Cooking_LV027_Topping"));
        stage.Draggable("Food_Mint", at: (1.5f, -4.6f), "Mint", name: "Mint").States("OnStackMint");
        stage.Draggable("Food_ButterPat", at: (3.6f, -4.4f), "Butter", name: "Butter").States("Food_ButterMelted");

        level.honey = stage.Draggable("HoneyJar", at: (-3.2f, -7.4f)).Locked();
        var dipper = level.honeyStick = stage.Draggable("HoneyDipper", at: (-1.2f, -7.6f), angle: -15)
            .States("HoneyDipperCoated");
        level.pointHoneyStick = dipper.Node.Child("Tip", (0, -0.7f));
        var can = level.cream = stage.Draggable("CreamCan", at: (2.6f, -7.4f)).States("CreamCanSpraying");
        level.pointCream = can.Node.Child("Nozzle", (0, 1.5f));

        ToppingHints(level, stage);
    }

    private static void ToppingHints(Leve27 level, Node stage)
    {
        var butter = stage.Find("Butter")!.Require<InteractObject>();
        Nudge(stage, butter, level.foodContainerList[0], () => level.foodState.Value == 0);
        // One way on: the hand carries the dipper over the jar, dips it in and lifts it out, plainly down and up, and takes
        // it on over the stack.
        var jar = level.honey.Node;
        // The tip is held at 1.8 above the jar's middle and dips to 0.2 above it, so the stroke
        // down and up is 1.6 long.
        var (overJar, inJar) = (jar.Child("OverJar", (0, DipHeight)), jar.Child("InJar", (0, 0.2f)));
        stage.DragHint(level.honeyStick, overJar).Carrying(level.honeyStick)
            .LeadingTip(level.honeyStick, level.pointHoneyStick, onward: true).Through(inJar, overJar, level.honeyContainer.Node)
            .Prompting(() => level.foodState.Value == 1 && level.honeyStickState.Value == 0, Hesitation);
        // Once the dipper's state is 1 the way over the jar is left out, and the hand leads
        // straight to the stack. The two dipper hints never hold together.
        Nudge(stage, level.honeyStick, level.honeyContainer,
            () => level.foodState.Value == 1 && level.honeyStickState.Value == 1);
        Nudge(stage, level.cream, level.creamContainer, () => level.foodState.Value == 2);
        var toppings = level.fruitContainerList.Concat(level.otherContainerList).ToList();
        // Fruit comes before mint in the joined list, and only the first empty place prompts. If
        // the banana is placed first, the hand still shows the strawberry, and later passes over
        // the banana.
        foreach (var place in toppings)
        {
            var thing = stage.Find(place.receiveKey[0])!.Require<InteractObject>();
            Nudge(stage, thing.Look().Middle(), place, () => level.foodState.Value == level.foodContainerList.Count
                && toppings.Find(next => next.InteractObj is null) == place);
        }
    }
}
