/*
 * Answers the update check with a JSON object whose flags are the numbers 1 and 0 instead of
 * booleans. The properties are read on each request, so a change to them shows in the next reply.
 */
using System.Text.Json.Nodes;

namespace Server.Endpoints;

/// <summary>Says whether a new version of the app itself is offered or required.</summary>
public sealed class AppUpdateEndpoint : IEndpoint
{
    public bool Offered { get; set; }

    public bool Required { get; set; }

    public string Text { get; set; } = "";

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Constants.FORCE_UPDATE_PATH, Answer);

    private Task Answer(HttpContext context) => context.Response.WriteAsJsonAsync(new JsonObject
    {
        [Constants.RESPONSE_DATA_KEY] = new JsonObject
        {
            [Constants.OPTIONAL_UPDATE_KEY] = Offered ? 1 : 0,
            [Constants.FORCE_UPDATE_KEY] = Required ? 1 : 0,
            [Constants.FORCE_TEXT_KEY] = Text,
        },
    });
}
