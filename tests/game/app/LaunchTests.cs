/*
 * Runs the real launch on a headless host and checks the title, its messages and its popups. The
 * constructor starts the launch, and each test then takes one of two ways: it steps the host until
 * the main page is up, or it sends launch events by hand and looks at how the title answers. Tests
 * that need the title to stand still while time passes first call HoldTheLaunch.
 */
namespace Game.Tests.App;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the host and the phone both exist
    /// when Boot.Start is called.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RecordingPhone phone = new();

    public LaunchTests() => Boot.Start();

    /// <summary>
    /// Runs after each test. The phone is connected statically, so it has to be let go here or it
    /// would still be connected in the next test.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        ZRNative_Android.Connect(null);
    }

    [Fact]
    public void The_game_gets_from_its_title_to_the_main_page()
    {
        Assert.True(ArrivesAtTheMainPage(), string.Join('\n', host.Errors));
        Assert.Null(phone.BoxMessage);
        Assert.Null(World.Find<EngineGameLauncher>());
        Assert.DoesNotContain(host.Lines, line => line.Level == LogLevel.Exception);
    }

    [Fact]
    public void The_title_lets_go_of_its_own_pictures_once_the_game_has_taken_over()
    {
        // Fetched before the launch moves on, so that these are the title's own objects, whose end
        // can be observed. Asking for the name again afterwards gives a usable picture once more.
        var (counter, parcel) = (Sprites.Get("Launch_Counter"), Sprites.Get("Launch_Parcel"));
        Assert.True(ArrivesAtTheMainPage(), string.Join('\n', host.Errors));

        // A popup of the launch may still come up, with its picture; the title's are read anew if anything asks.
        Assert.Equal((true, false), (counter.IsDestroyed, parcel.IsDestroyed));
        Assert.False(Sprites.Get("Launch_Counter").IsDestroyed);
    }

    [Fact]
    public void Only_the_second_step_moves_the_bar()
    {
        var launcher = World.Find<EngineGameLauncher>()!;
        Panlore.Interface.SendEvent(new LaunchEvents.ProgressEvent(LaunchEvents.Step.Start, 0.25f));
        Panlore.Interface.SendEvent(new LaunchEvents.ProgressEvent(LaunchEvents.Step.Awake, 1));

        // The Awake event came last and with full progress, so the bar would be full had it
        // counted; it stays at the 0.25 of the Start event.
        var quarter = launcher.progressBarRectTrans.Width / 4;
        Assert.Equal(quarter, launcher.progressRectMask.Rect.Width, precision: 1);
        Assert.Equal(quarter, launcher.progressLocationRectTrans.AnchoredPosition.X, precision: 1);
    }

    [Theory]
    [InlineData(EErrorCode.NetProblem, "Network error")]
    [InlineData(EErrorCode.DiskFull, "not enough space")]
    [InlineData(EErrorCode.FileCorrupt, "damaged")]
    [InlineData(EErrorCode.AOTMetaDataLoadFailed, "damaged")]
    [InlineData(EErrorCode.HotUpdateAssemblyLoadFailed, "damaged")]
    [InlineData(EErrorCode.FileLost, "damaged")]
    [InlineData(EErrorCode.Unknown, "damaged")]
    public void Every_failure_is_explained_and_only_a_network_failure_is_retried(EErrorCode code, string message)
    {
        var retried = false;
        Panlore.Interface.SendEvent(new LaunchEvents.FailedEvent(code, () => retried = true));
        Assert.Contains(message, phone.BoxMessage);

        phone.ConfirmBox();
        // Confirming the box does exactly one of two things: a network failure calls the retry and
        // the game stays open, any other code quits without a retry.
        Assert.Equal((code == EErrorCode.NetProblem, code != EErrorCode.NetProblem), (retried, FrameLoop.IsQuitRequested));
    }

    [Fact]
    public void An_update_that_is_put_off_continues_the_launch_once_however_often_it_is_tapped()
    {
        HoldTheLaunch();
        var continued = 0;
        Panlore.Interface.SendEvent(new LaunchEvents.OptionalUpdateEvent(() => continued++, ""));
        host.Run(0.5f);
        Tap("View/Play");
        Tap("View/Close");
        // Neither tap continues the launch at once; that happens only as further frames run, and
        // then once for both taps.
        Assert.Equal(0, continued);

        host.Run(1);
        Assert.Equal(1, continued);
        Assert.Null(World.Find("View"));
    }

    [Theory]
    [InlineData("GOOGLE_PLAY", 1)]
    [InlineData("direct", 0)]
    public void A_forced_update_leads_to_the_store_or_out_of_the_game(string channel, int pagesOpened)
    {
        HoldTheLaunch();
        phone.Answers[ZRNativeAction._ACTION_RETSTR_GET_KORVEL_CHANNEL_NAME] = channel;
        Panlore.Interface.SendEvent(new LaunchEvents.ForceUpdateEvent(""));
        host.Run(0.5f);
        Tap("View/Update");
        host.Run(0.5f);
        // Update opens one page on the store channel and none on the direct one, and in both cases
        // the game keeps running until Close is tapped.
        Assert.Equal(pagesOpened, phone.Sent.Count(call => call.Action == ZRNativeAction.ACTION_VOID_OPENURL));
        Assert.False(FrameLoop.IsQuitRequested);

        Tap("View/Close");
        host.Run(0.5f);
        Assert.True(FrameLoop.IsQuitRequested);
    }

    [Fact]
    public void A_minor_is_stopped_after_an_hour_of_real_time()
    {
        HoldTheLaunch();
        new Node().Add(new AntiAdditionTip { isUnderAgePlaying = true });
        // With game time stopped, only the host's real clock can bring the stop about.
        Clock.Scale = 0;
        host.Step();
        // One second short of the hour, so nothing may show yet; the two seconds run below carry
        // it past 3600.
        host.Time.Advance(TimeSpan.FromSeconds(3599));
        host.Step();
        Assert.Null(World.Find("View"));

        host.Run(2);
        Tap("View/Close");
        Assert.True(FrameLoop.IsQuitRequested);
    }

    /// <summary>
    /// Disabling the launcher keeps it from going on with the launch while a test runs frames for
    /// its popup.
    /// </summary>
    private static void HoldTheLaunch() => World.Find<EngineGameLauncher>()!.Enabled = false;

    /// <summary>
    /// Taps the screen position of the rect's local zero point instead of calling a handler.
    /// </summary>
    private void Tap(string path) => host.Tap(UiRect.Of(World.Find(path)!).ToScreen(Vec2.Zero));

    /// <summary>
    /// The condition itself drives the game, one frame per check. The limit is 60 seconds of real
    /// time, not game time; after that the result is false and the callers show the host's errors.
    /// </summary>
    private bool ArrivesAtTheMainPage() => SpinWait.SpinUntil(() =>
    {
        host.Step();
        return Panlore.Interface.Find<LoadSceneSystem>() is { CurrentSceneId: PageNumber.P001, IsLoading: false };
    }, TimeSpan.FromSeconds(60));
}
