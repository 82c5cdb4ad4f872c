namespace Server;

/// <summary>One outside service. Every class that implements this is served; its properties say how it answers.</summary>
public interface IEndpoint
{
    void Map(IEndpointRouteBuilder routes);
}
