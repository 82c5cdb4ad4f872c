using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Server.Endpoints;

/// <summary>What the collector was sent, and whether the signature matched.</summary>
public sealed record Delivery(string Text, bool IsSigned);

/// <summary>Takes analytics batches and activation requests, and checks their signatures.</summary>
public sealed class CollectorEndpoint : IEndpoint
{
    public const string TrackPath = "/v2/track/", ActivationPath = "/installs.do/brass/";

    public string AppKey { get; set; } = "";
    public int Status { get; set; } = StatusCodes.Status200OK;

    /// <summary>Replaces the usual answer: error code 0 for a good signature, else 1.</summary>
    public string? Answer { get; set; }

    public ConcurrentQueue<Delivery> Batches { get; } = [];
    public ConcurrentQueue<Delivery> Activations { get; } = [];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(TrackPath + "{app}", async context =>
            await Take(context, Batches, await new StreamReader(context.Request.Body).ReadToEndAsync()));

        // The client signs its query before blanks in it are escaped for the wire.
        routes.MapGet(ActivationPath + "{app}", context => Take(context, Activations, context.Request.RouteValues["app"] + "?"
            + string.Join('&', context.Request.Query.Select(pair =>
                $"{pair.Key}={(pair.Key == "deviceName" ? Uri.EscapeDataString($"{pair.Value}") : pair.Value)}"))));
    }

    private Task Take(HttpContext context, ConcurrentQueue<Delivery> deliveries, string text)
    {
        var signature = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + AppKey)));
        var isSigned = context.Request.Headers["sign"] == signature;
        context.Response.StatusCode = Status;
        var answer = Answer ?? $$"""{"errorCode":{{(isSigned ? 0 : 1)}}}""";
        deliveries.Enqueue(new Delivery(text, isSigned));
        return context.Response.WriteAsync(answer);
    }
}
