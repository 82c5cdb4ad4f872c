namespace Game.Levels;

/// <summary>An ice-cream shop: the prep counter, the machine beside the freezer, and the parlour where the cats come.</summary>
internal static partial class Level13Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -40, UnderThings = -20;

    [Scene("Level13")]
    private static void Build(Node root)
    {
        var level = root.Level<Level13>();
        level.stage1Sequencer = level.Node.Tracks();
        level.stage1 = level.Stage("Counter");
        level.step1 = level.stage1.Child("Play");
        Counter(level, level.step1);
        level.stage2 = level.Stage("Machine").Hidden();
        level.step2 = level.stage2.Child("Play");
        Machine(level, level.step2);
        level.stage3 = level.Stage("Parlour").Hidden();
        level.step3 = level.stage3.Child("Play");
        Parlour(level, level.step3);
    }

    /// <summary>A wall with a window and shelves over a worktop.</summary>
    private static void Room(Node stage, float edge, string wall, string top)
    {
        stage.Counter(edge, wall: wall, top: top);
        stage.Sprite("Place_Window", at: (-2.6f, edge + 3.4f), order: OnWall);
        stage.Sprite("Place_Curtains", at: (-2.6f, edge + 3.4f), order: OnWall + 1);
        stage.Sprite("Awning", at: (0, 9.6f), order: OnWall + 4);
    }
}
