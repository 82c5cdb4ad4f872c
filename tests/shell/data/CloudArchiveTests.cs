/*
 * Sends archives to a server run by the test, brings them back, and checks what a downloaded
 * archive may change. The constructor points the shared settings at this test's server and takes
 * key and IV from its endpoint, so both ends agree before the first transfer. Answers arrive while
 * the host steps: Note collects their codes, and AwaitAnswers steps until enough are in. The name
 * tests need no transfer and build their archives by hand.
 */
using Server;
using Server.Endpoints;
using Shell.Data;
using ZRLibraryEngineGameData;

namespace Shell.Tests.Data;

public sealed class CloudArchiveTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StandInServer server = new();
    private readonly TestArchive archive = new();
    private readonly List<ArchiveResponseCode> codes = [];

    public CloudArchiveTests()
    {
        var service = server.Get<ArchiveEndpoint>();
        (Settings.pw, Settings.iv) = (service.Key, service.Iv);
        (Settings.uploadUrl, Settings.downloadUrl) =
            (server.Url + ArchiveEndpoint.UploadPath, server.Url + ArchiveEndpoint.DownloadPath);
    }

    private static ArchiveDataSetting Settings => ArchiveDataSetting.Instance;

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_uploaded_archive_comes_back_into_the_same_models()
    {
        ArchiveData? downloaded = null;
        archive.RegisterEvent<ManagedModelDataFromServerEvent>(e => downloaded = e.data);
        archive.DownloadData("tabby", "direct", loginState: 1, timeout: 10, onFinished: Note);
        AwaitAnswers(1);
        // Five different words show that each model gets its own back.
        archive.Models.ForEach(model => model.Word = model.GetModelName());
        archive.UploadData("tabby", "direct", "kitchen-pc", loginState: 1, timeout: 10, onFinished: Note);
        AwaitAnswers(2);
        archive.SaveAll("wiped");
        archive.DownloadData("tabby", "direct", loginState: 1, timeout: 10, onFinished: Note);
        AwaitAnswers(3);

        Assert.Equal([ArchiveResponseCode.NotExistedArchive, ArchiveResponseCode.Succeed, ArchiveResponseCode.Succeed], codes);
        // A download only hands over the data; the models still read wiped until
        // DecomposeDataToMemory is called.
        Assert.Equal(("kitchen-pc", "wiped"), (downloaded!.device_id, archive.Words));
        Assert.True(archive.DecomposeDataToMemory(downloaded));
        Assert.Equal("AModel+BModel+CModel+DModel+EModel", archive.Words);
    }

    [Theory]
    [InlineData(500, ArchiveResponseCode.NetworkProblem, 3)]
    [InlineData(404, ArchiveResponseCode.NetworkProblem, 1)]
    [InlineData(200, ArchiveResponseCode.Failed, 1)]
    public void A_failed_transfer_is_retried_but_a_missing_page_or_an_unreadable_reply_is_not(
        int status, ArchiveResponseCode code, int attempts)
    {
        // Only the status is set and no body is written, so even the 200 reply cannot be read.
        server.Intercept = context => Task.FromResult(context.Response.StatusCode = status);
        archive.UploadData("tabby", "direct", "", loginState: 1, timeout: 10, retryMax: 2, onFinished: Note);
        // Each attempt reports its own code: with status 500 that is the first try and two
        // retries, three in all.
        AwaitAnswers(attempts);
        // Two more seconds give an unwanted further retry time to show up.
        host.Run(2);

        Assert.Equal(Enumerable.Repeat(code, attempts), codes);
        Assert.Equal(attempts, host.Lines.Count(line => line.Message.Contains("Send Request")));
    }

    [Fact]
    public void A_downloaded_name_reaches_only_the_model_of_exactly_that_name()
    {
        // Model is the ending of all five model names, and the last entry has an empty name, so a
        // loose match would reach more than BModel.
        Assert.True(archive.DecomposeDataToMemory(Zipped("Model.dat", "BModel.dat", ".dat")));
        Assert.Equal(["fresh", "sent", "fresh", "fresh", "fresh"], archive.Models.Select(model => model.Word));
    }

    [Fact]
    public void A_downloaded_name_cannot_lead_out_of_the_folder()
    {
        var sandbox = Path.Combine(Device.DataFolder, "sandbox");
        var folder = Path.Combine(sandbox, "into");
        var text = new ArchiveData { progress = $"||||||../out######x||||||{sandbox}/rooted######x||||||sub/text######x" };

        // The name into2 begins like the target folder into, so comparing path prefixes without a
        // separator would accept it. Refused names are skipped and the call still returns true.
        Assert.True(archive.DecomposeDataToFiles(Zipped("../into2/out", "zipped"), folder));
        Assert.True(archive.DecomposeDataToFiles(text, folder));

        var written = Directory.GetFiles(sandbox, "*", SearchOption.AllDirectories).Order();
        Assert.Equal([Path.Combine(folder, "sub", "text"), Path.Combine(folder, "zipped")], written);
    }

    private static ArchiveData Zipped(params string[] names)
    {
        var bytes = new MemoryStream();
        // Disposing the archive writes its directory, so this block must end before the bytes are
        // read. Create mode allows one open entry at a time, hence the using inside the loop.
        using (var zip = new System.IO.Compression.ZipArchive(bytes, System.IO.Compression.ZipArchiveMode.Create))
            foreach (var name in names)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write("sent."u8);
            }
        return new() { dataType = DataType.binary, progress = Convert.ToBase64String(bytes.ToArray()) };
    }

    private void Note(ArchiveResponseCode code, string message, ArchiveData? data) => codes.Add(code);

    /// <summary>
    /// The count is the total since the test began, not the number still to come.
    /// </summary>
    private void AwaitAnswers(int count) => Assert.True(SpinWait.SpinUntil(() =>
    {
        host.Step();
        return codes.Count >= count;
    }, TimeSpan.FromSeconds(20)));
}
