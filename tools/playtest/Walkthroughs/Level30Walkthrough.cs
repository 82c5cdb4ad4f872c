using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Zongzi: the leaves are washed and boiled, the pork marinated, three zongzi wrapped, boiled and served.</summary>
public sealed class Level30Walkthrough : Walkthrough<Level30>
{
    public override void Play(Player player, Level30 level)
    {
        Leaves(player, level);
        Marinade(player, level);
        Wrap(player, level);
        Serve(player, level);
    }

    /// <summary>Brushes three leaves clean, boils six with salt and lifts them onto the plate.</summary>
    public static void Leaves(Player player, Level30 level)
    {
        BoilLeaves(player, level);
        for (var i = 0; i < level.leafObjs.Count; i++)
        {
            var plated = i + 1;
            var leaf = level.tongsObj.contactObjects.First(thing => level.leafObjs.Any(each => each.Node == thing));
            player.Carry(level.tongsObj, [leaf, level.leafPlate], until: () => level.LeavesPlated >= plated,
                tip: level.tongsObj.checkPoint);
        }

        player.Tap(level.potSwitch, until: () => !level.IsPotOpen);
        player.WaitUntil(() => level.StageIndex == 2, seconds: 5);
    }

    /// <summary>Brushes three leaves clean and boils six with salt, until the tongs may lift them.</summary>
    public static void BoilLeaves(Player player, Level30 level)
    {
        for (var i = 1; i <= 3; i++)
        {
            var washed = i;
            player.WaitUntil(() => level.IsBrushing || level.LeavesWashed >= washed, seconds: 5);
            player.Rub(level.brushing);
            player.WaitUntil(() => level.LeavesWashed >= washed, seconds: 5);
        }

        player.Tap(level.potSwitch, until: () => level.IsPotOpen);
        // The top leaf of the pile first.
        foreach (var leaf in Enumerable.Reverse(level.leafObjs))
            player.Drag(leaf, level.leafCont, until: () => level.leafPosTrs.Contains(leaf.Node.Parent!));

        player.Drag(level.salt, level.saltCont, until: () => level.saltCont.TakenCount > 0);
        player.WaitUntil(() => level.IsBoiled, seconds: 8);
    }

    /// <summary>Beats the eggs, puts the pork in with both sauces, lets it soak, adds the pastes and sugar and stirs.</summary>
    public static void Marinade(Player player, Level30 level)
    {
        Season(player, level);
        player.Stir(level.spoonObj, level.spoonObj.Node.Parent!, until: () => !level.IsStirring, radius: 1.5f);
        player.WaitUntil(() => level.StageIndex == 3, seconds: 5);
    }

    /// <summary>Beats the eggs, puts the pork in with both sauces, lets it soak and adds the pastes and sugar.</summary>
    public static void Season(Player player, Level30 level)
    {
        player.WaitUntil(() => level.stage2.Active && level.eggObjClick.Interactable, seconds: 5);
        player.Tap(level.eggObjClick, until: () => level.EggsBeaten == 3);
        player.Drag(level.porkObj, level.porkCont, until: () => level.PorkIn);
        foreach (var (sauce, k) in level.sauces.Select((sauce, k) => (sauce, k)))
        {
            var poured = k + 1;
            player.Drag(sauce.Obj, level.liqCont, until: () => level.SaucesPoured >= poured);
            player.WaitUntil(() => !sauce.Obj.IsSpringingBack && sauce.Obj.Container is null, seconds: 5);
        }

        player.WaitUntil(() => level.StepIndex >= 4, seconds: 8);
        foreach (var (paste, k) in level.pastes.Select((paste, k) => (paste, k)))
        {
            var added = k + 1;
            player.Drag(paste.Obj, level.roseCont, until: () => level.Sweetened >= added);
            player.WaitUntil(() => !paste.Obj.IsSpringingBack && paste.Obj.Container is null, seconds: 5);
        }

        player.Drag(level.sugarObj, level.sugarCont, until: () => level.Sweetened >= 3);
        player.WaitUntil(() => level.IsStirring);
    }

    /// <summary>Wraps three zongzi, each with a different rice and filling, and ties each with a well-timed tap.</summary>
    public static void Wrap(Player player, Level30 level)
    {
        for (var k = 0; k < 3; k++)
            WrapOne(player, level, level.Rices[k], level.Fillings[k]);
        player.WaitUntil(() => level.StageIndex == 4, seconds: 5);
    }

    /// <summary>Folds the leaf, fills it with a rice and a filling, folds it shut and ties it.</summary>
    public static void WrapOne(Player player, Level30 level, InteractObject rice, InteractObject filling)
    {
        var first = level.StepIndex;
        player.WaitUntil(() => level.ripeLeafObj.Interactable, seconds: 5);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > first);
        player.Drag(rice, level.riseLeafCont, until: () => level.StepIndex > first + 1);
        player.Drag(filling, level.ripeLeafCont, until: () => level.StepIndex > first + 2);
        player.Tap(level.ripeLeafObj, until: () => level.StepIndex > first + 3);
        player.WaitUntil(() => level.IsTying, seconds: 5);
        player.TapInZone(level.tying, level.gameEventObj);
        player.WaitUntil(() => level.StepIndex > first + 4, seconds: 5);
        if (first < 12)
            player.WaitUntil(() => level.StepIndex == first + 6, seconds: 5);
    }

    /// <summary>Boils the zongzi, strains them onto the plate, closes the pot and unwraps them.</summary>
    public static void Serve(Player player, Level30 level)
    {
        BoilZongzi(player, level);
        Strain(player, level);
    }

    /// <summary>Puts the three zongzi into the pot and lets them boil, until the strainer may lift them.</summary>
    public static void BoilZongzi(Player player, Level30 level)
    {
        player.Tap(level.potSwitch2, until: () => level.IsPotOpen);
        foreach (var zongzi in level.zzObjs)
            player.Drag(zongzi, level.potContainers[0], until: () => zongzi.Container is not null);
        player.WaitUntil(() => level.IsBoiledToo, seconds: 8);
    }

    /// <summary>Lifts what is left in the pot onto the plate, closes the pot and unwraps the zongzi.</summary>
    public static void Strain(Player player, Level30 level)
    {
        while (level.StillInPot.Count > 0)
        {
            var (zongzi, plated) = (level.StillInPot[0], level.Plated + 1);
            player.Carry(level.strainer, [zongzi.Node, level.plantPicture], until: () => level.Plated >= plated,
                tip: level.strainer.checkPoint);
        }

        player.Tap(level.potSwitch2, until: () => !level.IsPotOpen);
        player.WaitUntil(() => level.StepIndex == 9 && level.zzObjs[0].Interactable, seconds: 5);
        player.Tap(level.zzObjs[0], until: () => level.StepIndex >= 10);
        player.Tap(level.zzObjs[0], until: () => level.StepIndex >= 11);
        player.WaitUntil(() => level.StageIndex == 5, seconds: 5);
    }
}
