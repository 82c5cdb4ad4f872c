using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The chicken curry with flatbreads.</summary>
public sealed class Level24Walkthrough : Walkthrough<Level24>
{
    public override void Play(Player player, Level24 level)
    {
        Prepare(player, level);
        Fry(player, level);
        CookCurry(player, level);
        MakeFlatbreads(player, level);
        Serve(player, level);
    }

    /// <summary>Grinds the turmeric, bones the chicken, and lays the four foods on their dishes.</summary>
    public static void Prepare(Player player, Level24 level)
    {
        player.Drag(level.turmeric, level.turmericContainer);
        Grind(player, level);
        LayOut(player, level);
    }

    /// <summary>The ground turmeric, the garlic and the chillies onto their dishes; the leg boned and laid beside them.</summary>
    public static void LayOut(Player player, Level24 level)
    {
        var dishes = level.cutOffFoodContainers;
        player.Drag(level.turmeric, dishes[0]);
        player.Drag(Find<InteractObject>("GarlicCloves"), dishes[1]);
        player.Drag(Find<InteractObject>("GreenChillies"), dishes[2]);
        player.Drag(Find<InteractObject>("Scissors"), level.scissorsContainer);
        player.WaitUntil(() => level.chickenLeg.Key == "LV24_ChickenLegNoBone" && level.chickenLeg.Interactable);
        player.Drag(level.chickenLeg, dishes[3]);
        player.WaitUntil(() => level.CurrentStage == level.stage2 && !Global.BlockInteract);
    }

    /// <summary>Holds the pestle down until the turmeric is ground.</summary>
    public static void Grind(Player player, Level24 level)
    {
        var pestle = level.turmericSkeletonCtrl;
        player.WaitUntil(() => pestle.Interactable);
        Func<bool> ground = () => level.turmeric.Key == "TurmericCutOff";
        player.Use(pestle, "hold the pestle", ground, () => player.Linger(ground, steps: 600));
    }

    /// <summary>Marinates the chicken, heats the oil, fries it and lifts the pieces into the bowl.</summary>
    public static void Fry(Player player, Level24 level)
    {
        player.Drag(level.turmeric, level.foodMixContainers[0]);
        player.Drag(level.chickenLeg, level.foodMixContainers[1]);
        player.WaitUntil(() => level.potButton.Interactable);
        player.Tap(level.potButton, until: () => !level.potButton.Interactable);
        player.Drag(level.oilBottle, level.oilBottleContainer);
        player.WaitUntil(() => level.potChickenLegContainer.Interactable);
        player.Drag(level.chickenLegCutOff, level.potChickenLegContainer);
        player.WaitUntil(() => level.foodTongs.contactObjects.Count > 0);
        Lift(player, level);
        player.WaitUntil(() => level.CurrentStage == level.stage3 && !Global.BlockInteract, seconds: 10);
    }

    /// <summary>Carries the fried pieces one by one from the pan into the bowl.</summary>
    public static void Lift(Player player, Level24 level)
    {
        var tongs = level.foodTongs;
        while (level.cookedChicken.Count > 0 || tongs.container.Children.Count > 0)
        {
            var before = level.cookedChicken.Count + tongs.container.Children.Count;
            var piece = level.cookedChicken.FirstOrDefault();
            Spot[] route = tongs.container.Children.Count > 0 || piece is null
                ? [level.cookedChickenContainer]
                : [piece, level.cookedChickenContainer];
            player.Carry(tongs, route, until: () => level.cookedChicken.Count + tongs.container.Children.Count < before
                && tongs.container.Children.Count == 0);
        }
    }

    /// <summary>Spices, onion and the first stir; then each cook state, closed by its stir or the simmer.</summary>
    public static void CookCurry(Player player, Level24 level)
    {
        foreach (var spice in level.spices)
            player.DragTo(spice, level.potCheckPoint, until: () => !spice.Interactable);
        player.Drag(level.onion, level.onionContainer);
        Stir(player, level, level.spatula, level.spatulaCheckPoint, () => level.CookState >= 1);
        player.WaitUntil(() => !Global.BlockInteract && level.CookState == 1);

        AddFood(player, level, 0);
        for (var powder = 0; powder < 3; powder++)
            Scoop(player, level, powder);
        Stir(player, level, level.spatula2, level.spatulaCheckPoint2, () => level.CookState >= 2);
        for (var food = 1; food <= 3; food++)
            AddFood(player, level, food);
        Stir(player, level, level.spatula2, level.spatulaCheckPoint2, () => level.CookState >= 3);
        for (var food = 4; food <= 6; food++)
            AddFood(player, level, food);
        player.WaitUntil(() => level.CookState >= 4, seconds: 6);
        AddFood(player, level, 7);
        Scoop(player, level, 3);
        Stir(player, level, level.spatula2, level.spatulaCheckPoint2, () => level.CookState >= 5);
        AddFood(player, level, 8);
        player.WaitUntil(() => level.CurrentStage == level.stage4 && !Global.BlockInteract, seconds: 10);
    }

    public static void Stir(Player player, Level24 level, InteractObject spatula, Node tip, Func<bool> done)
    {
        player.WaitUntil(() => level.CanStir || done());
        player.Scrub(spatula, level.potCheckArea.Bounds, until: () => done() || !level.CanStir, tip: tip);
    }

    /// <summary>Drops cook-state food <paramref name="index"/> into the pot and waits until it has been taken in.</summary>
    public static void AddFood(Player player, Level24 level, int index)
    {
        var (food, place) = (level.dragFoods[index], level.dragFoodContainers[index]);
        player.WaitUntil(() => place.Interactable && food.Interactable);
        player.Drag(food, place, until: () => place.IsDone);
        // Sauces and water take a moment to pour before they count.
        player.Wait(1.8f);
    }

    /// <summary>Scoops powder <paramref name="index"/> with the spoon and tips it into the pot.</summary>
    public static void Scoop(Player player, Level24 level, int index)
    {
        var (spoon, dish) = (level.spiceSpoon, level.spicePowders[index]);
        var inPot = level.spicePowdersInPot[index];
        player.Carry(spoon, [dish, level.potCheckPoint], until: () => inPot.Active);
    }

    /// <summary>Flour, water and oil into the bowl, kneading, the wet cloth; then three breads rolled and cooked.</summary>
    public static void MakeFlatbreads(Player player, Level24 level)
    {
        Knead(player, level);
        for (var i = 0; i < level.doughSmalls.Count; i++)
        {
            Bake(player, level, i);
            player.Drag(level.doughSmalls[i], level.cookedPanCakeContainers[i]);
        }

        player.WaitUntil(() => level.CurrentStage == level.stage5 && !Global.BlockInteract, seconds: 10);
    }

    /// <summary>A ball taken from the dough, floured, rolled and cooked on both sides, until it can leave the pan.</summary>
    public static void Bake(Player player, Level24 level, int index)
    {
        var ball = level.doughSmalls[index];
        player.Tap(level.doughBig, until: () => level.BallsMade > index);
        player.WaitUntil(() => ball.Interactable);
        var flour = level.stage4.Find("Rolling/FlourDust")!;
        player.Carry(ball, [flour], until: () => ball.StateIndex == 1);
        player.Drag(ball, level.doughBoardContainer);
        player.Rub(level.rolling, until: () => ball.Key == "LV24_DoughSmallRolled");
        player.Tap(level.flatPanButton, until: () => !level.flatPanButton.Interactable);
        player.Drag(ball, level.flatPanContainer);
        player.WaitUntil(() => level.flatPanClickSlot.Interactable);
        player.Tap(level.flatPanClickSlot, until: () => !level.flatPanClickSlot.Interactable);
        player.WaitUntil(() => ball.Key == "LV24_DoughSmallCooked" && ball.Interactable);
    }

    /// <summary>Flour, water and oil into the bowl, kneaded, and covered with the wet cloth until the dough has rested.</summary>
    public static void Knead(Player player, Level24 level)
    {
        player.Drag(level.flourStep4, level.woodenBowlContainer);
        player.Drag(Find<InteractObject>("WaterCup"), level.waterBottleContainer);
        player.WaitUntil(() => level.oilSpoon.contactObjects.Count > 0);
        player.Carry(level.oilSpoon, [level.oilBowlCheckPoint, level.flourBowlCheckPoint],
            until: () => level.mixFlourCtrl.Interactable);
        // The finger works round and round on the dough, as its hand shows.
        player.Stir(level.mixFlourCtrl, level.flourBowlCheckPoint, until: () => !level.mixFlourCtrl.Interactable, radius: 0.8f);
        player.WaitUntil(() => level.sinkButton.Interactable);
        player.Tap(level.sinkButton, until: () => level.SinkOn);
        var water = level.stage4.Find("Kneading/RunningWater")!;
        player.Carry(level.dishCloth, [water], until: () => level.dishCloth.StateIndex == 1);
        player.Tap(level.sinkButton, until: () => !level.SinkOn);
        player.WaitUntil(() => level.clickToDryDishCloth.Interactable);
        player.Tap(level.clickToDryDishCloth, until: () => level.dishCloth.StateIndex == 2);
        player.Drag(level.dishCloth, level.dishClothContainer);
        player.WaitUntil(() => level.doughBig.Interactable, seconds: 6);
    }

    /// <summary>A ladle of curry and the breads and garnishes onto the plate.</summary>
    public static void Serve(Player player, Level24 level)
    {
        var ladle = level.finalSpoon;
        var pot = level.stage5.Find("CurryPot")!;
        player.Carry(ladle, [pot, level.finalCurry], until: () => level.finalCurry.Active);
        var foods = level.stage5.GetAllBelow<InteractObject>().Where(food => food != ladle).ToList();
        foreach (var food in foods)
        {
            var place = level.finalContainers.Find(place => place.receiveKey[0] == food.Key && !place.IsDone)!;
            player.Drag(food, place, until: () => food.Container is { } on && level.finalContainers.Contains(on));
        }
    }
}
