/*
 * Joins the models' JSON into one text and takes it apart again with the same two marks. Unpacking
 * hands each value to the models or collections whose file name equals its key, or writes it as a
 * file. Neither mark may occur inside a key or value, since nothing escapes them.
 */
using System.Text;
using Shell.Data;

namespace ZRLibraryEngineGameData.Parser;

/// <summary>Packs the models as one text of keys and JSON values, and unpacks it.</summary>
public static class JsonParser
{
    public const string keyDataSplit = "||||||";
    public const string dataSplit = "######";

    public static string CompactJson()
    {
        var (models, collections) = ArchiveManager.Instance.GetAllModels();
        var pairs = models.Select(model => model.ToJson()).Concat(collections.SelectMany(collection => collection.ToJson()));
        // A pair of "A.dat" and "{}" becomes "||||||A.dat######{}". The text therefore begins with
        // a mark, and the empty piece before it is dropped when splitting.
        return string.Concat(pairs.Select(pair => keyDataSplit + pair.Key + dataSplit + pair.Json));
    }

    /// <summary>Unpacks into files under a folder, or without one into the models.</summary>
    public static void HandleJsonString(string data, string? folder = null)
    {
        foreach (var piece in data.Split(keyDataSplit, StringSplitOptions.RemoveEmptyEntries))
        {
            // A piece with no data mark, or with more than one, is skipped and the rest are still
            // read.
            if (piece.Split(dataSplit) is not [var key, var value])
                continue;
            if (string.IsNullOrEmpty(folder))
                ParseDataToMemory(key, value);
            else
                ParseDataFiles(key, value, folder);
        }
    }

    public static void ParseDataToMemory(string key, string value)
    {
        foreach (var model in ArchiveEntries.ModelsNamed(key))
            model.FromJson(value);
        foreach (var collection in ArchiveEntries.CollectionsHolding(key))
            collection.FromJson(Path.GetFileNameWithoutExtension(key), value);
    }

    public static void ParseDataFiles(string key, string value, string folder) =>
        ArchiveEntries.WriteInside(folder, key, Encoding.UTF8.GetBytes(value));
}
