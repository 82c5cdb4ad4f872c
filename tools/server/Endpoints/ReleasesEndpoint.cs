using System.Text.Json.Nodes;

namespace Server.Endpoints;

/// <summary>Says which resource version is current and serves its files, whole or by range.</summary>
public sealed class ReleasesEndpoint : IEndpoint
{
    public const string FilesPath = "/files/";

    /// <summary>Holds bundle id/platform/channel/custom id/version/files. The highest version is the current one.</summary>
    public string Folder { get; set; } = "releases";

    /// <summary>The download addresses to give out, separated by commas; without any, this server's own.</summary>
    public string? Domains { get; set; }

    /// <summary>The seconds a download may stay silent; without a value the answer does not say.</summary>
    public int? Timeout { get; set; }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Constants.HOT_UPDATE_PATH, AnswerWithVersion);
        routes.MapGet(FilesPath + "{**path}", SendFile);
    }

    private Task AnswerWithVersion(HttpContext context)
    {
        var (request, query) = (context.Request, context.Request.Query);
        var build = Inside($"{query["bundleId"]}/{query["platform"]}/{query["channel"]}/{query["customId"]}");
        var versions = Directory.Exists(build) ? Directory.GetDirectories(build).Select(Path.GetFileName) : [];
        var data = new JsonObject
        {
            [Constants.RESOURCES_VERSION_KEY] = versions.Max(StringComparer.Ordinal) ?? "",
            [Constants.SERVER_URL_KEY] = Domains ?? $"{request.Scheme}://{request.Host}{FilesPath}",
        };
        if (Timeout is { } seconds)
            data[Constants.TIMEOUT_KEY] = seconds;
        return context.Response.WriteAsJsonAsync(new JsonObject { [Constants.RESPONSE_DATA_KEY] = data });
    }

    private Task SendFile(HttpContext context)
    {
        var path = Inside($"{context.GetRouteValue("path")}");
        return (File.Exists(path) ? Results.File(path, enableRangeProcessing: true) : Results.NotFound()).ExecuteAsync(context);
    }

    /// <summary>The full path of something in the folder; none for a path that leads out of it.</summary>
    private string? Inside(string relativePath)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(relativePath, root) is var path && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
