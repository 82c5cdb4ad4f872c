using System.Collections.Concurrent;
using System.Security.Authentication;

namespace Engine.Core;

/// <summary>How a <see cref="WebRequest"/> stands.</summary>
public enum WebResult
{
    Pending,
    Success,

    /// <summary>No answer came: no address, no connection, a time-out, an abort or a missing file.</summary>
    NoAnswer,

    /// <summary>The server answered with a status other than 2xx.</summary>
    Refused,
}

/// <summary>One request to an http, https or file address. It finishes on its own, without the frame loop.</summary>
public sealed class WebRequest(HttpMethod method, string url, byte[]? body = null) : IWaitable, IDisposable
{
    private static readonly ConcurrentDictionary<int, HttpClient> ClientsByRedirectLimit = new();

    internal static readonly ConcurrentDictionary<WebRequest, bool> Running = new();

    private readonly CancellationTokenSource _abort = new();
    private volatile WebResult _result;
    private long _received;

    public string Url => url;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds for the whole request; 0 is no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>How many redirects are followed. One more is the answer, and counts as refused.</summary>
    public int MaxRedirects { get; set; } = 50;

    public WebResult Result => _result;
    public bool IsDone => _result != WebResult.Pending;
    public bool Succeeded => _result == WebResult.Success;
    public int Status { get; private set; }
    public byte[] Data { get; private set; } = [];

    /// <summary>How much of the body has arrived, also while the request runs.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>Why it failed. Holds the word "certificate" exactly when the server's could not be verified.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes, and never faults, when the request is done.</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);
    public static WebRequest Head(string url) => new(HttpMethod.Head, url);
    public static WebRequest Post(string url, byte[] body) => new(HttpMethod.Post, url, body);

    /// <summary>Starts the request. A file is read, and an unusable address fails, before this returns.</summary>
    public WebRequest Send()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
            Fail("The address is empty or malformed.");
        else if (uri.IsFile)
            ReadFile(uri.LocalPath);
        else
        {
            Running[this] = true;
            Completion = Task.Run(() => Fetch(uri)).ContinueWith(done => Running.TryRemove(this, out _));
        }

        return this;
    }

    public void Abort() => _abort.Cancel();
    public void Dispose() => Abort();

    private static HttpClient NewClient(int redirects) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = redirects > 0, MaxAutomaticRedirections = Math.Max(redirects, 1) })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    private void ReadFile(string path)
    {
        try
        {
            Data = File.ReadAllBytes(path);
            _received = Data.Length;
            (Status, _result) = (200, WebResult.Success);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Status = 404;
            Fail("The file cannot be read.");
        }
    }

    private async Task Fetch(Uri uri)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        if (Timeout > 0)
            limit.CancelAfter(TimeSpan.FromSeconds(Timeout));
        try
        {
            using var request = new HttpRequestMessage(method, uri)
            {
                Content = body is null ? null : new ByteArrayContent(body)
            };
            foreach (var (name, value) in Headers)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }

            var client = ClientsByRedirectLimit.GetOrAdd(MaxRedirects, NewClient);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            Data = await ReadBody(response.Content, limit.Token);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
                ResponseHeaders[name] = string.Join(",", values);
            Status = (int)response.StatusCode;
            Error = response.IsSuccessStatusCode ? null : $"HTTP {Status}";
            _result = response.IsSuccessStatusCode ? WebResult.Success : WebResult.Refused;
        }
        catch (Exception error)
        {
            Fail(Describe(error));
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using var whole = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, token) is > 0 and var count)
        {
            whole.Write(buffer, 0, count);
            Interlocked.Add(ref _received, count);
        }

        return whole.ToArray();
    }

    // The texts are our own, because an exception's may quote the address and so hold any word.
    private string Describe(Exception error) => error switch
    {
        OperationCanceledException => _abort.IsCancellationRequested ? "The request was aborted." : "The request timed out.",
        { InnerException: AuthenticationException tls } when tls.Message.Contains("certificate") =>
            "The server's certificate is not valid.",
        HttpRequestException http => $"The connection failed ({http.HttpRequestError}).",
        _ => $"The request failed ({error.GetType().Name}).",
    };

    private void Fail(string error) => (Error, _result) = (error, WebResult.NoAnswer);
}
