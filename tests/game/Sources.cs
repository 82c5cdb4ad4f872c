namespace Game.Tests;

/// <summary>The project's own files, for the tests that check code and content against each other.</summary>
public static class Sources
{
    public static IEnumerable<FileInfo> In(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Panlore.slnx")))
            root = root.Parent!;
        return new DirectoryInfo(Path.Combine(root.FullName, folder)).EnumerateFiles(pattern, SearchOption.AllDirectories);
    }
}
