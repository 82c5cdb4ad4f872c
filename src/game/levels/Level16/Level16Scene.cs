namespace Game.Levels;

/// <summary>
/// An orchard with the apple tree, then a farmhouse kitchen: the mixer and the jars, the roller press, the oven beside the
/// stove, the worktop where the pie is topped and cut, and the table where the cat waits for its piece.
/// </summary>
internal static partial class Level16Scene
{
    private const float Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20;

    [Scene("Level16")]
    private static void Build(Node root)
    {
        var level = root.Level<Level16>();
        Orchard(level, level.stage1 = level.Stage("Orchard"));
        Mixer(level, level.stage2 = level.Stage("Mixer"));
        Press(level, level.stage3 = level.Stage("Press"));
        Oven(level, level.stage4 = level.Stage("Oven"));
        Table(level, level.stage5 = level.Stage("Table"));
        for (var i = level.showHeartPos.Count; i < 8; i++)
            level.showHeartPos.Add(level.Node.Child($"Heart{i}", (0, 2)));
    }

    /// <summary>Leaves shaken from the tree.</summary>
    [Template("Particles/NonUI/LV16/LV16Leaves.template")]
    public static void Leaves(Node root) => root.Emits(0,
        Fx.Confetti with { Sprites = ["Fx_Leaf"], Palette = [], Burst = 14, Area = (5, 2.5f) });

    /// <summary>A farmhouse kitchen: a wall of warm tiles with a window over a wooden worktop.</summary>
    private static void Kitchen(Node stage, float edge, bool window = true)
    {
        var room = stage.Child("Room");
        const float Half = 9, Top = Camera.StandardHalfHeight;
        room.Cover("Place_Tiles", new Rect(-Half, edge, 2 * Half, Top - edge), PlaceWords.WallOrder);
        room.Cover("Place_Wood", new Rect(-Half, -Top, 2 * Half, Top + edge), PlaceWords.CounterOrder);
        room.Sprite("Place_Edge", at: (0, edge), order: PlaceWords.CounterOrder).Node.Scale = (2 * Half / 10.8f, 1, 1);
        if (window)
        {
            room.Sprite("Place_Window", at: (-2.6f, edge + 2.7f), order: OnWall, scale: 0.8f);
            room.Sprite("Place_Curtains", at: (-2.6f, edge + 2.7f), order: OnWall + 1, scale: 0.8f);
        }

        room.Sprite("Place_Shelf", at: (2.7f, edge + 3.1f), order: OnWall);
        room.Sprite("Place_Jars", at: (2.7f, edge + 3.35f), order: OnWall + 1, scale: 0.8f);
    }

    /// <summary>Shows a drag from a thing to a place when it is the move to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when, float after = Hesitation) =>
        stage.DragHint(from, to).Prompting(when, after);

    private static void Point(Node stage, Actor at, Func<bool> when, float after = Hesitation) =>
        stage.TapHint(at).Prompting(when, after);

    private static bool Free(InteractObject thing) => thing.Interactable && thing.Node.IsShown && !thing.IsSpringingBack;
}
