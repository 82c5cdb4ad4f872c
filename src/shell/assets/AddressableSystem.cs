using System.Collections;
using VirtualTree;

namespace Shell.Assets;

/// <summary>Brings bundle groups onto the device: one shared request for each group version, started one at a time.</summary>
public sealed class AddressableSystem : AbstractSystem
{
    private readonly Dictionary<string, FileRequest> _requests = [];
    private readonly Queue<FileRequest> _waitRequests = [];
    private FileRequest? _runningRequest;

    public event Action? onUpdate;

    public event Action? onDestroy;

    public static AddressableSystem Instance { get; private set; } = null!;

    static AddressableSystem() => FrameLoop.Resetting += () => Instance = null!;

    public BehaviourSystem behaviour { get; private set; } = null!;

    public DownloaderSystem downloaderSystem { get; private set; } = null!;

    /// <summary>Starts fetching the groups and their dependencies. The caller polls the result.</summary>
    public AssetBundlesRequest CreateAssetBundlesRequest(
        bool allowDownload, MainManifest manifest, IEnumerable<GroupManifest> groups)
    {
        var needed = AssetBundleUtility.GetManifestsWithDependencies(manifest, groups).Values;
        var whole = new AssetBundlesRequest(this, needed.Sum(group => group.size));
        foreach (var group in needed)
        {
            if (!_requests.TryGetValue(group.FileName, out var request))
            {
                request = _requests[group.FileName] = new AssetBundleRequest(this, manifest, group, allowDownload);
                _waitRequests.Enqueue(request);
            }

            request.mainRequests.Add(whole);
            whole.subRequests.Add(request);
        }

        return whole;
    }

    /// <summary>Empty while nothing is downloading.</summary>
    public string GetDownloadSpeedStr() => downloaderSystem.DownloadingTaskCount == 0
        ? ""
        : AddressableHelper.GetSizeStr(downloaderSystem.downloadedByteCountPerSecond) + "/s";

    protected override void OnInit()
    {
        Instance = this;
        behaviour = this.GetSystem<BehaviourSystem>();
        downloaderSystem = new DownloaderSystem(this);
        downloaderSystem.OnInit();
        this.RegisterEvent<RequestEvents.FailedEvent>(OnRequestFailed);
        this.RegisterEvent<RequestEvents.SucceedEvent>(OnRequestSucceed);
        this.RegisterEvent<RequestEvents.ProgressEvent>(OnRequestProgress);
        this.RegisterEvent<DownloadEvents.FailedEvent>(OnDownloadFailed);
        this.RegisterEvent<DownloadEvents.SucceedEvent>(OnDownloadSucceed);
        this.RegisterEvent<DestroyEvent>(OnDestroy);
        this.RegisterEvent<UpdateEvent>(OnUpdate);
    }

    protected override void OnReset()
    {
        downloaderSystem.OnReset();
        this.UnRegisterEvent<RequestEvents.FailedEvent>(OnRequestFailed);
        this.UnRegisterEvent<RequestEvents.SucceedEvent>(OnRequestSucceed);
        this.UnRegisterEvent<RequestEvents.ProgressEvent>(OnRequestProgress);
        this.UnRegisterEvent<DownloadEvents.FailedEvent>(OnDownloadFailed);
        this.UnRegisterEvent<DownloadEvents.SucceedEvent>(OnDownloadSucceed);
        this.UnRegisterEvent<DestroyEvent>(OnDestroy);
        this.UnRegisterEvent<UpdateEvent>(OnUpdate);
    }

    private void OnUpdate(UpdateEvent e)
    {
        if (_runningRequest is null && _waitRequests.TryDequeue(out _runningRequest))
            behaviour.StartRoutine(RunRequest(_runningRequest));
        onUpdate?.Invoke();
    }

    private IEnumerator RunRequest(FileRequest request)
    {
        yield return request.SendRequest();
        _runningRequest = null;
    }

    private void OnDestroy(DestroyEvent e) => onDestroy?.Invoke();

    private void OnRequestSucceed(RequestEvents.SucceedEvent e)
    {
        _requests.Remove(e.task.fileName);
        foreach (var whole in e.task.mainRequests)
            whole.OnSubRequestSucceed(e.task);
    }

    private void OnRequestFailed(RequestEvents.FailedEvent e)
    {
        _requests.Remove(e.task.fileName);
        foreach (var whole in e.task.mainRequests)
            whole.OnSubRequestFailed(e.task);
    }

    private void OnRequestProgress(RequestEvents.ProgressEvent e)
    {
        foreach (var whole in e.task.mainRequests)
            whole.OnProgress();
    }

    private void OnDownloadSucceed(DownloadEvents.SucceedEvent e) => e.task.OnDownloadSucceed();

    private void OnDownloadFailed(DownloadEvents.FailedEvent e) => e.task.OnDownloadFailed(e.task.downloader!.errorCode);
}
