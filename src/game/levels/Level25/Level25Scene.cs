namespace Game.Levels;

/// <summary>
/// A bakery kitchen in four corners that the fades move between: the glass bowl on the counter, the oven and the cutting
/// board, the toaster and the stove, and the sandwich on its plate; then the photo of it.
/// </summary>
internal static partial class Level25Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20;

    private static readonly Color Cream = Color.Hex("#FFF6E4"), Warm = Color.Hex("#FFE8C8");

    [Scene("Level25")]
    private static void Build(Node root)
    {
        var level = root.Level<Level25>();
        level.sequencer = level.Node.Tracks();
        var kitchen = level.stage1 = level.Stage("Kitchen");
        kitchen.Counter(edge: 3.4f, wall: "Place_Tiles", top: "Place_Wood");
        kitchen.Sprite("Place_Window", at: (-2.6f, 5.6f), order: OnWall);
        kitchen.Sprite("Place_Curtains", at: (-2.6f, 5.6f), order: OnWall + 1);
        kitchen.Sprite("Place_Shelf", at: (2.7f, 5.1f), order: OnWall);
        kitchen.Sprite("Place_Jars", at: (2.7f, 5.35f), order: OnWall + 1, scale: 0.7f);
        kitchen.Sprite("Place_Plant", at: (4.5f, 3.9f), order: AtEdge, scale: 0.7f);
        level.bg004 = kitchen.Child("Runner", (0, -2.68f));
        level.bg004.Sprite("Runner", order: UnderThings - 5);
        level.bg002 = kitchen.Child("Table").Hidden();
        level.bg002.Cover("Place_Tablecloth", order: UnderThings - 4);

        level.heartTrans001 = kitchen.Child("Heart1", (0, 2.6f));
        level.heartTrans002 = kitchen.Child("Heart2", (0, -3.4f));
        level.heartTrans003 = kitchen.Child("Heart3", (1.6f, 3.6f));
        level.heartTrans004 = kitchen.Child("Heart4", (0, 3.4f));

        Dough(level, level.step1 = kitchen.Child("Dough"));
        Oven(level, level.step2 = kitchen.Child("Oven").Hidden());
        Stove(level, level.step3 = kitchen.Child("Stove").Hidden());
        Sandwich(level, level.step4 = kitchen.Child("Sandwich").Hidden());
        Photo(level, level.photoTrans = level.Node.Child("Photo").Hidden());
        (level.fadeColor001, level.fadeColor002, level.fadeColor003, level.fadeColor004) = (Cream, Warm, Cream, Color.White);
    }

    /// <summary>
    /// Shows the move from a thing to a place when it is the one to make and the player hesitates. The hand takes the thing
    /// up, a faint picture of it in hand, and it is not drawn where it lay meanwhile: a bare hand that travels and rests
    /// reads as a tap where it rests, and a picture beside the thing itself shows two of it.
    /// </summary>
    private static FingerTip Nudge(Node stage, Actor from, Actor to, Func<bool> when)
    {
        var hint = stage.DragHint(from, to);
        if (from.Node.Get<InteractObject>() is { } thing && thing.Node.Find("Look") is not null)
            hint.TakingUp(thing);
        return hint.Prompting(when, Hesitation);
    }

    private static void Poke(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);

    /// <summary>Whether the player may act: no fade or slide is under way.</summary>
    private static bool Free() => !Global.BlockInteract;
}
