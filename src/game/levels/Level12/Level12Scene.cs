namespace Game.Levels;

/// <summary>
/// A peanut patch in the garden, a sink by the back door, the prep counter with its bowls, and a row of stoves with the wok.
/// </summary>
internal static partial class Level12Scene
{
    private const float Hesitation = 1.5f;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20;
    private static readonly Color Soil = Color.Hex("#8A5A36"), Oil = Color.Hex("#F7C948");

    [Scene("Level12")]
    private static void Build(Node root)
    {
        var level = root.Level<Level12>();
        Field(level, level.stage1 = level.Stage("Field"));
        Washing(level, level.stage2 = level.Stage("Washing"));
        Bowls(level, level.stage3 = level.Stage("Bowls"));
        Stoves(level, level.stage4 = level.Stage("Stoves"));
    }

    /// <summary>A kitchen wall over a worktop, with a window and a shelf of jars.</summary>
    private static void Kitchen(Node stage, float edge, string wall = "Place_Tiles", string top = "Place_Wood",
        bool window = true)
    {
        stage.Counter(edge, wall: wall, top: top);
        if (window)
        {
            stage.Sprite("Place_Window", at: (-2.6f, edge + 2.9f), order: OnWall);
            stage.Sprite("Place_Curtains", at: (-2.6f, edge + 2.9f), order: OnWall + 1);
        }

        stage.Sprite("Place_Shelf", at: (2.6f, edge + 3.3f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.6f, edge + 3.55f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("GarlicString", at: (4.6f, edge + 2.8f), order: OnWall + 2, scale: 0.8f);
    }

    /// <summary>
    /// Shows a drag from a thing to a place when it is the move to make and the player hesitates. The hand carries a
    /// picture of the thing, or of <paramref name="carrying"/>: a bare hand that travels and rests reads as a tap where
    /// it rests.
    /// </summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when, float after = Hesitation,
        string? carrying = null)
    {
        var hint = stage.DragHint(from, to);
        if (carrying is not null)
            hint.Carrying(carrying, scale: PlantScale);
        // A handle, such as the plant's, is pulled where it is and has no picture to carry.
        else if (from.Node.Get<InteractObject>() is { } thing
                 && thing.Node.GetBelow<SpriteRenderer>(includeHidden: true) is not null)
            hint.Carrying(thing);
        hint.Prompting(when, after);
    }

    /// <summary>A draggable bowl or dish whose contents, drawn as the child "Contents", empty out when it pours.</summary>
    private static InteractObject Holding(Node parent, string sprite, string contents, Vec2 at, string key,
        float scale = 1, Vec2 contentsAt = default)
    {
        var dish = parent.Draggable(sprite, at, key, scale: scale, name: key);
        dish.Node.Sprite(contents, at: contentsAt * scale, order: 1, scale: scale, name: "Contents");
        return dish;
    }
}
