using Playtest.Playing;
using Testing;

namespace Playtest.Faults;

/// <summary>
/// Damages the files of a data folder, one file and one kind of damage at a time, and starts the game on each result.
/// </summary>
public static class DamageDrill
{
    // Differs from a new player's values in every model.
    private const int Mark = 1231;

    /// <summary>What the player must hear of a kind of damage.</summary>
    private enum Told
    {
        /// <summary>Nothing: the game copes without a word, as with a file that is not there.</summary>
        Nothing,

        /// <summary>That the file could not be read, by its name.</summary>
        Unreadable,

        /// <summary>That the game could not be saved.</summary>
        NotSaved,
    }

    /// <param name="Everywhere">Whether it is also done to the delivered content, which the launch checks for itself.</param>
    private sealed record Damage(string Name, Func<string, bool> Do, Told Told, bool Everywhere = false);

    private static readonly Damage[] Damages =
    [
        new("truncated", path => Write(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]),
            Told.Unreadable, true),
        new("filled with rubbish", path => Write(path, Rubbish(new FileInfo(path).Length)), Told.Unreadable, true),
        new("removed", path => Do(() => File.Delete(path)), Told.Nothing, true),
        new("emptied", path => Write(path, []), Told.Unreadable),
        new("replaced by a folder", path => Do(() => { File.Delete(path); Directory.CreateDirectory(path); }), Told.Unreadable),
        // Root reads it all the same; any other user cannot, and is told so.
        new("left without permission", TakePermission,
            Environment.IsPrivilegedProcess ? Told.Nothing : Told.Unreadable),
        new("made immutable", path => Harm.SetImmutable(path), Told.NotSaved),
        new("replaced by another model's file", path => SavedValues.Of(path) is not null && Write(path, OtherModel(path)),
            Told.Unreadable),
        new("given a value out of range", path => SavedValues.Of(path) is { } values && Write(path, values.Harm(path)),
            Told.Nothing),
    ];

    /// <summary>
    /// Fails unless the game reaches level 1, keeps every other model, brings what it reads into range and tells the player
    /// what it must.
    /// </summary>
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
        var starts = 0;
        foreach (var path in sound.Keys.Where(path => includes(Path.GetFileName(path))))
        {
            foreach (var damage in Damages.Where(damage => damage.Everywhere || IsSaved(path)))
            {
                Restore(folder, sound);
                if (!damage.Do(path))
                    continue;
                starts++;
                string? complaint;
                try
                {
                    complaint = Complaint(folder.FullName, path, damage);
                }
                catch (PlayFailedException failure)
                {
                    complaint = failure.Message;
                }

                if (complaint is not null)
                    throw new PlayFailedException($"with {Path.GetFileName(path)} {damage.Name}: {complaint}");
            }
        }

        Restore(folder, []);
        folder.Delete(recursive: true);
        return starts;
    }

    private static string? Complaint(string folder, string harmed, Damage damage)
    {
        // The delivered content is simply copied again, and a file that is not there is a new player's.
        var told = IsSaved(harmed) ? damage.Told : Told.Nothing;
        using var session = new GameSession(dataFolder: folder);
        session.Excuse("");
        session.Launch().Enter(1);
        FrameLoop.Focus(false);
        var lines = session.Host.Lines;
        bool Says(string text) => lines.Any(line => line.Level == LogLevel.Loss && line.Message.Contains(text));
        return SaveMark.Missing(session.Architecture, Mark).Find(model => !harmed.Contains(model)) is { } lost
            ? $"{lost} was lost too"
            : told == Told.Unreadable && !Says(Path.GetFileName(harmed)) ? "nothing was said of the file"
            : told == Told.NotSaved && !Says("Failed") && !Says("cannot be written") ? "nothing was said of the failed save"
            : SavedValues.Of(harmed)?.Stray(session.Architecture) is { } stray ? $"{stray} was used"
            : lines.FirstOrDefault(line => line.Level == LogLevel.Exception).Message;
    }

    private static bool IsSaved(string path) => Path.GetExtension(path) is ".dat" or ".json";

    // Lays the folder out as it was, whatever a damage or the game made of it.
    private static void Restore(DirectoryInfo folder, Dictionary<string, byte[]> files)
    {
        if (Environment.IsPrivilegedProcess)
            Harm.Heal(folder.FullName);
        foreach (var entry in folder.GetFileSystemInfos())
        {
            if (entry is DirectoryInfo directory)
                directory.Delete(recursive: true);
            else
                entry.Delete();
        }

        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    // The file of another model, which shares no field with this one: the user's, or for the user's own the settings'.
    private static byte[] OtherModel(string path)
    {
        var other = Path.GetFileName(path) == nameof(UserModel) + ".dat" ? nameof(SettingsModel) : nameof(UserModel);
        var folder = Path.GetDirectoryName(path)!;
        return File.ReadAllBytes(Directory.GetFiles(folder, other + ".dat", SearchOption.AllDirectories).Single());
    }

    private static bool TakePermission(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        File.SetUnixFileMode(path, UnixFileMode.None);
        return true;
    }

    private static bool Write(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return true;
    }

    private static bool Do(Action damage)
    {
        damage();
        return true;
    }

    private static byte[] Rubbish(long length)
    {
        var bytes = new byte[length];
        new Random(1).NextBytes(bytes);
        return bytes;
    }
}
