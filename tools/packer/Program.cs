/*
 * Parses the command line, builds the options from the repository's layout, then runs one pack
 * and, if asked, publishes it. The exit code is 2 for a bad command line, 1 for an I/O error
 * during the pack or for faults in the content, and 0 for success.
 */
using System.Reflection;

namespace Packer;

/// <summary>The command line that the build runs.</summary>
internal static class Program
{
    private const string Usage = "packer REPOSITORY OUTPUT [--sign PRIVATE_KEY.pem] [--publish FOLDER]";

    private static int Main(string[] words)
    {
        // Options come in pairs of name and value, so a lone --sign leaves an odd count and is
        // refused; reading pair[1] below relies on this.
        if (words is not [var repository, var output, .. var rest] || rest.Length % 2 != 0
            || rest.Chunk(2).Any(pair => pair[0] is not ("--sign" or "--publish")))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var extras = rest.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1]);
        var content = Path.GetFullPath(Path.Combine(repository, "content"));
        var pack = new Pack(new PackOptions(content, output, Path.Combine(repository, "artifacts", "pack-cache"))
        {
            StepsFolder = Path.Combine(repository, "tools", "packer"),
            Builders = [typeof(Constants).Assembly, Assembly.Load(Constants.GAME_ASSEMBLY)],
            SigningKey = extras.TryGetValue("--sign", out var keyFile) ? File.ReadAllText(keyFile) : null,
            Notice = Console.WriteLine,
        });

        PackResult result;
        try
        {
            result = pack.Run();
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"{output}: error PACK: {error.Message}");
            return 1;
        }

        foreach (var fault in result.Faults)
            Console.Error.WriteLine(
                $"{Path.Combine(content, fault.Path)}({fault.Line}): error PACK: {fault.Message.ReplaceLineEndings(" ")}");
        // A run with faults wrote nothing, so publishing after it would hand out an earlier pack.
        if (result.Faults.Count > 0)
            return 1;

        if (extras.TryGetValue("--publish", out var releases))
            pack.Publish(releases);
        Console.WriteLine($"Resource version {result.Version}, {result.JobsRun} packed anew.");
        return 0;
    }
}
