using System.Collections.Concurrent;

namespace Shell.Base;

/// <summary>Spreads loading over frames: one request a frame, in the order of registration, which any thread may do.</summary>
public sealed class LazyLoadingManager : Singleton<LazyLoadingManager>
{
    private readonly ConcurrentQueue<LoadingRequest> mRequestQueue = [];
    private readonly RequestPool mPool = new();
    private bool mInit;

    /// <summary>Starts answering. The size is only a hint.</summary>
    public void Init(int defaultSize)
    {
        if (mInit)
            return;
        mInit = true;
        Log.Info("初始化lazyloading");
        new Node(nameof(LazyLoading)).Add<LazyLoading>();
    }

    public LoadingRequest RegisterRequest(Action callBack)
    {
        var request = mPool.Spawn();
        request.callBack = callBack;
        mRequestQueue.Enqueue(request);
        return request;
    }

    /// <summary>The request stays queued and is passed over when its turn comes.</summary>
    public void UnRegisterRequest(LoadingRequest? request)
    {
        if (request is not null)
            mPool.UnSpawn(request);
    }

    /// <summary>Takes the next request that has not been withdrawn.</summary>
    public LoadingRequest? ResponseRequest()
    {
        while (mRequestQueue.TryDequeue(out var request))
            if (request.isResponse)
                return request;
        return null;
    }

    internal void AnswerOne()
    {
        var request = ResponseRequest();
        request?.callBack?.Invoke();
        UnRegisterRequest(request);
    }
}

/// <summary>Drives the <see cref="LazyLoadingManager"/>. A callback that fails costs only its own frame.</summary>
public sealed class LazyLoading : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnUpdate() => LazyLoadingManager.Instance.AnswerOne();
}
