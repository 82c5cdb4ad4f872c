/*
 * Checks the reachability probe, the region check and the server clock against a local HTTP server
 * and a stepped host. The constructor points the settings at that server before a test runs.
 * Routines start on the BehaviourSystem and advance only while the host steps, whereas the answers
 * arrive over real sockets, so the tests pump frames through StepUntil until a routine is done.
 * Server endpoints, Intercept and the recording phone decide what the code under test gets to
 * hear.
 */
using System.Collections;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using KORVEL.Time;
using Microsoft.AspNetCore.Http;
using Server;
using Server.Endpoints;
using GameClock = KORVEL.Time.DateTime;

namespace Shell.Tests.Assets;

public sealed class NetworkAndTimeTests : IDisposable
{
    private const int ChannelAction = 126, MessageBoxAction = 7;

    private readonly HeadlessHost host = new();
    private readonly StandInServer server = new();
    private readonly Container app = new();

    /// <summary>
    /// Field initialisers run before this body, so the server already has its address here.
    /// </summary>
    public NetworkAndTimeTests() => AddressableSettings.Instance = new()
    {
        testConnectionUrl = server.Url + ProbeEndpoint.Path,
        mainlandIPCheckUrl = server.Url + RegionEndpoint.Path,
        timeUrl2 = server.Url + TimeEndpoint.Path,
    };

    private NetworkSystem Network => app.GetSystem<NetworkSystem>();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Even a 500 proves that a server answered; 599 is treated as no connection.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(500, true)]
    [InlineData(599, false)]
    public void Callers_share_one_probe_and_any_real_status_means_reachable(int status, bool reachable)
    {
        // The answer is held back until both callers have asked, so the second always finds the probe running.
        var release = new TaskCompletionSource();
        server.Intercept = async context =>
        {
            await release.Task;
            context.Response.StatusCode = status;
        };
        var heard = new List<string>();
        app.RegisterEvent<CheckNetworkAvailableStartEvent>(_ => heard.Add("start"));
        app.RegisterEvent<CheckNetworkAvailableEndEvent>(e => heard.Add($"end {e.isNetworkAvailable}"));
        var first = Start(Network.CheckIsNetworkAvailable(answer => heard.Add($"first {answer}")));
        var second = Start(Network.CheckIsNetworkAvailable(answer => heard.Add($"second {answer}")));
        release.SetResult();
        StepUntil(() => first.IsDone && second.IsDone);

        // One start and one end event serve both callers, and the callbacks follow the end event
        // in the order of asking.
        Assert.Equal(["start", $"end {reachable}", $"first {reachable}", $"second {reachable}"], heard);
        Assert.Equal("HEAD", Assert.Single(server.Requests).Method);
    }

    /// <summary>
    /// A channel other than GOOGLE_PLAY passes without a request, even from the mainland.
    /// </summary>
    [Theory]
    [InlineData("OTHER", true, MainlandIPCheckStatus.Pass, 0)]
    [InlineData("GOOGLE_PLAY", false, MainlandIPCheckStatus.Pass, 1)]
    [InlineData("GOOGLE_PLAY", true, MainlandIPCheckStatus.NotPass, 1)]
    public void Only_one_store_asks_for_the_region(string channel, bool inMainland, MainlandIPCheckStatus status, int requests)
    {
        new RecordingPhone().Answers[ChannelAction] = channel;
        server.Get<RegionEndpoint>().InMainland = inMainland;
        app.SendCommand(new CheckMainlandIP4GooglePlayCommand(mainlandForceQuitGame: true));
        // The second command must not cause a second request; the expected count stays at one.
        app.SendCommand(new CheckMainlandIP4GooglePlayCommand(mainlandForceQuitGame: true));
        StepUntil(() => Network.mainlandIPCheckStatus != MainlandIPCheckStatus.Checking);
        // The message box is answered in each case, yet a quit may be requested only where the
        // status is NotPass.
        RecordingPhone.Reply(MessageBoxAction, tag: -1);

        Assert.Equal((status, requests), (Network.mainlandIPCheckStatus, server.Requests.Count));
        Assert.Equal(status == MainlandIPCheckStatus.NotPass, FrameLoop.IsQuitRequested);
    }

    [Fact]
    public void A_failed_region_check_is_repeated_after_ever_longer_pauses()
    {
        new RecordingPhone().Answers[ChannelAction] = "GOOGLE_PLAY";
        // An empty address makes the check fail without the server.
        Constants.Setting.mainlandIPCheckUrl = "";
        app.SendCommand(new CheckMainlandIP4GooglePlayCommand(mainlandForceQuitGame: false));
        // The attempts fall at 0, 60 and 180 s, so the pauses are 60 and then 120 s; the 200 s
        // allowed per attempt cover both.
        foreach (var (times, seconds) in new[] { (1, 0), (2, 60), (3, 180) })
        {
            host.RunUntil(() => Network.mainlandIPCheckTimes == times, seconds: 200);
            Assert.Equal(seconds, Clock.Time, 0.5f);
        }
    }

    [Fact]
    public void The_servers_time_is_carried_on_by_real_time_and_the_debug_offset_ends_with_the_run()
    {
        var told = System.DateTime.UnixEpoch.AddSeconds(1_700_000_000);
        server.Get<TimeEndpoint>().UtcNow = told;
        (GameClock.EnableCheatTime, GameClock.TimeTickOffset) = (true, TimeSpan.TicksPerDay);
        Assert.Equal(Clock.LocalNow.AddDays(1), GameClock.Now);

        host.Run(2);
        GameClock.InitLoader();
        StepUntil(() => ServerTime.IsFetchedServerTime);
        // With game time frozen, only real time can carry the clock on.
        Clock.Scale = 0;
        host.Run(5);
        // The 2 s that ran before the fetch are taken off. A surviving debug offset would put the
        // result 86,400 s too far ahead.
        Assert.Equal(1_700_000_000 + Clock.RealTime - 2, GameClock.NowTotalSeconds, 0.01);
    }

    /// <summary>
    /// "soon" is no number; the others parse as floating-point values, but 1e18 seconds lie far
    /// beyond the year 9999 and NaN is no moment at all.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("1e18")]
    [InlineData("-1e18")]
    [InlineData("NaN")]
    public void An_answer_that_is_no_date_leaves_the_devices_clock(string body)
    {
        server.Intercept = context => context.Response.WriteAsync(body);
        Run(ServerTime.FetchNow());
        Assert.Equal(
            (false, false, Clock.UtcNow), (ServerTime.IsFetchedServerTime, ServerTime.isCACertificateError, GameClock.UtcNow));
        Assert.Equal(["[Time]TIME_SYNC_FAILED"], host.Errors);
    }

    [Fact]
    public void A_certificate_that_does_not_hold_is_noted_for_the_clock_warning()
    {
        using var key = ECDsa.Create();
        // Valid for a single day in 1970 and signed by itself, so a client that checks
        // certificates must reject it.
        using var expired = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddDays(1));
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports for the
        // address below.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The task is dropped on purpose: the handshake is expected to fail, and its exception
        // must not reach the test.
        _ = Task.Run(() => new SslStream(listener.AcceptTcpClient().GetStream()).AuthenticateAsServer(expired));
        Constants.Setting.timeUrl2 = $"https://{listener.LocalEndpoint}/tm";

        Run(ServerTime.FetchNow());
        Assert.True(ServerTime.isCACertificateError);
    }

    private Routine Start(IEnumerator routine) => app.GetSystem<BehaviourSystem>().StartRoutine(routine);

    private void Run(IEnumerator routine)
    {
        var running = Start(routine);
        StepUntil(() => running.IsDone);
    }

    /// <summary>
    /// Sockets answer in real time, so this keeps stepping the host in short runs for up to 30 s of
    /// wall time. SpinUntil returns false on a timeout, and the assertion turns that into a
    /// failure.
    /// </summary>
    private void StepUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => host.RunUntil(condition, Clock.StepLength), 30_000));
}
