/*
 * Cooks the roast turkey in a real window, from pressing the bird to carving it. The methods
 * follow the level's steps and must run in this order: Prepare, Sauce and Roast each wait until
 * the step before has gone inactive. Progress is read from the level's own counters and flags,
 * which also decide whether a gesture has to be repeated. CookAndRestart supplies the save
 * beforehand and checks the rewards afterwards.
 */
using System.Globalization;

namespace Play.Tests.RealWindow;

public sealed class TurkeyInRealWindowTests : RealWindowDish
{
    private const string Level = "Level15";

    [Fact]
    public Task A_player_who_has_come_to_the_roast_turkey_cooks_it_with_the_mouse() =>
        CookAndRestart(15, game =>
        {
            Press(game);
            Season(game);
            Prepare(game);
            Sauce(game);
            Roast(game);
            game.Drag($"{Level}.cutAni.Obj", "ForKnife", until: () => game.Read($"{Level}.cutAni.Obj.Container") != "");
        }, "3 stars, 20 coins");

    /// <summary>Holds the finger on the turkey and lifts it as the arrow comes into the green; a miss lets it go on.</summary>
    private static void Press(RunningGame game)
    {
        // Tap presses, runs the hold and then releases, so the finger lifts soon after Depth is
        // first read above 0. If turkey002 doesn't show within the settling time, the press is
        // tried again.
        game.Tap($"{Level}.gameEventObj", until: () => game.Shows($"{Level}.turkey002"), hold: () =>
            game.Await(() => float.Parse(game.Read($"{Level}.pressBar.Depth"), CultureInfo.InvariantCulture) > 0));
    }

    private static void Season(RunningGame game)
    {
        // Both bottles go to the same container, so bottleIndex tells them apart: 1 after the
        // salt, 2 after the pepper.
        foreach (var (bottle, seasoned) in new[] { ("saltBottle", "1"), ("pepperBottle", "2") })
            game.Drag($"{Level}.{bottle}", $"{Level}.bottleContainer",
                until: () => game.Read($"{Level}.bottleIndex") == seasoned);
    }

    private static void Prepare(RunningGame game)
    {
        game.Await($"{Level}.step1.Active", "False");
        for (var food = 0; food < Foods(game); food++)
            game.Drag($"{Level}.step2Objs.{food}", $"{Level}.plateContainer.{food}",
                until: () => game.Read($"{Level}.step2Objs.{food}.Container") != "");
    }

    private static void Sauce(RunningGame game)
    {
        game.Await($"{Level}.step2.Active", "False");
        game.Tap($"{Level}.switchObj", until: () => game.Read($"{Level}.switchOn") == "True");
        game.Drag("Butter", $"{Level}.butterContainer", until: () => game.Read("Butter.Container") != "");
        game.Await($"{Level}.seasoningContainers.0.Interactable", "True");
        // The counter is one ahead of the food's index: food 0 is in the pot when seasoningIndex
        // reads 1.
        for (var food = 0; food < Foods(game); food++)
            game.Drag($"{Level}.step2Objs.{food}", $"{Level}.potObj",
                until: () => game.Read($"{Level}.seasoningIndex") == $"{food + 1}");
        // The bottle comes last and brings the counter back to 0. That works as a sign only
        // because the foods before it have left the counter above 0.
        game.Drag($"{Level}.bbqBottle", $"{Level}.potObj", until: () => game.Read($"{Level}.seasoningIndex") == "0");
        game.Await($"{Level}.switchObj.Interactable", "True");
        game.Tap($"{Level}.switchObj", until: () => game.Read($"{Level}.switchOn") == "False");
        game.Drag($"{Level}.potObj", $"{Level}.sauceBowlObj", until: () => game.Read($"{Level}.potObj.GoBack") == "False");
    }

    private static void Roast(RunningGame game)
    {
        game.Await($"{Level}.step3.Active", "False");
        // The brush's bristles sweep over the bird from spot to spot until the sauce is all over it.
        var spots = Enumerable.Range(0, int.Parse(game.Read($"{Level}.glazeSpots.Count")))
            .Select(spot => $"{Level}.glazeSpots.{spot}").ToArray();
        // One carry takes the bristles over all the spots without letting go; further sweeps
        // follow until the turkey reads state 2.
        game.Repeat(() => game.Read($"{Level}.turkey.StateIndex") == "2",
            () => game.Carry($"{Level}.sauce002", $"{Level}.baster.brushPoint", spots));
        game.Await($"{Level}.turkey.Interactable", "True");
        Door(game, open: true);
        // This drag is made once, with no condition to repeat it, so the turkey has to be ready
        // and the door open beforehand.
        game.Drag($"{Level}.turkey", $"{Level}.turkeyContainer");
        Door(game, open: false);
        game.Tap($"{Level}.ovenSwitch", until: () => game.Read($"{Level}.ovenSwitch.Interactable") == "False");
        // Both are needed: the turkey is cooked, and the door can be used again to take it out.
        game.Await(() => game.Read($"{Level}.cooked") == "True" && game.Read($"{Level}.ovenDoor.Interactable") == "True");
        Door(game, open: true);
        game.Drag($"{Level}.turkey", $"{Level}.turkeyContainer002");
        Door(game, open: false);
        // The carving that follows has to wait until this sequence has played out.
        game.Await(() => game.Read($"{Level}.stage1Sequencer.IsPlaying") == "False");
    }

    private static int Foods(RunningGame game) => int.Parse(game.Read($"{Level}.step2Objs.Count"));

    /// <summary>
    /// A bool prints as True or False, the same text that the game answers with. If the door
    /// already stands as wanted, Tap makes no click.
    /// </summary>
    private static void Door(RunningGame game, bool open) =>
        game.Tap($"{Level}.ovenDoor", until: () => game.Read($"{Level}.isDoorOpen") == $"{open}");
}
