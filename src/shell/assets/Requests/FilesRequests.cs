namespace Shell.Assets;

/// <summary>A request over several files. It succeeds when all of them have, and fails with the first that fails.</summary>
public abstract class FilesRequests(AddressableSystem system, long totalBytes)
{
    public readonly HashSet<FileRequest> subRequests = [];
    public readonly long totalByteCount = totalBytes;
    public long loadedByteCount;
    public bool isComplete;
    public bool isCompleteSuccessfully;
    public bool isFaulted;
    public EErrorCode errorCode;
    public FileRequest? failedSubRequest;
    public int succeedCount;

    public void OnSubRequestSucceed(FileRequest request)
    {
        if (++succeedCount != subRequests.Count)
            return;
        (isComplete, isCompleteSuccessfully) = (true, true);
        system.SendEvent(new MultipleFilesLoadEvents.SucceedEvent(this));
    }

    public void OnSubRequestFailed(FileRequest request)
    {
        if (isFaulted)
            return;
        (failedSubRequest, errorCode, isFaulted, isComplete) = (request, request.errorCode, true, true);
        system.SendEvent(new MultipleFilesLoadEvents.FailedEvent(this));
    }

    public void OnProgress()
    {
        loadedByteCount = subRequests.Sum(request => request.loadedByteCount);
        system.SendEvent(new MultipleFilesLoadEvents.ProgressEvent(this));
    }
}

/// <summary>The request for a list of bundle groups.</summary>
public sealed class AssetBundlesRequest(AddressableSystem system, long totalBytes) : FilesRequests(system, totalBytes);
