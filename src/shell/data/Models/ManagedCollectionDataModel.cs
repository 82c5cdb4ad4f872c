/*
 * Keeps records in a dictionary by key and turns each into a file of its own. ToBytes hands
 * serialized records to the archive and the cloud packer, while Save writes them straight to disk;
 * FromBytes puts records back. The dictionary starts empty and nothing here reads the folder, so a
 * subclass or caller must supply the stored records.
 */
using Shell.Data;

namespace ZRLibraryEngineGameData;

/// <summary>The base of a model that saves a set of records in a folder named after their type.</summary>
public abstract class ManagedCollectionDataModel<T> : AbstractModel, IManagedCollectionDataModel where T : class, new()
{
    protected Dictionary<string, T> collectionSerializer = [];

    /// <summary>
    /// Packs nothing by default, and FromJson ignores what it gets, so a collection takes part in
    /// JSON archives only when a subclass overrides both.
    /// </summary>
    public virtual List<(string? Key, string? Json)> ToJson() => [];

    public virtual void FromJson(string key, string value) { }

    public string GetSerializeTypeName() => typeof(T).Name;

    public virtual string GetSaveFolder() => GetSerializeTypeName() + "s/";

    public virtual string GetParentPath()
    {
        // The folder is made on every call, so a file can be written to the returned path at once.
        var path = ArchiveManager.pathProvider.GetSavePath() + GetSaveFolder();
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Unpacking a cloud archive recovers the key by cutting off the last extension, so an override
    /// must keep the form of key plus one extension.
    /// </summary>
    public virtual string GetFileName(string fileName) => fileName + ".dat";

    public virtual string GetSavePath(string fileName) => GetParentPath() + GetFileName(fileName);

    public bool TryGetValue(string fileName, out object? value) =>
        (value = collectionSerializer.GetValueOrDefault(fileName)) is not null;

    public virtual void FromBytes(string key, byte[] bytes) => collectionSerializer[key] = bytes.Deserialize<T>()!;

    public virtual void FromBytes(IEnumerable<(string Name, byte[] Bytes)> records)
    {
        foreach (var (name, bytes) in records)
            FromBytes(name, bytes);
    }

    /// <summary>
    /// An unknown key is logged and left out, so the result can be shorter than the list of keys.
    /// </summary>
    public virtual List<SaveEntry> ToBytes(IEnumerable<string>? keys = null)
    {
        List<SaveEntry> entries = [];
        foreach (var key in keys ?? collectionSerializer.Keys)
        {
            if (collectionSerializer.TryGetValue(key, out var record))
                entries.Add(new(GetFileName(key), record.Serialize()));
            else
                LogError($"在集合存档{GetType()}中没有这个Key为{key}的数据！");
        }
        return entries;
    }

    public virtual void Save()
    {
        foreach (var key in collectionSerializer.Keys)
            Save(key);
    }

    /// <summary>
    /// Writes directly, without ArchiveManager's minimum interval or its events. An unknown key
    /// writes nothing.
    /// </summary>
    public virtual void Save(string fileName)
    {
        if (collectionSerializer.TryGetValue(fileName, out var record))
            File.WriteAllBytes(GetSavePath(fileName), record.Serialize());
    }

    protected override void OnInit() => collectionSerializer = [];

    /// <summary>
    /// Forgets the records in memory only; their files stay on disk.
    /// </summary>
    protected override void OnReset() => collectionSerializer.Clear();
}
