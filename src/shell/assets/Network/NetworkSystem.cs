using System.Collections;

namespace Shell.Assets;

/// <summary>Whether the device is outside mainland China, as far as is known.</summary>
public enum MainlandIPCheckStatus
{
    NotChecked,
    Pass,
    NotPass,
    Checking,
}

/// <summary>Finds out whether the internet can be reached, and in which region the device is.</summary>
public sealed class NetworkSystem : AbstractSystem
{
    private const float ProbeSeconds = 5;
    private const float RegionSeconds = 10;
    private const float RecheckSeconds = 30;
    private const string RegionalChannel = "GOOGLE_PLAY";
    private const string InMainland = "2";
    private const int MessageBoxAction = 7;
    private const int NoTag = -1;

    private readonly Queue<Action<bool>> _checkIsNetworkAvailableCallbacks = [];
    private bool _isCheckingLocalNetwork;

    public static string TEST_CONNECTION_URL => Constants.Setting.testConnectionUrl;

    public static string MAINLAND_IP_CHECK_URL => Constants.Setting.mainlandIPCheckUrl;

    public bool isCheckingNetworkAvailable { get; private set; }

    public bool isLocalAreaNetwork { get; private set; }

    public MainlandIPCheckStatus mainlandIPCheckStatus { get; private set; }

    public bool isStartCheckMainlandIP { get; private set; }

    public int mainlandIPCheckTimes { get; private set; }

    /// <summary>Any answer counts as a connection, an error status too.</summary>
    public IEnumerator TryConnect(string address, Action<bool> callback)
    {
        using var request = new WebRequest(HttpMethod.Head, address) { Timeout = ProbeSeconds }.Send();
        if (!request.IsDone)
            yield return request;
        callback(request.Status is >= 200 and <= 598);
    }

    /// <summary>Everyone who asks while a probe runs shares its answer.</summary>
    public IEnumerator CheckIsNetworkAvailable(Action<bool>? callback)
    {
        if (callback is not null)
            _checkIsNetworkAvailableCallbacks.Enqueue(callback);
        if (isCheckingNetworkAvailable)
        {
            yield return Wait.While(() => isCheckingNetworkAvailable);
            yield break;
        }

        isCheckingNetworkAvailable = true;
        try
        {
            this.SendEvent<CheckNetworkAvailableStartEvent>();
            yield return TryConnect(TEST_CONNECTION_URL, OnProbeAnswered);
        }
        finally
        {
            isCheckingNetworkAvailable = false;
        }
    }

    public IEnumerator CheckIsLocalAreaNetwork()
    {
        if (_isCheckingLocalNetwork)
        {
            yield return Wait.While(() => _isCheckingLocalNetwork);
            yield break;
        }

        _isCheckingLocalNetwork = true;
        var online = false;
        yield return CheckIsNetworkAvailable(available => online = available);
        if (online)
            yield return TryConnect(Constants.Setting.localNetworkProbeUrl, reached => isLocalAreaNetwork = !reached);
        _isCheckingLocalNetwork = false;
    }

    /// <summary>Only one store's build asks; a failed request is repeated after ever longer pauses.</summary>
    public IEnumerator CheckMainlandIP4GooglePlay(bool quitInMainland)
    {
        isStartCheckMainlandIP = true;
        if (mainlandIPCheckStatus == MainlandIPCheckStatus.Checking)
            yield return Wait.While(() => mainlandIPCheckStatus == MainlandIPCheckStatus.Checking);
        else if (ZRNative.Instance.GetChannelName() != RegionalChannel)
            mainlandIPCheckStatus = MainlandIPCheckStatus.Pass;
        else if (mainlandIPCheckStatus == MainlandIPCheckStatus.NotChecked)
            yield return AskForRegion(quitInMainland);
    }

    protected override void OnReset() => _checkIsNetworkAvailableCallbacks.Clear();

    private void OnProbeAnswered(bool available)
    {
        this.SendEvent(new CheckNetworkAvailableEndEvent(available));
        while (_checkIsNetworkAvailableCallbacks.TryDequeue(out var callback))
            callback(available);
    }

    private IEnumerator AskForRegion(bool quitInMainland)
    {
        mainlandIPCheckStatus = MainlandIPCheckStatus.Checking;
        using var request = new WebRequest(HttpMethod.Get, MAINLAND_IP_CHECK_URL) { Timeout = RegionSeconds }.Send();
        yield return request;
        if (!request.Succeeded)
        {
            Log("Mainland IP Checker Failed : " + (request.Error ?? "No Error Info"));
            mainlandIPCheckStatus = MainlandIPCheckStatus.NotChecked;
            this.GetSystem<BehaviourSystem>().StartRoutine(Recheck(quitInMainland));
            yield break;
        }

        Log("Mainland IP Checker Success : " + request.Text);
        mainlandIPCheckStatus = request.Text == InMainland ? MainlandIPCheckStatus.NotPass : MainlandIPCheckStatus.Pass;
        if (mainlandIPCheckStatus == MainlandIPCheckStatus.NotPass && quitInMainland)
            ZRNative.Instance.CallAction_Void_Callback(
                MessageBoxAction, NoTag, "错误|本应用暂不支持在中国大陆地区使用", (_, _) => FrameLoop.RequestQuit());
    }

    private IEnumerator Recheck(bool quitInMainland)
    {
        yield return Wait.Seconds(RecheckSeconds * MathF.Pow(2, ++mainlandIPCheckTimes));
        yield return CheckMainlandIP4GooglePlay(quitInMainland);
    }
}
