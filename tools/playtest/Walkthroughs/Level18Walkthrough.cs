/*
 * Plays the miso noodle soup level: catching the falling ingredients, sorting them into bowls,
 * boiling, seasoning the broth and filling the final bowl. Each of these parts begins by waiting
 * for its stage to be ready, so the one before need not wait for the change. Season is made up of
 * HeatOil, DropSeasonings, Spoon and PourStock, whose order matters because the level opens its
 * ingredients in turn. Things and InPot look up objects by key and by node name for the other
 * methods.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The miso noodle soup.</summary>
public sealed class Level18Walkthrough : Walkthrough<Level18>
{
    public override void Play(Player player, Level18 level)
    {
        Catch(player, level);
        SetOut(player, level);
        Boil(player, level);
        Season(player, level);
        Serve(player, level);
    }

    /// <summary>Keeps the basket under whatever falls until everything is in it.</summary>
    public static void Catch(Player player, Level18 level)
    {
        // The children stand for what has been caught: each is active once its item is in the
        // basket, and AllIn needs them all.
        var (basket, caught) = (level.basket, level.vegetablesInBasket.Children);
        var under = level.stage1.Find("UnderTheFall")!;
        bool AllIn() => caught.All(item => item.Active);
        player.WaitUntil(() => level.IsCatching);
        player.Use(basket, "catching", AllIn, () =>
        {
            // The loop stops if the basket leaves the player's hand, since moving on would then
            // catch nothing. While it is held, the player keeps returning to the spot and pausing
            // there.
            while (player.Held == basket && !AllIn())
            {
                player.MoveTo(under, until: AllIn);
                player.Linger(steps: 2);
            }
        });
    }

    public static void SetOut(Player player, Level18 level)
    {
        player.WaitUntil(() => level.stage2.Active && !Global.BlockInteract);
        // Each bowl names what it accepts, and its first key finds the object to drag.
        foreach (var bowl in level.bowlContainers)
            player.Drag(Things(level.stage2, bowl.receiveKey[0]), onto: bowl);
    }

    public static void Boil(Player player, Level18 level)
    {
        player.WaitUntil(() => level.stage3.Active && !Global.BlockInteract);
        // In these steps a gesture is finished when the next thing to touch becomes interactable,
        // so the order of water, spoon and heater is fixed.
        player.Drag(level.waterBowl.Obj, onto: level.waterBowlContainer, until: () => level.spoonContainer.Interactable);
        player.Drag(level.spoon, onto: level.spoonContainer, until: () => level.electricHeaterButton.Interactable);
        player.Tap(level.electricHeaterButton, until: () => !level.electricHeaterButton.Interactable);
        player.WaitUntil(() => level.containerSlottedSpoon.Interactable);
        // The number is an index into cookedContainer: noodles go first, to plate 1, and greens
        // second, to plate 0.
        foreach (var (key, plate) in new[] { ("LV18_Noodle", 1), ("LV18_Greens", 0) })
        {
            var (food, onto) = (Things(level.stage3, key), level.cookedContainer[plate]);
            player.Drag(food, onto: level.containerSlottedSpoon, until: () => food.Container is not null);
            player.WaitUntil(() => level.spoon.Interactable || onto.IsDone);
            // The spoon is what is dragged, but the food is what must arrive, so the check is on
            // the food's container.
            player.Drag(level.spoon, onto: onto, until: () => food.Container == onto);
            // The spoon has to be back in its place for the next food. After the last one the
            // stage may close instead, which also ends the wait.
            player.WaitUntil(() => level.spoon.Container == level.spoonContainer || !level.stage3.Active);
        }
    }

    public static void Season(Player player, Level18 level)
    {
        HeatOil(player, level);
        DropSeasonings(player, level);
        Spoon(player, level, level.misoPowder);
        Spoon(player, level, level.sugar);
        Spoon(player, level, level.salt);
        // Index 4 follows the four dropped in earlier, and is kept apart because the miso, sugar
        // and salt are spooned in between.
        var butter = level.seasonings[4];
        player.Drag(butter, onto: level.seasoningsByDrags[4], until: () => butter.Container is not null);
        PourStock(player, level);
    }

    /// <summary>
    /// Ends when the first seasoning can be picked up, which is what DropSeasonings needs.
    /// </summary>
    public static void HeatOil(Player player, Level18 level)
    {
        player.WaitUntil(() => level.stage4.Active && !Global.BlockInteract);
        var heater = level.seasoningElectricHeaterButton;
        player.Drag(level.oilBowl.Obj, onto: level.oilBowlContainer, until: () => heater.Interactable);
        player.Tap(heater, until: () => !heater.Interactable);
        player.WaitUntil(() => level.seasonings[0].Interactable);
    }

    /// <summary>The four seasonings that go in first.</summary>
    public static void DropSeasonings(Player player, Level18 level)
    {
        // Take keeps indexes 0 to 3, each paired with the place of the same index; the butter at 4
        // is left for later.
        foreach (var (thing, place) in level.seasonings.Take(4).Zip(level.seasoningsByDrags))
            player.Drag(thing, onto: place, until: () => thing.Container is not null);
    }

    /// <summary>Scoops from a jar into the pot, once the jar's turn has come.</summary>
    public static void Spoon(Player player, Level18 level, Node jar)
    {
        // The heap in the pot has the same name as its jar, and its becoming active shows that the
        // scoop went in.
        var heap = level.seasoningsBySpoon.Find(jar.Name)!;
        // A heap that is already active also ends the wait, as the spoon may then no longer list
        // that jar.
        player.WaitUntil(() => level.seasoningSpoon.contactObjects.Contains(jar) || heap.Active);
        player.Carry(level.seasoningSpoon, [jar, level.seasoningPot], until: () => heap.Active);
    }

    /// <summary>
    /// The stock goes to the last of the drag places, and is done when the soup shown in its bowl
    /// disappears.
    /// </summary>
    public static void PourStock(Player player, Level18 level) =>
        player.Drag(level.chickenSoupBowl.Obj, onto: level.seasoningsByDrags[^1], until: () => !level.chickenSoupInBowl.Active);

    /// <summary>
    /// Noodles go in first, then the soup, then the toppings. Each is checked by the picture inside
    /// its place and not by where the dragged object ended up.
    /// </summary>
    public static void Serve(Player player, Level18 level)
    {
        player.WaitUntil(() => level.stage5.Active && !Global.BlockInteract);
        var bowl = level.finalNoodleContainer;
        player.Drag(Things(level.stage5, "Noodles"), onto: bowl, until: () => InPot(bowl).Active);
        player.Drag(level.finalSoup, onto: level.finalSoupContainer, until: () => InPot(level.finalSoupContainer).Active);
        foreach (var place in level.finalFoodsContainer)
            player.Drag(Things(level.stage5, place.receiveKey[0]), onto: place, until: () => InPot(place).Active);
    }

    /// <summary>
    /// Gives the first object below the stage with this key. The key must be present, because a
    /// missing one would give null to callers that don't check.
    /// </summary>
    private static InteractObject Things(Node stage, string key) =>
        stage.GetAllBelow<InteractObject>().Find(thing => thing.Key == key)!;

    private static Node InPot(InteractContainer place) => place.Node.Find("InPot")!;
}
