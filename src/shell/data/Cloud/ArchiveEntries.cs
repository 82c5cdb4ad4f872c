using Shell.Data;

namespace ZRLibraryEngineGameData.Parser;

/// <summary>Finds where a downloaded entry belongs. Its name comes from outside and is trusted with nothing.</summary>
internal static class ArchiveEntries
{
    public static IEnumerable<IManagedModel> ModelsNamed(string name) =>
        ArchiveManager.Instance.GetAllModels().Models.Where(model => model.GetFileName() == name);

    public static IEnumerable<IManagedCollectionDataModel> CollectionsHolding(string name) =>
        ArchiveManager.Instance.GetAllModels().Collections.Where(model => model.GetSaveFolder() + Path.GetFileName(name) == name);

    /// <summary>Writes an entry under a folder; one whose name leads out of the folder is skipped.</summary>
    public static void WriteInside(string folder, string name, byte[] bytes)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        if (!path.StartsWith(root, StringComparison.Ordinal) || Path.EndsInDirectorySeparator(path))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
