/*
 * Plays the seventh level, from digging up the potatoes to serving the fries with salt, parsley
 * and sauces. Play runs the stages in a fixed order, and the potatoes pass along it: cut sticks go
 * from the bowl to the pot, through the strainer to drying, then into starch and oil. The stages
 * mostly find their targets in the level's fields, while Things looks up the toy and the rotten
 * potatoes by key. Both stoves are switched off by the stage that empties them.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The French fries.</summary>
public sealed class Level7Walkthrough : Walkthrough<Level7>
{
    public override void Play(Player player, Level7 level)
    {
        Harvest(player, level);
        Cut(player, level);
        BinRotten(player, level);
        player.Drain(level.sinkController);
        Boil(player, level);
        Strain(player, level);
        Starch(player, level);
        Fry(player, level);
        Serve(player, level);
    }

    public static void Harvest(Player player, Level7 level)
    {
        // The target lies past the limit, at -5.5 against -4.3, so the condition can be met before
        // the drag has gone the whole way. The second tuft mirrors this on the right.
        player.DragTo(level.grass1, (-5.5f, -5.8f), until: () => level.grass1Trs.XY.X < -4.3f);
        player.DragTo(level.grass2, (5.5f, -5.8f), until: () => level.grass2Trs.XY.X > 4.3f);
        // Single throws unless exactly one object has the toy's key, hidden ones included.
        var bone = Things(level.stage1, Level7.ToyKey).Single();
        player.Drag(bone, onto: level.dogAnim, until: () => !bone.Node.Active);
        foreach (var potato in level.potatoes)
            player.DragTo(potato, level.potatoBox, until: () => potato.Container is not null);
        player.WaitUntil(() => level.stage2.Active);
    }

    public static void Cut(Player player, Level7 level)
    {
        var board = level.stage2.GetAllBelow<ChoppingBoardController>().Single();
        WashStep[] muddy = [.. level.stage2.GetAllBelow<WashStep>()];
        player.Wash(level.sinkController, muddy);
        // The potatoes are washed as one batch in tree order and then chopped from last to first.
        foreach (var potato in muddy.Reverse())
        {
            var sticks = player.Chop(board, potato.CleanInteractObj.Node.Require<CutStep>());
            player.DragTo(sticks, level.potatoBowl, until: () => sticks.Container is not null);
        }
    }

    public static void BinRotten(Player player, Level7 level)
    {
        foreach (var potato in Things(level.stage2, "Rotten"))
        {
            // The drag may end with the potato in a container but still active, so the next line
            // waits for it to vanish before another is picked up.
            player.Drag(potato, onto: level.trashCan, until: () => potato.Container is not null || !potato.Node.Active);
            player.WaitUntil(() => !potato.Node.Active);
        }
    }

    public static void Boil(Player player, Level7 level)
    {
        player.Drag(level.kettle, onto: level.stove);
        player.Tap(level.stoveSwitch, until: () => level.openStove.Active);
        // Pieces go from the highest Order to the lowest, so Orders 1, 2, 3 are dragged as 3, 2,
        // 1. ToList fixes that sequence before the first drag, so later changes to the list or to
        // Order can't disturb the loop.
        foreach (var piece in level.cutPotatoes.OrderByDescending(piece => piece.Order).ToList())
            player.DragTo(piece, level.stove, until: () => level.potCon.Contains(piece.Container!));
        player.WaitUntil(() => !level.cutPotatoes[0].CanDrag);
    }

    public static void Strain(Player player, Level7 level)
    {
        // Each piece is paired with the slot at its own index and counts as moved only when that
        // slot is its parent.
        foreach (var (piece, slot) in level.strainerTrs.Zip(level.strainerSlot))
            player.Carry(level.strainer, [piece, slot], until: () => piece.Node.Parent == slot);
        // Drying has to wait for canDry, which is not yet certain when the last piece is laid.
        player.WaitUntil(() => level.plateDry.canDry);
        player.Dry(level.plateDry);
        player.Tap(level.stoveSwitch, until: () => !level.openStove.Active);
    }

    public static void Starch(Player player, Level7 level)
    {
        player.Drag(level.cleanPotatoes, onto: level.cleanBowl);
        player.Drag(level.starch, onto: level.starchCon);
        // The hold ends when potatoes5 appears, which is the object dragged next and later fried.
        // A clumsy player holds for only 1.1 seconds and skips the further 2.
        player.Use(level.catEventObj, "hold the cat", () => level.potatoes5.Node.Active, () =>
        {
            player.Wait(1.1f);
            player.Look("tossing");
            player.Wait(player.Clumsy ? 0 : 2);
        });
        player.Drag(level.potatoes5, onto: level.starchPotatoPlate);
    }

    public static void Fry(Player player, Level7 level)
    {
        player.Tap(level.oilStoveSwitch, until: () => level.oilOpenStove.Active);
        player.WaitUntil(() => level.oilContainer.Interactable);
        player.Drag(level.oilKettle, onto: level.oilContainer);
        player.Drag(level.potatoes5, onto: level.potatoes5Con);
        foreach (var (fries, portion) in level.oilPotato.Zip(level.stovePotato))
            player.Carry(level.oilStrainerObj, [fries, portion], until: () => portion.Active);
        player.Tap(level.oilStoveSwitch, until: () => !level.oilOpenStove.Active);
    }

    public static void Serve(Player player, Level7 level)
    {
        player.Drag(level.finPotato, onto: level.finPlate);
        foreach (var (shaker, place) in new[] { (level.saltShaker, level.saltCon), (level.parsleyBottle, level.parsleyCon) })
            player.Drag(shaker, onto: place, until: () => !place.Interactable || place.IsDone);
        // The plate is chosen anew for each bottle: if plate1 is no longer interactable after the
        // ketchup, the mayonnaise goes to plate2.
        foreach (var bottle in new[] { level.ketchupBottle, level.mayonnaiseBottle })
            player.Drag(bottle, onto: level.plate1.Interactable ? level.plate1 : level.plate2, until: () => !bottle.Interactable);
    }

    public static InteractObject[] Things(Node stage, string key) =>
        [.. stage.GetAllBelow<InteractObject>(includeHidden: true).Where(thing => thing.Key == key)];
}
