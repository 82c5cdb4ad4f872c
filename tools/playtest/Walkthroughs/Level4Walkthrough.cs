/*
 * Plays the fourth level from start to end by calling the player with the level's objects as
 * targets. Play bins the scraps, then washes, seasons, stirs and serves, and Stir relies on the
 * progress display that Season waits for. The two washed plates are moved twice, first to the
 * plate containers and at the end to the bowl containers.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The salmon rice bowl.</summary>
public sealed class Level4Walkthrough : Walkthrough<Level4>
{
    public override void Play(Player player, Level4 level)
    {
        foreach (var scrap in level.garbage)
            player.Drag(scrap, onto: level.trashCan);
        WashAndRack(player, level);
        player.Drain(level.sink);
        Season(player, level);
        Stir(player, level);
        ServeRice(player, level);
        foreach (var (plate, place) in CleanPlates(level).Zip(level.bowlContainers))
            player.Drag(plate, onto: place);
        player.WaitUntil(() => level.salmonContainer.Interactable);
        player.Drag(level.salmonObj, onto: level.salmonContainer);
    }

    public static InteractObject[] CleanPlates(Level4 level) => [.. WashSteps(level).Select(step => step.CleanInteractObj)];

    public static void WashAndRack(Player player, Level4 level)
    {
        player.Wash(level.sink, WashSteps(level));
        // Zip pairs by position, so the order in WashSteps, mango plate and then tomato plate,
        // decides which container each plate gets.
        foreach (var (plate, place) in CleanPlates(level).Zip(level.plateContainers))
            player.Drag(plate, onto: place, until: () => plate.Container is not null);
    }

    public static void Season(Player player, Level4 level)
    {
        foreach (var (bottle, place) in
            new[] { level.sauceBottle, level.cookingWineBottle, level.sesameBottle }.Zip(level.containers))
            player.Drag(bottle, onto: place);
        // Stir stops once this display is inactive, so it must be seen active first, or that stop
        // condition would already hold.
        player.WaitUntil(() => level.progressUI.Active);
    }

    public static void Stir(Player player, Level4 level) => player.Use(
        level.catEventObj, "hold the cat", () => !level.progressUI.Active, () =>
    {
        player.Wait(1.5f);
        player.Look("stirring");
        // A clumsy player holds for 1.5 seconds in total, any other for 1.5 + 2.6 = 4.1.
        player.Wait(player.Clumsy ? 0 : 2.6f);
    });

    public static void ServeRice(Player player, Level4 level)
    {
        player.WaitUntil(() => !level.plateContainers[0].Node.Active);
        player.Carry(level.spoonCatchObj, [level.rice001, level.rice003], until: () => level.rice003.Active);
    }

    private static WashStep[] WashSteps(Level4 level) =>
        [level.mangoPlate.Node.Require<WashStep>(), level.tomatoPlate.Node.Require<WashStep>()];
}
