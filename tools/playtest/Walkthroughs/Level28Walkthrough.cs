/*
 * Plays level 28 from start to finish through player gestures: tea is picked, steamed, rubbed,
 * ground and sifted, then whisked and served in two cups. Play runs the stage methods in order;
 * they return nothing and share only the state of the level. The methods up to Sift close by
 * waiting until what the next one handles is ready, while Whisk and Fill open with a wait of their
 * own. The order matters because the waits test StageIndex and StepIndex values that earlier
 * gestures bring about.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Matcha for two cats.</summary>
public sealed class Level28Walkthrough : Walkthrough<Level28>
{
    /// <summary>
    /// Split into two waits of 1.7 with a look between them; a clumsy player skips the second wait
    /// and so holds for only about half of it.
    /// </summary>
    private const float GrindHold = 3.4f;

    public override void Play(Player player, Level28 level)
    {
        Pick(player, level);
        Steam(player, level);
        RubInPan(player, level);
        Grind(player, level);
        Sift(player, level);
        Whisk(player, level);
        Fill(player, level, first: true);
        // The pattern test covers the time when there is no order picture, and the scale test
        // holds the second cup back until the picture has grown past half size.
        player.WaitUntil(() => level.StepIndex >= 10 && level.OrderPicture is { } order && order.Node.Scale.X > 0.5f,
            what: "the second order");
        Fill(player, level, first: false);
    }

    public static void Pick(Player player, Level28 level)
    {
        // The index only counts passes, one for each entry in teaLeaves; the leaf itself comes
        // from NextLeaf, polled until it is not null.
        for (var picked = 0; picked < level.teaLeaves.Count; picked++)
        {
            InteractObject? leaf = null;
            player.WaitUntil(() => (leaf = level.NextLeaf) is not null, what: "a leaf to grow");
            // Exists is tested first, so Interactable is not read from a leaf that is already
            // gone. Either outcome counts as picked.
            player.Tap(leaf!, until: () => !leaf!.Exists() || !leaf!.Interactable);
        }

        player.WaitUntil(() => level.StageIndex == 2 && level.lidObj.Interactable, what: "the steamer");
    }

    public static void Steam(Player player, Level28 level)
    {
        // A bunch counts as placed once its parent is the container's node, so the lid is not
        // dragged before the bunches have landed.
        foreach (var bunch in level.threeTeas)
            player.Drag(bunch, level.threeTeaCont, until: () => bunch.Node.Parent == level.threeTeaCont.Node);
        player.Drag(level.lidObj, level.lidCont);
        player.WaitUntil(() => level.basketsCont.Interactable && level.threeTeas.All(bunch => bunch.Interactable),
            what: "the steaming");
        // The bunches are dropped on basketsCont but land under the second child of baskets, so
        // the drags below test for that parent.
        var basket = level.baskets.Children[1];
        foreach (var bunch in level.threeTeas)
            player.Drag(bunch, level.basketsCont, until: () => bunch.Node.Parent == basket);
        player.WaitUntil(() => level.basketsDrag.Interactable, what: "the wind to dry the tea");
        player.Drag(level.basketsDrag, Find<InteractContainer>("ToBasket"), until: () => level.StageIndex > 2);
        // The stage number alone is not enough: RubInPan drags the bunches straight away, so the
        // first must be interactable again.
        player.WaitUntil(() => level.StageIndex == 3 && level.threeTeas[0].Interactable, what: "the pan");
    }

    public static void RubInPan(Player player, Level28 level)
    {
        foreach (var bunch in level.threeTeas)
            player.Drag(bunch, level.teaPanCont, until: () => bunch.Node.Parent == level.teaPanCont.AdsorbTrans);
        player.WaitUntil(() => level.IsRubbing && level.shovel.Interactable, what: "the tea in the pan");
        // Scrubbing goes on until teaPotFinObj becomes active. That object then replaces the three
        // bunches: it is dragged to be aired here and goes into the mill in Grind.
        player.Scrub(level.shovel, level.potCollider2d.Bounds, until: () => level.teaPotFinObj.Node.Active,
            tip: level.shovel.checkPoint);
        player.Drag(level.teaPotFinObj, level.teaPlantCont);
        player.WaitUntil(() => level.teaPlantDrag.Interactable, what: "the wind to air the tea");
        player.Drag(level.teaPlantDrag, Find<InteractContainer>("ToTray"), until: () => level.StageIndex > 3);
        player.WaitUntil(() => level.StageIndex == 4 && level.teaPotFinObj.Interactable, what: "the mill");
    }

    public static void Grind(Player player, Level28 level)
    {
        player.Drag(level.teaPotFinObj, level.stoneTeaCont);
        player.WaitUntil(() => level.IsGrinding && level.pressAnimObj2.Interactable, what: "the mill to be filled");
        // The goal is stoneMill becoming active; the last lambda is what the player does with the
        // mill in hand, including the look halfway.
        player.Use(level.pressAnimObj2, "hold the mill", () => level.stoneMill.Active, () =>
        {
            player.Wait(GrindHold / 2);
            player.Look("grinding");
            player.Wait(player.Clumsy ? 0 : GrindHold / 2);
        });
        player.WaitUntil(() => level.brush.Interactable, what: "the brush");
        player.Rub(level.brushing);
        // The bowl may become interactable while the brush is still springing back, so both are
        // awaited before the drag.
        player.WaitUntil(() => level.bowlDrag.Interactable && !level.brush.IsSpringingBack, what: "the bowl");
        player.Drag(level.bowlDrag, Find<InteractContainer>("ToBowl"), until: () => level.StageIndex > 4);
        player.WaitUntil(() => level.StageIndex == 5 && level.bowlMatCha.Interactable, what: "the sieves");
    }

    public static void Sift(Player player, Level28 level)
    {
        InteractObject[] powders = [level.bowlMatCha, level.bowlMatCha2, level.bowlMatCha3];
        InteractContainer[] sieves = [level.sieveCont1, level.sieveCont2, level.sieveCont3];
        for (var k = 0; k < 3; k++)
        {
            // A sieve takes three steps, one for the powder and two for the taps. For k = 1, step
            // is 3: the drag ends at StepIndex 4, the taps wait for 4 and 5, and the next sieve
            // starts from 6.
            var (powder, sieve, step) = (powders[k], sieves[k], 3 * k);
            player.WaitUntil(() => sieve.Interactable && powder.Interactable, what: $"sieve {k + 1}");
            player.Drag(powder, sieve, until: () => level.StepIndex > step);
            for (var tap = 1; tap <= 2; tap++)
            {
                var taps = step + tap;
                // The exact step keeps a tap from being spent on an earlier or later one, and the
                // sweep must be running for the tap to be timed.
                player.WaitUntil(() => level.StepIndex == taps && level.gameEventObj.Interactable && level.sifting.IsSweeping,
                    what: "the arrow");
                player.TapInZone(level.sifting, level.gameEventObj);
                // Any one of the three signs ends this wait; the next tap still waits for its own
                // step number and a running sweep.
                player.WaitUntil(() => level.StepIndex > taps || !level.gameEventObj.Interactable || !level.sifting.IsSweeping);
            }
        }

        player.WaitUntil(() => level.InDrinks && level.teaspoon.Interactable && level.cup.Node.IsShown, what: "the cats");
    }

    /// <summary>Spoons the powder into the bowl, pours from the kettle and whisks the matcha.</summary>
    public static void Whisk(Player player, Level28 level)
    {
        player.WaitUntil(() => !Global.BlockInteract, what: "the cats to arrive");
        // The teaspoon visits the plate and then the bowl in one carry, which ends at step 2; the
        // kettle drag below ends at step 3.
        player.Carry(level.teaspoon, [level.teaPlate, level.whiskCont], until: () => level.StepIndex >= 2,
            tip: level.teaspoon.checkPoint);
        player.WaitUntil(() => level.kettleCont.Interactable, what: "the powder in the bowl");
        player.Drag(Find<InteractObject>("Kettle"), level.kettleCont, until: () => level.StepIndex >= 3);
        player.WaitUntil(() => level.whiskCont.Interactable, what: "the kettle to pour");
        player.Drag(level.whiskObj, level.whiskCont);
        player.Stir(level.whiskObj, level.whiskObj.aroundPoint!, until: () => level.whiskObj.StateIndex == 1, radius: 1);
    }

    /// <summary>Fills the cup with matcha, the ordered liquid, cream and the ordered topping, and hands it to the cat.</summary>
    public static void Fill(Player player, Level28 level, bool first)
    {
        // The second cup reuses the whisked matcha, so its steps start at the spoon.
        var start = first ? 4 : 10;
        // The goals below count from start. With 4, the spoon ends at step 6, the liquid at 7, the
        // cream at 8 and the topping at 9; with 10 they end at 12, 13, 14 and 15.
        player.WaitUntil(() => level.StepIndex >= start, what: "the whisk to go home");
        player.Carry(level.shortSpoon, [level.matChaBowl[2].Node, level.liquidCont], until: () => level.StepIndex >= start + 2,
            tip: level.shortSpoon.checkPoint);
        // CurrentLiquid is read only now, after the spoon's goal is met, and must not be null
        // here; the same goes for CurrentSolid below.
        player.Drag(level.CurrentLiquid!, level.liquidCont, until: () => level.StepIndex >= start + 3);
        player.WaitUntil(() => level.creamCont.Interactable, what: "the liquid to pour");
        player.Drag(Find<InteractObject>("CreamCan"), level.creamCont, until: () => level.StepIndex >= start + 4);
        player.Drag(level.CurrentSolid!, level.solidCont, until: () => level.StepIndex >= start + 5);
        player.WaitUntil(() => level.cup.Interactable && level.catCupCont.Interactable, what: "the drink to be ready");
        // The cup is delivered when the order picture is gone. Play then waits for a new picture
        // before it fills the second cup.
        player.Drag(level.cup, level.catCupCont, until: () => !level.OrderPicture.Exists());
    }
}
