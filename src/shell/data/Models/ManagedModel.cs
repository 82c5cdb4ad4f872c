/*
 * Holds one record and derives its file's name and path from GetModelName. The record is null
 * until FromBytes or a subclass sets it, and ArchiveManager leaves a model without a record out of
 * a save.
 */
using Shell.Data;

namespace ZRLibraryEngineGameData;

/// <summary>The base of a model that saves one record.</summary>
public abstract class ManagedModel<T> : AbstractModel, IManagedModel where T : class, new()
{
    protected T? serializer;

    public abstract string GetModelName();

    public virtual string GetSavePath() => GetParentPath() + GetFileName();

    public virtual object? GetSerializer() => serializer;

    /// <summary>
    /// Cloud entries are matched by this name too, so changing it cuts the model off from archives
    /// already stored.
    /// </summary>
    public virtual string GetFileName() => GetModelName() + ".dat";

    public virtual string GetParentPath() => ArchiveManager.pathProvider.GetSavePath();

    public virtual void FromJson(string json) { }

    public virtual (string? Key, string? Json) ToJson() => default;

    public virtual void FromBytes(byte[] bytes) => serializer = bytes.Deserialize<T>();

    public virtual byte[] ToBytes() => serializer.Serialize();

    protected override void OnReset() => serializer = null;
}
