namespace Game.Levels;

/// <summary>
/// A farm and its kitchen, four places side by side that the camera visits in turn: the meadow with the cow, the stove
/// and the cooler, the piping table, and the cake table by the window.
/// </summary>
internal static partial class Level29Scene
{
    private const float StageGap = 20, Hesitation = 2;
    private const int OnWall = PlaceWords.WallOrder + 2, Under = -20;

    [Scene("Level29")]
    private static void Build(Node root)
    {
        var level = root.Level<Level29>();
        level.cameraObj = root.Find("MainCamera")!;
        Farm(level, level.stage1 = level.Stage("Farm"));
        Cream(level, level.stage2 = level.Stage("Cream", at: (StageGap, 0)));
        Piping(level, level.stage3 = level.Stage("Piping", at: (2 * StageGap, 0)));
        Cake(level, level.stage4 = level.Stage("Cake", at: (3 * StageGap, 0)));
    }

    /// <summary>A kitchen wall over a worktop, running a little past the screen's sides.</summary>
    private static void Room(Node stage, float edge, string wall, string top)
    {
        var room = stage.Child("Room");
        const float Half = 6.5f, Top = Camera.StandardHalfHeight;
        room.Cover(wall, new Rect(-Half, edge, 2 * Half, Top - edge), PlaceWords.WallOrder);
        room.Cover(top, new Rect(-Half, -Top, 2 * Half, Top + edge), PlaceWords.CounterOrder);
        room.Sprite("Place_Edge", at: (0, edge), order: PlaceWords.CounterOrder).Node.Scale = (2 * Half / 10.8f, 1, 1);
    }

    private static InteractObject Fixed(Node parent, string sprite, Vec2 at, int order = 0, float scale = 1) =>
        parent.Draggable(sprite, at, order: order, scale: scale).Locked();

    /// <summary>
    /// A hand that drags a thing to its place, carrying the thing's picture: also where it starts at a point of the thing,
    /// such as its middle, and for a thing drawn by a rig in place of a picture of its own.
    /// </summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when, InteractObject? carried = null)
    {
        var hint = stage.DragHint(from, to);
        if ((carried ?? Moved(from.Node)) is { } thing)
            hint.Carrying(thing);
        hint.Prompting(when, Hesitation);
    }

    /// <summary>The thing that a drag from this node moves: the node's own, or that of the thing that it is a point of.</summary>
    private static InteractObject? Moved(Node from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.Get<InteractObject>() is { } thing)
                return thing;
        }

        return null;
    }

    private static void Poke(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);
}
