using System.Diagnostics;
using Playtest.Playing;

namespace Playtest.Faults;

/// <summary>Kills a running game, again and again, while it does nothing but save.</summary>
public static class KillDrill
{
    internal const string VictimOption = "--victim";

    private const int LongestLifeMs = 60;

    // The real program takes a second or two to reach the main page, where it saves for the first time.
    private const int ShortestWindowLifeMs = 300, LongestWindowLifeMs = 4000;

    // Not a new player's, in the three models that the real program does not change by itself at start.
    private const int WindowMark = 4321;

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

    /// <summary>
    /// Starts the shipped program in a real window on the display given, again and again, and kills it at a random moment of
    /// its launch, its loading and its first saves.
    /// </summary>
    /// <returns>How many kills fell in the middle of a save.</returns>
    /// <exception cref="PlayFailedException">A start found a file that it could not read, or progress was lost.</exception>
    public static int RunWindowed(int kills, int seed, string display)
    {
        var (home, chance, midSave) = (Directory.CreateTempSubdirectory("panlore-window-kills-"), new Random(seed), 0);
        var folder = Path.Combine(home.FullName, "panlore");
        using (var first = new GameSession(dataFolder: folder).Launch())
        {
            SaveMark.Write(first.Architecture, WindowMark);
            FrameLoop.Quit();
        }

        for (var kill = 1; kill <= kills; kill++)
        {
            using var victim = Process.Start(new ProcessStartInfo("dotnet", [typeof(Desktop.DataFolder).Assembly.Location])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["WAYLAND_DISPLAY"] = "none",
                    ["XDG_DATA_HOME"] = home.FullName,
                    ["SDL_AUDIO_DRIVER"] = "none",
                },
            })!;
            var said = victim.StandardError.ReadToEndAsync();
            Thread.Sleep(chance.Next(ShortestWindowLifeMs, LongestWindowLifeMs));
            if (victim.HasExited)
                throw new PlayFailedException($"after {kill - 1} kills the game ended by itself: {said.Result}");
            // Asked to end, as at a log-out, it saves; the kill then falls in that save or near it.
            using (var term = Process.Start("kill", ["-TERM", $"{victim.Id}"]))
                term.WaitForExit();
            Thread.Sleep(chance.Next(LongestLifeMs));
            victim.Kill();
            victim.WaitForExit();
            if (Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Any(IsMidSave))
                midSave++;
            var torn = Directory.EnumerateFileSystemEntries(folder, "*.damaged*", SearchOption.AllDirectories).FirstOrDefault();
            if (torn is not null)
                throw new PlayFailedException($"after {kill} kills a start could not read {Path.GetFileName(torn)}");
        }

        using (var last = new GameSession(dataFolder: folder).Launch())
        {
            // The real program begins a new day's orders and rewards on the machine's date.
            var lost = SaveMark.Missing(last.Architecture, WindowMark)
                .Except([nameof(DailyTaskModel), nameof(DailyRewardsModel)])
                .Concat(Directory.EnumerateFileSystemEntries(folder, "*.damaged*", SearchOption.AllDirectories)).ToList();
            if (lost.Count > 0)
                throw new PlayFailedException($"after {kills} kills of the window these were lost: {string.Join(", ", lost)}");
            FrameLoop.Quit();
        }

        home.Delete(recursive: true);
        return midSave;
    }

    private static bool IsMidSave(string path) =>
        Path.GetExtension(path) is ".temp" or ".bak" or ".new" || Path.GetFileName(path) == "saveArchiveLock";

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
