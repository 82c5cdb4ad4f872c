namespace Server.Endpoints;

/// <summary>Tells the time, in seconds since 1970.</summary>
public sealed class TimeEndpoint : IEndpoint
{
    public const string Path = "/tm";

    /// <summary>The moment to tell in place of the present one.</summary>
    public DateTime? UtcNow { get; set; }

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Path, Answer);

    private Task Answer(HttpContext context) => context.Response.WriteAsync(
        FormattableString.Invariant($"{((UtcNow ?? DateTime.UtcNow) - DateTime.UnixEpoch).TotalSeconds:F3}"));
}
