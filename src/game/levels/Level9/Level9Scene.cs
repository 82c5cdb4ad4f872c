namespace Game.Levels;

/// <summary>What stands where in the pizzeria. The wall and the counter stay, and the stages slide past them.</summary>
internal static partial class Level9Scene
{
    private const float Edge = 4.5f;

    /// <summary>Seconds before the hand shows a move that the layout alone does not give away.</summary>
    private const float Hesitation = 3;

    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -20;

    [Scene("Level9")]
    private static void Build(Node root)
    {
        var level = root.Level<Level9>();
        var room = level.Node.Counter(Edge, wall: "Bricks", top: "Slab");
        room.Sprite("TileTrim", at: (0, Edge), order: PlaceWords.WallOrder + 1);
        level.heartPos = level.Node.Child("Heart", at: (2.4f, 2.8f));
        Ingredients(level, level.stage1 = level.Stage("Ingredients"));
        Mixing(level, (level.stage2 = level.Stage("Mixing").Hidden()).Child("Things"));
        Topping(level, (level.stage3 = level.Stage("Topping").Hidden()).Child("Things"));
        var last = (level.stage4 = level.Stage("Oven").Hidden()).Child("Things");
        Oven(level, last);
        Cutting(level, last);
        Photo(level, last, room);
    }

    /// <summary>Steps that play whenever a node is shown.</summary>
    private static TrackBuilder WhenShown(this Node node) => node.Tracks(AutoplayType.WhenEnabled).Add("Shown");

    /// <summary>A hidden picture that lands with a squash and a sound.</summary>
    private static Node Arrival(this Node parent, string sprite, Vec2 at, int order, string? sound = null)
    {
        var node = parent.Sprite(sprite, at, order).Hidden().Node;
        var steps = node.WhenShown();
        if (sound is not null)
            steps.Sound(sound);
        steps.Squash(node, 0.1f, 0.3f);
        return node;
    }
}
