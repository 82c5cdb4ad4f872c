namespace Server.Endpoints;

/// <summary>Says whether minors may play at this moment.</summary>
public sealed class OnlineTimeEndpoint : IEndpoint
{
    public const string Path = "/get_online_time";

    public bool AllowsOnline { get; set; } = true;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Path, context => context.Response.WriteAsJsonAsync(new
    {
        code = 0,
        data = new { allow_online = AllowsOnline, current_time_stamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds() },
    }));
}
