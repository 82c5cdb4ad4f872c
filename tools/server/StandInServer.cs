using System.Collections.Concurrent;
using System.Net;

namespace Server;

/// <summary>A request that the server has had: its method, path, decoded query and Range header.</summary>
public sealed record SeenRequest(string Method, string Path, IReadOnlyDictionary<string, string> Query, string Range);

/// <summary>Stands in for all the servers the game talks to, on this machine's loopback address only.</summary>
public sealed class StandInServer : IDisposable
{
    private readonly WebApplication _app;

    private readonly List<IEndpoint> _endpoints =
    [
        .. typeof(IEndpoint).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IEndpoint)) && !type.IsAbstract)
            .Select(type => (IEndpoint)Activator.CreateInstance(type)!),
    ];

    /// <param name="port">0 takes any free one.</param>
    public StandInServer(int port = 0)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddLogging().Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.Zero);
        _app = builder.Build();
        _app.Use(Receive);
        _endpoints.ForEach(endpoint => endpoint.Map(_app));
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
    }

    /// <summary>The origin, without a closing slash.</summary>
    public string Url => _app.Urls.Single();

    public ConcurrentQueue<SeenRequest> Requests { get; } = [];

    /// <summary>Gets each request first, to rehearse a server that misbehaves. It returns null to let the request pass.</summary>
    public Func<HttpContext, Task?>? Intercept { get; set; }

    public T Get<T>() where T : IEndpoint => _endpoints.OfType<T>().Single();

    public void WaitForShutdown() => _app.WaitForShutdown();

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private Task Receive(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var query = request.Query.ToDictionary(pair => pair.Key, pair => $"{pair.Value}");
        Requests.Enqueue(new SeenRequest(request.Method, $"{request.Path.Value}", query, $"{request.Headers.Range}"));
        return Intercept?.Invoke(context) ?? next(context);
    }
}
