/*
 * Builds the last stage: a ramen bowl with one zone for the broth and one for each topping, and
 * around it the noodles, the soup pot with its ladle, and the toppings in dip bowls. Each place
 * holds a hidden picture named InPot for what is put there. ToppingNames, OnSoup, OnSoupOrder and
 * ToppingX are read with the same index, so they must keep the same length and order. The zones go
 * into finalFoodsContainer in that order too, and the hints follow it.
 */
namespace Game.Levels;

internal static partial class Level18Scene
{
    private static readonly Vec2 BowlAt = (0, -1.9f);
    /// <summary>
    /// Serves both as the landing spot and as the place of the finished picture, so a topping is
    /// replaced by its picture without a jump. Index 5, the nori, is the highest at y = 0.7.
    /// </summary>
    private static readonly Vec2[] OnSoup =
        [(1.2f, 0), (-1.35f, 0.1f), (0, 0.15f), (-0.75f, -0.45f), (0.75f, -0.5f), (-0.3f, 0.7f)];

    /// <summary>The nori stands at the back, so it is drawn first.</summary>
    private static readonly int[] OnSoupOrder = [7, 8, 9, 10, 11, 6];
    /// <summary>
    /// Six columns, 1.8 apart and centred on zero.
    /// </summary>
    private static readonly float[] ToppingX = [-4.5f, -2.7f, -0.9f, 0.9f, 2.7f, 4.5f];

    // The bowl stands on the counter; the cat waits behind it until the soup is ready.
    private static void Serving(Level18 level, Node stage)
    {
        const float Edge = 1.2f;
        var room = Kitchen(stage, Edge);
        room.Sprite("Noren", at: (-0.2f, 6.6f), order: OnWall + 3);
        level.catSkeleton = stage.CatAtCounter(Coat.Ginger, (0, Edge), PlaceWords.CounterOrder)
            .With(cat => cat.StartingAnimation = "aniHappy").Node.Hidden();
        stage.Sprite("Place_RoundMat", at: BowlAt + (0, -0.5f), order: UnderThings, scale: 1.45f);

        var bowl = level.finalNoodleContainer =
            stage.DropTarget("RamenBowl", BowlAt, accepts: "Noodles").Sounding("SFX_Cooking_LV018_Slurp");
        bowl.Node.Sprite("NoodlesInBowl", order: 3, name: "InPot").Node.Hidden();
        var soup = level.finalSoupContainer = bowl.Node.DropZone("ForBroth", default, (5, 3.4f), accepts: "Ladle", order: 40)
            .Landing((0.9f, 1.3f), angle: 60).Sounding("SFX_Cooking_Common_PourWater");
        // At order 2 the broth lies under the noodles at 3 and the toppings at 6 to 11.
        soup.Node.Sprite("BrothInBowl", order: 2, name: "InPot").Node.Hidden();

        for (var i = 0; i < ToppingNames.Length; i++)
        {
            // For Egg the key is ToppingEgg, the zone is named Egg and the picture is
            // ToppingEggOnSoup.
            var key = Topping(ToppingNames[i]);
            var place = bowl.Node.DropZone(ToppingNames[i], default, (5, 3.4f), accepts: key, order: OnSoupOrder[i])
                .Landing(OnSoup[i], scale: 0.6f).Sounding("SFX_Tips_Common_Collection");
            place.Node.Sprite($"{key}OnSoup", OnSoup[i], order: OnSoupOrder[i], name: "InPot").Node.Hidden();
            level.finalFoodsContainer.Add(place);
            stage.Sprite("DipBowl", at: (ToppingX[i], -8.2f), order: 0, scale: 0.72f);
            var topping = stage.Draggable(key, at: (ToppingX[i], -8.05f), key, scale: 0.75f);
            // The front of the dip bowl goes one above the usual touch order, while its back is at
            // 0, so a resting topping sits between the two.
            topping.Node.Parent!.Sprite("DipBowlFront", at: (ToppingX[i], -8.2f), order: TouchWords.UsualOrder + 1, scale: 0.72f);
            // The earlier zones are looked up each time the condition runs: the scallion at index
            // 2 waits until egg and corn are done. It searches by place because i is shared by all
            // passes of the loop and would read 6 by then.
            Nudge(stage, topping, place, () => place.Interactable && topping.Interactable && !level.finalFoodsContainer
                .Take(level.finalFoodsContainer.IndexOf(place)).Any(earlier => !earlier.IsDone));
        }

        var noodles = stage.Draggable("PlateOfNoodles", at: (-3.1f, -5.3f), "Noodles");
        var pot = stage.Child("SoupPot", at: (3.1f, -5.6f)).Scaled(0.62f);
        pot.Sprite("Kit_Pot", order: 0);
        pot.Sprite("Kit_PotFill", order: 1).Tinted(Color.Hex("#E3A857"));
        pot.Sprite("Kit_PotFront", order: 30);
        pot.Steam(at: (0, 0.8f), width: 2.4f);
        var ladle = level.finalSoup =
            stage.Draggable("Ladle", at: (3.3f, -5.45f), "Ladle", order: 25, angle: -20).States("LadleLifted");
        level.soupInFinalSpoon = ladle.Node.Sprite("LadleBroth", order: 1, angle: -20).Node;

        // Sparkles and steam sit under one hidden node, so showing that node brings up both.
        var done = level.completePar = stage.Child("Done", BowlAt).Hidden();
        done.Sparkles(at: (0, 0.5f));
        done.Steam(at: (0, 0.8f), width: 3);
        level.motionSequencer.Add("Complete").Squash(bowl, 0.08f, 0.6f).With.Sound("SFX_Tips_LV018_Served").Wait(0.4f);

        Nudge(stage, noodles, bowl, () => noodles.Interactable && !bowl.IsDone);
        Nudge(stage, ladle, soup, () => soup.Interactable && ladle.Interactable);
    }
}
