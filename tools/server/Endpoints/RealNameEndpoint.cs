using System.Collections.Concurrent;

namespace Server.Endpoints;

/// <summary>A player's claim to a name, as the real-name service got it.</summary>
public sealed record NameClaim(string Ai, string Name, string IdNum, string BizId = "");

/// <summary>Verifies real names: each check or query gets the next of the prepared statuses, and then 0 (verified).</summary>
public sealed class RealNameEndpoint : IEndpoint
{
    public const string Path = "/ad_management/indulge/authentication/";

    public ConcurrentQueue<int> Statuses { get; } = [];
    public ConcurrentQueue<NameClaim> Claims { get; } = [];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Path + "check", Check);
        routes.MapGet(Path + "query", Judge);
    }

    private async Task Check(HttpContext context)
    {
        if (await context.Request.ReadFromJsonAsync<NameClaim>() is { } claim)
            Claims.Enqueue(claim with { BizId = $"{context.Request.Headers["bizId"]}" });
        await Judge(context);
    }

    private Task Judge(HttpContext context)
    {
        var result = new { status = Statuses.TryDequeue(out var next) ? next : 0, pi = "stand-in" };
        return context.Response.WriteAsJsonAsync(new { errcode = 0, errmsg = "OK", data = new { result } });
    }
}
