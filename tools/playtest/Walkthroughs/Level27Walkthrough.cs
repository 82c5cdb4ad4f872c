/*
 * Plays the pancakes in three phases: batter, frying and dressing. MixBatter and Fry return once
 * flowState reaches the start of the next stage and input is unblocked, so the phases must run in
 * order. Within them, stage1State, stage2State and foodState tell when a step has counted. Frying
 * follows no fixed script: Fry calls FryingMove repeatedly, and each call picks one action from
 * the level's current state.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The pancakes.</summary>
public sealed class Level27Walkthrough : Walkthrough<Leve27>
{
    public override void Play(Player player, Leve27 level)
    {
        MixBatter(player, level);
        Fry(player, level);
        Dress(player, level);
    }

    public static void MixBatter(Player player, Leve27 level)
    {
        CrackEggs(player, level);
        PourLiquids(player, level);
        Whisk(player, level, until: Leve27.stage1_mixed1);
        // The wipe stands between the two whiskings: the cups go in after stage1_clean is reached,
        // and the second whisking then runs to stage1_mixed2.
        player.Wipe(level.fadeEraseController, until: () => level.stage1State.Value >= Leve27.stage1_clean);
        // Each cup finds its place by key among the containers under the bowl, hidden ones
        // included; First throws if none accepts it.
        foreach (var cup in level.dragObjects)
            player.Drag(cup, level.bowl.Node.GetAllBelow<InteractContainer>(includeHidden: true)
                .First(place => place.receiveKey.Contains(cup.Key!)));
        Whisk(player, level, until: Leve27.stage1_mixed2);
        player.WaitUntil(() => level.flowState.Value == Leve27.stage2_start && !Global.BlockInteract);
    }

    public static void CrackEggs(Player player, Leve27 level)
    {
        foreach (var egg in level.eggPlayAnimationOnceOnBinds)
        {
            player.Drag(egg.Obj, level.breakEggContainer, until: () => !egg.Obj.Interactable || !egg.Obj.Node.Active);
            // The eggs share this container, so it must be empty again before the next one is
            // dragged.
            player.WaitUntil(() => level.breakEggContainer.InteractObj is null);
        }

        player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_egg_put);
    }

    public static void PourLiquids(Player player, Leve27 level)
    {
        // Milk and vanilla are both dropped on pourContainer, but success is read from the
        // bottle's own container filling. The wait for pourContainer to empty keeps the second
        // pour from meeting the first.
        player.Drag(level.milkPlayAnimationOnceOnBind.Obj, level.pourContainer,
            until: () => level.milkContainer.InteractObj is not null);
        player.WaitUntil(() => level.pourContainer.InteractObj is null);
        player.Drag(level.vanillaExtractPlayAnimationOnceOnBind.Obj, level.pourContainer,
            until: () => level.vanillaExtractContainer.InteractObj is not null);
        player.WaitUntil(() => level.stage1State.Value == Leve27.stage1_milk_put);
    }

    /// <summary>Whisks round the bowl until the batter is done and the whisk is home.</summary>
    public static void Whisk(Player player, Leve27 level, int until)
    {
        // The circle is centred 0.5 below the bowl's position. For a bowl at (0, 0) the whisk runs
        // between y = 0.7 and y = -1.7.
        player.Stir(level.mixer, level.bowl.Node.Position.XY + (0, -0.5f), until: () => level.stage1State.Value >= until,
            radius: 1.2f);
        player.WaitUntil(() => level.stage1State.Value >= until);
    }

    /// <summary>
    /// Fries three pancakes one after another, as the hand shows them: each flipped when its face is done, and laid on the
    /// plate.
    /// </summary>
    public static void Fry(Player player, Leve27 level)
    {
        LightAndOil(player, level);
        // LightAndOil returns with the state at stage2_oil_put, and frying lasts as long as it
        // stays there. The stove is tapped off only after that.
        while (level.stage2State.Value == Leve27.stage2_oil_put)
            FryingMove(player, level);
        player.Tap(level.stoveSwitch, until: () => level.stage2State.Value == Leve27.stage2_fire_off);
        player.WaitUntil(() => level.flowState.Value == Leve27.stage3_start && !Global.BlockInteract);
    }

    /// <summary>Lights the fire, puts the pan on and oils it, until the oil is hot.</summary>
    public static void LightAndOil(Player player, Leve27 level)
    {
        player.Tap(level.stoveSwitch, until: () => level.stage2State.Value >= Leve27.stage2_fire_on);
        var pan = Find<InteractObject>("Kit_Pan");
        player.Drag(pan, level.potContainer);
        player.Drag(level.oilPlayAnimationOnceOnBind.Obj, level.pourOilContainer,
            until: () => level.pourOilContainer.TakenCount > 0);
        player.WaitUntil(() => level.stage2State.Value == Leve27.stage2_oil_put);
    }

    /// <summary>
    /// What a cook at the pan does next: lay down what the spatula holds, turn what is done, or pour into an empty pan.
    /// </summary>
    public static void FryingMove(Player player, Leve27 level)
    {
        // NextTurn and NextPour index this array: 0 is cakeContainer1 and 1 is cakeContainer2. A
        // negative value means there is nothing to turn or pour.
        var spots = new[] { level.cakeContainer1, level.cakeContainer2 };
        var plated = level.finishedCakeState.Value;
        // The order of the branches is the priority: a held pancake is laid down or thrown away
        // first, then one is turned, and pouring comes last.
        if (level.Carrying == Leve27.cake_cooked_move)
        {
            var slot = level.finishedCakeContainerList.First(slot => slot.Interactable && slot.InteractObj is null);
            player.Carry(level.spatula, [slot], until: () => level.Carrying != Leve27.cake_cooked_move, tip: level.pointSpatula);
        }
        else if (level.Carrying == Leve27.cake_overcooked_move)
        {
            player.Carry(level.spatula, [level.trashCanContainer], until: () => level.Carrying != Leve27.cake_overcooked_move,
                tip: level.pointSpatula);
        }
        else if (level.NextTurn is var turn and >= 0)
        {
            // A free plate slot is added to the route when there is one, so a single carry can
            // both lift a pancake and lay it down. With no free slot the spatula visits just the
            // pan.
            var slot = level.finishedCakeContainerList.Find(slot => slot.Interactable && slot.InteractObj is null);
            Spot[] way = slot is null ? [spots[turn]] : [spots[turn], slot];
            // && binds before ||, so the carry ends either when the turn has changed and the
            // spatula is empty, or when the plated count has risen, say from 1 to 2.
            player.Carry(level.spatula, way, until: () => level.NextTurn != turn && level.Carrying < 0
                || level.finishedCakeState.Value > plated, tip: level.pointSpatula);
        }
        else if (level.NextPour is var pour and >= 0 && level.PanEmpty)
        {
            player.Carry(level.spoon, [spots[pour]], until: () => level.NextPour != pour, tip: level.pointSpoon);
        }
        else
        {
            // Nothing is due yet, so let 0.2 seconds pass before Fry asks again.
            player.Wait(0.2f);
        }
    }

    public static void Dress(Player player, Leve27 level)
    {
        player.Drag(Find<InteractObject>("Butter"), level.foodContainerList[0]);
        // Honey must bring foodState to 2 and cream to 3 before the fruit is laid.
        player.Carry(level.honeyStick, [level.honey, level.honeyContainer], until: () => level.foodState.Value >= 2,
            tip: level.pointHoneyStick);
        player.Carry(level.cream, [level.creamContainer], until: () => level.foodState.Value >= 3, tip: level.pointCream);
        // The containers set the order here: the first key each accepts is also the name its food
        // is found by.
        foreach (var place in level.fruitContainerList.Concat(level.otherContainerList))
            player.Drag(Find<InteractObject>(place.receiveKey[0]), place);
    }
}
