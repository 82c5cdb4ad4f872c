/*
 * Plays the ninth level: ingredients are measured into a basin, kneaded, spread, topped, baked and
 * cut, and the camera button is tapped last. Play calls the stages in that order, and they share
 * objects: the flour basin goes from Measure to the mixer and is tapped in Spread for the dough,
 * while the pizza goes into the oven and back to the board. Measure can swap the order of some
 * ingredients.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The pizza.</summary>
public sealed class Level9Walkthrough : Walkthrough<Level9>
{
    public override void Play(Player player, Level9 level)
    {
        Measure(player, level);
        Knead(player, level);
        Spread(player, level);
        Top(player, level);
        Bake(player, level);
        player.Drag(level.pizza, onto: level.pizzaBoard);
        // Cut reads cuttingMove at this index, so that list needs an entry for each index below
        // cutting.Count.
        for (var cut = 0; cut < level.cutting.Count; cut++)
            Cut(player, level, cut);
        player.Tap(level.cameraBtn);
    }

    /// <summary>With <paramref name="reversed"/>, the salt goes in before the sugar and the yeast before the oil.</summary>
    public static void Measure(Player player, Level9 level, bool reversed = false)
    {
        (Node From, int Heap)[] seasonings = [(level.sugarPlate, 3), (level.saltPlate, 4)];
        InteractObject[] liquids = [Find<InteractObject>(Level9.OilKey), level.yeastBasinObject];
        if (reversed)
        {
            Array.Reverse(seasonings);
            Array.Reverse(liquids);
        }

        // Flour fills heaps 0, 1 and 2, then sugar 3 and salt 4. The heap number travels with its
        // ingredient, so when reversed the salt still waits for picture 4, before the sugar waits
        // for 3.
        foreach (var (from, heap) in Enumerable.Range(0, 3).Select(heap => (level.flourPlate, heap)).Concat(seasonings))
            player.Carry(level.spoon2, [from, level.flourBasin.Node], until: () => level.basinPicture[heap].Active);
        player.Carry(level.spoon1, [level.yeastPlate, level.yeastBasinObject.Node], until: () => level.yeastPictures[0].Active);
        player.Drag(Find<InteractObject>("Water"), onto: level.waterContainer);
        player.Drag(level.spoon1, onto: level.yeastBasinContainer);
        // The flour basin opens only through this stirring, so it must precede the pouring of the
        // liquids.
        player.Stir(level.spoon1, around: level.yeastBasinObject.Node, until: () => level.flourBasin.Interactable);
        foreach (var vessel in liquids)
            player.Drag(vessel, onto: level.flourBasin);
    }

    public static void Knead(Player player, Level9 level)
    {
        player.Drag(level.flourBasinObj, onto: level.standMixer);
        player.Tap(level.switchMixer, until: () => !level.switchMixer.Interactable);
        player.WaitUntil(() => level.mixerAnim.Node.Active);
        player.Wait(1);
        player.Look("kneading");
        player.DragTo(level.flourBasinObj, (0, -1.5f), until: () => level.flourTopCon.Interactable);
        player.Drag(level.sheet, onto: level.flourTopCon);
    }

    public static void Spread(Player player, Level9 level)
    {
        player.WaitUntil(() => level.stage3.Active);
        player.Tap(level.flourBasinObj, until: () => level.dough.Interactable);
        player.Drag(level.dough, onto: level.pizzaBoard);
        // Read after the dough is dropped, and used to place the cheese area relative to the
        // board.
        var middle = level.pizzaBoard.Node.XY;
        player.Rub(level.rolling);
        player.Paint(level.tomatoSauce.Node.Require<PainterController>(), level.tomatoPainter);
        player.Scrub(level.cheese, new Bounds(middle + (1, 2), new Vec2(3.6f, 3)), until: () => level.pizzaBase.Interactable);
    }

    public static void Top(Player player, Level9 level)
    {
        const int OuterRing = 10;
        foreach (var (i, topping) in level.ingredients.Index())
        {
            // Toppings 0 to 9 stand 36 degrees apart at radius 1.7. Later ones stand 72 degrees
            // apart at radius 0.76: number 10 gets 720 + 160 = 880, the same direction as 160, and
            // number 11 gets 232. After five the inner spots repeat.
            var spot = i < OuterRing ? Vec2.FromAngle(36 * i) * 1.7f : Vec2.FromAngle(72 * i + 160) * 0.76f;
            player.DragTo(topping, level.pizzaBoard.Node.XY + spot, until: () => topping.Node.Parent == level.ingredientTrs);
        }
    }

    public static void Bake(Player player, Level9 level)
    {
        player.Drag(level.pizza, onto: level.ovenPlate.Require<InteractContainer>());
        player.Wait(3);
        player.Look("baking");
        player.WaitUntil(() => level.pizza.Interactable);
        player.Look("baked");
    }

    public static void Cut(Player player, Level9 level, int cut)
    {
        var roller = level.cuttingMove[cut];
        // The index counts from 0 but the label from 1, so index 0 is reported as "cut 1".
        player.Use(roller, $"cut {cut + 1}", until: () => !roller.Interactable, () =>
        {
            player.MoveTo(level.lineMask);
            player.Linger();
            player.Look("aiming");
        });
    }
}
