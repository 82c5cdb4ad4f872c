/*
 * Stores and returns one archive per player in memory, so nothing outlasts the endpoint object.
 * Serve wraps both routes: it deciphers and parses the body, checks player and game, lets Store or
 * Fetch answer, and enciphers the reply. The outcome is a code inside that reply.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Server.Endpoints;

/// <summary>Keeps one cloud archive for each player. Requests and replies are enciphered JSON.</summary>
public sealed class ArchiveEndpoint : IEndpoint
{
    public const string UploadPath = "/archive/upload";
    public const string DownloadPath = "/archive/download";

    private const int Done = 0, BadRequest = 1, NoSuchGame = 2, NoSuchArchive = 4;

    private readonly ConcurrentDictionary<string, string> _archives = [];

    /// <summary>The cipher's key, to be shared with the client. It is new in every run unless it is set.</summary>
    public string Key { get; set; } = RandomNumberGenerator.GetHexString(32);

    /// <summary>
    /// Key and Iv must both match the client's, as they serve requests and replies alike.
    /// </summary>
    public string Iv { get; set; } = RandomNumberGenerator.GetHexString(16);

    public int GameId { get; set; }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(UploadPath, context => Serve(context, Store));
        routes.MapPost(DownloadPath, context => Serve(context, Fetch));
    }

    private JsonObject Store(string player, JsonNode request)
    {
        // The whole request is kept as text, replacing any earlier one. Fetch parses it afresh,
        // since a JSON node can have only one parent.
        _archives[player] = request.ToJsonString();
        return Reply(Done);
    }

    private JsonObject Fetch(string player, JsonNode request) =>
        _archives.TryGetValue(player, out var archive) ? Reply(Done, JsonNode.Parse(archive)) : Reply(NoSuchArchive);

    private async Task Serve(HttpContext context, Func<string, JsonNode, JsonObject> answer)
    {
        using var body = new StreamReader(context.Request.Body);
        var request = JsonNode.Parse(CryptUtils.Decrypt(await body.ReadToEndAsync(), Key, Iv, CryptUtils.EncryptType.T));

        // The player is checked before the game: an absent or empty player_id gives 1, and a
        // missing game_id differs from GameId and gives 2.
        var reply = (string?)request?["player_id"] is not { Length: > 0 } player ? Reply(BadRequest)
            : (int?)request["game_id"] != GameId ? Reply(NoSuchGame)
            : answer(player, request);
        await context.Response.WriteAsync(CryptUtils.Encrypt(reply.ToJsonString(), Key, Iv, CryptUtils.EncryptType.T));
    }

    private static JsonObject Reply(int code, JsonNode? data = null) => new() { ["code"] = code, ["data"] = data };
}
