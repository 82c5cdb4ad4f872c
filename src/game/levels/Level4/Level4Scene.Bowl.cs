/*
 * Builds the stage where the rice bowl is put together and hands its nodes to Level4 through that
 * class's fields. Bowl sets out the cooker with its paddle, the dish and two places for plates,
 * and Topping makes a drop zone on the dish with a track that tips the food out. The layers of the
 * finished bowl start hidden and are revealed later.
 */
namespace Game.Levels;

internal static partial class Level4Scene
{
    private static void Bowl(Level4 level, Node stage)
    {
        stage.Counter(edge: 6.4f, wall: "Boards", top: "Place_Birch");
        stage.Sprite("Place_Mat", at: (0, -2.5f), order: UnderThings, scale: 1.15f);
        stage.Sprite("Place_Plant", at: (-4.5f, 6.1f), order: AtEdge, scale: 0.55f);
        stage.Sprite("Place_Crock", at: (-3.6f, 5.9f), order: AtEdge, scale: 0.7f);
        stage.Sprite("Place_Jars", at: (-2.0f, 5.95f), order: AtEdge, scale: 0.6f);
        stage.Sprite("Chopsticks", at: (0, -9.1f), order: UnderThings, scale: 0.8f);

        var cooker = level.riceCooker = stage.Child("RiceCooker", at: (-12, 3.6f));
        var pot = cooker.Sprite("RiceCooker", at: (-0.7f, 0)).Node;
        level.rice001 = pot.Sprite("CookerRice", order: 1).Node;
        level.rice001.Steam();
        var spoon = level.spoonCatchObj = cooker.Scoop("RicePaddle", at: (3.4f, -1.8f), reach: 1.3f, angle: -62);
        level.rice002 = spoon.container.Sprite("Food_RiceCooked", at: (0, 0.2f)).Hidden();
        // The cooker's rice is what the paddle is given to touch; rice002 is the load it shows and
        // rice003 the rice in the dish.
        spoon.AddContactObj(level.rice001);

        var dish = stage.Child("Dish", at: (0, -1.7f));
        level.bigBowl = dish.Sprite("BigBowl").Hidden();
        level.rice003 = dish.Sprite("BowlRice", order: 1).Hidden().Node;
        level.rice003.Steam(width: 3);
        level.bowlContainers = [Topping(dish, "Mango", x: -1.9f), Topping(dish, "Tomato", x: 1.9f)];
        level.salmonContainer = Topping(dish, "Salmon", x: 0);

        foreach (var x in new[] { -2.6f, 2.6f })
        {
            level.plateRenderers.Add(stage.Sprite("Place_RoundMat", at: (x, -7.6f), order: UnderThings, scale: 0.6f)
                .Tinted(Rattan).Faded());
            level.plateTrans.Add(stage.Child("PlatePlace", at: (x, -7.5f)));
        }

        // Reads plateTrans[0], so it must follow the loop that fills the list.
        level.fingerTips.Add(stage.DragHint(from: level.plateTrans[0], to: dish, guideID: 3));
        stage.DragHint(spoon, level.rice001).Prompting(() => level.rice001.Active, after: 3);
    }

    /// <summary>A place on the rice. What is dropped there tips its load out, and is gone.</summary>
    private static InteractContainer Topping(Node dish, string food, float x)
    {
        // Salmon, at x 0, gets order 3 and lies over the fruit at order 2.
        var heap = dish.Sprite($"{food}OnRice", at: (x, 0.15f), order: x == 0 ? 3 : 2).Hidden();
        // The three zones share one centre and size, so the accepted key decides which one takes
        // the food, while x only shifts the landing point.
        var place = dish.DropZone($"For{food}", default, (6.4f, 3.6f), accepts: food, order: 30).Landing((x, 1.3f)).Scolding();
        place.sequencer = place.Node.Tracks();
        // The sign of x picks the tilt: Tomato at 1.9 turns 40, Mango at -1.9 turns -40, and
        // Salmon at 0 fails the test and turns -40 too.
        place.sequencer.Add("AdsorbAni")
            .Rotate(place.AdsorbTrans, x > 0 ? 40 : -40, 0.25f).Sound("SFX_Cooking_LV004_Topping")
            .Show(heap).SlideIn(heap, from: (0, 0.9f), 0.25f, Ease.InQuad).With.Scale(place.AdsorbTrans, 0, 0.2f)
            .Hide(place.AdsorbTrans).Squash(heap, 0.12f, 0.3f);
        return place;
    }
}
