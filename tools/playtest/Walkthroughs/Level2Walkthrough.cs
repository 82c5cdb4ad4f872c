/*
 * Plays level 2, a paella, from gathering the seafood to turning off the stove. Play runs the
 * steps in order, and they pass nothing on except through the level: washing makes the clean
 * batches that go into bowls, and chopping yields the pieces that do the same. Everything that
 * goes into the pan passes through IntoPan, which waits until the spot accepts that very thing, so
 * the order of calls has to follow the order in which the pan asks.
 */
using Game.Levels;
using Playtest.Playing;
using static Game.Levels.Level2;

namespace Playtest.Walkthroughs;

/// <summary>The seafood paella.</summary>
public sealed class Level2Walkthrough : Walkthrough<Level2>
{
    public override void Play(Player player, Level2 level)
    {
        Gather(player, level);
        Wash(player, level);
        FillBowls(player, level);
        // The sink is drained only after both clean batches have been moved to their bowls.
        player.Drain(level.sinkController);
        Chop(player, level);
        Fry(player, level);
        Add(player, level, Food.Paste, Food.Saffron);
        Pour(player, level);
        Add(player, level, Food.Shrimps, Food.Clams);
        Cover(player, level);
        player.PeelOff(level.tinfoilPaper);
        Add(player, level, Food.Lemon, Food.Cilantro);
        player.Tap(level.stoveSwitch, until: () => level.closeStove.Active);
    }

    public static void Gather(Player player, Level2 level)
    {
        // The three lists are tapped as one run, and a thing is done when it stops being
        // interactable.
        foreach (var thing in level.shrimpClickList.Concat(level.sandClickList).Concat(level.clamClickList))
            player.Tap(thing, until: () => !thing.Interactable);
        player.WaitUntil(() => player.CanPress(level.shrimps));
    }

    /// <summary>
    /// Both batches go into a single call, so they are washed in the same running water.
    /// </summary>
    public static void Wash(Player player, Level2 level) =>
        player.WashInRunningWater(level.sinkController, WashOf(level.shrimps), WashOf(level.clams));

    public static void FillBowls(Player player, Level2 level)
    {
        player.Drag(WashOf(level.shrimps).CleanInteractObj, onto: level.shrimpsBowl);
        player.Drag(WashOf(level.clams).CleanInteractObj, onto: level.clamsBowl);
    }

    public static void Chop(Player player, Level2 level)
    {
        player.Drag(Chop(player, level.pepperObj), onto: level.pepperBowl);
        player.Drag(Chop(player, level.onionObj), onto: level.onionBowl);
        player.Drag(Chop(player, level.garlicObj), onto: level.garlicBowl);
    }

    /// <summary>
    /// Returns the object that the board's chopping yields, which the overload above drags to a
    /// bowl. The vegetable's node must carry a CutStep.
    /// </summary>
    public static InteractObject Chop(Player player, InteractObject vegetable) =>
        player.Chop(Find<ChoppingBoardController>("ChoppingBoard"), vegetable.Node.Require<CutStep>());

    public static void Fry(Player player, Level2 level)
    {
        player.Tap(level.stoveSwitch, until: () => level.openStove.Active);
        IntoPan(player, level.oilBottle, level.Spot(PanSpot.Oil));
        IntoPan(player, level.saltBottle, level.Spot(PanSpot.Salt));
        IntoPan(player, level.Ingredient(Food.Pepper), level.Spot(PanSpot.Pepper));
        IntoPan(player, level.Ingredient(Food.Onion), level.Spot(PanSpot.Onion));
        IntoPan(player, level.Ingredient(Food.Garlic), level.Spot(PanSpot.Garlic));
    }

    /// <summary>
    /// Foods go into the middle of the pan in the order given, so Add(Paste, Saffron) waits for the
    /// pan to want paste first.
    /// </summary>
    public static void Add(Player player, Level2 level, params Food[] foods)
    {
        foreach (var food in foods)
            IntoPan(player, level.Ingredient(food), level.Spot(PanSpot.Middle));
    }

    public static void Pour(Player player, Level2 level)
    {
        IntoPan(player, level.fishBlow, level.Spot(PanSpot.Fish));
        IntoPan(player, level.riceBlow, level.Spot(PanSpot.Rice));
    }

    public static void Cover(Player player, Level2 level)
    {
        IntoPan(player, level.Ingredient(Food.FoilSheet), level.tinfoilCont);
        // Half of CoveredTime passes before the look, so it falls while the pan is still covered;
        // the wait below then lasts until the lemon can be pressed.
        player.Wait(CoveredTime / 2);
        player.Look("under the lid");
        player.WaitUntil(() => player.CanPress(level.Ingredient(Food.Lemon)));
    }

    private static WashStep WashOf(InteractObject batch) => batch.Node.Require<WashStep>();

    private static void IntoPan(Player player, InteractObject thing, InteractContainer spot)
    {
        // Being interactable is not enough, since a spot can be open for another ingredient;
        // IsMatch ties the wait to this one.
        player.WaitUntil(() => spot.Interactable && spot.IsMatch(thing), what: $"the pan to want {thing.Node.Name}");
        player.Drag(thing, onto: spot);
    }
}
