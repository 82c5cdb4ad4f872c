using System.Collections;

namespace Shell.Assets;

/// <summary>One file that must be brought onto the device, from the package or from a server. It ends exactly once.</summary>
public abstract class FileRequest(AddressableSystem system, string fileName, string localPath)
{
    public readonly AddressableSystem system = system;
    public readonly string fileName = fileName;
    public readonly string localPath = localPath;

    /// <summary>The requests over several files that wait for this one.</summary>
    public readonly HashSet<FilesRequests> mainRequests = [];

    public string packUrl = "";

    /// <summary>The file's path on a server, which follows one of <see cref="serverDomains"/>.</summary>
    public string address = "";

    public string[] serverDomains = [];
    public bool allowDownload;
    public Downloader? downloader;
    public Routine? downloadRoutine;

    public long loadedByteCount;

    /// <summary>Below 1 when the size is not known.</summary>
    public long totalByteCount = -1;

    public bool isCompleted;
    public bool isCompletedSuccessfully;
    public bool isFaulted;
    public bool isCanceled;
    public EErrorCode errorCode;

    public abstract IEnumerator SendRequest();

    public abstract void Failed(EErrorCode code);

    public abstract void OnDownloadSucceed();

    public abstract void OnDownloadFailed(EErrorCode code);

    /// <summary>Whether a downloaded file is the one that was asked for. Called off the main thread.</summary>
    public virtual bool Accepts(string path) => true;

    public virtual void Succeed()
    {
        (isFaulted, isCompleted, isCompletedSuccessfully) = (false, true, true);
        system.SendEvent(new RequestEvents.SucceedEvent(this));
    }

    public virtual void Progress(long loadedBytes)
    {
        loadedByteCount = loadedBytes;
        system.SendEvent(new RequestEvents.ProgressEvent(this));
    }

    /// <summary>
    /// Hands the request to the download queue, first asking the resource server for addresses if none is known.
    /// </summary>
    public IEnumerator CheckDomainAndNetworkThenCreateDownloader()
    {
        var remote = Constants.UsesResourceServer;
        if (remote && Constants.remoteDomains is null or [])
        {
            if (Constants.ServerDomain.Length == 0)
                yield return LaunchSystem.Instance!.SetServerDomain();
            yield return LaunchSystem.Instance!.HotUpdateServerRequest(
                (_, serverUrl, _) => Constants.SetRemoteDomains(serverUrl));
        }

        serverDomains = remote ? Constants.remoteDomains ?? [] : Constants.LocalDomains;
        if (serverDomains.Length > 0)
            system.SendEvent(new DownloadEvents.CreateEvent(this));
        else
            OnDownloadFailed(EErrorCode.NetProblem);
    }

    protected void Log(string message) => system.Log(message);

    protected void EndInFailure(EErrorCode code, string message, bool canceled = false)
    {
        if (isCompleted)
            return;
        Log(message);
        (errorCode, isCompleted, isCompletedSuccessfully, isFaulted, isCanceled) = (code, true, false, !canceled, canceled);
        system.SendEvent(new RequestEvents.FailedEvent(this));
    }
}
