/*
 * Plays the eighth level: beans are roasted, ground and tamped, then the coffee is brewed, poured
 * and served. Play taps the burner before Roast, and ClearUp taps it again, so Roast played alone
 * needs that first tap from its caller. The portafilter is placed in one container before
 * GrindAndTamp and in a second one before Brew, which waits until brewing is possible. Pour can be
 * told to hit or to miss its zone.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The latte.</summary>
public sealed class Level8Walkthrough : Walkthrough<Level8>
{
    public override void Play(Player player, Level8 level)
    {
        player.Tap(level.burner);
        Roast(player, level);
        ClearUp(player, level);
        FillHopper(player, level);
        player.Drag(level.portafilter, onto: level.portafilterContainer);
        GrindAndTamp(player, level);
        player.Drag(level.portafilter, onto: level.portafilterContainer2);
        player.Tap(level.coffeeCupStateSwitcher);
        Brew(player, level);
        Pour(player, level, onTarget: true);
        Serve(player, level);
    }

    public static void Roast(Player player, Level8 level)
    {
        // The bag's opener is pulled to a point up and to the right of the bag, wherever the bag
        // stands, until the opener disappears.
        player.DragTo(level.openBagCtrl, level.paperBag.Node.XY + (2.4f, 1.5f), until: () => !level.openBagCtrl.Node.Active);
        player.Drag(level.paperBag, onto: Find<InteractContainer>("OverPan"));
        player.Stir(level.shovel, around: level.potCollider2d, until: () => level.completeObj.Active, radius: 1);
    }

    public static void ClearUp(Player player, Level8 level)
    {
        player.Tap(level.burner);
        // Reverse on an enumerable copies the beans before yielding the first, so the level's own
        // list keeps its order and may shrink during the loop. Exists is checked first, so a bean
        // that is gone is not asked for its container.
        foreach (var bean in level.jumpBeans.AsEnumerable().Reverse())
            player.Drag(bean, onto: level.trashCan, until: () => !bean.Exists() || bean.Container is not null);
        player.Drag(level.ironPot, onto: level.beansBowl);
    }

    public static void FillHopper(Player player, Level8 level)
    {
        player.Tap(level.grinderRoof, until: () => level.scoopContainer.Interactable);
        player.Carry(level.coffeeScoop, [level.beansInBowl, level.scoopContainer], until: () => !level.coffeeScoop.Interactable);
        // The roof is tapped once to open the way for the scoop and once more after the scoop is
        // finished.
        player.Tap(level.grinderRoof);
    }

    public static void GrindAndTamp(Player player, Level8 level)
    {
        player.WaitUntil(() => level.CanGrind);
        player.Tap(level.grinderButton);
        // Each tool waits for its own container to open, which keeps the distribution tool ahead
        // of the tamper.
        player.WaitUntil(() => level.WDTToolsContainer.Interactable);
        player.Drag(level.WDTTools, onto: level.WDTToolsContainer);
        player.WaitUntil(() => level.tamperContainer.Interactable);
        player.Drag(level.tamper, onto: level.tamperContainer);
    }

    public static void Brew(Player player, Level8 level)
    {
        player.WaitUntil(() => level.CanBrew);
        player.Tap(level.espressoMachineButton);
        player.Wait(1);
        player.Look("brewing");
        player.Drag(level.coffeeCup, onto: Find<InteractContainer>("Coaster"));
        player.Drag(level.pitcher, onto: level.pitcherContainer);
    }

    public static void Pour(Player player, Level8 level, bool onTarget)
    {
        // Both must hold at the same moment, the sweep running and the area open to a press,
        // before the timed tap is tried.
        player.WaitUntil(() => level.pouring.IsSweeping && player.CanPress(level.clickArea));
        player.TapInZone(level.pouring, level.clickArea, hit: onTarget);
        player.Wait(1.3f);
        player.Look("pouring");
        player.Wait(1.2f);
        player.Look("poured");
    }

    public static void Serve(Player player, Level8 level)
    {
        player.WaitUntil(() => level.finalCoaster.Active);
        player.Look("the customer");
        player.Drag(Find<InteractObject>("Saucer"), onto: level.plateContainer);
        player.Drag(level.coffeeCup, onto: level.coffeeCupFinalContainer);
        player.Drag(Find<InteractObject>("Cookie"), onto: level.cookieContainer);
    }
}
