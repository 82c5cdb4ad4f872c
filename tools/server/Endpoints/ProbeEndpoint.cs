namespace Server.Endpoints;

/// <summary>Answers the reachability probe.</summary>
public sealed class ProbeEndpoint : IEndpoint
{
    public const string Path = "/probe";

    public void Map(IEndpointRouteBuilder routes) => routes.MapMethods(Path, [HttpMethods.Head], _ => Task.CompletedTask);
}
