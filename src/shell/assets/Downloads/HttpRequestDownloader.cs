using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Http.Headers;

namespace Shell.Assets;

/// <summary>
/// Streams a file into a temporary one beside its place, off the main thread. The temporary file outlives a failed
/// attempt and the process, and the next attempt asks only for the rest.
/// </summary>
public sealed class HttpRequestDownloader(FileRequest task, DownloaderSystem system) : Downloader(task, system)
{
    private static readonly TimeSpan SpeedPeriod = TimeSpan.FromSeconds(1);

    private readonly string _tempFileSavePath = task.localPath + LocalFiles.PartialExtension;
    private readonly AddressableSettings _settings = Constants.Setting;
    private CancellationTokenSource? _cancelSource;
    private Task _transfer = Task.CompletedTask;
    private long _reportedByteCount;

    private bool KnowsSize => task.totalByteCount > 0;

    protected override IEnumerator Attempt()
    {
        // A cancelled transfer holds its temporary file until it has noticed.
        while (!system.CancelledTransfers.IsCompleted)
            yield return null;

        var partial = new FileInfo(_tempFileSavePath);
        if (!partial.Exists)
            LocalFiles.Attempt(() => File.Delete(task.localPath));
        downloadedByteCount = partial.Exists ? partial.Length : 0;
        if (!HasSpaceFor(task.totalByteCount - downloadedByteCount))
            yield break;

        using var cancelSource = _cancelSource = new CancellationTokenSource();
        var token = cancelSource.Token;
        _transfer = Task.Run(() => DownloadAsync(token));
        while (!_transfer.IsCompleted)
        {
            yield return null;
            if (KnowsSize)
                task.Progress(downloadedByteCount);
        }

        _cancelSource = null;
        if (!_transfer.IsCompletedSuccessfully && !isCanceled)
            OnTransferFailed(_transfer.Exception?.InnerException ?? new TimeoutException(Constants.LONG_TIME_NO_DOWNLOADED_BYTE));
    }

    protected override void Abort()
    {
        _cancelSource?.Cancel();
        system.CancelledTransfers = Task.WhenAll(system.CancelledTransfers, _transfer);
    }

    private void OnTransferFailed(Exception failure)
    {
        var pastTheEnd = failure is HttpRequestException { StatusCode: HttpStatusCode.RequestedRangeNotSatisfiable };
        if (pastTheEnd)
            system.LogError("[Addressable]产生416错误：" + Url);
        var worthless = pastTheEnd || failure is InvalidDataException;
        if (worthless && LocalFiles.Attempt(() => File.Delete(_tempFileSavePath)) is { } error)
            system.LogError($"[Addressable]416错误需要删除文件：{_tempFileSavePath}，但删除失败，错误为：{error}");
        MarkFailed(EErrorCode.NetProblem, failure);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the temporary file is not worth resuming.</summary>
    private async Task DownloadAsync(CancellationToken token)
    {
        var timeout = TimeSpan.FromMilliseconds(Math.Min(Constants.Timeout * 1000L, int.MaxValue));
        using var client = new HttpClient { Timeout = timeout };
        using var request = new HttpRequestMessage(HttpMethod.Get, Url);
        request.Headers.Range = new RangeHeaderValue(downloadedByteCount, null);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"{(int)response.StatusCode} ({response.ReasonPhrase})", null, response.StatusCode);
        if (response.StatusCode != HttpStatusCode.PartialContent)
            downloadedByteCount = 0;
        else if (response.Content.Headers.ContentRange?.From != downloadedByteCount)
            throw new InvalidDataException("The server sent another range than was asked for.");

        await Receive(await response.Content.ReadAsStreamAsync(token), token);
        if (KnowsSize && downloadedByteCount < task.totalByteCount)
            throw new IOException($"The body ended after {downloadedByteCount} of {task.totalByteCount} bytes.");
        if (!task.Accepts(_tempFileSavePath))
            throw new InvalidDataException("The server sent other bytes than the manifest describes.");
        File.Move(_tempFileSavePath, task.localPath, overwrite: true);
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A transfer runs on a thread of its own, in real time.")]
    private async Task Receive(Stream body, CancellationToken token)
    {
        await using var file =
            new FileStream(_tempFileSavePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, READ_BUFFER_COUNT);
        file.SetLength(file.Position = _reportedByteCount = downloadedByteCount);
        await using var speedTimer = new Timer(ReportSpeed, null, SpeedPeriod, SpeedPeriod);
        var buffer = new byte[READ_BUFFER_COUNT];
        while (await body.ReadAsync(buffer, token) is > 0 and var count)
        {
            if (KnowsSize && downloadedByteCount + count > task.totalByteCount)
                throw new InvalidDataException($"The body is longer than {task.totalByteCount} bytes.");
            await Task.Delay(PauseAfter(count), token);
            await file.WriteAsync(buffer.AsMemory(0, count), token);
            downloadedByteCount += count;
        }

        ReportSpeed(null);
    }

    /// <summary>Milliseconds to rest, so that the running downloads together keep to the speed limit.</summary>
    private int PauseAfter(int byteCount)
    {
        var share = (double)_settings.maxDownloadBytePerSecond / Math.Max(1, system.DownloadingTaskCount);
        return share > 0 ? (int)(1000 / share * byteCount) : int.MaxValue;
    }

    private void ReportSpeed(object? state)
    {
        var now = downloadedByteCount;
        system.SendEvent(new DownloadEvents.SpeedUpdateEvent(now - Interlocked.Exchange(ref _reportedByteCount, now)));
    }
}
