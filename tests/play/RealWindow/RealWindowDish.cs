using Playtest.Playing;

namespace Play.Tests.RealWindow;

/// <summary>
/// A dish cooked by the real mouse, from a save in which it is the next recipe to the result popup; then the window is
/// closed, and the game started again must still have what was won.
/// </summary>
public abstract class RealWindowDish : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("panlore-home-");

    public void Dispose() => _home.Delete(recursive: true);

    internal async Task CookAndRestart(int number, Action<RunningGame> play, string owned)
    {
        await Unlock(Path.Combine(_home.FullName, "panlore"), number);
        using var screen = new VirtualScreen();
        using (var game = new RunningGame(screen, _home.FullName))
        {
            game.Cook(number);
            play(game);
            game.GoHome();
            Assert.Equal(0, game.Close().ExitCode);
        }

        using var again = new RunningGame(screen, _home.FullName);
        again.Where("P001Main.nextPageBtn");
        Assert.Equal(owned, again.Ask("owns"));
    }

    /// <summary>Saves, through the game's own models, the progress of a player for whom the recipe is the next to cook.</summary>
    private static Task Unlock(string dataFolder, int number) => OwnProcess.Run(() =>
    {
        using var session = new GameSession(dataFolder: dataFolder).Launch();
        session.Architecture.GetModel<RecipeModel>().Recipes.UnlockIndex = number - 1;
        FrameLoop.Quit();
    });
}
