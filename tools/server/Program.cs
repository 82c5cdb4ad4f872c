using Server.Endpoints;

namespace Server;

/// <summary>Runs the stand-in server by itself, for trying an update by hand.</summary>
internal static class Program
{
    private const int DefaultPort = 8470;

    private static int Main(string[] words)
    {
        var port = DefaultPort;
        if (words.Length is not (1 or 2) || (words is [_, var given] && !int.TryParse(given, out port)))
        {
            Console.Error.WriteLine("server RELEASES_FOLDER [PORT]");
            return 2;
        }

        using var server = new StandInServer(port);
        server.Get<ReleasesEndpoint>().Folder = words[0];
        Console.WriteLine($"Serving {words[0]} at {server.Url}");
        server.WaitForShutdown();
        return 0;
    }
}
