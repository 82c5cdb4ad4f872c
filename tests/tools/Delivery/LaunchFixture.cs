using System.Collections;
using System.Diagnostics;
using Server;
using Server.Endpoints;

namespace Tools.Tests.Delivery;

/// <summary>An app with the studio's first pack installed, a real server, and the means to launch and watch it.</summary>
public abstract class LaunchFixture : IDisposable
{
    /// <summary>The download time-out in game seconds, which pass much faster than the real ones a busy machine needs.</summary>
    protected const int Patience = 1000;

    private readonly string packagedFolder = Device.PackagedFolder;
    private readonly Lazy<StandInServer> server;

    protected LaunchFixture()
    {
        FirstVersion = Studio.Install();
        server = new(() =>
        {
            var started = new StandInServer();
            (started.Get<ReleasesEndpoint>().Folder, started.Get<ReleasesEndpoint>().Timeout) = (Studio.Releases, Patience);
            return started;
        });
    }

    private protected Studio Studio { get; } = new();
    protected HeadlessHost Host { get; } = new();
    protected StandInServer Server => server.Value;
    protected string FirstVersion { get; }
    protected IArchitecture App { get; private set; } = null!;

    /// <summary>How launches have ended, as "ok", "optional", "forced" or an error code's name.</summary>
    protected List<string> Endings { get; } = [];

    protected List<LaunchEvents.ProgressEvent> Progress { get; } = [];

    /// <summary>What the last ending offered the player: a retry, or to go on without the update.</summary>
    protected Action? GoOn { get; private set; }

    protected string LocalFolder => Constants.LocalFolderPath;

    protected IEnumerable<SeenRequest> Downloads =>
        Server.Requests.Where(request => request.Path.StartsWith(ReleasesEndpoint.FilesPath));

    public void Dispose()
    {
        Host.Dispose();
        if (server.IsValueCreated)
            Server.Dispose();
        Studio.Dispose();
        Device.PackagedFolder = packagedFolder;
        GC.SuppressFinalize(this);
    }

    protected static string? Text(string path) => AddressableHelper.LoadAssetAtPath<RawAsset>(path)?.Text;

    protected static string FileOf(string folder, string group) => Directory.GetFiles(folder, group + "_*").Single();

    protected static void FlipByte(string file)
    {
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 1;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Starts the app afresh on the same data folder, up to the point where it would launch.</summary>
    protected void Boot(EMode mode = EMode.NoneServer)
    {
        Host.Restart();
        BuiltInResources.Install();
        Blueprints.Register(typeof(Studio).Assembly);
        var settings = AddressableSettings.Instance!;
        (settings.mode, settings.codePublicKey) = (mode, Studio.Key.ExportSubjectPublicKeyInfoPem());
        if (Constants.UsesResourceServer)
            (settings.serverDomain, settings.testConnectionUrl) = (Server.Url, Server.Url + ProbeEndpoint.Path);

        App = new Container();
        App.RegisterSystem(new LaunchSystem());
        App.RegisterSystem(new AddressableSystem());
        App.RegisterEvent<LaunchEvents.ProgressEvent>(Progress.Add);
        App.RegisterEvent<LaunchEvents.FailedEvent>(e => End($"{e.errorCode}", e.retryAction));
        App.RegisterEvent<LaunchEvents.ForceUpdateEvent>(e => End($"forced {e.updateBonusText}".Trim()));
        App.RegisterEvent<LaunchEvents.OptionalUpdateEvent>(e => End("optional", e.continueAction));
        App.RegisterEvent<LaunchEvents.SucceedEvent>(e =>
        {
            if (e.step == LaunchEvents.Step.Start)
                End("ok");
        });
    }

    protected string Launch(EMode mode = EMode.NoneServer)
    {
        Boot(mode);
        return Ending(Begin);
    }

    protected void Begin() => LaunchSystem.Instance!.Launch(hotUpdate: true, autoStart: true, forceUpdateCheck: true);

    /// <summary>Does something and gives the one ending that follows from it.</summary>
    protected string Ending(Action? action)
    {
        Endings.Clear();
        action!();
        StepUntil(() => Endings.Count > 0);
        Host.Step(30);
        Assert.DoesNotContain(Host.Lines, line => line.Level == LogLevel.Exception);
        return Assert.Single(Endings);
    }

    protected void Run(IEnumerator routine)
    {
        var running = App.GetSystem<BehaviourSystem>().StartRoutine(routine);
        StepUntil(() => running.IsDone);
    }

    protected EErrorCode? LoadScene(string name)
    {
        EErrorCode? code = null;
        Run(AddressableHelper.LoadSceneAsync(name, result => code = result));
        return code;
    }

    protected void StepUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Host.Step())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 40, "It hangs:\n" + string.Join('\n', Host.Lines.TakeLast(12)));
            // Sockets take real time.
            if (server.IsValueCreated)
                Thread.Sleep(1);
        }
    }

    private void End(string ending, Action? goOn = null)
    {
        Endings.Add(ending);
        GoOn = goOn;
    }
}
