using System.Collections;
using System.Text.Json.Nodes;

namespace Shell.Assets;

// The two questions to the resource server. Only the body of an answer counts, not its status.
public sealed partial class LaunchSystem
{
    private const int NoTimeoutGiven = -1;

    public IEnumerator SetServerDomain()
    {
        Constants.ServerDomain = Constants.Setting.serverDomain;
        yield break;
    }

    /// <summary>Asks whether a new app is offered or required, and with what text. Calls back exactly once.</summary>
    public IEnumerator ForceUpdateServerRequest(Action<bool, bool, string> onFinished)
    {
        AddressableHelper.Track(EHotUpdateAction.ForceUpdateRequestStart);
        var (online, optional, forced, text) = (false, false, false, "");
        yield return this.GetSystem<NetworkSystem>().CheckIsNetworkAvailable(available => online = available);
        if (online)
        {
            var address = AddressOf(Constants.ForceUpdateUrl,
                ("appVersionStr", Device.AppVersion), ("languageCode", $"{(int)ZRNative.Instance.GetZRSystemLanguage()}"));
            Log("[Addressable]向服务器请求强更配置，请求链接为：" + address);
            yield return Ask(address, LogError, data => (optional, forced, text) = (
                (int?)data?[Constants.OPTIONAL_UPDATE_KEY] == 1,
                (int?)data?[Constants.FORCE_UPDATE_KEY] == 1,
                (string?)data?[Constants.FORCE_TEXT_KEY] ?? ""));
        }
        else
            Log("[Addressable]无网络跳过强更配置检查");

        onFinished(optional, forced, text);
    }

    /// <summary>
    /// Asks for the current resource version, its addresses and the time-out. An unreadable answer calls nothing.
    /// </summary>
    public IEnumerator HotUpdateServerRequest(Action<string, string, int> onFinished)
    {
        AddressableHelper.Track(EHotUpdateAction.HotUpdateRequestStart);
        var online = false;
        yield return this.GetSystem<NetworkSystem>().CheckIsNetworkAvailable(available => online = available);
        if (!online)
        {
            Log("[Addressable]无网络跳过热更新配置检查");
            onFinished("", "", NoTimeoutGiven);
            yield break;
        }

        var address = AddressOf(Constants.HotUpdateUrl,
            ("engineVersion", Device.EngineVersion),
            ("appVersionNum", Constants.GetAppVersionNumber()),
            ("resourceVersion", AddressableHelper.GetPackResourceVersion()));
        Log("[Addressable]向服务器请求资源配置，请求链接为：" + address);
        yield return Ask(address, Log, data => onFinished(
            (string?)(data ?? throw new FormatException("The answer has no data."))[Constants.RESOURCES_VERSION_KEY] ?? "",
            (string?)data[Constants.SERVER_URL_KEY] ?? "",
            (int?)data[Constants.TIMEOUT_KEY] ?? NoTimeoutGiven));
    }

    private static string AddressOf(string url, params (string Key, string? Value)[] particulars)
    {
        var settings = Constants.Setting;
        List<(string Key, string? Value)> query =
        [
            ("bundleId", settings.bundleId), ("platform", settings.platform), ("channel", settings.channel),
            ("customId", settings.customId), .. particulars,
        ];
        if (Constants.Mode == EMode.PublicServer)
            query.Add(("deviceId", ZRNative.Instance.GetDeviceUID()));
        return $"{url}?{string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value ?? "")}"))}";
    }

    private IEnumerator Ask(string address, Action<string, object?> logEmptyAnswer, Action<JsonNode?> readData)
    {
        using var request = new WebRequest(HttpMethod.Get, address) { Timeout = Constants.SHORT_TIMEOUT }.Send();
        yield return request;
        if (request.Text is not [_, ..] body)
        {
            logEmptyAnswer($"[Addressable]从{address}获取的内容为空", null);
            yield break;
        }

        Log("[Addressable]获取到服务器信息：" + body);
        try
        {
            readData(JsonNode.Parse(body)?[Constants.RESPONSE_DATA_KEY]);
        }
        catch (Exception error)
        {
            LogError($"[Addressable]解析{address}的内容失败，错误为{error}");
        }
    }
}
