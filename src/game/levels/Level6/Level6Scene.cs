/*
 * Builds the node tree of the sixth level and hands its nodes to the Level6 component, which keeps
 * them as stages and steps. Build lays out two rooms and the finale; inside each room one child
 * node per cooking step is filled by its own builder method. Just the first room and the first
 * step of each room start visible, so the level has to reveal the others as play advances. The
 * small extension methods give those builders ready-made saucers, pouring bottles, sliding groups
 * and timed drag hints.
 */
namespace Game.Levels;

/// <summary>A trattoria: the pastry table, the stove, and a table by the window.</summary>
internal static partial class Level6Scene
{
    private const string SlideSound = "SFX_Cooking_LV006_Slide", PlopSound = "SFX_Cooking_LV006_Plop";
    /// <summary>
    /// OffScreen is the sideways distance of a sliding group, multiplied by its side: a group
    /// resting at x = 1 with side -1 has its out position at x = -12.
    /// </summary>
    private const float Hesitation = 2.5f, OffScreen = 13;
    /// <summary>
    /// Sorting orders, spaced widely so that something can be slotted between two layers, as the
    /// bunting is at OnWall + 1.
    /// </summary>
    private const int OnWall = -60, OnCounter = -40, UnderThings = -20;

    [Scene("Level6")]
    private static void Build(Node root)
    {
        var level = root.Level<Level6>();
        level.fadeColor003 = level.fadeColor004 = level.fadeColor006 = Color.Hex("#FFF3D6");

        var table = level.stage1 = level.Stage("PastryTable");
        table.Counter(edge: 5.6f, wall: "Place_Bricks", top: "Place_Walnut");
        table.Sprite("DryingRack", at: (-2, 7.4f), order: OnWall);
        table.Sprite("Place_Plant", at: (4.1f, 5.4f), order: OnCounter, scale: 0.8f);
        // The assignment inside the argument stores the step node on the level before its builder
        // runs, so a builder can already read it there.
        Mixing(level, level.step1 = table.Child("Mixing"));
        Kneading(level, level.step2 = table.Child("Kneading").Hidden());
        Cutting(level, level.step3 = table.Child("Cutting").Hidden());

        var kitchen = level.stage2 = level.Node.Child("Stove").Hidden();
        kitchen.Counter(edge: 5.6f, wall: "Place_BlueTiles", top: "Place_Wood");
        kitchen.Sprite("DryingRack", at: (2.4f, 7.4f), order: OnWall, scale: 0.8f);
        kitchen.Sprite("Place_Crock", at: (-4.3f, 5.4f), order: OnCounter, scale: 0.75f);
        // Boiling returns the hob so that Frying, a separate step in the same kitchen, can work
        // with the same one.
        var hob = Boiling(level, level.step4 = kitchen.Child("Boiling"));
        Frying(level, level.step5 = kitchen.Child("Frying").Hidden(), hob);
        Garnishing(level, kitchen, level.step6 = kitchen.Child("Garnishing").Hidden());
        Finale(level, level.stage3 = level.Node.Child("Finale").Hidden());
    }

    private static void Finale(Level6 level, Node stage)
    {
        // The counter, the plant and the cat all take their height from Edge, so moving the
        // counter keeps them standing on it.
        const float Edge = 0.6f;
        stage.Counter(Edge, wall: "Place_Bricks", top: "Place_Tablecloth");
        stage.Sprite("Place_Window", at: (-3.2f, 5.4f), order: OnWall);
        stage.Sprite("Place_Bunting", at: (0, 8.8f), order: OnWall + 1);
        stage.Sprite("Place_Plant", at: (4.1f, Edge - 0.2f), order: OnCounter);
        stage.CatAtCounter(Coat.Smokey, (0.2f, Edge), PlaceWords.CounterOrder, scale: 1.1f).StartingAnimation = "aniHappy";
        level.dishPos = stage.Child("Setting", at: (0, -3.8f));
        level.dishPos.Steam(width: 3);
        level.dishPos.Twinkle(width: 7);
        stage.Confetti(at: (0, 6));
    }

    /// <summary>A group that slides between its place and one side of the screen.</summary>
    private static MoveInOutScreenController Sliding(this Node group, float side) => group.Add(new MoveInOutScreenController
    {
        moveInPos = group.LocalPosition,
        moveOutPos = group.LocalPosition + new Vec3(side * OffScreen, 0, 0),
    });

    /// <summary>Something to drag, on a saucer that stays behind.</summary>
    private static InteractObject OnSaucer(this Node parent, string sprite, Vec2 at, string key, float scale = 1)
    {
        parent.Sprite("Saucer", at);
        // The key doubles as the node's name, so it should be unique among its siblings.
        return parent.Draggable(sprite, at + (0, 0.2f), key, scale: scale, name: key);
    }

    /// <summary>Shows a hesitant player where a thing goes, for as long as its place is waiting for it.</summary>
    private static void Points(this Node stage, InteractObject thing, InteractContainer to, Func<bool>? when = null) =>
        stage.DragHint(thing, to).Prompting(
            () => to.Node.IsShown && to.Interactable && !to.IsDone && when?.Invoke() != false, Hesitation);

    /// <summary>A bottle whose pouring the script plays, as "aniStart".</summary>
    private static (InteractObject, Skeleton) Pourer(this Node parent, string sprite, Vec2 at, string key, Rig pouring)
    {
        var bottle = parent.Draggable(sprite, at, key, name: key);
        bottle.Look().Hidden();
        // The skeleton is attached to the bottle's own node and therefore follows it while it is
        // dragged.
        return (bottle, bottle.Node.Skeleton("Pouring", pouring.Animation("aniStart", 1.6f).Include(PourWords.Animation)));
    }
}
