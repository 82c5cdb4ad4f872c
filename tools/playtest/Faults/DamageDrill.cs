using Playtest.Playing;

namespace Playtest.Faults;

/// <summary>
/// Truncates, garbles and removes the files of a data folder, one at a time, and starts the game on each result.
/// </summary>
public static class DamageDrill
{
    // Differs from a new player's values in every model.
    private const int Mark = 1231;

    private static readonly (string Name, Action<string> Do)[] Harms =
    [
        ("truncated", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)])),
        ("filled with rubbish", path => File.WriteAllBytes(path, Rubbish(new FileInfo(path).Length))),
        ("removed", File.Delete),
    ];

    /// <summary>Fails unless the game reaches level 1, keeps every other model, and names a lost file of the player's.</summary>
    /// <param name="includes">Chooses among the files, by name.</param>
    /// <returns>How many starts were made.</returns>
    public static int Run(Func<string, bool> includes)
    {
        var folder = Directory.CreateTempSubdirectory("panlore-damage-");
        using (var first = new GameSession(dataFolder: folder.FullName).Launch())
        {
            first.Enter(1);
            SaveMark.Write(first.Architecture, Mark);
            FrameLoop.Quit();
        }

        var sound = folder.GetFiles("*", SearchOption.AllDirectories)
            .ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));
        var trials = sound.Keys.Where(path => includes(Path.GetFileName(path)))
            .SelectMany(_ => Harms, (path, harm) => (path, harm)).ToList();
        foreach (var (path, harm) in trials)
        {
            Array.ForEach(folder.GetFiles("*", SearchOption.AllDirectories), file => file.Delete());
            sound.ToList().ForEach(file => File.WriteAllBytes(file.Key, file.Value));
            harm.Do(path);
            if (Complaint(folder.FullName, path) is { } complaint)
                throw new PlayFailedException($"with {Path.GetFileName(path)} {harm.Name}: {complaint}");
        }

        folder.Delete(recursive: true);
        return trials.Count;
    }

    private static string? Complaint(string folder, string harmed)
    {
        // The delivered content is simply copied again, and a file that is not there is a new player's.
        var mustBeNamed = File.Exists(harmed) && Path.GetExtension(harmed) is ".dat" or ".json";
        using var session = new GameSession(dataFolder: folder);
        session.Excuse("");
        session.Launch().Enter(1);
        var lines = session.Host.Lines;
        return SaveMark.Missing(session.Architecture, Mark).Find(model => !harmed.Contains(model)) is { } lost
            ? $"{lost} was lost too"
            : mustBeNamed && !lines.Any(line => line.Level == LogLevel.Loss && line.Message.Contains(Path.GetFileName(harmed)))
                ? "nothing was said"
            : lines.FirstOrDefault(line => line.Level == LogLevel.Exception).Message;
    }

    private static byte[] Rubbish(long length)
    {
        var bytes = new byte[length];
        new Random(1).NextBytes(bytes);
        return bytes;
    }
}
