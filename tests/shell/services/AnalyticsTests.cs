/*
 * Runs the analytics client against a local server and follows events from Track through files on
 * disk to signed batches at the collector. Launch stands for an app start: it restarts the host,
 * connects a new phone, points the settings at the server and runs a new client, while preferences
 * and saved files carry over. Play then advances game time step by step, and Received unpacks the
 * events that the collector has recorded. Each test must launch before it plays, since container,
 * client and phone are null until then.
 */
using System.Text.Json.Nodes;
using Server;
using Server.Endpoints;
using static KORVEL.BrasslogEvent.EnumEventPriority;

namespace Shell.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StandInServer server = new();
    private readonly CollectorEndpoint collector;
    private Container container = null!;
    private BrasslogSystem client = null!;
    private RecordingPhone phone = null!;

    public AnalyticsTests()
    {
        collector = server.Get<CollectorEndpoint>();
        // Must equal the appKey that Launch puts in the settings, or IsSigned would fail for the
        // deliveries.
        collector.AppKey = "key";
    }

    private static string Folder => Path.Combine(Device.DataFolder, "BLSaveData");
    /// <summary>
    /// GetFiles throws if the folder is missing, which is why the test without an id asks
    /// Directory.Exists instead.
    /// </summary>
    private static string[] Files => Directory.GetFiles(Folder, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Lists events per delivery, so one that is sent twice appears twice; the tests rely on this
    /// to notice duplicates.
    /// </summary>
    private List<JsonNode> Received =>
        [.. collector.Batches.SelectMany(batch => JsonNode.Parse(batch.Text)!["$events"]!.AsArray()).OfType<JsonNode>()];

    public void Dispose()
    {
        container.Reset();
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Without_an_id_and_a_key_nothing_is_kept_or_sent()
    {
        Launch(settings => settings.appID = settings.appKey = "");
        client.Track(new Probe(High));
        client.TrackEventImmediately(new Probe(High));
        Play(5);

        Assert.Empty(server.Requests);
        Assert.False(Directory.Exists(Folder));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Batches_outlast_an_outage_and_a_restart_and_arrive_signed_once()
    {
        // Aborting each connection leaves the client without any answer, so what it has tracked
        // must stay on disk.
        server.Intercept = context =>
        {
            context.Abort();
            return Task.CompletedTask;
        };
        Launch();
        for (var i = 0; i < 120; i++) client.Track(new Probe(Normal, i, "<猫 & +>"));
        Play(7);
        Assert.Equal(4, Files.Length);

        server.Intercept = null;
        Launch();
        Play(10);

        // The second launch adds a $login but no $install. It arrives ahead of the 120 older
        // probes, so these do not come strictly by age, though the probes keep their own order.
        Assert.Equal(["$install", "$login", "$login"], Received.Take(3).Select(Action));
        Assert.Equal(Enumerable.Range(0, 120).Select(i => $"{i}"), Received.Skip(3).Select(e => $"{e["v1"]}"));
        Assert.All(collector.Batches.Concat(collector.Activations), delivery => Assert.True(delivery.IsSigned));
        // The device name is escaped ("A%20B") while the version keeps its space, and "Android 14
        // b" has lost its leading "Android ".
        Assert.Equal(
            "app?id=uid&network=DESK&country=CN&deviceName=A%20B&osName=android&osVersion=14 b",
            collector.Activations.Single().Text);
        Assert.StartsWith(
            """{"$uid":"uid","$client":"Android","$timezone":"GMT+00:00","$events":[{"$action":"probe",""",
            collector.Batches.Last().Text);
        Assert.Contains("<猫 & +>", collector.Batches.Last().Text);
        Assert.Empty(Files);
    }

    /// <summary>
    /// An answer with a numeric errorCode settles the batch, even when the code is 7. An answer
    /// without a readable one keeps it for another try. A 404 drops a High batch but keeps a Normal
    /// one, and a 503 keeps a High one.
    /// </summary>
    [Theory]
    [InlineData(High, 200, """{"errorCode":7}""", false)]
    [InlineData(High, 200, "{}", true)]
    [InlineData(High, 200, "[0]", true)]
    [InlineData(High, 200, """{"errorCode":"no"}""", true)]
    [InlineData(High, 404, "", false)]
    [InlineData(High, 503, "", true)]
    [InlineData(Normal, 404, "", true)]
    public void The_answer_decides_whether_a_batch_is_kept(
        BrasslogEvent.EnumEventPriority priority, int status, string answer, bool kept)
    {
        LaunchAndSettle();
        (collector.Status, collector.Answer) = (status, answer);
        client.Track(new Probe(priority));
        Play(8);

        Assert.Equal(kept ? 1 : 0, Files.Length);
        // A kept batch must also have been posted again within the 8 seconds, and the next line
        // requires each repeat to equal the first.
        Assert.Equal(kept, collector.Batches.Count > 1);
        Assert.Single(collector.Batches.Distinct());
    }

    [Theory]
    [InlineData(7050, "0")]
    [InlineData(112, "0000-0000")]
    public void Nothing_is_posted_without_a_ready_phone_and_a_valid_id(int question, string answer)
    {
        // Launch assigns the new phone before it calls this lambda, so the answer changes on the
        // phone that the new client will ask.
        Launch(_ => phone.Answers[question] = answer);
        Play(4);
        Assert.Empty(collector.Batches);

        // "1" serves both rows: it means ready for question 7050 and is a valid id for question
        // 112.
        phone.Answers[question] = "1";
        Play(4);
        Assert.Equal(["$install", "$login"], Received.Select(Action));
    }

    [Fact]
    public void Nothing_is_posted_until_the_region_check_has_passed()
    {
        Launch(settings => settings.checkMainlandIp = true);
        Play(3);
        Assert.Empty(collector.Batches);

        container.SendCommand(new CheckMainlandIP4GooglePlayCommand(mainlandForceQuitGame: false));
        Play(4);
        Assert.NotEmpty(collector.Batches);
    }

    [Fact]
    public void A_post_that_hangs_is_given_up_and_its_batch_sent_again()
    {
        LaunchAndSettle();
        var arrived = new TaskCompletionSource();
        // TrySetResult is true only for the first request, which then hangs until the client drops
        // it; for later ones it is false, and null lets the server answer as usual.
        server.Intercept = context => arrived.TrySetResult() ? Task.Delay(Timeout.Infinite, context.RequestAborted) : null;
        client.Track(new Probe(High));
        // Run is used here because Play holds game time still while a request is under way, so the
        // client's timeout would not be reached.
        host.Run(2);
        // The request travels in real time, so wait for it to arrive before game time is spent on
        // the timeout.
        SpinWait.SpinUntil(() => arrived.Task.IsCompleted, TimeSpan.FromSeconds(10));

        host.Run(BrasslogSettings.Instance.timeOut);
        Play(3);
        Assert.Equal(["probe"], Received.Select(Action));
    }

    [Fact]
    public void An_event_that_cannot_be_written_is_dropped_and_the_rest_go_on()
    {
        LaunchAndSettle();
        // A null and a bare object cannot be written and cost one error line each; the 5 tracked
        // after them must still arrive.
        foreach (var value in (object?[])[null, new object(), 5]) client.Track(new Probe(Normal) { Props = { ["x"] = value } });
        Play(3);

        Assert.Equal("5", $"{Received.Single()["$props"]!["x"]}");
        Assert.Equal(2, host.Errors.Count(line => line.Contains("Dropped")));
    }

    [Fact]
    public void Old_and_damaged_files_are_deleted_unsent_and_the_others_sort_as_text()
    {
        host.Time.Now = DateTimeOffset.UtcNow.Date.AddHours(12);
        // The first launch creates the folder that the files below are written into; the second
        // one finds them there.
        Launch();
        // "3" is 8 days old and "11" lacks its last 9 bytes, so both are deleted unsent. "2", at 6
        // days, is still sent, but after "10", because names are compared as text.
        foreach (var (name, days) in ((string, int)[])[("2", 6), ("10", 0), ("3", 8), ("11", 0)])
        {
            var path = Path.Combine(Folder, "NormalPriority", name);
            var bytes = new BrasslogMessage { Events = { new Probe(Normal, name) } }.ToBytes();
            File.WriteAllBytes(path, name == "11" ? bytes[..^9] : bytes);
            File.SetLastWriteTimeUtc(path, Clock.UtcNow.AddDays(-days));
        }

        Launch();
        Play(8);
        Assert.Equal(["10", "2"], Received.Where(e => Action(e) == "probe").Select(e => $"{e["v1"]}"));
        Assert.Empty(Files);
    }

    [Fact]
    public void A_full_disk_is_reported_at_once_and_loses_nothing()
    {
        LaunchAndSettle();
        // With no free space the probe cannot be saved. The client posts an archiveException
        // instead and holds the probe until there is room again.
        Device.PretendedFreeBytes = 0;
        client.Track(new Probe(Normal));
        Play(2.5f);
        // Distinct, because the exception may be reported more than once while the disk stays
        // full.
        Assert.Equal("archiveException", Received.Select(Action).Distinct().Single());

        Device.PretendedFreeBytes = null;
        Play(5);
        Assert.Single(Received, e => Action(e) == "probe");
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(90, 2)]
    public void A_pause_arrives_twice_and_only_a_long_one_begins_a_new_session(int secondsAway, int sessionIndex)
    {
        LaunchAndSettle();
        container.SendEvent(new ApplicationPauseEvent(true));
        // No step has run since the pause event, so the file must have been written while the
        // event was handled; a paused app may not get another step.
        Assert.Single(Files);
        host.Time.Advance(TimeSpan.FromSeconds(secondsAway));
        container.SendEvent(new ApplicationPauseEvent(false));
        Play(4);

        // Both rows give the same five events and differ only in the session index: 30 seconds
        // away keeps session 1, 90 seconds starts session 2. Sorting removes any dependence on the
        // order of arrival.
        Assert.Equal(
            ["$login", "$session", "$session", "background", "background"],
            Received.Select(Action).Order(StringComparer.Ordinal));
        Assert.Equal(sessionIndex, Preferences.GetInt("SessionIndex"));
    }

    [Fact]
    public void Midnight_closes_one_session_and_opens_the_next()
    {
        LaunchAndSettle();
        // Two and a half seconds before midnight, so the 5 seconds played next cross it about
        // halfway.
        host.Time.Now = new DateTimeOffset(2025, 6, 2, 23, 59, 57, 500, TimeSpan.Zero);
        Play(5);

        Assert.Equal(["background", "$session", "$login"], Received.Select(Action));
        Assert.Equal(2, Preferences.GetInt("SessionIndex"));
    }

    [Fact]
    public void Sequence_numbers_wrap_round()
    {
        Launch();
        Preferences.Set("BrasslogSeq", 999_999);
        // The stored number is used as it is, and the one after 999,999 is 1, not 0.
        Assert.Equal([999_999, 1], new[] { new Probe(Normal), new Probe(Normal) }.Select(e => e.Properties["$seq"]));
    }

    private static string Action(JsonNode e) => $"{e["$action"]}";

    private void Launch(Action<BrasslogSettings>? adjust = null)
    {
        host.Restart();
        phone = new RecordingPhone
        {
            Answers = { [7050] = "1", [112] = "uid", [126] = "DESK", [107] = "A B", [106] = "Android 14 b" },
        };
        var settings = BrasslogSettings.Instance;
        (settings.appID, settings.appKey, settings.checkMainlandIp) = ("app", "key", false);
        settings.brasslogUrlPrefix = server.Url + CollectorEndpoint.TrackPath;
        settings.domesticActiveUrl = server.Url + CollectorEndpoint.ActivationPath;
        // Runs after the defaults, so that a test can override them, and before the client exists,
        // so that the client starts with the changed values.
        adjust?.Invoke(settings);

        container = new Container();
        container.GetSystem<BehaviourSystem>();
        client = container.GetSystem<BrasslogSystem>();
        client.Run();
    }

    /// <summary>
    /// Delivers the events of the launch itself and then forgets them, so that a test sees only
    /// what it causes.
    /// </summary>
    private void LaunchAndSettle()
    {
        Launch();
        Play(3);
        collector.Batches.Clear();
    }

    // Game time stands still while a request is under way, so the outcome does not depend on the machine's speed.
    private void Play(float seconds)
    {
        for (var step = 0; step < seconds * Clock.StepsPerSecond; step++)
        {
            host.Step();
            HeadlessHost.WaitForRequests();
        }
    }

    /// <summary>
    /// The arguments become v1, v2 and so on, which is how the tests tell one probe from another.
    /// </summary>
    private sealed class Probe(BrasslogEvent.EnumEventPriority priority, params object?[] args)
        : BrasslogEvent("probe", priority, args);
}
