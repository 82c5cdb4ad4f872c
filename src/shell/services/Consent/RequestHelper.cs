/*
 * Sends the real-name check, its follow-up query and the online-time question, and turns the
 * replies into plain values for the caller's callback. The requests share RequestInfo, which
 * sends, logs a failure and parses; a null reply stands for a failed request or unusable JSON.
 * RealNameCallback maps a reply to a RealNameStatus and stores the verified mark. The methods
 * return routines, and nothing is sent until the caller runs them.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace ZRLibraryEngineAntiAddiction;

/// <summary>What the real-name service says of a player.</summary>
public static class RealNameStatus
{
    /// <summary>
    /// The service's own status number is passed on unchanged and compared with these. Error and
    /// TimedOut are also produced here when there is no usable reply.
    /// </summary>
    public const int Error = -1, Verified = 0, Pending = 1, Rejected = 2, TimedOut = 3;
}

/// <summary>The requests to the real-name and online-time services. Each routine ends after its callback has run.</summary>
public static class RequestHelper
{
    /// <summary>The preference whose presence marks the player as verified.</summary>
    public const string VerifiedKey = "anti_addiction_pi";

    private const string RealNamePath = "/ad_management/indulge/authentication/";
    private const string LogMark = "  <- 防沉迷: ";
    private const int TimeoutSeconds = 5, UserIdLength = 32, RequestTimeoutStatus = 408;

    /// <summary>Logged in place of the server's words, which may quote the player's name or id number.</summary>
    private const string Withheld = "(text withheld)";

    /// <summary>
    /// Without these options a reply lacking errcode would read as 0, which means success, and a
    /// null result would slip into a non-nullable property. With them both raise a JsonException,
    /// which Parse turns into null.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    private static string OnlineTimeAddress => ConsentSettings.Instance.onlineTimeHost + "/get_online_time";

    /// <summary>
    /// Exactly 32 characters: an id of 30 gets "TT" in front, and one of 36 loses its last four.
    /// The check and the query must send the same value, so that the query finds the player.
    /// </summary>
    private static string userId => Device.Id.PadLeft(UserIdLength, 'T')[..UserIdLength];

    private static string bizId
    {
        get
        {
            var id = SettingReader.DataAsset.code7?.Trim() ?? "";
            if (id == "") Log.Error("请在SettingAssets中配置code7的内容");
            return id;
        }
    }

    public static IEnumerator RealName(string name, string idNumber, Action<int> callback)
    {
        // The property names of this anonymous object become the JSON keys, so renaming one
        // changes the request.
        var body = JsonSerializer.Serialize(new { ai = userId, name, idNum = idNumber });
        var request = WebRequest.Post(RealNameAddress("check"), Encoding.UTF8.GetBytes(body));
        request.Headers["Content-Type"] = "application/json;charset=utf-8";
        request.MaxRedirects = 1;
        return AskRealName(request, Log.Error, callback);
    }

    public static IEnumerator RealNameResultQuery(Action<int> callback) =>
        AskRealName(WebRequest.Get(RealNameAddress("query?ai=" + userId)), Log.Warning, callback);

    /// <summary>Asks whether minors may play now; the callback gets success, the permission and the server's time.</summary>
    public static IEnumerator SyncAntiAddictionStatus(Action<bool, bool, int> callback) =>
        RequestInfo<OnlineTimeReply>(WebRequest.Get(OnlineTimeAddress), Log.Warning, reply =>
        {
            if (reply is { code: not 0 }) Log.Error($"防沉迷 server error {reply.code}：{reply.message}");
            // Success needs both code 0 and a data object. A missing reply, an error code or
            // absent data all give false, false and 0.
            if (reply is { code: 0, data: { } time }) callback(true, time.allow_online, time.current_time_stamp);
            else callback(false, false, 0);
        });

    // A name and an id number never travel in the clear; an empty address fails at once.
    private static string RealNameAddress(string call) =>
        Uri.TryCreate(ConsentSettings.Instance.realNameHost + RealNamePath + call, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? address.AbsoluteUri
            : "";

    private static IEnumerator AskRealName(WebRequest request, Action<string> complain, Action<int> callback)
    {
        // This method is no iterator, so the header is set, and a missing id logged, when the
        // routine is created rather than when it runs.
        request.Headers["bizId"] = bizId;
        return RequestInfo<RealNameReply>(request, complain, reply => callback(RealNameCallback(request, reply)));
    }

    private static int RealNameCallback(WebRequest request, RealNameReply? reply)
    {
        // With no reply, only status 408 gives TimedOut, which the panel answers with another
        // query; other failures give Error.
        if (reply is null) return request.Status == RequestTimeoutStatus ? RealNameStatus.TimedOut : RealNameStatus.Error;
        if (reply.errcode != 0) Log.Error($"防沉迷 real name server error code：{reply.errcode}:{Withheld}");
        // Reached with a nonzero errcode too, which fails this pattern, as does a reply without
        // data.
        if (reply is not { errcode: 0, data.result: var result }) return RealNameStatus.Error;
        if (result.status != RealNameStatus.Verified) return result.status;
        // The stored value is what marks the player as verified at later starts, so a verdict
        // without one cannot count as Verified.
        if (result.pi is null) return RealNameStatus.Error;

        Preferences.Set(VerifiedKey, result.pi);
        return RealNameStatus.Verified;
    }

    private static IEnumerator RequestInfo<T>(WebRequest request, Action<string> complain, Action<T?> callback) where T : class
    {
        using (request)
        {
            request.Timeout = TimeoutSeconds;
            yield return request.Send();
            if (!request.Succeeded) complain($"{request.Url} {request.Status}{LogMark}{request.Error} {Withheld}");
            // Runs inside the using block because RealNameCallback still reads the request's
            // status. On failure it gets null, so the waiting caller always learns of it.
            callback(request.Succeeded ? Parse<T>(request) : null);
        }
    }

    private static T? Parse<T>(WebRequest request) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(request.Data, Strict);
        }
        catch (JsonException)
        {
            Log.Error($"{request.Url}{LogMark}response->{Withheld}");
            return null;
        }
    }

    /// <summary>
    /// The parameter names of these records are the JSON names, matched with case. A parameter
    /// without a default must be present in the reply.
    /// </summary>
    private sealed record RealNameReply(int errcode, RealNameData? data = null);
    private sealed record RealNameData(Verdict result);
    private sealed record Verdict(int status, string? pi = null);
    private sealed record OnlineTimeReply(int code, string? message = null, OnlineTime? data = null);
    private sealed record OnlineTime(bool allow_online, int current_time_stamp);
}
