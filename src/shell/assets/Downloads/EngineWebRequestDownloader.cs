using System.Collections;

namespace Shell.Assets;

/// <summary>Fetches a whole file into memory and writes it in one piece: enough for a development server or a folder.</summary>
public sealed class EngineWebRequestDownloader(FileRequest task, DownloaderSystem system) : Downloader(task, system)
{
    private WebRequest? _request;

    protected override IEnumerator Attempt()
    {
        if (!HasSpaceFor(task.totalByteCount))
            yield break;
        using var request = _request = WebRequest.Get(Url).Send();
        var (elapsed, reported) = (0f, 0L);
        while (!request.IsDone)
        {
            yield return null;
            downloadedByteCount = request.BytesReceived;
            if (task.totalByteCount >= 0)
                task.Progress(downloadedByteCount);
            if ((elapsed += Clock.Delta) < 1)
                continue;
            system.SendEvent(new DownloadEvents.SpeedUpdateEvent(downloadedByteCount - reported));
            (elapsed, reported) = (0, downloadedByteCount);
        }

        _request = null;
        if (!request.Succeeded)
            MarkFailed(EErrorCode.NetProblem, new IOException($"{request.Status} ({request.Error})"));
        else if (LocalFiles.Attempt(() => File.WriteAllBytes(task.localPath, request.Data)) is { } error)
            MarkFailed(EErrorCode.DiskFull, error);
    }

    protected override void Abort() => _request?.Abort();
}
