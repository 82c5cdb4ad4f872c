/*
 * Builds the first stage, where jars scattered on the counter go to a shelf and tools to a rail.
 * Each table drives one loop that makes a place and the thing for it from the same entry, with the
 * sprite's name as the key that joins them. Places go to the level's two lists and things to a
 * local one, all in table order, because the hints at the end pair them by position.
 */
namespace Game.Levels;

internal static partial class Level21Scene
{
    private const float TidyEdge = -0.2f;

    /// <summary>The jars that go on the shelf, and the tools that hang on the rail, each with where it lies at first.</summary>
    private static readonly (string Sprite, Vec2 At, float Angle)[] Jars =
    [
        ("TeaJar", (-3.6f, -2.2f), -12), ("SugarJar", (1.2f, -3.1f), 10), ("FlourJar", (3.7f, -5.6f), -6),
        ("PearlJar", (-1.3f, -6.9f), 14), ("HoneyJar", (-3.9f, -7.6f), 0),
    ];

    /// <summary>
    /// The index sets the hook: x runs from -4 to 4 in steps of 2, so five entries fill the rail
    /// and a sixth would hang at 6.
    /// </summary>
    private static readonly (string Sprite, Vec2 At, float Angle)[] Tools =
    [
        ("Ladle", (-0.9f, -3.4f), 64), ("Kit_Whisk", (3.4f, -2.1f), -70), ("Kit_Spatula", (-3.2f, -4.9f), 100),
        ("Strainer", (1.4f, -7.8f), -30), ("LongSpoon", (1.1f, -5.4f), 80),
    ];

    private static void Tidying(Level21 level, Node stage)
    {
        var room = stage.Counter(TidyEdge, wall: "Place_Wallpaper", top: "Place_Walnut");
        room.Sprite("Place_Plant", at: (4.4f, TidyEdge + 0.9f), order: AtEdge, scale: 0.8f);
        room.Sprite("Place_Crock", at: (-4.5f, TidyEdge + 0.8f), order: AtEdge, scale: 0.8f);

        var shelf = stage.Child("Shelf", (0, 4.5f));
        shelf.Sprite("LongShelf", order: OnWall + 1);
        var rail = stage.Child("Rail", (0, 2.6f));
        rail.Sprite("HookRail", order: OnWall + 1);

        var items = new List<InteractObject>();
        for (var i = 0; i < Jars.Length; i++)
        {
            var (sprite, at, angle) = Jars[i];
            var place = shelf.DropZone($"{sprite}Place", at: (-4 + 2 * i, 0.95f), size: (1.9f, 2.1f), accepts: sprite,
                    order: UnderThings)
                .Landing((0, 0.05f)).Bouncy().Sounding("SFX_Cooking_LV021_Shelf");
            place.Ghost(sprite);
            level.leaveContainer001.Add(place);
            items.Add(Lying(stage.Draggable(sprite, at, key: sprite), angle));
        }

        for (var i = 0; i < Tools.Length; i++)
        {
            var (sprite, at, angle) = Tools[i];
            var place = rail.DropZone($"{sprite}Hook", at: (-4 + 2 * i, -1.4f), size: (1.9f, 3.2f), accepts: sprite,
                    order: UnderThings)
                .Landing((0, -1.1f), scale: 0.8f).Bouncy().Sounding("SFX_Cooking_LV021_Hook");
            place.Ghost(sprite);
            level.leaveContainer002.Add(place);
            items.Add(Lying(stage.Draggable(sprite, at, key: sprite, scale: 0.9f), angle));
        }

        var dust = stage.Child("Dust");
        foreach (var (x, y) in new[] { (-2f, -1.4f), (2.6f, -4f), (-3f, -6f), (3.2f, -8.2f) })
            dust.Emitter("Motes", (x, y), 60, Fx.Twinkle.Colored(Color.Hex("#E8D8B8")));
        level.dustParticle = dust;

        // Jars come first and tools second in both sequences, so Zip matches each thing with its
        // own place as long as the level's lists were empty before the loops. Find gives the first
        // thing not yet put away, so one hint is live at a time: with the tea jar away, the sugar
        // jar is next unless it is placed too.
        foreach (var (item, place) in items.Zip(level.leaveContainer001.Concat(level.leaveContainer002)))
            Nudge(stage, item, place, () => item.Container is null && items.Find(next => next.Container is null) == item);
    }

    /// <summary>Turns a thing as it lies about; it straightens in the hand and in its place.</summary>
    private static InteractObject Lying(InteractObject thing, float angle)
    {
        thing.Node.Turned(angle);
        return thing;
    }
}
