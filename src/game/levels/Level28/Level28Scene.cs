namespace Game.Levels;

/// <summary>
/// A hillside tea garden and the tea house below it: the bush, then four tables side by side on one long floor that slides
/// past (the steamer, the pan, the stone mill and the sieves) with the cat walking along; then the counter where two cats
/// order their drinks.
/// </summary>
internal static partial class Level28Scene
{
    private const float Hesitation = 2, Gap = Level28.StageGap, CarryTime = 0.6f;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20, Effects = 100;
    private const string BunchKey = "TeaBunch";

    private static readonly Color TeaGreen = Color.Hex("#7DB84A"), MatchaGreen = Color.Hex("#9CCB4E");
    private static readonly Vec2[] BunchSpots = [(-1.3f, 0), (1.3f, 0), (0, 0.25f)];

    [Scene("Level28")]
    private static void Build(Node root)
    {
        var level = root.Level<Level28>();
        var floor = level.bgMove = level.Stage("Tables");
        level.bunchSpots.AddRange(BunchSpots);
        Node[] tables = [.. Enumerable.Range(0, 5).Select(k => floor.Child(StageNames[k], (k * Gap, 0)))];
        level.bgStage.AddRange(tables);
        (level.stage2, level.stage3, level.stage4, level.stage5) = (tables[1], tables[2], tables[3], tables[4]);
        Garden(level, tables[0]);
        Steamer(level, tables[1]);
        Pan(level, tables[2]);
        Mill(level, tables[3]);
        Sieves(level, tables[4]);
        Guide(level);
        Counter(level, level.stage6 = level.Stage("Counter"));
    }

    private static readonly string[] StageNames = ["Garden", "Steaming", "Rubbing", "Milling", "Sieving"];

    /// <summary>The ginger cat who walks along the tables, in the front corner.</summary>
    private static void Guide(Level28 level)
    {
        var guide = level.Node.Child("Guide");
        level.catt = guide.Child("Cat", (-4.3f, -9.55f));
        level.catAnim = level.catt.Cat(Coat.Ginger, order: 60, scale: 0.42f).Alias("aniPlay001", of: "aniWalk")
            .Alias("aniIdle001", of: "aniIdle");
        level.catAnim.Play("aniIdle001", loop: true);
    }

    // The bush on the hillside; leaves grow on it four at a time, and each one picked lands in the basket.
    private static void Garden(Level28 level, Node stage)
    {
        stage.Sprite("GardenSky", order: -100);
        stage.Sprite("GardenHills", at: (0, 1.2f), order: -90);
        stage.Sprite("TeaRows", at: (0, -3.4f), order: -80);
        stage.Sprite("TeaBush", at: (0, 1.6f), order: -10);
        level.teaCont = stage.Child("Leaves", (0, 0));
        var spawn = stage.Child("LeafSpawn", (0, 6.2f));
        var basket = stage.Child("PickingBasket", (1.6f, -6.4f));
        basket.Sprite("PickingBasket", order: 10);
        basket.Sprite("PickingBasketFront", order: 40);
        for (var i = 0; i < 10; i++)
        {
            var leaf = spawn.Handle($"Leaf{i + 1}", default, size: (1.3f, 1.3f), order: 30).TapOnly("SFX_Cooking_LV028_Pick");
            leaf.beginDragSound = null;
            var growing = leaf.Node.Skeleton("Look", LeafRig(), order: 0);
            level.teaLeaves.Add(leaf);
            level.teaLeaveAnim.Add(growing);
            var at = new Vec2(-1.3f + 0.3f * i, 0.55f + 0.12f * (i % 3));
            level.teaPicked.Add(basket.Sprite("PickedLeaf", at, order: 20 + i, angle: -40 + 9 * i));
        }

        var hint = stage.TapHint(level.teaLeaves[0]);
        hint.Prompting(() =>
        {
            if (level.StageIndex != 1 || level.NextLeaf is not { } leaf)
                return false;
            hint.defStartPos = hint.defEndPos = leaf.Node;
            return true;
        }, Hesitation);
    }

    /// <summary>
    /// A tea leaf that uncurls out of the bush and then nods in the breeze. Its stem is below the middle of the thing, so
    /// that a tap on the leaf itself picks it.
    /// </summary>
    private static Rig LeafRig() => new Rig().Part("TeaLeaf", at: (0, -0.6f))
        .Animation("aniStart", 0.6f).Scale("TeaLeaf", (0, 0.2f), (0.45f, 1.15f, Ease.OutBack), (0.6f, 1))
            .Turn("TeaLeaf", (0, -30), (0.6f, 0, Ease.OutBack))
        .Animation("aniIdle", 2.4f).Sway("TeaLeaf", 6);

    /// <summary>A wall of pale plaster over a long wooden table that runs on past the screen to meet the next one.</summary>
    private static void Room(Node stage, float edge)
    {
        stage.Counter(edge, wall: "Place_Wallpaper", top: "Place_Walnut");
        stage.Sprite("Place_Window", at: (-2.6f, edge + 3), order: OnWall);
        stage.Sprite("Place_Curtains", at: (-2.6f, edge + 3), order: OnWall + 1);
        stage.Sprite("TeaScroll", at: (2.9f, edge + 3.1f), order: OnWall + 1);
    }

    /// <summary>
    /// The mat at a table's right end where a thing is put down to go on with the cook: it lands on the next table, which
    /// then slides into view. Its work done, the mat fades, so that its end does not peek in at the next table's left edge.
    /// </summary>
    private static InteractContainer CarryOn(Node stage, Vec2 at, string accepts, Vec2 landing, float scale = 1)
    {
        var mat = stage.Sprite("CarryMat", at, order: UnderThings);
        var place = stage.DropZone($"To{accepts}", at, (2.6f, 2.6f), accepts, order: TouchWords.UsualOrder)
            .Landing(new Vec2(Gap, 0) + landing - at, scale);
        place.time = CarryTime;
        place.Bind += _ => mat.FadeTo(0, CarryTime);
        return place;
    }

    /// <summary>A timer that slides in from the right; its first child is the bar, filled by its x scale.</summary>
    private static Node TimerBar(Node stage, string name, Vec2 at, string icon)
    {
        var bar = stage.Child(name, at).Hidden();
        var fill = bar.Child("Fill", (-1.35f, 0));
        fill.Sprite("TimerFill", order: Effects + 1);
        fill.Scale = (0, 1, 1);
        bar.Sprite("TimerFrame", order: Effects);
        bar.Sprite(icon, at: (-1.9f, 0), order: Effects + 2);
        return bar;
    }

    /// <summary>
    /// The hand that takes <paramref name="thing"/> to <paramref name="to"/> when the player waits, carrying its picture:
    /// a bare hand that travels reads as a tap where it stops. It presses at <paramref name="from"/>, or the thing's origin.
    /// </summary>
    private static FingerTip Nudge(Node stage, InteractObject thing, Actor to, Func<bool> when, Node? from = null) =>
        stage.DragHint(from ?? thing.Node, to).Carrying(thing).Prompting(when, Hesitation);

    /// <summary>The hand that pushes a thing onto the sign that carries it on: it shows the push, trail and all.</summary>
    private static FingerTip CarryOnHint(Node stage, InteractObject thing, Actor sign, Func<bool> when) =>
        Nudge(stage, thing, sign, when).Trailing();

    /// <summary>The hand for a heap of powder, which is grown from nothing in its bowl, so its picture is named.</summary>
    private static FingerTip HeapHint(Node stage, InteractObject heap, Actor to, Func<bool> when) =>
        stage.DragHint(heap, to).Carrying("PowderHeap").Prompting(when, Hesitation);
}
