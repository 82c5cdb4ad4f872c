using System.Diagnostics;
using Playtest.Playing;

namespace Playtest.Faults;

/// <summary>Kills a running game, again and again, while it does nothing but save.</summary>
public static class KillDrill
{
    internal const string VictimOption = "--victim";

    private const int LongestLifeMs = 60;

    /// <summary>Fails unless each start finds a whole save, no older than the last that finished.</summary>
    /// <returns>How many kills fell in the middle of a save.</returns>
    public static int Run(int kills, int seed)
    {
        var (folder, chance) = (Directory.CreateTempSubdirectory("panlore-kills-"), new Random(seed));
        var (finished, midSave) = (0, 0);
        // The start after the last kill is a check like the others.
        for (var start = 0; start <= kills; start++)
        {
            string[] words = [typeof(KillDrill).Assembly.Location, "faults", VictimOption, folder.FullName];
            using var victim = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
            var first = victim.StandardOutput.ReadLine();
            Thread.Sleep(chance.Next(LongestLifeMs));
            victim.Kill();
            victim.WaitForExit();
            if (!int.TryParse(first, out var found) || found < finished)
                throw new PlayFailedException($"after {start} kills and {finished} saves the game found: {first}");
            finished = victim.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).Select(int.Parse).LastOrDefault(found);
            if (start < kills
                && folder.EnumerateFiles("*", SearchOption.AllDirectories).Any(file => file.Extension is ".temp" or ".bak"))
                midSave++;
        }

        folder.Delete(recursive: true);
        return midSave;
    }

    /// <summary>The victim: it prints the mark that it found, and then each one that it has saved.</summary>
    internal static void SaveForEver(string folder)
    {
        var isFirstStart = !Directory.EnumerateFileSystemEntries(folder).Any();
        using var session = new GameSession(dataFolder: folder).Launch();
        var game = session.Architecture;
        if (!isFirstStart && SaveMark.Missing(game, SaveMark.Read(game)) is [_, ..] torn)
            throw new PlayFailedException($"a torn save: {string.Join(", ", torn)}");
        for (var mark = SaveMark.Read(game); ; mark++)
        {
            SaveMark.Write(game, mark);
            FrameLoop.Focus(false);
            Console.Write($"{mark}\n");
        }
    }
}
