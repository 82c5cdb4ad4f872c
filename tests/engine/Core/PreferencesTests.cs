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
    [InlineData("{\"count\": ")]
    [InlineData("[1]")]
    public void A_damaged_file_is_reported_and_gives_the_defaults(string text)
    {
        File.WriteAllText(FilePath, text);

        Assert.Equal(7, Preferences.GetInt("count", 7));
        Assert.Single(_host.Errors);
    }
}
