using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The shrimp-head and clam soup.</summary>
public sealed class Level20Walkthrough : Walkthrough<Level20>
{
    public static readonly string[] Washed = ["ShrimpHeads", "Clam", "Tomato", "Mushroom", "Lemongrass"];
    public static readonly string[] Grated = ["Garlic", "Ginger", "Shallot"];
    public static readonly string[] LastFoods = ["Clam", "Tomato", "Mushroom", "Lemongrass", "Chilli"];

    public override void Play(Player player, Level20 level)
    {
        Prepare(player, level);
        MakeBroth(player, level);
        Season(player, level);
        Stir(player, level);
        Serve(player, level);
    }

    /// <summary>Each food in its turn along the tray: washed, grated or pounded, and laid back on its dish.</summary>
    public static void Prepare(Player player, Level20 level)
    {
        var dishes = level.foodPlaceContainers;
        for (var i = 0; i < Washed.Length; i++)
        {
            var (dirty, clean) = (Find<InteractObject>($"{Washed[i]}Dirty"), Find<InteractObject>(Washed[i]));
            Wash(player, level, dirty, clean);
            if (clean.Key == Level20.ClamCleanKey)
                OpenClam(player, level, clean);
            player.Drag(clean, dishes[i], until: () => clean.Container == dishes[i]);
        }

        for (var i = 0; i < Grated.Length; i++)
        {
            var (food, dish) = (Find<InteractObject>(Grated[i]), dishes[Washed.Length + i]);
            Grate(player, level, food);
            player.Drag(food, dish, until: () => food.Container == dish);
        }

        var chilli = Chilli(level);
        Pound(player, level, chilli);
        player.Drag(chilli, dishes[^1], until: () => chilli.Container == dishes[^1]);
        player.WaitUntil(() => level.CurrentStage == level.stage2 && !Global.BlockInteract);
    }

    public static InteractObject Chilli(Level20 level) => Find<InteractObject>("Chilli");

    /// <summary>Drops a food in the tub and waits for it to come up clean.</summary>
    public static void Wash(Player player, Level20 level, InteractObject dirty, InteractObject clean)
    {
        var spot = level.washContainers.Find(spot => !spot.IsDone)!;
        player.Drag(dirty, spot, until: () => dirty.Container is WashContainer || clean.Node.Active);
        player.WaitUntil(() => clean.Node.Active && clean.Interactable);
    }

    /// <summary>Sets the clam on the board and taps it until it opens.</summary>
    public static void OpenClam(Player player, Level20 level, InteractObject clam)
    {
        player.Drag(clam, level.choppingBoardContainer, until: () => clam.Container == level.choppingBoardContainer);
        player.Tap(clam, until: () => clam.Key == Level20.ClamCutKey);
    }

    public static void Grate(Player player, Level20 level, InteractObject food)
    {
        player.Drag(food, level.grindStone, until: () => food.Container == level.grindStone);
        player.WaitUntil(() => food.Interactable);
    }

    public static void Pound(Player player, Level20 level, InteractObject chilli)
    {
        player.Drag(chilli, level.mortar, until: () => chilli.Container == level.mortar);
        player.WaitUntil(() => chilli.Key == Level20.ChiliCutKey && chilli.Interactable);
    }

    /// <summary>Lights the stove, fries the heads in oil, adds water, strains the heads out and adds the three pastes.</summary>
    public static void MakeBroth(Player player, Level20 level)
    {
        var burner = level.stage2.Find("Stove/Burner")!;
        player.Carry(level.lighter, [burner], until: () => level.potOn.Active);
        PourInto(player, level.oilBottleContainer, () => level.shrimpHeadContainer.Interactable);
        var heads = Find<InteractObject>("ShrimpHeads");
        player.Drag(heads, level.shrimpHeadContainer);
        player.WaitUntil(() => level.waterBottleContainer.Interactable);
        PourInto(player, level.waterBottleContainer, () => level.strainer.contactObjects.Count > 0);
        Strain(player, level);
        foreach (var name in Grated)
        {
            var paste = Find<InteractObject>(name);
            var spot = level.foodPotContainers.Find(spot => !spot.IsDone)!;
            player.Drag(paste, spot, until: () => paste.Container is { } on && level.foodPotContainers.Contains(on));
        }

        player.WaitUntil(() => level.CurrentStage == level.stage3 && !Global.BlockInteract);
    }

    /// <summary>Takes a bottle to its place over the pot and waits for the pouring to end.</summary>
    public static void PourInto(Player player, InteractContainer place, Func<bool> poured)
    {
        var bottle = Walkthrough.Find<InteractObject>(place.receiveKey[0] == "Lv20_Oil" ? "OilBottle" : "WaterBottle");
        player.Drag(bottle, place, until: () => place.IsDone || poured());
        player.WaitUntil(poured);
    }

    /// <summary>Lifts the heads out with the strainer and drops them in the can.</summary>
    public static void Strain(Player player, Level20 level)
    {
        var strainer = level.strainer;
        var canUp = level.stage2.Find("CanStand/CanUp")!;
        var strained = false;
        player.Carry(strainer, [level.shrimpHeadContainer.Node, canUp],
            until: () => strained |= level.foodPotContainers.TrueForAll(spot => spot.Interactable));
    }

    /// <summary>The five last foods into the pot, then fish sauce and chilli sauce.</summary>
    public static void Season(Player player, Level20 level)
    {
        foreach (var name in LastFoods)
        {
            var food = Find<InteractObject>(name);
            var place = level.foodFinalPlaceContainers.Find(place => place.receiveKey.Contains(food.Key!))!;
            player.Drag(food, place, until: () => place.IsDone);
        }

        player.WaitUntil(() => level.fishSauceContainer.Interactable);
        player.Drag(Find<InteractObject>("FishSauce"), level.fishSauceContainer, until: () => level.fishSauceContainer.IsDone);
        player.Drag(level.chiliSauceBottle, level.chiliSauceContainer, until: () => level.chiliSauceContainer.IsDone);
    }

    /// <summary>Stirs the soup round with the ladle until it has turned three times.</summary>
    public static void Stir(Player player, Level20 level)
    {
        player.WaitUntil(() => level.ladle.Interactable);
        var around = level.ladle.Node.Parent!;
        player.Stir(level.ladle, around, until: () => !level.ladle.Node.Active, radius: 1.6f);
        player.WaitUntil(() => level.CurrentStage == level.stage4 && !Global.BlockInteract && level.pot.Interactable);
    }

    /// <summary>Soup into the bowl, then milk and lemon, and coriander on top.</summary>
    public static void Serve(Player player, Level20 level)
    {
        player.Drag(level.pot, level.potContainer, until: () => level.potContainer.IsDone || level.milkContainer.Interactable);
        player.WaitUntil(() => level.milkContainer.Interactable);
        AddToBowl(player, level, Find<InteractObject>("MilkBottle"), level.milkContainer);
        AddToBowl(player, level, Find<InteractObject>("Lemon"), level.lemonContainer);
        player.Drag(Find<InteractObject>("Coriander"), level.corianderContainer);
    }

    public static void AddToBowl(Player player, Level20 level, InteractObject thing, InteractContainer place)
    {
        player.WaitUntil(() => place.Interactable);
        player.Drag(thing, place, until: () => place.IsDone);
        // The next place opens once the thing is home again.
        player.WaitUntil(() => level.milkContainer.Interactable || level.lemonContainer.Interactable
            || level.corianderContainer.Interactable);
    }
}
