namespace Shell.Assets;

/// <summary>What happens to the request for one file.</summary>
public static class RequestEvents
{
    public readonly record struct SucceedEvent(FileRequest task);

    public readonly record struct FailedEvent(FileRequest task);

    public readonly record struct ProgressEvent(FileRequest task);
}

/// <summary>What happens to a request for several files.</summary>
public static class MultipleFilesLoadEvents
{
    public readonly record struct SucceedEvent(FilesRequests task);

    public readonly record struct FailedEvent(FilesRequests task);

    public readonly record struct ProgressEvent(FilesRequests task);
}
