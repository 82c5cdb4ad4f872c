/*
 * Plays the level from dough to photo through the phases that Play calls in order. Each phase
 * leaves the level in a state the next can start from: Bake, Toast and Assemble open by waiting
 * through Arrive for Step to reach 2, 3 and 4, while Cut and TakePhoto wait on the loaf and the
 * shutter. No progress is stored here; it is read back from the level's indexes, keys and flags. A
 * phase called alone therefore needs the earlier ones done first.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The loaf and the toasted sandwich, and its photo.</summary>
public sealed class Level25Walkthrough : Walkthrough<Level25>
{
    public override void Play(Player player, Level25 level)
    {
        Dough(player, level);
        Bake(player, level);
        Cut(player, level);
        Toast(player, level);
        Fry(player, level);
        Assemble(player, level);
        TakePhoto(player, level);
    }

    public static void Dough(Player player, Level25 level)
    {
        Mix(player, level);
        var whisk = level.mixer;
        // Mix has returned by now, so the whisk is seated and interactable. The circling goes on
        // until OperateIndex drops below zero, which serves as the sign that the dough is mixed.
        player.Stir(whisk, around: whisk.aroundPoint!, until: () => level.OperateIndex < 0, radius: 1.3f);
        player.Drag(Thing(level.step1, "LV25_PlasticWrap"), level.plasticWrapContainer);
        player.Look("the dough rising");
    }

    /// <summary>Puts everything in the bowl and seats the whisk there, ready to turn.</summary>
    public static void Mix(Player player, Level25 level)
    {
        Season(player, level);
        var whisk = level.mixer;
        // The change of drag type shows that the level has seated the whisk, which its position
        // alone would not prove.
        player.Carry(whisk, [level.mixerAdsorbTrans], until: () => whisk.dragType == DragType.AroundPoint);
        player.WaitUntil(() => whisk.Interactable);
    }

    /// <summary>Puts everything in the bowl, down to the salt: the whisk's turn comes next.</summary>
    public static void Season(Player player, Level25 level)
    {
        Pour(player, level);
        var stage = level.step1;
        var spoon = level.spoon001;
        // For sugar and yeast alike the spoon visits the 001 spot and then the 002 node, and the
        // carry ends when that 002 node turns active.
        player.Carry(spoon, [level.sugar001, level.sugar002.Node], until: () => level.sugar002.Node.Active);
        player.Carry(spoon, [level.yeastPowder001, level.yeastPowder002.Node], until: () => level.yeastPowder002.Node.Active);
        player.WaitUntil(() => level.butterContainer.Interactable);
        player.Drag(Thing(stage, "LV25_Butter"), level.butterContainer);
        // The test is for exactly 7, so the salt has to come last: it is the step expected to
        // bring the index there.
        player.Drag(Thing(stage, "LV25_Salt"), level.saltContainer, until: () => level.OperateIndex == 7);
    }

    /// <summary>The eggs, the milk and the flour into the bowl: the spoon's turn comes next.</summary>
    public static void Pour(Player player, Level25 level)
    {
        var stage = level.step1;
        // The eggs share one container, so each drag watches its own egg go dead. Milk and flour
        // have a container apiece and watch that close instead.
        foreach (var egg in Things(stage, "Egg"))
            player.Drag(egg, level.eggContainer, until: () => !egg.Interactable);
        player.Drag(Thing(stage, "LV25_Milk"), level.milkContainer, until: () => !level.milkContainer.Interactable);
        player.Drag(Thing(stage, "LV25_Flour"), level.flourContainer, until: () => !level.flourContainer.Interactable);
    }

    /// <summary>
    /// With takeOut false this stops at the open oven with the tin still inside. Cut needs breadObj
    /// interactable, which is what the final drag here waits for.
    /// </summary>
    public static void Bake(Player player, Level25 level, bool takeOut = true)
    {
        Arrive(player, level, 2);
        var (door, tin, dough) = (level.ovenDoor, level.foilBowlObj, level.dough003Obj);
        player.WaitUntil(() => dough.Interactable);
        // The drop goes to the tin's node and not to a container, so success is read from the
        // dough having gained one.
        player.DragTo(dough, tin.Node, until: () => dough.Container is not null);
        // One door is tapped three times: open, shut for baking, open again. Each tap is tied to
        // the wanted value of OvenOpen, so the next step starts with the door known to be open or
        // shut.
        player.Tap(door, until: () => level.OvenOpen);
        player.Drag(tin, level.foilBowlContainer);
        player.Tap(door, until: () => !level.OvenOpen);
        player.Tap(level.ovenSwitch, until: () => level.ovenSwitch.StateIndex == 1);
        player.WaitUntil(() => level.Baked);
        player.Look("the loaf baked");
        player.Tap(door, until: () => level.OvenOpen);
        if (takeOut)
            player.DragTo(tin, (-2.4f, -3.2f), until: () => level.breadObj.Interactable);
    }

    public static void Cut(Player player, Level25 level)
    {
        player.WaitUntil(() => level.breadObj.Interactable && !Global.BlockInteract);
        player.Drag(level.breadObj, level.breadContainer);
        // The stroke may end on the saw's IsDone before the loaf has changed state, hence the
        // further wait of up to 3 seconds for StateIndex 1.
        player.Rub(level.sawing, until: () => level.sawing.IsDone || level.breadObj.StateIndex == 1);
        player.WaitUntil(() => level.breadObj.StateIndex == 1, seconds: 3);
    }

    public static void Toast(Player player, Level25 level)
    {
        Arrive(player, level, 3);
        var stage = level.step3;
        // Plates are recognised by accepting the toast key, hidden ones included. The list is
        // built once, but IsDone is checked afresh for each slice, so toast goes to the first
        // plate still free; with none left, First throws.
        var plates = stage.GetAllBelow<InteractContainer>(includeHidden: true)
            .Where(place => place.ContainsKey(Level25.ToastKey)).ToList();
        foreach (var slice in Things(stage, Level25.RawSliceKey))
        {
            player.Drag(slice, level.toastBreadContainer);
            // The slice stays the same object and changes its key from raw to toast, so the
            // reference taken before toasting still serves for the plate.
            player.WaitUntil(() => slice.Key == Level25.ToastKey && slice.Interactable, seconds: 8);
            var plate = plates.First(place => !place.IsDone);
            player.Drag(slice, plate);
        }
    }

    public static void Fry(Player player, Level25 level)
    {
        var stage = level.step3;
        player.Tap(level.cookerSwitch, until: () => level.StoveOn);
        player.Drag(level.oilBottle, level.oilBottleContainer, until: () => level.panContainer.Interactable);
        var egg = Thing(stage, Level25.EggKey);
        player.Drag(egg, level.panContainer);
        // The egg dragged in is not the one watched: the fried egg is egg002Obj. Bacon and ham
        // below keep their object and only change key.
        player.WaitUntil(() => level.egg002Obj.Key == Level25.FriedEggKey, seconds: 8);
        Serve(player, level, level.egg002Obj);
        foreach (var key in new[] { Level25.BaconKey, Level25.HamKey })
        {
            var meat = Thing(stage, key);
            player.Drag(meat, level.panContainer);
            // The key is read again at each call. Its Flippable ending marks the time to turn the
            // meat, and the spatula's carry ends once that ending is gone.
            bool Pulsing() => meat.Key!.EndsWith(Level25.Flippable, StringComparison.Ordinal);
            player.WaitUntil(Pulsing, seconds: 6);
            player.Carry(level.spatula, [meat.Node], until: () => !Pulsing());
            player.WaitUntil(() => meat.Key is Level25.CookedBaconKey or Level25.CookedHamKey, seconds: 6);
            Serve(player, level, meat);
        }

        player.Tap(level.cookerSwitch, until: () => !level.StoveOn);
    }

    /// <summary>Lifts a fried food with the spatula and lays it on its plate.</summary>
    private static void Serve(Player player, Level25 level, InteractObject food)
    {
        // The plate is looked up by the food's present key, so call this after the key has changed
        // to the cooked one.
        var plate = level.step3.GetAllBelow<InteractContainer>(includeHidden: true)
            .First(place => place.ContainsKey(food.Key));
        // The target is fixed before the carry: with CookIndex at 1, the move ends when it reaches
        // 2.
        var served = level.CookIndex + 1;
        player.Carry(level.spatula, [food.Node, plate], until: () => level.CookIndex >= served);
    }

    /// <summary>
    /// With cut false the sandwich is left closed with the dashed line showing, ready for
    /// CutSandwich.
    /// </summary>
    public static void Assemble(Player player, Level25 level, bool cut = true)
    {
        Arrive(player, level, 4);
        player.DragTo(level.saladDressingBottle, level.leftBreadObj.Node, until: () => level.SandwichIndex >= 1);
        var fillings = level.step4.GetAllBelow<InteractObject>().Where(thing => level.leftContainer.ContainsKey(thing.Key));
        // The query is lazy; ToList fixes the fillings before the first drag, so moving food about
        // cannot disturb the loop.
        foreach (var filling in fillings.ToList())
            player.Drag(filling, level.leftContainer, until: () => !filling.Interactable);
        player.DragTo(level.ketchupBottle, level.rightBreadObj.Node, until: () => level.SandwichIndex >= 8);
        player.WaitUntil(() => level.rightBreadObj.Interactable);
        player.Drag(level.rightBreadObj, level.topBreadContainer);
        player.WaitUntil(() => level.dashLine.Active);
        if (cut)
            CutSandwich(player, level);
    }

    /// <summary>One stroke of the knife's edge down the dashed line, from end to end.</summary>
    public static void CutSandwich(Player player, Level25 level)
    {
        var (upper, lower) = (level.dashEnds[0], level.dashEnds[1]);
        // The knife is guided by its edge, and the cut counts as made when the dashed line goes
        // inactive.
        player.Carry(level.knifeObj, [upper, lower], until: () => !level.dashLine.Active, tip: level.knifeEdge);
    }

    public static void TakePhoto(Player player, Level25 level)
    {
        player.WaitUntil(() => level.ShutterReady && !Global.BlockInteract, seconds: 10);
        player.Look("the camera in focus");
        player.Tap(level.photoButton, until: () => level.platForm.Active);
    }

    /// <summary>
    /// Step is compared with ==, so a level already past the step does not satisfy the wait. Input
    /// must be unblocked too, since the step can change while Global.BlockInteract is still set.
    /// </summary>
    private static void Arrive(Player player, Level25 level, int step) =>
        player.WaitUntil(() => level.Step == step && !Global.BlockInteract, seconds: 10);

    /// <summary>
    /// Takes the first match and throws when the stage holds none.
    /// </summary>
    private static InteractObject Thing(Node stage, string key) => Things(stage, key)[0];

    /// <summary>
    /// Hidden objects are included, so a match may not be ready to drag yet. Keys are compared at
    /// the time of the call, and the result is a new list.
    /// </summary>
    private static List<InteractObject> Things(Node stage, string key) =>
        [.. stage.GetAllBelow<InteractObject>(includeHidden: true).Where(thing => thing.Key == key)];
}
