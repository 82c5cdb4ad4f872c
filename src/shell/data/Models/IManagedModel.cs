namespace ZRLibraryEngineGameData;

/// <summary>A model whose one record is saved as one file of the archive.</summary>
public interface IManagedModel : IModel
{
    void FromBytes(byte[] bytes);

    byte[] ToBytes();

    void FromJson(string json);

    (string? Key, string? Json) ToJson();

    string GetModelName();

    string GetFileName();

    /// <summary>The record itself; none before it is loaded.</summary>
    object? GetSerializer();

    string GetParentPath();

    string GetSavePath();
}
