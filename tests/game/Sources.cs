namespace Game.Tests;

/// <summary>The project's own files, for the tests that check code and content against each other.</summary>
public static class Sources
{
    /// <summary>The folder of the solution.</summary>
    public static DirectoryInfo Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static IEnumerable<FileInfo> In(string folder, string pattern) =>
        new DirectoryInfo(Path.Combine(Root.FullName, folder)).EnumerateFiles(pattern, SearchOption.AllDirectories);

    private static DirectoryInfo FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Panlore.slnx")) ? folder : FindRoot(folder.Parent!);
}
