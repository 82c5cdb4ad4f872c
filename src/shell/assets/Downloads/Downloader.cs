using System.Collections;

namespace Shell.Assets;

/// <summary>Downloads the file of one request, one attempt at a time. The queue reads the flags after each attempt.</summary>
public abstract class Downloader(FileRequest task, DownloaderSystem system)
{
    public const int READ_BUFFER_COUNT = 4096;

    public int domainIndex;
    public Exception? failedException;
    public EErrorCode errorCode;
    public bool isStarted;
    public volatile bool isCanceled;
    public bool isCompleted;
    public bool isCompletedSuccessfully;
    public bool isFaulted;

    protected readonly FileRequest task = task;
    protected readonly DownloaderSystem system = system;

    private long _bytesPresent;

    /// <summary>How much of the file is here, resumed bytes included. Safe on any thread.</summary>
    public long downloadedByteCount
    {
        get => Interlocked.Read(ref _bytesPresent);
        protected set => Interlocked.Exchange(ref _bytesPresent, value);
    }

    public string Url => task.serverDomains.ElementAtOrDefault(domainIndex) + task.address;

    /// <summary>Runs one attempt.</summary>
    public IEnumerator SendRequest()
    {
        (isStarted, errorCode, failedException) = (true, EErrorCode.None, null);
        yield return Attempt();
        (isCompleted, isCompletedSuccessfully) = (true, !isFaulted && !isCanceled);
    }

    public void Reinitialize() => isStarted = isCanceled = isCompleted = isCompletedSuccessfully = isFaulted = false;

    /// <summary>The first failure of an attempt stands.</summary>
    public void MarkFailed(EErrorCode code, Exception failure)
    {
        if (isFaulted)
            system.Log($"[Addressable]重复标记失败：{Url}，已存在失败原因：{failedException?.Message}，新失败原因为：{failure.Message}，请检查代码");
        else
            (failedException, isFaulted, errorCode) = (failure, true, code);
    }

    public void MarkCancel(EErrorCode code, Exception failure)
    {
        if (isCanceled || isCompleted)
            return;
        (failedException, errorCode, isCanceled, isCompleted, isFaulted) = (failure, code, true, true, false);
        system.Log($"[Addressable]{(isStarted ? "下载过程中" : "等待队列中")}被取消：{Url}，原因是：{failure.Message}");
        Abort();
    }

    protected abstract IEnumerator Attempt();

    protected abstract void Abort();

    /// <summary>Fails the attempt when so many more bytes do not fit on the device.</summary>
    protected bool HasSpaceFor(long bytes)
    {
        if (bytes < 1 || AddressableHelper.RequireSpace(bytes))
            return true;
        MarkFailed(EErrorCode.DiskFull, new IOException(Constants.DISK_FULL));
        return false;
    }
}
