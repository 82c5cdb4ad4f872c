using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The farm-to-table cream cake.</summary>
public sealed class Level29Walkthrough : Walkthrough<Level29>
{
    public override void Play(Player player, Level29 level)
    {
        Farm(player, level);
        Cream(player, level);
        Piping(player, level);
        Cake(player, level);
    }

    /// <summary>Swats the three flies, feeds the cow and brushes it clean.</summary>
    public static void Farm(Player player, Level29 level)
    {
        CleanCow(player, level);
        player.WaitUntil(() => level.FlowState == 3 && !Global.BlockInteract, seconds: 20);
    }

    /// <summary>Swats the flies, feeds the cow and brushes it clean, after which it gives its milk.</summary>
    public static void CleanCow(Player player, Level29 level)
    {
        for (var i = 0; i < level.flyList.Count; i++)
        {
            var fly = i;
            player.WaitUntil(() => !level.IsFlySwatterPlaying);
            player.Tap(level.flyList[i], until: () => level.IsFlyStruck(fly));
        }

        player.Drag(level.feeder, level.feedContainer, until: () => level.feedContainer.InteractObj is not null);
        var brush = level.fadeEraseController;
        player.Scrub(brush, level.brushCollider.Bounds, until: () => level.IsCowBrushed, tip: level.pointBrush);
    }

    /// <summary>Brings the mixer's beaters to the cream and goes round the bowl with them until it is whipped.</summary>
    public static void Whip(Player player, Level29 level)
    {
        var middle = level.mixBowl.Node.XY;
        Spot[] round = [.. Enumerable.Range(0, 18).Select(i => (Spot)(middle + Vec2.FromAngle(60 * i) * 0.7f))];
        player.Carry(level.mixer, round, until: () => level.WhippingProgress >= 1, tip: level.pointMixer);
    }

    /// <summary>Warms, stirs, pours and cools the milk, then whips it with sugar and vanilla.</summary>
    public static void Cream(Player player, Level29 level)
    {
        ChillAndFlavour(player, level);
        player.Tap(level.coolerBox, until: () => level.IsCoolerOpen);
        player.WaitUntil(() => level.metalBowl.Interactable && level.metalBowl.Container == level.metalBowlContainer);
        player.Drag(level.metalBowl, level.pourCreamContainer, until: () => level.IsCreamIn);
        player.WaitUntil(() => level.Stage2State == 8 && level.metalBowl.Container is null);
        Whip(player, level);
        player.WaitUntil(() => level.FlowState == 5 && !Global.BlockInteract, seconds: 20);
    }

    /// <summary>Warms and stirs the milk, cools it in the shut box, and brings sugar and vanilla to the mixing bowl.</summary>
    public static void ChillAndFlavour(Player player, Level29 level)
    {
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 1);
        var butter = Find<InteractObject>("Butter");
        player.Drag(butter, level.butterContainer, until: () => level.butterContainer.InteractObj is not null);
        PourAndStirMilk(player, level);
        player.Tap(level.cookerSwitch, until: () => level.Stage2State >= 4);
        player.Drag(level.pot, level.pourPotContainer, until: () => level.Stage2State >= 5 || level.pourPotContainer.IsDone);
        player.WaitUntil(() => level.Stage2State == 5);
        player.Tap(level.coolerBox, until: () => level.IsCoolerOpen);
        player.Drag(level.metalBowl, level.coolerBoxContainer, until: () => level.coolerBoxContainer.IsDone);
        player.WaitUntil(() => level.Stage2State == 7);
        var sugar = level.sugarPlayAnimationOnceOnBind.Obj;
        player.Drag(sugar, level.pourSugarContainer, until: () => level.IsSugarIn || sugar.Container == level.pourSugarContainer);
        player.WaitUntil(() => level.IsSugarIn && level.pourSugarContainer.InteractObj is null);
        var vanilla = level.vanillaExtractPlayAnimationOnceOnBind.Obj;
        player.Drag(vanilla, level.pourSugarContainer,
            until: () => level.IsVanillaIn || vanilla.Container == level.pourSugarContainer);
        player.WaitUntil(() => level.IsVanillaIn && level.IsCooled);
    }

    /// <summary>Pours the milk into the warm pot on its butter and stirs it in.</summary>
    public static void PourAndStirMilk(Player player, Level29 level)
    {
        var milkBottle = level.milkPlayAnimationOnceOnBind.Obj;
        player.Drag(milkBottle, level.pourContainer, until: () => level.pourContainer.IsDone || milkBottle.StateIndex == 2);
        player.WaitUntil(() => level.Stage2State == 2 && milkBottle.Container is null);
        player.DragTo(level.stirSpoon, level.pot.Node, until: () => level.StirSpoonState > 0);
        player.WaitUntil(() => level.stirSpoon.Interactable);
        player.Stir(level.stirSpoon, level.pot.Node.Find("Middle")!, until: () => level.StirSpoonState == 2, radius: 1.1f);
        player.WaitUntil(() => level.Stage2State == 3);
    }

    /// <summary>Puts a bag on the rack, cuts it, fits its parts, fills, folds and closes it.</summary>
    public static void Piping(Player player, Level29 level)
    {
        player.DragTo(level.newBag, level.bag.Node, until: () => level.Stage3State >= 1);
        player.DragTo(level.scissors, level.bag.Node, until: () => level.Stage3State >= 2 || !level.scissors.Interactable);
        player.WaitUntil(() => level.Stage3State == 2);
        for (var i = 0; i < level.partsList.Count; i++)
        {
            var part = i;
            player.WaitUntil(() => level.NextPart == part);
            player.DragTo(level.partsList[i], level.bag.Node, until: () => level.NextPart != part);
        }

        player.WaitUntil(() => level.Stage3State == 3);
        player.Carry(level.creamScraper, [level.mixBowl3.Node, level.bag.Node], until: () => level.Stage3State >= 4,
            tip: level.pointCreamScraper);
        player.Tap(level.bag, until: () => level.Stage3State >= 5);
        player.DragTo(level.rubberBand, level.bag.Node, until: () => !level.rubberBand.CanDrag);
        player.WaitUntil(() => level.FlowState == 7 && !Global.BlockInteract, seconds: 20);
    }

    /// <summary>Cuts the cake, builds it layer by layer on the turntable, covers, pipes and tops it.</summary>
    public static void Cake(Player player, Level29 level)
    {
        CoverCake(player, level);
        player.Carry(level.creamBag, [.. level.cakeCreamTopList.Select(dab => (Spot)dab.Node)],
            until: () => level.IsPipingDone, tip: level.pointCreamBag);
        foreach (var key in Level29.ToppingKeys)
        {
            var topping = Find<InteractObject>(key);
            player.Drag(topping, level.cakeAddContainer, until: () => !topping.Node.Active);
        }
    }

    /// <summary>Cuts the cake, builds it layer by layer on the turntable and covers it, ready to be piped.</summary>
    public static void CoverCake(Player player, Level29 level)
    {
        ReadyTheTurntable(player, level);
        for (var k = level.cake2List.Count - 1; k >= 0; k--)
        {
            var layer = level.cake2List[k];
            var (index, last) = (k, k == 0);
            player.WaitUntil(() => level.CakeState == 0 && level.LayerInWork == index);
            Smear(player, level, layer.Node, until: () => level.CakeState >= 1 || level.Stage4State >= 4);
            if (last)
                break;
            player.WaitUntil(() => level.cake2FruitList[index].Interactable);
            Fill(player, level, level.cake2FruitList[index]);
            var next = level.cake2List[k - 1];
            player.WaitUntil(() => next.Interactable);
            player.Drag(next, level.cake2ContainerList[k], until: () => level.CakeState == 0);
        }

        player.WaitUntil(() => level.cake3.Node.Active && level.paletteKnife.Interactable && !level.paletteKnife.IsSpringingBack);
        Smear(player, level, level.cake3.Node, until: () => level.Stage4State >= 5 || !level.paletteKnife.CanDrag);
        player.WaitUntil(() => level.Stage4State == 5 && !Global.BlockInteract
            && MathF.Abs(level.stage4Step3.LocalPosition.X) < 0.01f, seconds: 20);
    }

    /// <summary>Cuts the cake into layers, puts the plate on the turntable and the first layer on it.</summary>
    public static void ReadyTheTurntable(Player player, Level29 level)
    {
        player.Drag(level.cake1, level.cuttingBoardContainer, until: () => level.Stage4State >= 1);
        player.DragTo(level.breadKnife, level.cake1.Node, until: () => level.Stage4State >= 2 || !level.breadKnife.Interactable);
        player.WaitUntil(() => level.Stage4State == 2 && level.cakePlateContainer.Interactable);
        player.Drag(level.cakePlate, level.cakePlateContainer, until: () => level.Stage4State >= 3);
        player.WaitUntil(() => !Global.BlockInteract && level.cake2List[^1].Interactable);
        player.Drag(level.cake2List[^1], level.cakeTurntableContainer);
    }

    /// <summary>Takes the portion of filling that waits, a fresh one each time, until one lies on the layer.</summary>
    private static void Fill(Player player, Level29 level, InteractContainer place)
    {
        for (var attempt = 0; attempt < 12 && !place.IsDone; attempt++)
        {
            var portion = level.FreshFilling!;
            player.Drag(portion, place, until: () => place.IsDone || !portion.Node.Exists() || !portion.Node.IsShown);
        }
    }

    /// <summary>Loads the palette knife from the bowl and lets it go over what is to be smeared.</summary>
    private static void Smear(Player player, Level29 level, Node over, Func<bool> until)
    {
        var knife = level.paletteKnife;
        player.Use(knife, $"smear {over.Name}", until, () =>
        {
            player.MoveTo(level.pinkCreamBowl.Node, tip: level.pointPaletteKnife);
            player.Linger(() => level.IsKnifeLoaded);
            player.MoveTo(over, tip: level.pointPaletteKnife);
            player.Linger();
        });
    }
}
