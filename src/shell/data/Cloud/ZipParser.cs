/*
 * Packs the models' current records, serialized in memory and not read from the saved files, into
 * a zip built against the save folder. Unpacking compares entry names with the models' file names,
 * or with a collection's folder plus file name, and passes the bytes on. It works entry by entry,
 * so an exception midway leaves the earlier models filled.
 */
using Shell.Data;

namespace ZRLibraryEngineGameData.Parser;

/// <summary>Packs the models' files as one zip archive, and unpacks it.</summary>
public static class ZipParser
{
    private static string Root => ArchiveManager.pathProvider.GetSavePath();

    public static byte[] CompactZip()
    {
        var zip = new MemoryStream();
        ZipHelper.CreateZip(Root, CollectModelData(), zip);
        return zip.ToArray();
    }

    public static List<(string, Stream)> CollectModelData()
    {
        var (models, collections) = ArchiveManager.Instance.GetAllModels();
        List<(string, Stream)> files = [.. models.Select(model => (model.GetSavePath(), new MemoryStream(model.ToBytes())))];
        // A collection's ToBytes yields bare file names, so its folder is put in front here;
        // otherwise CollectionsHolding could not match the entry on the way back.
        foreach (var collection in collections)
            foreach (var (fileName, bytes) in collection.ToBytes())
                FillZipList(files, bytes, collection.GetSaveFolder() + fileName);
        return files;
    }

    /// <summary>
    /// Takes a name relative to the save folder, which ends with a slash and so needs no separator.
    /// </summary>
    public static void FillZipList(List<(string, Stream)> list, byte[] bytes, string name) =>
        list.Add((Root + name, new MemoryStream(bytes)));

    /// <summary>Unpacks into files under a folder, or without one into the models.</summary>
    public static void HandleZipBytes(byte[] bytes, string? folder = null)
    {
        if (string.IsNullOrEmpty(folder))
            UnzipToMemory(new MemoryStream(bytes));
        else
            UnzipToFiles(new MemoryStream(bytes), folder);
    }

    public static void UnzipToMemory(Stream stream)
    {
        foreach (var (name, content) in ZipHelper.UnzipStream(stream))
        {
            foreach (var model in ArchiveEntries.ModelsNamed(name))
                model.FromBytes(content.ToArray());
            // An entry "Items/a.dat" goes to the collection whose folder is "Items/", under the
            // key "a". An entry that matches nothing is ignored.
            foreach (var collection in ArchiveEntries.CollectionsHolding(name))
                collection.FromBytes(Path.GetFileNameWithoutExtension(name), content.ToArray());
        }
    }

    public static void UnzipToFiles(Stream stream, string folder)
    {
        foreach (var (name, content) in ZipHelper.UnzipStream(stream))
            ArchiveEntries.WriteInside(folder, name, content.ToArray());
    }
}
