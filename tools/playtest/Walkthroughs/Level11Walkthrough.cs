/*
 * Plays the pork chop level from washing to serving. Play runs the steps in the order the level
 * opens them, and the steps from the egg onwards watch stage3State and stage4State to learn when a
 * stove, oven or dish has reached the next point. Drags without an until condition leave it to
 * Player to judge when they are done. Objects that are not reached through a level field are
 * looked up by name with Find.
 */
using Game.Levels;
using Playtest.Playing;
using static Game.Levels.Level11.Stage3;
using static Game.Levels.Level11.Stage4;

namespace Playtest.Walkthroughs;

/// <summary>The pork chop.</summary>
public sealed class Level11Walkthrough : Walkthrough<Level11>
{
    public override void Play(Player player, Level11 level)
    {
        Wash(player, level, level.stage1.GetAllBelow<WashStep>());
        player.Drain(level.sinkController);
        Season(player, level);
        ChopBulbs(player, level);
        FryEgg(player, level);
        CookSauce(player, level);
        PutInOven(player, level);
        Bake(player, level);
        Serve(player, level);
    }

    /// <summary>
    /// The washed object is a different one from the dirty one, so the clean objects are carried
    /// off. Each goes to the first plate that lists its key, and First throws if none does.
    /// </summary>
    public static void Wash(Player player, Level11 level, List<WashStep> things)
    {
        player.Wash(level.sinkController, [.. things]);
        foreach (var clean in things.Select(thing => thing.CleanInteractObj))
            player.Drag(clean, onto: level.plateContainerList.First(plate => plate.ContainsKey(clean.Key)));
    }

    public static void Season(Player player, Level11 level)
    {
        player.Dry(level.porkChopDryStep);
        player.Chop(Board, level.porkChopCutStep);
        player.Drag(level.salt, onto: level.saltContainer);
        player.Drag(level.blackPepper, onto: level.blackPepperContainer);
        // The picture is taken once the chop lies within the paw, which the seasoning drags above
        // do not wait for.
        player.WaitUntil(() => level.cutPorkChop.Node.IsWithin(level.catPaw));
        player.Look("the paw");
    }

    public static void ChopBulbs(Player player, Level11 level)
    {
        (InteractObject, InteractObject)[] bulbs = [(level.garlic, level.peeledGarlic), (level.onion, level.peeledOnion)];
        // Zip pairs garlic with the first plate and onion with the second.
        foreach (var ((whole, peeled), plate) in bulbs.Zip(level.plateContainerList2))
        {
            player.Drag(whole, onto: level.choppingBoardContainer);
            player.Tap(whole);
            // The first tap has no condition; this one repeats until the whole bulb is gone,
            // because the peeled one that is chopped next is a separate object.
            player.Tap(whole, until: () => !whole.Node.Active);
            player.Drag(player.Chop(Board, peeled.Node.Require<CutStep>()), onto: plate);
        }
    }

    public static void FryEgg(Player player, Level11 level)
    {
        // Compared with >= so that a state already past fire_on also counts as lit.
        player.Tap(level.inductionStoveSwitch, until: () => level.stage3State.Value >= stage3_fire_on);
        player.Drag(level.butter, onto: level.butterContainer);
        player.Drag(level.mold, onto: level.moldContainer);
        player.Drag(level.eggPlayAnimationOnceOnBinds[1].Obj, onto: level.breakEggContainer);
        // A short pause puts the picture in the middle of the fall, before the wait for the
        // finished egg.
        player.Wait(0.75f);
        player.Look("the egg falls");
        player.WaitUntil(() => level.stage3State.Value == stage3_egg_finish);
        player.Look("fried");
        // The spatula passes over the egg first and the plate second, with pointSpatula as the
        // part that has to touch them.
        player.Carry(level.spatula, [level.friedEgg, level.eggPlateContainer], () => level.eggPlateContainer.IsDone,
            level.pointSpatula);
    }

    public static void CookSauce(Player player, Level11 level)
    {
        player.Drag(Find<InteractObject>("ChoppedGarlic"), onto: level.seasoningContainerList[0]);
        player.Drag(Find<InteractObject>("ChoppedOnion"), onto: level.seasoningContainerList[1]);
        player.Drag(level.ketchupPlayAnimationOnceOnBind.Obj, onto: level.pourContainer);
        player.Drag(level.appleVinegarPlayAnimationOnceOnBind.Obj, onto: level.pourContainer2);
        // The switch is tapped after the seasoning is finished, as the tap is meant to take the
        // state to fire_off.
        player.WaitUntil(() => level.stage3State.Value == stage3_seasoning_finish);
        player.Tap(level.inductionStoveSwitch, until: () => level.stage3State.Value == stage3_fire_off);
    }

    public static void PutInOven(Player player, Level11 level)
    {
        player.Tap(level.ovenSwitch, until: () => level.stage4State.Value >= stage4_fire_on);
        player.Drag(level.meat, onto: level.meatContainer);
    }

    public static void Bake(Player player, Level11 level)
    {
        // The spoon is carried to the meat until the sauce container reports done; the baking is
        // watched after that.
        player.Carry(level.sauceSpoon4, [level.meat], until: () => level.finishedSauceContainer4.IsDone);
        player.Wait(3);
        player.Look("baking");
        player.WaitUntil(() => level.stage4State.Value == stage4_meat_finish);
        player.Tap(level.ovenSwitch, until: () => level.stage4State.Value == stage4_fire_off);
    }

    public static void Serve(Player player, Level11 level)
    {
        // The place's position in the list decides what is served. At SauceServing the spoon is
        // carried to the plate; any other turn drags an object named after its number, so turn 2
        // looks for "Served2".
        foreach (var (turn, place) in level.plateContainerList3.Index())
        {
            if (turn == Level11.SauceServing)
                player.Carry(level.sauceSpoon, [level.servingPlate], until: () => place.IsDone);
            else
                player.Drag(Find<InteractObject>($"Served{turn}"), onto: place);
        }
    }

    /// <summary>
    /// Looked up afresh at each use, so the chop and the bulbs get whichever board Find returns at
    /// that moment.
    /// </summary>
    private static ChoppingBoardController Board => Find<ChoppingBoardController>("ChoppingBoard");
}
