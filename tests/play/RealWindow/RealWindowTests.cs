/*
 * Checks the built program from outside, through its window, exit code and lines of standard
 * error. The first test cooks the opening dish by mouse and starts the game again on the same data
 * folder to see that the rewards were kept. The others start it without a display, or without
 * OpenGL and sound, and expect exact complaints. Each test has its own temporary home, as xUnit
 * makes a new instance for each.
 */
namespace Play.Tests.RealWindow;

public sealed class RealWindowTests : IDisposable
{
    private const string Silence = "No sound device";
    private const string Won = "3 stars, 20 coins";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("panlore-home-");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void A_new_player_cooks_the_first_dish_with_the_mouse_and_still_has_its_rewards_after_closing_the_window()
    {
        using var screen = new VirtualScreen();
        // The block ends the first game before the second starts on the same home; a copy started
        // while another runs is turned away.
        using (var game = new RunningGame(screen, _home.FullName))
        {
            game.Click("P001Main.nextPageBtn");
            game.Click("P001Main.lastPageBtn");
            game.Click("Card");
            game.Click("UIPopupRecipeDetails.playBtn");
            Prepare(game);
            // The window changes size in the middle of cooking. MoveTo asks for the size at each
            // call, so later moves still land on their nodes.
            game.Resize(900, 700);
            GrillAndServe(game);
            game.Click("UIPopupComplete.homeBtn");
            game.Click("UIPopupGetRewards.closeBtn");
            game.Where("P001Main.nextPageBtn");

            var (exitCode, lines) = game.Close();
            Assert.Equal(0, exitCode);
            Assert.Contains(Silence, Assert.Single(lines));
        }

        using var again = new RunningGame(screen, _home.FullName);
        again.Where("P001Main.nextPageBtn");
        Assert.Equal(Won, again.Ask("owns"));
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var game = new RunningGame(screen: null, _home.FullName);

        var (exitCode, lines) = game.Close();

        Assert.Equal(1, exitCode);
        Assert.Contains("needs a display", Assert.Single(lines));
    }

    [Fact]
    public void Without_OpenGL_and_sound_it_plays_on_and_a_second_copy_is_turned_away()
    {
        using var screen = new VirtualScreen(hasOpenGl: false);
        using var game = new RunningGame(screen, _home.FullName);
        game.Where("AnchorUI");
        // This copy gets no screen, yet must complain of the running game and not of the display.
        // The wait above makes sure that the first one is up.
        using var second = new RunningGame(screen: null, _home.FullName);

        Assert.Contains("already running", Assert.Single(second.Close().Lines));
        var (exitCode, lines) = game.Close();
        Assert.Equal(0, exitCode);
        Assert.Collection(lines, line => Assert.Contains("draws on the CPU", line), line => Assert.Contains(Silence, line));
    }

    private static void Prepare(RunningGame game)
    {
        game.Drag("MeatPress", "OnMince");
        game.Where("Level1.meatPressed");
        var plate = game.Where("IronPlate");
        game.Press("OilBrush");
        // Strokes swing from 360 left to 360 right of the plate while the height offset steps
        // through 100, 55, 10, -35 and -80. Five being odd, the next round starts on the other
        // side. It stops once the gloss shows, or after 30 strokes.
        for (var stroke = 0; stroke < 30 && !game.Shows("PattyGloss"); stroke++)
            game.MoveTo(plate + (stroke % 2 == 0 ? -360 : 360, 100 - stroke % 5 * 45));
        game.Release();
        game.Drag("PepperMill", "ForPepperMill");
        game.Drag("SaltShaker", "ForSaltShaker");
    }

    private static void GrillAndServe(RunningGame game)
    {
        game.Drag("Shovel", "Level1.meatPressed", "Level1.grill");
        game.Where("Level1.shovelTips");
        game.Drag("Shovel", "Level1.grill");
        // The countdown must be seen before its end is awaited; otherwise AwaitGone would pass at
        // once, before it had begun.
        game.Where("StepCounting");
        game.AwaitGone("StepCounting");
        game.Drag("Shovel", "Level1.grill", "Level1.plate001");
        foreach (var piece in new[] { "PattyDone", "Cheese", "Tomatoes", "Lettuce", "BunTop" })
        {
            game.Drag(piece, "Burger");
            // Each piece must show in the burger before the next is dragged; after the top bun the
            // burger itself must be at rest.
            game.Where(piece == "BunTop" ? "Burger" : $"{piece}/Container");
        }

        game.Drag("Burger", "Serving");
    }
}
