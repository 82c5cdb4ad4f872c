/*
 * Plays the peanut chicken level: harvest, wash, cut, marinate, mix the sauce, fry, then toss and
 * serve. Play calls the steps in order, and they mostly end by waiting for the stage or step that
 * the next one needs. Scoop, HoldToStir, Stir, Lift, AddIngredient and Toss are the shared moves
 * the steps are built from. They keep no state here; progress is read from the level, such as
 * Scoops, StepIndex and TossCount. The what texts name the thing being waited for.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Peanut chicken.</summary>
public sealed class Level12Walkthrough : Walkthrough<Level12>
{
    private const float StirHold = 3.4f;

    public override void Play(Player player, Level12 level)
    {
        Harvest(player, level);
        Wash(player, level);
        Cut(player, level);
        Marinate(player, level);
        SetOutGarlic(player, level);
        MixSauce(player, level);
        FryPeanuts(player, level);
        FryChicken(player, level);
        BuildSauce(player, level);
        TossAndServe(player, level);
    }

    public static void Harvest(Player player, Level12 level)
    {
        var plant = level.peanutObj;
        // The plant is pulled 6.6 units above where it stands. A level that has already left its
        // first stage counts as done too.
        player.Use(plant, "pull the plant up", () => level.PlantIsOut || level.StageIndex > 1,
            () => player.MoveTo(plant.Node.Position.XY + (0, 6.6f), speed: 0.6f));
        for (var i = 0; i < level.peanuts.Count; i++)
        {
            // A local per pass keeps the target fixed for the lambda, which would otherwise read
            // the shared loop variable. With three peanuts the targets are 1, 2 and 3, and a flick
            // that frees two also meets the next target.
            var flicked = i + 1;
            player.Flick(plant, toward: (1, -1), until: () => level.PeanutsFlicked >= flicked);
        }

        player.WaitUntil(() => level.CurrentStage == level.stage2);
    }

    public static void Wash(Player player, Level12 level)
    {
        var pile = level.peanutPile;
        player.Drag(pile, level.washingBasin);
        // The pile is used twice, first for the basin and then for the basket, so both it and the
        // basket must be ready before the second drag.
        player.WaitUntil(() => level.basket.Interactable && pile.Interactable, what: "the peanuts to be washed");
        player.Drag(pile, level.basket);
        player.WaitUntil(() => level.StageIndex == 3 && level.CurrentStage == level.stage3Step[0]);
    }

    public static void Cut(Player player, Level12 level)
    {
        // Single throws unless the step holds exactly one chopping board.
        var board = level.stage3Step[0].GetAllBelow<ChoppingBoardController>().Single();
        var piece = player.Chop(board, level.cutChicken);
        player.Drag(piece, level.bowl002);
        player.WaitUntil(() => level.CurrentStage == level.stage3Step[1]);
    }

    /// <summary>Scoops from each dish that is still full, in turn, and tips each scoop into the bowl.</summary>
    public static void Scoop(Player player, Level12 level, ContactToCatchObj spoon, List<Node> dishes, InteractContainer bowl)
    {
        // Waiting for Scoops to be 0 matters when a second spoon is used: a count left from the
        // first one would satisfy the check below at once. The spoon must also know all its
        // dishes, since the loop picks from that list.
        player.WaitUntil(() => level.Scoops == 0 && spoon.Interactable && spoon.contactObjects.Count == dishes.Count,
            what: "the spoon's turn");
        // Counts scoops and not dishes, as the dish for a pass is chosen anew. Three dishes wait
        // for 1, 2 and 3 scoops in turn.
        for (var taken = 1; taken <= dishes.Count; taken++)
        {
            // A clumsy hand may have dipped into a later dish on its way to this one.
            var dish = dishes.First(spoon.contactObjects.Contains);
            // Reaching the count is not enough: the spoon must also be empty, or have stopped
            // being interactable, before the carry ends.
            player.Carry(spoon, [dish, bowl], tip: spoon.checkPoint,
                until: () => level.Scoops >= taken && (!level.SpoonIsLoaded || !spoon.Interactable));
            player.WaitUntil(() => spoon.Interactable && !level.SpoonIsLoaded, what: "the scoop to land");
        }
    }

    /// <summary>Holds the bowl still, as its hand does, for as long as the stir takes.</summary>
    public static void HoldToStir(Player player, InteractObject area, Node bar) =>
        player.Use(area, "hold to stir", () => !bar.Active, () =>
        {
            // The hold is split to take a picture halfway. A clumsy player waits 1.7 and lets go,
            // while others hold for the full 3.4; the bar going inactive is what marks the stir as
            // done.
            player.Wait(StirHold / 2);
            player.Look("stirring");
            player.Wait(player.Clumsy ? 0 : StirHold / 2);
        });

    public static void Marinate(Player player, Level12 level)
    {
        Scoop(player, level, level.spoon1, level.dryDishes, level.bowl002);
        // A dish that has been tipped in stops being interactable, which is the sign used here
        // instead of its container.
        foreach (var dish in level.cookingDishes)
            player.Drag(dish, level.bowl003, until: () => !dish.Interactable);
        // The bowl has to accept the key "Spoon" first, or the drag below would have nowhere to
        // land.
        player.WaitUntil(() => level.bowl003.ContainsKey("Spoon") && level.spoon2.Interactable, what: "the spoon's turn");
        player.Drag(level.spoon2, level.bowl003);
        player.WaitUntil(() => level.animEventObj.Node.IsShown);
        HoldToStir(player, level.animEventObj, level.progressUI);
        player.WaitUntil(() => level.CurrentStage == level.stage3Step[2]);
    }

    public static void SetOutGarlic(Player player, Level12 level)
    {
        // Cloves and plates are paired by position, and the clove counts as placed once it has a
        // container.
        foreach (var (clove, plate) in level.garlics.Zip(level.garlicsPlate))
            player.Drag(clove, plate, until: () => clove.Container is not null);
        player.WaitUntil(() => level.CurrentStage == level.stage3Step[3]);
    }

    public static void MixSauce(Player player, Level12 level)
    {
        Scoop(player, level, level.spoon3, level.dryDishes2, level.bowl004);
        foreach (var dish in level.cookingDishes2)
            player.Drag(dish, level.bowl005, until: () => !dish.Interactable);
        player.WaitUntil(() => level.bowl004.Interactable, what: "the chopsticks' turn");
        player.Drag(level.chopsticks, level.bowl004);
        player.WaitUntil(() => level.animEventObj2.Node.IsShown);
        HoldToStir(player, level.animEventObj2, level.progressUI);
        // Both numbers are checked, since the sauce is the last step of stage 3 and the frying
        // starts in the first step of stage 4.
        player.WaitUntil(() => level.StageIndex == 4 && level.CurrentStage == level.stage4Step[0]);
    }

    /// <summary>Puts the spatula in its place in the pan and circles it until the stir is done.</summary>
    public static void Stir(Player player, Level12 level, InteractContainer slot)
    {
        var spatula = level.spatula;
        // One slot may serve several stirs, so this waits for it to open again and for the spatula
        // to be free.
        player.WaitUntil(() => slot.Interactable && spatula.Interactable, what: $"{slot.Node.Path} to open");
        // A slot that closes at once also ends the drag, as the spatula may have been taken and
        // released between two checks.
        player.Drag(spatula, slot, until: () => slot.InteractObj == spatula || !slot.Interactable);
        // The spatula circles the slot's second child, so a slot needs at least two. The stir ends
        // when the slot closes or lets go of the spatula.
        player.Stir(spatula, slot.Node.Children[1], until: () => !slot.Interactable || slot.InteractObj != spatula,
            radius: 1.2f);
    }

    /// <summary>Lifts fried food out of the pan with the spatula and lays it on its plate.</summary>
    public static void Lift(Player player, Level12 level, Node food, InteractObject carried, Node plate)
    {
        // The node that is touched and the object that ends up on the plate are different, so
        // success is read from the parent of carried and not from food.
        var spatula = level.spatula;
        player.Carry(spatula, [food, plate], tip: spatula.checkPoint, until: () => carried.Node.Parent == plate);
    }

    public static void FryPeanuts(Player player, Level12 level)
    {
        player.Drag(level.oilMove, level.cstIron1);
        // The oil must have finished springing back as well, so that its return does not overlap
        // the next drag.
        player.WaitUntil(() => level.cstIron2.Interactable && !level.oilMove.IsSpringingBack, what: "the oil to be in");
        player.Drag(level.peanutMove, level.cstIron2);
        player.WaitUntil(() => level.StepIndex == 2, what: "the peanuts to be in");
        // The stove is lit after the peanuts are in, and the switch going dead is the sign that
        // the tap took.
        player.Tap(level.fireSwitch, until: () => !level.fireSwitch.Interactable);
        Stir(player, level, level.spatulaContainer1);
        Lift(player, level, level.peanut5.Node, level.peanut3, level.peanutPlant.Node);
        player.WaitUntil(() => level.CurrentStage == level.stage4Step[1]);
    }

    public static void FryChicken(Player player, Level12 level)
    {
        player.WaitUntil(() => level.cstIron3.Interactable, what: "the pan to heat");
        player.Drag(level.oilBowl, level.cstIron3);
        // The same order as for the peanuts: oil first, and the food once the bowl is back and the
        // pan's next container is open.
        player.WaitUntil(() => level.cstIron4.Interactable && !level.oilBowl.IsSpringingBack, what: "the oil to be in");
        player.Drag(level.chickenBowl, level.cstIron4);
        Stir(player, level, level.spatulaContainer2);
        Lift(player, level, level.chicken005.Node, level.chicken004, level.chickenPlant.Node);
        player.WaitUntil(() => level.CurrentStage == level.stage4Step[2]);
    }

    /// <summary>Drops one ingredient into its place in the pan once the place is open.</summary>
    public static void AddIngredient(Player player, Level12 level, int index)
    {
        // One index selects both the ingredient and its place, so the two lists must run in the
        // same order.
        var (thing, place) = (level.otherObjPlants[index], level.otherContainers[index]);
        player.WaitUntil(() => place.Interactable && thing.Interactable && !thing.IsSpringingBack,
            what: $"{place.Node.Name} to open");
        // TakenCount records that the place has received something, even if it no longer holds it.
        player.Drag(thing, place, until: () => place.TakenCount > 0);
    }

    public static void BuildSauce(Player player, Level12 level)
    {
        player.WaitUntil(() => level.cstIron5.Interactable, what: "the sauce pan to heat");
        player.Drag(level.oilBowl2, level.cstIron5);
        // The order is the recipe's and not the list's: 3 and 0, a stir, 2 and 1, a stir, then the
        // chicken and a last stir. TossAndServe adds 6, 5 and 4, so indices 0 to 6 are used once
        // each.
        AddIngredient(player, level, 3);
        AddIngredient(player, level, 0);
        Stir(player, level, level.spatulaContainer3);
        AddIngredient(player, level, 2);
        AddIngredient(player, level, 1);
        Stir(player, level, level.spatulaContainer3);
        player.WaitUntil(() => level.cstIron6.Interactable && level.chickenPlant.Interactable, what: "the sauce");
        player.Drag(level.chickenPlant, level.cstIron6);
        // Stir uses the same slot as before, so the step number is what shows that the chicken has
        // gone in.
        player.WaitUntil(() => level.StepIndex == 15, what: "the chicken to be in");
        Stir(player, level, level.spatulaContainer3);
        player.WaitUntil(() => level.CurrentStage == level.stage4Step[3] && level.flipPotEvent.Node.IsShown);
    }

    /// <summary>Tosses the wok twice.</summary>
    public static void Toss(Player player, Level12 level)
    {
        for (var tossed = 1; tossed <= 2; tossed++)
        {
            // The target for this pass, 1 and then 2, fixed in its own local for the lambda.
            var count = tossed;
            player.WaitUntil(() => level.flipPotEvent.Interactable && level.toss.Enabled, what: "the wok to settle");
            player.Toss(level.flipPotEvent, toward: (0, 1), until: () => level.TossCount >= count || !level.toss.Enabled);
        }

        // Returns with tossing switched off, which is why callers wait for it to be enabled again
        // before the next round.
        player.WaitUntil(() => !level.toss.Enabled, what: "the last toss to land");
    }

    public static void TossAndServe(Player player, Level12 level)
    {
        Toss(player, level);
        AddIngredient(player, level, 6);
        // The wok is tossable again only some time after the ingredient is in; calling Toss
        // without this check would rely on its shorter wait.
        player.WaitUntil(() => level.flipPotEvent.Node.IsShown && level.toss.Enabled, what: "the wok to want tossing");
        Toss(player, level);
        AddIngredient(player, level, 5);
        AddIngredient(player, level, 4);
        player.WaitUntil(() => level.flipPotEvent.Node.IsShown && level.toss.Enabled, what: "the wok to want tossing");
        Toss(player, level);
        var spatula = level.spatula;
        // The spatula goes from the pot to the plate until the sixth of the finished pictures
        // shows, which ends the level's walkthrough.
        player.Carry(spatula, [level.finPot, level.endPlant.Node], tip: spatula.checkPoint,
            until: () => level.finPictures[5].IsShown);
    }
}
