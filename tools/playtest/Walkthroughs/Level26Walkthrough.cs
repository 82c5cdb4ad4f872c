/*
 * Serves cats 1 to 3 by following the level's own prompt: NextMove names what is due, and Put
 * carries it out. MakeJuice repeats this up to the juicer switch, Dress up to the finished cup,
 * and Serve then hands the cup over. The orders are not held here, so a new ingredient needs a
 * change only where Put or Source does not know its name.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The juice bar: three cats, each served the juice on its order board.</summary>
public sealed class Level26Walkthrough : Walkthrough<Level26>
{
    public override void Play(Player player, Level26 level)
    {
        for (var cat = 1; cat <= 3; cat++)
            Serve(player, level, cat);
    }

    /// <summary>Makes the order of cat <paramref name="cat"/> and hands it over.</summary>
    public static void Serve(Player player, Level26 level, int cat)
    {
        // NextMove must be non-null before MakeJuice starts, because its loop also ends on null
        // and would go straight to the switch.
        player.WaitUntil(() => level.CatIndex == cat && level.NextMove is not null);
        MakeJuice(player, level);
        Dress(player, level);
        // CatIndex has to pass this cat, so for cat 3 the wait lasts until it reads at least 4.
        player.Drag(level.cupObj, level.catCont, until: () => level.CatIndex > cat);
    }

    /// <summary>Fills the juicer as the order asks, plugs it in, runs it and pours the juice into the cup.</summary>
    public static void MakeJuice(Player player, Level26 level)
    {
        while (level.NextMove is { } move && move != Level26.SwitchMove)
            Put(player, level, move);
        player.Tap(level.juicerSwitch, until: () => level.juicerSwitch.StateIndex == 1);
        player.WaitUntil(() => level.NextMove == Level26.JugMove, seconds: 10);
        player.Look("the juice is made");
        player.Drag(level.juicerObj, level.cupCont, until: () => !level.cupCont.Interactable);
        // Dress would take a null move for a finished cup and skip the toppings, so wait for the
        // next real one.
        player.WaitUntil(() => level.NextMove is not null);
    }

    /// <summary>Puts each topping on the cup that the order asks for.</summary>
    public static void Dress(Player player, Level26 level)
    {
        while (level.NextMove is { } move && move != Level26.CupMove)
            Put(player, level, move);
    }

    /// <summary>Makes one move that <see cref="Level26.NextMove"/> names.</summary>
    public static void Put(Player player, Level26 level, string move)
    {
        bool Done() => level.NextMove != move;
        switch (move)
        {
            case Level26.PlugMove:
                // Plugging in is judged by IsPowered, not by the change of move.
                player.Drag(level.cordObj, level.socket, until: () => level.IsPowered);
                break;
            case "Sugar":
                var spoon = level.spoonObj;
                player.Carry(spoon, [spoon.contactObjects[0], level.spoonCont], until: Done, tip: spoon.checkPoint);
                break;
            case "Milk":
                var bottle = Find<InteractObject>("MilkBottle");
                player.Drag(bottle, level.otherCont[0], until: Done);
                // The move can change while the bottle is still in the container or springing
                // back, so let it settle before the next drag.
                player.WaitUntil(() => !bottle.IsSpringingBack && bottle.Container is null);
                break;
            default:
                var (thing, place) = Source(level, move);
                player.Drag(thing, place, until: Done);
                break;
        }
    }

    private static (InteractObject Thing, InteractContainer Place) Source(Level26 level, string key)
    {
        // Fruit is matched first and goes into the first place now open; other keys have fixed
        // places below, and an unknown one fails the run by name.
        if (level.fruitObj.Find(fruit => fruit.Key == key) is { } fruit)
            return (fruit, level.fruitCont.First(place => place.Interactable));
        return key switch
        {
            "Mint" => (Find<InteractObject>("Mint"), level.otherCont[1]),
            "Ice" => (Find<InteractObject>("IceBucket"), level.cupAllCont[0]),
            "LemonSlice" => (Find<InteractObject>("LemonSlices"), level.cupAllCont[1]),
            "StrawberryHalf" => (Find<InteractObject>("BerryHalves"), level.cupAllCont[2]),
            "Straw" => (level.strawObj, level.cupAllCont[3]),
            _ => throw new PlayFailedException($"no move for {key}"),
        };
    }
}
