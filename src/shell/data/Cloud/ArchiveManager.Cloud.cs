/*
 * Moves the archive between the models and the cloud service. An upload packs the models with
 * ComposeData, wraps the text in an enciphered JSON request with GetRequestData and hands it to
 * the Post routine; a download sends the same request without a payload. Post repeats failed
 * attempts and passes each outcome through HandleResponseData, which deciphers the reply and calls
 * back. A downloaded archive is only announced by an event; the models change when
 * DecomposeDataToMemory is called with it. Both transfers run on _behaviour, so OnInit must have
 * run first.
 */
using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using ZRLibraryEngineGameData;
using ZRLibraryEngineGameData.Parser;
using JsonParser = ZRLibraryEngineGameData.Parser.JsonParser;

namespace Shell.Data;

// Copies the archive to the cloud service and fetches it back. Requests and replies are enciphered JSON.
public partial class ArchiveManager
{
    private const float DefaultRetrySeconds = 0.2f;
    private const int NotFound = 404;

    /// <summary>When the latest request was made, in the server's seconds since 1970.</summary>
    public long LastUploadDateTime { get; private set; }

    public (string UploadUrl, string DownloadUrl) GetActiveUrls() => (Settings.uploadUrl, Settings.downloadUrl);

    /// <summary>Packs every model and posts it. A negative <paramref name="retryMax"/> tries without end.</summary>
    public void UploadData(
        string userId, string channel, string deviceId, int loginState, int timeout, int retryMax = 0,
        float retryInterval = DefaultRetrySeconds, bool force = false, ArchiveCallback? onFinished = null)
    {
        // The body is built once, before the routine starts, so a retry sends the same snapshot
        // and the same update_time even if the models have changed since.
        var body = GetRequestData(userId, channel, deviceId, loginState, ComposeData());
        _behaviour.StartRoutine(Post(Settings.uploadUrl, body, OnAnswer, timeout, retryMax, 0, retryInterval, force));

        void OnAnswer(ArchiveResponseCode code, string message, ArchiveData? data)
        {
            if (code == ArchiveResponseCode.Succeed)
                Log("上传后台成功");
            onFinished?.Invoke(code, message, data);
        }
    }

    /// <summary>Fetches the stored archive without unpacking it.</summary>
    public void DownloadData(
        string userId, string channel, int loginState, int timeout, int retryMax = 0,
        float retryInterval = DefaultRetrySeconds, ArchiveCallback? onFinished = null)
    {
        var body = GetRequestData(userId, channel, deviceId: null, loginState);
        _behaviour.StartRoutine(Post(Settings.downloadUrl, body, OnAnswer, timeout, retryMax, 0, retryInterval));

        void OnAnswer(ArchiveResponseCode code, string message, ArchiveData? data)
        {
            // The caller hears of the outcome before the event goes out. A success that carries no
            // archive still reaches the caller, with null data, but raises no event.
            onFinished?.Invoke(code, message, data);
            if (data is null)
                return;
            Log("获取数据成功，时间为：" + data.update_time);
            this.SendEvent(new ManagedModelDataFromServerEvent(data));
        }
    }

    /// <summary>
    /// Zip bytes are turned into Base64 because progress travels as a JSON string. Unpack undoes
    /// exactly this step, so the two must change together.
    /// </summary>
    public string ComposeData() => Settings.dataType switch
    {
        DataType.binary => Convert.ToBase64String(ZipParser.CompactZip()),
        DataType.json => JsonParser.CompactJson(),
        _ => "",
    };

    public bool DecomposeDataToMemory(ArchiveData arch) => DecomposeDataToFiles(arch, folder: null);

    /// <summary>
    /// A null or empty folder unpacks into the models instead of files. An exception while
    /// unpacking, such as malformed Base64, becomes a false result and an error event, so callers
    /// need no catch of their own.
    /// </summary>
    public bool DecomposeDataToFiles(ArchiveData arch, string? folder)
    {
        if (Attempt(() => Unpack(arch, folder), out var error))
        {
            this.SendEvent(new ManagedModelDataFromServerSetMemoryReadyEvent());
            return true;
        }
        LogError(error.ToString());
        this.SendEvent(new ManagedModelDataFromServerSetMemoryErrorEvent(error));
        return false;
    }

    public byte[] GetRequestData(string userId, string channel, string? deviceId, int loginState, string? data = null)
    {
        LastUploadDateTime = (int)KORVEL.Time.DateTime.NowTotalSeconds;
        var request = new JsonObject
        {
            ["player_id"] = userId,
            ["game_id"] = Settings.gameId,
            ["update_time"] = LastUploadDateTime,
            ["progress"] = data ?? "",
            ["account_source"] = loginState,
            ["channel"] = channel,
            ["type"] = Settings.dataType.ToString(),
        };
        // A download passes no device id, and the field is then left out of the request instead of
        // being sent empty.
        if (!string.IsNullOrEmpty(deviceId))
            request["device_id"] = deviceId;

        var json = request.ToJsonString();
        Log(json);
        // ReadReply deciphers with the same pw, iv and type, so a change to one of them affects
        // both directions.
        var enciphered = CryptUtils.Encrypt(json, Settings.pw, Settings.iv, CryptUtils.EncryptType.T);
        Log("Send: " + enciphered);
        return Encoding.UTF8.GetBytes(enciphered);
    }

    /// <summary>Posts a request until it is answered or the retries are used up. Only the first attempt is forced.</summary>
    public IEnumerator Post(
        string url, byte[] bytes, ArchiveCallback callback, int timeout, int retryMax = 0, int currentRetryCount = 0,
        float retryInterval = 1, bool force = false)
    {
        // The count starts at currentRetryCount and the first attempt is not a retry: with a start
        // of 0 and a retryMax of 2, attempts run at counts 0, 1 and 2, three in all. Clearing
        // force here keeps the header off the repeats.
        for (; ; currentRetryCount++, force = false)
        {
            // Without a network nothing is sent, yet the attempt is reported as a failure and uses
            // up a retry.
            if (Device.Network == NetworkKind.None)
            {
                HandleResponseData(url, isSucceed: false, "Post 网络不通:" + Device.Network, callback);
            }
            else
            {
                // The request lives only inside this block, so it is disposed before the wait and
                // each attempt makes a new one.
                using var request = NewRequest(url, bytes, timeout, force);
                Log("Send Request: " + url);
                yield return request.Send();
                HandleResponseData(
                    url, request.Succeeded, request.Succeeded ? request.Text : $"{url}  {request.Error}", callback);
                // Any reply that arrives ends the routine, even one whose code reports an error
                // such as ServerError; only failed transfers are repeated. A 404 also ends it,
                // after being reported as NetworkProblem.
                if (request.Succeeded || request.Status == NotFound)
                    yield break;
            }

            yield return Wait.Seconds(retryInterval);
            // The check follows the wait, so the routine ends one interval after its last failure.
            // A retryMax of 0 stops after a single attempt, and a negative one never satisfies the
            // test.
            if (retryMax >= 0 && currentRetryCount >= retryMax)
                yield break;
        }
    }

    /// <summary>
    /// Calls back exactly once, with one of three kinds of answer: NetworkProblem when the transfer
    /// failed, Failed when the reply could not be deciphered or read, and otherwise the code found
    /// in the reply. The callback runs outside Attempt, so an exception it throws is not turned
    /// into Failed.
    /// </summary>
    public void HandleResponseData(string url, bool isSucceed, string msgOrData, ArchiveCallback callback)
    {
        (ArchiveResponseCode Code, string Message, ArchiveData? Data) answer =
            (ArchiveResponseCode.NetworkProblem, msgOrData, null);
        if (!isSucceed)
            LogError($"{url} {msgOrData}");
        else if (!Attempt(() => answer = ReadReply(url, msgOrData), out var error))
            answer = (ArchiveResponseCode.Failed, $"{url} {error.Message}", null);

        if (answer.Code == ArchiveResponseCode.Failed)
            LogError("请求失败：" + answer.Message);
        callback(answer.Code, answer.Message, answer.Data);
    }

    private (ArchiveResponseCode, string, ArchiveData?) ReadReply(string url, string enciphered)
    {
        Log("Recieved: " + enciphered);
        var json = CryptUtils.Decrypt(enciphered, Settings.pw, Settings.iv, CryptUtils.EncryptType.T);
        Log(json);
        var reply = JsonNode.Parse(json)!;
        // Comparing text accepts the code both as a number and as a string, so 0 and "0" both mean
        // success. A missing code gives null and ends as Failed.
        var code = reply["code"]?.ToString() switch
        {
            "0" => ArchiveResponseCode.Succeed,
            "1" => ArchiveResponseCode.ErrorParameters,
            "2" => ArchiveResponseCode.NotExistedGameId,
            "3" => ArchiveResponseCode.ServerError,
            "4" => ArchiveResponseCode.NotExistedArchive,
            _ => ArchiveResponseCode.Failed,
        };
        return code == ArchiveResponseCode.Succeed ? (code, "", ReadArchive(reply["data"])) : (code, $"{url} {json}", null);
    }

    /// <summary>
    /// Absent or empty data gives null, which still counts as success. Missing text fields become
    /// empty strings, a missing type the enum's default and a missing account 0. A type or account
    /// that cannot be parsed throws, and HandleResponseData then reports Failed.
    /// </summary>
    private static ArchiveData? ReadArchive(JsonNode? data) => data is null || data.ToString() == "" ? null : new()
    {
        progress = $"{data["progress"]}",
        device_id = $"{data["device_id"]}",
        update_time = $"{data["update_time"]}",
        dataType = data["type"] is { } type ? Enum.Parse<DataType>(type.ToString()) : default,
        accountId = data["account_id"] is { } id ? ulong.Parse(id.ToString()) : 0,
    };

    private static WebRequest NewRequest(string url, byte[] body, int timeout, bool force)
    {
        var request = WebRequest.Post(url, body);
        request.Timeout = timeout;
        request.Headers["Content-Type"] = "application/json";
        request.Headers["game_id"] = $"{Settings.gameId}";
        if (force)
            request.Headers["force"] = "true";
        return request;
    }

    /// <summary>
    /// The format is taken from the archive and not from the settings, so an archive stored as JSON
    /// can still be unpacked after the settings change to binary.
    /// </summary>
    private static void Unpack(ArchiveData arch, string? folder)
    {
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        if (arch.dataType == DataType.json)
            JsonParser.HandleJsonString(arch.progress, folder);
        else if (arch.dataType == DataType.binary)
            ZipParser.HandleZipBytes(Convert.FromBase64String(arch.progress), folder);
    }
}
