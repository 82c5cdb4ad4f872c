/*
 * Plays the ice-cream shop: crush the toppings and clean up, churn three flavours, then serve
 * three customers. Play opens each part by waiting for its stage and closes the freezer between
 * churning and serving. What a customer wants is read from the level when the order bubble is up,
 * so the walkthrough follows whatever was ordered. Litter and WipeOff look at the scene again on
 * each pass, because towels and shells come and go.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The ice-cream shop.</summary>
public sealed class Level13Walkthrough : Walkthrough<Level13>
{
    /// <summary>The script writes each cat's order to the error log.</summary>
    public override IEnumerable<string> Excused => ["想吃"];

    public override void Play(Player player, Level13 level)
    {
        Prepare(player, level);
        player.WaitUntil(() => level.stage2.Active && level.spoon001.Interactable);
        player.Wait(1);
        for (var flavour = 0; flavour < 3; flavour++)
            Churn(player, level, flavour);
        player.Tap(level.freezer, until: () => !level.isFreezerOpen);
        player.WaitUntil(() => level.stage3.Active);
        for (var customer = 0; customer < 3; customer++)
            Serve(player, level, customer);
    }

    public static void Prepare(Player player, Level13 level)
    {
        // The peanut has no crumbs to wipe, hence the null; its shells are left for Tidy.
        foreach (var (food, crumbs) in new[]
        {
            (level.biscuit001, level.biscuitScraps), (level.chocolate001, level.chocolateScraps), (level.peanut001, null),
        })
        {
            Crush(player, level, food);
            // The target is the first free plate, but the check accepts the food on whichever
            // plate it landed.
            player.Drag(food, level.plateContainer.First(plate => plate.InteractObj is null && plate.Interactable),
                until: () => level.plateContainer.Exists(plate => plate.InteractObj == food));
            if (crumbs is not null)
                WipeOff(player, level, crumbs);
        }

        Tidy(player, level);
    }

    public static void Crush(Player player, Level13 level, InteractObject food)
    {
        // Food that is already crushed has StateIndex 1, so both the drag and the tap can end at
        // once.
        player.Drag(food, level.cutContainer, until: () => food.Container == level.cutContainer || food.StateIndex == 1);
        player.Tap(food, until: () => food.StateIndex == 1);
    }

    public static void WipeOff(Player player, Level13 level, SpriteRenderer crumbs)
    {
        // A towel wipes during its first drag only, so each try takes the fresh one from the roll.
        for (var tries = 0; crumbs.Node.Active; tries++)
        {
            // Twelve towels are allowed; a thirteenth try fails the play instead of looping for
            // ever.
            if (tries == 12)
                throw new PlayFailedException("wiped with twelve towels in vain");
            // The last towel in the list is the fresh one, read again on each try because the used
            // one gives way to the next.
            var towel = level.towels[^1];
            player.Scrub(towel, crumbs.Node.Require<PolygonCollider>().Bounds,
                until: () => !crumbs.Node.Active || towel.StateIndex == 1);
        }
    }

    /// <summary>Lifts the lid, bins every towel and shell, and puts the lid back.</summary>
    public static void Tidy(Player player, Level13 level)
    {
        // The lid has to be out of its container before litter can go in, and it goes back when
        // Litter finds nothing more.
        player.DragTo(level.trashCanLid, (2.4f, -8), until: () => level.LidContainer.InteractObj is null);
        var bin = level.trashContainer;
        while (Litter(level) is { } litter)
            player.Drag(litter, bin, until: () => !litter.Node.Exists() || !litter.Node.Active);
        player.Drag(level.trashCanLid, level.LidContainer, until: () => level.LidContainer.InteractObj is not null);
    }

    // The shells first, as the hand shows them, then the used towels, the one in front first.
    private static InteractObject? Litter(Level13 level) =>
        level.peanutShells.Where(shell => shell.Exists() && shell.Active).Select(shell => shell.Require<InteractObject>())
            .FirstOrDefault() ?? level.towels.FindLast(towel => towel.Node.Exists() && towel.StateIndex == 1);

    public static void Churn(Player player, Level13 level, int flavour)
    {
        player.Carry(level.spoon001, [level.creamBowl.Parent!, level.putTarget], tip: level.spoonCheckPoint,
            until: () => level.matContainer.Interactable);
        // Flavours 0, 1 and 2 are biscuit, peanut and chocolate, which is not the order in which
        // Prepare crushes them.
        var dish = Walkthrough.Find<InteractObject>(new[] { "LV13_Biscuit002", "LV13_Peanut002", "LV13_Chocolate002" }[flavour]);
        player.Drag(dish, level.matContainer, until: () => !dish.Node.Active || level.spatulaIndex != 0);
        // The level sets this field after the dish has gone in, so it may be null until here.
        player.WaitUntil(() => level.stainlessSteelBowl is not null);
        var bowl = level.stainlessSteelBowl!;
        // The spatula makes the trip from cream to bowl twice, and the bowl becoming interactable
        // shows that it is full.
        player.Carry(level.spatula001, [level.moveCream, bowl, level.moveCream, bowl], tip: level.spatulaCheckPoint,
            until: () => bowl.Interactable);
        player.Drag(bowl, level.bowlContainers.First(shelf => shelf.InteractObj is null));
    }

    public static void Serve(Player player, Level13 level, int customer)
    {
        // The bubble must be almost at full size, so the order is complete before the wanted items
        // are read.
        player.WaitUntil(() => level.customerIndex == customer && level.bubbleTrans.Scale.X > 0.99f);
        player.Look("the order");
        var cone = level.iceCreamHolder.Node;
        // Below the row of tubs first, so that the scoop dips into no other on its way.
        var tub = level.wantIceCream!;
        // A tub at (1, 3) makes the scoop start at (1, 1), then rise to the tub and go on to the
        // cone. The steps that follow take makeIndex to 2 and 3.
        player.Carry(level.spoon002, [(tub.XY.X, tub.XY.Y - 2), tub, cone], tip: level.spoon002Contact,
            until: () => level.makeIndex >= 1);
        player.DragTo(level.wantJam!, level.jamHolder.Node, until: () => level.makeIndex >= 2);
        player.DragTo(level.wantSlices!, level.slicesHolder.Node, until: () => level.makeIndex >= 3);
        // The cake at the front of the stack, as the hand shows it: the ones behind lie under it.
        var cake = level.macarons.Concat(level.madeleines)
            .Last(next => next.Key == level.wantCakeObj && next.Container is null && next.Node.Active);
        player.Drag(cake, level.cakeContainer);
        // For customer 0 this waits for one finished cone; the newest is then the last in the
        // list.
        player.WaitUntil(() => level.finishedCones.Count == customer + 1);
        player.Look("the cone");
        var finished = level.finishedCones[^1];
        player.Drag(finished, level.iceCreamContainer[customer]);
    }
}
