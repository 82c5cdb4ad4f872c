/*
 * Plays the chocolate level from cutting cocoa pods to closing the gift box. Play runs the steps
 * in order, and each waits until the stage and the first object of the next are ready. FillMoulds
 * is the exception to the fixed scripts: it looks at the moulds afresh on each pass and picks one
 * move by priority. The later steps take their moulds from where it left them, first on the second
 * tray and then in the gift box.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Chocolate, from the cocoa tree to the gift box.</summary>
public sealed class Level14Walkthrough : Walkthrough<Level14>
{
    public override void Play(Player player, Level14 level)
    {
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        Press(player, level);
        FillMoulds(player, level);
        Decorate(player, level);
        Pack(player, level);
    }

    public static void Harvest(Player player, Level14 level)
    {
        foreach (var pod in new[] { level.cocoaPod006, level.cocoaPod007, level.cocoaPod008 })
        {
            // The pod's collider is switched off when the knife has cut it, so it serves as the
            // sign of success.
            var shape = pod.Require<PolygonCollider>();
            player.DragTo(level.knife, pod, until: () => !shape.Enabled);
        }

        player.WaitUntil(() => level.CurrentStage == level.stage2 && level.towel.Interactable);
    }

    public static void Clean(Player player, Level14 level)
    {
        player.Drag(level.towel, level.water, until: () => !level.water.Interactable);
        // Finishing may move the level on at once, so leaving the stage counts as well as the
        // first sprite becoming fully opaque.
        player.Scrub(level.towel, level.basket.Require<PolygonCollider>().Bounds,
            until: () => level.sps[0].Color.A >= 1 || level.CurrentStage != level.stage2);
        player.WaitUntil(() => level.CurrentStage == level.step3 && level.cocoaPod.Interactable);
    }

    public static void OpenPod(Player player, Level14 level)
    {
        var pod = level.cocoaPod;
        player.Tap(pod, until: () => pod.StateIndex == 3);
        // The pod can be tapped before it can be dragged, so the drag waits for CanDrag and not
        // for Interactable.
        player.WaitUntil(() => pod.CanDrag, what: "the cat to bring the plate");
        player.Drag(pod, level.cocoaPodContainer);
        player.WaitUntil(() => level.cocoaPod_Drag.Interactable);
        // Rubbing goes over the pod's area until the last bean in the list is gone.
        player.Scrub(level.cocoaPod_Drag, pod.Bounds, until: () => !level.cocoaPodBeans[^1].Active);
    }

    public static void Ferment(Player player, Level14 level)
    {
        foreach (var (heap, spot) in level.beans.Zip(level.beansContainers))
        {
            player.WaitUntil(() => heap.Interactable, what: $"{heap.Node.Name} to land");
            player.Drag(heap, spot);
        }

        player.WaitUntil(() => level.leaf.Interactable, what: "the leaf");
        player.Drag(level.leaf, level.leafContainer);
        // Checking Interactable alone could pass before the fermenting is over. The leaf must also
        // have stopped being draggable, since from then on it is tapped away.
        player.WaitUntil(() => level.leaf.Interactable && !level.leaf.CanDrag, what: "the beans to ferment");
        player.Tap(level.leaf, until: () => !level.leaf.Node.Active);
        player.WaitUntil(() => level.bean.Interactable, what: "the beans to dry");
        player.Drag(level.bean, level.beanContainer);
        player.WaitUntil(() => level.CurrentStage == level.step4 && level.hammer.Interactable);
    }

    public static void Press(Player player, Level14 level)
    {
        var (hammer, bean, lid) = (level.hammer, level.bean001, level.juicerLid);
        // One blow that changes the bean's state ends the drag; the wait below lets the rest of
        // the animation finish.
        player.Drag(hammer, level.hammerContainer, until: () => bean.StateIndex > 0);
        player.WaitUntil(() => bean.Interactable, what: "the mallet's blows");
        player.Tap(lid, until: () => level.bean001Container.Interactable);
        player.Drag(bean, level.bean001Container);
        player.Drag(level.cocoaButterObj, level.cocoaButterContainer, until: () => !level.cocoaButterContainer.Interactable);
        // The butter must be free of its container again before the sugar is added.
        player.WaitUntil(() => level.cocoaButterObj.Interactable && level.cocoaButterObj.Container is null);
        // Two drags, as the hands show them: a spoonful from the bowl, and the laden spoon on to the press.
        player.Carry(level.spoon, [level.sugar], until: () => level.spoon.StateIndex == 1);
        player.WaitUntil(() => level.spoon.Interactable && !level.spoon.IsDragged, what: "the spoon home");
        // The target lies half a unit right of and above the bean: a bean at (2, 1) gives (2.5,
        // 1.5).
        player.Carry(level.spoon, [(bean.Node.XY.X + 0.5f, bean.Node.XY.Y + 0.5f)], until: () => level.sugar002.Active);
        // The same lid is tapped a second time, now until it stops responding.
        player.Tap(lid, until: () => !lid.Interactable);
        player.WaitUntil(() => level.CurrentStage == level.step5 && level.bottle.Interactable);
    }

    /// <summary>
    /// False for a mould without a container, as well as for one in the cooler or on the second
    /// tray.
    /// </summary>
    private static bool OnTray(Level14 level, MoldObject mould) =>
        mould.OccupyContainer is { } place && level.tray001Containers.Contains(place);

    /// <summary>
    /// Sets out what has frozen, puts a nut on what is full and chills it, finishes a mould begun, fills what waits, and
    /// brings the next empty mould, as the hands show.
    /// </summary>
    public static void FillMoulds(Player player, Level14 level)
    {
        // The list is taken once, but the state of the moulds is read anew on each pass. Each pass
        // makes one move, as a move may change what the next should be.
        var moulds = level.step5.GetAllBelow<MoldObject>();
        while (level.CurrentStage == level.step5)
        {
            // The moulds that come out of the cooler are set out first, so a move is chosen only once they are out.
            player.WaitUntil(() => !level.coolerBoxClose.Active, what: "the cooler to open");
            // Frozen means state 1 and still in a cooler slot, so moulds already set out are not
            // picked again.
            var frozen = moulds.Find(mould => mould.StateIndex == 1 && mould.Interactable && mould.OccupyContainer is { } at
                && level.coolerBoxContainers.Contains(at));
            var shelf = level.tray002Containers.Find(slot => !slot.IsDone);
            // Full but without a nut. It is tested before the move to the cooler, so that a mould
            // does not go in bare while its nut place is open.
            var plain = moulds.Find(mould => OnTray(level, mould) && mould.isFilled
                && mould.NutContainer is { Interactable: true, IsDone: false });
            var full = moulds.Find(mould => OnTray(level, mould) && mould.isFilled && mould.Interactable);
            var cold = level.coolerBoxContainers.Find(slot => slot.Interactable);
            var empty = moulds.Find(mould => mould.Container is null && !mould.isFilled);
            var free = level.tray001Containers.Find(slot => slot.Interactable);
            // Used when no empty mould can be brought, because none is left or the tray has no
            // free slot. So the tray is stocked first and filled after.
            var unfilled = moulds.Find(mould => OnTray(level, mould) && !mould.isFilled);
            // A mould that the bottle has begun, also in passing, is finished before the next is brought.
            var started = moulds.Find(mould => OnTray(level, mould) && !mould.isFilled && mould.mold002.Scale.X > 0);
            // The order of these branches is the priority: clear the cooler, add nuts, chill,
            // finish a begun mould, fill, bring another. When none applies, there is nothing to do
            // but wait for the freezing.
            if (frozen is not null && shelf is not null)
                player.Drag(frozen, shelf);
            else if (plain is not null)
            {
                // The nut follows the mould's tray slot and wraps round: slot 4 with three nuts
                // takes nut 1.
                var nut = level.nuts[level.tray001Containers.IndexOf(plain.OccupyContainer!) % level.nuts.Count];
                player.Drag(nut, plain.NutContainer, until: () => plain.NutContainer.IsDone);
            }
            else if (full is not null && cold is not null)
                player.Drag(full, cold);
            else if (started is not null)
                player.HoldOver(level.bottle, started, until: () => started.isFilled, tip: level.bottle.TriggerCollider.Node);
            else if (unfilled is not null && (empty is null || free is null))
                player.HoldOver(level.bottle, unfilled, until: () => unfilled.isFilled, tip: level.bottle.TriggerCollider.Node);
            else if (empty is not null && free is not null)
                player.Drag(empty, free);
            else
                player.WaitUntil(() => moulds.Exists(mould => mould.StateIndex == 1 && mould.Interactable)
                    || level.CurrentStage != level.step5, what: "the moulds to freeze");
        }

        player.WaitUntil(() => level.CurrentStage == level.step6 && level.candy[0].Interactable);
    }

    public static void Decorate(Player player, Level14 level)
    {
        // OfType drops slots that are empty or hold something other than a mould. The order of the
        // slots sets the order of the candies, which wrap round like the nuts.
        var moulds = level.tray002Containers.Select(slot => slot.InteractObj).OfType<MoldObject>().ToList();
        for (var i = 0; i < moulds.Count; i++)
        {
            var mould = moulds[i];
            player.Drag(level.candy[i % level.candy.Count], mould.candyContainer, until: () => mould.candyContainer.IsDone);
        }
    }

    public static void Pack(Player player, Level14 level)
    {
        // Sorted by node name, so the box is filled in the same order on each run.
        var moulds = level.step6.GetAllBelow<MoldObject>().OrderBy(mould => mould.Node.Name).ToList();
        player.WaitUntil(() => moulds.TrueForAll(mould => mould.Interactable), what: "the gift box");
        // A mould that has landed has a container and is passed over, so the loop ends when none
        // is left loose. The box needs an unfinished slot for each.
        while (moulds.Find(mould => mould.Container is null) is { } mould)
            player.Drag(mould, level.boxContainers.First(slot => !slot.IsDone));
        player.Tap(level.lid, until: () => !level.lid.Interactable);
        // The box reacts to a tap once the lid has shut, and its going dead afterwards marks the
        // end of the level.
        player.WaitUntil(() => level.giftBox.Interactable, what: "the lid to shut");
        player.Tap(level.giftBox, until: () => !level.giftBox.Interactable);
    }
}
