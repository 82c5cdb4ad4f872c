/*
 * Plays the turkey level from the first press to the carving by making a player's gestures and
 * watching the level's own state. ToRoast contains ToSauce, so play can be brought just as far as
 * the hob or the oven and left there. Nothing is stored here: each step reads stages, containers
 * and switches from the level and waits for them before the next gesture. The steps depend on what
 * the earlier ones left behind, so they must run in the order used by Play.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The roast turkey.</summary>
public sealed class Level15Walkthrough : Walkthrough<Level15>
{
    public override void Play(Player player, Level15 level)
    {
        ToRoast(player, level);
        Roast(player, level);
        Carve(player, level);
    }

    /// <summary>Presses and seasons the bird and sets out what goes into the sauce, up to the stage of the hob.</summary>
    public static void ToSauce(Player player, Level15 level)
    {
        Press(player, level);
        Season(player, level);
        // Both halves matter: the next stage must be current and the last one switched off before
        // Prepare starts dragging.
        player.WaitUntil(() => level.CurrentStage == level.step2 && !level.step1.Active);
        Prepare(player, level);
        player.WaitUntil(() => level.CurrentStage == level.step3 && !level.step2.Active);
    }

    /// <summary>Plays on from the start to the stage of the oven, with the sauce cooked.</summary>
    public static void ToRoast(Player player, Level15 level)
    {
        ToSauce(player, level);
        Sauce(player, level);
        player.WaitUntil(() => level.CurrentStage == level.step4 && !level.step3.Active);
    }

    /// <summary>
    /// The bar has to be sweeping and the target pressable before the tap can be timed; the pressed
    /// bird becoming active shows that the tap counted.
    /// </summary>
    public static void Press(Player player, Level15 level)
    {
        player.WaitUntil(() => level.pressBar.IsSweeping && player.CanPress(level.gameEventObj));
        player.TapInZone(level.pressBar, level.gameEventObj);
        player.WaitUntil(() => level.turkey002.Active, what: "the pressed turkey");
    }

    public static void Season(Player player, Level15 level)
    {
        foreach (var bottle in new[] { level.saltBottle, level.pepperBottle })
        {
            // One container takes both bottles. A bottle is finished when its key is no longer
            // among those the container holds, not when it has merely been dropped there.
            player.Drag(bottle, level.bottleContainer, until: () => !level.bottleContainer.ContainsKey(bottle.Key));
            player.Look("seasoning");
        }
    }

    public static void Prepare(Player player, Level15 level)
    {
        // The plate is looked up again for each food, so each goes to the first one still
        // unfilled. First throws if none is left.
        foreach (var food in level.step2Objs)
            player.Drag(food, level.plateContainer.First(plate => !plate.IsDone), until: () => food.Container is not null);
    }

    public static void Sauce(Player player, Level15 level)
    {
        player.Tap(level.switchObj, until: () => level.switchOn);
        player.Drag(Find<InteractObject>("Butter"), level.butterContainer);
        player.WaitUntil(() => level.seasoningContainers[0].Interactable, what: "the butter to melt");
        // Prepare left these foods on plates, so their containers are already non-null. The drag
        // therefore ends only when the container is one of the seasoning containers.
        foreach (var food in level.step2Objs)
            player.DragTo(food, level.potObj.Node, until: () => level.seasoningContainers.Contains(food.Container!));
        player.DragTo(level.bbqBottle, level.potObj.Node, until: () => level.seasoningIndex == 0);
        // The switch becoming interactable again is the sign that cooking is over; only then can
        // it be turned off and the pot poured.
        player.WaitUntil(() => level.switchObj.Interactable, what: "the sauce to cook");
        player.Tap(level.switchObj, until: () => !level.switchOn);
        player.DragTo(level.potObj, level.sauceBowlObj.Node, until: () => !level.potObj.GoBack);
    }

    /// <summary>Brushes the sauce over the bird until it is glazed all over.</summary>
    public static void Baste(Player player, Level15 level)
    {
        bool Glazed() => level.turkey.StateIndex >= 2;
        // The wait also ends if the bird is already glazed, in which case the brush may not be
        // there to pick up and the method returns.
        player.WaitUntil(() => Glazed() || level.sauce002.Interactable && level.glaze.Node.IsShown, what: "the brush");
        if (Glazed())
            return;
        // Scrubbing stops just past 0.35 of the glaze so that the look below has a partly covered
        // bird. Paint then finishes the rest.
        player.Scrub(level.sauce002, level.glaze.Bounds, until: () => level.glaze.GetCurrentProgress() > 0.35f,
            level.baster.BrushPoint);
        player.Look("half glazed");
        player.Paint(level.baster, level.glaze);
    }

    /// <summary>Bastes the bird, puts it in the oven, shuts the door and turns the heat on.</summary>
    public static void IntoTheOven(Player player, Level15 level)
    {
        var turkey = level.turkey;
        Baste(player, level);
        player.WaitUntil(() => turkey.StateIndex == 2 && turkey.Interactable, what: "the sauce to go on");
        // The door must be open for the bird to go in and shut again before the heat goes on. The
        // switch ceasing to be interactable confirms the last tap.
        player.Tap(level.ovenDoor, until: () => level.isDoorOpen);
        player.Drag(turkey, level.turkeyContainer);
        player.Tap(level.ovenDoor, until: () => !level.isDoorOpen);
        player.Tap(level.ovenSwitch, until: () => !level.ovenSwitch.Interactable);
    }

    public static void Roast(Player player, Level15 level)
    {
        var turkey = level.turkey;
        IntoTheOven(player, level);
        player.Look("roasting");
        // Being cooked is not enough, as the door must also accept a tap before the bird can come
        // out.
        player.WaitUntil(() => level.cooked && level.ovenDoor.Interactable, what: "the roast");
        player.Tap(level.ovenDoor, until: () => level.isDoorOpen);
        player.Drag(turkey, level.turkeyContainer002);
        player.Tap(level.ovenDoor, until: () => !level.isDoorOpen);
    }

    public static void Carve(Player player, Level15 level)
    {
        var knife = level.cutAni.Obj;
        // The knife can be shown while the sequence is still playing, so all three conditions are
        // awaited before it is dragged.
        player.WaitUntil(() => knife.Node.IsShown && knife.Interactable && !level.stage1Sequencer.IsPlaying,
            what: "the close-up");
        player.Drag(knife, Find<InteractContainer>("ForKnife"));
        player.Look("carving");
    }
}
