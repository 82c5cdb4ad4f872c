namespace Shell.Assets;

/// <summary>What passes between file requests, the download queue and its downloaders.</summary>
public static class DownloadEvents
{
    public readonly record struct CreateEvent(FileRequest task);

    public readonly record struct StartedEvent(FileRequest task);

    public readonly record struct SucceedEvent(FileRequest task);

    public readonly record struct FailedEvent(FileRequest task);

    /// <summary>The bytes of one download since its last report. It may come from any thread.</summary>
    public readonly record struct SpeedUpdateEvent(long downloadByteCountPerSecond);
}
