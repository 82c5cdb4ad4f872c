using ZRLibraryEngineGameData;

namespace Shell.Data;

/// <summary>An archive as the cloud service stores it.</summary>
public sealed class ArchiveData
{
    /// <summary>The packed models.</summary>
    public string progress = "";

    public string update_time = "";
    public DataType dataType;
    public string device_id = "";
    public ulong accountId;
}

/// <summary>How one attempt to reach the cloud archive ended.</summary>
public enum ArchiveResponseCode
{
    None,
    NetworkProblem,
    ErrorParameters,
    NotExistedGameId,
    ServerError,
    NotExistedArchive,
    Succeed,
    Failed,
}

/// <summary>Hears of every attempt: once for each failure and once for the success.</summary>
public delegate void ArchiveCallback(ArchiveResponseCode code, string message, ArchiveData? data);

/// <summary>An archive has been downloaded. It is not unpacked yet.</summary>
public readonly record struct ManagedModelDataFromServerEvent(ArchiveData data);

/// <summary>An archive has been unpacked.</summary>
public readonly record struct ManagedModelDataFromServerSetMemoryReadyEvent;

/// <summary>An archive could not be unpacked. Models that were already filled stay filled.</summary>
public readonly record struct ManagedModelDataFromServerSetMemoryErrorEvent(Exception exception);
