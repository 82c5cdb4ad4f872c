using System.Collections;

namespace Shell.Assets;

/// <summary>
/// The download queue: runs a few downloads at once, tries the next domain after a network failure, and gives
/// everything up when one download is beyond help or no byte arrives for too long.
/// </summary>
public sealed class DownloaderSystem(AddressableSystem owner) : SubSystem(owner)
{
    private readonly Queue<FileRequest> _waitingTasks = [];
    private readonly List<FileRequest> _downloadingTasks = [];
    private float _timeoutTimer;
    private long _downloadedByteCountPerSecondCache;
    private RepeatTask? _calculateSpeedTask;

    public int DownloadingTaskCount => _downloadingTasks.Count;

    /// <summary>The bytes received in the last full second.</summary>
    public long downloadedByteCountPerSecond { get; private set; }

    /// <summary>Ends when every cancelled transfer has let go of its file.</summary>
    internal Task CancelledTransfers { get; set; } = Task.CompletedTask;

    public override void OnInit()
    {
        UnRegisterEvents();
        _calculateSpeedTask = mainSystem.GetSystem<TimerSystem>().AddRepeatTask(1, RollSpeed, false, 0);
        mainSystem.onDestroy += OnDestroy;
        mainSystem.onUpdate += OnUpdate;
        RegisterEvent<DownloadEvents.CreateEvent>(CreateDownloader);
        RegisterEvent<DownloadEvents.SpeedUpdateEvent>(OnSpeedUpdate);
    }

    public override void OnReset()
    {
        _waitingTasks.Clear();
        _downloadingTasks.Clear();
        UnRegisterEvents();
    }

    /// <summary>Fails every running and waiting download.</summary>
    public void Cancel(EErrorCode code, Exception failure)
    {
        List<FileRequest> cancelled = [.. _downloadingTasks, .. _waitingTasks];
        _downloadingTasks.Clear();
        _waitingTasks.Clear();
        foreach (var task in cancelled)
        {
            task.downloader!.MarkCancel(code, failure);
            if (task.downloadRoutine is { } routine)
                StopRoutine(routine);
        }

        cancelled.ForEach(task => ReportFailure(task, failure));
    }

    private static void TrackFailure(Downloader downloader, Exception failure) =>
        AddressableHelper.Track(EHotUpdateAction.DownloadFailed, downloader.Url, failure.Message, downloader.downloadedByteCount);

    private void UnRegisterEvents()
    {
        if (_calculateSpeedTask is { } speedTask)
            mainSystem.GetSystem<TimerSystem>().RemoveRepeatTask(speedTask);
        _calculateSpeedTask = null;
        mainSystem.onDestroy -= OnDestroy;
        mainSystem.onUpdate -= OnUpdate;
        UnRegisterEvent<DownloadEvents.CreateEvent>(CreateDownloader);
        UnRegisterEvent<DownloadEvents.SpeedUpdateEvent>(OnSpeedUpdate);
    }

    private void OnSpeedUpdate(DownloadEvents.SpeedUpdateEvent e) =>
        Interlocked.Add(ref _downloadedByteCountPerSecondCache, e.downloadByteCountPerSecond);

    private void RollSpeed() => downloadedByteCountPerSecond = Interlocked.Exchange(ref _downloadedByteCountPerSecondCache, 0);

    private void OnDestroy() => Cancel(EErrorCode.NetProblem, new OperationCanceledException(Constants.USER_ABORTED));

    private void CreateDownloader(DownloadEvents.CreateEvent e)
    {
        var task = e.task;
        task.downloader = Constants.Mode switch
        {
            EMode.LocalServer => new EngineWebRequestDownloader(task, this),
            EMode.PrivateServer or EMode.PublicServer => new HttpRequestDownloader(task, this),
            _ => null,
        };
        if (task.downloader is null)
        {
            task.Failed(EErrorCode.FileLost);
            return;
        }

        Log("[Addressable]创建下载任务：" + task.downloader.Url);
        _waitingTasks.Enqueue(task);
    }

    private void OnUpdate()
    {
        var silent = DownloadingTaskCount > 0 && Interlocked.Read(ref _downloadedByteCountPerSecondCache) == 0;
        _timeoutTimer = silent ? _timeoutTimer + Clock.Delta : 0;
        if (_timeoutTimer > Constants.Timeout)
            Cancel(EErrorCode.NetProblem, new TimeoutException(Constants.LONG_TIME_NO_DOWNLOADED_BYTE));
        while (_waitingTasks.Count > 0 && DownloadingTaskCount < Constants.Setting.maxExecutableRequestCount)
        {
            var task = _waitingTasks.Dequeue();
            _downloadingTasks.Add(task);
            task.downloadRoutine = StartRoutine(Download(task, task.downloader!));
        }
    }

    private IEnumerator Download(FileRequest task, Downloader downloader)
    {
        var refusal = downloader.isCompleted ? "已下载完毕，不应该再执行下载"
            : downloader.isStarted ? "不能重复触发下载"
            : downloader.isCanceled ? "不应该执行下载却执行了下载"
            : null;
        if (refusal is not null)
        {
            LogError($"[Addressable]{refusal}，需要检查代码：{downloader.Url}");
            yield break;
        }

        do
        {
            Log("[Addressable]开始下载任务：" + downloader.Url);
            AddressableHelper.Track(EHotUpdateAction.DownloadStart, downloader.Url, "", 0);
            SendEvent(new DownloadEvents.StartedEvent(task));
            yield return downloader.SendRequest();
        }
        while (Retry(task, downloader));

        _downloadingTasks.Remove(task);
        if (downloader.isFaulted)
        {
            ReportFailure(task, downloader.failedException!);
            Cancel(downloader.errorCode, downloader.failedException!);
        }
        else
        {
            Log($"[Addressable]下载任务成功：{downloader.Url}，并保存文件到：{task.localPath}");
            AddressableHelper.Track(EHotUpdateAction.DownloadSucceed, downloader.Url, "", 0);
            SendEvent(new DownloadEvents.SucceedEvent(task));
        }
    }

    /// <summary>Moves on to the next domain after a network failure, if there is one. The download keeps its slot.</summary>
    private bool Retry(FileRequest task, Downloader downloader)
    {
        if (downloader is not { isFaulted: true, isCanceled: false, failedException: { } failure }
            || downloader.errorCode != EErrorCode.NetProblem || downloader.domainIndex + 1 >= task.serverDomains.Length)
            return false;
        Log($"[Addressable]下载任务失败：{downloader.Url}，失败原因为：{failure.Message}，准备换地址重试");
        TrackFailure(downloader, failure);
        downloader.Reinitialize();
        downloader.domainIndex++;
        Log("[Addressable]重试下载任务：" + downloader.Url);
        return true;
    }

    private void ReportFailure(FileRequest task, Exception failure)
    {
        Log($"[Addressable]下载任务失败：{task.downloader!.Url}，失败原因为：{failure}");
        TrackFailure(task.downloader, failure);
        SendEvent(new DownloadEvents.FailedEvent(task));
    }
}
