using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Donuts: the dough, the cutting, the frying and the decorating.</summary>
public sealed class Level23Walkthrough : Walkthrough<Level23>
{
    // Each fresh topping is a new move, and each move may begin with a slip: a clumsy hand can lose many in a row.
    private const int ToppingTries = 20;

    private static readonly string[] Toppings = ["Sprinkles", "ChocoChips", "Berries"];

    public override void Play(Player player, Level23 level)
    {
        MakeDough(player, level);
        Shape(player, level);
        Fry(player, level);
        Decorate(player, level);
    }

    /// <summary>Stage 1, in the order that the locks allow, ending with the kitchen tidied.</summary>
    public static void MakeDough(Player player, Level23 level)
    {
        ToTheWhisk(player, level);
        player.Drag(level.manualWhisk, level.manualWhiskContainer, until: () => level.manualWhiskInPot.Node.Active);
        player.Stir(level.manualWhiskInPot, level.mixBowl.Find("Middle")!, until: () => !level.manualWhiskInPot.Node.Active,
            radius: 1.2f);
        player.WaitUntil(() => level.WantsSalt, seconds: 6);
        Spoon(player, level, level.saltJarCover, SaltRest, level.saltJarCheckPoint, () => level.saltInBowl.Node.Active);

        var flour = level.stage1.Find("FlourBowl")!.Require<InteractObject>();
        player.Drag(flour, level.flourContainer, until: () => level.flourInMixBowl.Alpha > 0);
        player.WaitUntil(() => level.butterContainer.Interactable, seconds: 6);
        var butter = level.stage1.Find("Food_Butter")!.Require<InteractObject>();
        player.Drag(butter, level.butterContainer, until: () => level.butterContainer.IsDone);
        player.WaitUntil(() => level.CanMix, seconds: 6);
        player.HoldOver(level.mixer, level.mixBowl, until: () => !level.CanMix, tip: level.mixerCheckPoint);

        player.WaitUntil(() => level.singleWrap.Interactable, seconds: 6);
        player.Drag(level.singleWrap, level.singleWrapContainer, until: () => level.FilmOn);
        foreach (var stain in level.stainsIcon)
        {
            player.WaitUntil(() => level.stainsCollider.TrueForAll(collider => collider.Enabled));
            player.Scrub(level.towel, stain.Bounds, until: () => !stain.Node.Active);
        }

        foreach (var (lid, jar) in new[] { (level.sugarJarCover, "SugarJar"), (level.saltJarCover, "SaltJar") })
        {
            var place = level.stage1.Find(jar)!.Require<InteractContainer>();
            player.Drag(lid, place, until: () => lid.Container == place || level.StageIndex > 1);
        }

        player.WaitUntil(() => level.StageIndex == 2 && !Global.BlockInteract, seconds: 8);
    }

    /// <summary>Stage 1 from the milk to the sachet poured in, until the whisk may go into the bowl.</summary>
    public static void ToTheWhisk(Player player, Level23 level)
    {
        player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
        player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
        for (var i = 0; i < 2; i++)
        {
            var (egg, rim) = (Find<InteractObject>($"Egg{i + 1}"), level.eggsContainer[i]);
            player.Drag(egg, rim, until: () => egg.Container is not null || !egg.Node.Active);
        }

        player.WaitUntil(() => level.WantsSugar, seconds: 6);
        Spoon(player, level, level.sugarJarCover, SugarRest, level.sugarJarCheckPoint, () => level.sugarInBowl.Node.Active);
        TearYeast(player, level);
        player.Drag(level.yeastPacket, level.yeastPacketContainer, until: () => level.yeastIcon.Alpha > 0);
        player.WaitUntil(() => level.manualWhiskContainer.Interactable, seconds: 6);
    }

    private static Node SugarRest => LevelBase.Instance.Node.FindDeep("SugarLidRest")!;
    private static Node SaltRest => LevelBase.Instance.Node.FindDeep("SaltLidRest")!;

    /// <summary>Takes the lid off a jar, and carries a spoonful from it into the bowl.</summary>
    public static void Spoon(Player player, Level23 level, InteractObject lid, Node rest, Node inside, Func<bool> delivered)
    {
        player.DragTo(lid, rest, until: () => lid.Container is null);
        player.Carry(level.spoon, [inside, level.mixBowl], until: delivered, tip: level.spoon.checkPoint);
        player.WaitUntil(() => !level.spoon.IsSpringingBack);
    }

    /// <summary>Pulls the tab along the top of the yeast sachet until it tears open.</summary>
    public static void TearYeast(Player player, Level23 level) =>
        player.DragTo(level.yeastPacketOpen, LevelBase.Instance.Node.FindDeep("TornOpen")!,
            until: () => level.yeastPacket.Interactable);

    /// <summary>Stage 2: flour, dough, rolling, the three cutters, the leftover dough and the second film.</summary>
    public static void Shape(Player player, Level23 level)
    {
        var flour = level.stage2.Find("FlourBowl")!.Require<InteractObject>();
        player.Drag(flour, level.choppingBoardFlourContainer, until: () => level.choppingBoardFlourIcon.Alpha > 0);
        player.WaitUntil(() => level.doughContainer.Interactable, seconds: 6);
        player.Drag(level.dough, level.doughContainer, until: () => level.doughContainer.IsDone);
        // Rolled a quarter at a time, so that the pictures show the dough spreading as it is rolled.
        foreach (var part in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
            player.Rub(level.rolling, until: () => level.rolling.Progress >= part);
        player.Rub(level.rolling);
        foreach (var cutter in level.models)
        {
            player.WaitUntil(() => level.CanPress, seconds: 6);
            player.DragTo(cutter, level.moldContainer.Node, until: () => cutter.Key!.Contains("Pressed"));
        }

        player.PeelOff(level.abandonedDough);
        player.WaitUntil(() => level.singleWrapStep2.Interactable, seconds: 6);
        player.Drag(level.singleWrapStep2, level.singleWrapContainerStep2, until: () => level.singleWrapContainerStep2.IsDone);
        player.WaitUntil(() => level.StageIndex == 3 && !Global.BlockInteract, seconds: 10);
    }

    /// <summary>Stage 3: the film off, oil in, the cooker on, six donuts fried and plated, the cooker off.</summary>
    public static void Fry(Player player, Level23 level)
    {
        HeatOil(player, level);
        foreach (var donut in level.donuts.ToList())
            IntoPot(player, level, donut);
        for (var plated = 1; plated <= Level23.Donuts; plated++)
            PlateNext(player, level, plated);
        player.WaitUntil(() => level.cooker.Interactable, seconds: 6);
        player.Tap(level.cooker, until: () => level.StageIndex > 3);
        player.WaitUntil(() => level.StageIndex == 4 && !Global.BlockInteract, seconds: 8);
    }

    /// <summary>Lifts the film, pours the oil and switches the cooker on, until the tongs may take the first donut.</summary>
    public static void HeatOil(Player player, Level23 level)
    {
        var film = level.singleWrapStep2Click;
        player.Tap(film, until: () => !film.Node.Active);
        var bottle = level.oilBottle.Node.Parent!.Require<InteractObject>();
        player.Drag(bottle, level.oilContainer, until: () => level.oilContainer.IsDone || level.oilParticle.Active);
        player.WaitUntil(() => level.cooker.Interactable, seconds: 6);
        player.Tap(level.cooker, until: () => level.cooker.StateIndex == 1);
        player.WaitUntil(() => level.tongs.contactObjects.Count > 0, seconds: 6);
    }

    /// <summary>Takes a raw donut from the board with the tongs, resting on it a moment, and lays it in the oil.</summary>
    public static void IntoPot(Player player, Level23 level, Node donut) =>
        player.Carry(level.tongs, [donut, donut, level.oilPotCheckPoint],
            until: () => !level.donuts.Contains(donut) && level.Gripped is null, tip: level.tongs.checkPoint);

    /// <summary>Takes the first fried donut that the tongs are offered out of the oil and lays it on the plate.</summary>
    public static void PlateNext(Player player, Level23 level, int plated)
    {
        player.WaitUntil(() => level.Gripped is null && level.tongs.contactObjects.Count > 0, seconds: 8);
        var donut = level.tongs.contactObjects[0];
        player.Carry(level.tongs, [donut, donut, level.cookedPlate],
            until: () => level.StepIndex >= plated && level.Gripped is null || level.StageIndex > 3, tip: level.tongs.checkPoint);
    }

    /// <summary>Stage 4: each donut dipped, moved to the rack, iced and topped, one after another.</summary>
    public static void Decorate(Player player, Level23 level)
    {
        for (var i = 0; i < Level23.Donuts; i++)
            DecorateOne(player, level, i);
    }

    public static void DecorateOne(Player player, Level23 level, int i)
    {
        var donut = level.cookedDonutsInteractObj[i];
        var bowl = level.syrupBowls[i % level.syrupBowls.Count];
        player.WaitUntil(() => bowl is { Interactable: true, InteractObj: null });
        player.Drag(donut, bowl, until: () => donut.Key != "Donut");
        player.WaitUntil(() => donut.Interactable, seconds: 4);
        var rack = level.dippedContainers.Find(place => place.InteractObj is null)!;
        player.Drag(donut, rack, until: () => donut.Container == rack);
        var painter = donut.Node.Find("Painter")!.Require<CanvasPainter>();
        player.Paint(level.creamBag, painter);
        var deco = level.decoContainers[i];
        player.WaitUntil(() => deco.Interactable, seconds: 4);
        var key = Toppings[i % Toppings.Length];
        // A topping that misses goes, and a fresh one waits on the shelf; a clumsy hand may drop several in a row.
        for (var tries = 0; !deco.IsDone; tries++)
        {
            if (tries == ToppingTries)
                throw new PlayFailedException($"dropped {ToppingTries} toppings in vain on {donut.Node.Name}");
            player.WaitUntil(() => level.ToppingOnShelf(key) is not null);
            var topping = level.ToppingOnShelf(key)!;
            player.Drag(topping, deco, until: () => deco.IsDone || !topping.Node.IsShown);
        }
    }
}
