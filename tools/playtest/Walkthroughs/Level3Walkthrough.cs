/*
 * Plays level 3, shaved ice with fruit: four fruits are cut and plated, scraps binned, the plate
 * frozen, and two bowls made and served. Play runs the first three steps once and then repeats
 * opening, shaving and dressing for each bowl. The steps follow one another through the level's
 * stage2state and stage3state values, and what goes into a bowl is read from the level's current
 * seasonings, so the two bowls may differ.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The fruit shaved ice.</summary>
public sealed class Level3Walkthrough : Walkthrough<Level3>
{
    public override void Play(Player player, Level3 level)
    {
        CutFruit(player, level);
        BinScraps(player, level);
        Freeze(player, level);
        for (var bowl = 0; bowl < 2; bowl++)
        {
            OpenMachine(player, level);
            Shave(player, level);
            Dress(player, level);
        }
    }

    /// <summary>
    /// Fruits are handled in the order of cutStepList and pieceContainers: banana 0, strawberry 1,
    /// orange 2, pitaya 3. The callback runs when the last fruit is sliced but not yet plated,
    /// which lets a caller act just before the cutting stage is complete; null skips it.
    /// </summary>
    public static void CutFruit(Player player, Level3 level, Action? beforeLastPlating = null)
    {
        var board = level.choppingBoardController;
        player.Drag(level.banana, board.container);
        player.Tap(level.banana, until: () => !level.banana.Node.Active);
        Plate(Slice(0), 0);
        player.Drag(level.strawberry, board.container);
        foreach (var berry in level.strawberryList)
            player.Tap(berry, until: () => berry.StateIndex == 1);
        Plate(Slice(1), 1);
        // Orange and pitaya are chopped twice: first by a cut step of their own, then by the one
        // in cutStepList, whose result is plated.
        player.Chop(board, level.orangeCutStep);
        Plate(Slice(2), 2);
        player.Chop(board, level.pitayaCutStep);
        var last = Slice(3);
        beforeLastPlating?.Invoke();
        Plate(last, 3);

        InteractObject Slice(int fruit) => player.Chop(board, level.cutStepList[fruit]);
        void Plate(InteractObject slices, int fruit) => player.Drag(slices, level.pieceContainers[fruit]);
    }

    public static void BinScraps(Player player, Level3 level)
    {
        // ToList takes a copy, so the loop keeps working if binning a scrap changes garbageList.
        foreach (var scrap in level.garbageList.ToList())
            player.Drag(scrap, level.garbageContainer);
    }

    public static void Freeze(Player player, Level3 level)
    {
        player.WaitUntil(() => level.stage2state.Value == Level3.stage2_plate_close);
        player.Tap(level.refrigerator);
        player.Drag(level.plaidPlate, level.refrigeratorContainer);
        // The goal uses >= so that it still holds if the state has already moved past the closed
        // door by the time it is checked.
        player.Tap(level.refrigerator, until: () => level.stage2state.Value >= Level3.stage2_refrigerator_put_close);
        player.Wait(1.8f);
        player.Look("the night passes");
        player.WaitUntil(() => level.stage2state.Value == Level3.stage2_refrigerator_put_open);
        player.Wait(0.6f);
        player.Look("frozen");
    }

    public static void OpenMachine(Player player, Level3 level)
    {
        // This wait also separates the bowls: the second pass goes no further until the machine is
        // back in its ready state.
        player.WaitUntil(() => level.stage3state.Value == Level3.stage3_ice_machine_ready);
        player.Tap(level.iceMachine);
    }

    public static void Shave(Player player, Level3 level)
    {
        // The supply's key is the fruit prefix followed by the seasoning number now wanted for the
        // snow.
        Fetch(player, level, $"{Level3.FruitPrefix}{level.GetCurrentSeasoning(Level3.Snow)}", level.fruitContainer);
        player.Tap(level.iceMachine, until: () => level.stage3state.Value >= Level3.stage3_ice_machine_running);
        player.Wait(1.5f);
        player.Look("shaving");
        player.DragTo(level.iceBowl, level.snowContainer, until: () => level.snowStates[Level3.Snow].Value > 0);
    }

    public static void Dress(Player player, Level3 level)
    {
        // A part is wanted when its current seasoning is zero or more; a negative number leaves it
        // out.
        var wanted = level.snowStates.Keys.Where(part => level.GetCurrentSeasoning(part) >= 0).ToList();
        if (wanted.Contains(Level3.Milk))
            player.DragTo(level.snowMilk, level.snowContainer,
                until: () => !level.snowMilk.Interactable || level.snowStates[Level3.Milk].Value > 0);
        // Awaited even when no milk is wanted, since the toppings may only follow once this state
        // is reached.
        player.WaitUntil(() => level.stage3state.Value == Level3.stage3_snow_milk_put);
        // Snow was added by Shave and milk just above, so both are taken out before the remaining
        // parts are fetched.
        foreach (var topping in wanted.Except([Level3.Snow, Level3.Milk]))
            Fetch(player, level, Level3.ToppingPrefix + topping, level.snowContainer);
        player.WaitUntil(() => level.snowPlate.CanDrag);
        player.DragTo(level.snowPlate, level.foodContainer, until: () => !level.snowPlate.CanDrag);
    }

    /// <summary>
    /// Several supplies may share a key, so the first interactable one is taken. First throws if
    /// there is none, so the supply must be ready when this is called.
    /// </summary>
    public static void Fetch(Player player, Level3 level, string key, Spot to) =>
        player.DragTo(level.stage3.GetAllBelow<InteractObject>().First(supply => supply.Key == key && supply.Interactable), to);
}
