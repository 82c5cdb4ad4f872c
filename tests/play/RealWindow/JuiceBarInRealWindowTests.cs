/*
 * Plays the juice bar level in a real window, starting from a save where it is the next recipe.
 * The game itself steers the test: Serve keeps reading NextMove, Put turns each name into a mouse
 * gesture, and Source finds what to drag and where to. Only the juicer switch, the pouring and the
 * handing over are written out in fixed order. CookAndRestart then closes the game, starts it
 * again and compares what the player owns.
 */
namespace Play.Tests.RealWindow;

public sealed class JuiceBarInRealWindowTests : RealWindowDish
{
    private const string Level = "Level26";

    [Fact]
    public Task A_player_who_has_come_to_the_juice_bar_serves_its_three_cats_with_the_mouse() =>
        CookAndRestart(26, game =>
        {
            for (var cat = 1; cat <= 3; cat++)
                Serve(game, cat);
        }, "3 stars, 20 coins");

    /// <summary>Makes what the cat's order board asks for, step by step as the game names the next move.</summary>
    private static void Serve(RunningGame game, int cat)
    {
        // CatIndex alone is not enough, since the move may still be empty when the next cat's turn
        // begins.
        game.Await(() => game.Read($"{Level}.CatIndex") == $"{cat}" && NextMove(game) != "");
        while (NextMove(game) is var move && move != "Switch")
            Put(game, move);
        game.Tap($"{Level}.juicerSwitch", until: () => game.Read($"{Level}.juicerSwitch.StateIndex") == "1");
        game.Await($"{Level}.NextMove", "Jug");
        game.Drag($"{Level}.juicerObj", $"{Level}.cupCont", until: () => game.Read($"{Level}.cupCont.Interactable") == "False");
        while (NextMove(game) is var move && move != "Cup")
            Put(game, move);
        game.Drag($"{Level}.cupObj", $"{Level}.catCont",
            until: () => game.Read($"{Level}.CatIndex") != $"{cat}");
    }

    /// <summary>Makes one move, once the game has named it.</summary>
    private static void Put(RunningGame game, string move)
    {
        // A move counts as made when the game names another, so the same check serves each gesture
        // that has no state of its own to read.
        bool Done() => NextMove(game) != move;
        switch (move)
        {
            // Between two moves the name can be empty; waiting here hands control back to the loop
            // in Serve, which reads the new name.
            case "":
                game.Await(() => NextMove(game) != "");
                break;
            case "Plug":
                game.Drag($"{Level}.cordObj", $"{Level}.socket", until: () => game.Read($"{Level}.IsPowered") == "True");
                break;
            case "Sugar":
                // One carry scoops and empties: the spoon's checkPoint, not its middle, is led
                // first to the sugar and then to spoonCont.
                game.Repeat(Done, () => game.Carry($"{Level}.spoonObj", $"{Level}.spoonObj.checkPoint",
                    $"{Level}.spoonObj.contactObjects.0", $"{Level}.spoonCont"));
                break;
            default:
                var (thing, place) = Source(game, move);
                game.Drag(thing, place, until: Done);
                break;
        }
    }

    private static (string Thing, string Place) Source(RunningGame game, string key)
    {
        // Fruit goes to the first place still open: with the wanted key at fruit 2 and only place
        // 0 closed, this gives fruitObj.2 and fruitCont.1. No match gives -1, and the key is
        // looked up below.
        if (IndexOf(game, "fruitObj", "Key", key) is var fruit and >= 0)
            return ($"{Level}.fruitObj.{fruit}", $"{Level}.fruitCont.{IndexOf(game, "fruitCont", "Interactable", "True")}");

        return key switch
        {
            "Milk" => ("MilkBottle", $"{Level}.otherCont.0"),
            "Mint" => ("Mint", $"{Level}.otherCont.1"),
            "Ice" => ("IceBucket", $"{Level}.cupAllCont.0"),
            "LemonSlice" => ("LemonSlices", $"{Level}.cupAllCont.1"),
            "StrawberryHalf" => ("BerryHalves", $"{Level}.cupAllCont.2"),
            "Straw" => ($"{Level}.strawObj", $"{Level}.cupAllCont.3"),
            _ => throw new InvalidOperationException($"No move for {key}."),
        };
    }

    /// <summary>The first item of a list of the level's whose member reads so, or -1.</summary>
    private static int IndexOf(RunningGame game, string list, string member, string value) =>
        Enumerable.Range(0, int.Parse(game.Read($"{Level}.{list}.Count")))
            .FirstOrDefault(item => game.Read($"{Level}.{list}.{item}.{member}") == value, -1);

    private static string NextMove(RunningGame game) => game.Read($"{Level}.NextMove");
}
