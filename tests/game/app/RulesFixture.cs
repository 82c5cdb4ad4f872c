namespace Game.Tests.App;

/// <summary>The game's systems and models on the real tables, without the launch and without a scene.</summary>
public abstract class RulesFixture : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly RecordingPhone phone = new();

    protected RulesFixture() => Open();

    protected static IArchitecture Rules => PanlorePatch.Interface;

    protected static UserEntry User => Rules.GetModel<UserModel>().Repository;

    public void Dispose()
    {
        host.Dispose();
        ZRNative_Android.Connect(null);
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the window and opens the game again after a while.</summary>
    protected void Reopen(TimeSpan after = default)
    {
        FrameLoop.Quit();
        host.Time.Advance(after);
        host.Restart();
        Open();
    }

    /// <summary>Collects the events of a type from now on.</summary>
    protected static List<T> Watch<T>()
    {
        List<T> seen = [];
        Rules.RegisterEvent<T>(seen.Add);
        return seen;
    }

    private void Open()
    {
        ZRNative_Android.Connect(phone);
        PackedContent.Open();
        _ = (Panlore.Interface, Rules);
        Assert.True(host.RunUntil(() => PanlorePatch.isReady, seconds: 1), string.Join('\n', host.Errors));
    }
}
