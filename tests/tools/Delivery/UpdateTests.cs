/*
 * Checks launches against a real server: what is downloaded, how signatures and manifests are
 * judged, and how the app gets over failing requests. The usual path is to change content, Publish
 * it, and Launch in a server mode; Server.Requests then tells what was asked for. Misbehave puts a
 * faulty answer in front of the server for chosen paths, and setting Server.Intercept to null
 * restores normal service. After a failure GoOn holds the retry, and Ending(GoOn) runs it in the
 * same app, so these steps must follow the failed launch directly.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Server.Endpoints;

namespace Tools.Tests.Delivery;

public sealed class UpdateTests : LaunchFixture
{
    /// <summary>
    /// The numbers 0 to 7999 with spaces make 38,889 characters. The text must be long and varied
    /// enough for its bundle to exceed the 8192 bytes that some tests send first.
    /// </summary>
    private static readonly string NewMenu = string.Join(' ', Enumerable.Range(0, 8000));

    [Fact]
    public void A_newer_version_downloads_only_what_changed_and_shows_its_picture_and_runs_its_code()
    {
        const string sheet = "Contents/Common/Food.svg";
        Studio.Write(sheet, Apple("#00FF00"));
        Studio.Install();
        Assert.Equal("ok", Launch(EMode.PrivateServer));
        // The baseline shows the packaged picture and code, so the later values can only come from
        // the update.
        Assert.Equal((Color.Hex("#00FF00"), "old code"), (AppleColour(), Text(Studio.Motto)));

        Studio.Write(sheet, Apple("#FF0000"));
        Studio.Write(Studio.Score, "second tune");
        Studio.ShipCode("new code", Studio.Key);
        var version = Studio.Publish();

        // The second launch finds everything on the device.
        for (var launch = 0; launch < 2; launch++)
        {
            Assert.Equal("ok", Launch(EMode.PrivateServer));
            Assert.Equal(
                (Color.Hex("#FF0000"), "new code", "second tune"), (AppleColour(), Text(Studio.Motto), Text(Studio.Score)));
            Assert.Equal(version, AddressableHelper.GetLastValidResourceVersion());
            // The request list covers both launches. It must be the same after the second one,
            // which proves that nothing was fetched twice; the unchanged groups never appear in
            // it.
            Assert.Equal(["[patchassemblies]", "audio", "common", "groups.zip"],
                Downloads.Select(request => Path.GetFileName(request.Path).Split('_')[0]).Order(StringComparer.Ordinal));
        }

        Assert.Empty(Host.Errors);

        static string Apple(string colour) => $"""<svg><g id="Apple"><circle r="20" fill="{colour}"/></g></svg>""";

        // The middle of the picture lies inside the circle, away from its smoothed edge, so the
        // pixel has the plain fill colour.
        static Color AppleColour() => Sprites.Get("Apple").Texture is var picture
            ? picture.GetPixel(picture.Width / 2, picture.Height / 2)
            : default;
    }

    [Theory]
    [InlineData("another key")]
    [InlineData("no key in the settings")]
    [InlineData("altered")]
    [InlineData("unsigned")]
    public void Code_without_a_valid_signature_is_never_loaded(string fault)
    {
        using var stranger = RSA.Create(2048);
        Studio.ShipCode("foreign code", fault == "another key" ? stranger : Studio.Key);
        // "altered" appends one byte to the first entry and keeps the second as it was; "unsigned"
        // drops the second. Rewrite makes the CRC and size fit again, so only the signature can
        // give the change away.
        Studio.Publish(manifest => fault switch
        {
            "altered" =>
                Rewrite(manifest, entries => [new(entries[0].Path, RawAsset.Kind, [.. entries[0].Read(), 0]), entries[1]]),
            "unsigned" => Rewrite(manifest, entries => [entries[0]]),
            _ => manifest.ToBytes(),
        });
        // Boot writes the public key into the settings, so a case that changes the key must do so
        // after it and before Begin.
        Boot(EMode.PrivateServer);
        if (fault == "no key in the settings")
            Constants.Setting.codePublicKey = "";

        Assert.Equal("PatchUpdateDataLoadFailed", Ending(Begin));
        // The motto must still be made by Studio's own method, which shows that the refused
        // assembly registered nothing.
        Assert.Equal(typeof(Studio), Blueprints.Find(Studio.Motto)!.Method.DeclaringType);
    }

    [Fact]
    public void Signed_bytes_that_are_no_assembly_fail_the_launch()
    {
        Studio.ShipCode("", Studio.Key);
        // ShipCode sets the path and the signing key, then the file is overwritten before packing.
        // The signature therefore fits the rubbish, and the launch fails one stage later than with
        // a bad signature, hence the other code.
        File.WriteAllText(Studio.Options.GameAssembly, "not code");
        Studio.Publish();
        Assert.Equal("PatchToAssemblyFailed", Launch(EMode.PrivateServer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_download_fails_keeps_its_partial_file_and_is_completed_by_the_retry(bool serverIgnoresRange)
    {
        var bundle = PublishNewMenu();
        // The answer ends normally after 8192 bytes and promises no length, so the shortfall shows
        // only against the size the app expects.
        Misbehave(context => context.Response.Body.WriteAsync(bundle.AsMemory(0, 8192)).AsTask());
        Assert.Equal("NetProblem", Launch(EMode.PrivateServer));
        Assert.Equal(bundle[..8192], File.ReadAllBytes(Assert.Single(Directory.GetFiles(LocalFolder, "*.zr"))));

        // Null lets the server answer as usual and honour the range. Otherwise the whole bundle
        // comes back although only the rest was asked for, and the app must start over instead of
        // appending it to the partial file.
        Misbehave(context => serverIgnoresRange ? context.Response.Body.WriteAsync(bundle).AsTask() : null);
        Assert.Equal("ok", Ending(GoOn));
        // The range begins at the length of the partial file: 8192 bytes are there, so byte 8192,
        // counted from zero, is the next.
        Assert.Equal(("bytes=8192-", NewMenu), (Downloads.Last().Range, Text(Studio.Menu)));
        Assert.Empty(Directory.GetFiles(LocalFolder, "*.zr"));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("too long")]
    [InlineData("promises more than it sends")]
    [InlineData("wrong range")]
    [InlineData("error status")]
    [InlineData("past the end")]
    [InlineData("hangs up")]
    public void A_server_that_misbehaves_is_a_network_problem_with_a_retry_that_works(string fault)
    {
        var bundle = PublishNewMenu();
        Misbehave(async context =>
        {
            var response = context.Response;
            // Cases not named here answer 200, so their fault lies in the body or the connection
            // and not in the status.
            response.StatusCode = fault switch { "wrong range" => 206, "error status" => 500, "past the end" => 416, _ => 200 };
            // The app has no partial file yet, so a part that begins at byte 100 can't be what it
            // needs, though header and body agree with each other.
            if (fault == "wrong range")
                response.Headers.ContentRange = $"bytes 100-{bundle.Length - 1}/{bundle.Length}";
            if (fault == "promises more than it sends")
                response.ContentLength = bundle.Length;
            if (fault == "hangs up")
                context.Abort();
            // "rubbish" has the right length and only wrong content, so a check of size alone
            // would let it through. Cases not listed send the first 5000 bytes.
            await response.Body.WriteAsync(fault switch
            {
                "rubbish" => new byte[bundle.Length],
                "too long" => [.. bundle, .. bundle],
                "wrong range" => bundle[100..],
                _ => bundle[..5000],
            });
        });
        Assert.Equal("NetProblem", Launch(EMode.PrivateServer));

        Server.Intercept = null;
        // The retry must work whatever the faulty answer left in the local folder.
        Assert.Equal("ok", Ending(GoOn));
        Assert.Equal(NewMenu, Text(Studio.Menu));
    }

    [Fact]
    public void A_stalled_download_times_out_and_the_retry_resumes_it()
    {
        var bundle = PublishNewMenu();
        Misbehave(async context =>
        {
            await context.Response.Body.WriteAsync(bundle.AsMemory(0, 8192));
            // Keeps the connection open without sending, until the client gives up and the request
            // is aborted.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        Boot(EMode.PrivateServer);
        Downloader? last = null;
        // Boot creates a new App, so handlers must be registered after it, and before Begin so as
        // not to miss an event. The last downloader started is the one for the menu.
        App.RegisterEvent<DownloadEvents.StartedEvent>(e => last = e.task.downloader);
        Begin();
        // Waits until the first bytes have really arrived; only then is the silence that follows a
        // stall and not a slow start.
        StepUntil(() => last?.downloadedByteCount == 8192);
        Assert.EndsWith("b/s", AddressableHelper.GetDownloadSpeed());

        // The server's time-out is Patience, 1000 game seconds, and the run allows three times
        // that. Ending clears the list before it calls the action, so the condition sees only this
        // ending.
        Assert.Equal("NetProblem", Ending(() => Host.RunUntil(() => Endings.Count > 0, seconds: 3 * Patience)));
        // The message separates a stall from other causes that also end in NetProblem.
        Assert.Equal(Constants.LONG_TIME_NO_DOWNLOADED_BYTE, last!.failedException?.Message);

        Server.Intercept = null;
        Assert.Equal("ok", Ending(GoOn));
        Assert.Equal(("bytes=8192-", NewMenu), (Downloads.Last().Range, Text(Studio.Menu)));
    }

    [Fact]
    public void A_dead_first_domain_falls_back_to_the_second()
    {
        PublishNewMenu();
        // The empty items between the commas must be skipped, and the first real address leads to
        // a port where nothing is expected to answer.
        Server.Get<ReleasesEndpoint>().Domains = $",http://127.0.0.1:1/,,{Server.Url}{ReleasesEndpoint.FilesPath},";
        Boot(EMode.PrivateServer);
        var tracked = new List<int>();
        AddressableHelper.track = (_, values) => tracked.Add((int)values[0]);

        Assert.Equal("ok", Ending(Begin));
        Assert.Equal(NewMenu, Text(Studio.Menu));
        // Pins the first value of each tracking call in order, so an added, dropped or reordered
        // call fails the test.
        Assert.Equal([5, 6, 1, 3, 1, 2, 7, 4, 1, 3, 1, 2], tracked);
    }

    [Fact]
    public void Only_a_few_downloads_run_at_once_and_one_failure_fails_them_all()
    {
        for (var i = 0; i < 6; i++)
            Studio.Write($"Extra{i}/File.txt", "more");
        Studio.Publish();
        var gate = new TaskCompletionSource();
        // All answers for the extra groups wait for the gate, so the downloads pile up and the
        // limit can be seen; after it opens they get 404.
        Misbehave(async context =>
        {
            await gate.Task;
            context.Response.StatusCode = 404;
        }, "/extra");
        Boot(EMode.PrivateServer);
        var (created, failed) = (0, new List<string>());
        App.RegisterEvent<DownloadEvents.CreateEvent>(e => created += e.task is AssetBundleRequest ? 1 : 0);
        // Six characters are the group's name, such as "extra0", without the rest of the file
        // name.
        App.RegisterEvent<DownloadEvents.FailedEvent>(e => failed.Add(e.task.fileName[..6]));
        Begin();
        StepUntil(() => created == 6);
        Host.Step(5);
        // Six requests exist but only four are running; the extra steps give a fifth the chance to
        // start wrongly.
        Assert.Equal(4, AddressableSystem.Instance.downloaderSystem.DownloadingTaskCount);

        Assert.Equal("NetProblem", Ending(gate.SetResult));
        // All six report failure, also the two that were still queued when the gate opened, yet
        // Ending accepts only one ending for the launch.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"extra{i}"), failed.Order());
        Server.Intercept = null;
        Assert.Equal("ok", Ending(GoOn));
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("for another app")]
    [InlineData("for another engine")]
    [InlineData("../escape_assets")]
    [InlineData("/tmp/escape_assets")]
    [InlineData("not a zip")]
    public void An_unusable_server_manifest_leaves_the_local_version_in_place(string fault)
    {
        Studio.Write(Studio.Greeting, "changed");
        // Each case spoils one thing. A name with a slash would lead out of the folder where
        // bundles are kept, and "cut off" takes 20 bytes from the end, while ^0 keeps them all.
        var version = Studio.Publish(manifest =>
        {
            manifest.appVersion += fault == "for another app" ? "1" : "";
            manifest.engineVersion += fault == "for another engine" ? "1" : "";
            if (fault.Contains('/'))
                manifest.ManifestTree!.manifests[0].name = fault;
            return manifest.ToBytes()[..^(fault == "cut off" ? 20 : 0)];
        });
        if (fault == "not a zip")
            File.WriteAllText(Studio.ReleaseFile(version, Constants.MAIN_MANIFEST_ZIP_NAME), "rubbish");

        Assert.Equal("ok", Launch(EMode.PrivateServer));
        // The only download is the manifest itself: it must be refused before any bundle is
        // requested.
        Assert.Single(Downloads);
        Assert.Equal(("hello", FirstVersion), (Text(Studio.Greeting), MainManifest.LoadFromPersistentData()?.resourceVersion));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{ "data": { "forceUpdate": "yes", "resourcesVersion": 5 } }""")]
    [InlineData("""{ "data": { "optionalUpdate": 2, "timeout": 0 } }""")]
    [InlineData("""{ "data": { "resourcesVersion": "9", "timeout": -5 } }""")]
    [InlineData("""{ "data": { "resourcesVersion": "9", "serverUrl": "no address" } }""")]
    public void An_answer_that_says_nothing_usable_changes_nothing(string body)
    {
        // Replaces the answer about updates. The cases hold text that is no JSON, wrong shapes and
        // types, and time-outs or addresses out of range.
        Misbehave(context => context.Response.WriteAsync(body), "/engine_up/");
        Assert.Equal("ok", Launch(EMode.PrivateServer));
        // A usable version beside an unusable value must not be taken over either, so both the
        // version and the time-out stay as they were.
        Assert.Equal((FirstVersion, Constants.DEFAULT_TIMEOUT), (LaunchSystem.Instance!.ResourceVersion, Constants.Timeout));
    }

    [Fact]
    public void An_offered_update_holds_the_launch_and_a_required_one_ends_it()
    {
        var update = Server.Get<AppUpdateEndpoint>();
        (update.Offered, update.Text) = (true, "100 coins");
        Assert.Equal("optional", Launch(EMode.PrivateServer));
        // The launch is only held: going on finishes the same launch without a restart.
        Assert.Equal("ok", Ending(GoOn));

        // Offered is still true, so this also shows that a required update goes before an offered
        // one.
        update.Required = true;
        Assert.Equal("forced 100 coins", Launch(EMode.PrivateServer));
    }

    [Theory]
    [InlineData(EMode.PrivateServer, false)]
    [InlineData(EMode.PublicServer, true)]
    public void The_requests_name_the_build_in_escaped_values(EMode mode, bool withDeviceId)
    {
        Launch(mode);
        var queries = Server.Requests.Where(request => request.Method == "GET").Select(request => request.Query).ToList();
        // Unescaped, "a&b c" would arrive as the channel "a" and a separate key "b c", so finding
        // it whole proves the escaping.
        Assert.All(queries, query => Assert.Equal(("a&b c", withDeviceId), (query["channel"], query.ContainsKey("deviceId"))));
        // The order of the requests counts: the first names the app's version, the second the
        // version of its resources.
        Assert.Equal((Device.AppVersion, "10"), (queries[0]["appVersionStr"], queries[0]["languageCode"]));
        Assert.Equal((FirstVersion, "Default"), (queries[1]["resourceVersion"], queries[1]["customId"]));
    }

    [Fact]
    public void A_scene_that_must_be_downloaded_asks_for_addresses_once_the_network_is_back()
    {
        Studio.Write(Studio.Grill, "new grill");
        Studio.Publish();
        // This launch learns of the new version but leaves the level's bundle on the server, since
        // a level is fetched only with its scene.
        Launch(EMode.PrivateServer);
        // Every path contains a slash, so all requests are cut off. The next launch must manage
        // with what is saved and never gets the download addresses.
        Misbehave(context => Task.Run(context.Abort), "/");
        Assert.Equal("ok", Launch(EMode.PrivateServer));
        Assert.Equal(EErrorCode.NetProblem, LoadScene("Level901"));

        (Server.Intercept, Constants.Timeout) = (null, Patience);
        // The app has not been launched again, so loading the scene must itself obtain the
        // addresses that the launch could not.
        Assert.Equal(EErrorCode.None, LoadScene("Level901"));
        Assert.Equal("new grill", Text(Studio.Grill));
    }

    [Fact]
    public void The_server_keeps_to_its_releases_folder()
    {
        // This is an absolute path, and Path.Combine drops its first part when the second is
        // absolute, so a server that merely joined the two would leave its folder.
        var outside = Path.Combine(Studio.Options.OutputFolder, BuiltInResources.FileName);
        using var request = WebRequest.Get(Server.Url + ReleasesEndpoint.FilesPath + outside).Send();
        StepUntil(() => request.IsDone);
        Assert.Equal(404, request.Status);
    }

    private byte[] PublishNewMenu()
    {
        Studio.Write(Studio.Menu, NewMenu);
        Studio.Publish();
        // These are the bytes the server will send, which lets tests cut them up and compare
        // partial files with them.
        return File.ReadAllBytes(FileOf(Studio.BundleFolder, "tabledatas_assets"));
    }

    /// <summary>
    /// A null result passes the request on to the server's normal handling. A later call replaces
    /// the earlier interceptor, so only one fault is active at a time.
    /// </summary>
    private void Misbehave(Func<HttpContext, Task?> answer, string where = "/tabledatas_") =>
        Server.Intercept = context => context.Request.Path.Value!.Contains(where) ? answer(context) : null;

    /// <summary>Changes the code's bundle as someone who controls the server could: with a CRC and size to match.</summary>
    private byte[] Rewrite(MainManifest manifest, Func<IReadOnlyList<BundleEntry>, BundleEntry[]> change)
    {
        var group = manifest.manifestMap["[patchassemblies]_assets"];
        var genuine = BundleFile.Read(Studio.ReleaseFile(manifest.resourceVersion, group.FileName))!;
        // Written under another name first, because the final name is known only once the CRC and
        // size are set.
        var forged = Studio.ReleaseFile(manifest.resourceVersion, "forged");
        (genuine with { Entries = change(genuine.Entries) }).Write(forged);
        (group.crc, group.size) = (BundleFile.CrcOf(forged), new FileInfo(forged).Length);
        // FileName is read again here on purpose: it changes with the new values. Move does not
        // overwrite, so under the old name it would collide with the genuine bundle.
        File.Move(forged, Studio.ReleaseFile(manifest.resourceVersion, group.FileName));
        return manifest.ToBytes();
    }
}
