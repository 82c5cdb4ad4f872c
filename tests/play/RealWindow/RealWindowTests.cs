namespace Play.Tests.RealWindow;

public sealed class RealWindowTests : IDisposable
{
    private const string Silence = "No sound device";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("panlore-home-");

    public void Dispose() => _home.Delete(recursive: true);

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
        using var second = new RunningGame(screen: null, _home.FullName);

        Assert.Contains("already running", Assert.Single(second.Close().Lines));
        var (exitCode, lines) = game.Close();
        Assert.Equal(0, exitCode);
        Assert.Collection(lines, line => Assert.Contains("draws on the CPU", line), line => Assert.Contains(Silence, line));
    }
}
