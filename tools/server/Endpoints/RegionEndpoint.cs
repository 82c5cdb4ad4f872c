namespace Server.Endpoints;

/// <summary>Says whether the caller is in mainland China.</summary>
public sealed class RegionEndpoint : IEndpoint
{
    public const string Path = "/cn";

    public bool InMainland { get; set; }

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(Path, context => context.Response.WriteAsync(InMainland ? "2" : "1"));
}
