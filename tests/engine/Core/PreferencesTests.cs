/*
 * Checks how Preferences reach preferences.json: delayed saves, immediate flushes, damaged files
 * and blocked writes. Values are set, the host's clock is moved on or the host restarted, and then
 * the file or the reloaded values are inspected. Writing goes on beside the test's thread, so a
 * test that expects a delayed write polls the file in real time.
 */
namespace Engine.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Frequent_saves_are_written_behind_and_survive_a_restart()
    {
        for (var i = 1; i <= 3; i++)
        {
            Preferences.Set("count", i);
            Preferences.Save();
        }

        // The first save is on disk at once, while the later ones wait for the clock to move on.
        Assert.Contains("1", File.ReadAllText(FilePath));
        _host.Run(1.1f);
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(FilePath).Contains('3'), TimeSpan.FromSeconds(30)));
        _host.Restart();
        Assert.Equal(3, Preferences.GetInt("count"));
    }

    [Fact]
    public void A_write_under_way_never_overtakes_a_later_flush()
    {
        for (var round = 0; round < 50; round++)
        {
            // Lets enough time pass for the step below to start writing "stale" while "fresh" is
            // already on its way. The outcome depends on timing, hence the fifty rounds.
            _host.Time.Advance(TimeSpan.FromSeconds(2));
            Preferences.Set("state", "stale");
            _host.Step();
            Preferences.Set("state", "fresh");
            _host.Restart();
            Assert.Equal("fresh", Preferences.GetString("state"));
        }

        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData("truncated", "{\"BGM\": \"0\", \"co")]
    [InlineData("not an object", "[1]")]
    [InlineData("rubbish", "\u0007\u00ff\u0000{{")]
    [InlineData("a folder", null)]
    public void A_file_that_cannot_be_read_is_kept_beside_it_and_told_of_once(string damage, string? text)
    {
        // A folder in the file's place makes reading fail in a different way from bad content.
        if (text is null)
            Directory.CreateDirectory(FilePath);
        else
            File.WriteAllText(FilePath, text);

        // This first read meets the damage and falls back to the given default.
        Assert.Equal(7, Preferences.GetInt("count", 7));
        Assert.Equal(SaveTroubleKind.Unreadable, Assert.Single(SaveTrouble.Take()).Kind);
        Assert.Single(_host.Errors);
        Preferences.Set("count", 8);
        Preferences.Flush();
        _host.Restart();

        Assert.Equal(8, Preferences.GetInt("count"));
        Assert.True(
            text is null ? Directory.Exists(FilePath + ".damaged") : File.ReadAllText(FilePath + ".damaged") == text, damage);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_told_of_once_and_written_once_it_can_be()
    {
        Preferences.Set("count", 1);
        Preferences.Flush();
        // A folder at this path blocks the saves, and preferences.json keeps its last good
        // content, "1".
        Directory.CreateDirectory(FilePath + ".new");
        for (var count = 2; count <= 4; count++)
        {
            Preferences.Set("count", count);
            Preferences.Flush();
        }

        Assert.Contains("\"1\"", File.ReadAllText(FilePath));
        // Three flushes failed, yet one report is waiting.
        Assert.Equal(SaveTroubleKind.NotSaved, Assert.Single(SaveTrouble.Take()).Kind);
        Directory.Delete(FilePath + ".new");
        // Nothing is set or saved after the folder is gone, so the 4 must be retried by the
        // running frames alone.
        _host.Run(1.1f);
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(FilePath).Contains('4'), TimeSpan.FromSeconds(30)));
        Preferences.Flush(); // Waits for the writer to finish.
        Assert.False(SaveTrouble.IsFailing(FilePath));
    }
}
