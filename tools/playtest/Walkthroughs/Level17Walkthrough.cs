/*
 * Plays the hot-pot level: chopping, grinding two heaps, frying, straining, steeping spices,
 * plating the dishes and dropping them in the pot. Each method drives the player through one part
 * and ends on a state the level reports, often the next CurrentStage. Grind runs twice within one
 * stage, so Play itself waits for stage3 after the second run. Plate and Serve both go through
 * Dishes, the only data kept here, and the calls must follow Play's order.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The hot-pot base.</summary>
public sealed class Level17Walkthrough : Walkthrough<Level17>
{
    /// <summary>
    /// The order pairs each name with the plate at the same index, so Tofu, at index 2, goes to the
    /// third plate. Serve also builds its object names from these, as in PlatedTofu.
    /// </summary>
    public static readonly string[] Dishes =
        ["BeefRolls", "Food_Shrimp", "Tofu", "LotusRoot", "Food_Mushroom", "FishBalls", "BokChoy", "Corn"];

    public override void Play(Player player, Level17 level)
    {
        Cut(player, level);
        Grind(player, level, Find<InteractObject>("PepperHeap"));
        Grind(player, level, Find<InteractObject>("ChilliHeap"));
        player.WaitUntil(() => level.CurrentStage == level.stage3);
        Fry(player, level);
        Strain(player, level);
        Steep(player, level);
        Plate(player, level);
        Serve(player, level);
    }

    public static void Cut(Player player, Level17 level)
    {
        var board = level.stage1.GetAllBelow<ChoppingBoardController>().Single();
        // Foods and dishes are paired by position, and Zip stops at the shorter list. Chop returns
        // the cut piece, which is what gets dragged.
        foreach (var (food, dish) in level.cutSteps.Zip(level.containers))
        {
            var piece = player.Chop(board, food);
            player.Drag(piece, dish, until: () => piece.Container == dish);
        }

        player.WaitUntil(() => level.CurrentStage == level.stage2);
    }

    /// <summary>
    /// Grinds one heap and empties the cup into a free bowl. The roof must be up to load, down to
    /// grind and up again to take the cup out.
    /// </summary>
    public static void Grind(Player player, Level17 level, InteractObject food)
    {
        var (roof, grinder) = (level.grinderRoof, level.grinderContainer);
        player.Tap(roof, until: () => !level.RoofDown);
        player.Drag(food, grinder, until: () => food.Container == grinder);
        player.Tap(roof, until: () => level.RoofDown);
        // Grinding is recognised by the heap's key, which comes to contain the Ground text.
        player.Tap(level.grinderButton, until: () => food.Key!.Contains(Level17.Ground));
        player.Tap(roof, until: () => !level.RoofDown);
        // A filled bowl is no longer interactable, so the second heap finds the next bowl.
        var bowl = level.bowlContainers.First(free => free.Interactable);
        player.Drag(level.grinderCup, bowl, until: () => !bowl.Interactable);
        // The grinder must be ready for another heap, unless the last one has already moved the
        // level out of stage2.
        player.WaitUntil(() => !food.Node.Active && (grinder.Interactable || level.CurrentStage != level.stage2));
    }

    public static void Fry(Player player, Level17 level)
    {
        player.Drag(Find<InteractObject>("BeefTallow"), level.beefTallowContainer);
        player.Tap(level.potButton, until: () => !level.potButton.Interactable);
        // Both places must have opened, since the onion takes the first and the coriander the
        // second straight after.
        player.WaitUntil(() => level.onionCilantroContainers.TrueForAll(place => place.Interactable));
        player.Drag(Find<InteractObject>("OnionToFry"), level.onionCilantroContainers[0]);
        player.Drag(Find<InteractObject>("CorianderToFry"), level.onionCilantroContainers[1]);
    }

    public static void Strain(Player player, Level17 level)
    {
        var strainer = level.strainer;
        // The strainer has nothing to pick up until its list of contact objects is filled.
        player.WaitUntil(() => strainer.contactObjects.Count > 0, what: "the fried bits to be ready");
        player.Carry(strainer, [level.fried], until: () => level.trash.Active, tip: strainer.checkPoint);
        player.WaitUntil(() => level.CurrentStage == level.stage4);
    }

    public static void Steep(Player player, Level17 level)
    {
        var strainer = level.strainerStep4;
        // Spices go in one by one in list order. Each carry waits until the skimmer's contact
        // objects include that spice, and ends when the spice itself is within the pot.
        foreach (var spice in level.ingredients)
        {
            player.WaitUntil(() => strainer.contactObjects.Contains(spice), what: $"the skimmer to want {spice.Name}");
            player.Carry(strainer, [spice, level.potContainer], until: () => spice.IsWithin(level.potContainer),
                tip: strainer.checkPoint);
        }

        player.Tap(level.potButtonStep4, until: () => level.CurrentStage != level.stage4);
        player.WaitUntil(() => level.CurrentStage == level.stage5);
    }

    public static void Plate(Player player, Level17 level)
    {
        player.Tap(level.bridgeDoor, until: () => level.bridgeDoor.StateIndex == 1);
        foreach (var (name, plate) in Dishes.Zip(level.plateContainers))
        {
            // A plate may not be showing yet when its turn comes, so each is awaited before its
            // dish is dragged.
            player.WaitUntil(() => plate.Node.IsShown, what: $"a plate for {name}");
            player.Drag(Find<InteractObject>(name), plate);
        }

        player.WaitUntil(() => level.CurrentStage == level.stage6);
    }

    public static void Serve(Player player, Level17 level)
    {
        player.Tap(level.potButtonStep6, until: () => !level.potButtonStep6.Interactable);
        foreach (var name in Dishes)
        {
            var dish = Find<InteractObject>($"Plated{name}");
            // Any spot will do for any dish: the first one not done is looked up afresh each time,
            // and First throws if they are all taken.
            player.Drag(dish, level.potContainers.First(spot => !spot.IsDone), until: () => dish.Container is not null);
        }
    }
}
