/*
 * Gives a test its own temporary folder, with paths taken relative to Root, and deletes it with
 * its contents on disposal. AsPackagedContent also points the global Device.PackagedFolder here;
 * its result must be disposed as well, since deleting the folder does not restore that setting.
 */
using System.Diagnostics;

namespace Testing;

/// <summary>A folder that lasts for one test.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("panlore-").FullName;

    public string this[string relative] => Path.Combine(Root, relative);

    public string Write(string relative, string text)
    {
        // Writing a file does not create its parent folders, so they are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(this[relative])!);
        File.WriteAllText(this[relative], text);
        return this[relative];
    }

    public string Read(string relative) => File.ReadAllText(this[relative]);

    /// <summary>
    /// Paths are relative to the folder asked for, and ordinal order keeps the result independent
    /// of culture and file system.
    /// </summary>
    public string[] Files(string relative = "") =>
    [
        .. Directory.GetFiles(this[relative], "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(this[relative], file)).Order(StringComparer.Ordinal),
    ];

    /// <summary>Runs a shell command in the folder and gives its output.</summary>
    public string Run(string command)
    {
        using var process = Process.Start(
            new ProcessStartInfo("sh", ["-c", command]) { WorkingDirectory = Root, RedirectStandardOutput = true })!;
        // Read before waiting: a command that fills the pipe would otherwise never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }

    /// <summary>Stands in for the content that ships with the game, until the result is disposed.</summary>
    public IDisposable AsPackagedContent()
    {
        // The former folder must be captured before the next line overwrites it.
        var restore = new PackagedFolderRestorer(Device.PackagedFolder);
        Device.PackagedFolder = Root;
        return restore;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private sealed class PackagedFolderRestorer(string former) : IDisposable
    {
        public void Dispose() => Device.PackagedFolder = former;
    }
}
