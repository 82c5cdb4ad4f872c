/*
 * Builds the sandwich stage of the level: a plate with two slices of toast, a tray of six
 * fillings, two sauce bottles and a bread knife. Sandwich makes the nodes through Slice, Sauce and
 * SauceBottle and stores the handles on the Level25 object, which is the state shared with the
 * rest of the level. It then calls SandwichHints, whose prompts read that state while the level
 * runs. The handles must therefore be set before the hints are wired.
 */
namespace Game.Levels;

internal static partial class Level25Scene
{
    /// <summary>
    /// TopBreadKey is both the key of the right slice and the key that the "Top" drop zone takes,
    /// so the two stay matched through this constant.
    /// </summary>
    public const string TopBreadKey = "LV25_TopBread", DressingKey = "LV25_SaladDressing", KetchupKey = "LV25_Ketchup";

    private const int SauceOrder = 1, TopOrder = 12, CutOrder = 40;

    /// <summary>
    /// LeftAt and RightAt are measured from the plate and PlateAt from the stage, so the left slice
    /// lies at (-2.15, 0.9) on the stage.
    /// </summary>
    private static readonly Vec2 PlateAt = (0, 0.9f), LeftAt = (-2.15f, 0), RightAt = (2.15f, 0);
    private static readonly Color Dressing = Color.Hex("#FFF1C9"), Ketchup = Color.Hex("#D8341F");

    /// <summary>The six fillings in the order they lie on the tray, with their keys.</summary>
    private static readonly (string Sprite, string Key)[] Fillings =
    [
        ("Lettuce", "LV25_Lettuce"), ("TomatoSlices", "LV25_Tomato"), ("CheeseSlice", "LV25_Cheese"),
        ("Food_EggFried", "LV25_FriedEgg"), ("BaconCooked", "LV25_Bacon"), ("HamCooked", "LV25_Ham"),
    ];

    private static void Sandwich(Level25 level, Node stage)
    {
        var plate = level.squarePlate002 = stage.Child("SquarePlate", PlateAt);
        plate.Sprite("SquarePlate", order: UnderThings + 6);
        var left = level.leftBreadObj = Slice(plate, LeftAt, "LV25_BottomBread", "Left");
        var right = level.rightBreadObj = Slice(plate, RightAt, TopBreadKey, "Right");
        level.saladDressing = Sauce(left, "DressingLayer");
        level.ketchup = Sauce(right, "KetchupLayer");
        // The zone hangs on the left slice and takes any of the six filling keys, joined with
        // spaces into one string.
        level.leftContainer = left.Node.DropZone("Fillings", (0, 0.1f), (3.4f, 3.2f),
            string.Join(' ', Fillings.Select(filling => filling.Key)), order: 2).Landing((0, 0.12f)).Sounding(null);
        level.particleTrans001 = level.leftContainer.Node.Child("Burst", (0, 0.4f));
        // Each filling lies a little higher than the one before, so that the edges of all of them show.
        var stacked = 0;
        // The offset follows the order of dropping, not the order of Fillings: the first gets
        // (0.06, 0), the second (-0.06, 0.1), the sixth (-0.06, 0.5). The parity is read before
        // stacked++ runs, so both parts use the same count.
        level.leftContainer.Bind += filling =>
            filling.Node.LocalXY += (stacked % 2 == 0 ? 0.06f : -0.06f, 0.1f * stacked++);
        level.topBreadContainer = plate.DropZone("Top", LeftAt, (3.6f, 3.4f), TopBreadKey, order: TopOrder)
            .Landing((0, 0.3f)).Sounding("SFX_Cooking_LV025_Plop");
        // The zone lies over the left slice and starts inactive; the hint for the top slice stays
        // off until it is active.
        level.topBreadContainer.Node.Active = false;
        level.dashLine = plate.Sprite("DashLine", LeftAt + (0, 0.3f), order: CutOrder).Node.Hidden();
        // The hint for the cut starts at index 0 and passes through index 1, so their order sets
        // its direction.
        level.dashEnds = [level.dashLine.Child("UpperEnd", (1.5f, 1.9f)), level.dashLine.Child("LowerEnd", (-1.5f, -1.7f))];
        var halves = plate.Sprite("SandwichCut", LeftAt + (0, 0.2f), order: CutOrder - 1).Node.Hidden();

        var tray = stage.Child("Tray", (0, -6.1f));
        tray.Sprite("Kit_WoodenTray", order: UnderThings + 2, scale: 1.5f);
        var fillings = new List<InteractObject>();
        for (var i = 0; i < Fillings.Length; i++)
        {
            var (sprite, key) = Fillings[i];
            // Three columns by two rows: index 0 lies at (-3.2, 1.05) and index 4 at (0, -1.05).
            Vec2 at = (-3.2f + 3.2f * (i % 3), 1.05f - 2.1f * (i / 3));
            // The node's name is the key without its prefix, "Lettuce" for the first, so a new key
            // must start with "LV25_" too.
            fillings.Add(tray.Draggable(sprite, at, key, scale: 0.85f, name: key["LV25_".Length..]));
        }

        level.saladDressingBottle = SauceBottle(stage, "DressingBottle", (-4.3f, 5.2f), DressingKey, Dressing);
        level.ketchupBottle = SauceBottle(stage, "KetchupBottle", (4.3f, 5.2f), KetchupKey, Ketchup);
        var knife = level.knifeObj = stage.Draggable("BreadKnife", (0.3f, 5.5f), "LV25_SandwichKnife", order: 30)
            .States("BreadKnife");
        level.knifeEdge = knife.Node.Child("Edge", (-1, 0));
        // The knife is a child of the stage while the slice is a child of the plate, so PlateAt is
        // added: the stroke runs from (-0.55, 2.7) to (-3.55, -0.7).
        level.sequencer.Add("CutBread")
            .Move(knife, LeftAt + PlateAt + (1.6f, 1.8f), 0.25f).Rotate(knife, -35, 0.2f)
            .Sound("SFX_Cooking_LV025_BreadCut").Move(knife, LeftAt + PlateAt + (-1.4f, -1.6f), 0.45f, Ease.InOutQuad)
            .Hide(left).With.Show(halves).With.Squash(halves, 0.08f, 0.4f)
            .Rotate(knife, 0, 0.2f);

        SandwichHints(level, stage, fillings, halves);
    }

    /// <summary>A slice of toast on the plate: child 1 is where a bottle pours over it, child 2 where a heart shows.</summary>
    private static InteractObject Slice(Node plate, Vec2 at, string key, string name)
    {
        var slice = plate.Draggable("ToastSlice", at, key, order: 4, scale: 1.15f, name: $"{name}Slice");
        // These two are found by child index, so they are made here, before Sandwich hangs the
        // sauce and the drop zone on the slice.
        slice.Node.Child("Pour", (0.25f, 2.4f)).Turned(180);
        slice.Node.Child("Heart", (0, 0.6f));
        return slice;
    }

    private static Node Sauce(InteractObject slice, string sprite)
    {
        var sauce = slice.Node.Sprite(sprite, (0, 0.05f), order: SauceOrder).Node.Hidden();
        // The sauce is both hidden and at zero scale, so it has to be shown and scaled up before
        // it can be seen.
        sauce.Scale = Vec3.Zero;
        return sauce;
    }

    /// <summary>A squeeze bottle whose stream runs from its nozzle when it hangs upside down over a slice.</summary>
    private static InteractObject SauceBottle(Node stage, string sprite, Vec2 at, string key, Color sauce)
    {
        var bottle = stage.Draggable(sprite, at, key, order: 26).States($"{sprite}Squeezed");
        // The stream starts at the top edge of the bottle's sprite and is turned 180 degrees
        // against it, so it falls downwards once the bottle is upside down.
        var top = bottle.Look().Sprite!.Rect.Top;
        var rig = new Rig().Part("Stream", at: (0, top), sprite: "Kit_Stream", turn: 180, color: sauce, hidden: true)
            .Animation("aniPlay", 1.5f).Show("Stream", 0.1f, 1.4f).Pulse("Stream", (0.12f, 0), times: 6)
            .Stretch("Stream", (0.1f, 1, 0.2f), (0.3f, 1, 0.75f), (1.3f, 1, 0.75f), (1.5f, 0.2f, 0.1f));
        bottle.Node.Skeleton("Squeeze", rig, order: -1);
        return bottle;
    }

    /// <summary>
    /// SandwichIndex picks the hint: 0 is the dressing, 1 to 6 the fillings and 7 the ketchup.
    /// </summary>
    private static void SandwichHints(Level25 level, Node stage, List<InteractObject> fillings, Node halves)
    {
        bool Open() => Free() && level.Step == 4;
        var (left, right) = (level.leftBreadObj, level.rightBreadObj);
        var (dressing, ketchup) = (level.saladDressingBottle, level.ketchupBottle);
        Nudge(stage, dressing, left, () => Open() && level.SandwichIndex == 0 && dressing.Interactable);
        // Find gives the first filling that can still be taken, so one filling at a time is
        // offered, in tray order. The zone itself takes them in any order.
        foreach (var filling in fillings)
            Nudge(stage, filling, level.leftContainer, () => Open() && level.leftContainer.Interactable
                && level.SandwichIndex is >= 1 and < 7 && fillings.Find(next => next.Interactable) == filling);
        Nudge(stage, ketchup, right, () => Open() && level.SandwichIndex == 7 && ketchup.Interactable);
        Nudge(stage, right, level.topBreadContainer, () => Open() && right.Interactable && !level.topBreadContainer.IsDone
            && level.topBreadContainer.Node.Active);
        // The knife's edge goes down the dashed line from end to end, as a cut along it does: the knife alone in sight.
        var knife = level.knifeObj;
        // The prompt needs the dashed line in view and the halves still hidden, so it ends once
        // the cut has shown them.
        stage.DragHint(knife, level.dashEnds[0]).LeadingTip(knife, level.knifeEdge, onward: true).TakingUp(knife)
            .Through(level.dashEnds[1])
            .Prompting(() => Open() && level.dashLine.Active && knife.Interactable && !halves.Active, Hesitation);
    }
}
