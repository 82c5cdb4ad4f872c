/*
 * Plays the sushi level from fishing to the wrapped box by steering a Player and reading the
 * level's own state. Play fixes the order: fish, start the rice, grate wasabi, cut fillings while
 * the rice cooks, then make the rolls one by one and pack them. The steps share nothing but the
 * level, so each relies on the state the one before left behind. Most moves pass an until
 * condition that tells when the level has accepted them.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The sushi.</summary>
public sealed class Level10Walkthrough : Walkthrough<Level10>
{
    private const int MostCasts = 60;

    public override void Play(Player player, Level10 level)
    {
        Fish(player, level);
        StartRice(player, level);
        player.Tap(level.waterSwitch, until: () => level.waterSwitch.StateIndex == 0);
        GrateWasabi(player, level);
        var lid = Thing(level, "CookerLid");
        player.Drag(lid, level.lidContainer, until: () => level.redLight.Active);
        CutFillings(player, level);
        BinPeels(player, level);
        // The cutting and binning above fill the time between the red light and the green one; the
        // lid can come off once the green light is on.
        player.WaitUntil(() => level.greenLight.Active);
        player.Tap(lid, until: () => !level.lidContainer.IsDone);
        // The switch may stand at either state by now, so it is tapped just when it is at 1.
        if (level.waterSwitch.StateIndex == 1)
            player.Tap(level.waterSwitch, until: () => level.waterSwitch.StateIndex == 0);
        player.WaitUntil(() => level.stage3.Active);
        for (var roll = 0; roll < level.suShi.Count; roll++)
            MakeRoll(player, level, roll);
        Pack(player, level);
    }

    /// <summary>
    /// Takes the first object below the level with exactly this node name, and throws if there is
    /// none.
    /// </summary>
    public static InteractObject Thing(Level10 level, string name) =>
        level.Node.GetAllBelow<InteractObject>().First(thing => thing.Node.Name == name);

    public static void Fish(Player player, Level10 level)
    {
        // Ends as soon as enough is caught. After 60 casts it gives up, and the wait for stage2
        // below then decides whether the level can go on.
        for (var cast = 0; cast < MostCasts && level.catchIndex < level.fishingCount; cast++)
        {
            // The second half of the condition covers a cast that completes the catch before
            // isCatching is seen to be true.
            player.Tap(level.eventObj, until: () => level.isCatching || level.catchIndex >= level.fishingCount);
            player.WaitUntil(() => !level.isCatching);
        }

        player.WaitUntil(() => level.stage2.Active);
    }

    public static void StartRice(Player player, Level10 level)
    {
        // The drag counts as accepted once the container is done or has stopped being
        // interactable, whichever comes first.
        player.Drag(level.potObj, level.potContainer001,
            until: () => level.potContainer001 is not { Interactable: true, IsDone: false });
        player.Tap(level.waterSwitch, until: () => !level.potContainer001.Interactable);
        player.Drag(level.potObj, level.potContainer002, until: () => level.potContainer002.IsDone);
    }

    public static void GrateWasabi(Player player, Level10 level)
    {
        var (root, paste) = (level.wasabiObj, level.wasabiPasteObj);
        // Holding the root over the board changes its drag type to AroundPoint, and from then on
        // it can be stirred until the paste is fully opaque.
        player.HoldOver(root, level.grindingBoard, until: () => root.dragType == DragType.AroundPoint || !root.Interactable);
        player.Stir(root, level.grindingBoard, until: () => level.wasabiPaste001.Alpha >= 1);
        player.DragTo(paste, level.grindingBoard.Parent!.Find("LeafDish")!, until: () => paste.Container is not null);
        player.WaitUntil(() => level.CurrentStage == level.step3);
    }

    public static void CutFillings(Player player, Level10 level)
    {
        var board = level.step3.GetAllBelow<ChoppingBoardController>().Single();
        var foods = level.step3.GetAllBelow<CutStep>().ToList();
        while (foods.Count > 0)
        {
            // Food that already lies in a container goes first; otherwise the first in the list.
            // One food leaves the list per pass, so the loop ends, and there must be an unfinished
            // plate for each.
            var food = foods.Find(it => it.cutObj.Container is not null) ?? foods[0];
            var sticks = player.Chop(board, food);
            player.Drag(sticks, level.plateContainers.First(plate => !plate.IsDone), until: () => sticks.Container is not null);
            foods.Remove(food);
        }
    }

    public static void BinPeels(Player player, Level10 level)
    {
        foreach (var peel in new[] { level.carrotGarbage, level.cucumberGarbage })
            player.Drag(peel, level.trashContainer, until: () => !peel.Node.Active);
    }

    public static void MakeRoll(Player player, Level10 level, int roll)
    {
        // The steps are compared with > and not ==, so a level that has already moved further on
        // still ends the drag.
        player.DragTo(level.nori002Obj, level.nori002, until: () => level.makeStep > Level10.NeedsNori);
        player.DragTo(level.riceSpoonObj, level.nori002, until: () => level.makeStep > Level10.NeedsRice);
        player.DragTo(level.wasabiPaste003Obj, level.nori002, until: () => level.makeStep > Level10.NeedsPaste);
        // Where is evaluated lazily, so a place that gets filled while an earlier one is served is
        // skipped when its turn comes.
        foreach (var place in level.matContainers.Where(place => !place.IsDone))
        {
            // Of the portions this place accepts, the one with the highest SaveOrder is taken, as
            // it lies on top.
            var topmost = level.step4.GetAllBelow<InteractObject>().Where(place.IsMatch).MaxBy(portion => portion.SaveOrder)!;
            player.Drag(topmost, place, until: () => place.IsDone || level.makeStep > Level10.ReadyToRoll);
        }

        // The mat is moved in two stages, and the first may already finish the roll. The second
        // drag then finds its condition met.
        player.DragTo(level.sushiMatDragObj, new Vec2(0, -0.8f),
            until: () => level.mask.XY.Y > -1.5f || level.suShi[roll].Node.Active);
        player.DragTo(level.sushiMatDragObj, new Vec2(0, 2.8f), until: () => level.suShi[roll].Node.Active);
        // For roll 0 this waits until putSuShiIndex is at least 1, so the next roll starts with
        // this one put away.
        player.Drag(level.suShi[roll], level.suShiContainers[roll], until: () => level.putSuShiIndex > roll);
    }

    private static void Pack(Player player, Level10 level)
    {
        player.WaitUntil(() => level.step5.Active);
        foreach (var plate in new[] { level.plateSuShi001, level.plateSuShi002, level.plateSuShi003 })
            player.Drag(plate, level.suShiContainer, until: () => !plate.Node.Active);
        // The first receive key of a sauce place doubles as the node name of the object that
        // belongs there.
        foreach (var place in level.sauceContainers)
            player.Drag(Thing(level, place.receiveKey[0]), place, until: () => place.IsDone);
        player.DragTo(level.boxLid, level.suShiContainer, until: () => level.boxLid.Container is not null);
        player.WaitUntil(() => level.packObj.Interactable);
        player.Look("wrapped");
        player.Tap(level.packObj, until: () => level.packObj.StateIndex == 1);
    }
}
