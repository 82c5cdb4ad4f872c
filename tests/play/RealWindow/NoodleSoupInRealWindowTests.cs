/*
 * Cooks the miso noodle soup in a real window, one method for each stage of the level, in the
 * order in which the game opens them. Each stage after the catching begins by waiting for its own
 * Active flag, because its things can't be relied on before that. Most moves go through Drag or
 * Tap with a condition read back from the game, so a gesture that misses is made again, up to the
 * limit in Repeat.
 */
namespace Play.Tests.RealWindow;

public sealed class NoodleSoupInRealWindowTests : RealWindowDish
{
    private const string Level = "Level18";

    [Fact]
    public Task A_player_who_has_come_to_the_miso_noodle_soup_cooks_it_with_the_mouse() =>
        CookAndRestart(18, game =>
        {
            Catch(game);
            SetOut(game);
            Boil(game);
            Season(game);
            Serve(game);
        }, "3 stars, 20 coins");

    /// <summary>Keeps the basket under whatever falls until everything is in it.</summary>
    private static void Catch(RunningGame game)
    {
        game.Await($"{Level}.IsCatching", "True");
        // Follow keeps the basket's offset from the finger, so it is the basket and not the
        // pointer that stays under the spot.
        game.Follow($"{Level}.basket", "UnderTheFall", until: () => game.Read($"{Level}.IsCatching") == "False");
    }

    private static void SetOut(RunningGame game)
    {
        game.Await($"{Level}.stage2.Active", "True");
        for (var bowl = 0; bowl < Count(game, "bowlContainers"); bowl++)
        {
            // The bowl names what it takes, and that name serves as the path of the thing to drag,
            // so no list of ingredients is kept here.
            var thing = game.Read($"{Level}.bowlContainers.{bowl}.receiveKey.0");
            game.Drag(thing, $"{Level}.bowlContainers.{bowl}", until: () => game.Read($"{thing}.Container") != "");
        }
    }

    private static void Boil(RunningGame game)
    {
        game.Await($"{Level}.stage3.Active", "True");
        // Each condition is the readiness of the next thing to be used: the water opens the
        // spoon's place, and the spoon opens the heater's button.
        game.Drag($"{Level}.waterBowl.Obj", $"{Level}.waterBowlContainer", until: () => Is(game, "spoonContainer.Interactable"));
        game.Drag($"{Level}.spoon", $"{Level}.spoonContainer", until: () => Is(game, "electricHeaterButton.Interactable"));
        game.Tap($"{Level}.electricHeaterButton", until: () => !Is(game, "electricHeaterButton.Interactable"));
        game.Await($"{Level}.containerSlottedSpoon.Interactable", "True");
        // The plate indices run against the order of cooking: the noodles go first and end on
        // plate 1, the bok choy follows and ends on plate 0.
        foreach (var (food, plate) in new[] { ("NoodlesDry", 1), ("BokChoyRaw", 0) })
        {
            game.Drag(food, $"{Level}.containerSlottedSpoon", until: () => game.Read($"{food}.Container") != "");
            // The plate may be done before the spoon is seen to be ready. Then the drag below does
            // nothing, as Repeat tests its condition before the first try.
            game.Await(() => Is(game, "spoon.Interactable") || Is(game, $"cookedContainer.{plate}.IsDone"));
            game.Drag($"{Level}.spoon", $"{Level}.cookedContainer.{plate}",
                until: () => Is(game, $"cookedContainer.{plate}.IsDone"));
            // The spoon must be back at its place before the next food goes in. After the last
            // food the stage may close instead, so that ends the wait too.
            game.Await(() => game.Read($"{Level}.spoon.Container.Node.Name") == "ForSpoon" || !Is(game, "stage3.Active"));
        }
    }

    private static void Season(RunningGame game)
    {
        game.Await($"{Level}.stage4.Active", "True");
        game.Drag($"{Level}.oilBowl.Obj", $"{Level}.oilBowlContainer",
            until: () => Is(game, "seasoningElectricHeaterButton.Interactable"));
        game.Tap($"{Level}.seasoningElectricHeaterButton", until: () => !Is(game, "seasoningElectricHeaterButton.Interactable"));
        game.Await($"{Level}.seasonings.0.Interactable", "True");
        // Seasonings 0 to 3 go in before the three spooned ones, and number 4 only after them.
        for (var thing = 0; thing < 4; thing++)
            Drop(game, thing);
        foreach (var jar in new[] { "misoPowder", "sugar", "salt" })
        {
            var heap = $"Spooned/{game.Read($"{Level}.{jar}.Name")}";
            // The spoon's checkPoint dips into the jar and then goes over the pot; a scoop that
            // leaves no heap showing is repeated.
            game.Repeat(() => game.Shows(heap), () => game.Carry($"{Level}.seasoningSpoon", $"{Level}.seasoningSpoon.checkPoint",
                $"{Level}.{jar}", $"{Level}.seasoningPot"));
        }

        Drop(game, 4);
        // The soup's target is the last entry of seasoningsByDrags, found by count: with six
        // entries it would be index 5.
        game.Drag($"{Level}.chickenSoupBowl.Obj", $"{Level}.seasoningsByDrags.{Count(game, "seasoningsByDrags") - 1}",
            until: () => !Is(game, "chickenSoupInBowl.Active"));
    }

    private static void Serve(RunningGame game)
    {
        game.Await($"{Level}.stage5.Active", "True");
        Fill(game, "PlateOfNoodles", "finalNoodleContainer");
        Fill(game, $"{Level}.finalSoup", "finalSoupContainer");
        // The remaining places each name their own topping through receiveKey, as the bowls do in
        // SetOut.
        for (var place = 0; place < Count(game, "finalFoodsContainer"); place++)
            Fill(game, game.Read($"{Level}.finalFoodsContainer.{place}.receiveKey.0"), $"finalFoodsContainer.{place}");
    }

    /// <summary>Puts a seasoning in the pot, at its own place there.</summary>
    private static void Drop(RunningGame game, int thing) =>
        game.Drag($"{Level}.seasonings.{thing}", $"{Level}.seasoningsByDrags.{thing}",
            until: () => game.Read($"{Level}.seasonings.{thing}.Container") != "");

    /// <summary>Puts something in the serving bowl, where its picture shows once it is in.</summary>
    private static void Fill(RunningGame game, string thing, string place)
    {
        var shown = $"{game.Read($"{Level}.{place}.Node.Name")}/InPot";
        game.Drag(thing, $"{Level}.{place}", until: () => game.Shows(shown));
    }

    private static bool Is(RunningGame game, string member) => game.Read($"{Level}.{member}") == "True";

    private static int Count(RunningGame game, string list) => int.Parse(game.Read($"{Level}.{list}.Count"));
}
