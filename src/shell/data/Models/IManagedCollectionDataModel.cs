using Shell.Data;

namespace ZRLibraryEngineGameData;

/// <summary>A model that keeps records by key and saves each as a file of its own.</summary>
public interface IManagedCollectionDataModel : IModel
{
    void FromBytes(string key, byte[] bytes);

    void FromBytes(IEnumerable<(string Name, byte[] Bytes)> records);

    /// <summary>The files of the given keys, or of all.</summary>
    List<SaveEntry> ToBytes(IEnumerable<string>? keys = null);

    void FromJson(string key, string value);

    List<(string? Key, string? Json)> ToJson();

    string GetSaveFolder();

    string GetParentPath();

    string GetSerializeTypeName();

    string GetFileName(string fileName);

    void Save();

    void Save(string fileName);

    string GetSavePath(string fileName);

    bool TryGetValue(string fileName, out object? value);
}
