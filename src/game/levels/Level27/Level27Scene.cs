namespace Game.Levels;

/// <summary>
/// A sunny breakfast kitchen in three corners side by side: the counter where the batter is mixed, the stove where the
/// pancakes fry, and the table where the stack is dressed. The camera goes from one to the next.
/// </summary>
internal static partial class Level27Scene
{
    private const float StageGap = 30, Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20;

    private static readonly Color Milk = Color.Hex("#FFFDF6"), Vanilla = Color.Hex("#7A4A22"), Oil = Color.Hex("#F4C542");
    private static readonly Color BatterColor = Color.Hex("#F6D88E"), Honey = Color.Hex("#F2A91E");

    [Scene("Level27")]
    private static void Build(Node root)
    {
        var level = root.Level<Leve27>();
        level.cameraObj = root.Find("MainCamera")!;
        level.stage1 = level.Stage("Batter");
        level.stage2 = level.Stage("Stove", at: (StageGap, 0));
        level.stage3 = level.Stage("Table", at: (2 * StageGap, 0));
        // What is picked up goes under the world, which stands at the origin like the eggs' stage.
        level.currentStage = level.Node;
        Batter(level, level.stage1);
        Stove(level, level.stage2);
        Table(level, level.stage3);
    }

    /// <summary>A wall with a window over a counter.</summary>
    private static void Room(Node stage, float edge, string wall, string top, float windowX)
    {
        stage.Counter(edge, wall, top);
        stage.Sprite("Place_Window", at: (windowX, edge + 3), order: OnWall, scale: 0.8f);
        stage.Sprite("Place_Curtains", at: (windowX, edge + 3), order: OnWall + 1, scale: 0.8f);
    }

    /// <summary>Shows what only decorates while a state of the level holds.</summary>
    private static void ShownWhile<T>(this Node node, BindableProperty<T> state, Func<T, bool> holds) =>
        state.Register(now => node.Active = holds(now), callNow: true);

    /// <summary>Shows a move when it is the one to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when) =>
        stage.DragHint(from, to).Prompting(when, Hesitation);
}
