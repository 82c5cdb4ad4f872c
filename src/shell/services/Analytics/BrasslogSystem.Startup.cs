/*
 * Gets the client ready to send and reports the one-off facts of a launch. Run starts two polling
 * routines that set the flags MaySend checks and a third that reports the active user once the SDK
 * is ready, then records the install and sends a resume event that opens the first session. It
 * relies on OnInit having registered the handlers and the model; without a model the routines are
 * not started.
 */
using System.Collections;

namespace KORVEL.Brasslog.Runtime;

public sealed partial class BrasslogSystem
{
    private const string InstallKey = "_BL_INSTALL";

    private static readonly object WaitOneSecond = Wait.Seconds(1);

    private bool _isNativeSDKInitialized, _isMainlandIpCheckPassed, _isUidValid, _isSentDomesticActiveUser;

    public bool IsNativeSdkInitialized() => _isNativeSDKInitialized;

    /// <summary>Starts the client, once everything is registered, and opens the first session.</summary>
    public void Run()
    {
        if (_brasslogModel is { } model)
        {
            Behaviour.StartRoutine(WaitForIpCheckFinished());
            Behaviour.StartRoutine(WaitForSdkInitialized(model));
            AttemptToTrackDomesticActiveUser(model);
        }

        AttemptToTrackDamnId();
        AttemptToTrackInstall();
        this.SendEvent(new ApplicationPauseEvent(false));
    }

    /// <summary>Where a tester's device would leave the statistics; no setting asks for that.</summary>
    public void AttemptToTrackDamnId() { }

    private IEnumerator WaitForIpCheckFinished()
    {
        _isMainlandIpCheckPassed = !Settings.checkMainlandIp;
        // With checkMainlandIp off the flag is already true and the loop is skipped; otherwise
        // only the status Pass ends it.
        while (!_isMainlandIpCheckPassed)
        {
            _isMainlandIpCheckPassed = this.GetSystem<NetworkSystem>().mainlandIPCheckStatus == MainlandIPCheckStatus.Pass;
            yield return WaitOneSecond;
        }
    }

    private IEnumerator WaitForSdkInitialized(BrasslogModel model)
    {
        _isNativeSDKInitialized = false;
        while (ZRNative.Instance.CallAction_Retstr(ZRNativeAction._ACTION_RETSTR_MAX_SDK_INITED, "") != "1")
            yield return WaitOneSecond;

        Log("<color=#00FF00>SDK初始化完成,现在可以发送BL了</color>");
        _isNativeSDKInitialized = true;
        model.SetUid();
        // Says that the id has been asked for, not that it passed IsUidValid; ProcessEvents makes
        // that test for each batch.
        _isUidValid = true;
    }

    private void AttemptToTrackDomesticActiveUser(BrasslogModel model)
    {
        if (Settings.overrideSendDomesticActiveUser || _isSentDomesticActiveUser) return;
        // Set before the request is made, so a second Run does not start another one, and a failed
        // request is not repeated.
        _isSentDomesticActiveUser = true;
        Behaviour.StartRoutine(TrackDomesticActiveUser(model, ZRNative.Instance.GetChannelName()));
    }

    private IEnumerator TrackDomesticActiveUser(BrasslogModel model, string channel)
    {
        yield return Wait.Until(() => _isNativeSDKInitialized && _isUidValid);

        var query = $"{Settings.appID}?id={model.GetUid()}&network={channel}&country=CN"
            + $"&deviceName={Uri.EscapeDataString(ZRNative.Instance.GetVantrelStyleDeviceType())}"
            + $"&osName=android&osVersion={ZRNative.Instance.GetDeviceOSFullname().Replace("Android ", "")}";
        var address = Settings.domesticActiveUrl + query;
        Log("发送安卓渠道归因信息: " + address);

        using var request = WebRequest.Get(address.Trim());
        // Signs the query from the app id onward, without the address before it.
        request.Headers["sign"] = Sign(query);
        yield return request.Send();
        Log(request.Succeeded ? "安卓渠道归因信息发送成功" : "安卓渠道归因信息发送失败：" + request.Error);
    }

    private void AttemptToTrackInstall()
    {
        if (Preferences.GetInt(InstallKey) != 0) return;
        // Stored before tracking, so the event is queued at most once for these preferences.
        // Without a model the flag is still set.
        Preferences.Set(InstallKey, 1);
        Preferences.Save();
        if (_brasslogModel is null) return;

        var bridge = ZRNative.Instance;
        Track(new BrasslogInstallEvent(
            bridge.GetVantrelStyleDeviceType(), bridge.GetDeviceOSFullname(), "0", Clock.Provider.LocalTimeZone.StandardName));
    }
}
