namespace Shell.Base;

/// <summary>A piece of loading that waits for its frame.</summary>
public sealed class LoadingRequest
{
    public bool isInPool = true;

    /// <summary>Whether it still wants to be answered.</summary>
    public bool isResponse;
    public Action? callBack;

    public void PutIn() => (callBack, isInPool, isResponse) = (null, true, false);

    public void TakeOut() => (isInPool, isResponse) = (false, true);
}

/// <summary>
/// Hands out requests. None is used twice: a caller may withdraw an old one late, which must not cancel another's.
/// </summary>
public sealed class RequestPool
{
    public LoadingRequest Spawn()
    {
        var request = new LoadingRequest();
        request.TakeOut();
        return request;
    }

    public void UnSpawn(LoadingRequest request) => request.PutIn();
}
