/*
 * Plays the milk tea level from tidying to the finished drink, moving things with the player and
 * polling the level's nodes, alphas, state indices and sprite names to see when a move has taken
 * effect. Play runs the stages in a fixed order, because each starts from what the one before left
 * behind. Syrup, Dough, Brew and Serve first call Arrive for their own step, while Cut and Boil
 * carry on in the step that Dough opened. Pour and Things are shared helpers for pouring and for
 * finding an object by key.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The milk tea with pearls.</summary>
public sealed class Level21Walkthrough : Walkthrough<Level21>
{
    public override void Play(Player player, Level21 level)
    {
        Tidy(player, level);
        Syrup(player, level);
        Dough(player, level);
        Cut(player, level);
        Boil(player, level);
        Brew(player, level);
        Serve(player, level);
    }

    public static void Tidy(Player player, Level21 level)
    {
        // The first receive key of a place is also the key of the thing that belongs there, so it
        // serves to look that thing up under step1.
        foreach (var place in level.leaveContainer001.Concat(level.leaveContainer002))
            player.Drag(Things(level.step1, place.receiveKey[0]), onto: place, until: () => place.TakenCount > 0);
    }

    public static void Syrup(Player player, Level21 level)
    {
        Arrive(player, level.step2);
        var (ladle, heater) = (level.ladleObj, level.switchObj);
        Pour(player, Things(level.step2, "LV21_Kettle"), level.kettleContainer, until: () => heater.Interactable);
        player.Tap(heater, until: () => heater.StateIndex == 1);
        player.Carry(ladle, [level.powder002, level.powder004.Node], until: () => level.blackSyrupAni.Node.Active);
        player.WaitUntil(() => !level.water002.Node.Active);
        player.Carry(ladle, [level.water002.Node, level.blackSyrup002], until: () => level.blackSyrup002.Active);
        player.Carry(ladle, [level.powder001, level.powder005.Node], until: () => level.blackSyrup004.Alpha > 0);
        player.WaitUntil(() => level.blackSyrup004.Alpha >= 1);
        // Carrying goes on until the ladle's drag type becomes AroundPoint, since the stir below
        // circles the ladle's aroundPoint and needs it set.
        player.Carry(ladle, [level.kettleContainer], until: () => ladle.dragType == DragType.AroundPoint);
        player.WaitUntil(() => ladle.Interactable);
        player.Stir(ladle, around: ladle.aroundPoint!, until: () => level.dough001.Alpha >= 1, radius: 1.1f);
        player.Tap(heater, until: () => heater.StateIndex == 0);
    }

    public static void Dough(Player player, Level21 level)
    {
        Arrive(player, level.step3);
        // This heater is switched on here and stays on through Cut; Boil taps the same switch back
        // to state 0.
        var (heater, pin, dough, strip) = (level.switchObj002, level.rollingPin, level.doughObj, level.doughObj003);
        Pour(player, Things(level.step3, "LV21_Kettle"), level.kettleContainer002, until: () => heater.Interactable);
        player.Tap(heater, until: () => heater.StateIndex == 1);
        player.Drag(dough, onto: level.doughContainer);
        player.Carry(level.ladleObj002, [level.powder001_2, level.doughContainer], until: () => level.powder003.Active);
        player.Drag(pin, onto: level.rollingPinContainer, until: () => pin.dragType == DragType.FollowFingerXAxis);
        // The dough counts as rolled once it can no longer be dragged, which is also why the next
        // step taps it.
        bool Rolled() => !dough.CanDrag;
        player.Use(pin, "rolling the dough", Rolled, () =>
        {
            var (left, right) = (pin.posLimitX.X, pin.posLimitX.Y);
            // Even passes go to the right limit and odd ones to the left: pass 0 to posLimitX.Y,
            // pass 1 to posLimitX.X. The loop ends after 60 passes, when the pin is no longer
            // held, or when the dough is rolled.
            for (var pass = 0; pass < 60 && player.Held == pin && !Rolled(); pass++)
                player.MoveTo((pass % 2 == 0 ? right : left, pin.Node.XY.Y), until: Rolled);
        });
        player.Tap(dough, until: () => strip.Node.Active);
        bool Thinned() => strip.Container is not null;
        player.Use(strip, "thinning the strip", Thinned, () =>
        {
            var (low, high) = (strip.posLimitY.X, strip.posLimitY.Y);
            // Same sweep as with the pin, but vertical: x stays at the strip's own, and pass 0
            // heads for posLimitY.Y. It stops once the strip has a container.
            for (var pass = 0; pass < 60 && player.Held == strip && !Thinned(); pass++)
                player.MoveTo((strip.Node.XY.X, pass % 2 == 0 ? high : low), until: Thinned);
        });
    }

    public static void Cut(Player player, Level21 level)
    {
        // Thinning ends with the strip in any container, but cutting has to wait until that
        // container is doughContainer.
        player.WaitUntil(() => level.doughObj003.Container == level.doughContainer);
        player.Chop(level.cuttingBoard, level.cutStep);
        // A pearl is done when its state reaches 1 or its node goes inactive, so one that vanishes
        // does not keep the player tapping.
        foreach (var piece in level.pearls001)
            player.Tap(piece, until: () => piece.StateIndex == 1 || !piece.Node.Active);
    }

    public static void Boil(Player player, Level21 level)
    {
        var (pile, heater) = (level.pearls002, level.switchObj002);
        player.Drag(pile, onto: level.pearlsContainer);
        player.Carry(level.ladleObj002, [level.blackSyrup002_2, level.water002_2.Node],
            until: () => level.blackSyrupAni002.Node.Active);
        player.WaitUntil(() => level.pearls004.Alpha >= 1);
        player.Carry(level.strainerObj, [pile.Node, level.bowl006.Node], until: () => level.bowl006.StateIndex == 1);
        player.Tap(heater, until: () => heater.StateIndex == 0);
    }

    public static void Brew(Player player, Level21 level)
    {
        Arrive(player, level.step4);
        var heater = level.switchObj003;
        Pour(player, Things(level.step4, "LV21_Milk"), level.milkContainer, until: () => heater.Interactable);
        player.Tap(heater, until: () => heater.StateIndex == 1);
        player.Carry(level.strainer001, [level.strainer], until: () => level.strainer.Active);
        player.Carry(level.spatula, [level.teaTrans001, level.teaTrans002], until: () => level.tea.Node.Active);
        // Both must hold before the spoon moves: the milk tea fully shown and the milk animation
        // gone.
        player.WaitUntil(() => level.milkTeaAni.Alpha >= 1 && !level.milkAni.Node.Active);
        player.Carry(level.longSpoon, [level.tea.Node, new Spot(level.milkTea002, (0, 1))],
            until: () => level.milkTea002.Active);
        player.Tap(heater, until: () => heater.StateIndex == 0);
    }

    public static void Serve(Player player, Level21 level)
    {
        Arrive(player, level.step5);
        var drink = level.drinkHolder;
        player.Carry(level.teaPotObj, [level.teaPotContainer], until: () => level.teaSp.Node.Active);
        player.Wait(1);
        player.Look("pouring the tea");
        player.WaitUntil(() => drink.Node.Active);
        // Any sprite other than LV21_Drink001 ends this carry; the loop below checks exact sprite
        // names instead.
        player.Carry(level.spoon, [level.pearlsBowl, level.objContainer], until: () => drink.spriteName != "LV21_Drink001");
        var lid = Things(level.step5, "LV21_Lid");
        // Pairs each thing with the number of the sprite that proves it was added: objs[0] to
        // objs[4] give 3 to 7, the lid 8 and objs[5] 9. So objs[0] waits for LV21_Drink003, and
        // objs[5] must come after the lid. The list needs at least six entries.
        foreach (var (thing, shows) in level.objs[..5].Select((thing, i) => (thing, i + 3)).Append((lid, 8))
            .Append((level.objs[5], 9)))
        {
            player.WaitUntil(() => thing.Interactable);
            player.Drag(thing, onto: thing == lid ? level.lidContainer : level.objContainer,
                until: () => drink.spriteName == $"LV21_Drink00{shows}");
        }
    }

    /// <summary>Puts a kettle or a bottle where it pours, and looks while it does.</summary>
    private static void Pour(Player player, InteractObject thing, InteractContainer place, Func<bool> until)
    {
        // The drag may end as soon as the place is done, before the pouring has had its effect, so
        // the caller's condition is waited for again at the end.
        player.Drag(thing, onto: place, until: () => place.IsDone || until());
        player.Wait(0.5f);
        player.Look($"pouring from {thing.Node.Name}");
        player.WaitUntil(until);
    }

    /// <summary>
    /// An active stage is not enough, as input can still be blocked while it shows; both are
    /// checked together on each poll.
    /// </summary>
    private static void Arrive(Player player, Node stage) =>
        player.WaitUntil(() => stage.Active && !Global.BlockInteract);

    /// <summary>
    /// Searches one stage only, because a key such as LV21_Kettle is used in both step2 and step3.
    /// Hidden objects count too, and the first match wins; the key must exist under the stage, or
    /// the result is null.
    /// </summary>
    private static InteractObject Things(Node stage, string key) =>
        stage.GetAllBelow<InteractObject>(includeHidden: true).Find(thing => thing.Key == key)!;
}
