/*
 * Sends events to the collector as signed JSON posts, along two separate paths. ProcessEvents
 * writes queued events to files, then sends one batch at a time; Post follows it through to the
 * reply, and HandleReply or HandleFailure decides whether the model deletes the batch or offers it
 * again. TrackImmediately posts a message of its own once, without touching the batch that is
 * under way, and leaves repetition to the queued copies. WatchPost must run on each update while a
 * batch is out, as it measures the time and cuts off a post that takes too long.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace KORVEL.Brasslog.Runtime;

public sealed partial class BrasslogSystem
{
    private const string Batched = "[标准发送]", Immediate = "[立即发送]";

    private static readonly JsonSerializerOptions QuotedNumbers = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    private bool _isCommunicatingWithServer;
    private float _webRequestDuration;
    private int _webRequestTimeoutSetting;
    private Routine? _postRoutine;
    private WebRequest? _batchRequest;

    /// <summary>
    /// Saving comes before the checks, so events reach the disk even while a post is running or
    /// sending is not yet allowed. A batch that is fetched but has no valid uid keeps its file and
    /// its place in the queue.
    /// </summary>
    private void ProcessEvents(BrasslogModel model, bool processAll)
    {
        SaveMessageToDisk(processAll);
        if (_isCommunicatingWithServer)
        {
            Log($"{Batched} 当前正在等待服务器响应, 不发送BL, 通讯超时设置为{_webRequestTimeoutSetting}s 已用时 {_webRequestDuration} 秒");
            return;
        }

        if (!MaySend(Batched) || model.TryFetchMessageToSend() is not { } message) return;
        message.SetUid();
        if (IsUidValid(message.Uid)) _postRoutine = Behaviour.StartRoutine(Post(model, message));
        else Log("待发送消息的uid无效, 不发送");
    }

    private IEnumerator Post(BrasslogModel model, BrasslogMessage message)
    {
        var json = message.ToJson();
        if (!ZRNative.Instance.IsNetworkAvailable())
        {
            LogError($"{Batched} 网络异常暂缓发送:{json}");
            model.MarkMessageAsFailedToSync();
            yield break;
        }

        Log($"{Batched} 事件 {message.EventList()} 将要发送的Json文本：\n{json}");
        // Kept in a field as well, so that AbandonPost can dispose it from outside the routine.
        using var request = _batchRequest = SignedPost(json);
        (_isCommunicatingWithServer, _webRequestDuration) = (true, 0);
        yield return request.Send();

        Log($"{Batched} Post结束, 耗时 {_webRequestDuration}秒 result {request.Succeeded} responseCode {request.Status}");
        (_isCommunicatingWithServer, _webRequestDuration, _batchRequest) = (false, 0, null);
        if (request.Succeeded) HandleReply(model, message, request.Text);
        else HandleFailure(model, message, request);
    }

    // Any error code means that the collector has judged the batch, so it is not sent again.
    private void HandleReply(BrasslogModel model, BrasslogMessage message, string body)
    {
        var code = ReadErrorCode(body, out var unreadable);
        if (code == 0) Log($"{Success(Batched)}{message.EventList()}");
        else if (code is not null || unreadable is not null) LogError($"{Failure(Batched)}后台返回有错误：{body}\r\n{message.ToJson()}");

        // Covers code 0 and error codes alike. A reply without a readable code, such as an HTML
        // page, leaves the file in place, and the batch comes up again.
        if (code is not null) model.RemoveSentEventsFromDisk(message);
    }

    private void HandleFailure(BrasslogModel model, BrasslogMessage message, WebRequest request)
    {
        LogTransportFailure(Batched, request);
        if (!message.IsHighPriority) return;
        // Status 0 or 503 means another try with the same body, while 404 drops the batch. Normal
        // batches have left above: their file stays and is taken up again later.
        if (request.Status is 0 or >= 500) model.MarkMessageAsFailedToSync();
        else if (request.Status >= 400) model.RemoveSentEventsFromDisk(message);
    }

    private void WatchPost()
    {
        if (!_isCommunicatingWithServer) return;
        _webRequestDuration += Clock.Delta;
        if (_webRequestDuration < _webRequestTimeoutSetting) return;
        LogWarning($"WebRequest超时，超时设置为{_webRequestTimeoutSetting}秒，现在被强制结束");
        AbandonPost();
    }

    // The batch's file stays, so it is sent again.
    private void AbandonPost()
    {
        // Once the routine is stopped, the code after the yield in Post no longer runs, so the
        // flag has to be cleared here, or no further batch would go out.
        if (_postRoutine is not null) Behaviour.StopRoutine(_postRoutine);
        _batchRequest?.Dispose();
        (_postRoutine, _batchRequest, _isCommunicatingWithServer) = (null, null, false);
    }

    private void TrackImmediately(IEnumerable<BrasslogEvent> events)
    {
        if (!_isBrasslogEnabled || _brasslogModel is null) return;
        var message = new BrasslogMessage { IsHighPriority = true };
        message.Initialize();
        message.SetUid();
        message.Events.AddRange(events.Where(ValidateEvent));
        // Track also puts the events in the ordinary queues, so a failed immediate post does not
        // lose them.
        message.Events.ForEach(Track);
        Behaviour.StartRoutine(PostWithoutRetry(message));
    }

    private IEnumerator PostWithoutRetry(BrasslogMessage message)
    {
        if (!MaySend(Immediate)) yield break;
        if (message.Events.Count == 0)
        {
            Log($"{Immediate} 消息为空，不发送");
            yield break;
        }

        var json = message.ToJson();
        if (!ZRNative.Instance.IsNetworkAvailable())
        {
            LogError($"{Immediate} 网络异常放弃发送:{json}");
            yield break;
        }

        Log($"{Immediate} 事件 {message.EventList()}将要发送的Json文本：\n{json}");
        using var request = SignedPost(json);
        yield return request.Send();

        if (!request.Succeeded)
        {
            LogTransportFailure(Immediate, request);
            yield break;
        }

        var code = ReadErrorCode(request.Text, out var unreadable);
        if (code == 0) Log($"{Success(Immediate)}事件 {message.EventList()}");
        else if (code is not null || unreadable is not null) LogError($"{Failure(Immediate)}后台返回有错误：{unreadable}{request.Text}");
    }

    /// <summary>
    /// The first and third flags are set by WaitForSdkInitialized, the second by
    /// WaitForIpCheckFinished; until then batches only collect on disk.
    /// </summary>
    private bool MaySend(string path)
    {
        if (_isNativeSDKInitialized && _isMainlandIpCheckPassed && _isUidValid) return true;
        Log($"{path} 未满足条件暂不发送 NativeSDKInitialized {_isNativeSDKInitialized} |"
            + $" MainlandIpCheckPassed {_isMainlandIpCheckPassed} | UidValid {_isUidValid}");
        return false;
    }

    private WebRequest SignedPost(string json)
    {
        var request = WebRequest.Post(Settings.BrasslogUrl, Encoding.UTF8.GetBytes(json));
        request.Headers["Content-Type"] = "application/json";
        // The signature covers the same text that was encoded as the body, so json must not change
        // between the two steps.
        request.Headers["sign"] = Sign(json);
        request.Timeout = _webRequestTimeoutSetting;
        return request;
    }

    /// <summary>
    /// MD5 of the text followed by the app key, in lower-case hex.
    /// </summary>
    private static string Sign(string text) => CryptUtils.Md5(text + Settings.appKey, Encoding.UTF8).ToLowerInvariant();

    /// <summary>The reply's error code; none if it has no such member or, with a reason, if it cannot be read.</summary>
    private static int? ReadErrorCode(string body, out string? unreadable)
    {
        unreadable = null;
        try
        {
            using var reply = JsonDocument.Parse(body);
            // {"errorCode":7} and {"errorCode":"7"} both give 7, {} gives null with no reason, and
            // an empty body or a top-level array gives null with the exception's message.
            return reply.RootElement.TryGetProperty("errorCode", out var code) ? code.Deserialize<int>(QuotedNumbers) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            unreadable = error.Message;
            return null;
        }
    }

    private void LogTransportFailure(string path, WebRequest request) =>
        LogError($"{Failure(path)}{request.Status} 发生网络错误：{request.Error} ");

    private static string Success(string path) => $"<color=#00FF00>{path} 成功 </color>";

    private static string Failure(string path) => $"<color=#FF0000>{path} 失败 </color>";
}
