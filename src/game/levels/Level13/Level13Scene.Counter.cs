namespace Game.Levels;

internal static partial class Level13Scene
{
    private const float CounterEdge = 3.2f;

    /// <summary>How far to either side of a heap's middle the towel's hand rubs.</summary>
    private const float RubReach = 0.6f;

    /// <summary>The middle of the chocolate bar's bare end, beside its wrapper.</summary>
    private static readonly Vec2 ChocolateBare = (0.6f, 0);

    /// <summary>The middle of the bar's wrapper.</summary>
    private static readonly Vec2 WrapperAt = (-0.61f, 0);

    private static void Counter(Level13 level, Node stage)
    {
        Room(stage, CounterEdge, "Place_Wallpaper", "Place_Birch");
        stage.Sprite("Place_Shelf", at: (2.4f, 6.2f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.4f, 6.45f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Plant", at: (-4.6f, CounterEdge + 0.3f), order: OnCounter);

        var board = level.cutContainer = stage.DropTarget("Kit_WoodenBoard", at: (-0.9f, 0.4f), "Biscuit Chocolate Peanut",
            order: UnderThings).Landing((0, 0.15f)).Lending().Sounding("SFX_Cooking_LV013_OnBoard");
        level.biscuitScraps = Crumbs(board.Node, "BiscuitCrumbs", at: (-1.9f, -0.9f));
        level.chocolateScraps = Crumbs(board.Node, "ChocolateCrumbs", at: (1.9f, -1));

        level.biscuit001 = Topping(level, stage, "Biscuit", "BiscuitCrushed", at: (-3.7f, -3.2f));
        level.chocolate001 = Topping(level, stage, "ChocolateBar", "ChocolateChopped", at: (-0.9f, -3.3f), key: "Chocolate");
        level.peanut001 = Topping(level, stage, "Peanut", "PeanutKernels", at: (1.8f, -3.2f));
        // The wrapper over the bar's left end, which falls away when the bar breaks.
        level.chocolateWrapper = level.chocolate001.Node.Sprite("ChocolateWrapper", at: WrapperAt, order: 3,
            name: "Wrapper").Node.Hidden();
        foreach (var (i, food) in new[] { level.biscuit001, level.chocolate001, level.peanut001 }.Index())
        {
            var plate = stage.DropTarget("Kit_Plate", at: (-3.7f + 2.75f * i, -6.6f), "Topping", order: UnderThings, scale: 0.7f)
                .Landing((0, 0.1f), scale: 0.8f).Bouncy();
            plate.Node.Sparkles().Hidden();
            plate.Bind += _ => plate.Node.Find("Sparkles")!.Active = true;
            level.plateContainer.Add(plate);
            // Taken to a plate from wherever it lies: a tap too many after the crush sends it off the board to its place.
            var crushed = food.StateObjs[1].Require<SpriteRenderer>().Middle();
            level.fingerTips.Add(stage.DragHint(crushed, plate).Carrying(food, taken: 1).LeavingIt().Prompting(() =>
                food.StateIndex == 1 && level.plateContainer.TrueForAll(other => other.InteractObj != food), Hesitation));
        }

        var shells = stage.Child("Shells", at: (0.6f, 0.2f));
        for (var i = 0; i < 3; i++)
        {
            var shell = shells.Draggable("PeanutShell", at: (1.25f * i - 0.9f, 0.7f * (i % 2) - 0.35f), key: "Litter",
                angle: 50 * i - 30, order: 30).Locked();
            shell.Node.Active = false;
            level.peanutShells.Add(shell.Node);
        }

        level.stage1Sequencer.Add("Step1_ShowPeanutShells").Sound("SFX_Cooking_LV013_Crack")
            .Show(level.peanutShells[0]).With.Show(level.peanutShells[1]).With.Show(level.peanutShells[2])
            .PopIn(shells).Call(level, nameof(level.FreeShells));

        Towels(level, stage);
        Trash(level, stage);

        // One food at a time, in the order on the counter, and the next once the board is wiped.
        InteractObject[] foods = [level.biscuit001, level.chocolate001, level.peanut001];
        bool Next(InteractObject food) => Array.Find(foods, whole => whole.StateIndex == 0) == food
            && !level.biscuitScraps.Node.Active && !level.chocolateScraps.Node.Active;
        foreach (var food in foods)
        {
            var middle = food.Look().Middle();
            stage.DragHint(middle, board).Carrying(food).LeavingIt().Prompting(() => Next(food) && food.Container is null
                && board.Interactable && board.InteractObj is null, Hesitation);
            // It taps as often as the crush takes, on the food itself: the chocolate's on the bar, clear of its wrapper,
            // where a finger reads as one that peels it.
            var bare = food == level.chocolate001 ? food.Look().Node.Child("Bare", at: ChocolateBare) : middle;
            stage.TapHint(bare, taps: Level13.CrushTaps).Prompting(() => food.Container == board && food.StateIndex == 0,
                Hesitation);
        }
    }

    private static InteractObject Topping(Level13 level, Node stage, string whole, string crushed, Vec2 at,
        string? key = null)
    {
        var food = stage.Draggable(whole, at, key: key ?? whole).States(crushed);
        // Each tap before the last breaks it further: first cracked, then in pieces.
        level.crushedBy[food] = [Sprites.Get($"{whole}Cracked", stage), Sprites.Get($"{whole}Broken", stage)];
        food.Node.Crumbs(at: (0, 0.2f), Color.Hex("#C98A4B")).Hidden();
        food.OnSwitch += _ => food.Node.Find("Crumbs")!.Active = true;
        return food;
    }

    private static SpriteRenderer Crumbs(Node board, string sprite, Vec2 at)
    {
        var crumbs = board.Sprite(sprite, at, order: UnderThings + 2);
        crumbs.Shape();
        crumbs.Node.Scale = (0.3f, 0.3f, 1);
        crumbs.Node.Active = false;
        return crumbs;
    }

    private static void Towels(Level13 level, Node stage)
    {
        stage.Sprite("TowelRoll", at: (4.2f, 5.1f), order: OnWall + 3);
        level.towelsAside = stage.Child("TowelsAside", at: (3.6f, 1.6f));
        // Above the bin's lid, which a used towel dropped on the shut bin slides off on its way aside.
        var towel = level.paperTowel = stage.Draggable("Towel", at: (4.2f, 4.05f), key: "Litter", order: 27)
            .States("TowelUsed");
        towel.Look().Node.Active = true;
        // The towel clears the crumbs as it is rubbed over them, so the hand takes it from the roll, carrying its picture,
        // and rubs it to and fro over the heap that lies there, long enough to clear it: a bare hand reads as a finger
        // rubbed over the crumbs.
        foreach (var heap in new[] { level.biscuitScraps, level.chocolateScraps })
        {
            var (left, right) = (heap.Node.Parent!.Child($"{heap.Node.Name}Left", at: heap.Node.LocalXY + (-RubReach, 0)),
                heap.Node.Parent!.Child($"{heap.Node.Name}Right", at: heap.Node.LocalXY + (RubReach, 0)));
            // It waits while a crushed topping lies about unplated, so that one hand shows at a time. It comes while the
            // eye is still on the plate just filled, far below the roll: it stands at the roll a while before it sets off.
            var hint = stage.DragHint(towel, left).Carrying(towel).RubbingThrough([right, left, right, left, right, left])
                .SeenAtStart().Prompting(
                    () => heap.Node.Active && level.cutContainer.InteractObj is null && !Unplated(level), Hesitation);
            level.fingerTips.Add(hint);
            level.towelHints.Add(hint);
        }
    }

    private static bool Unplated(Level13 level) =>
        new[] { level.biscuit001, level.chocolate001, level.peanut001 }.Any(food => food.StateIndex == 1
            && level.plateContainer.TrueForAll(plate => plate.InteractObj != food));

    private static void Trash(Level13 level, Node stage)
    {
        var can = stage.Child("TrashCan", at: (4.1f, -4.6f));
        can.Sprite("TrashCan", order: UnderThings);
        level.trashContainer = can.DropZone("Opening", at: (0, 1.2f), (2.6f, 2.6f), "Litter").Closed()
            .Sounding("SFX_Cooking_LV013_Bin");
        level.LidContainer = can.DropZone("LidPlace", at: (0, 1.3f), (2.4f, 1.6f), "Lid").Lending().Landing((0, 0));
        level.trashCanLid = level.LidContainer.AdsorbTrans.Draggable("TrashLid", key: "Lid", order: 26);
        level.trashCanLid.GoBack = false;
        level.trashCanLid.SetLimitX((-4.6f, 4.6f));
        level.trashCanLid.SetLimitY((-8.6f, 6.6f));

        // What has been binned is destroyed, but stays on these lists.
        bool Litter() => level.towels.Exists(towel => towel.Node.Exists() && towel.StateIndex == 1)
            || level.peanutShells.Exists(shell => shell.Exists() && shell.Active && shell.Require<InteractObject>().Interactable);
        // The bin waits until the toppings are plated and the board is clean.
        bool Plated() => level.plateContainer.TrueForAll(plate => plate.InteractObj is not null)
            && !level.biscuitScraps.Node.Active && !level.chocolateScraps.Node.Active;
        // Off, the lid lies on the floor just below the bin. Both of its hands carry the lid, which they leave where they
        // let go: a bare hand on the lid reads as a tap on the bin.
        var lid = level.trashCanLid;
        stage.DragHint(lid, stage.Child("LidAside", at: (4.1f, -7.7f))).Carrying(lid).LeavingIt().Prompting(() =>
            Plated() && Litter() && level.LidContainer.InteractObj is not null, Hesitation);
        stage.DragHint(lid, level.LidContainer).Carrying(lid).LeavingIt().Prompting(() =>
            !Litter() && level.LidContainer.InteractObj is null && level.tissueUsedCount <= 0, Hesitation);
        foreach (var shell in level.peanutShells)
            stage.DragHint(shell, can).Carrying(shell.Require<InteractObject>()).LeavingIt().Prompting(() =>
                level.peanutShells.Find(left => left.Exists() && left.Active) == shell && level.trashContainer.Interactable
                && level.LidContainer.InteractObj is null, Hesitation);

        // Then each used towel, from where it lies, the last dropped first: it lies in front of those dropped before it. The
        // hand is aimed at one that the player sees, never at the hidden one that the roll's are made from.
        var towelToBin = stage.DragHint(level.paperTowel, can).Carrying(level.paperTowel, taken: 1).LeavingIt();
        towelToBin.Prompting(() =>
        {
            if (!level.trashContainer.Interactable || level.LidContainer.InteractObj is not null
                || level.peanutShells.Exists(shell => shell.Exists() && shell.Active)
                || level.towels.FindLast(towel => towel.Node.Exists() && towel.StateIndex == 1) is not { } used)
                return false;
            towelToBin.defStartPos = used.Node;
            return true;
        }, Hesitation);
    }
}
