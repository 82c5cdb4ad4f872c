/*
 * Builds the stage where the toppings are set out, giving each name a dip bowl that accepts only
 * its own key and a topping lying on the board. Bowls and toppings are made in one loop and share
 * an index, which the second loop uses to tie each hint to its pair.
 */
namespace Game.Levels;

internal static partial class Level18Scene
{
    /// <summary>The six toppings, each in a bowl of its own: set out in the second stage, put on the soup at the end.</summary>
    private static readonly string[] ToppingNames = ["Egg", "Corn", "Scallion", "Shiitake", "Carrot", "Nori"];

    /// <summary>
    /// Read with the same index as BoardSpots and ToppingNames; each topping starts in the same
    /// column as its bowl.
    /// </summary>
    private static readonly Vec2[] BowlSpots =
        [(-3.3f, 1.3f), (0, 1.3f), (3.3f, 1.3f), (-3.3f, -1.6f), (0, -1.6f), (3.3f, -1.6f)];
    private static readonly Vec2[] BoardSpots =
        [(-3.3f, -5.5f), (0, -5.5f), (3.3f, -5.5f), (-3.3f, -7.6f), (0, -7.6f), (3.3f, -7.6f)];

    /// <summary>
    /// Gives both the picture's name and the accepted key, so Egg becomes ToppingEgg. Serving
    /// builds its keys here too.
    /// </summary>
    private static string Topping(string name) => $"Topping{name}";

    private static void Toppings(Level18 level, Node stage)
    {
        Kitchen(stage, edge: 3.6f);
        stage.Sprite("FullBasket", at: (-3.6f, 4.1f), order: AtEdge + 1, scale: 0.8f);
        stage.Sprite("Place_Mat", at: (0, -0.15f), order: UnderThings, scale: 1.25f);
        stage.Sprite("Kit_WoodenBoard", at: (0, -6.55f), order: UnderThings).Node.Scale = (1.55f, 1.1f, 1);
        level.showHeartPos1 = stage.Child("Heart", at: (0, 0));

        var things = new List<InteractObject>();
        for (var i = 0; i < ToppingNames.Length; i++)
        {
            var key = Topping(ToppingNames[i]);
            var bowl = stage.DropTarget("DipBowl", BowlSpots[i], accepts: key, name: $"Bowl{ToppingNames[i]}")
                .Landing((0, 0.12f), scale: 0.8f).Bouncy();
            bowl.Node.Sprite("DipBowlFront", order: 12);
            bowl.Ghost(key, scale: 0.8f);
            level.bowlContainers.Add(bowl);
            things.Add(stage.Draggable(key, BoardSpots[i], key));
        }

        for (var i = 0; i < things.Count; i++)
        {
            var (thing, bowl) = (things[i], level.bowlContainers[i]);
            // The hints go one by one: the fourth topping is hinted only when the first three can
            // no longer be touched.
            var earlier = things.Take(i).ToList();
            Nudge(stage, thing, bowl, () => thing.Interactable && earlier.TrueForAll(done => !done.Interactable));
        }
    }
}
